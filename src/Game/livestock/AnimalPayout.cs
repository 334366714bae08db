using System.Collections;
using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Save;

namespace DongXanh.Game.Livestock;

/// <summary>What both kinds of animal share: their parts, their record and feed price, what a collection shows and their save keys.</summary>
internal static class AnimalPayout
{

    /// <summary>The bubble, the reward canvas and the remaining-time panel, each hidden.</summary>
    public static (SceneObject Bubble, SceneObject Reward, SceneObject? TimePanel) HiddenParts(SceneObject animal)
    {
        var time = animal.FindChild(AnimalTemplate.TimePanel);
        var reward = animal.GetChild(AnimalTemplate.Reward);
        var bubble = animal.GetChild(AnimalTemplate.Bubble);
        time?.SetActive(false);
        reward.SetActive(false);
        bubble.SetActive(false);
        return (bubble, reward, time);
    }

    /// <summary>
    /// The feed and animal catalogs, the animal's catalog id read from its name (the given id when the
    /// name carries none) and that id's record.
    /// </summary>
    public static (DataThucAn.ThucAn[] Feeds, DataVatNuoi.VatNuoi[] Catalog, int Id, DataVatNuoi.VatNuoi Record) Identify(SceneObject animal, int id)
    {
        var data = ManagerData.instance;
        var catalog = data?.dataVatNuoi.data ?? [];
        id = FarmName.IdOf(animal.Name, id, ShortName.CatalogId, bareLongName: 0);
        return (data?.dataThucAn.data ?? [], catalog, id, Record(catalog, id));
    }

    // The record of an animal id, the last that matches; an empty record when none does.
    private static DataVatNuoi.VatNuoi Record(DataVatNuoi.VatNuoi[] catalog, int id)
    {
        var found = new DataVatNuoi.VatNuoi();
        foreach (var r in catalog)
            if (r.Id == id) found = r;
        return found;
    }

    /// <summary>The price of the feed of an id, or the last price found when none matches.</summary>
    public static int Price(DataThucAn.ThucAn[] feeds, int id, int last)
    {
        foreach (var f in feeds)
            if (f.Id == id) last = f.Coin;
        return last;
    }

    /// <summary>Removes an animal's registry entry and the keys both kinds keep under its name.</summary>
    public static void Forget(IPreferenceStore prefs, int registryIndex, string name)
    {
        prefs.DeleteKey(SavedKind.VatNuoi.Key(registryIndex));
        prefs.DeleteKey(SaveKeys.X(name));
        prefs.DeleteKey(SaveKeys.Y(name));
        prefs.DeleteKey(SaveKeys.Time(name));
        prefs.DeleteKey(SaveKeys.Tt(name));
    }

    /// <summary>The score effect half a unit above the animal, gone after 0.9 second.</summary>
    public static void ScoreEffect(Behaviour animal, GameController? gc)
    {
        if (gc?.HieuUngCongDiem is not { } template || animal.Runtime is not { } rt) return;
        var p = animal.GameObject.Position;
        rt.Destroy(rt.Instantiate(template, new Vector3(p.X, p.Y + 0.5f, 0f)), 0.9f);
    }

    /// <summary>Shows the reward canvas with its labels; the canvas stays on the animal, so its labels fly and come back.</summary>
    public static void ShowReward(SceneObject? canvas, Text? coinText, Text? expText, int coin, int exp)
    {
        if (canvas == null) return;
        canvas.SetActive(true);
        if (coinText != null) coinText.Value = coin.ToString(CultureInfo.InvariantCulture);
        if (expText != null) expText.Value = exp.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The hungry bubble's blink: shown while the seconds left count down by tenths, then hidden with half
    /// a second left for the next press. Presses during a blink run more of these over the same seconds.
    /// </summary>
    public static IEnumerator Blink(Func<float> left, Action<float> set, SceneObject? bubble)
    {
        while (true)
        {
            yield return BlinkTick;
            set(left() - 0.1f);
            if (left() > 0f)
            {
                bubble?.SetActive(true);
                continue;
            }
            bubble?.SetActive(false);
            set(0.5f);
            yield break;
        }
    }

    /// <summary>Hides the reward canvas two seconds after a collection.</summary>
    public static IEnumerator HideReward(SceneObject? canvas)
    {
        yield return RewardShown;
        canvas?.SetActive(false);
    }

    private static readonly WaitForSeconds BlinkTick = new(0.1f);
    private static readonly WaitForSeconds RewardShown = new(2f);
}
