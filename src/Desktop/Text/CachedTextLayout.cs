namespace DongXanh.Desktop.Text;

/// <summary>A label's last layout with what it was made from.</summary>
internal sealed record CachedTextLayout(TextLayoutKey Key, TextBlock Block);
