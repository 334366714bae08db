namespace DongXanh.Desktop.Cli;

/// <summary>What the player asked for on the command line, with the defaults filled in.</summary>
internal sealed record HostOptions
{
    /// <summary>Print the usage and stop.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>Where save.db and the logs live.</summary>
    public string SaveDir { get; init; } = "";

    /// <summary>"vi" or "en" instead of the system language, or null.</summary>
    public string? Language { get; init; }

    /// <summary>No window, no GPU: game time stepped at 60 frames a second, as fast as the CPU allows.</summary>
    public bool Headless { get; init; }

    /// <summary>Quit normally after this many seconds of game time, or never.</summary>
    public float? RunFor { get; init; }

    /// <summary>PNG written from the last frame drawn before a timed quit, or null.</summary>
    public string? Screenshot { get; init; }

    /// <summary>The TTF to draw text with, before any system font.</summary>
    public string? FontPath { get; init; }

    /// <summary>Every rewarded video fails to load.</summary>
    public bool AdsFail { get; init; }

    /// <summary>The window's first size in pixels, or null for 1280×720.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Debug log lines also go to stderr.</summary>
    public bool Verbose { get; init; }

    /// <summary>Print the backups of the save folder instead of playing.</summary>
    public bool ListBackups { get; init; }

    /// <summary>Draw the art into this cache folder and stop (the game starts itself so), or null.</summary>
    public string? DrawArt { get; init; }

    /// <summary>The scale <see cref="DrawArt"/> draws at.</summary>
    public float? ArtScale { get; init; }

    /// <summary>The backup to copy over the save instead of playing, numbered as --list-backups shows them, or null.</summary>
    public int? RestoreBackup { get; init; }
}
