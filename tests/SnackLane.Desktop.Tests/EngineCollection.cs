namespace SnackLane.Desktop.Tests;

/// <summary>Tests that touch the engine's statics (the log among them) run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
