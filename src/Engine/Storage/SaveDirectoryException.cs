namespace DongXanh.Engine.Storage;

/// <summary>The save directory cannot be created or written, so the game cannot keep a farm there.</summary>
public sealed class SaveDirectoryException : IOException
{
    /// <summary>Creates the exception with a message naming the directory and the reason.</summary>
    public SaveDirectoryException(string message, Exception? innerException = null)
        : base(message, innerException)
    {
    }
}
