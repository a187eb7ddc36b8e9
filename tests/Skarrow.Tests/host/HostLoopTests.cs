using System;
using System.Collections.Generic;
using System.Net;
using System.Net.Http;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Skarrow.Platform.Audio;
using Skarrow.Platform.Window;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.Platform.Window;
using vuz;
using Xunit;

namespace Skarrow.Tests.host;

/// <summary>
/// The host under the real frame loop with the null GPU device: what the lower layers deliver on
/// the main thread (a server's reply, an interval timer, a sound's end) reaches its callback in
/// the running game, because the host runs their per-frame services.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class HostLoopTests : IDisposable
{
    private readonly HostHarness _h = new();
    private readonly AudioMixer _mixer = AudioMixer.Silent();

    public HostLoopTests()
    {
        SoundMixer.current = _mixer;
    }

    public void Dispose()
    {
        Http.UseHandler(null);
        SoundMixer.current = AudioMixer.Silent();
        _h.Dispose();
    }

    [Fact]
    public void AServersReplyATimerAndASoundsEndReachTheirCallbacksInTheRunningGame()
    {
        using var server = new LoopbackServer("pong");
        Http.UseHandler(new PlainLoopback());
        var window = new FakeWindow { Width = 800, Height = 400 };
        var loop = new FrameLoop(window, _h.device);
        _h.screen.frameSeconds = 1.0 / 60;
        _h.start();

        var arrived = new List<string>();
        int mainThread = Environment.CurrentManagedThreadId;
        void reached(string what)
        {
            Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
            arrived.Add(what);
            if (arrived.Count == 3) loop.RequestExit();
        }

        window.Script = frame =>
        {
            _h.kes.clock.elapsedSeconds += 1.0 / 60;
            if (frame == 2)
            {
                var http = new Http(server.address) { onData = text => reached("reply " + text) };
                http.request(false);
                vuz.Timer.delay(() => reached("timer"), 100);
                SoundChannel channel = Sound.FromClip(new AudioClip(new float[2205], 1, 22050))!.play()!;
                channel.addEventListener<Event>(Event.SOUND_COMPLETE, _ => reached("sound"));
            }
            // The reply comes from another thread; give it time without holding the frames.
            if (frame > 2) System.Threading.Thread.Sleep(2);
        };

        loop.Run(_h.host, frameLimit: 3000);

        Assert.Equal(3, arrived.Count);
        Assert.Contains("reply pong", arrived);
        Assert.Contains("timer", arrived);
        Assert.Contains("sound", arrived);
    }

    /// <summary>A plain HTTP server on the loopback address that answers every request with one text.</summary>
    private sealed class LoopbackServer : IDisposable
    {
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        private readonly string _body;

        public LoopbackServer(string body)
        {
            _body = body;
            _listener.Start();
            _ = Task.Run(Serve);
        }

        public string address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/ping";

        private async Task Serve()
        {
            try
            {
                while (true)
                {
                    using TcpClient client = await _listener.AcceptTcpClientAsync();
                    NetworkStream stream = client.GetStream();
                    var buffer = new byte[4096];
                    var request = new StringBuilder();
                    while (!request.ToString().Contains("\r\n\r\n"))
                    {
                        int read = await stream.ReadAsync(buffer);
                        if (read == 0) break;
                        request.Append(Encoding.ASCII.GetString(buffer, 0, read));
                    }

                    byte[] reply = Encoding.ASCII.GetBytes(
                        $"HTTP/1.1 200 OK\r\nContent-Length: {_body.Length}\r\nConnection: close\r\n\r\n{_body}");
                    await stream.WriteAsync(reply);
                }
            }
            catch (Exception error) when (error is ObjectDisposedException or SocketException)
            {
            }
        }

        public void Dispose() => _listener.Stop();
    }

    /// <summary>The game sends every request over TLS; the loopback server speaks plain HTTP, so loopback requests are sent as such.</summary>
    private sealed class PlainLoopback : DelegatingHandler
    {
        public PlainLoopback() : base(new SocketsHttpHandler())
        {
        }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Uri uri = request.RequestUri!;
            if (IPAddress.TryParse(uri.Host, out IPAddress? ip) && IPAddress.IsLoopback(ip))
                request.RequestUri = new UriBuilder(uri) { Scheme = "http" }.Uri;
            return base.SendAsync(request, cancellationToken);
        }
    }
}
