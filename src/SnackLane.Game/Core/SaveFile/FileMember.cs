namespace SnackLane.Core;

/// <summary>A member as a save file names it: its name, its kind and, for records, the index of its record class.</summary>
readonly record struct FileMember(string Name, SaveTag Tag, int ClassIndex);
