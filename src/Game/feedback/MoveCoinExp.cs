using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Kinds;

namespace DongXanh.Game.Feedback;

/// <summary>
/// Flies a reward canvas's coin and experience labels to the HUD counters. A canvas on a tree or a pen
/// is reused (labels hide on arrival and come back 10 seconds later); a detached one flies once and goes.
/// </summary>
public sealed class MoveCoinExp : Behaviour
{
    /// <summary>Flying speed in world units per second.</summary>
    public const float Speed = 7f;

    /// <summary>Labels move while true.</summary>
    public bool move;
    /// <summary>The coin label.</summary>
    public SceneObject? CoinText;
    /// <summary>The experience label.</summary>
    public SceneObject? StarText;
    /// <summary>The HUD's experience counter.</summary>
    public SceneObject? Exp;
    /// <summary>The HUD's coin counter.</summary>
    public SceneObject? Coin;
    /// <summary>Where the coin label started.</summary>
    public Vector2 OldPosCoin;
    /// <summary>Where the experience label started.</summary>
    public Vector2 OldPosStar;

    /// <inheritdoc />
    public override void Start()
    {
        var labels = GameObject.GetChild(RewardCanvas.Row).GetChild(RewardCanvas.Labels);
        CoinText = labels.GetChild(RewardCanvas.Coin);
        StarText = labels.GetChild(RewardCanvas.Star);
        var gc = GameController.Game_Controller;
        Exp = gc?.ExpText?.GameObject;
        Coin = gc?.CoinText?.GameObject;
        OldPosCoin = Flat(CoinText.Position);
        OldPosStar = Flat(StarText.Position);
        move = true;
    }

    /// <inheritdoc />
    public override void FixedUpdate()
    {
        if (Coin == null || Exp == null) return;
        var step = Time.FixedDeltaTime;
        if (IsReusable()) StepReusable(step);
        else StepOneShot(step);
    }

    // Labels that stay with their object and fly again at each payout (a tree's, a pen's).
    private bool IsReusable() => FarmKinds.RewardsStay(GameObject.Root.Tag);

    private void StepReusable(float step)
    {
        if (move)
        {
            if (CoinText is { ActiveSelf: true }) Fly(CoinText, Coin!, step);
            if (StarText is { ActiveSelf: true }) Fly(StarText, Exp!, step);
        }
        // A label waiting at home while hidden has already landed.
        if (CoinText is { ActiveSelf: true } && Arrived(CoinText, Coin!)) Land(CoinText, OldPosCoin, Coin!);
        if (StarText is { ActiveSelf: true } && Arrived(StarText, Exp!)) Land(StarText, OldPosStar, Exp!);
    }

    private void StepOneShot(float step)
    {
        if (move)
        {
            if (CoinText is { IsDestroyPending: false }) Fly(CoinText, Coin!, step);
            if (StarText is { IsDestroyPending: false }) Fly(StarText, Exp!, step);
        }
        if (CoinText is { IsDestroyPending: false } && Arrived(CoinText, Coin!)) Vanish(ref CoinText);
        if (StarText is { IsDestroyPending: false } && Arrived(StarText, Exp!)) Vanish(ref StarText);
        if (CoinText == null && StarText == null && GameObject.ActiveInHierarchy) Destroy(GameObject);
    }

    private static void Fly(SceneObject label, SceneObject target, float step)
    {
        var from = Flat(label.Position);
        var to = Flat(target.Position);
        var d = to - from;
        var len = d.Length();
        var next = len <= Speed * step ? to : from + d / len * Speed * step;
        label.Position = new Vector3(next, 0f);
    }

    private static bool Arrived(SceneObject label, SceneObject target) =>
        Vector2.Distance(Flat(label.Position), Flat(target.Position)) <= 1f;

    private void Land(SceneObject label, Vector2 home, SceneObject counter)
    {
        label.SetActive(false);
        label.Position = new Vector3(home, 0f);
        Burst(counter.Position);
        Invoke(ResetPos, 10f);
    }

    private void Vanish(ref SceneObject? label)
    {
        Burst(label!.Position);
        Destroy(label);
        label = null;
    }

    private void Burst(Vector3 at)
    {
        var effect = GameController.Game_Controller?.Effect;
        if (effect != null) Destroy(Instantiate(effect, at), 2f);
    }

    /// <summary>Shows both labels again at their start positions, ready for the next payout.</summary>
    public void ResetPos()
    {
        if (CoinText != null)
        {
            CoinText.SetActive(true);
            CoinText.Position = new Vector3(OldPosCoin, 0f);
        }
        if (StarText != null)
        {
            StarText.SetActive(true);
            StarText.Position = new Vector3(OldPosStar, 0f);
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
