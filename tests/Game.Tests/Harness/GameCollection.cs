namespace DongXanh.Game.Tests.Harness;

/// <summary>The game's shared statics are process-wide, so game tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "game";
}
