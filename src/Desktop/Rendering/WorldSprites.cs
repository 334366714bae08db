using System.Numerics;
using DongXanh.Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace DongXanh.Desktop.Rendering;

/// <summary>Draws the world's pictures: sprite renderers, particle bursts and ground tiles, through the camera.</summary>
internal static class WorldSprites
{
    /// <summary>
    /// A sprite at its object: its own size (or the renderer's) times the world scale, centred on the
    /// object plus the offset, mirrored by FlipX or a negative scale, turned by the world rotation.
    /// </summary>
    public static void DrawRenderer(Painter painter, Camera camera, Vector2 screen, SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite;
        if (sprite == null) return;
        var o = renderer.GameObject;
        var scale = o.WorldScale;
        var rotation = o.WorldRotation;
        var size = (renderer.Size ?? sprite.WorldSize) * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var offset = Transform2D.Apply(rotation, scale, new Vector3(renderer.Offset, 0f));
        var p = o.Position;
        var center = camera.WorldToScreen(new Vector2(p.X + offset.X, p.Y + offset.Y), screen);
        var upp = camera.UnitsPerPixel(screen);
        var effects = SpriteEffects.None;
        if (renderer.FlipX ^ (scale.X < 0)) effects |= SpriteEffects.FlipHorizontally;
        if (scale.Y < 0) effects |= SpriteEffects.FlipVertically;
        var region = painter.Atlas.Find(sprite);
        painter.Quad(region, region.Source, new XnaVector2(center.X, center.Y), new XnaVector2(size.X / upp, size.Y / upp),
            -rotation * MathF.PI / 180f, effects, Tint.Of(renderer.Color));
    }

    /// <summary>A running burst: Count copies of the effect's picture flying out and fading over its duration.</summary>
    public static void DrawBurst(Painter painter, Camera camera, Vector2 screen, ParticleEffect effect)
    {
        if (effect.StartedAt is not { } started || effect.Runtime == null) return;
        var t = (float)((effect.Runtime.Clock.Time - started) / Math.Max(effect.Duration, 1e-3f));
        var o = effect.GameObject;
        var p = o.Position;
        var upp = camera.UnitsPerPixel(screen);
        var region = effect.Sprite == null ? painter.Atlas.Disc : painter.Atlas.Find(effect.Sprite);
        var baseSize = (effect.Sprite?.WorldSize ?? new Vector2(0.15f)) * MathF.Abs(o.WorldScale.X) / upp;
        for (var i = 0; i < effect.Count; i++)
        {
            var (offset, alpha, size, spin) = ParticleBurst.At(o.Id, i, t);
            var center = camera.WorldToScreen(new Vector2(p.X + offset.X, p.Y + offset.Y), screen);
            var color = Tint.Of(effect.Color with { A = effect.Color.A * alpha });
            painter.Quad(region, region.Source, new XnaVector2(center.X, center.Y), new XnaVector2(baseSize.X * size, baseSize.Y * size),
                spin, SpriteEffects.None, color);
        }
    }

    /// <summary>The tiles of a map that lie in view, each stretched over its grid cell.</summary>
    public static void DrawTiles(Painter painter, Camera camera, Vector2 screen, TileMap map)
    {
        var grid = map.Grid;
        if (grid == null || map.Tiles.Count == 0) return;
        var a = camera.ScreenToWorld(Vector2.Zero, screen);
        var b = camera.ScreenToWorld(screen, screen);
        var (x0, y0) = grid.WorldToCell(new Vector3(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), 0f));
        var (x1, y1) = grid.WorldToCell(new Vector3(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), 0f));
        var white = Tint.Of(Engine.Color.White);
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                if (!map.Tiles.TryGetValue((x, y), out var sprite)) continue;
                var corner = grid.CellToWorld((x, y));
                var top = camera.WorldToScreen(new Vector2(corner.X, corner.Y + grid.CellSize.Y), screen);
                var bottom = camera.WorldToScreen(new Vector2(corner.X + grid.CellSize.X, corner.Y), screen);
                // Whole-pixel edges shared by neighbours keep the ground free of hairline seams.
                var left = MathF.Round(top.X);
                var upper = MathF.Round(top.Y);
                painter.Picture(painter.Atlas.Find(sprite), new ScreenRect(left, upper, MathF.Round(bottom.X) - left, MathF.Round(bottom.Y) - upper), white);
            }
    }
}
