namespace DongXanh.Game.Content;

/// <summary>
/// What a locked area looks like: the wild ground laid over it, the things that grow or lie on it and
/// the share of its cells (in percent) that hold one, and the two kinds of particle that fly up when it opens.
/// </summary>
internal sealed record AreaLook(string Ground, string[] Props, int Density, string Burst, string Sparkle);

/// <summary>The four wild corners of the farm.</summary>
internal static class AreaLooks
{
    public const string Forest = "forest", Rocks = "rocks", Marsh = "marsh", Bamboo = "bamboo";

    private static readonly Dictionary<string, AreaLook> s_looks = new()
    {
        [Forest] = new("areas/ground_forest", ["areas/pine", "areas/pine", "scenery/bush", "areas/fern"], 70, "areas/fx_leaf", "ui/sparkle"),
        [Rocks] = new("areas/ground_rocks", ["areas/boulder", "scenery/rock", "areas/pebbles", "scenery/weeds"], 45, "areas/fx_dust", "areas/fx_pebble"),
        [Marsh] = new("areas/ground_marsh", ["areas/reeds", "areas/puddle", "areas/reeds", "areas/fern"], 45, "areas/fx_drop", "ui/sparkle"),
        [Bamboo] = new("areas/ground_bamboo", ["areas/bamboo", "areas/tallgrass", "areas/bamboo", "scenery/weeds"], 65, "areas/fx_petal", "ui/sparkle"),
    };

    public static AreaLook Of(string look) => s_looks[look];
}
