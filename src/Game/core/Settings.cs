namespace DongXanh.Game.Core;

/// <summary>
/// What the player set for the game itself rather than for the farm: kept in settings.json beside the
/// save, never in the save, whose keys are the farm's. Every value is held in its range.
/// </summary>
public sealed record Settings
{
    /// <summary>The smallest and largest UI scale, in percent.</summary>
    public const int MinUiScale = 75, MaxUiScale = 150;

    /// <summary>"vi" or "en"; null follows the system's language.</summary>
    public string? Language { get; init; }

    /// <summary>Loudness of the sound cues, 0 to 100 percent.</summary>
    public int EffectsVolume { get; init => field = Math.Clamp(value, 0, 100); } = 100;

    /// <summary>Loudness of the music, 0 to 100 percent.</summary>
    public int MusicVolume { get; init => field = Math.Clamp(value, 0, 100); } = 60;

    /// <summary>Size of the head-up display and the panels, 75 to 150 percent.</summary>
    public int UiScale { get; init => field = Math.Clamp(value, MinUiScale, MaxUiScale); } = 100;

    /// <summary>Whether the window fills the screen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Where the camera was at the last quit, or null before the first.</summary>
    public CameraPlace? Camera { get; init; }

    /// <summary>Whether a language code is one the game speaks.</summary>
    public static bool Speaks(string? code) => code is "vi" or "en";
}

/// <summary>The camera's centre and zoom (half the view's height, in world units).</summary>
public readonly record struct CameraPlace(float X, float Y, float Zoom);
