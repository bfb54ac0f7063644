namespace SnackLane.Platform;

/// <summary>A named animation: code that fills a fresh sequence with tweens on the player's object.</summary>
public sealed record AnimationClip(string Name, Action<Sequence, Transform> Build, bool Loop);
