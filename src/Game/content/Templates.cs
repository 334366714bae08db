using DongXanh.Engine;

namespace DongXanh.Game.Content;

/// <summary>The object templates the catalogs name, by kind, built once per game scene.</summary>
internal sealed class Templates(Runtime rt)
{
    private SceneObject? _crop;

    /// <summary>The one crop template every crop record shares; the crop finds its kind from its name.</summary>
    public SceneObject Crop => _crop ??= CropTemplates.Crop(rt);

    /// <summary>The template for a catalog record, or none for kinds that have no template.</summary>
    public SceneObject? For(string kind, string key) => kind switch
    {
        "crop" => Crop,
        _ => null,
    };
}
