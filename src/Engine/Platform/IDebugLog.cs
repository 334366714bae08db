namespace DongXanh.Engine;

/// <summary>The debug log: lines of diagnostics, never shown to the player.</summary>
public interface IDebugLog
{
    /// <summary>Writes one line.</summary>
    void Write(string line);
}
