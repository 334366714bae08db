namespace DongXanh.Engine;

/// <summary>The desktop has no activity: each call is logged and answers a neutral value.</summary>
public sealed class DesktopActivity(IDebugLog log) : IActivityBridge
{
    /// <summary>Methods called so far, oldest first.</summary>
    public List<string> Calls { get; } = [];

    /// <inheritdoc />
    public void Call(string method) => Note(method);

    /// <inheritdoc />
    public bool CallBool(string method)
    {
        Note(method);
        return false;
    }

    /// <inheritdoc />
    public string CallString(string method)
    {
        Note(method);
        return "";
    }

    private void Note(string method)
    {
        Calls.Add(method);
        log.Write("activity: " + method);
    }
}
