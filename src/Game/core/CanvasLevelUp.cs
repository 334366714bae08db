using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Kinds;

namespace DongXanh.Game.Core;

/// <summary>Fills the level-up screen: what the new level unlocks of every kind that lists it, or a coin bonus when it unlocks nothing.</summary>
public sealed class CanvasLevelUp : Behaviour
{
    /// <summary>The builder itself.</summary>
    public static CanvasLevelUp? instance;

    /// <summary>The level the screen was last filled for.</summary>
    public static int level;

    /// <summary>Pen records.</summary>
    public DataChuong.Chuong[] arrayChuong = [];
    /// <summary>Tree records.</summary>
    public DataLauNam.LauNam[] arrayCay = [];
    /// <summary>Crop records.</summary>
    public DataNongsan.NongSan[] arrayNongSan = [];
    /// <summary>Decoration records.</summary>
    public DataTrangTri.TrangTri[] arrayTrangTri = [];
    /// <summary>The entry template.</summary>
    public SceneObject? obj;
    /// <summary>Entries built for the current level.</summary>
    public List<SceneObject> lstBtn = [];
    /// <summary>Where the shown entries go.</summary>
    public SceneObject? ParentObj;
    /// <summary>The bonus panel.</summary>
    public SceneObject? PanelGold;
    /// <summary>The line that tells of an area the level opens; empty at other levels.</summary>
    public Text? AreaNote;
    /// <summary>Whether a level opens a locked area of the map.</summary>
    public Func<int, bool> OpensArea = _ => false;

    /// <summary>The screen initialises when the scene is created, while it is still hidden.</summary>
    public override void Awake()
    {
        instance = this;
        lstBtn = [];
        level = GameController.level;
        var data = ManagerData.instance;
        if (data != null)
        {
            arrayChuong = data.dataChuong.data;
            arrayCay = data.dataLauNam.data;
            arrayNongSan = data.dataNongsan.data;
            arrayTrangTri = data.dataTrangTri.data;
        }
        PanelGold = GameObject.GetChild(LevelUpScreen.PanelGold);
        PanelGold.SetActive(false);
    }

    /// <summary>Fills the screen for a level, replacing what it showed.</summary>
    public void GetData(int lv)
    {
        if (ParentObj != null)
            foreach (var child in ParentObj.Children.ToArray()) Destroy(child);
        lstBtn.Clear();
        level = lv;
        foreach (var kind in FarmKinds.Active.Where(k => k.LevelUpRank > 0).OrderBy(k => k.LevelUpRank)) AddEntries(kind, lv);
        if (lstBtn.Count > 0) ShowEntries();
        else PayBonus();
        if (AreaNote != null)
            AreaNote.Value = OpensArea(lv) ? Lang.Pick(Engine, "Một khu đất mới đã mở: chạm vào nó trên bản đồ!", "A new area opens: tap it on the map!") : "";
    }

    /// <summary>Entries for the pens of a level.</summary>
    public void getChuong(int lv) => AddEntries(FarmKinds.Pen, lv);

    /// <summary>Entries for the trees of a level.</summary>
    public void getCay(int lv) => AddEntries(FarmKinds.Tree, lv);

    /// <summary>Entries for the decorations of a level.</summary>
    public void getTrangTri(int lv) => AddEntries(FarmKinds.Decoration, lv);

    /// <summary>Entries for the crops of a level.</summary>
    public void getNongSan(int lv) => AddEntries(FarmKinds.Crop, lv);

    // What a level unlocks of a kind, as the kind's declaration lists it.
    private void AddEntries(FarmKind kind, int lv)
    {
        foreach (var icon in kind.UnlockedAt(ManagerData.instance, lv)) AddEntry(icon);
    }

    private void AddEntry(Sprite? icon)
    {
        if (obj == null) return;
        var entry = Instantiate(obj, GameObject);
        entry.SetActive(false);
        foreach (var child in entry.Children) child.SetActive(false);
        var first = entry.GetChild(LevelUpEntry.Icon);
        first.SetActive(true);
        if (first.GetComponent<Image>() is { } img) img.Sprite = icon;
        lstBtn.Add(entry);
    }

    private void ShowEntries()
    {
        PanelGold?.SetActive(false);
        foreach (var entry in lstBtn)
        {
            var copy = Instantiate(entry, ParentObj ?? GameObject);
            copy.SetActive(true);
            copy.LocalScale = new Vector3(2f, 2f, 2f);
            SceneObject badge;
            if (copy.GetComponent<Image>() is { } card)
            {
                badge = copy.GetChild(LevelUpEntry.Badge);
                Enlarge(copy.GetChild(LevelUpEntry.Icon));
                card.Enabled = false;
            }
            else
            {
                badge = copy.GetChild(LevelUpEntry.BadgeAlt);
                if (copy.GetChild(LevelUpEntry.Icon).GetComponent<Image>() is { } icon) icon.Enabled = false;
                Enlarge(copy.GetChild(LevelUpEntry.IconHolder));
            }
            badge.SetActive(true);
            if (badge.GetComponentInChildren<Text>(includeHidden: true) is { } label)
            {
                label.RichText = true;
                label.Value = Lang.Pick(Engine, "Mới", "New");
            }
            Destroy(entry);
            foreach (var drag in copy.GetComponents<IEntryDrag>().OfType<Component>().ToList()) copy.RemoveComponent(drag);
        }
        ParentObj?.GetComponent<RowLayout>()?.Arrange();
    }

    private static void Enlarge(SceneObject o)
    {
        o.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        o.LocalPosition = Vector3.Zero;
    }

    private void PayBonus()
    {
        if (PanelGold == null) return;
        PanelGold.SetActive(true);
        var bonus = GameController.level * 10;
        if (PanelGold.GetChild(LevelUpScreen.GoldLabel).GetComponent<Text>() is { } label)
            label.Value = "+ " + bonus + Lang.Pick(Engine, " Vàng", " Gold");
        GameController.Game_Controller?.SetVang(bonus);
    }
}
