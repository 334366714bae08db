using DongXanh.Engine;

namespace DongXanh.Desktop.Text;

/// <summary>How a stretch of text is drawn: size in window pixels, weight and colour.</summary>
internal readonly record struct RunStyle(float Size, bool Bold, Color Color);
