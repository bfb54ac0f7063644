namespace SnackLane.Platform;

/// <summary>Packaged texts by name, such as "LanguagesFile/local_lang_en".</summary>
public interface ITextResources
{
    /// <summary>The text, or null when there is no resource of that name.</summary>
    string? Load(string name);
}
