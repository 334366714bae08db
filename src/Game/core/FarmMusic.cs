using DongXanh.Engine;
using DongXanh.Game.Content.Sound;

namespace DongXanh.Game.Core;

/// <summary>
/// The farm's tune, from the moment the farm comes up after the loading screen: it fades in, plays at the
/// music volume of the settings, and pauses while the sound is off.
/// </summary>
public sealed class FarmMusic : Behaviour
{
    /// <summary>Seconds the tune takes to come up to its volume.</summary>
    public const float FadeIn = 4f;

    private float _playing;

    /// <inheritdoc />
    public override void Start()
    {
        Engine.Audio.MusicVolume = 0f;
        Engine.Audio.PlayMusic(new FarmTune());
        Log($"music: the farm's tune starts, {FarmTune.LoopLength / (float)FarmTune.Rate:0.0} s a loop, fading in over {FadeIn:0} s");
    }

    /// <inheritdoc />
    public override void Update()
    {
        _playing += Time.UnscaledDeltaTime;
        var fade = Math.Clamp(_playing / FadeIn, 0f, 1f);
        // Eased at both ends, so the tune neither jumps in nor stops short at its volume.
        fade = fade * fade * (3f - 2f * fade);
        Engine.Audio.MusicVolume = fade * PlayerSettings.Current.MusicVolume / 100f;
    }
}
