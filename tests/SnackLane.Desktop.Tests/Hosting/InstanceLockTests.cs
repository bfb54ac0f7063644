/*
 * Checks that InstanceLock.TryAcquire gives one holder at a time the lock on a data folder, and
 * otherwise returns null with a reason in its out parameter. Each test works in its own temporary
 * folder.
 */
using SnackLane.Desktop.Hosting;

namespace SnackLane.Desktop.Tests.Hosting;

public sealed class InstanceLockTests
{
    [Fact]
    public void A_second_copy_is_refused_until_the_first_lets_go()
    {
        var folder = Directory.CreateTempSubdirectory("snacklane-lock-").FullName;
        try
        {
            // The inner scope releases the first lock before the last attempt; held to the end of
            // the try block, it would make that attempt return null.
            using (var first = InstanceLock.TryAcquire(folder, out _))
            {
                Assert.NotNull(first);
                Assert.Null(InstanceLock.TryAcquire(folder, out var refusal));
                Assert.Contains("another copy is already running", refusal);
            }
            // Disposed when the try block ends, so the lock is released before the finally block
            // deletes its folder.
            using var again = InstanceLock.TryAcquire(folder, out _);
            Assert.NotNull(again);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_refused_with_its_reason_instead_of_throwing()
    {
        var folder = Directory.CreateTempSubdirectory("snacklane-lock-").FullName;
        try
        {
            // Tests run as root, where permission bits do not stop a write; a folder at the lock's path does.
            Directory.CreateDirectory(Path.Combine(folder, InstanceLock.FileName));
            Assert.Null(InstanceLock.TryAcquire(folder, out var refusal));
            Assert.Contains("cannot write to the data folder " + folder, refusal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
