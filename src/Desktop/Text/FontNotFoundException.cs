namespace DongXanh.Desktop.Text;

/// <summary>No usable font: the message tells the player how to name one with --font.</summary>
internal sealed class FontNotFoundException(string message) : Exception(message);
