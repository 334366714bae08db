using System.Numerics;

namespace DongXanh.Engine.Tests.Physics;

public sealed class OverlapTests
{
    // A unit box or a circle of radius 0.5 at the origin, against one at the given centre.
    public static TheoryData<string, string, float, float, bool> Pairs => new()
    {
        { "box", "box", 0.99f, 0f, true },
        { "box", "box", 1f, 0f, false }, // edges touch
        { "box", "box", 1f, 1f, false }, // corners touch
        { "circle", "circle", 0.99f, 0f, true },
        { "circle", "circle", 1f, 0f, false },
        { "box", "circle", 0.99f, 0f, true },
        { "box", "circle", 1f, 0f, false },
        { "box", "circle", 0.9f, 0.9f, false }, // the bounds overlap, but the circle falls short of the corner
        { "box", "circle", 0.8f, 0.8f, true },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Overlap_is_strict_and_the_same_from_either_side(string first, string second, float x, float y, bool expected)
    {
        var a = Make(first, Vector3.Zero);
        var b = Make(second, new Vector3(x, y, 0f));

        Assert.Equal((expected, expected), (a.Overlaps(b), b.Overlaps(a)));
    }

    private static Collider Make(string shape, Vector3 at)
    {
        var o = new SceneObject(shape) { LocalPosition = at };
        Collider c = shape == "box" ? new BoxCollider { Size = Vector2.One } : new CircleCollider { Radius = 0.5f };
        o.AddComponent(c);
        return c;
    }
}
