namespace DongXanh.Desktop.Hosting;

/// <summary>
/// Shows the sentences of a start that could not go on (exit 1) in a message box as well, for a player
/// who has no console to read them on. Everything else written to stderr stays there only.
/// </summary>
internal static class ExitMessage
{
    private const string Prefix = "DongXanh: ";

    /// <summary>Runs the launch with a stderr that keeps a copy; returns its exit code.</summary>
    public static int Run(Func<TextWriter, int> launch, TextWriter stderr, bool noConsole, Func<string, bool> show)
    {
        var said = new StringWriter();
        var code = launch(noConsole ? new Echo(stderr, said) : stderr);
        if (code != HostLauncher.CannotStart || !noConsole) return code;
        var lines = said.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(l => l.StartsWith(Prefix, StringComparison.Ordinal) ? l[Prefix.Length..] : l);
        var text = string.Join("\n", lines);
        if (text.Length > 0) show(Capitalised(text));
        return code;
    }

    private static string Capitalised(string text) => char.ToUpperInvariant(text[0]) + text[1..];

    // Writes go to stderr as ever, and to the copy.
    private sealed class Echo(TextWriter stderr, TextWriter copy) : TextWriter
    {
        public override System.Text.Encoding Encoding => stderr.Encoding;

        public override void Write(char value)
        {
            stderr.Write(value);
            copy.Write(value);
        }

        public override void Write(string? value)
        {
            stderr.Write(value);
            copy.Write(value);
        }

        public override void Flush() => stderr.Flush();
    }
}
