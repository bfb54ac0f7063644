namespace SnackLane.Platform;

/// <summary>A scene of the build list: its name, index and the code that creates its objects.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<Scene> Build);
