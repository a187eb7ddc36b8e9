/*
 * Checks that URLLoader turns a load into exactly one COMPLETE or IO_ERROR event, whether the text
 * comes from the network or from local resources. Addresses with a scheme go through Http and are
 * answered when FakeNetwork.Deliver dispatches; bare paths are looked up in the resource texts and
 * answered by Timer.Update. Handler, clock and resource texts are static or global, so the class
 * swaps them for each test, restores them in Dispose and joins the shared collection.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.net;

[Collection(DisplayStatics.Name)]
public sealed class URLLoaderTests : IDisposable
{
    private readonly FakeNetwork _net = new();
    private readonly ManualClock _clock = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this and the next field capture the
    /// values that the constructor then replaces.
    /// </summary>
    private readonly IMonotonicClock _savedClock = vuz.Timer.Clock;
    private readonly ITextResources _savedResources = Skarrow.Game.GameContext.Current.ResourceTexts;
    private readonly List<string> _events = new();

    public URLLoaderTests()
    {
        vuz.Timer.Clock = _clock;
        // Only this one path has text; null for any other name is what the loader reports as
        // missing.
        Skarrow.Game.GameContext.Current.ResourceTexts = new TextLookup(name => name == "levels/one.oel" ? "<level/>" : null);
    }

    public void Dispose()
    {
        Skarrow.Game.GameContext.Current.ResourceTexts = _savedResources;
        vuz.Timer.Clock = _savedClock;
        _net.Dispose();
    }

    /// <summary>A loader whose events write what they carry into <see cref="_events"/>.</summary>
    private URLLoader Recorded()
    {
        var loader = new URLLoader();
        // The data is read while the event is being sent, so the entry also shows that it was set
        // before COMPLETE.
        loader.addEventListener<Event>(Event.COMPLETE, _ => _events.Add("complete " + loader.data));
        loader.addEventListener<IOErrorEvent>(IOErrorEvent.IO_ERROR, e => _events.Add("ioError " + e.text));
        return loader;
    }

    private static URLRequest Request(string url, string method = URLRequestMethod.GET) => new(url) { method = method };

    [Theory]
    [InlineData(URLRequestMethod.GET, "GET")]
    [InlineData(URLRequestMethod.POST, "POST")]
    [InlineData("PUT", "GET")]
    public void NetworkLoadSendsTheMethodAndCompletesWithTheReplyText(string method, string sentMethod)
    {
        URLLoader loader = Recorded();

        loader.load(Request("http://game.test/x", method));
        FakeNetwork.Deliver();

        Assert.Equal(["complete ok"], _events);
        SentRequest sent = Assert.Single(_net.sent);
        Assert.Equal(sentMethod, sent.method);
        Assert.Equal("https://game.test/x", sent.url);
    }

    [Fact]
    public void HttpErrorBecomesAnIOErrorAndLeavesNoData()
    {
        _net.answer = (_, _) => Task.FromResult(FakeNetwork.Reply(404, "missing page"));
        URLLoader loader = Recorded();

        loader.load(Request("https://game.test/x"));
        FakeNetwork.Deliver();

        Assert.Equal(["ioError HTTP/1.1 404 Not Found"], _events);
        // The body of the error page is not exposed as data; the listener gets only the status
        // line.
        Assert.Null(loader.data);
    }

    [Fact]
    public void SecondLoadIsAnsweredOnceByItsOwnReply()
    {
        _net.answer = (call, _) => Task.FromResult(FakeNetwork.Reply(200, call == 1 ? "first" : "second"));
        URLLoader loader = Recorded();

        loader.load(Request("https://game.test/x"));
        // The first reply has to be waiting already, so that the second load must discard a
        // finished completion and not just an unfinished transfer.
        Assert.True(System.Threading.SpinWait.SpinUntil(() => HttpCompletionQueue.count > 0, TimeSpan.FromSeconds(10)));
        loader.load(Request("https://game.test/x"));
        FakeNetwork.Deliver(replies: 2);

        Assert.Equal(["complete second"], _events);
    }

    [Theory]
    [InlineData("levels/one.oel", "complete <level/>")]
    [InlineData("levels/none.oel", "ioError missing levels/none.oel")]
    public void LocalLoadIsAnsweredFromTheResourcesAtTheNextTimerCheck(string url, string expected)
    {
        URLLoader loader = Recorded();

        loader.load(Request(url));
        // Dispatching here shows that a local result does not travel through the HTTP queue, and
        // the empty list that load itself sends no event.
        Http.DispatchCompletions();
        Assert.Empty(_events);
        vuz.Timer.Update();
        // The second check must add nothing: the result is sent once. The clock is not moved, so
        // the first check alone is enough to make it due.
        vuz.Timer.Update();

        Assert.Equal([expected], _events);
        Assert.Empty(_net.sent);
    }

    [Fact]
    public void LocalLoadStartedAgainSendsOnlyTheLatestResult()
    {
        URLLoader loader = Recorded();

        // The first path is missing, so a leftover result would show up as an ioError before the
        // expected entry.
        loader.load(Request("levels/none.oel"));
        loader.load(Request("levels/one.oel"));
        vuz.Timer.Update();

        Assert.Equal(["complete <level/>"], _events);
    }
}
