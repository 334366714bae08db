namespace DongXanh.Engine.UI;

/// <summary>
/// Draws its element, with its children, after the rest of its canvas: over the siblings that follow
/// it and outside any mask above it. For pointers that must never be covered by what they point at.
/// </summary>
public sealed class DrawOnTop : Component
{
}
