namespace SnackLane.Platform.Tests;

[Collection("Engine")]
public class FilePreferenceStoreTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "snacklane-prefs-" + Guid.NewGuid().ToString("N"));
    readonly GameHost _host;

    public FilePreferenceStoreTests()
    {
        Directory.CreateDirectory(_folder);
        _host = GameHost.Headless([]);
    }

    string PrefsPath => Path.Combine(_folder, "prefs.json");

    [Fact]
    public void Values_of_each_kind_survive_a_save_and_reload_and_kinds_do_not_mix()
    {
        var store = new FilePreferenceStore(PrefsPath);
        store.SetInt("i", -7);
        store.SetFloat("f", 0.1f);
        store.SetString("s", "\"quoted\" ünïcode");
        store.Save();
        var again = new FilePreferenceStore(PrefsPath);
        Assert.Equal(-7, again.GetInt("i"));
        Assert.Equal(0.1f, again.GetFloat("f"));
        Assert.Equal("\"quoted\" ünïcode", again.GetString("s"));
        Assert.Equal(3, again.GetInt("f", 3));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"k\": {\"double\": 1}}")]
    [InlineData("[1,2]")]
    [InlineData("")]
    public void An_unreadable_file_is_moved_aside_logged_and_an_empty_store_used(string content)
    {
        File.WriteAllText(PrefsPath, content);
        var store = new FilePreferenceStore(PrefsPath);
        Assert.Equal(0, store.Count);
        Assert.False(File.Exists(PrefsPath));
        var aside = Assert.Single(Directory.GetFiles(_folder, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(_host.LogLines.Errors, e => e.Contains("moved aside", StringComparison.Ordinal));
    }

    [Fact]
    public void Changes_are_written_at_most_once_a_second()
    {
        var store = new FilePreferenceStore(PrefsPath);
        store.SetInt("a", 1);
        store.Tick(10.0);
        Assert.True(File.Exists(PrefsPath));
        store.SetInt("a", 2);
        store.Tick(10.5);
        Assert.Equal(1, new FilePreferenceStore(PrefsPath).GetInt("a"));
        store.Tick(11.0);
        Assert.Equal(2, new FilePreferenceStore(PrefsPath).GetInt("a"));
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
