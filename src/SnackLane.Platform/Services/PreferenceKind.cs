/*
 * Tells which field of a PreferenceValue counts; getters of another kind return their default.
 */
namespace SnackLane.Platform;

public enum PreferenceKind
{
    Int,
    Float,
    String,
}
