using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Save;

namespace DongXanh.Game.Kinds;

/// <summary>
/// One kind of farm object, declared once with all its wiring: the catalog it is sold or grown from,
/// where the save keeps it, the tag its placed objects carry, the template its records are cloned from,
/// its shop page, whether the harvest finger takes it, what the level-up screen shows of it, how the car
/// treats it and its line in a backup's summary. Everything that used to name kinds loops over these.
/// </summary>
public sealed class FarmKind
{
    /// <summary>The kind as a catalog record names it in "Obj" ("tree"); also the kind's own name.</summary>
    public required string Name { get; init; }

    /// <summary>Whether each record key has a template of its own; otherwise one template serves the kind.</summary>
    public bool TemplatePerKey { get; init; }

    /// <summary>Builds the template of a record key ("" when one serves the kind); null for kinds without one.</summary>
    public Func<Runtime, string, FarmKind, SceneObject>? Template { get; init; }

    /// <summary>The catalog the kind's records come from; null for kinds without one.</summary>
    public KindCatalog? Catalog { get; init; }

    /// <summary>Where the save keeps the kind's objects; null for kinds that are never saved.</summary>
    public SavedKind? Saved { get; init; }

    /// <summary>The tag of the kind's placed and restored objects; null for kinds that have none of their own.</summary>
    public string? Tag { get; init; }

    /// <summary>The login reader that copies the kind's saved list out of the store; null for none.</summary>
    public Func<FarmKind, Behaviour>? Reader { get; init; }

    /// <summary>The restorer that rebuilds the kind in the game scene's first frame; null for none.</summary>
    public Func<FarmKind, Behaviour>? Restorer { get; init; }

    /// <summary>The kind's page in the shop; null for kinds the shop does not sell.</summary>
    public ShopPage? Shop { get; init; }

    /// <summary>Whether a swipe of the harvest finger harvests its objects.</summary>
    public bool Harvested { get; init; }

    /// <summary>Whether its objects' reward labels stay with them and fly again at each payout, as they pay again and again.</summary>
    public bool RewardsStay { get; init; }

    /// <summary>Where the level-up screen lists what a level unlocks of the kind, earlier first; 0 for never.</summary>
    public int LevelUpRank { get; init; }

    /// <summary>What the level-up screen shows of the kind: each record's unlock level and icon; by default its shop records'.</summary>
    public Func<ManagerData, IEnumerable<(int Level, Sprite? Icon)>>? Unlocks { get; init; }

    /// <summary>What the removal car does with a bought object of the kind.</summary>
    public Removal Removal { get; init; }

    /// <summary>The word a backup's summary counts the kind's saved objects by ("tree"); null to leave it out.</summary>
    public string? Summary { get; init; }

    /// <summary>Whether edit mode may pick up its placed objects and put them elsewhere; unset, as <see cref="Moves"/> says.</summary>
    public bool? Movable { get; init; }

    /// <summary>The cells a placed object covers: the cell it stands on, and rightwards and upwards from it.</summary>
    public Footprint Footprint { get; init; } = Footprint.OneCell;

    /// <summary>
    /// Whether edit mode moves the kind's placed objects: as declared, or else every kind the shop sells onto
    /// the grid and the save keeps by position, so a kind a launch adds moves like the trees it grows as.
    /// </summary>
    public bool Moves => Movable ?? (Shop != null && Saved != null && Tag != null);

    /// <summary>The kind's records in the holder, in catalog order: empty without a catalog.</summary>
    public System.Collections.IList Records(ManagerData? data) => data != null && Catalog != null ? Catalog.Records(data) : Array.Empty<object>();

    /// <summary>The kind's records as the shop and the level-up screen read them.</summary>
    public IEnumerable<ShopRecord> ShopRecords(ManagerData? data) => Records(data).OfType<ShopRecord>();

    /// <summary>What the level-up screen shows of the kind for a level.</summary>
    public IEnumerable<Sprite?> UnlockedAt(ManagerData? data, int level)
    {
        if (data == null || LevelUpRank == 0) return [];
        var all = Unlocks?.Invoke(data) ?? ShopRecords(data).Select(r => (r.Level, r.Icon));
        return all.Where(u => u.Level == level).Select(u => u.Icon);
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}

/// <summary>What the removal car does with a bought object of a kind. An unbought preview always goes at once.</summary>
public enum Removal
{
    /// <summary>Taken at once, without a question: scenery, stumps and rocks, and kinds nobody pays for.</summary>
    AtOnce,
    /// <summary>Asked about first; removal mode stays on for the next object.</summary>
    AskThenStay,
    /// <summary>Asked about first, and the car is put away after it (a pen with its animals).</summary>
    AskThenPutAway,
}
