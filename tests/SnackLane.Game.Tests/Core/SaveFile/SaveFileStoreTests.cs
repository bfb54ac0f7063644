/*
 * Exercises the file handling of SaveFileStore with real files under the data folder of a headless
 * host. Plant puts the main, backup and temporary files into a chosen state, then a test reads,
 * writes or deletes through the store and inspects both the folder and the host's error log. The
 * sample schemas do the encoding, so a label is enough to tell which save was loaded. The last
 * test goes through SaveCodec's own store instead.
 */
using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Game.Tests.Core.SaveFile;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other. That matters here because
/// SaveCodec.OpenStore takes no host argument, yet its files land in the data folder of the current
/// one.
/// </summary>
[Collection("Engine")]
public sealed class SaveFileStoreTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host is ready when Store asks it
    /// for the folder.
    /// </summary>
    readonly GameHost _host = GameHost.Headless([]);
    readonly SaveFileStore<SampleRecord> _store;

    public SaveFileStoreTests()
    {
        _store = Store(SampleSchemas.Encode);
    }

    public void Dispose() => _host.Dispose();

    string Folder => Path.Combine(_host.Services.DataFolder, "userData");

    /// <summary>
    /// Stores made here share one path, which lets a test put a failing encoder over files written
    /// by the normal store.
    /// </summary>
    SaveFileStore<SampleRecord> Store(Func<SampleRecord, byte[]> encode) =>
        new(Path.Combine(Folder, "myGameData.dat"), encode, SampleSchemas.Decode);

    static byte[] Save(string label) => SampleSchemas.Encode(new SampleRecord { Label = label, Count = label.Length });

    /// <summary>
    /// Turns a word from the crash table into file bytes. A dash means no file, and a word that
    /// names no kind of damage becomes the label of a valid save. "wrong version" replaces bytes 4
    /// to 7, the version field, and keeps the rest.
    /// </summary>
    static byte[]? Content(string kind) => kind switch
    {
        "-" => null,
        "truncated" => Save("A")[..20],
        "empty" => [],
        "bad checksum" => Save("A")[..^1].Append((byte)0).ToArray(),
        "wrong version" => [.. Save("A")[..4], 9, 0, 0, 0, .. Save("A")[8..]],
        _ => Save(kind),
    };

    void Plant(string path, string kind)
    {
        Directory.CreateDirectory(Folder);
        // A folder with a file inside stands where a file belongs, so it can be neither read as a
        // save nor removed as an empty folder.
        if (kind == "folder") File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "inside"), "x");
        else if (kind == "oversized")
        {
            using var stream = File.Create(path);
            // Setting the length gives a file of 17 MiB, or 17,825,792 bytes, without building
            // that content in memory.
            stream.SetLength(17 * 1024 * 1024);
        }
        else if (Content(kind) is { } bytes) File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Asks for file system entries rather than files, because a folder in the way is moved aside
    /// too.
    /// </summary>
    string[] MovedAside() => Directory.GetFileSystemEntries(Folder, "*.corrupt-*");

    /// <summary>
    /// Candidates are tried as main, backup, then temporary file, and the search stops at the first
    /// valid one. With "truncated", "empty", "A" two files are moved and the temporary one loads;
    /// with "A", "bad checksum" the backup is not judged, so nothing moves.
    /// </summary>
    public static TheoryData<string, string, string, string?, int> CrashStates => new()
    {
        // main, backup, tmp, the save that loads, files moved aside
        { "A", "B", "-", "A", 0 },
        { "truncated", "-", "-", null, 1 },
        { "empty", "-", "-", null, 1 },
        { "bad checksum", "-", "-", null, 1 },
        { "wrong version", "-", "-", null, 1 },
        { "-", "-", "A", "A", 0 },
        { "-", "B", "-", "B", 0 },
        { "bad checksum", "B", "-", "B", 1 },
        { "truncated", "empty", "A", "A", 2 },
        { "folder", "B", "-", "B", 1 },
        { "folder", "folder", "-", null, 2 },
        { "A", "folder", "-", "A", 0 },
        { "oversized", "B", "A", "B", 1 },
        { "A", "bad checksum", "-", "A", 0 },
    };

    [Theory]
    [MemberData(nameof(CrashStates))]
    public void Loads_the_right_file_after_a_crash_and_moves_bad_ones_aside(string main, string backup, string tmp, string? loads, int moved)
    {
        Plant(_store.FilePath, main);
        Plant(_store.BackupPath, backup);
        Plant(_store.TempPath, tmp);

        // Reading also moves bad files aside, so the counts below are meaningful only after this
        // call.
        Assert.Equal(loads, _store.Read()?.Label);

        Assert.Equal(moved, MovedAside().Length);
        Assert.Equal(moved, _host.LogLines.Errors.Count);
        Assert.All(_host.LogLines.Errors, line => Assert.Contains("moved aside to " + Folder, line));
        // Moving must preserve the damaged bytes. Oversized files and folders are left out because
        // Content has no bytes for them and would return a valid save.
        if (moved > 0 && main is not ("oversized" or "folder")) Assert.Contains(MovedAside(), f => File.ReadAllBytes(f).SequenceEqual(Content(main)!));

        // The next save keeps exactly the save that loaded as its backup: nothing unvalidated becomes the backup.
        Assert.True(_store.Write(new SampleRecord { Label = "C" }));
        Assert.Equal("C", _store.Read()?.Label);
        // If nothing loaded, there must be no backup file after the write either.
        Assert.Equal(loads, File.Exists(_store.BackupPath) ? SampleSchemas.Decode(File.ReadAllBytes(_store.BackupPath)).Label : null);
        Assert.False(File.Exists(_store.TempPath));
    }

    [Fact]
    public void Each_write_keeps_the_previous_save_as_the_backup()
    {
        _store.Write(new SampleRecord { Label = "first" });
        _store.Write(new SampleRecord { Label = "second" });
        _store.Write(new SampleRecord { Label = "third" });

        Assert.Equal("third", SampleSchemas.Decode(File.ReadAllBytes(_store.FilePath)).Label);
        Assert.Equal("second", SampleSchemas.Decode(File.ReadAllBytes(_store.BackupPath)).Label);
        Assert.Empty(_host.LogLines.Errors);
    }

    [Fact]
    public void A_damaged_main_file_never_becomes_the_backup_even_unread()
    {
        // No Read comes before the write, so Write itself has to check the main file before
        // letting it replace the good backup.
        Plant(_store.FilePath, "bad checksum");
        Plant(_store.BackupPath, "B");

        Assert.True(_store.Write(new SampleRecord { Label = "C" }));

        Assert.Equal("B", SampleSchemas.Decode(File.ReadAllBytes(_store.BackupPath)).Label);
        Assert.Single(MovedAside());
    }

    [Fact]
    public void A_write_whose_encoder_throws_half_way_leaves_the_files_as_they_were()
    {
        _store.Write(new SampleRecord { Label = "old" });
        _store.Write(new SampleRecord { Label = "kept" });
        var main = File.ReadAllBytes(_store.FilePath);
        var backup = File.ReadAllBytes(_store.BackupPath);
        // Label is encoded before the getter of Count throws, so the failure comes after part of
        // the record has been processed.
        var failing = Store(r => SaveFormat.Encode(new RecordSchema<SampleRecord>("SampleRecord", () => new SampleRecord())
            .String("Label", x => x.Label, (x, v) => x.Label = v)
            .Int("Count", x => throw new InvalidOperationException("getter failed"), (x, v) => { }), r));

        Assert.False(failing.Write(new SampleRecord { Label = "new" }));

        Assert.Equal(main, File.ReadAllBytes(_store.FilePath));
        Assert.Equal(backup, File.ReadAllBytes(_store.BackupPath));
        Assert.False(File.Exists(_store.TempPath));
        Assert.Contains("getter failed", Assert.Single(_host.LogLines.Errors));
    }

    [Fact]
    public void A_write_that_cannot_reach_the_disk_reports_failure_and_keeps_the_previous_save()
    {
        _store.Write(new SampleRecord { Label = "kept" });
        // A folder at the temporary path keeps the store from creating its file there, which
        // imitates a disk failure without special permissions.
        Directory.CreateDirectory(_store.TempPath);

        Assert.False(_store.Write(new SampleRecord { Label = "new" }));

        Assert.Equal("kept", _store.Read()?.Label);
        Assert.Contains("previous save is kept", Assert.Single(_host.LogLines.Errors));
    }

    [Fact]
    public void Delete_leaves_a_new_game_even_with_a_backup_and_an_unfinished_write()
    {
        _store.Write(new SampleRecord { Label = "old" });
        _store.Write(new SampleRecord { Label = "older" });
        // Main, backup and temporary file now all hold valid saves. Since Read falls back from one
        // to the next, leaving any of them behind would bring an old game back.
        Plant(_store.TempPath, "A");

        _store.Delete();

        Assert.Null(_store.Read());
        Assert.Empty(Directory.GetFiles(Folder));
    }

    [Fact]
    public void The_game_is_saved_in_userData_of_the_engine_data_folder()
    {
        // No path is passed; the assertion below finds the file under this test's host, which
        // shows where the store takes its folder from.
        var store = SaveCodec.OpenStore();

        Assert.True(store.Write(SaveCodecTests.FullGame()));

        var path = Path.Combine(_host.Services.DataFolder, "userData", "myGameData.dat");
        Assert.Equal("DovuZed", SaveCodec.Decode(File.ReadAllBytes(path))?.WorldName);
        Assert.Equal(3, store.Read()?.Businesses?[0].Id);
    }
}
