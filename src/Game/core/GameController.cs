using DongXanh.Engine;
using DongXanh.Engine.Audio;
using DongXanh.Engine.UI;

namespace DongXanh.Game.Core;

/// <summary>
/// The one central object of the game scene: the player's progress, the start-up of the scene, the
/// per-frame input gates, levels, the sound cues and the remaining-time text of the farm objects.
/// </summary>
public sealed partial class GameController : Behaviour
{
    /// <summary>Player level, at least 1.</summary>
    public static int level;
    /// <summary>Coins; never below 0 for longer than one frame.</summary>
    public static int Coin;
    /// <summary>Experience towards the next level.</summary>
    public static int Exp;
    /// <summary>The controller itself.</summary>
    public static GameController? Game_Controller;
    /// <summary>True while the farm accepts presses on land plots.</summary>
    public static bool Odat;
    /// <summary>Raised when the app quits: farm objects torn down afterwards keep their keys.</summary>
    public static bool quitGame;
    /// <summary>The first touch of the latest physics step.</summary>
    public static Touch touch;
    /// <summary>Always 0.</summary>
    public static float deltaVector;
    /// <summary>"Main Camera".</summary>
    public static SceneObject? Cam;
    /// <summary>The button on "BtnLocation".</summary>
    public static Button? LocationBtn;
    /// <summary>The picture on "ImageItem".</summary>
    public static Image? ObjChoose;
    /// <summary>The seed picker, "Canvas_CreateTree".</summary>
    public static SceneObject? Canvas_NongSanNganNgay;
    /// <summary>The shop, "Canvas_CuaHang".</summary>
    public static SceneObject? Canvas_Shop;
    /// <summary>The feed tray, "ObjFood".</summary>
    public static SceneObject? ObjFood;

    /// <summary>Notice panel.</summary>
    public SceneObject? Canvas_Notification;
    /// <summary>The gift question panel.</summary>
    public SceneObject? Canvas_Question;
    /// <summary>Short notice panel.</summary>
    public SceneObject? Canvas_ThongBao;
    /// <summary>Tutorial pointer template.</summary>
    public SceneObject? FirstPlayObj;
    /// <summary>Tutorial hand on the shop button.</summary>
    public SceneObject? HandOnShop;
    /// <summary>Tutorial hand on the seed picker.</summary>
    public SceneObject? HandOnNongSan;
    /// <summary>Clock picture beside a growth time.</summary>
    public Sprite? DongHo;
    /// <summary>Frame of an unlocked entry.</summary>
    public Sprite? Unlock;
    /// <summary>Frame of a locked entry.</summary>
    public Sprite? Lock;
    /// <summary>Coin picture beside a price.</summary>
    public Sprite? CoinUnlock;
    /// <summary>The car button, which switches removal mode on.</summary>
    public SceneObject? CarBtn;
    /// <summary>The level label.</summary>
    public Text? LevelText;
    /// <summary>Score effect template.</summary>
    public SceneObject? HieuUngCongDiem;
    /// <summary>Coin counter text.</summary>
    public Text? CoinText;
    /// <summary>Experience bar.</summary>
    public Image? ExpImg;
    /// <summary>Experience label.</summary>
    public Text? ExpText;
    /// <summary>The back button.</summary>
    public SceneObject? BackBtn;
    /// <summary>Advert offer panel.</summary>
    public SceneObject? CanvasQuangCao;
    /// <summary>Advert reward panel.</summary>
    public SceneObject? AnVangQuangCao;
    /// <summary>The head-up display.</summary>
    public SceneObject? MainCanvas;
    /// <summary>The level-up screen.</summary>
    public SceneObject? LevelUpCanvas;
    /// <summary>The quit dialog.</summary>
    public SceneObject? QuitPanel;
    /// <summary>The thank-you screen.</summary>
    public SceneObject? ExitPanel;
    /// <summary>The controller's audio source.</summary>
    public AudioSource? audio;
    /// <summary>Cue "btn".</summary>
    public AudioClip? ClickBtn;
    /// <summary>Cue "luoi".</summary>
    public AudioClip? ClickLuoi;
    /// <summary>Cue "anitem".</summary>
    public AudioClip? Au_anItem;
    /// <summary>Cue "levelup".</summary>
    public AudioClip? Au_levelUp;
    /// <summary>Cue "lock".</summary>
    public AudioClip? Au_Lock;
    /// <summary>Cue "mayxuc".</summary>
    public AudioClip? Au_MayXuc;
    /// <summary>Cue "remove".</summary>
    public AudioClip? Au_RemoveObj;
    /// <summary>Cue "xaynha".</summary>
    public AudioClip? Au_XayNha;
    /// <summary>Cue "reohat".</summary>
    public AudioClip? Au_ReoHat;
    /// <summary>Effect template for purchases, plantings and arrivals.</summary>
    public SceneObject? Effect;
    /// <summary>The settings panel.</summary>
    public SceneObject? PanelSetting;
    /// <summary>Scratch of the time formatting.</summary>
    public int intSeconds, intMinutes, intHour;

    /// <summary>Puts the object on layer 31 (new land plots).</summary>
    public static void setPos(SceneObject obj) => obj.Layer = 31;

    /// <summary>Changes nothing.</summary>
    public void ResetImg() { }

    /// <summary>A tester's shortcut: a full level of experience and 10,000 coins.</summary>
    public void LevelUpForTester()
    {
        Exp = level * 100;
        SetVang(10000);
    }
}
