using System.Numerics;

namespace DongXanh.Engine;

/// <summary>
/// The input the game reads in one frame. The mouse acts as one touch; a release stays visible as an
/// Ended touch until a physics step has seen it, so a lift in a frame without a step is never lost.
/// </summary>
public sealed class InputState
{
    /// <summary>Travel in pixels before a held press counts as moving, so a click with a shaky hand stays a tap.</summary>
    public const float TapSlop = 6f;

    private bool _wasDown;
    private bool _endedPending;
    private bool _endedSeenByStep;
    private Vector2 _pressPosition;
    private bool _pastSlop;
    private Vector2 _lastPosition;
    private Touch _touch;
    private int _touchCount;

    /// <summary>Pointer position in screen pixels, y down.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Pointer movement since the last frame, in pixels.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Primary button held.</summary>
    public bool PrimaryHeld { get; private set; }

    /// <summary>Primary button went down this frame.</summary>
    public bool PrimaryPressedThisFrame { get; private set; }

    /// <summary>Primary button came up this frame.</summary>
    public bool PrimaryReleasedThisFrame { get; private set; }

    /// <summary>Wheel turn this frame, in notches (positive away from the user).</summary>
    public float WheelDelta { get; private set; }

    /// <summary>The back key (Escape) is held.</summary>
    public bool BackHeld { get; private set; }

    /// <summary>The keys held this frame.</summary>
    public Key KeysHeld { get; private set; }

    /// <summary>The keys that went down this frame.</summary>
    public Key KeysPressed { get; private set; }

    /// <summary>
    /// Where a mouse rests over the window with no button down, in screen pixels; null while a button is
    /// held, for a finger, and for a pointer outside the window.
    /// </summary>
    public Vector2? HoverPosition { get; private set; }

    /// <summary>Screen position of a second finger, for pinch, when one is down.</summary>
    public Vector2? SecondTouch { get; private set; }

    /// <summary>Number of touches reported this frame (0 or 1 for the mouse; 2 while pinching).</summary>
    public int TouchCount => _touchCount + (SecondTouch.HasValue && _touchCount > 0 ? 1 : 0);

    /// <summary>Whether the pointer is over a user-interface element this frame.</summary>
    public bool IsPointerOverUI { get; internal set; }

    /// <summary>The first touch; check <see cref="TouchCount"/> first.</summary>
    public Touch GetTouch(int index) => index == 0
        ? _touch
        : new Touch(1, TouchPhase.Moved, SecondTouch ?? Vector2.Zero, Vector2.Zero);

    /// <summary>Whether a key is held.</summary>
    public bool GetKey(Key key) => (KeysHeld & key) != 0;

    /// <summary>Whether a key went down this frame.</summary>
    public bool GetKeyDown(Key key) => (KeysPressed & key) != 0;

    /// <summary>Whether the primary button went down this frame (Unity-style index 0).</summary>
    public bool GetMouseButtonDown(int button) => button == 0 && PrimaryPressedThisFrame;

    /// <summary>Whether the primary button came up this frame.</summary>
    public bool GetMouseButtonUp(int button) => button == 0 && PrimaryReleasedThisFrame;

    /// <summary>Whether the primary button is held.</summary>
    public bool GetMouseButton(int button) => button == 0 && PrimaryHeld;

    internal void Sample(InputSnapshot s)
    {
        var pos = s.PointerPosition;
        MouseDelta = pos - _lastPosition;
        _lastPosition = pos;
        MousePosition = pos;
        PrimaryPressedThisFrame = s.PrimaryDown && !_wasDown;
        PrimaryReleasedThisFrame = !s.PrimaryDown && _wasDown;
        PrimaryHeld = s.PrimaryDown;
        WheelDelta = s.WheelDelta;
        BackHeld = s.BackHeld;
        KeysPressed = s.Keys & ~KeysHeld;
        KeysHeld = s.Keys;
        HoverPosition = s.Hovering && !s.PrimaryDown ? pos : null;
        SecondTouch = s.PrimaryDown ? s.SecondTouch : null;
        _wasDown = s.PrimaryDown;
        UpdateTouch(pos);
    }

    private void UpdateTouch(Vector2 pos)
    {
        if (PrimaryPressedThisFrame)
        {
            _pressPosition = pos;
            _pastSlop = false;
            _endedPending = false;
            SetTouch(TouchPhase.Began, pos);
            return;
        }
        if (PrimaryHeld)
        {
            if (!_pastSlop && Vector2.Distance(pos, _pressPosition) > TapSlop) _pastSlop = true;
            var moved = _pastSlop && MouseDelta != Vector2.Zero;
            SetTouch(moved ? TouchPhase.Moved : TouchPhase.Stationary, pos);
            return;
        }
        if (PrimaryReleasedThisFrame)
        {
            _endedPending = true;
            _endedSeenByStep = false;
            SetTouch(TouchPhase.Ended, pos);
            return;
        }
        if (_endedPending && !_endedSeenByStep)
        {
            SetTouch(TouchPhase.Ended, pos);
            return;
        }
        _endedPending = false;
        _touchCount = 0;
        _touch = _touch with { Phase = TouchPhase.Ended };
    }

    private void SetTouch(TouchPhase phase, Vector2 pos)
    {
        _touchCount = 1;
        _touch = new Touch(0, phase, pos, MouseDelta);
    }

    /// <summary>Called after each physics step: a pending release has now been seen.</summary>
    internal void NotifyFixedStep()
    {
        if (_endedPending) _endedSeenByStep = true;
    }
}
