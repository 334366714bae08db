/*
 * Checks the farm's music and the volume settings against a fake audio backend. Launch puts the
 * Speakers recorder in place of the game's backend and relaunches, and the tests then run game
 * time and read back which tunes, volumes and cues reached it. Volumes are kept in the order they
 * arrive, which lets a test judge a whole fade and not just its end.
 */
using DongXanh.Engine.Audio;
using DongXanh.Game.Core;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Sound;

[Collection(GameCollection.Name)]
public sealed class MusicTests
{
    private sealed class Speakers : IAudioBackend
    {
        public List<(string Cue, float Volume)> Played { get; } = [];
        public List<IMusicSource> Tunes { get; } = [];
        public List<float> MusicVolumes { get; } = [];
        /// <summary>
        /// The latest volume sent, or 0 as long as none has been sent.
        /// </summary>
        public float MusicVolume => MusicVolumes.Count == 0 ? 0f : MusicVolumes[^1];

        public void Play(AudioClip clip, float volume) => Played.Add((clip.Name, volume));

        public void StopAll() { }

        public void PlayMusic(IMusicSource music) => Tunes.Add(music);

        public void SetMusicVolume(float volume) => MusicVolumes.Add(volume);
    }

    /// <summary>
    /// The backend is swapped before Relaunch, so the launch under test already plays into it. The
    /// caller owns the returned game and disposes it.
    /// </summary>
    private static (GameDriver Game, Speakers Speakers) Launch()
    {
        var game = GameDriver.StartVeteran();
        var speakers = new Speakers();
        game.Audio = speakers;
        game.Relaunch();
        return (game, speakers);
    }

    [Fact]
    public void The_tune_starts_with_the_farm_and_fades_in_to_the_music_volume()
    {
        var (game, speakers) = Launch();
        using var _ = game;
        game.RunSeconds(1);
        Assert.Empty(speakers.Tunes);
        game.RunUntilGameScene();
        Assert.Single(speakers.Tunes);
        Assert.Contains(game.Log.Lines, l => l.StartsWith("music: the farm's tune starts", StringComparison.Ordinal));

        var full = new Settings().MusicVolume / 100f;
        Assert.InRange(speakers.MusicVolume, 0f, 0.05f * full);
        game.RunSeconds(FarmMusic.FadeIn / 2);
        Assert.InRange(speakers.MusicVolume, 0.3f * full, 0.7f * full);
        game.RunSeconds(FarmMusic.FadeIn / 2);
        Assert.Equal(full, speakers.MusicVolume, 3);
        // Pairs each volume with the one after it, so a single step down anywhere in the fade
        // fails.
        Assert.True(speakers.MusicVolumes.Zip(speakers.MusicVolumes.Skip(1)).All(p => p.Second >= p.First), "the fade went down on its way up");
    }

    [Fact]
    public void Mute_pauses_the_tune_and_the_effects_and_sound_on_brings_both_back_at_their_own_volumes()
    {
        var (game, speakers) = Launch();
        using var _ = game;
        game.RunUntilGameScene();
        game.RunSeconds(FarmMusic.FadeIn);
        PlayerSettings.Change(s => s with { EffectsVolume = 40, MusicVolume = 80 });
        game.RunFrames(1);
        Assert.Equal(0.8f, speakers.MusicVolume, 3);

        game.Click(game.Get("BtnSound"));
        Assert.Equal(0f, speakers.MusicVolume);
        Assert.Equal(0f, game.Runtime.Audio.MusicLevel);
        // Cleared so that the empty list below shows that the click which turns sound back on is
        // itself silent.
        speakers.Played.Clear();
        game.Click(game.Get("BtnSound"));
        Assert.Empty(speakers.Played);
        game.RunFrames(1);
        Assert.Equal(0.8f, speakers.MusicVolume, 3);

        game.Click(game.Get("BtnShop"));
        // EffectsVolume 40 reaches the backend as 40 / 100 = 0.4.
        Assert.Equal(("btn", 0.4f), speakers.Played.Single());
        PlayerSettings.Change(s => s with { MusicVolume = 0 });
        game.RunFrames(1);
        Assert.Equal(0f, speakers.MusicVolume);
    }
}
