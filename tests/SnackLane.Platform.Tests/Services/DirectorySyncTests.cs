/*
 * Checks that DirectorySync.Flush returns true for an existing folder and false for a missing one,
 * where an exception would fail the test.
 */
namespace SnackLane.Platform.Tests;

public sealed class DirectorySyncTests
{
    [Fact]
    public void A_folder_is_flushed_and_a_missing_one_reports_failure_without_throwing()
    {
        var folder = Directory.CreateTempSubdirectory("snacklane-sync-").FullName;
        try
        {
            Assert.True(DirectorySync.Flush(folder));
            Assert.False(DirectorySync.Flush(Path.Combine(folder, "missing")));
        }
        finally
        {
            Directory.Delete(folder);
        }
    }
}
