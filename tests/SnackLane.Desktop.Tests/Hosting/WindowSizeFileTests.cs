/*
 * Checks how WindowSizeFile stores the window size, falls back to its default size on a missing or
 * unusable file, and shrinks a remembered size to the screen.
 */
using SnackLane.Desktop.Hosting;

namespace SnackLane.Desktop.Tests.Hosting;

[Collection("Engine")]
public sealed class WindowSizeFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test and each row, so every case gets an empty folder
    /// that Dispose deletes afterwards.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("snacklane-window-").FullName;

    string PathOf(string name) => Path.Combine(_folder, name);

    [Fact]
    public void The_size_written_is_read_back_and_no_temporary_file_stays()
    {
        var file = new WindowSizeFile(PathOf("window.txt"));
        Assert.Equal((WindowSizeFile.DefaultWidth, WindowSizeFile.DefaultHeight), file.Read());
        file.Write(720, 1280);
        Assert.Equal((720, 1280), new WindowSizeFile(PathOf("window.txt")).Read());
        Assert.Equal(["window.txt"], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("540x")]
    [InlineData("1x1")]
    [InlineData("99999x960")]
    public void An_unusable_file_gives_the_default(string content)
    {
        File.WriteAllText(PathOf("window.txt"), content);
        Assert.Equal((WindowSizeFile.DefaultWidth, WindowSizeFile.DefaultHeight), new WindowSizeFile(PathOf("window.txt")).Read());
    }

    /// <summary>
    /// The rows keep 48 pixels of the screen free: on a height of 1024, 1280 shrinks to 976 and 720
    /// to 720 × 976 / 1280 = 549. For 300 × 4000 the scaled width would be 77, but it stops at 200,
    /// so the proportions give way there. A screen of 0 × 0 leaves the size alone.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1280, 1024, 549, 976)]
    [InlineData(540, 960, 1280, 1024, 540, 960)]
    [InlineData(1000, 600, 800, 1200, 752, 451)]
    [InlineData(720, 1280, 0, 0, 720, 1280)]
    [InlineData(300, 4000, 1920, 1080, 200, 1032)]
    public void A_remembered_size_shrinks_at_its_proportions_to_fit_the_screen(int w, int h, int screenW, int screenH, int fitW, int fitH)
    {
        Assert.Equal((fitW, fitH), WindowSizeFile.FitScreen(w, h, screenW, screenH));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
