/*
 * Checks how FilePreferenceStore saves, reloads, throttles its writes and copes with damaged
 * files. Each test gets its own temporary folder, and a headless host whose log lines catch errors
 * from stores made without a log of their own. Most tests write through one store, or put raw text
 * on disk, and then open a second store on the same path, so what they read came from the file and
 * not from memory. Dispose removes the host and the folder after each test.
 */
namespace SnackLane.Platform.Tests;

[Collection("Engine")]
public class FilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// The random part keeps tests from seeing each other's files, including those moved aside.
    /// </summary>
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
        // "f" was saved as a float, so asking for an int finds nothing and gives the fallback, 3.
        Assert.Equal(3, again.GetInt("f", 3));
        // A finished save leaves no temporary file beside the real one.
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2]")]
    [InlineData("")]
    public void An_unreadable_file_is_moved_aside_logged_and_an_empty_store_used(string content)
    {
        File.WriteAllText(PrefsPath, content);
        var store = new FilePreferenceStore(PrefsPath);
        Assert.Equal(0, store.Count);
        Assert.False(File.Exists(PrefsPath));
        // The bad file is renamed, not deleted: its content must still be there in full under the
        // new name.
        var aside = Assert.Single(Directory.GetFiles(_folder, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(_host.LogLines.Errors, e => e.Contains("moved aside", StringComparison.Ordinal));
    }

    [Fact]
    public void Files_moved_aside_in_the_same_second_all_stay()
    {
        for (int i = 0; i < 3; i++)
        {
            File.WriteAllText(PrefsPath, "{ broken " + i);
            // Constructing the store is enough to move the broken file aside, which frees the path
            // for the next round.
            _ = new FilePreferenceStore(PrefsPath);
        }
        // Sorted because the order of a directory listing is not guaranteed. All three contents
        // must be present, so no later file replaced an earlier one.
        var aside = Directory.GetFiles(_folder, "prefs.json.corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(["{ broken 0", "{ broken 1", "{ broken 2"], aside);
    }

    [Fact]
    public void One_bad_value_costs_that_value_only_and_each_is_logged_to_the_store_s_log()
    {
        // Only the first two entries are valid. Of the rest, 1e10 is above the int maximum of
        // 2147483647, 1e39 is above the float maximum of about 3.4e38, and "two" names two kinds
        // at once.
        File.WriteAllText(PrefsPath, """
            {
              "good": { "int": 5 },
              "text": { "string": "kept" },
              "stringForInt": { "int": "7" },
              "tooBig": { "int": 1e10 },
              "huge": { "float": 1e39 },
              "unknown": { "double": 1 },
              "two": { "int": 1, "float": 2 },
              "bare": 3,
              "empty": {},
              "numberForString": { "string": 7 }
            }
            """);
        var log = new MemoryLogSink();
        var store = new FilePreferenceStore(PrefsPath, log);
        Assert.Equal((2, 5, "kept"), (store.Count, store.GetInt("good"), store.GetString("text")));
        // A rejected entry behaves like a missing one, so the caller's fallback comes back.
        Assert.Equal(9, store.GetInt("stringForInt", 9));
        Assert.Equal(1f, store.GetFloat("huge", 1f));
        string[] bad = ["stringForInt", "tooBig", "huge", "unknown", "two", "bare", "empty", "numberForString"];
        Assert.Equal(bad.Length, log.Errors.Count);
        Assert.All(bad, key => Assert.Contains(log.Errors, e => e.Contains("\"" + key + "\"", StringComparison.Ordinal)));
        // The store was given its own log, so the host's log must stay empty. The file as a whole
        // was readable, so nothing was moved aside either.
        Assert.Empty(_host.LogLines.Errors);
        Assert.Empty(Directory.GetFiles(_folder, "prefs.json.corrupt-*"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_that_is_not_finite_is_refused_at_the_door_and_the_store_still_saves(float value)
    {
        var store = new FilePreferenceStore(PrefsPath);
        store.SetFloat("timer", 12.5f);
        // The refused value leaves the earlier 12.5 in place and logs one error naming the key.
        // JSON has no number for NaN or infinity.
        store.SetFloat("timer", value);
        store.SetInt("after", 1);
        store.Save();
        var again = new FilePreferenceStore(PrefsPath);
        Assert.Equal((12.5f, 1), (again.GetFloat("timer"), again.GetInt("after")));
        Assert.Contains("\"timer\"", Assert.Single(_host.LogLines.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void Changes_are_written_at_most_once_a_second()
    {
        var store = new FilePreferenceStore(PrefsPath);
        store.SetInt("a", 1);
        // The first tick writes at once. At 10.5 only half a second has passed, so the file still
        // holds 1; at 11.0 the full second is over and 2 is written.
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
