/*
 * Supplies the shared loader with the pen catalog and the names and count read at login, then
 * spawns each saved pen from the position lists, which run parallel by index i.
 */
using DongXanh.Game.Core;
using DongXanh.Game.Save;

namespace DongXanh.Game.Livestock;

/// <summary>Re-creates the saved pens; each one then registers itself again.</summary>
public sealed class LoadDataChuong : LoadDataBase<DataChuong.Chuong>
{
    /// <summary>Number of entries.</summary>
    public int slchuong;

    /// <inheritdoc />
    protected override DataChuong.Chuong[] Catalog(ManagerData data) => data.dataChuong.data;

    /// <inheritdoc />
    protected override int IdOf(in DataChuong.Chuong record) => record.Id;

    /// <inheritdoc />
    protected override IReadOnlyList<string> SavedNames => Login_DataChuong.lstName_Chuong;

    /// <inheritdoc />
    protected override SavedKind? RemovedAtOrigin => SavedKind.Chuong;

    /// <inheritdoc />
    protected override int SavedCount() => slchuong = Login_DataChuong.SlChuong;

    /// <inheritdoc />
    protected override void Create(int i, in DataChuong.Chuong record)
    {
        // Tags.Pen sends ChuongScript.Start down its restore branch; under another tag the pen
        // would start as a preview and go when its countdown ends.
        var pen = Spawn(record.Obj, Login_DataChuong.lstChuong_PosX[i], Login_DataChuong.lstChuong_PosY[i], i, record.Name, Tags.Pen);
        if (pen != null) Log("Obj name: " + pen.Name);
    }
}
