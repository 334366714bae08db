namespace DongXanh.Game.Content;

/// <summary>What the host tells the game at launch.</summary>
public sealed record GameOptions
{
    /// <summary>The save was damaged and moved aside; the game scene tells the player at its start.</summary>
    public bool RecoveredDamagedSave { get; init; }

    /// <summary>A write-ahead log beside the save was not written for it and was moved aside; the farm is the save as it was.</summary>
    public bool StrayLogSetAside { get; init; }

    /// <summary>How many backups of the farm are kept; the damaged-save notice tells the player how to restore one.</summary>
    public int BackupCount { get; init; }

    /// <summary>The clips of the sound cues, by cue; null synthesises them.</summary>
    public IReadOnlyDictionary<string, Engine.Audio.AudioClip>? Sounds { get; init; }

    /// <summary>Every rewarded video fails to load, so the player sees what happens without one.</summary>
    public bool AdsFail { get; init; }

    /// <summary>The ad unit the rewarded videos are asked for.</summary>
    public string RewardedVideoAdUnit { get; init; } = "dongxanh-desktop-rewarded";

    /// <summary>The folder the save lives in, shown in the settings; empty when not known.</summary>
    public string SaveFolder { get; init; } = "";

    /// <summary>The language asked for on the command line, for this launch only, over the one in the settings; null for none.</summary>
    public string? Language { get; init; }

    /// <summary>Kinds of farm object this launch adds to the game's own, each one declaration.</summary>
    public IReadOnlyList<Kinds.FarmKind> Kinds { get; init; } = [];

    /// <summary>The window's fullscreen switch, or null without a window.</summary>
    public Engine.IWindowMode? Window { get; init; }
}
