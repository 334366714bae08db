namespace DongXanh.Engine;

public sealed partial class SceneObject
{
    [Flags]
    private enum State : ushort
    {
        ActiveSelf = 1,
        ActiveInHierarchy = 2,
        KeepAlive = 4,
        Destroyed = 8,
        DestroyPending = 16,
        // The cached world transform must be worked out again before it is read.
        WorldStale = 32,
        UnderUi = 64,
        InCanvas = 128,
        // A rectangle, a canvas among the components.
        HasRect = 256,
        HasCanvas = 512,
    }

    private bool Has(State flag) => (_state & flag) != 0;

    private void Put(State flag, bool on) => _state = on ? _state | flag : _state & ~flag;
}
