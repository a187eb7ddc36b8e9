using System;
using System.Collections.Generic;
using System.Net.Http;
using System.Text;
using System.Threading.Tasks;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.net;

[Collection(DisplayStatics.Name)]
public sealed class HttpCompletionTests : IDisposable
{
    private readonly FakeNetwork _net = new();
    private readonly TimeSpan _savedTimeout = Http.timeout;
    private readonly List<string> _calls = new();

    public void Dispose()
    {
        Http.timeout = _savedTimeout;
        _net.Dispose();
    }

    /// <summary>An Http whose callbacks write what they get into <see cref="_calls"/>.</summary>
    private Http Recorded(string url = "https://game.test/q")
    {
        var http = new Http(url);
        http.onStatus = code => _calls.Add("status " + code);
        http.onData = text => _calls.Add("data " + text);
        http.onError = text => _calls.Add("error " + text);
        return http;
    }

    [Fact]
    public void ReplyMadeOnAnotherThreadReachesTheCallbacksOnlyWhenTheMainThreadDispatches()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        _net.answer = async (_, _) =>
        {
            await Task.Yield();
            return FakeNetwork.Reply(200, "héllo");
        };
        Http http = Recorded();
        http.onData += _ => threads.Add(Environment.CurrentManagedThreadId);

        http.request(false);
        Assert.Empty(_calls);
        FakeNetwork.Deliver();

        Assert.Equal(["status 200", "data héllo"], _calls);
        Assert.Equal([mainThread], threads);
        Assert.Equal("héllo", http.responseData);
        Assert.Equal(Encoding.UTF8.GetBytes("héllo"), http.responseBytes);
        Assert.Null(http._req);
    }

    [Theory]
    [InlineData("404", "status 404", "error HTTP/1.1 404 Not Found")]
    [InlineData("503", "status 503", "error HTTP/1.1 503 Service Unavailable")]
    [InlineData("refused", "status 0", "error Connection refused (game.test:443)")]
    [InlineData("time-out", "status 0", "error Request timeout")]
    [InlineData("bad address", "status 0", null)]
    public void FailureGivesTheStatusThenTheErrorAndNeverData(string failure, string status, string? error)
    {
        Http.timeout = TimeSpan.FromMilliseconds(50);
        _net.answer = (_, request) => failure switch
        {
            "404" => Task.FromResult(FakeNetwork.Reply(404, "<html>not here</html>")),
            "503" => Task.FromResult(FakeNetwork.Reply(503, "busy")),
            "refused" => throw new HttpRequestException("Connection refused (game.test:443)"),
            _ => FakeNetwork.Never(request),
        };
        Http http = Recorded(failure == "bad address" ? "http//game.test/q" : "https://game.test/q");

        http.request(false);
        FakeNetwork.Deliver();

        Assert.Equal(2, _calls.Count);
        Assert.Equal(status, _calls[0]);
        Assert.StartsWith("error ", _calls[1]);
        if (error != null) Assert.Equal(error, _calls[1]);
        Assert.Null(http.responseData);
        Assert.Null(http.responseBytes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CancelledRequestCallsNoCallbackWhetherOrNotItsReplyHadArrived(bool replied)
    {
        if (!replied) _net.answer = (_, request) => FakeNetwork.Never(request);
        Http http = Recorded();

        http.request(true);
        if (replied) Assert.True(SpinWaitForQueue());
        http.cancel();
        FakeNetwork.Deliver();

        Assert.Empty(_calls);
        Assert.Null(http._req);
        // A transfer still on its way is stopped, not only forgotten.
        if (!replied) Assert.True(Assert.Single(_net.sent).abort.IsCancellationRequested);
        http.cancel();
    }

    [Fact]
    public void SecondRequestIsAnsweredByItsOwnReplyNotByTheFirst()
    {
        _net.answer = (call, _) => Task.FromResult(FakeNetwork.Reply(200, call == 1 ? "first" : "second"));
        Http http = Recorded();

        http.request(false);
        Assert.True(SpinWaitForQueue());
        http.request(false);
        FakeNetwork.Deliver(replies: 2);

        Assert.Equal(["status 200", "data second"], _calls);
    }

    [Fact]
    public void RequestStartedByACallbackIsAnsweredAtTheNextDispatch()
    {
        Http http = Recorded();
        http.onData = text =>
        {
            _calls.Add("data " + text);
            if (_calls.Count < 4) http.request(false);
        };

        http.request(false);
        FakeNetwork.Deliver();
        Assert.Equal(["status 200", "data ok"], _calls);

        FakeNetwork.Deliver();
        Assert.Equal(["status 200", "data ok", "status 200", "data ok"], _calls);
    }

    private static bool SpinWaitForQueue() =>
        System.Threading.SpinWait.SpinUntil(() => HttpCompletionQueue.count > 0, TimeSpan.FromSeconds(10));
}
