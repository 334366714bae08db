using System.Numerics;

namespace DongXanh.Engine;

/// <summary>A picture of the game's art: its id (path under the sprite folder, no extension) and pixel size.</summary>
public sealed class Sprite(string id, int width, int height)
{
    /// <summary>Art is drawn at 128 pixels per world unit.</summary>
    public const float PixelsPerUnit = 128f;

    /// <summary>The sprite's id, e.g. "crops/ngo_3".</summary>
    public string Id { get; } = id;

    /// <summary>Width in pixels.</summary>
    public int Width { get; } = width;

    /// <summary>Height in pixels.</summary>
    public int Height { get; } = height;

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>The last part of the id, as the picture's name.</summary>
    public string Name => Id[(Id.LastIndexOf('/') + 1)..];

    /// <inheritdoc />
    public override string ToString() => Id;
}
