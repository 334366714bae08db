using DongXanh.Engine;

namespace DongXanh.Game.Content;

/// <summary>The object templates the catalogs name, by kind and key. Kinds without templates yet give none.</summary>
internal static class Templates
{
    public static SceneObject? For(string kind, string key) => null;
}
