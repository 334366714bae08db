using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Game.Shop;

/// <summary>
/// Escape closes the panel this sits on as its own close button would, with the same rules (a tutorial
/// step that keeps the shop open keeps it open to Escape too). A panel without a button swallows Escape
/// while it shows, as the thank-you panel does on the way out. The topmost panel shown goes first.
/// </summary>
public sealed class EscapeCloses : Behaviour
{
    // Not readonly: each launch starts with no panels, as a fresh process would.
    private static List<EscapeCloses> s_panels = new();

    /// <summary>The button Escape presses, or null for a panel Escape must not get past.</summary>
    public Button? Target;

    /// <summary>Lets Escape press a panel's close button (or, with none, stop at the panel).</summary>
    public static void On(SceneObject panel, SceneObject? button) =>
        panel.AddComponent(new EscapeCloses { Target = button?.GetComponent<Button>() });

    /// <inheritdoc />
    public override void Awake() => s_panels.Add(this);

    /// <inheritdoc />
    public override void OnDestroy() => s_panels.Remove(this);

    private int Order => GameObject.GetComponent<Canvas>()?.SortingOrder ?? 0;

    /// <summary>Closes the topmost shown panel; false when none is shown, so Escape may open the quit dialog.</summary>
    public static bool CloseTopmost()
    {
        EscapeCloses? top = null;
        foreach (var p in s_panels)
            if (p.GameObject.ActiveInHierarchy && (top == null || p.Order > top.Order)) top = p;
        if (top == null) return false;
        top.Log("escape: " + top.GameObject.Name);
        top.Target?.Click();
        return true;
    }
}
