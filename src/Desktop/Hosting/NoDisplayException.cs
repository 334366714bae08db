namespace DongXanh.Desktop.Hosting;

/// <summary>There is no display to open the window on, or the window cannot be opened on the one named.</summary>
internal sealed class NoDisplayException : Exception
{
    private const string Headless = "start the game with --headless to play without a window";

    public NoDisplayException()
        : base($"there is no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY leads to one); {Headless}")
    {
    }

    public NoDisplayException(Exception cause)
        : base($"the window cannot be opened on this display ({cause.Message}); {Headless}", cause)
    {
    }
}
