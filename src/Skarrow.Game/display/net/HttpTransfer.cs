using System;
using System.Globalization;
using System.IO;
using System.Net.Http;
using System.Threading;
using System.Threading.Tasks;

namespace vuz;

/// <summary>
/// One request of an <see cref="Http"/> on its way. It is sent and read on the runtime's thread
/// pool; its outcome then waits in <see cref="HttpCompletionQueue"/> until the main thread hands
/// it to its owner. The owner answers only the transfer it is still waiting for, so the reply to a
/// cancelled or replaced request reaches no callback.
/// </summary>
internal sealed class HttpTransfer
{
    /// <summary>The error text of a request that ran out of time.</summary>
    internal const string TimeoutText = "Request timeout";

    internal readonly Http owner;

    private readonly CancellationTokenSource _abort = new();

    // Written by the sending task before the transfer is queued and read on the main thread after
    // it leaves the queue; the queue orders the two.
    internal int status;
    internal byte[]? body;
    internal string? error;

    internal HttpTransfer(Http owner)
    {
        this.owner = owner;
    }

    /// <summary>Sends the message; the outcome is queued whatever happens.</summary>
    internal void Start(HttpClient client, HttpRequestMessage message, TimeSpan timeout)
    {
        _abort.CancelAfter(timeout);
        _ = SendAsync(client, message);
    }

    /// <summary>Queues a request that could not be sent at all, so it is answered like any failure.</summary>
    internal void Fail(string text)
    {
        error = text;
        HttpCompletionQueue.Post(this);
    }

    /// <summary>Stops the transfer where it is; main thread, before it has been dispatched.</summary>
    internal void Abort() => _abort.Cancel();

    /// <summary>Frees the time-out timer; main thread, once the transfer has left the queue.</summary>
    internal void Release() => _abort.Dispose();

    private async Task SendAsync(HttpClient client, HttpRequestMessage message)
    {
        try
        {
            using (message)
            using (HttpResponseMessage response = await client
                       .SendAsync(message, HttpCompletionOption.ResponseHeadersRead, _abort.Token)
                       .ConfigureAwait(false))
            {
                status = (int)response.StatusCode;
                if (status >= 400)
                    error = StatusLine(response);
                else if (status >= 300)
                    // The game's requests never expect a move; following one could lead anywhere.
                    error = StatusLine(response) + " (redirects are not followed)";
                else
                    await ReadBody(response, Http.maxReplyBytes).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException)
        {
            // An abort lands here too, but its owner has stopped waiting for it.
            error = TimeoutText;
        }
        catch (Exception e)
        {
            // No connection, an address the client cannot send to, a failure while receiving.
            error = e.Message;
        }
        // Error texts may quote what the server sent; only a short, printable piece of it is passed on.
        if (error != null) error = ErrorExcerpt.of(error);
        HttpCompletionQueue.Post(this);
    }

    /// <summary>
    /// Reads the body into <see cref="body"/>, or sets <see cref="error"/> as soon as it proves
    /// longer than <paramref name="limit"/>: a reply the game never expects is read no further, so
    /// it cannot take the memory with it.
    /// </summary>
    private async Task ReadBody(HttpResponseMessage response, int limit)
    {
        long? announced = response.Content.Headers.ContentLength;
        if (announced > limit)
        {
            error = TooLarge(limit);
            return;
        }
        using Stream stream = await response.Content.ReadAsStreamAsync(_abort.Token).ConfigureAwait(false);
        var received = new MemoryStream(announced is > 0 ? (int)announced.Value : 0);
        var buffer = new byte[16384];
        int read;
        while ((read = await stream.ReadAsync(buffer, _abort.Token).ConfigureAwait(false)) > 0)
        {
            if (received.Length + read > limit)
            {
                error = TooLarge(limit);
                return;
            }
            received.Write(buffer, 0, read);
        }
        body = received.ToArray();
    }

    private static string TooLarge(int limit) =>
        string.Create(CultureInfo.InvariantCulture, $"The reply is larger than {limit} bytes");

    /// <summary>The error text of an HTTP error status, e.g. "HTTP/1.1 404 Not Found".</summary>
    private static string StatusLine(HttpResponseMessage response) =>
        string.Create(CultureInfo.InvariantCulture,
            $"HTTP/{response.Version.Major}.{response.Version.Minor} {(int)response.StatusCode} {response.ReasonPhrase}");
}
