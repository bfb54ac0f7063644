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
            using (var first = InstanceLock.TryAcquire(folder))
            {
                Assert.NotNull(first);
                Assert.Null(InstanceLock.TryAcquire(folder));
            }
            using var again = InstanceLock.TryAcquire(folder);
            Assert.NotNull(again);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
