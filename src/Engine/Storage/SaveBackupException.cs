namespace DongXanh.Engine.Storage;

/// <summary>A backup cannot be taken or restored; the message says why, and that the save was left as it was.</summary>
public sealed class SaveBackupException : IOException
{
    /// <summary>Creates the exception with a message naming the file and the reason.</summary>
    public SaveBackupException(string message, Exception? innerException = null)
        : base(message, innerException)
    {
    }
}
