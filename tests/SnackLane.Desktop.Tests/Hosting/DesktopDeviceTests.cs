/*
 * Pins what DesktopDevice.Normalize hands on: http, https and mailto addresses come back trimmed
 * and escaped, as in "a b" to "a%20b", while other schemes, option-like text, bare paths, a
 * missing host, an embedded newline and empty text give null.
 */
using SnackLane.Desktop.Hosting;

namespace SnackLane.Desktop.Tests.Hosting;

public sealed class DesktopDeviceTests
{
    [Theory]
    [InlineData("https://example.org/privacy", "https://example.org/privacy")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("mailto:team@example.org?subject=Hi", "mailto:team@example.org?subject=Hi")]
    [InlineData("  https://example.org/a b ", "https://example.org/a%20b")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("https://", null)]
    [InlineData("https://example.org/\n--evil", null)]
    [InlineData("", null)]
    public void Opens_only_web_and_mail_addresses(string url, string? handed)
    {
        Assert.Equal(handed, DesktopDevice.Normalize(url));
    }
}
