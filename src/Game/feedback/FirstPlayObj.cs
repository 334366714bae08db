using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;

namespace DongXanh.Game.Feedback;

/// <summary>
/// The first tutorial pointer, and each copy of it: while the seed picker is open at the planting step,
/// its picture steps aside for the picker's own hand, so only one pointer shows at a time.
/// </summary>
public sealed class FirstPlayObj : Behaviour
{
    private readonly List<Component> _pictures = [];
    private bool _shown = true;

    /// <inheritdoc />
    public override void Start()
    {
        foreach (var o in GameObject.SelfAndDescendants())
            foreach (var c in o.Components)
                if (c is SpriteRenderer or Canvas or ParticleEffect) _pictures.Add(c);
    }

    /// <inheritdoc />
    public override void Update()
    {
        if (!Prefs.IsStage(TutorialStage.PlantSeed)) return;
        var show = GameController.Canvas_NongSanNganNgay is not { ActiveInHierarchy: true };
        if (show == _shown) return;
        _shown = show;
        foreach (var c in _pictures) c.Enabled = show;
    }
}
