using SnackLane.Desktop.Text;

namespace SnackLane.Desktop.Tests.Text;

/// <summary>
/// A test that needs the system's fonts for some scripts. Skipped, naming the packages to install, on a machine
/// that lacks them outside CI; under CI (which installs them) it runs and fails instead.
/// </summary>
public sealed class FontFactAttribute : FactAttribute
{
    public FontFactAttribute(params Script[] scripts) => Skip = FontPackages.SkipReason(scripts);
}
