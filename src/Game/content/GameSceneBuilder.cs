/*
 * Assembles the farm scene in code, run by the runtime when the scene that GameApp registers as
 * "Game" is loaded. Build fills the catalogs first, then makes the controller, whose reference is
 * handed on to the HUD and panel builders so that they can store their objects in its fields. The
 * same Templates instance serves the catalog loader and BuildLand. The controller must therefore
 * exist before the HUD and panels, and moving an rt.Add call also moves that object's place in the
 * start-up order.
 */
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.Audio;
using DongXanh.Game.Core;
using DongXanh.Game.Crops;
using DongXanh.Game.Kinds;
using DongXanh.Game.Land;
using DongXanh.Game.Save;

namespace DongXanh.Game.Content;

/// <summary>
/// The game scene. Creation order is start-up order: the controller's creation handler runs first
/// (it clears the store and writes progress back), then the rest in the order built here.
/// </summary>
public static class GameSceneBuilder
{
    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Runtime rt)
    {
        // The catalogs are loaded into the component before its object is added, so ManagerData
        // enters the scene already filled. The loader receives templates.For as a function and
        // asks it for templates itself.
        var data = new SceneObject("ManagerData");
        var manager = data.AddComponent<ManagerData>();
        var templates = new Templates(rt);
        CatalogLoader.Load(manager, GameApp.CatalogFolder, rt.Sprites, templates.For, rt.Log);
        rt.Add(data);

        var controllerObject = new SceneObject("GameController");
        var gc = controllerObject.AddComponent<GameController>();
        controllerObject.AddComponent<AudioSource>();
        AssignSounds(gc);
        gc.DongHo = rt.Sprites.Get("ui/clock");
        gc.Unlock = rt.Sprites.Get("ui/card");
        gc.Lock = rt.Sprites.Get("ui/card_locked");
        gc.CoinUnlock = rt.Sprites.Get("ui/coin");
        gc.Effect = TemplatesBuilder.Effect(rt);
        gc.HieuUngCongDiem = TemplatesBuilder.ScoreEffect(rt);
        rt.Add(controllerObject);

        // The bounds span 40 by 30 units and are centred on (0, -1), not on the origin: y runs
        // from -16 to 14.
        var camera = new SceneObject("Main Camera") { LocalPosition = new Vector3(0, 0, -10) };
        camera.AddComponent(new Camera { Background = Color.FromHex("#5e9e45") });
        var touch = camera.AddComponent<TouchCamera>();
        touch.Bounds = (new Vector2(-20, -16), new Vector2(20, 14));
        camera.AddComponent<CameraKeys>();
        rt.Add(camera);

        FarmMapBuilder.Build(rt);
        BuildLand(rt, templates);
        // The 0.55 is the same lift a plot gets above its cell's corner, so a change to the plots'
        // lift has to be repeated here.
        var pointer = TemplatesBuilder.Pointer(rt);
        pointer.LocalPosition = FarmLayout.Corner(-6, -3) + new Vector3(0, 0.55f, 0) + TemplatesBuilder.PointerOffset;
        gc.FirstPlayObj = rt.Add(pointer);

        // Besides returning the canvas, the builder sets the controller's texts, buttons, settings
        // panel and MainCanvas. The edit mode then needs the finished canvas.
        var hud = rt.Add(HudBuilder.Build(rt, gc, LandTemplates.Car(rt)));
        rt.Add(EditModeBuilder.Build(rt, hud));
        rt.Add(FeedTemplates.Tray(rt));
        PanelsBuilder.Build(rt, gc, CropTemplates.PickerButton(rt));
        rt.Add(ToastBuilder.Build(rt));
        rt.Add(HoverTipBuilder.Build(rt));
        rt.Add(SaveNoticeBuilder.Watch());
        // The shortcuts' object never hides, so Escape works over every panel.
        rt.Add(Holding<Shop.KeyShortcuts>("KeyShortcuts"));
        rt.Add(Holding<Shop.SettingsKeeper>("Settings"));
        rt.Add(Holding<FarmMusic>("FarmMusic"));
        // Reads the options GameApp.Start stored after its reset and before it loaded any scene.
        if (SaveNoticeBuilder.Needed(GameStatics.Options)) rt.Add(SaveNoticeBuilder.Build(rt));
    }

    // Plots are rebuilt by the tile grid, then the restorers run in the order their parents need.
    private static void BuildLand(Runtime rt, Templates templates)
    {
        // One finger object is shared: the grid holds it as ObjDrag, and DragNongSan is attached
        // to it only after the grid's fields are set.
        var finger = rt.Add(LandTemplates.HarvestFinger());
        var grid = new SceneObject("TileScript");
        var tiles = grid.AddComponent<TileScript>();
        tiles.Odat = LandTemplates.Plot(rt);
        tiles.ObjCaption = LandTemplates.PreviewCaption(rt);
        tiles.ObjDrag = finger;
        tiles.ObjDrag2 = CropTemplates.Seed();
        finger.AddComponent<DragNongSan>();
        rt.Add(grid);
        var picker = new SceneObject("CaynganngayScript");
        picker.AddComponent<CaynganngayScript>().Obj = templates.For("crop", "");
        rt.Add(picker);
        // One object carries the restorers in the order of FarmKinds.Active, so that list decides
        // which runs first. A kind without a restorer is skipped.
        var restorers = new SceneObject("LoadData");
        foreach (var kind in FarmKinds.Active)
            if (kind.Restorer != null) restorers.AddComponent(kind.Restorer(kind));
        rt.Add(restorers);
    }

    // A scene object whose only part is one behaviour.
    private static SceneObject Holding<T>(string name) where T : Behaviour, new()
    {
        // The object is only returned; the caller has to add it to the runtime.
        var o = new SceneObject(name);
        o.AddComponent<T>();
        return o;
    }

    private static void AssignSounds(GameController gc)
    {
        gc.ClickBtn = SoundBank.For("btn");
        gc.ClickLuoi = SoundBank.For("luoi");
        gc.Au_anItem = SoundBank.For("anitem");
        gc.Au_levelUp = SoundBank.For("levelup");
        gc.Au_Lock = SoundBank.For("lock");
        gc.Au_MayXuc = SoundBank.For("mayxuc");
        gc.Au_RemoveObj = SoundBank.For("remove");
        gc.Au_XayNha = SoundBank.For("xaynha");
        gc.Au_ReoHat = SoundBank.For("reohat");
    }
}
