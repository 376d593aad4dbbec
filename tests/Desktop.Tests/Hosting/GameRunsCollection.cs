namespace Desktop.Tests.Hosting;

/// <summary>
/// Tests that run the game in this process take turns: the game reaches its engine through one
/// static bridge, so two games stepping at once would drive each other's scenes.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameRunsCollection
{
    public const string Name = "runs the game in process";
}
