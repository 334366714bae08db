namespace DongXanh.Engine.Storage;

/// <summary>Another running game already holds the save directory.</summary>
public sealed class SaveInUseException : IOException
{
    /// <summary>Creates the exception with a message naming the directory.</summary>
    public SaveInUseException(string message, Exception? innerException = null)
        : base(message, innerException)
    {
    }
}
