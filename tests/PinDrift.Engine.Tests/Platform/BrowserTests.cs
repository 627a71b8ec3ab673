/*
 * Checks which addresses the browser services accept and how the desktop one hands them to the
 * operating system. DesktopBrowser receives its process starter as a delegate, so tests capture
 * the ProcessStartInfo or throw instead of launching anything. Refusals and failures must return
 * false and log a warning. The class belongs to the log capture collection because it swaps the
 * process-wide log sink.
 */
using System.Diagnostics;

namespace PinDrift.Engine.Tests.Platform;

[Collection(LogCaptureCollection.Name)]
public sealed class BrowserTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("example.com/page")]
    [InlineData("../relative")]
    [InlineData("https:no-host")]
    [InlineData("https://example.com/\nrm -rf /")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_but_an_absolute_web_address_is_refused_with_a_warning(string? url)
    {
        var started = new List<ProcessStartInfo>();
        var browser = new DesktopBrowser(info => { started.Add(info); return true; });
        using var log = RecordingLogSink.Install();

        Assert.False(browser.Open(url!));
        // The recording double must refuse the same input, so that a test using it cannot pass
        // with an address the desktop would reject. One warning from each browser makes the two
        // counted below.
        Assert.False(new RecordingBrowser().Open(url!));

        Assert.Empty(started);
        Assert.Equal(2, log.MessagesAt(LogLevel.Warning).Count);
    }

    [Theory]
    [InlineData("https://example.com/page?a=1&b=$(reboot)", "https://example.com/page?a=1&b=$(reboot)")]
    [InlineData("HTTP://Example.com", "http://example.com/")]
    [InlineData("https://example.com/a b;c", "https://example.com/a%20b;c")]
    public void A_web_address_goes_to_the_opener_as_one_argument_without_a_shell(string url, string handedOver)
    {
        var started = new List<ProcessStartInfo>();
        var browser = new DesktopBrowser(info => { started.Add(info); return true; });

        Assert.True(browser.Open(url));

        var info = Assert.Single(started);
        // Windows gets the address itself as the file to open. Elsewhere an opener program is
        // started directly with the address as its single list entry, so no shell parses it. A run
        // checks just the branch of its own system.
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(handedOver, info.FileName);
        }
        else
        {
            Assert.False(info.UseShellExecute);
            Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
            Assert.Equal([handedOver], info.ArgumentList);
        }
    }

    [Fact]
    public void A_failing_opener_is_reported_as_not_opened()
    {
        // Win32Exception is what Process.Start throws when a program cannot be started; Open must
        // turn it into false and one warning.
        var browser = new DesktopBrowser(_ => throw new System.ComponentModel.Win32Exception("no opener"));
        using var log = RecordingLogSink.Install();
        Assert.False(browser.Open("https://example.com"));
        Assert.Single(log.MessagesAt(LogLevel.Warning));
    }

    [Fact]
    public void The_recording_browser_remembers_what_it_accepted()
    {
        var browser = new RecordingBrowser();
        Assert.True(browser.Open("https://example.com/social"));
        Assert.Equal(["https://example.com/social"], browser.Opened);
    }
}
