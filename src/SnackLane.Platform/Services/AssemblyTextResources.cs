using System.Reflection;

namespace SnackLane.Platform;

/// <summary>Texts embedded in an assembly under their relative path, looked up with or without ".json".</summary>
public sealed class AssemblyTextResources(Assembly assembly) : ITextResources
{
    public string? Load(string name)
    {
        var stream = assembly.GetManifestResourceStream(name) ?? assembly.GetManifestResourceStream(name + ".json");
        if (stream is null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
