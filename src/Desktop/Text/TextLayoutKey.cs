using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Desktop.Text;

/// <summary>Everything a label's layout depends on; while it stays equal, the last layout is reused.</summary>
internal readonly record struct TextLayoutKey(string Value, bool Rich, float FontSize, float Scale, float Width, Color Color, TextAlign Align);
