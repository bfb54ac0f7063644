namespace SnackLane.Desktop.Tests.Smoke;

/// <summary>A test that needs a real window under Xvfb. Skipped only on a machine without xvfb-run outside CI.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (XvfbRun.Path is null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
            Skip = "xvfb-run is not installed (apt-get install xvfb); under CI this test runs and fails instead.";
    }
}
