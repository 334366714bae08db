using System.Diagnostics;

namespace DongXanh.TestSupport;

/// <summary>Runs a system program for a test fixture (mount, chattr) and says whether it succeeded.</summary>
public static class SystemTool
{
    /// <summary>True when the program ran and exited 0; false when it failed or is not there.</summary>
    public static bool Run(string program, params string[] args)
    {
        if (OperatingSystem.IsWindows()) return false;
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, UseShellExecute = false })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>A fresh, empty scratch folder under the temp folder.</summary>
    public static string ScratchFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "dongxanh-probe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
