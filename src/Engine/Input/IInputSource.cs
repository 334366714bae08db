namespace DongXanh.Engine;

/// <summary>Supplies the raw input of each frame: the desktop mouse and keyboard, or a script.</summary>
public interface IInputSource
{
    /// <summary>The state at the start of this frame.</summary>
    InputSnapshot Read();
}
