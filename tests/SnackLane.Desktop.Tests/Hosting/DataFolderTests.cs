/*
 * Checks the order in which DataFolder.Resolve picks its folder: a non-empty option, then the
 * environment variable, then a rooted default folder named snacklane. The variable lookup is
 * passed in as a function, so no test has to set a real one.
 */
using SnackLane.Desktop.Hosting;

namespace SnackLane.Desktop.Tests.Hosting;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/tmp/opt", "/tmp/env", "/tmp/opt")]
    [InlineData(null, "/tmp/env", "/tmp/env")]
    [InlineData("", "/tmp/env", "/tmp/env")]
    public void The_option_wins_over_the_environment(string? option, string? env, string expected)
    {
        Assert.Equal(expected, DataFolder.Resolve(option, name => name == DataFolder.EnvironmentVariable ? env : null));
    }

    [Fact]
    public void Without_either_it_is_under_the_local_application_data()
    {
        var folder = DataFolder.Resolve(null, static _ => null);
        Assert.Equal("snacklane", Path.GetFileName(folder));
        Assert.True(Path.IsPathRooted(folder));
    }
}
