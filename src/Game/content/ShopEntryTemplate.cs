using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Shop;

namespace DongXanh.Game.Content;

/// <summary>
/// The shop entry: a raised card with the item's picture on a tile at its left, its name beside it and
/// a price (or growth time) plate at its right, which shows the level and a padlock instead while the
/// item is locked. The same template serves the short rows of the pens and feed pages and the tall cards
/// of the trees and decorations pages: the name and the plate stand side by side in a short row's middle,
/// and move apart as the card grows, so a tall card has the name above its middle and the plate below.
/// </summary>
internal static class ShopEntryTemplate
{
    /// <summary>All but invisible: takes the pointer without being seen.</summary>
    public static readonly Color Catch = new(1f, 1f, 1f, 0.004f);

    private static readonly Color Edge = Color.FromHex("#c99a62");
    private static readonly Color Face = Color.FromHex("#fffaee");
    private static readonly Color Tile = Color.FromHex("#f3e3bf");
    private static readonly Color LevelInk = Color.FromHex("#b83a28");
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);
    private static readonly Color YieldInk = Color.FromHex("#7a5a3a");

    private const float Short = CreateListItem.RowStep - ShopEntry.Gap;
    private const float Tall = CreateListItem.CardStep - ShopEntry.Gap;
    // The face lies 3 px in from the rim at the top and the sides, 7 px at the bottom.
    private const float FaceLift = 2f;
    private const float FaceInset = 10f;
    // Heights above the card's bottom on a tall card; on a short row both stand in its middle.
    private const float TallName = Tall - 64f;
    private const float TallPlate = 62f;
    // The face's bottom lies FaceInset / 2 + FaceLift above the card's, and it is FaceInset shorter.
    private const float Below = FaceInset / 2 + FaceLift;
    // The name and the line under it start right of the picture's tile; the line ends short of the plate.
    private const float NameLeft = 140f;
    private const float NameWidth = 360f;
    private const float YieldWidth = 370f;
    private const float YieldFont = 22f;
    // Heights of the middles above the face's bottom: on a short row the name over the line, and the line;
    // on a tall card the line a line's height under the name.
    private const float ShortNameOverYield = 45f;
    private const float ShortYield = 15f;
    private const float TallYield = TallName - Below - 44f;
    private const float TileWidth = 116f;
    private static readonly Vector2 PlateSize = new(190, 54);
    private const float PlateRight = 16f;
    private static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>Children in the order the entry's behaviour reads them (ShopEntry).</summary>
    public static SceneObject Build(Runtime rt)
    {
        var s = rt.Sprites;
        var entry = new SceneObject("Entry");
        entry.AddComponent(new RectTransform { SizeDelta = new Vector2(ShopBuilder.EntryWidth, 76), Pivot = new Vector2(0.5f, 0f) });
        // The card's rim: the face lies on it a little high, so the rim shows thicker below, as a raised card.
        entry.AddComponent(new Image { Color = Edge, CornerRadius = 18f });
        entry.AddComponent<ButtonItemScript>();
        // The lock or unlock card the entry behaviour swaps in: the shop's card shows the lock on its plate.
        var frame = Ui.Picture(entry, "Frame", s.Get("ui/card"), Ui.Right, new Vector2(-60, 0), blocks: false);
        frame.GetComponent<Image>()!.Color = Clear;
        FaceOf(entry, rt);
        var plateX = -PlateRight - PlateSize.X / 2;
        var time = Ui.Picture(entry, "TimeImage", s.Get("ui/shop_time"), BottomRight, Vector2.Zero, PlateSize, blocks: false);
        OnPlate(time, plateX, 0f);
        var price = Ui.Label(entry, "Price", "", BottomRight, Vector2.Zero, new Vector2(130, 48), 30f, Palette.Ink);
        price.RaycastTarget = false;
        OnPlate(price.GameObject, plateX + 22, 1f);
        Ui.Element(entry, "Entry", Ui.Center, Vector2.Zero, new Vector2(10, 10)).AddComponent<Description>();
        OnPlate(Ui.Picture(entry, "Coin", s.Get("ui/coin"), BottomRight, Vector2.Zero, new Vector2(42, 42), blocks: false), plateX - PlateSize.X / 2 + 30, 1f);
        Ui.Picture(entry, "Icon", null, Ui.Left, new Vector2(12 + TileWidth / 2, FaceLift + 1), blocks: false);
        var level = Ui.Label(entry, "Level", "", BottomRight, Vector2.Zero, new Vector2(130, 48), 28f, LevelInk);
        level.RaycastTarget = false;
        OnPlate(level.GameObject, plateX + 22, 1f);
        Ui.Picture(level.GameObject, "Padlock", s.Get("ui/lock"), Ui.Left, new Vector2(-22, 0), new Vector2(38, 38), blocks: false);
        Ui.Picture(entry, "New", s.Get("ui/badge_new"), Ui.TopLeft, new Vector2(40, -6), new Vector2(64, 32), blocks: false);
        return entry;
    }

    // Under the name, what the item pays: on a tree card one harvest's coins and experience, on a pen's
    // row its animals and what each gives. Hidden on the other cards. The parts are slots the line packs
    // from its left end (EntryYield); on a short row the name moves up to stand above it.
    private static void YieldOf(SceneObject face, SceneObject name, Runtime rt)
    {
        var line = Ui.Element(face, "Yield", Ui.Left, Vector2.Zero, new Vector2(YieldWidth, 24));
        Rise(line, NameLeft + YieldWidth / 2, ShortYield, TallYield, Short - FaceInset, Tall - FaceInset);
        YieldLabel(line, "Who", 104f);
        Ui.Picture(line, "Product", null, Ui.Left, Vector2.Zero, new Vector2(28, 28), blocks: false);
        Ui.Picture(line, "Coin", rt.Sprites.Get("ui/coin"), Ui.Left, Vector2.Zero, new Vector2(26, 26), blocks: false);
        YieldLabel(line, "Coins", 62f);
        Ui.Picture(line, "Star", rt.Sprites.Get("ui/star"), Ui.Left, Vector2.Zero, new Vector2(26, 26), blocks: false);
        YieldLabel(line, "Exp", 62f);
        YieldLabel(line, "Per", 150f);
        var yield = line.AddComponent<EntryYield>();
        yield.Name = name;
        var (anchor, at) = Risen(NameLeft + NameWidth / 2, ShortNameOverYield, TallName - Below, Short - FaceInset, Tall - FaceInset);
        (yield.NameAnchor, yield.NameAt) = (anchor, at);
        line.SetActive(false);
    }

    private static void YieldLabel(SceneObject line, string name, float width) =>
        Ui.Label(line, name, "", Ui.Left, Vector2.Zero, new Vector2(width, 24), YieldFont, YieldInk, TextAlign.Left).RaycastTarget = false;

    // A part of the plate, x from the card's right edge and a little up or down from the plate's middle.
    private static void OnPlate(SceneObject part, float x, float up) =>
        Rise(part, x, Short / 2 + up, TallPlate + up, Short, Tall);

    // Anchors a part at the height of its parent that puts it `onShort` above the bottom of a short row
    // and `onTall` above the bottom of a tall card: between the two, the height follows the card's.
    private static void Rise(SceneObject part, float x, float onShort, float onTall, float shortHeight, float tallHeight)
    {
        var (t, at) = Risen(x, onShort, onTall, shortHeight, tallHeight);
        var rect = part.Rect!;
        var side = rect.AnchorMin.X;
        rect.AnchorMin = new Vector2(side, t);
        rect.AnchorMax = new Vector2(side, t);
        part.LocalPosition = at;
    }

    // The anchor height and local position of such a part.
    private static (float Anchor, Vector3 At) Risen(float x, float onShort, float onTall, float shortHeight, float tallHeight)
    {
        var t = (onTall - onShort) / (tallHeight - shortHeight);
        return (t, new Vector3(x, onShort - t * shortHeight, 0f));
    }

    // The face over the rim, and on it the tile behind the picture, the item's name and the price plate;
    // they stretch with the card, so a tall card gets a tall tile.
    private static void FaceOf(SceneObject entry, Runtime rt)
    {
        var face = Ui.Fill(entry, "Face");
        face.Rect!.SizeDelta = new Vector2(-6, -FaceInset);
        face.LocalPosition = new Vector3(0, FaceLift, 0);
        face.AddComponent(new Image { Color = Face, CornerRadius = 15f, RaycastTarget = false });
        var tile = Ui.Element(face, "Tile", Ui.Left, new Vector2(9 + TileWidth / 2, 0), new Vector2(TileWidth, -10));
        tile.Rect!.AnchorMin = new Vector2(0f, 0f);
        tile.Rect.AnchorMax = new Vector2(0f, 1f);
        tile.AddComponent(new Image { Color = Tile, CornerRadius = 12f, RaycastTarget = false });
        var name = Ui.Label(face, "Name", "", Ui.Left, Vector2.Zero, new Vector2(NameWidth, 32), 30f, Palette.Ink, TextAlign.Left);
        name.GameObject.AddComponent<EntryName>();
        Rise(name.GameObject, NameLeft + NameWidth / 2, Short / 2 - Below, TallName - Below, Short - FaceInset, Tall - FaceInset);
        YieldOf(face, name.GameObject, rt);
        var plate = Ui.Picture(face, "Plate", rt.Sprites.Get("ui/shop_price"), BottomRight, Vector2.Zero, PlateSize, blocks: false);
        Rise(plate, -PlateRight + 3 - PlateSize.X / 2, Short / 2 - Below, TallPlate - Below, Short - FaceInset, Tall - FaceInset);
    }
}
