using System.Numerics;

namespace DongXanh.Engine;

/// <summary>An orthographic camera looking down the z axis; its object's position is the view centre.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the view height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Colour behind everything.</summary>
    public Color Background { get; set; } = Color.FromBytes(120, 180, 90);

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel(Vector2 screen) => 2f * OrthographicSize / MathF.Max(1f, screen.Y);

    /// <summary>The world point under a screen pixel (y down).</summary>
    public Vector2 ScreenToWorld(Vector2 pixel, Vector2 screen)
    {
        var u = UnitsPerPixel(screen);
        var c = GameObject.Position;
        return new Vector2(c.X + (pixel.X - screen.X / 2f) * u, c.Y - (pixel.Y - screen.Y / 2f) * u);
    }

    /// <summary>The screen pixel (y down) over a world point.</summary>
    public Vector2 WorldToScreen(Vector2 world, Vector2 screen)
    {
        var u = UnitsPerPixel(screen);
        var c = GameObject.Position;
        return new Vector2((world.X - c.X) / u + screen.X / 2f, screen.Y / 2f - (world.Y - c.Y) / u);
    }
}
