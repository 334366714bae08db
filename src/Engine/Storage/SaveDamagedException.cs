namespace DongXanh.Engine.Storage;

/// <summary>The save turned out damaged after it was opened; it must be set aside and a fresh farm started.</summary>
public sealed class SaveDamagedException : IOException
{
    /// <summary>Creates the exception with a message naming the save and what SQLite said.</summary>
    public SaveDamagedException(string message, Exception? innerException = null)
        : base(message, innerException)
    {
    }
}
