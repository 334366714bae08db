using System.Diagnostics;

namespace DongXanh.Desktop.Tests.Launch;

/// <summary>Sends Unix signals to a process by id, through the system's kill command.</summary>
internal static class Signals
{
    public static void Send(int pid, string signal)
    {
        using var kill = Process.Start("kill", ["-" + signal, pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        if (kill.ExitCode != 0) throw new InvalidOperationException($"kill -{signal} {pid} failed");
    }
}
