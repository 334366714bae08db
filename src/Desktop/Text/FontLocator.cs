using System.Diagnostics;

namespace DongXanh.Desktop.Text;

/// <summary>
/// Finds a font with Vietnamese letters: the player's --font first, then the game's own DejaVu Sans,
/// which travels with it so the game looks the same on every system. Should that file be gone, what
/// fontconfig picks for Vietnamese sans-serif, then the usual DejaVu, Noto and Liberation files.
/// </summary>
internal static class FontLocator
{
    /// <summary>The font the game ships, beside the game; its bold face and its licence sit with it.</summary>
    public static string Bundled { get; } = Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans.ttf");

    public static readonly IReadOnlyList<string> KnownFonts =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/opentype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
    ];

    /// <summary>The fonts to use; throws <see cref="FontNotFoundException"/> when there is none.</summary>
    public static FontFiles Locate(string? option, Func<string?> fontconfig, Func<string, bool> exists) =>
        Locate(option, Bundled, fontconfig, exists);

    /// <summary>The fonts to use, with the game's own font at <paramref name="bundled"/>.</summary>
    public static FontFiles Locate(string? option, string bundled, Func<string?> fontconfig, Func<string, bool> exists)
    {
        if (option != null)
        {
            if (!exists(option)) throw new FontNotFoundException($"the font given with --font was not found: {option}");
            return new FontFiles(option, BoldBeside(option, exists));
        }
        var found = Candidates(bundled, fontconfig).FirstOrDefault(f => IsOutlineFont(f) && exists(f))
            ?? throw new FontNotFoundException(
                $"no font with Vietnamese letters was found (the game's own {bundled} is missing); reinstall the game or name a TTF with --font PATH");
        return new FontFiles(found, BoldBeside(found, exists));
    }

    /// <summary>Asks fontconfig for its Vietnamese sans-serif; null when fontconfig is missing or silent.</summary>
    public static string? AskFontconfig()
    {
        try
        {
            using var fc = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", "sans-serif:lang=vi"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (fc == null) return null;
            var answer = fc.StandardOutput.ReadToEnd().Trim();
            return fc.WaitForExit(5000) && fc.ExitCode == 0 && answer.Length > 0 ? answer : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    /// <summary>The bold face next to a regular one: X.ttf → X-Bold.ttf, X-Regular.ttf → X-Bold.ttf.</summary>
    public static string? BoldBeside(string regular, Func<string, bool> exists)
    {
        var dir = Path.GetDirectoryName(regular) ?? "";
        var name = Path.GetFileNameWithoutExtension(regular);
        var ext = Path.GetExtension(regular);
        if (name.EndsWith("-Regular", StringComparison.Ordinal)) name = name[..^"-Regular".Length];
        var bold = Path.Combine(dir, name + "-Bold" + ext);
        return bold != regular && exists(bold) ? bold : null;
    }

    // Lazily: fontconfig is asked only when the game's own font is missing.
    private static IEnumerable<string> Candidates(string bundled, Func<string?> fontconfig)
    {
        yield return bundled;
        if (fontconfig() is { } fc) yield return fc;
        foreach (var known in KnownFonts) yield return known;
    }

    // fontconfig may answer with a bitmap or Type 1 font, which the text renderer cannot read.
    private static bool IsOutlineFont(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
}
