using DongXanh.Game.Core;
using DongXanh.Game.Kinds;
using DongXanh.Game.Save;

namespace DongXanh.Game.Trees;

/// <summary>
/// Re-creates the saved trees, each with the start of its current cycle; and, given another kind that
/// grows and bears as trees do, that kind's objects from its own list.
/// </summary>
public sealed class LoadDataCay : LoadDataBase<DataLauNam.LauNam>
{
    /// <summary>The kind restored: the trees, unless a launch's own kind is given.</summary>
    public FarmKind Kind = FarmKinds.Tree;
    /// <summary>The kind's saved list, as its login reader copied it.</summary>
    public Func<SavedTimed> Saved = Login_DataCay.Saved;

    private SavedTimed _saved = new(0, [], [], [], []);

    /// <inheritdoc />
    protected override DataLauNam.LauNam[] Catalog(ManagerData data) => Kind.Records(data) as DataLauNam.LauNam[] ?? [];

    /// <inheritdoc />
    protected override int IdOf(in DataLauNam.LauNam r) => r.Id;

    /// <inheritdoc />
    protected override IReadOnlyList<string> SavedNames => _saved.Names;

    /// <inheritdoc />
    protected override SavedKind? RemovedAtOrigin => Kind.Saved;

    /// <inheritdoc />
    protected override int SavedCount() => (_saved = Saved()).Count;

    /// <inheritdoc />
    protected override void Create(int i, in DataLauNam.LauNam r)
    {
        var tree = Spawn(r.Obj, _saved.X[i], _saved.Y[i], i, r.Name, Kind.Tag ?? Tags.Tree);
        if (tree?.GetComponent<CayScript>() is { } script) script.getTimeStart = _saved.Start[i];
    }
}
