/*
 * Serves canned texts and records each requested address. Get settles the outcome from the table
 * at once; Hold only decides whether the caller receives it finished or as a pending request,
 * whose text and error stay null until Complete releases it.
 */
namespace SnackLane.Platform;

/// <summary>Answers from a table; an address not in it fails.</summary>
public sealed class FakeWebText : IWebText
{
    public Dictionary<string, string> Responses { get; } = new();
    public List<string> Requested { get; } = new();
    /// <summary>When set, requests stay pending until <see cref="Complete"/>.</summary>
    public bool Hold { get; set; }
    readonly List<Pending> _pending = new();

    public WebTextRequest Get(string url, TimeSpan timeout, int maxBytes)
    {
        Requested.Add(url);
        var text = Responses.TryGetValue(url, out var t) ? t : null;
        // A text exactly at the limit passes: with maxBytes 5, a length of 5 is returned and a
        // length of 6 gives "too large".
        var error = text is null ? "not found" : text.Length > maxBytes ? "too large" : null;
        if (!Hold) return new CompletedWebTextRequest(text, error);
        var p = new Pending(text, error);
        _pending.Add(p);
        return p;
    }

    public void Complete()
    {
        foreach (var p in _pending) p.Done = true;
        _pending.Clear();
    }

    sealed class Pending(string? text, string? error) : WebTextRequest
    {
        public bool Done;
        public override bool IsDone => Done;
        public override string? Text => Done && error is null ? text : null;
        public override string? Error => Done ? error : null;
    }
}
