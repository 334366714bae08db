using DongXanh.Engine;
using DongXanh.Engine.Audio;

namespace DongXanh.Game.Feedback;

/// <summary>Plays its object's sound each time the object comes into view.</summary>
public sealed class CueOnShow : Behaviour
{
    private long _lastFrame = -2;

    /// <inheritdoc />
    public override void Update()
    {
        // A hidden object gets no frames, so a gap in the frames is a new showing.
        if (Time.FrameCount != _lastFrame + 1) GameObject.GetComponent<AudioSource>()?.Play();
        _lastFrame = Time.FrameCount;
    }
}
