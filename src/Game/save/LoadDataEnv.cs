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
        foreach (var saved in Login_DataEnv.lstName_moitruong)
        {
            var name = CurrentName(saved);
            // Shop entries and tab buttons bear bare numbers too; only scenery is ever cleared here.
            if (Engine.FindAll(o => o.Name == name && o.Tag == Tags.Scenery).FirstOrDefault() is { } piece) Destroy(piece);
        }
    }

    /// <summary>The name a saved entry means now; the piece, once cleared again, lists itself by that name.</summary>
    public string CurrentName(string saved)
    {
        for (var i = 0; i < OldNames.Count; i++)
            if (OldNames[i] == saved) return i.ToString(CultureInfo.InvariantCulture);
        return saved;
    }
}
