using System;
using System.Collections.Generic;
using System.Net.Http;
using System.Net.Http.Headers;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace vuz;

/// <summary>
/// One HTTP request at a time, answered through three callbacks. The game server depends on the
/// wire rules kept here: "http://" goes out as "https://", form parameters are name=value pairs
/// joined by "&amp;" in the order added and never escaped (escaping is the caller's job), GET
/// carries them in the query and POST in the body, and every request gives up after 30 seconds.
/// Replies are delivered on the main thread by <see cref="DispatchCompletions"/>.
/// </summary>
public sealed class Http
{
    internal const string FormContentType = "application/x-www-form-urlencoded";
    internal const string BodyContentType = "application/octet-stream";

    /// <summary>How long a request may take before it fails with a time-out.</summary>
    internal static TimeSpan timeout = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The largest reply body that is read (4 MiB, far above any reply of the game server); a longer
    /// one is an error reply. A setting: a host that expects more may raise it.
    /// </summary>
    public static int maxReplyBytes = DefaultMaxReplyBytes;

    public const int DefaultMaxReplyBytes = 4 * 1024 * 1024;

    private static HttpClient? _client;
    private static X509Certificate2? _pinned;

    /// <summary>The address; <see cref="request"/> rewrites an "http://" prefix to "https://" here.</summary>
    public string url;

    /// <summary>Requests are always asynchronous.</summary>
    public bool async = true;

    /// <summary>The reply body as UTF-8 text, set on success.</summary>
    public string? responseData;

    /// <summary>The reply body as sent, set on success.</summary>
    public byte[]? responseBytes;

    public Action<string> onData = IgnoreText;
    public Action<string> onError = IgnoreText;

    /// <summary>Gets the status code (0 when no reply arrived) before <see cref="onData"/> or <see cref="onError"/>.</summary>
    public Action<int> onStatus = IgnoreStatus;

    /// <summary>Request headers in the order added; a name may repeat, and its last value is the one sent.</summary>
    internal readonly List<(string name, string value)> _headers = new();

    /// <summary>Form parameters in the order added; a name may repeat.</summary>
    internal readonly List<(string name, string value)> _params = new();

    /// <summary>An explicit request body; when set, the request is a POST of exactly this text.</summary>
    internal string? _postData;

    /// <summary>The request in flight, cleared when it is answered or cancelled.</summary>
    internal HttpTransfer? _req;

    public Http(string url)
    {
        this.url = url ?? throw new ArgumentNullException(nameof(url));
    }

    /// <summary>
    /// Sends every later request through <paramref name="handler"/> (tests use one that answers
    /// without a network); null goes back to the real network. Requests already sent finish on
    /// the handler they started with.
    /// </summary>
    public static void UseHandler(HttpMessageHandler? handler)
    {
        _client = handler == null ? null : NewClient(handler);
    }

    /// <summary>
    /// Trusts one certificate besides the system's roots (null: the roots alone). A server that
    /// presents exactly this certificate is accepted although no root vouches for it; its name must
    /// still match the address, and every other server is checked as before. There is no way to turn
    /// the check off. Later requests go through a new client; a test handler set before is replaced.
    /// </summary>
    public static void PinCertificate(X509Certificate2? certificate)
    {
        _pinned = certificate;
        _client = null;
    }

    /// <summary>
    /// Delivers the replies that arrived since the last call to their callbacks, on the calling
    /// thread. The host calls this once per frame on the main thread; no callback of a request
    /// runs anywhere else.
    /// </summary>
    public static void DispatchCompletions() => HttpCompletionQueue.Dispatch();

    public void addHeader(string name, string value) => _headers.Add((name, value));

    /// <summary>The same as <see cref="addHeader"/>: the pair is appended, and the last value of a name is sent.</summary>
    public void setHeader(string name, string value) => _headers.Add((name, value));

    public void addParameter(string name, string value) => _params.Add((name, value));

    /// <summary>The same as <see cref="addParameter"/>: the pair is appended.</summary>
    public void setParameter(string name, string value) => _params.Add((name, value));

    public void setPostData(string? text) => _postData = text;

    /// <summary>
    /// Sends the request and returns at once. It is a POST when <paramref name="post"/> is true or
    /// a body was set, otherwise a GET. A request still in flight on this object is dropped: its
    /// reply never reaches the callbacks, which answer only the newest request.
    /// </summary>
    public void request(bool post)
    {
        if (url.StartsWith("http://", StringComparison.Ordinal))
            url = "https://" + url.Substring("http://".Length);

        _req?.Abort();
        var transfer = new HttpTransfer(this);
        _req = transfer;

        string query = QueryText();
        HttpRequestMessage message;
        try
        {
            message = post || _postData != null ? PostMessage(query) : GetMessage(query);
        }
        catch (UriFormatException e)
        {
            transfer.Fail(e.Message);
            return;
        }
        SetHeaders(message);
        transfer.Start(Client, message, timeout);
    }

    /// <summary>Forgets the request in flight and stops it; no callback runs for it afterwards.</summary>
    public void cancel()
    {
        if (_req == null) return;
        HttpTransfer transfer = _req;
        _req = null;
        transfer.Abort();
    }

    /// <summary>Main thread, from <see cref="HttpCompletionQueue"/>.</summary>
    internal void complete(HttpTransfer transfer)
    {
        // Cancelled, or replaced by a newer request on this object.
        if (_req != transfer) return;
        _req = null;

        onStatus(transfer.status);
        if (transfer.error == null)
        {
            byte[] body = transfer.body ?? Array.Empty<byte>();
            responseBytes = body;
            responseData = Encoding.UTF8.GetString(body);
            onData(responseData);
        }
        else
        {
            onError(transfer.error);
        }
    }

    // Redirects reach the transfer as they are, and it reports them as errors.
    private static HttpClient Client => _client ??= NewClient(NewSocketsHandler(_pinned));

    private static SocketsHttpHandler NewSocketsHandler(X509Certificate2? pinned)
    {
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false };
        if (pinned != null)
        {
            byte[] pinnedBytes = pinned.RawData;
            handler.SslOptions.RemoteCertificateValidationCallback = (_, certificate, _, errors) =>
                errors == SslPolicyErrors.None
                || (errors == SslPolicyErrors.RemoteCertificateChainErrors && certificate != null
                    && certificate.GetRawCertData().AsSpan().SequenceEqual(pinnedBytes));
        }
        return handler;
    }

    // Each transfer carries its own time-out, so the client's is off.
    private static HttpClient NewClient(HttpMessageHandler handler) =>
        new(handler, disposeHandler: false) { Timeout = global::System.Threading.Timeout.InfiniteTimeSpan };

    private string QueryText()
    {
        var text = new StringBuilder();
        foreach ((string name, string value) in _params)
        {
            if (text.Length > 0) text.Append('&');
            text.Append(name).Append('=').Append(value);
        }
        return text.ToString();
    }

    private HttpRequestMessage GetMessage(string query)
    {
        string address = query.Length == 0 ? url : url + (url.Contains('?') ? "&" : "?") + query;
        return new HttpRequestMessage(HttpMethod.Get, new Uri(address, UriKind.Absolute));
    }

    private HttpRequestMessage PostMessage(string query)
    {
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(_postData ?? query));
        content.Headers.TryAddWithoutValidation("Content-Type", _postData != null ? BodyContentType : FormContentType);
        return new HttpRequestMessage(HttpMethod.Post, new Uri(url, UriKind.Absolute)) { Content = content };
    }

    /// <summary>
    /// Sets the headers in list order, each replacing an earlier value of its name, the content type
    /// chosen for a POST included. Content headers travel with the body, so a GET that names one
    /// gets an empty body to carry it.
    /// </summary>
    private void SetHeaders(HttpRequestMessage message)
    {
        foreach ((string name, string value) in _headers)
        {
            // The client writes unvalidated values as they are, so a line break would start a
            // header of the value's own making.
            if (value.AsSpan().IndexOfAny('\r', '\n', '\0') >= 0)
            {
                DisplayLog.warn("Http: the header \"" + name + "\" holds a line break; it was left out");
                continue;
            }
            if (Replace(message.Headers, name, value)) continue;
            HttpContent content = message.Content ?? new ByteArrayContent(Array.Empty<byte>());
            if (Replace(content.Headers, name, value))
                message.Content = content;
            else
                DisplayLog.warn("Http: the header \"" + name + "\" cannot be sent; it was left out");
        }
    }

    /// <summary>False when the name is not a header of this collection, or no header name at all.</summary>
    private static bool Replace(HttpHeaders headers, string name, string value)
    {
        // The first add tells whether the name belongs here without throwing; once it does, the
        // name can be removed safely and added back with this value alone.
        if (!headers.TryAddWithoutValidation(name, value)) return false;
        headers.Remove(name);
        headers.TryAddWithoutValidation(name, value);
        return true;
    }

    private static void IgnoreText(string text)
    {
    }

    private static void IgnoreStatus(int code)
    {
    }
}
