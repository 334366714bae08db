using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Save;

namespace DongXanh.Game.Land;

/// <summary>A locked part of the map: a press at a high enough level opens it for good; below that the level needed shows for a moment.</summary>
public sealed class AreaController : Behaviour
{
    /// <summary>How long the level notice stays up.</summary>
    public const float NoticeSeconds = 0.5f;
    /// <summary>How long the opening effect plays before it goes.</summary>
    public const float EffectSeconds = 1f;

    /// <summary>The level notice template; its label is the first child of its first child.</summary>
    public SceneObject? ThongBao;
    /// <summary>The opening effect template.</summary>
    public SceneObject? Eff;
    /// <summary>The level that opens the area.</summary>
    public int level;
    /// <summary>Copy of <see cref="level"/> taken on creation.</summary>
    public int _level;
    /// <summary>The notice's label.</summary>
    public Text? TextThongBaoLevel;

    /// <summary>The notice's message for a level: the same words in every language.</summary>
    public static string Notice(int level) => "Level " + level.ToString(CultureInfo.InvariantCulture) + " Để Mở Khóa";

    /// <inheritdoc />
    public override void Start()
    {
        _level = level;
        TextThongBaoLevel = BubbleLabel(ThongBao);
    }

    /// <summary>The label on the first child of an object's first child, where hints and notices carry their words.</summary>
    public static Text? BubbleLabel(SceneObject? o)
    {
        if (o is not { ChildCount: > SceneryLayout.Bubble }) return null;
        var bubble = o.GetChild(SceneryLayout.Bubble);
        return bubble.ChildCount > SceneryLayout.Label ? bubble.GetChild(SceneryLayout.Label).GetComponent<Text>() : null;
    }

    /// <inheritdoc />
    public override void OnMouseDown()
    {
        if (Input.IsPointerOverUI) return;
        // No farm tap lands while the area is held.
        TileScript.checkArea = false;
        var p = PointerWorld();
        if (GameController.level >= _level)
        {
            if (Eff != null) Destroy(Instantiate(Eff, p), EffectSeconds);
            TileScript.checkArea = true;
            Destroy(GameObject);
            return;
        }
        if (TextThongBaoLevel != null) TextThongBaoLevel.Value = Notice(_level);
        if (ThongBao != null) Destroy(Instantiate(ThongBao, p), NoticeSeconds);
    }

    /// <inheritdoc />
    public override void OnMouseUp() => TileScript.checkArea = true;

    /// <inheritdoc />
    public override void OnDestroy()
    {
        if (GameController.quitGame || !HasStarted) return;
        SavedKind.Env.Append(Prefs, GameObject.Name);
    }

    private Vector3 PointerWorld()
    {
        var cam = Engine.MainCamera;
        var p = cam == null ? Vector2.Zero : cam.ScreenToWorld(Input.MousePosition, Engine.ScreenSize);
        return new Vector3(p, 0f);
    }
}
