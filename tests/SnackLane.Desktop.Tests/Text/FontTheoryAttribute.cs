using SnackLane.Desktop.Text;

namespace SnackLane.Desktop.Tests.Text;

/// <summary>The theory form of <see cref="FontFactAttribute"/>.</summary>
public sealed class FontTheoryAttribute : TheoryAttribute
{
    public FontTheoryAttribute(params Script[] scripts) => Skip = FontPackages.SkipReason(scripts);
}
