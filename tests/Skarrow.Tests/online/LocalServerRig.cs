using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Threading;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.GameServer;
using Skarrow.Platform.Logging;
using Skarrow.Platform.Storage;
using Skarrow.Tests.display;
using Skarrow.Tests.framework.save;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.online;

/// <summary>
/// The game-server client against a real local game server: a save store in a temporary folder, the
/// server's address and its pinned certificate in the settings, the client installed with preferences
/// (in memory, or in a folder so that a later "run" reads them back), and the loaders' clocks held
/// still. Replies come over the loopback network; the loaders' time moves only when the test polls,
/// 1/30 s at a time, so time-outs are exact. Tests using it join the framework statics collection.
/// </summary>
internal sealed class LocalServerRig : IDisposable
{
    public readonly SaveStoreHarness save = new();
    public readonly LocalGameServer server;
    public readonly string pemPath;
    public readonly LogCapture log = LogCapture.Start(LogLevel.Warning);
    public readonly FixedReachability reach = new();

    /// <summary>The test's answers under the client's own (the player's age is 13 or more unless a test says otherwise).</summary>
    public readonly FakeServices fakes = Fakes.on;
    public IPreferences prefs { get; private set; } = null!;

    private readonly LoaderClock _clock = new();
    private readonly string _savedCountry;

    public LocalServerRig(bool online = true, bool pin = true, string? preferencesFolder = null)
    {
        save.open();
        server = LocalGameServer.start().GetAwaiter().GetResult();
        pemPath = ServerCertificate.writePem(server.certificate, save.folder.Combine("server.pem"));
        KesSettings.set(KesSettings.GAME_SERVER, online ? server.host : "");
        KesSettings.set(OnlineServices.GAME_SERVER_CERT, pin ? pemPath : "");
        KesRegistry.SetState(new KesState());
        _savedCountry = KesAssets.loadedLanguageISO;
        KesAssets.loadedLanguageISO = "en";
        fakes.CheckAge = static () => 2;
        newRun(preferencesFolder);
    }

    /// <summary>
    /// Starts what a new run of the game starts: the client's run state forgotten and the preferences
    /// read again from their folder (memory-only preferences start empty).
    /// </summary>
    public void newRun(string? preferencesFolder = null)
    {
        GetRemoteInfo.reset();
        PendingDeletes.resetRun();
        UserAccountGet.resetRun();
        UserAccountGetLiveEvents.resetRun();
        prefs = preferencesFolder == null ? new Preferences() : Preferences.Open(preferencesFolder);
        OnlineServices.install(prefs, reach);
    }

    /// <summary>Milliseconds on the loaders' clock.</summary>
    public int now => _clock.now;

    /// <summary>Moves the loaders' clock and the framework timers on by 1/30 s, <paramref name="times"/> times.</summary>
    public void poll(int times = 1) => _clock.poll(times);

    /// <summary>Moves the clock on without running the timers (time passing between screens).</summary>
    public void wait(int milliseconds) => _clock.wait(milliseconds);

    /// <summary>Waits (in real time, up to 20 s) for <paramref name="replies"/> replies to arrive, hands them out and polls once.</summary>
    public void deliver(int replies = 1)
    {
        Assert.True(SpinWait.SpinUntil(() => HttpCompletionQueue.count >= replies, TimeSpan.FromSeconds(20)),
            "the local game server did not answer");
        Http.DispatchCompletions();
        poll();
    }

    /// <summary>The requests the server received for one script, e.g. "scripts_20/user_get.php".</summary>
    public IReadOnlyList<ReceivedRequest> received(string script) => server.receivedFor(script);

    public IEnumerable<string> warnings => log.Lines.Select(static l => l.Message);

    /// <summary>The one warning logged; fails with all of them when there is not exactly one.</summary>
    public string oneWarning()
    {
        string[] all = warnings.ToArray();
        Assert.True(all.Length == 1, "warnings:\n" + string.Join("\n", all));
        return all[0];
    }

    public void Dispose()
    {
        OnlineServices.remove();
        GetRemoteInfo.reset();
        PendingDeletes.resetRun();
        UserAccountGet.resetRun();
        UserAccountGetLiveEvents.resetRun();
        Fakes.reset();
        Http.DispatchCompletions();
        KesRegistry.SetState(null);
        KesRegistry.previousState = null;
        KesRegistry.stateRestarted = false;
        KesAssets.loadedLanguageISO = _savedCountry;
        _clock.Dispose();
        KesSettings.set(KesSettings.GAME_SERVER, "");
        KesSettings.set(OnlineServices.GAME_SERVER_CERT, "");
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        log.Dispose();
        save.Dispose();
    }
}

/// <summary>A reachability the test sets.</summary>
internal sealed class FixedReachability : INetworkReachability
{
    public NetworkReach current { get; set; } = NetworkReach.LocalNetwork;
}
