namespace DongXanh.Game.Content;

/// <summary>
/// What a locked area looks like: the wild ground laid over it, the things that grow or lie on it
/// (each cell holds one now and then), and the two kinds of particle that fly up when it opens.
/// </summary>
internal sealed record AreaLook(string Ground, string[] Props, string Burst, string Sparkle);

/// <summary>The four wild corners of the farm.</summary>
internal static class AreaLooks
{
    public const string Forest = "forest", Rocks = "rocks", Marsh = "marsh", Bamboo = "bamboo";

    private static readonly Dictionary<string, AreaLook> s_looks = new()
    {
        [Forest] = new("scenery/area_forest", ["scenery/pine", "scenery/pine", "scenery/bush", "scenery/fern"], "scenery/fx_leaf", "ui/sparkle"),
        [Rocks] = new("scenery/area_rocks", ["scenery/boulder", "scenery/rock", "scenery/pebbles", "scenery/weeds"], "scenery/fx_dust", "scenery/fx_pebble"),
        [Marsh] = new("scenery/area_marsh", ["scenery/reeds", "scenery/puddle", "scenery/reeds", "scenery/fern"], "scenery/fx_drop", "ui/sparkle"),
        [Bamboo] = new("scenery/area_bamboo", ["scenery/bamboo", "scenery/tallgrass", "scenery/bamboo", "scenery/weeds"], "scenery/fx_petal", "ui/sparkle"),
    };

    public static AreaLook Of(string look) => s_looks[look];
}
