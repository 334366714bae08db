using DongXanh.Game.Core;
using DongXanh.Game.Save;

namespace DongXanh.Game.Crops;

/// <summary>Re-creates the saved crops on their plots; a crop whose plot is gone is dropped.</summary>
public sealed class LoadDataNongSan : LoadDataBase<DataNongsan.NongSan>
{
    /// <summary>Number of entries.</summary>
    public int sl;

    /// <inheritdoc />
    protected override DataNongsan.NongSan[] Catalog(ManagerData data) => data.dataNongsan.data;

    /// <inheritdoc />
    protected override int IdOf(in DataNongsan.NongSan record) => record.id;

    /// <inheritdoc />
    protected override IReadOnlyList<string> SavedNames => Login_NongSan.lstName_nongsan;

    /// <inheritdoc />
    protected override int SavedCount() => sl = Login_NongSan.slnongsan;

    /// <inheritdoc />
    protected override void Create(int i, in DataNongsan.NongSan record)
    {
        // An emptied entry has no parent; it must not land on the emptied plot that is about to go.
        var plot = ParentOrDiscard(Login_NongSan.lstnongsan_Parent[i], Tags.Plot, SavedKind.NongSan, i, SaveKeys.X, SaveKeys.Y);
        if (plot == null) return;
        var crop = Spawn(record.Obj, Login_NongSan.lstnongsan_PosX[i], Login_NongSan.lstnongsan_PosY[i], i, record.nameVNi, Tags.RestoredCrop);
        if (crop == null) return;
        if (crop.GetComponent<NongsanScript>() is { } script) script.getTimeStart = Login_NongSan.lstnongsan_Start[i];
        crop.SetParent(plot);
    }
}
