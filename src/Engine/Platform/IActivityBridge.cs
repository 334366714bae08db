namespace DongXanh.Engine;

/// <summary>Calls a named, argument-less method of the host activity (on Android, the app's activity).</summary>
public interface IActivityBridge
{
    /// <summary>Calls a method that returns nothing.</summary>
    void Call(string method);

    /// <summary>Calls a method that returns a bool; false when it has no answer.</summary>
    bool CallBool(string method);

    /// <summary>Calls a method that returns a string; "" when it has no answer.</summary>
    string CallString(string method);
}
