namespace SnackLane.Game.Tests;

/// <summary>Tests that drive an engine share its statics, so they never run in parallel.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
