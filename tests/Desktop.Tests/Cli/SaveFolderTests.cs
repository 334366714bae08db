/*
 * Checks where SaveFolder.For puts the save folder on each system, and what SaveFolder.Missing
 * says when there is none. The environment, the user's home and the special folders all come in as
 * delegates, so rows for Linux, Windows and macOS run on whatever machine hosts the tests. A null
 * result means no absolute folder was found.
 */
using System.Runtime.InteropServices;
using DongXanh.Desktop.Cli;

namespace DongXanh.Desktop.Tests.Cli;

public sealed class SaveFolderTests
{
    /// <summary>
    /// The rows fix the order: XDG_DATA_HOME, then HOME, then the userHome delegate, skipping a
    /// value that is null, empty or relative. With "rel", "rel/home" and "/db" the first two are
    /// passed over, giving "/db/.local/share/DongXanh".
    /// </summary>
    [Theory]
    [InlineData("/xdg", "rel", "/db", "/xdg/DongXanh")]
    [InlineData(null, "/home/p", "/db", "/home/p/.local/share/DongXanh")]
    [InlineData(null, null, "/db", "/db/.local/share/DongXanh")]
    [InlineData("rel", "rel/home", "/db", "/db/.local/share/DongXanh")]
    [InlineData(null, "", null, null)]
    [InlineData(null, "rel", "also/rel", null)]
    public void On_linux_the_save_folder_is_the_same_absolute_xdg_one_every_launch_or_none(string? xdg, string? home, string? userHome, string? expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, SaveFolder.For(OSPlatform.Linux, env.GetValueOrDefault, () => userHome, _ => "/not/asked"));
    }

    // Windows and macOS keep a program's data in the folder .NET names local application data there;
    // the XDG variables and HOME mean nothing to them.
    [Theory]
    [InlineData("Windows", "/users/p/AppData/Local", "/users/p/AppData/Local/DongXanh")]
    [InlineData("OSX", "/Users/p/Library/Application Support", "/Users/p/Library/Application Support/DongXanh")]
    [InlineData("Windows", "", null)]
    [InlineData("OSX", "Library/Application Support", null)]
    public void On_windows_and_macos_the_save_folder_is_in_local_application_data(string system, string localData, string? expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = "/xdg", ["HOME"] = "/home/p" };

        // Wrong sources get recognisable answers, "/db" and "/wrong/folder", so using one fails
        // the comparison.
        var found = SaveFolder.For(OSPlatform.Create(system.ToUpperInvariant()), env.GetValueOrDefault, () => "/db",
            f => f == Environment.SpecialFolder.LocalApplicationData ? localData : "/wrong/folder");

        Assert.Equal(expected, found);
    }

    [Theory]
    [InlineData("WINDOWS", "LOCALAPPDATA")]
    [InlineData("OSX", "HOME")]
    [InlineData("LINUX", "XDG_DATA_HOME")]
    public void Each_system_says_which_folder_it_lacks_and_asks_for_a_save_dir(string system, string named)
    {
        var sentence = SaveFolder.Missing(OSPlatform.Create(system));
        Assert.Contains(named, sentence);
        Assert.EndsWith("start the game with --save-dir DIR", sentence);
    }
}
