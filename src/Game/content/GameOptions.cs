namespace DongXanh.Game.Content;

/// <summary>What the host tells the game at launch.</summary>
public sealed record GameOptions
{
    /// <summary>The save was damaged and moved aside; the game scene tells the player at its start.</summary>
    public bool RecoveredDamagedSave { get; init; }

    /// <summary>How many backups of the farm are kept; the damaged-save notice tells the player how to restore one.</summary>
    public int BackupCount { get; init; }

    /// <summary>The clips of the sound cues, by cue; null synthesises them.</summary>
    public IReadOnlyDictionary<string, Engine.Audio.AudioClip>? Sounds { get; init; }
}
