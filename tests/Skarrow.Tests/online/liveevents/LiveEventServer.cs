using System;
using System.Threading;
using kestrow;
using Skarrow.Game;
using Skarrow.GameServer;
using vuz;
using Xunit;

namespace Skarrow.Tests.online.liveevents;

/// <summary>
/// A local game server running one live event (id 1, level 3, an hour left) with its documents, and the
/// client's live-event state forgotten before and after. Replies are handed out as they come, the
/// loaders' clock moving 1/30 s between them, until the test's condition holds.
/// </summary>
internal sealed class LiveEventServer : IDisposable
{
    public const string Info = "live_events_3/info.php";
    public const string Assets = "live_events_3/assets.php";
    public const string Players = "live_events_3/multiplayer_get_players.php";
    public const string Set = "live_events_3/multiplayer_set.php";
    public const string Get = "live_events_3/multiplayer_get.php";
    public const string LevelDocument = "levels/level3.php";
    public const string VehicleDocument = "vehicles/vehicle16.php";

    public readonly LocalServerRig rig = new();

    public LiveEventServer()
    {
        forget();
        KesSharedObject.setData("player.uuid", "me1");
        KesSharedObject.setUserName("Ada");
        LiveEvent e = store.liveEvent;
        e.eventId = "1";
        e.activeEventId = "1";
        e.level = 3;
        e.nameText = "Snow sprint";
        e.vignetteColor = "0x112233";
        store.documents[LevelDocument] = "<level width=\"10\" height=\"10\"/>";
        store.documents[VehicleDocument] = "<vehicle width=\"1\" height=\"1\"/>";
        store.documents["backgrounds/background1.php"] = "<ui width=\"1\" height=\"1\"/>";
        store.documents["buttons/button1.php"] = "<ui width=\"1\" height=\"1\"/>";
        GetLiveEventsDataSubState.playersCurrentVehicle = 16;
    }

    public IGameServerStore store => rig.server.store;

    /// <summary>Adds a participant as the server would after an upload.</summary>
    public void participant(string id, int time, int vehicle = 4, int paintJob = 1, int avatar = 9, string username = "Bea",
        string recording = "", string powerups = "2")
    {
        LiveEvent e = store.liveEvent;
        string index = (e.participants.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        e.participants.Add(new EventParticipant
        {
            index = index, id = id,
            upload = new FormBody("id=" + id + "&username=" + username + "&xp=2.5&country=it&language=it&vehicle=" + vehicle
                + "&paintJob=" + paintJob + "&avatar=" + avatar + "&time=" + time + "&played=3&won=1&powerups=" + powerups
                + "&recording=" + recording),
        });
    }

    /// <summary>Hands out replies and moves the clock until <paramref name="done"/> holds (at most 300 rounds).</summary>
    public void settle(Func<bool> done)
    {
        for (int i = 0; i < 300 && !done(); i++)
        {
            SpinWait.SpinUntil(static () => HttpCompletionQueue.count > 0, TimeSpan.FromMilliseconds(40));
            Http.DispatchCompletions();
            rig.poll();
        }
        Assert.True(done(), "the live-event requests did not end");
    }

    /// <summary>Runs the data chain as the loading overlay does; true once it has closed.</summary>
    public LiveEventDataChain chain(Func<bool>? hasLayout = null)
    {
        closed = false;
        var chain = new LiveEventDataChain(hasLayout ?? (static () => true), static _ => { }, () => closed = true);
        chain.start();
        return chain;
    }

    public bool closed;

    /// <summary>Runs the chain to its end.</summary>
    public void load()
    {
        chain();
        settle(() => closed);
    }

    /// <summary>The scripts the server was asked for, in order, below its root.</summary>
    public string[] asked() => Array.ConvertAll(System.Linq.Enumerable.ToArray(rig.server.received), static r => r.path);

    private static void forget()
    {
        // A later server may listen on an earlier one's port: its documents must not come from the cache.
        KesLoadExternalXml.cache.clear();
        GetLiveEventsDataSubState.resetRun();
        GetLiveEventsDataSimple.resetRun();
        MultiplayerSetLiveEvents.resetRun();
        MultiplayerGetLiveEvents.resetRun();
        MultiplayerLiveEventsState.bestTime = RaceRecordingFormat.NO_FINISH_TIME;
        MultiplayerLiveEventsState.longestDeathTime = 0;
        MultiplayerLiveEventsState.liveEventActive = false;
    }

    public void Dispose()
    {
        forget();
        rig.Dispose();
    }
}
