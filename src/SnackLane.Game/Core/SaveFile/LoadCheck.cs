namespace SnackLane.Core;

/// <summary>
/// How a loaded member enters the live record (<see cref="RecordSchema{T}.CopyLoaded"/>): a value the check refuses is
/// logged and replaced, by the live record's own value or by a fixed one; a member the design owns is not loaded.
/// </summary>
public sealed class LoadCheck<TValue>
{
    LoadCheck(string what, Func<TValue, bool> valid, bool loads, bool resets, TValue reset)
    {
        What = what;
        Valid = valid;
        Loads = loads;
        Resets = resets;
        ResetValue = reset;
    }

    /// <summary>The design sets it and the live record keeps it, whatever the file says.</summary>
    public static LoadCheck<TValue> NotLoaded { get; } = new("", static _ => true, false, false, default!);

    public string What { get; }
    public Func<TValue, bool> Valid { get; }
    public bool Loads { get; }
    public bool Resets { get; }
    public TValue ResetValue { get; }

    /// <summary>A refused value leaves the live record's own.</summary>
    public static LoadCheck<TValue> Keep(string what, Func<TValue, bool> valid) => new(what, valid, true, false, default!);

    /// <summary>A refused value becomes <paramref name="value"/>.</summary>
    public static LoadCheck<TValue> Reset(string what, Func<TValue, bool> valid, TValue value) => new(what, valid, true, true, value);
}
