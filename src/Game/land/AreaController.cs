using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Core;
using DongXanh.Game.Feedback;
using DongXanh.Game.Save;

namespace DongXanh.Game.Land;

/// <summary>A locked part of the map: a press at a high enough level opens it for good; below that the level needed shows for a moment.</summary>
public sealed class AreaController : Behaviour
{
    /// <summary>How long the level notice stays up: long enough to read its five words.</summary>
    public const float NoticeSeconds = 1.5f;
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
            Open(p);
            return;
        }
        if (TextThongBaoLevel != null) TextThongBaoLevel.Value = Notice(_level);
        if (ThongBao != null) Destroy(Instantiate(ThongBao, p), NoticeSeconds);
        GameController.Game_Controller?.AudioGame("lock");
    }

    // The burst at the finger says "this one"; more across the whole area say it is all the player's now.
    private void Open(Vector3 p)
    {
        if (Eff != null)
        {
            Destroy(Instantiate(Eff, p), EffectSeconds);
            foreach (var at in SpreadOver(GameObject.GetComponent<BoxCollider>()))
            {
                var burst = Instantiate(Eff, at);
                burst.Name = SpreadName;
                Destroy(burst, EffectSeconds);
            }
        }
        GameController.Game_Controller?.AudioGame("reohat");
        Toast.Show(Lang.Pick(Engine, "Đã mở khu đất mới!", "A new area is yours!"));
        TileScript.checkArea = true;
        Destroy(GameObject);
    }

    /// <summary>Name of the bursts spread over an opening area.</summary>
    public const string SpreadName = "EffArea";

    // A three-by-three grid over the area's box, a quarter in from each edge.
    private static IEnumerable<Vector3> SpreadOver(BoxCollider? box)
    {
        if (box == null) yield break;
        var c = box.WorldCenter;
        var half = box.WorldHalfSize;
        for (var i = -1; i <= 1; i++)
            for (var j = -1; j <= 1; j++)
                yield return new Vector3(c.X + i * half.X * 0.6f, c.Y + j * half.Y * 0.6f, 0f);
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
