using DongXanh.Engine;
using DongXanh.Game.Core;

namespace DongXanh.Game.Save;

/// <summary>Clears again the scenery and opens again the areas that the save lists as removed.</summary>
public sealed class LoadDataEnv : Behaviour
{
    /// <inheritdoc />
    public override void Start()
    {
        if (Login_DataEnv.Sl <= 0) return;
        foreach (var name in Login_DataEnv.lstName_moitruong)
            if (Engine.FindAll(o => o.Name == name && o.Tag == Tags.Scenery).FirstOrDefault() is { } piece) Destroy(piece);
    }
}
