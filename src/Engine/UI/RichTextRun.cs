namespace DongXanh.Engine.UI;

/// <summary>A stretch of text with one style.</summary>
public readonly record struct RichTextRun(string Text, Color? Color, bool Bold, float? Size);
