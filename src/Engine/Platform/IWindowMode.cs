namespace DongXanh.Engine;

/// <summary>The game window's fullscreen switch, for the settings panel; a headless run has none.</summary>
public interface IWindowMode
{
    /// <summary>Whether the window fills the screen (or is about to).</summary>
    bool IsFullscreen { get; }

    /// <summary>Asks for fullscreen on or off; it takes effect before the next frame.</summary>
    void SetFullscreen(bool on);
}
