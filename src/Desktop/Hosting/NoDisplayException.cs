namespace DongXanh.Desktop.Hosting;

/// <summary>There is no display to open the window on.</summary>
internal sealed class NoDisplayException() : Exception(
    "there is no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY leads to one); start the game with --headless to play without a window");
