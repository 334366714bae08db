namespace DongXanh.Engine.UI;

/// <summary>Clips the drawing and pointer hits of the element's descendants to its rectangle.</summary>
public sealed class Mask : Component
{
}
