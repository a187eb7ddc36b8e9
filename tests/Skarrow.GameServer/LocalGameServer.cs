using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Net;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Skarrow.GameServer;

/// <summary>
/// A game server of our own on the loopback address: HTTPS on a port chosen at start with a
/// certificate made at start, every script of both folders and the remote pictures, an in-memory store
/// and the knobs the tests turn. Every request it received is kept, in order, for the tests to read.
/// </summary>
public sealed class LocalGameServer : IAsyncDisposable
{
    /// <summary>The largest request body read; the game's largest upload is far below it.</summary>
    public const int MaxRequestBytes = 1024 * 1024;

    /// <summary>The folder of the publisher's report scripts, which this server answers for the publisher's web host.</summary>
    public const string PublisherReports = "php/external/";

    private readonly WebApplication _app;
    private readonly GameScripts _scripts;
    private readonly ConcurrentQueue<ReceivedRequest> _received = new();

    private LocalGameServer(WebApplication app, IGameServerStore store, X509Certificate2 certificate)
    {
        _app = app;
        this.store = store;
        this.certificate = certificate;
        _scripts = new GameScripts(store);
    }

    public IGameServerStore store { get; }

    public ServerKnobs knobs { get; } = new();

    public X509Certificate2 certificate { get; }

    /// <summary>Cancelled once the server has been asked to stop (the terminal's Ctrl+C, a SIGTERM).</summary>
    public CancellationToken stopping => _app.Lifetime.ApplicationStopping;

    /// <summary>Hears every request as it arrives (the command line prints them); any thread.</summary>
    public Action<ReceivedRequest>? onRequest { get; set; }

    /// <summary>The game's setting for this server: "127.0.0.1:port".</summary>
    public string host { get; private set; } = "";

    /// <summary>"https://127.0.0.1:port/".</summary>
    public string address => "https://" + host + "/";

    /// <summary>Every request received so far, oldest first.</summary>
    public IReadOnlyList<ReceivedRequest> received => _received.ToArray();

    /// <summary>The requests received for one path (a script, "scripts_20/user_get.php").</summary>
    public IReadOnlyList<ReceivedRequest> receivedFor(string path) => _received.Where(r => r.path == path).ToArray();

    public void clearReceived() => _received.Clear();

    public static async Task<LocalGameServer> start(IGameServerStore? store = null)
    {
        X509Certificate2 certificate = ServerCertificate.make();
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
            kestrel.AddServerHeader = false;
            kestrel.Listen(IPAddress.Loopback, 0, listen => listen.UseHttps(certificate));
        });
        WebApplication app = builder.Build();
        var server = new LocalGameServer(app, store ?? new MemoryGameServerStore(), certificate);
        app.Run(server.handle);
        await app.StartAsync().ConfigureAwait(false);
        string bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        server.host = "127.0.0.1:" + new Uri(bound).Port;
        return server;
    }

    private async Task handle(HttpContext context)
    {
        HttpRequest request = context.Request;
        string path = request.Path.Value?.TrimStart('/') ?? "";
        string body;
        using (var reader = new StreamReader(request.Body, Encoding.UTF8))
            body = await reader.ReadToEndAsync(context.RequestAborted).ConfigureAwait(false);
        var received = new ReceivedRequest(request.Method, path, request.ContentType ?? "", request.Headers.UserAgent.ToString(), body)
        {
            query = request.QueryString.Value?.TrimStart('?') ?? "",
        };
        _received.Enqueue(received);
        onRequest?.Invoke(received);

        bool misbehave = knobs.appliesTo(path);
        if (misbehave && knobs.delayMs > 0)
        {
            try
            {
                await Task.Delay(knobs.delayMs, context.RequestAborted).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }

        if (path.StartsWith(GameScripts.Assets, StringComparison.Ordinal))
        {
            await picture(context, path.Substring(GameScripts.Assets.Length)).ConfigureAwait(false);
            return;
        }

        // The publisher's reports (the same server stands in for the publisher's web host) are GETs whose reply nobody reads.
        string? reply = request.Method == HttpMethods.Post ? _scripts.answer(path, new FormBody(body))
            : path.StartsWith(PublisherReports, StringComparison.Ordinal) ? "{}" : null;
        int status = reply == null ? StatusCodes.Status404NotFound : StatusCodes.Status200OK;
        if (misbehave)
        {
            if (knobs.status != 200) status = knobs.status;
            if (knobs.body is { } wrong) reply = wrong;
            if (knobs.hugeBytes > 0) reply = "<r pad=\"" + new string('x', knobs.hugeBytes) + "\"/>";
            if (knobs.encode is { } encode && reply != null) reply = encode(reply);
        }
        context.Response.StatusCode = status;
        context.Response.ContentType = "text/xml; charset=utf-8";
        await context.Response.WriteAsync(reply ?? "", context.RequestAborted).ConfigureAwait(false);
    }

    private async Task picture(HttpContext context, string name)
    {
        if (!store.assets.TryGetValue(name, out byte[]? bytes))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        context.Response.ContentType = name.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? "image/png" : "image/jpeg";
        await context.Response.Body.WriteAsync(bytes, context.RequestAborted).ConfigureAwait(false);
    }

    public async ValueTask DisposeAsync()
    {
        using var stopping = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        await _app.StopAsync(stopping.Token).ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
        certificate.Dispose();
    }
}
