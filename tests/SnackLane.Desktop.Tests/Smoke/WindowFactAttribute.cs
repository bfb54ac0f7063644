using SnackLane.Desktop.Tests.Text;

namespace SnackLane.Desktop.Tests.Smoke;

/// <summary>
/// A test that needs a real window under Xvfb, with every script's font (the game loads them all and logs any
/// it lacks). Skipped, naming what to install, only on a machine without them outside CI.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (XvfbRun.Path is null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
            Skip = "xvfb-run is not installed (apt-get install xvfb); under CI this test runs and fails instead.";
        else
            Skip = FontPackages.SkipReason([]);
    }
}
