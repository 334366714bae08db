namespace DongXanh.TestSupport;

/// <summary>Something a test needs of the machine it runs on.</summary>
public enum Need
{
    /// <summary>Unix file modes that hold: not Windows, which has none, and not root, who writes through them.</summary>
    UnixNonRoot,

    /// <summary>A virtual display from xvfb-run; never skipped on CI (CI=true), where a missing one must fail.</summary>
    Display,

    /// <summary>SQLite's own shell, sqlite3, as another program on the save; never skipped on CI (CI=true), which installs it.</summary>
    SqliteShell,
}
