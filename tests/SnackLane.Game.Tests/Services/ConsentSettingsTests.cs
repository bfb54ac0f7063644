/*
 * Checks that ConsentSettings.Load yields the packaged addresses, reads them from supplied JSON,
 * and falls back to empty ones without throwing when the text is malformed or absent.
 */
using SnackLane.Platform;
using SnackLane.Services;

namespace SnackLane.Game.Tests.Services;

[Collection("Engine")]
public class ConsentSettingsTests
{
    [Fact]
    public void The_packaged_settings_load_with_both_addresses_empty()
    {
        var settings = ConsentSettings.Load(new AssemblyTextResources(typeof(Consent).Assembly));
        Assert.Equal("", settings.privacyLink);
        Assert.Equal("", settings.privacyTextLink);
    }

    /// <summary>
    /// The null row registers no text under ResourceName at all, so it exercises a missing
    /// resource, while the second row supplies text that fails to parse.
    /// </summary>
    [Theory]
    [InlineData("{ \"privacyLink\": \"https://a.test/p\", \"privacyTextLink\": \"https://a.test/t\" }", "https://a.test/p")]
    [InlineData("{ not json", "")]
    [InlineData(null, "")]
    public void Settings_are_read_and_a_broken_or_missing_file_leaves_the_addresses_empty(string? json, string link)
    {
        using var host = GameHost.Headless([]);
        var texts = new MemoryTextResources();
        if (json is not null) texts.Texts[ConsentSettings.ResourceName] = json;
        Assert.Equal(link, ConsentSettings.Load(texts).privacyLink);
    }
}
