using DongXanh.Engine;

namespace DongXanh.Game.Save;

/// <summary>Clears again the scenery and opens again the areas that the save lists as removed.</summary>
public sealed class LoadDataEnv : Behaviour
{
    /// <inheritdoc />
    public override void Start()
    {
        if (Login_DataEnv.Sl <= 0) return;
        foreach (var name in Login_DataEnv.lstName_moitruong)
            if (Engine.FindAll(o => o.Name == name && o.Tag == SceneryTag).FirstOrDefault() is { } piece) Destroy(piece);
    }

    /// <summary>Scenery and locked areas carry this tag, so a bare-number name finds the scenery piece, not a shop entry.</summary>
    public const string SceneryTag = "env";
}
