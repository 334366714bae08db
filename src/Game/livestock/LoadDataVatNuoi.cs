/*
 * Runs once through the inherited Start, which reads the count and the names, then calls Create
 * for each catalog record matching an entry's id. The Login_VatNuoi lists are parallel: index i
 * picks one animal's pen, position, state and timing in all of them.
 */
using DongXanh.Game.Core;
using DongXanh.Game.Save;

namespace DongXanh.Game.Livestock;

/// <summary>Re-creates the saved animals in their pens; an animal whose pen is gone is dropped with its keys.</summary>
public sealed class LoadDataVatNuoi : LoadDataBase<DataVatNuoi.VatNuoi>
{
    /// <summary>Number of entries.</summary>
    public int slvatnuoi;

    /// <inheritdoc />
    protected override DataVatNuoi.VatNuoi[] Catalog(ManagerData data) => data.dataVatNuoi.data;

    /// <inheritdoc />
    protected override int IdOf(in DataVatNuoi.VatNuoi record) => record.Id;

    /// <inheritdoc />
    protected override IReadOnlyList<string> SavedNames => Login_VatNuoi.lstName_vatnuoi;

    /// <inheritdoc />
    protected override int SavedCount() => slvatnuoi = Login_VatNuoi.slvatnuoi;

    /// <inheritdoc />
    protected override void Create(int i, in DataVatNuoi.VatNuoi record)
    {
        var pen = ParentOrDiscard(Login_VatNuoi.lstvatnuoi_Parent[i], Tags.Pen, SavedKind.VatNuoi, i, SaveKeys.X, SaveKeys.Y, SaveKeys.Tt, SaveKeys.Start);
        if (pen == null)
        {
            Log("Destroy by not find Parent : " + FarmName.Of(_id, i, record.Name));
            return;
        }
        var animal = Spawn(record.Obj, Login_VatNuoi.lstvatnuoi_PosX[i], Login_VatNuoi.lstvatnuoi_PosY[i], i, record.Name, Tags.Animal);
        // Null here means the record has no template; RemovedAtOrigin stays null for animals, so
        // one saved at the origin is still made.
        if (animal == null) return;
        var tt = Login_VatNuoi.lstvatnuoi_tt[i];
        if (animal.GetComponent<VatNuoiScript>() is { } script)
        {
            script.GetTT = tt;
            script.GetTime = Login_VatNuoi.lstvatnuoi_start[i];
        }
        if (animal.GetComponent<VatNuoi2Script>() is { } variant)
        {
            variant.GetTT = tt;
            // Seconds, not a feeding time: CatchUp subtracts the time away from a meal under way,
            // so 50 left and 20 away gives 30.
            variant.GetTimeLeft = Login_VatNuoi.lstvatnuoi_time[i];
        }
        // VatNuoiScript reaches the feed indicator, hints and pen removal through Parent.
        animal.SetParent(pen);
    }
}
