namespace Sproutwerk.Tests;

/// <summary>The scene tests share static game state, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "Shared game state";
}
