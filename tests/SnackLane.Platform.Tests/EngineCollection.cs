namespace SnackLane.Platform.Tests;

/// <summary>Tests that run the engine share its statics, so they run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection;
