namespace SnackLane.Core;

/// <summary>The kind of a member's value in a save file; the byte values are part of the file format.</summary>
public enum SaveTag : byte
{
    Bool = 1,
    Int = 2,
    Long = 3,
    Float = 4,
    Double = 5,
    Decimal = 6,
    DateTime = 7,
    String = 8,
    Record = 9,
    RecordList = 10,
}
