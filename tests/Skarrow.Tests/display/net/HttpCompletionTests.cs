/*
 * Checks how an Http request ends: which callbacks run, in which order, on which thread and with
 * what text. A request is answered by the FakeNetwork, its completion waits in
 * HttpCompletionQueue, and the callbacks run only when the test calls FakeNetwork.Deliver.
 * Recorded builds an Http that logs its callbacks into one list, so the tests compare order as
 * well as content. The handler, timeout and reply cap are static, so the class joins a collection
 * that is not run in parallel with itself, and Dispose restores them.
 */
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
    /// <summary>
    /// Creating the fake installs it as the handler for Http, so it must exist before a test sends
    /// its first request. xUnit makes a new instance of the class for each test case, which gives
    /// each case its own fake and call list.
    /// </summary>
    private readonly FakeNetwork _net = new();
    private readonly TimeSpan _savedTimeout = Http.timeout;
    private readonly int _savedMaxReply = Http.maxReplyBytes;
    private readonly List<string> _calls = new();

    public void Dispose()
    {
        Http.timeout = _savedTimeout;
        Http.maxReplyBytes = _savedMaxReply;
        _net.Dispose();
    }

    /// <summary>An Http whose callbacks write what they get into <see cref="_calls"/>.</summary>
    private Http Recorded(string url = "https://game.test/q")
    {
        var http = new Http(url);
        // These are plain assignments, so a test can add a second handler with += or replace the
        // recording one with =.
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
            // Yielding makes the answer finish apart from the call that started the request, so
            // the thread check below has something to prove.
            await Task.Yield();
            return FakeNetwork.Reply(200, "héllo");
        };
        Http http = Recorded();
        http.onData += _ => threads.Add(Environment.CurrentManagedThreadId);

        http.request(false);
        // This holds even if the reply is already in, because callbacks wait for the dispatch.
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
        // Short enough that the time-out case ends quickly: the fake's answer never comes, and
        // only the abort token ends it.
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
        // A null expectation means that the wording is not pinned down, only that an error follows
        // the status.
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
        // Waiting here puts the reply in the queue before the cancel, so the case covers a
        // completion that is ready but not yet dispatched.
        if (replied) Assert.True(SpinWaitForQueue());
        http.cancel();
        // A cancelled request still puts a completion in the queue; Deliver would time out without
        // it. The dispatch has to drop it silently.
        FakeNetwork.Deliver();

        Assert.Empty(_calls);
        Assert.Null(http._req);
        // A transfer still on its way is stopped, not only forgotten.
        if (!replied) Assert.True(Assert.Single(_net.sent).abort.IsCancellationRequested);
        // Cancelling again with no request outstanding must not throw.
        http.cancel();
    }

    [Fact]
    public void SecondRequestIsAnsweredByItsOwnReplyNotByTheFirst()
    {
        _net.answer = (call, _) => Task.FromResult(FakeNetwork.Reply(200, call == 1 ? "first" : "second"));
        Http http = Recorded();

        http.request(false);
        // The first reply must already be queued when the second request starts, otherwise the
        // test would not show that a stale completion is discarded.
        Assert.True(SpinWaitForQueue());
        http.request(false);
        // Both completions are awaited, so the first had its chance to reach the callbacks.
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
            // The list holds two entries after the first reply, so one more request starts; after
            // the second it holds four and the chain ends.
            if (_calls.Count < 4) http.request(false);
        };

        http.request(false);
        FakeNetwork.Deliver();
        // The nested request's reply must not be handled within the dispatch that started it, or a
        // callback that keeps requesting could hold the main thread there.
        Assert.Equal(["status 200", "data ok"], _calls);

        FakeNetwork.Deliver();
        Assert.Equal(["status 200", "data ok", "status 200", "data ok"], _calls);
    }

    /// <summary>
    /// Waits like FakeNetwork.Deliver but dispatches nothing, and returns false after ten seconds
    /// instead of throwing.
    /// </summary>
    private static bool SpinWaitForQueue() =>
        System.Threading.SpinWait.SpinUntil(() => HttpCompletionQueue.count > 0, TimeSpan.FromSeconds(10));

    /// <summary>A body without an announced length that never ends; counts what was read of it.</summary>
    private sealed class EndlessBody : System.IO.Stream
    {
        public long read;
        public override int Read(byte[] buffer, int offset, int count)
        {
            // Fills the whole requested range and never returns 0, which a reader would take as
            // the end of the stream.
            Array.Fill(buffer, (byte)'x', offset, count);
            read += count;
            return count;
        }
        public override bool CanRead => true;
        /// <summary>
        /// Without seeking, StreamContent cannot work out a length, so the reply carries no
        /// Content-Length and the cap has to be applied while reading.
        /// </summary>
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => read; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, System.IO.SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    /// <summary>
    /// The cap is inclusive: with 1000 allowed, a body of 1000 bytes is data and one of 1001 is an
    /// error.
    /// </summary>
    [Theory]
    [InlineData("announced", 1000, "data")]
    [InlineData("announced", 1001, "error")]
    [InlineData("endless", 0, "error")]
    public void ReplyLargerThanTheCapIsAnErrorAndReadNoFurther(string kind, int length, string outcome)
    {
        Http.maxReplyBytes = 1000;
        var endless = new EndlessBody();
        _net.answer = (_, _) => Task.FromResult(kind == "endless"
            ? new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new StreamContent(endless) }
            : FakeNetwork.Reply(200, new string('x', length)));
        Http http = Recorded();

        http.request(false);
        FakeNetwork.Deliver();

        // The status is reported as received even when the body is then refused.
        Assert.Equal("status 200", _calls[0]);
        Assert.StartsWith(outcome + " ", _calls[1]);
        if (outcome == "error") Assert.Equal("error The reply is larger than 1000 bytes", _calls[1]);
        // The limit is far above the cap because buffered reads may overshoot it; what matters is
        // that reading stops. It stays 0 in the announced cases.
        Assert.True(endless.read < 100_000);
    }

    [Fact]
    public void RedirectIsAnErrorNotAnEmptyReply()
    {
        _net.answer = (_, _) =>
        {
            var moved = new HttpResponseMessage(System.Net.HttpStatusCode.Found) { Content = new ByteArrayContent([]) };
            moved.Headers.Location = new Uri("http://elsewhere.test/");
            return Task.FromResult(moved);
        };
        Http http = Recorded();

        http.request(false);
        FakeNetwork.Deliver();

        Assert.Equal(["status 302", "error HTTP/1.1 302 Found (redirects are not followed)"], _calls);
        Assert.Null(http.responseData);
    }

    [Theory]
    [InlineData("status")]
    [InlineData("exception")]
    public void ErrorTextQuotingTheServerIsAShortPrintableExcerpt(string where)
    {
        // Two control characters, then enough text to force a cut. The quote reaches Http once as
        // a reason phrase and once as an exception message.
        string quoted = "bad\u0001\u001b[31m" + new string('A', 5000);
        _net.answer = (_, _) => where == "status"
            ? Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.InternalServerError) { ReasonPhrase = quoted })
            : throw new HttpRequestException(quoted);
        Http http = Recorded();

        http.request(false);
        FakeNetwork.Deliver();

        string error = _calls[1]["error ".Length..];
        // 163 leaves room for 160 characters and the closing three dots, and it covers the whole
        // text, including any status line before the quote.
        Assert.True(error.Length <= 163, error);
        Assert.EndsWith("...", error);
        // Each control character becomes one question mark, while the printable rest of the
        // sequence stays.
        Assert.Contains("bad??[31m", error);
        Assert.DoesNotContain(error, char.IsControl);
    }
}
