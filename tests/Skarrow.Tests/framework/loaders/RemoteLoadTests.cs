/*
 * Checks the behaviour common to the JSON, XML and image loaders by running them against a fake
 * network and a clock the test moves. A test makes a load, changes the reply or the current
 * screen, then polls; the loader's callbacks append a line to the rig's call list, which is
 * compared with the expected lines. The boolean at the end of each line tells whether the asking
 * screen is still the current one. Most checks also look for timers left running, since a load has
 * to stop its poll however it ends.
 */
using System;
using System.Linq;
using System.Threading.Tasks;
using gamekit;
using kestrow;
using Skarrow.Tests.display;
using Skarrow.Tests.display.net;
using vuz;
using Xunit;

namespace Skarrow.Tests.framework.loaders;

/// <summary>What the three loaders share: the request, the poll and its time-out, and the same-screen rule.</summary>
[Collection(DisplayStatics.Name)]
public sealed class RemoteLoadTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each row, so each one starts with a fresh rig, clock and
    /// state, and Dispose puts the statics back.
    /// </summary>
    private readonly RemoteLoadRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A pair is kept only if "=" splits it into two pieces: "b=" stays with an empty value, while
    /// "d" (one piece) and "x=1=2" (three) are dropped. Text after a second "?" is lost too, and
    /// http becomes https.
    /// </summary>
    [Theory]
    [InlineData("http://game.test/get.php?a=1&b=&c=3&d", false, "https://game.test/get.php?a=1&b=&c=3", null)]
    [InlineData("http://game.test/get.php?a=1&b=&c=3&d", true, "https://game.test/get.php", "a=1&b=&c=3")]
    [InlineData("https://game.test/my file.php?x=1=2&name=Ann Lee?more=1", false, "https://game.test/my%20file.php?name=Ann%20Lee", null)]
    [InlineData("https://game.test/plain.php", true, "https://game.test/plain.php", "")]
    public void TheQueryIsSentAsParametersOfTwoPiecesEach(string fileName, bool usePost, string url, string? body)
    {
        _ = new KesLoadExternalJson(fileName, usePost: usePost);
        _rig.deliver();

        SentRequest sent = Assert.Single(_rig.net.sent);
        Assert.Equal(usePost ? "POST" : "GET", sent.method);
        Assert.Equal(url, sent.url);
        Assert.Equal(body, sent.body);
        Assert.Equal(KesRemoteLoad.USER_AGENT, sent.headers["User-Agent"]);
    }

    [Fact]
    public void TheImageLoaderSendsItsAddressWholeAsAGet()
    {
        // The bare "x" survives here, whereas the JSON loader would drop it, because the image
        // address is not taken apart into parameters.
        _ = new KesLoadExternalImage("http://game.test/pic.php?id=7&x", null);
        _rig.deliver();

        SentRequest sent = Assert.Single(_rig.net.sent);
        Assert.Equal(("GET", "https://game.test/pic.php?id=7&x"), (sent.method, sent.url));
        Assert.Equal(KesRemoteLoad.USER_AGENT, sent.headers["User-Agent"]);
    }

    public static TheoryData<string> Loaders => new() { "json", "xml", "image" };

    /// <summary>
    /// Starts one load of the given kind with callbacks that write the same "error" line, so one
    /// theory can cover the three loaders.
    /// </summary>
    private void Start(string kind, int timeOut, bool alwaysCallback = false)
    {
        switch (kind)
        {
            case "json":
                _ = new KesLoadExternalJson("https://game.test/a", _rig.jsonLoaded, _rig.failed, alwaysCallback, timeOut);
                break;
            case "xml":
                _ = new KesLoadExternalXml("https://game.test/a", _rig.xmlLoaded, _rig.failed, null, false,
                    alwaysCallback, timeOut);
                break;
            default:
                // The image loader takes no time-out argument, so a row that asks for another
                // value has to fail here instead of being silently ignored.
                Assert.Equal(KesLoadExternalImage.TIMEOUT, timeOut);
                _ = new KesLoadExternalImage("https://game.test/a",
                    (bitmap, same) => _rig.calls.Add((bitmap == null ? "error " : "loaded ") + same), alwaysCallback);
                break;
        }
    }

    [Theory]
    [InlineData("json", 5000)]
    [InlineData("xml", 5000)]
    [InlineData("image", KesLoadExternalImage.TIMEOUT)]
    public void WithoutAReplyTheErrorComesOnTheFirstPollAfterTheTimeOut(string kind, int timeOut)
    {
        // The request never completes, which leaves the time-out as the only way for the load to
        // end.
        _rig.net.answer = (_, request) => FakeNetwork.Never(request);
        Start(kind, timeOut);

        // A poll is 1/30 s, so 5000 ms takes 5000 * 30 / 1000 = 150 polls. At exactly 5000 ms the
        // load still waits; poll 151 reports the error.
        int pollsToTimeOut = timeOut * 30 / 1000;
        _rig.poll(pollsToTimeOut);
        Assert.Equal(timeOut, _rig.elapsedMs);
        Assert.Empty(_rig.calls);

        _rig.poll();
        Assert.Equal(["error True"], _rig.calls);
        Assert.Equal(0, _rig.runningTimers);
        // The request still out is given up.
        Assert.True(SpinWaitFor(() => _rig.net.sent.Single().abort.IsCancellationRequested));

        // Further polls must not report the same failure again.
        _rig.poll(10);
        Assert.Single(_rig.calls);
    }

    [Theory]
    [MemberData(nameof(Loaders))]
    public void AReplyForAScreenThatWasLeftIsNotDeliveredUnlessAskedFor(string kind)
    {
        // Both loads fail with status 500, so each has an error to report; only the one made with
        // alwaysCallback does so, and the other ends silently.
        _rig.net.answer = (_, _) => Task.FromResult(FakeNetwork.Reply(500, "down"));
        Start(kind, KesLoadExternalImage.TIMEOUT);
        Start(kind, KesLoadExternalImage.TIMEOUT, alwaysCallback: true);

        _rig.state = new KesState();
        _rig.deliver(replies: 2);

        Assert.Equal(["error False"], _rig.calls);
        Assert.Equal(0, _rig.runningTimers);
    }

    /// <summary>
    /// What happens to the screen between making a load and its reply. The names say whether the
    /// load was asked for from the state itself or from a sub-state open on it.
    /// </summary>
    public enum ScreenChange
    {
        None,
        StateReplaced,
        SubStateOpenedOverTheAskingState,
        AskingSubStateClosed,
        AskingSubStateReplaced,
    }

    [Theory]
    [InlineData(ScreenChange.None, true)]
    [InlineData(ScreenChange.StateReplaced, false)]
    [InlineData(ScreenChange.SubStateOpenedOverTheAskingState, true)]
    [InlineData(ScreenChange.AskingSubStateClosed, false)]
    [InlineData(ScreenChange.AskingSubStateReplaced, false)]
    public void TheSameScreenIsTheAskingStateOrTheSubStateOpenOnIt(ScreenChange change, bool same)
    {
        KesState state = _rig.state!;
        // In these two cases a sub-state must be open before the load is made, because the load
        // remembers the screen that is current at that moment.
        bool askedFromSubState = change is ScreenChange.AskingSubStateClosed or ScreenChange.AskingSubStateReplaced;
        if (askedFromSubState) Open(state, new GkSubState());

        // Without alwaysCallback the rows expecting false would produce no call to compare.
        var load = new KesLoadExternalJson("https://game.test/a", _rig.jsonLoaded, _rig.failed, alwaysCallback: true);
        switch (change)
        {
            case ScreenChange.StateReplaced:
                _rig.state = new KesState();
                break;
            case ScreenChange.SubStateOpenedOverTheAskingState:
            // Both cases open a new sub-state. Over the asking state the screen counts as the
            // same; in place of an asking sub-state it does not.
            case ScreenChange.AskingSubStateReplaced:
                Open(state, new GkSubState());
                break;
            case ScreenChange.AskingSubStateClosed:
                state.closeSubState();
                state.resetSubState();
                break;
        }

        // The answer asked for directly and the flag handed to the callback must agree.
        Assert.Equal(same, load.inSameState());
        _rig.deliver();
        Assert.Equal(["error " + same], _rig.calls);
    }

    [Fact]
    public void WithNoCurrentStateTheScreenStaysTheSameUntilOneIsSet()
    {
        // A load made with no state remembers null, which equals the current null until a state is
        // set.
        _rig.state = null;
        var load = new KesLoadExternalJson("https://game.test/a");
        Assert.True(load.inSameState());

        _rig.state = new KesState();
        Assert.False(load.inSameState());
    }

    [Fact]
    public void AThrowingCallbackIsCalledOnceAndTheLoadStillEnds()
    {
        int calls = 0;
        _ = new KesLoadExternalJson("https://game.test/a", null, _ =>
        {
            calls++;
            throw new InvalidOperationException("screen fault");
        });
        // Delivers without the poll that the rig's own deliver adds, because the exception leaves
        // through that poll and has to be caught by the assertion below.
        FakeNetwork.Deliver();

        Assert.Throws<InvalidOperationException>(() => _rig.poll());
        // Five more polls show that the load was finished despite the exception: no second call
        // and no timer left.
        _rig.poll(5);
        Assert.Equal(1, calls);
        Assert.Equal(0, _rig.runningTimers);
    }

    [Fact]
    public void APollTimerOutlivesAStateSwitch()
    {
        _ = new KesLoadExternalJson("https://game.test/a", _rig.jsonLoaded, _rig.failed, alwaysCallback: true);
        // Removes the timers not marked persistent, as a state switch would. The load can only
        // report afterwards if its poll timer is persistent.
        Gk.timers.clearNonPersistent();

        _rig.deliver();
        Assert.Equal(["error True"], _rig.calls);
    }

    private static void Open(GkState state, GkSubState subState)
    {
        state.openSubState(subState, resetInput: false);
        state.resetSubState();
    }

    /// <summary>
    /// Gives up after ten seconds and returns false, so a cancellation that never comes fails the
    /// assertion instead of hanging the run.
    /// </summary>
    private static bool SpinWaitFor(Func<bool> condition) =>
        System.Threading.SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(10));
}
