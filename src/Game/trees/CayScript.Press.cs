/*
 * Handles what a press does to a tree, and the payout and timer panel that follow. A press in car
 * mode asks about removal, one during growth shows the time left, and any other plants a preview
 * or harvests a ripe tree, then starts the next growth cycle. The picture, the tag and the grow
 * flag together hold the tree's state, and the start time saved under its name lets a cycle carry
 * on after a reload.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Game.Core;
using DongXanh.Game.Kinds;
using DongXanh.Game.Land;
using DongXanh.Game.Save;

namespace DongXanh.Game.Trees;

public sealed partial class CayScript
{
    /// <summary>Seconds the remaining-time panel stays up after a press.</summary>
    public const float PanelSeconds = 5f;

    /// <inheritdoc />
    public override void OnMouseDown()
    {
        if (Input.IsPointerOverUI || GameController.AnyPanelOpen || _blocked) return;
        if (TileScript.boolCar)
        {
            KindRemoval.Press(Kind, GameObject, GameObject.Tag == PlantedTag, RemovalQuestion.Named(Engine, _caylaunam.Name, _caylaunam.NameEng), Remove);
            return;
        }
        if (grow)
        {
            ShowPanel();
            return;
        }
        // Set before anything else, because TuXoa removes the preview at the end of its countdown
        // while this is still 0.
        IntClick = 1;
        if (GameObject.Tag != PlantedTag) Plant();
        Tint(Planted);
        // TrongCay shows Img4 when a cycle ends, so that picture marks a harvest not yet paid; a
        // preview planted by this same press shows another picture and only starts growing.
        if (_caylaunam.Img4 != null && thisSprite?.Sprite == _caylaunam.Img4) CoinAndExpEff();
        grow = true;
        // TrongCay put timeCreate back to timeGrow on ripening, so a tree with TimeCreate 2 counts
        // down from 120 seconds again.
        StartCoroutine(TrongCay());
    }

    // The car tips the tree over as it takes it.
    private void Remove()
    {
        GameObject.LocalRotation += 90f;
        CarScript.SendTo(Engine, GameObject);
    }

    private void ShowPanel()
    {
        // Closes the panels of all trees with this tag, this one's included, so that one at most
        // is open among them.
        foreach (var tree in Engine.FindAllWithTag(PlantedTag))
            if (tree.ChildCount > TreeTemplate.TimePanel && tree.GetChild(TreeTemplate.TimePanel) is { ActiveSelf: true } other)
                other.SetActive(false);
        objThoiGian!.SetActive(true);
        GameController.Game_Controller?.ShowTime(objThoiGian, timeCreate);
        StartCoroutine(HienThiThoiGianConLai(PanelSeconds));
    }

    // The preview becomes a tree: named, tagged, saved with the time it was made, and nothing stays chosen.
    private void Plant()
    {
        // The name comes first: Register and the saved start time below both use it as their key.
        GameObject.Name = FarmName.Of(_id, Prefs.GetInt(Saved.Counter), _caylaunam.Name);
        GameObject.Tag = PlantedTag;
        if (_sapling != null && thisSprite?.Sprite == _caylaunam.Img2) ShowPicture(_sapling);
        Register();
        Log("timeStart: " + timeStart);
        // The saved start is when the preview was made, not when it was pressed, so a reload also
        // counts the wait before the press.
        if (!string.IsNullOrEmpty(timeStart))
        {
            Prefs.SetString(SaveKeys.Start(GameObject.Name), timeStart);
            Log("GetString: " + Prefs.GetString(SaveKeys.Start(GameObject.Name)));
        }
        var gc = GameController.Game_Controller;
        if (gc?.Effect != null) Destroy(Instantiate(gc.Effect, GameObject.Position), 1f);
        gc?.AudioGame("xaynha");
        gc?.BackBtn?.SetActive(false);
        TileScript.Obj = null;
    }

    /// <summary>Keeps the remaining-time panel up for t seconds, refreshed each second.</summary>
    public IEnumerator HienThiThoiGianConLai(float t) => TimePanel.KeepUp(objThoiGian, t, () => timeCreate);

    /// <summary>Harvest by the finger, which found the tree bearing.</summary>
    public void ThuHoach()
    {
        // The caller must make sure that grow is false: a second TrongCay beside a running one
        // would take two seconds off timeCreate each second.
        CoinAndExpEff();
        grow = true;
        StartCoroutine(TrongCay());
    }

    /// <summary>Pays one harvest, starts the next cycle's clock and shows the reward labels.</summary>
    public void CoinAndExpEff()
    {
        var gc = GameController.Game_Controller;
        gc?.AudioGame("anitem");
        if (gc?.HieuUngCongDiem != null)
        {
            var p = GameObject.Position;
            Destroy(Instantiate(gc.HieuUngCongDiem, new Vector3(p.X, p.Y + 0.5f, 0f)), 0.9f);
        }
        gc?.SetKinhNghiem(_caylaunam.Exp);
        gc?.SetVang(_caylaunam.Coin);
        // Overwrites the last cycle's start, so Restore measures elapsed time from this harvest.
        Prefs.SetString(SaveKeys.Start(GameObject.Name), SaveTime.Format(Engine.WallClock.Now));
        ShowPicture(_caylaunam.Img2);
        // The reward is already paid and the new start saved by here; without the canvas only the
        // labels are skipped.
        if (CanvasCoinExp == null) return;
        CanvasCoinExp.SetActive(true);
        foreach (var a in CanvasCoinExp.Children)
            foreach (var b in a.Children)
                foreach (var c in b.Children) c.SetActive(true);
        if (CoinText != null) CoinText.Value = _caylaunam.Coin.ToString(CultureInfo.InvariantCulture);
        if (StartText != null) StartText.Value = _caylaunam.Exp.ToString(CultureInfo.InvariantCulture);
        StartCoroutine(DisableCanvasCoinExp());
    }

    /// <summary>Hides the reward canvas 2 seconds after a payout.</summary>
    public IEnumerator DisableCanvasCoinExp()
    {
        yield return new WaitForSeconds(2f);
        CanvasCoinExp?.SetActive(false);
    }
}
