using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.Audio;
using DongXanh.Engine.Storage;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Save;
using DongXanh.Game.Shop;

namespace DongXanh.Game.Core;

public sealed partial class GameController
{
    private static bool s_sceneListenerAdded;
    private IStoreBatch? _startupBatch;

    /// <summary>
    /// Start-up of the game scene. It runs first of all the scene's creation handlers: the store is
    /// cleared and progress written back inside one batch, which stays open while the farm re-creates
    /// and re-registers itself and commits at the end of that frame. A crash in between leaves the
    /// previous save whole.
    /// </summary>
    public override void Start()
    {
        Time.TimeScale = 1f;
        PanelSetting?.SetActive(false);
        audio = GameObject.GetComponent<AudioSource>();
        Odat = true;
        quitGame = false;
        Engine.Quitting += () => quitGame = true;

        _startupBatch = Prefs.BeginBatch();
        Engine.RunAtEndOfFrame(CommitStartup);
        Prefs.DeleteAll();
        RestoreProgress();
        Game_Controller = this;
        FindStaticReferences();
        HideAtStart();
        if (!LoadDataOnLogin.Mute) Engine.Audio.Volume = 0f;
        NormaliseTutorialStage();
        ShowFullAdvert();
        if (!s_sceneListenerAdded)
        {
            s_sceneListenerAdded = true;
            Engine.SceneLoaded += loadScene;
        }
    }

    private void CommitStartup()
    {
        _startupBatch?.Commit();
        _startupBatch?.Dispose();
        _startupBatch = null;
    }

    private void RestoreProgress()
    {
        if (LoadDataOnLogin.HasSavedProgress)
        {
            level = LoadDataOnLogin.Level_;
            Prefs.SetInt(SaveKeys.Level, level);
            Exp = LoadDataOnLogin.Exp_;
            Prefs.SetInt(SaveKeys.Exp, Exp);
            Coin = LoadDataOnLogin.Coin_;
            Prefs.SetInt(SaveKeys.Coin, Coin);
        }
        else
        {
            level = SavedProgress.StartingLevel;
            Exp = SavedProgress.StartingExp;
            Coin = SavedProgress.StartingCoin;
        }
        if (level == 0) level = 1;
        if (Exp == 100) Exp = 0;
    }

    private void FindStaticReferences()
    {
        Cam = Find("Main Camera");
        LocationBtn = Find("BtnLocation")?.GetComponent<Button>();
        ObjChoose = Find("ImageItem")?.GetComponent<Image>();
        Canvas_NongSanNganNgay = Find("Canvas_CreateTree");
        Canvas_Shop = Find("Canvas_CuaHang");
        ObjFood = Find("ObjFood");
        if (Cam != null) Cam.Position = new Vector3(0f, 0f, -10f);
    }

    private void HideAtStart()
    {
        Canvas_NongSanNganNgay?.SetActive(false);
        LocationBtn?.GameObject.SetActive(false);
        ObjChoose?.GameObject.SetActive(false);
        if (BackBtn != null)
        {
            BackBtn.SetActive(false);
            if (BackBtn.ChildCount > BackButton.Pointer) BackBtn.GetChild(BackButton.Pointer).SetActive(false);
        }
        foreach (var o in new[] { LevelUpCanvas, Canvas_Shop, QuitPanel, CanvasQuangCao, ExitPanel, HandOnShop, HandOnNongSan,
                     Canvas_Question, Canvas_ThongBao, Canvas_Notification, ObjFood })
            o?.SetActive(false);
        MainCanvas?.SetActive(true);
    }

    /// <summary>Where the camera looks at the start of the tutorial, over the first plot's tile.</summary>
    public static readonly Vector3 FirstPlotCamera = new(-3.56f, -1.35f, -10f);

    /// <summary>Where the camera looks when a launch resumes the tutorial at the pen.</summary>
    public static readonly Vector3 PenCornerCamera = new(1.8f, -4.45f, -10f);

    private void NormaliseTutorialStage()
    {
        var s = LoadDataOnLogin.FirstPlay;
        FirstPlayObj?.SetActive(s <= 0);
        if (s <= 0 && Cam != null) Cam.Position = FirstPlotCamera;
        if (Tutorial.StartsAtPen(s) && Cam != null) Cam.Position = PenCornerCamera;
        Prefs.SetStage(Tutorial.Normalised(s));
        Log("LoadDataOnLogin.FirstPlay: " + s);
        Log("FirstPlay now: " + Prefs.GetInt(SaveKeys.FirstPlay));
    }

    private void loadScene(string scene)
    {
        Log("Load Scene");
        Log("Scene: " + scene);
        Log("Mode: Single");
    }

    private static void ShowFullAdvert()
    {
        try
        {
            MyAdvertisement.ShowFullNormal();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The advert is a courtesy of the platform; the farm goes on without it.
        }
    }

    private AudioClip? ClipFor(string cue) => cue switch
    {
        "btn" => ClickBtn,
        "luoi" => ClickLuoi,
        "anitem" => Au_anItem,
        "levelup" => Au_levelUp,
        "lock" => Au_Lock,
        "mayxuc" => Au_MayXuc,
        "remove" => Au_RemoveObj,
        "xaynha" => Au_XayNha,
        "reohat" => Au_ReoHat,
        _ => null,
    };
}
