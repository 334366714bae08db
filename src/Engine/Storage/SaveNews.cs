namespace DongXanh.Engine.Storage;

/// <summary>What happened to the save while the game played, for the log and for the player.</summary>
/// <param name="Kind">What it was.</param>
/// <param name="Detail">One line for the debug log.</param>
/// <param name="KeptAside">Where a file found in save.db's place was moved, when one was.</param>
public sealed record SaveNews(SaveNewsKind Kind, string Detail, string? KeptAside = null);

/// <summary>The kinds of <see cref="SaveNews"/>.</summary>
public enum SaveNewsKind
{
    /// <summary>Another program holds the save: changes wait in memory, in order, and are tried again every frame.</summary>
    Waiting,

    /// <summary>Every change that waited has been written.</summary>
    Written,

    /// <summary>save.db was deleted or replaced while the game ran; the whole farm was written to a fresh one.</summary>
    Rewritten,
}

/// <summary>A save that tells the game what happens to it while it plays.</summary>
public interface ISaveWatch
{
    /// <summary>Raised on the game thread, during the write or the retry that found it out.</summary>
    event Action<SaveNews>? News;

    /// <summary>Whether changes are waiting for another program to let go of the save.</summary>
    bool WritesWaiting { get; }
}
