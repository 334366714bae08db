using DongXanh.Engine;
using DongXanh.Game.Ads;

namespace DongXanh.Game.Livestock;

/// <summary>How many animals of a kind, as the player reads it: "3 con vịt", "3 ducks".</summary>
public static class Herd
{
    // By the kinds' shared id; the catalog names them in Vietnamese only.
    private static readonly (string Vi, string One, string Many)[] Names =
    [
        ("gà", "hen", "hens"),
        ("vịt", "duck", "ducks"),
        ("bò", "cow", "cows"),
        ("cừu", "sheep", "sheep"),
    ];

    /// <summary>The animals of kind id, counted; the empty string for an id no kind has.</summary>
    public static string Of(Runtime? rt, int id, int count)
    {
        if (id < 0 || id >= Names.Length) return "";
        var (vi, one, many) = Names[id];
        return Lang.Pick(rt, $"{count} con {vi}", $"{count} {(count == 1 ? one : many)}");
    }
}
