using DongXanh.Engine.Audio;
using DongXanh.Game.Content.Sound;

namespace DongXanh.Game.Content;

/// <summary>
/// This launch's synthesised sounds: every cue and every animal call, made once on a worker while the
/// login screen shows, and handed out from there, one clip per sound however many objects play it.
/// The farm's first asking waits for the worker; a failure there reaches the game's thread as it would
/// have come from the synthesis itself.
/// </summary>
internal static class PreparedSounds
{
    private static Task<Made>? s_making;

    /// <summary>Starts making every sound; a launch calls it once, before its first scene.</summary>
    public static void Start() => s_making = Task.Run(() => new Made(
        SoundBank.Cues.ToDictionary(cue => cue, SoundBank.Synthesize, StringComparer.Ordinal),
        AnimalCalls.Keys.ToDictionary(key => key, AnimalCalls.Synthesize, StringComparer.Ordinal)));

    /// <summary>The clip of a cue, made now if this launch did not start making its sounds.</summary>
    public static AudioClip Cue(string cue) => Sounds()?.Cues.GetValueOrDefault(cue) ?? SoundBank.Synthesize(cue);

    /// <summary>The call of an animal key, made now if this launch did not start making its sounds.</summary>
    public static AudioClip Call(string key) => Sounds()?.Calls.GetValueOrDefault(key) ?? AnimalCalls.Synthesize(key);

    private static Made? Sounds() => s_making?.GetAwaiter().GetResult();

    private sealed record Made(Dictionary<string, AudioClip> Cues, Dictionary<string, AudioClip> Calls);
}
