namespace DongXanh.Game.Tests.Harness;

/// <summary>
/// The game's shared statics are process-wide, so within one process the game tests run one at a time;
/// the shards of Game.Tests.props are what run them side by side, a process each.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "game";
}
