using System;
using System.Collections.Generic;
using System.Linq;
using System.Net;
using System.Net.Http;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using vuz;

namespace Skarrow.Tests.display.net;

/// <summary>A request as it reached the network: method, the address text, headers and body.</summary>
internal sealed record SentRequest(string method, string url, Dictionary<string, string> headers, string? body,
    CancellationToken abort)
{
    /// <summary>Every header name the request carried, content headers included.</summary>
    public IEnumerable<string> names => headers.Keys;
}

/// <summary>
/// Stands in for the network while it lives: every <see cref="Http"/> request goes to
/// <see cref="answer"/>, which gets the call's number (1 for the first) and the request.
/// Nothing leaves the machine.
/// </summary>
internal sealed class FakeNetwork : HttpMessageHandler
{
    private readonly List<SentRequest> _sent = new();
    private int _calls;

    /// <summary>Answers with "ok" until a test says otherwise.</summary>
    public Func<int, SentRequest, Task<HttpResponseMessage>> answer = (_, _) => Task.FromResult(Reply(200, "ok"));

    public FakeNetwork()
    {
        Http.UseHandler(this);
    }

    public SentRequest[] sent
    {
        get
        {
            lock (_sent) return _sent.ToArray();
        }
    }

    public static HttpResponseMessage Reply(int status, string body) =>
        new((HttpStatusCode)status) { Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)) };

    /// <summary>An answer that never comes; the request ends only when it is aborted.</summary>
    public static async Task<HttpResponseMessage> Never(SentRequest request)
    {
        await Task.Delay(Timeout.Infinite, request.abort);
        throw new InvalidOperationException("unreachable");
    }

    /// <summary>Waits until <paramref name="replies"/> finished requests wait for the main thread, then delivers them.</summary>
    public static void Deliver(int replies = 1)
    {
        if (!SpinWait.SpinUntil(() => HttpCompletionQueue.count >= replies, TimeSpan.FromSeconds(10)))
            throw new TimeoutException("the fake network never answered");
        Http.DispatchCompletions();
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage message,
        CancellationToken cancellationToken)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var header in message.Headers.NonValidated) headers[header.Key] = header.Value.ToString();
        string? body = null;
        if (message.Content != null)
        {
            foreach (var header in message.Content.Headers.NonValidated) headers[header.Key] = header.Value.ToString();
            body = Encoding.UTF8.GetString(await message.Content.ReadAsByteArrayAsync(cancellationToken));
        }
        var request = new SentRequest(message.Method.Method, message.RequestUri!.OriginalString, headers, body,
            cancellationToken);
        lock (_sent) _sent.Add(request);
        return await answer(Interlocked.Increment(ref _calls), request);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Http.UseHandler(null);
            // Whatever the test left waiting is answered to no one.
            Http.DispatchCompletions();
        }
        base.Dispose(disposing);
    }
}
