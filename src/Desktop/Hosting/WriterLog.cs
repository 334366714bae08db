using DongXanh.Engine;

namespace DongXanh.Desktop.Hosting;

/// <summary>A log that writes each line to a text writer as it comes, from any thread.</summary>
internal sealed class WriterLog(TextWriter writer) : IDebugLog
{
    public void Write(string line)
    {
        lock (writer) writer.WriteLine(line);
    }
}
