using System.Globalization;
using DongXanh.Engine;
using DongXanh.Game.Core;

namespace DongXanh.Game.Save;

/// <summary>Clears again the scenery and opens again the areas that the save lists as removed.</summary>
public sealed class LoadDataEnv : Behaviour
{
    /// <summary>
    /// The names the scenery bore before pieces were named by their place under the holder, in that
    /// order: a save that lists one of them means the piece at that place.
    /// </summary>
    public IReadOnlyList<string> OldNames { get; init; } = [];

    /// <inheritdoc />
    public override void Start()
    {
        if (Login_DataEnv.Sl <= 0) return;
        // Shop entries and tab buttons bear bare numbers too; only scenery is ever cleared here. The
        // scenery is looked over once, not once a saved name: the first piece of a name is the one meant.
        var scenery = new Dictionary<string, SceneObject>();
        foreach (var piece in Engine.FindAllWithTag(Tags.Scenery)) scenery.TryAdd(piece.Name, piece);
        foreach (var saved in Login_DataEnv.lstName_moitruong)
            if (scenery.TryGetValue(CurrentName(saved), out var piece)) Destroy(piece);
    }

    /// <summary>The name a saved entry means now; the piece, once cleared again, lists itself by that name.</summary>
    public string CurrentName(string saved)
    {
        for (var i = 0; i < OldNames.Count; i++)
            if (OldNames[i] == saved) return i.ToString(CultureInfo.InvariantCulture);
        return saved;
    }
}
