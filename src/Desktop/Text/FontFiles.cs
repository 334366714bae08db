namespace DongXanh.Desktop.Text;

/// <summary>The font files text is drawn with: a regular face and, when one sits beside it, its bold face.</summary>
internal sealed record FontFiles(string Regular, string? Bold);
