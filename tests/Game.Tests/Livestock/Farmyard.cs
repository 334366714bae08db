using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Content;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Livestock;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Livestock;

/// <summary>Buying pens and choosing feed as the shop does, and finding what a pen holds.</summary>
internal static class Farmyard
{
    /// <summary>Pens go on row −5 of the farm, where nothing stands: columns 0, 4, 8, …</summary>
    public static Vector3 Corner(int slot) => FarmLayout.Corner(slot * 4, -5);

    public static SceneObject PenTemplateOf(int id) => ManagerData.instance!.dataChuong.data.First(r => r.Id == id).Obj!;

    public static SceneObject FeedTemplateOf(int id) => ManagerData.instance!.dataThucAn.data.First(r => r.Id == id).Obj!;

    /// <summary>Makes a catalog template the chosen item, named by its id, as a shop entry does.</summary>
    public static void Choose(SceneObject template, int id, Sprite? picture = null)
    {
        template.Name = id.ToString(CultureInfo.InvariantCulture);
        TileScript.Obj = template;
        GameController.Game_Controller?.BackBtn?.SetActive(true);
        if (GameController.ObjChoose is { } img)
        {
            img.Sprite = picture;
            img.GameObject.SetActive(true);
        }
    }

    public static void ChooseFeed(int id) => Choose(FeedTemplateOf(id), id, ManagerData.instance!.dataThucAn.data.First(r => r.Id == id).Img);

    /// <summary>Taps the slot's cell with a pen chosen: the preview, or null when none came up.</summary>
    public static SceneObject? Preview(this GameDriver game, int id, int slot = 0)
    {
        Choose(PenTemplateOf(id), id);
        var c = Corner(slot);
        game.TapCell(c.X, c.Y);
        game.RunFrames(2);
        return game.Runtime.FindWithTag(Tags.Preview);
    }

    /// <summary>Places and buys a pen: the built pen.</summary>
    public static SceneObject BuyPen(this GameDriver game, int id, int slot = 0)
    {
        var preview = game.Preview(id, slot) ?? throw new InvalidOperationException("no preview");
        game.Press(preview);
        game.RunFrames(2);
        Assert.Equal(Tags.Pen, preview.Tag);
        return preview;
    }

    public static ChuongScript PenScript(SceneObject pen) => pen.GetComponent<ChuongScript>()!;

    /// <summary>The pen's animals, children 3 to 5.</summary>
    public static VatNuoiScript[] Animals(SceneObject pen) =>
        [.. Enumerable.Range(PenTemplate.FirstAnimal, PenTemplate.AnimalCount).Select(i => pen.GetChild(i).GetComponent<VatNuoiScript>()!)];

    /// <summary>Presses just above the first animal and drags the feed tray through the animals' centres.</summary>
    public static void DragFeed(this GameDriver game, params SceneObject[] animals)
    {
        var start = game.ScreenOf(Centre(animals[0]) + new Vector2(0f, 0.6f));
        game.PointerDown(start);
        foreach (var a in animals)
        {
            var from = game.Runtime.Input.MousePosition;
            var to = game.ScreenOf(Centre(a));
            for (var i = 1; i <= 6; i++) game.PointerMove(Vector2.Lerp(from, to, i / 6f));
            game.RunFrames(3);
        }
        game.PointerUp();
        game.RunFrames(2);
    }

    public static Vector2 Centre(SceneObject o) => o.GetComponent<Collider>()!.WorldCenter;

    /// <summary>Sets the eating time of an animal record, for the animals bought or restored from here on.</summary>
    public static void SetTimeEat(int id, int seconds)
    {
        var data = ManagerData.instance!.dataVatNuoi.data;
        var i = Array.FindIndex(data, r => r.Id == id);
        data[i].TimeEat = seconds;
    }
}
