namespace SnackLane.Core;

/// <summary>Reads one plain value; the reader is a ref struct, so no Func fits.</summary>
delegate TValue ReadValue<TValue>(ref SaveReader reader);
