namespace SnackLane.Platform;

/// <summary>One stored preference: exactly one of the three kinds.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string? String);
