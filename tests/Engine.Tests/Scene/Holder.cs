namespace DongXanh.Engine.Tests.Scene;

/// <summary>A behaviour with the kinds of fields game templates carry, to see how a clone copies them.</summary>
internal sealed class Holder : Behaviour
{
    public SceneObject? Seat;
    public Holder? Peer;
    public SceneObject? Outside;
    public Sprite? Art;
    public List<int> Stages = [];
    public int Price;
}
