using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Kinds;
using DongXanh.Game.Land;
using DongXanh.Game.Shop;

namespace DongXanh.Game.Content;

/// <summary>
/// Edit mode's pieces: the HUD button above the shop's, the banner under the top row that says what to do
/// (its close control, which Escape presses, puts back or leaves), the marks for the cells of the largest
/// footprint, and the mode's own object, which takes the farm's presses while the mode is on.
/// </summary>
internal static class EditModeBuilder
{
    private static readonly Vector2 BannerSize = new(760, 64);

    // A mark's ground goes under whatever stands on a cell, its rim over a pen's fence and a tree's crown, below the car.
    private const int GroundOrder = 0, RimOrder = 40;

    public static SceneObject Build(Runtime rt, SceneObject hud)
    {
        var s = rt.Sprites;
        var ui = hud.GetComponent<UIScript>()!;
        var button = HudBuilder.Round(hud, ui, KeyShortcuts.EditButton, s.Get("ui/btn_edit"), Ui.BottomRight, new Vector2(-82, 214), 96, ui.BtnEdit);
        button.SetActive(false);

        // Only the close control takes presses: the strip lies over the farm, and a press on what shows through it reaches that.
        var banner = Ui.Box(hud, "EditBanner", Palette.Ink.WithAlpha(0.78f), Ui.Top, new Vector2(0, -166), BannerSize, radius: 32f, blocks: false);
        var words = Ui.Label(banner, "Text", "", Ui.Center, new Vector2(-28, 2), BannerSize - new Vector2(90, 12), 26f, Palette.Cream,
            outline: Palette.TextOutline);
        var close = Ui.Button(banner, "BtnDone", s.Get("ui/btn_close"), Ui.Right, new Vector2(-36, 0), new Vector2(56, 56), null);

        var mode = new SceneObject("EditMode");
        var edit = new EditMode { Button = button, ButtonOff = s.Get("ui/btn_edit"), ButtonOn = s.Get("ui/btn_edit_on"), Banner = banner, BannerText = words };
        mode.AddComponent(edit);
        close.GetComponent<Button>()!.OnClick.AddListener(edit.Cancel);
        EscapeCloses.On(banner, close);

        var marks = new SceneObject("EditMarks");
        var cells = FarmKinds.Active.Where(k => k.Moves).Select(k => k.Footprint.Count).DefaultIfEmpty(1).Max();
        for (var i = 0; i < cells; i++)
        {
            var mark = new SceneObject("Mark");
            mark.AddComponent(new SpriteRenderer { Sprite = s.Get("ui/cell_mark"), SortingOrder = GroundOrder, Offset = FarmLayout.CellSize / 2f });
            var rim = new SceneObject("Rim");
            rim.AddComponent(new SpriteRenderer { Sprite = s.Get("ui/cell_edge"), SortingOrder = RimOrder, Offset = FarmLayout.CellSize / 2f });
            rim.SetParent(mark, worldPositionStays: false);
            mark.SetParent(marks, worldPositionStays: false);
        }
        edit.Marks = marks.AddComponent<EditMarks>();
        marks.SetParent(mode, worldPositionStays: false);
        return mode;
    }
}
