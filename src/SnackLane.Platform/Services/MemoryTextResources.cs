/*
 * Looks a name up in Texts first, then in Fallback; null when neither has it.
 */
namespace SnackLane.Platform;

public sealed class MemoryTextResources : ITextResources
{
    public Dictionary<string, string> Texts { get; } = new();
    public ITextResources? Fallback { get; set; }

    public string? Load(string name) => Texts.TryGetValue(name, out var t) ? t : Fallback?.Load(name);
}
