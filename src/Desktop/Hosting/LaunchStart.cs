using System.Runtime.ExceptionServices;
using DongXanh.Desktop.Cli;
using DongXanh.Desktop.Text;
using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Game.Content;

namespace DongXanh.Desktop.Hosting;

/// <summary>
/// The save folder's part of a launch, in the order the farm's safety wants: the save taken and
/// checked, the launch backup of the farm exactly as the last launch left it, then the sprite list and,
/// for a window, the font. A window does this on a worker while it opens; nothing here touches the
/// window, and the game runs only after it is over. A failure past the taking is kept for the game's
/// thread to report, so it reaches the log and the player as it always did.
/// </summary>
internal sealed class LaunchStart : IDisposable
{
    private readonly ExceptionDispatchInfo? _failed;

    private LaunchStart(TakenSave taken, bool quitFirst, SpriteLibrary? sprites, FontBook? fonts, ExceptionDispatchInfo? failed, ArtAhead? art = null)
    {
        Taken = taken;
        QuitFirst = quitFirst;
        Sprites = sprites;
        Fonts = fonts;
        _failed = failed;
        Art = art;
    }

    public TakenSave Taken { get; }

    /// <summary>Whether a quit was signalled before the farm opened; then nothing past the taking was done.</summary>
    public bool QuitFirst { get; }

    public SpriteLibrary? Sprites { get; }

    public FontBook? Fonts { get; }

    /// <summary>For a window: its art, loading while the window opens.</summary>
    public ArtAhead? Art { get; }

    /// <summary>Takes the save (throws SaveRefusedException) and does the rest, logging to <paramref name="log"/> once the log file exists.</summary>
    public static LaunchStart Prepare(HostOptions options, QuitSignal quit, RelayLog log)
    {
        var taken = TakenSave.Take(options.SaveDir, options.Verbose);
        log.Attach(taken.Log);
        log.Write($"host: save directory {taken.Store.SaveDirectory}{(options.Headless ? ", headless" : "")}");
        if (quit.IsRequested) return new LaunchStart(taken, true, null, null, null);
        SpriteLibrary? sprites = null;
        FontBook? fonts = null;
        ArtAhead? art = null;
        try
        {
            // Before the game reads or rewrites anything: the farm exactly as the last launch left it.
            SaveBackups.TakeAtStart(taken.Store, log.Write);
            sprites = SpriteLibrary.Load(GameApp.SpriteFolder, log);
            if (options.Headless) return new LaunchStart(taken, false, sprites, null, null);
            art = ArtAhead.Start(Path.Combine(taken.Store.SaveDirectory, "cache"), sprites.All.ToList(),
                options.WindowSize?.Height ?? DesktopWindow.DefaultHeight, ArtWorker.OfThisGame() is { } worker ? worker.TryDraw : null);
            fonts = LoadFonts(options, log);
            return new LaunchStart(taken, false, sprites, fonts, null, art);
        }
        catch (Exception e)
        {
            fonts?.Dispose();
            return new LaunchStart(taken, false, sprites, null, ExceptionDispatchInfo.Capture(e), art);
        }
    }

    // The font is found before the window shows, so a machine without one is told so plainly.
    private static FontBook LoadFonts(HostOptions options, RelayLog log)
    {
        var fontFiles = FontLocator.Locate(options.FontPath, FontLocator.AskFontconfig, File.Exists);
        log.Write($"host: font {fontFiles.Regular}{(fontFiles.Bold != null ? " with bold" : "")}");
        return FontBook.Load(fontFiles);
    }

    /// <summary>On the game's thread: throws what went wrong past the taking, as it was thrown.</summary>
    public void ThrowIfFailed() => _failed?.Throw();

    public void Dispose()
    {
        Art?.Settle();
        Fonts?.Dispose();
        Taken.Dispose();
    }
}
