using DongXanh.Engine;
using DongXanh.Game.Kinds;

namespace DongXanh.Game.Content;

/// <summary>
/// The object templates the catalogs name, built once per game scene: one per kind, or one per key
/// for kinds whose records look different.
/// </summary>
internal sealed class Templates(Runtime rt)
{
    private readonly Dictionary<(string Kind, string Key), SceneObject> _built = [];

    /// <summary>The template for a catalog record, or none for kinds that have no template yet.</summary>
    public SceneObject? For(string kind, string key)
    {
        if (FarmKinds.Active.FirstOrDefault(k => k.Name == kind) is not { Template: { } builder } farmKind) return null;
        if (!farmKind.TemplatePerKey) key = "";
        if (_built.TryGetValue((kind, key), out var made)) return made;
        return _built[(kind, key)] = builder(rt, key, farmKind);
    }
}
