using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;

namespace DongXanh.Game.Crops;

/// <summary>Builds the seed picker's strip of buttons, one per crop, the first time the picker is shown.</summary>
public sealed class LstCayNganNgay : Behaviour
{
    /// <summary>Width of one button slot in the strip.</summary>
    public const float Step = 70f;

    /// <summary>The strip container.</summary>
    public Image? BigImage;
    /// <summary>Time label of the button being built.</summary>
    public Text? TimeTxt;
    /// <summary>The first button's local position.</summary>
    public Vector3 oldPos;
    /// <summary>The picker button template.</summary>
    public SceneObject? Btn;
    /// <summary>The buttons.</summary>
    public List<SceneObject> lstBtn = [];
    /// <summary>The crop pictures.</summary>
    public List<Sprite> lstSprite = [];
    /// <summary>Entry record of the button being built.</summary>
    public Description? des;

    /// <inheritdoc />
    public override void Start()
    {
        oldPos = new Vector3(-340f, 17f, 0f);
        lstBtn = [];
        lstSprite = [.. Engine.Sprites.LoadAll("CayNganNgay")];
        if (BigImage == null || Btn == null) return;
        var strip = BigImage.GameObject;
        strip.Rect!.SizeDelta = new Vector2(lstSprite.Count * Step, 100f);
        var crops = ManagerData.instance?.dataNongsan.data ?? [];
        for (var i = 0; i < lstSprite.Count; i++) lstBtn.Add(BuildButton(strip, i, crops));
    }

    private SceneObject BuildButton(SceneObject strip, int i, DataNongsan.NongSan[] crops)
    {
        var n = i + 1;
        var button = Instantiate(Btn!, strip);
        TimeTxt = button.GetChild(PickerButton.Time).GetComponent<Text>();
        var entry = new ClassCNN(n);
        if (TimeTxt != null) TimeTxt.Value = TimeText.Minutes(entry.TimeMinutes);
        button.LocalPosition = new Vector3(oldPos.X + i * Step, 17f, 0f);
        button.LocalScale = Vector3.One;
        button.Rect!.Pivot = new Vector2(-0.5f, 0.5f);
        if (button.GetChild(PickerButton.Picture).GetComponent<Image>() is { } picture) picture.Sprite = lstSprite[i];
        button.Tag = Tags.SeedButton;
        button.Name = n.ToString(CultureInfo.InvariantCulture);
        des = button.GetChild(PickerButton.Entry).GetComponent<Description>();
        if (des == null) return button;
        des.Level = entry.Level;
        foreach (var r in crops)
        {
            if ((r.id + 1).ToString(CultureInfo.InvariantCulture) != button.Name) continue;
            des.Img = r.icon;
            des.Obj = r.Obj;
        }
        return button;
    }
}
