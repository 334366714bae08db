/*
 * Supplies the shared loader with the decoration catalog, the saved names and their count, and
 * rebuilds each entry with its saved left-right scale.
 */
using System.Numerics;
using DongXanh.Game.Core;
using DongXanh.Game.Save;

namespace DongXanh.Game.Trees;

/// <summary>Re-creates the saved decorations, mirrored as they were saved.</summary>
public sealed class LoadDataTrangTri : LoadDataBase<DataTrangTri.TrangTri>
{
    /// <summary>Number of saved decoration entries.</summary>
    public int sltrangtri;

    /// <inheritdoc />
    protected override DataTrangTri.TrangTri[] Catalog(ManagerData data) => data.dataTrangTri.data;

    /// <inheritdoc />
    protected override int IdOf(in DataTrangTri.TrangTri r) => r.Id;

    /// <inheritdoc />
    protected override IReadOnlyList<string> SavedNames => Login_DataTrangTri.lstName_trangtri;

    /// <inheritdoc />
    protected override SavedKind? RemovedAtOrigin => SavedKind.TrangTri;

    /// <inheritdoc />
    protected override int SavedCount() => sltrangtri = Login_DataTrangTri.Sltrangtri;

    /// <inheritdoc />
    protected override void Create(int i, in DataTrangTri.TrangTri r)
    {
        // The Decoration tag makes TrangTriScript.Start treat the object as already bought, so it
        // registers it and charges no gold.
        var decoration = Spawn(r.Obj, Login_DataTrangTri.lsttrangtri_PosX[i], Login_DataTrangTri.lsttrangtri_PosY[i], i, r.Name, Tags.Decoration);
        if (decoration == null) return;
        Log("trangtriname:" + decoration.Name);
        // Must precede the script's Start, which saves this scale again and places the picture by
        // its sign: -1 gives an offset of -0.4, which the mirroring turns back over the cell.
        decoration.LocalScale = new Vector3(Login_DataTrangTri.lsttrangtri_Rot[i], 1f, 1f);
    }
}
