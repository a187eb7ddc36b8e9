/*
 * Drives pause and resume by sending a started host the platform's messages, namely application
 * pause, application focus and advert state, and compares the ordered notices in the harness's
 * call list with the expected ones. Entering a pause yields cloudUpload, statsFlush, deactivate.
 * Leaving it yields servicesResume and activate, with cloudReread between them after a stay in the
 * background without an advert. Advert state and ReturnedFromBackground are static on GameHost, so
 * they are not tied to one host instance.
 */
using System;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.host;

/// <summary>Pause and resume as one state over the background, the focus and adverts; the native messages.</summary>
[Collection(GamekitCollection.Name)]
public sealed class PauseTests : IDisposable
{
    private readonly HostHarness _h = new();

    public PauseTests()
    {
        // The recording is attached after the start, so the exact lists below hold what the
        // messages caused.
        _h.start();
        _h.recordStageNotices();
    }

    public void Dispose() => _h.Dispose();

    [Fact]
    public void AnAdvertThenAFocusLossIsOnePauseLeftOnlyWhenBothAreOverAndNotABackgroundStay()
    {
        GameHost.SetAdShowing(true);
        _h.host.OnApplicationFocus(false);
        Assert.Equal(new[] { "cloudUpload", "statsFlush", "deactivate" }, _h.calls);

        GameHost.SetAdShowing(false);
        // The focus is still lost here, so the end of the advert alone must not resume.
        Assert.True(_h.host.paused);
        _h.host.OnApplicationFocus(true);

        Assert.Equal(new[] { "cloudUpload", "statsFlush", "deactivate", "servicesResume", "activate" }, _h.calls);
        Assert.False(GameHost.ReturnedFromBackground);
    }

    [Fact]
    public void ABackgroundStayWithoutAnAdvertMarksTheReturnAndTheCloudCopyForRereading()
    {
        // A short frame first gives the accumulator time to hold, which the pause must drop to 0.
        _h.frame(0.01);
        _h.host.OnApplicationPause(true);
        Assert.Equal(0, _h.host.accumulator);
        // A repeated pause message must not upload or flush again: the list below holds those
        // notices once.
        _h.host.OnApplicationPause(true);
        _h.host.OnApplicationPause(false);

        Assert.Equal(new[] { "cloudUpload", "statsFlush", "deactivate", "servicesResume", "cloudReread", "activate" }, _h.calls);
        Assert.True(GameHost.ReturnedFromBackground);
        Assert.False(_h.game.lostFocus);
    }

    [Fact]
    public void AnAdvertDuringABackgroundStayMeansTheReturnIsNotFromTheBackground()
    {
        _h.host.OnApplicationPause(true);
        GameHost.SetAdShowing(true);
        // The advert is over before the return, yet having shown during the stay is enough to
        // suppress the background mark and the reread.
        GameHost.SetAdShowing(false);
        _h.host.OnApplicationPause(false);

        Assert.False(GameHost.ReturnedFromBackground);
        Assert.DoesNotContain("cloudReread", _h.calls);
    }

    [Fact]
    public void TheFiveNativeMessagesArePassedOnUnchanged()
    {
        var messages = new RecordingMessages();
        _h.services.nativeMessages = messages;

        _h.host.OnNativeDialog("ok");
        _h.host.OnGameCenter("authSuccess");
        _h.host.OnAppleLogin("{\"userId\":\"1\"}");
        _h.host.OnAppleCredentials("1");
        _h.host.OnAppleATT("3");

        Assert.Equal("dialog ok|center authSuccess|login {\"userId\":\"1\"}|credentials 1|att 3", messages.log);
    }

    private sealed class RecordingMessages : INativeMessages
    {
        public string log = "";

        /// <summary>
        /// Joins the entries with a bar, so one string comparison checks order, count and payload
        /// of the five messages.
        /// </summary>
        private void add(string line) => log += (log.Length == 0 ? "" : "|") + line;

        public void OnNativeDialog(string result) => add("dialog " + result);

        public void OnGameCenter(string result) => add("center " + result);

        public void OnAppleLogin(string json) => add("login " + json);

        public void OnAppleCredentials(string result) => add("credentials " + result);

        public void OnAppleATT(string status) => add("att " + status);
    }
}
