/*
 * Covers the global functions of Lib: the timer, quitting, the root clip and opening links. They
 * work on static state, so each test that replaces a clock, host, stage or link opener saves the
 * old one and restores it in a finally block, even when an assertion fails. The link tests go
 * through OpenedBy, which records addresses and warnings. The class is in the DisplayStatics
 * collection to keep it from running beside others that use the same statics.
 */
using System.Collections.Generic;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.globals;

[Collection(DisplayStatics.Name)]
public class LibTests
{
    /// <summary>
    /// Fractions are cut off: 0.0019 s is 1.9 ms and gives 1. 4294967.297 s is 2^32 + 1 ms and
    /// wraps to 1, and 2147483.648 s is 2^31 ms, one past int.MaxValue, so it turns negative.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.0019, 1)]
    [InlineData(1.5, 1500)]
    [InlineData(4294967.297, 1)] // wraps at 32 bits like the stored time stamps
    [InlineData(2147483.648, int.MinValue)]
    public void GetTimerIsWholeMillisecondsOfTheClock(double seconds, int expected)
    {
        IMonotonicClock saved = Lib.Clock;
        try
        {
            Lib.Clock = new ManualClock { elapsedSeconds = seconds };
            Assert.Equal(expected, Lib.getTimer());
        }
        finally
        {
            Lib.Clock = saved;
        }
    }

    [Theory]
    [InlineData("exit")]
    [InlineData("close")]
    public void ExitAndCloseAskTheHostToQuit(string call)
    {
        // The headless host just notes the request, so the test process itself keeps running.
        IDeviceHost saved = DeviceHost.current;
        try
        {
            var host = new HeadlessDeviceHost();
            DeviceHost.current = host;
            if (call == "exit") Lib.exit();
            else Lib.close();
            Assert.True(host.exitRequested);
        }
        finally
        {
            DeviceHost.current = saved;
        }
    }

    [Fact]
    public void TheRootClipIsMadeOnceAndAddedToTheStageSetBeforeIt()
    {
        Stage? saved = Lib.stage;
        try
        {
            var stage = new Stage(1280, 720);
            // The stage has to be set before Lib.current is read, as the root clip is expected to
            // hang on it.
            Lib.stage = stage;
            MovieClip root = Lib.current;
            Assert.Same(root, Lib.current);
            Assert.Same(stage, root.parent);
            Assert.Same(root, root.root);
        }
        finally
        {
            Lib.stage = saved;
        }
    }

    /// <summary>
    /// Web addresses come out normalised, with scheme and host in lower case. Mail field names
    /// match in any case and keep their spelling, so Subject stays and Attach goes; the fragment is
    /// dropped. An escaped %26 must stay escaped, or it would split the body into a new field.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/store?id=1", "https://example.com/store?id=1")]
    [InlineData("HTTP://Example.com", "http://example.com/")]
    [InlineData("mailto:support@example.com?subject=Hi there", "mailto:support@example.com?subject=Hi%20there")]
    // A mail link keeps only the message fields: an attachment or any other field is dropped.
    [InlineData("mailto:a@example.com?attach=/home/p/.ssh/id_rsa", "mailto:a@example.com")]
    [InlineData("mailto:a@example.com?Attach=x&Subject=s&body=b%26c&cc=c@example.com&x-y=1&bcc=d@example.com#f",
        "mailto:a@example.com?Subject=s&body=b%26c&cc=c@example.com&bcc=d@example.com")]
    [InlineData("mailto:a@example.com?%61ttach=x&subject=s", "mailto:a@example.com?subject=s")]
    public void GetUrlOpensWebAndMailAddresses(string url, string opened)
    {
        Assert.Equal(new[] { opened }, OpenedBy(url, out string[] warnings));
        Assert.Empty(warnings);
    }

    /// <summary>
    /// Refused are other schemes, paths without a scheme, text that looks like a command line
    /// option, and a web address without a host.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("store/page.html")]
    [InlineData("--help")]
    [InlineData("http:///nohost")]
    public void GetUrlRefusesEverythingElseWithAWarning(string url)
    {
        Assert.Empty(OpenedBy(url, out string[] warnings));
        // The warning repeats the address exactly as given.
        Assert.Equal(new[] { "Lib.getURL: refused " + url }, warnings);
    }

    /// <summary>
    /// An empty address and a null request are both ignored silently, unlike a refused address,
    /// which logs a warning.
    /// </summary>
    [Fact]
    public void GetUrlWithoutAnAddressDoesNothing()
    {
        Assert.Empty(OpenedBy("", out string[] warnings));
        Assert.Empty(warnings);
        Assert.Empty(OpenedBy(null, out warnings));
        Assert.Empty(warnings);
    }

    /// <summary>
    /// Returns the addresses Lib.getURL passed on and hands out the warnings it logged. A null url
    /// sends a null request, not a request with a null address.
    /// </summary>
    private static List<string> OpenedBy(string? url, out string[] warnings)
    {
        var opened = new List<string>();
        var saved = Skarrow.Game.GameContext.Current.LinkOpener;
        using var log = new CapturedDisplayLog();
        try
        {
            // The recorder adds each address to the list in place of a real opener, so no browser
            // or mail program starts.
            Skarrow.Game.GameContext.Current.LinkOpener = new RecordingLinks(opened.Add);
            Lib.getURL(url == null ? null : new URLRequest(url), "_blank");
        }
        finally
        {
            Skarrow.Game.GameContext.Current.LinkOpener = saved;
        }
        // Must be read before the method returns, because the using declaration disposes the log
        // at that point.
        warnings = log.lines(DisplayLogLevel.Warning, "Lib.getURL");
        return opened;
    }
}
