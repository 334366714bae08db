using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;

namespace DongXanh.Game.Shop;

/// <summary>
/// The item's name on its shop entry, in the player's language: the English name where the catalog gives
/// one, the catalog's own name otherwise. It follows a change of language while the shop is open.
/// </summary>
public sealed class EntryName : Behaviour
{
    /// <summary>The catalog's name, in Vietnamese.</summary>
    public string Vietnamese = "";
    /// <summary>The English name, or empty.</summary>
    public string English = "";

    private Text? _text;
    private bool? _shownVi;

    /// <inheritdoc />
    public override void Start()
    {
        _text = GameObject.GetComponent<Text>();
        Show();
    }

    /// <inheritdoc />
    public override void Update() => Show();

    // Checked every frame, written only when the language changes, so an open shop makes no garbage.
    private void Show()
    {
        var vi = Lang.IsVietnamese(Engine);
        if (_text == null || _shownVi == vi) return;
        _shownVi = vi;
        _text.Value = vi || English.Length == 0 ? Vietnamese : English;
    }
}
