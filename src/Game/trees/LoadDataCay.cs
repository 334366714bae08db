/*
 * Supplies the shared loader with the tree catalog, the saved names and their count, and builds
 * one tree per saved entry.
 */
using DongXanh.Game.Core;
using DongXanh.Game.Save;

namespace DongXanh.Game.Trees;

/// <summary>Re-creates the saved trees, each with the start of its current cycle.</summary>
public sealed class LoadDataCay : LoadDataBase<DataLauNam.LauNam>
{
    /// <inheritdoc />
    protected override DataLauNam.LauNam[] Catalog(ManagerData data) => data.dataLauNam.data;

    /// <inheritdoc />
    protected override int IdOf(in DataLauNam.LauNam r) => r.Id;

    /// <inheritdoc />
    protected override IReadOnlyList<string> SavedNames => Login_DataCay.lstName_Cay;

    /// <inheritdoc />
    protected override SavedKind? RemovedAtOrigin => SavedKind.Cay;

    /// <inheritdoc />
    protected override int SavedCount() => Login_DataCay.Slcay;

    /// <inheritdoc />
    protected override void Create(int i, in DataLauNam.LauNam r)
    {
        // The login lists run in parallel, so i must select the same tree in each; the Tree tag
        // makes CayScript.Start call Restore.
        var tree = Spawn(r.Obj, Login_DataCay.lstPosX[i], Login_DataCay.lstPosY[i], i, r.Name, Tags.Tree);
        // Must be set before the script's Start, where Restore reads it; text that does not parse
        // counts as no time elapsed.
        if (tree?.GetComponent<CayScript>() is { } script) script.getTimeStart = Login_DataCay.lstStart[i];
    }
}
