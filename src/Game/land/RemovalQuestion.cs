using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Shop;

namespace DongXanh.Game.Land;

/// <summary>
/// The car asks before it takes what the player paid for: a pen with its animals, a tree, a decoration.
/// Remove sends the vehicle as the press would have; keep leaves removal mode and touches nothing.
/// Scenery, stumps and rocks are not asked about: clearing them is what the car is for.
/// </summary>
public sealed class RemovalQuestion : Behaviour
{
    /// <summary>The question of this scene.</summary>
    public static RemovalQuestion? instance;

    /// <summary>The question's label.</summary>
    public Text? Question;
    /// <summary>The remove button's label.</summary>
    public Text? RemoveText;
    /// <summary>The keep button's label.</summary>
    public Text? KeepText;

    private SceneObject? _target;
    private Action? _remove;

    /// <summary>The object the open question is about, or null.</summary>
    public SceneObject? Target => GameObject.ActiveSelf ? _target : null;

    /// <inheritdoc />
    public override void Awake()
    {
        instance = this;
        GameObject.SetActive(false);
    }

    /// <inheritdoc />
    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Asks whether to remove the target, named as the player reads it ("Duck House and its 3 ducks").
    /// Nothing is asked about an object the vehicle is already at work on.
    /// </summary>
    public static void Ask(SceneObject target, string what, Action remove)
    {
        if (instance == null)
        {
            remove();
            return;
        }
        if (target.Children.Any(c => c.Name == CarScript.CloneName)) return;
        instance.Open(target, what, remove);
    }

    private void Open(SceneObject target, string what, Action remove)
    {
        _target = target;
        _remove = remove;
        if (Question != null)
            Question.Value = Lang.Pick(Engine, $"Dỡ bỏ {what}?\nSẽ không được hoàn lại tiền.", $"Remove {what}?\nNothing is refunded.");
        if (RemoveText != null) RemoveText.Value = Lang.Pick(Engine, "Dỡ bỏ", "Remove");
        if (KeepText != null) KeepText.Value = Lang.Pick(Engine, "Giữ lại", "Keep");
        Log("remove? " + target.Name);
        GameObject.SetActive(true);
    }

    /// <summary>Remove: the vehicle goes, and removal mode stays on for the next object.</summary>
    public void Remove()
    {
        var target = _target;
        var remove = _remove;
        Close();
        if (target is not { IsDestroyed: false } || remove == null) return;
        TileScript.boolCar = true;
        remove();
    }

    /// <summary>Keep: nothing is removed, and the car is put away.</summary>
    public void Keep()
    {
        Close();
        UIScript.Instance?.BackBtn();
    }

    private void Close()
    {
        _target = null;
        _remove = null;
        GameObject.SetActive(false);
    }

    /// <summary>A name and what goes with it, in the player's language.</summary>
    public static string Named(Runtime? rt, string vietnamese, string english) =>
        Lang.Pick(rt, vietnamese, english.Length > 0 ? english : vietnamese);
}
