using DongXanh.Engine;

namespace DongXanh.Desktop.Rendering;

/// <summary>One thing drawn in the world this frame (a sprite, a particle burst or a world canvas) with its sort keys.</summary>
internal readonly record struct WorldItem(int Order, float Y, long Id, int Slot, Component Drawable);
