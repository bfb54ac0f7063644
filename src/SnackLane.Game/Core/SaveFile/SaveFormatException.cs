namespace SnackLane.Core;

/// <summary>A save file that fails validation; the message says what is wrong with it.</summary>
public sealed class SaveFormatException(string message) : Exception(message);
