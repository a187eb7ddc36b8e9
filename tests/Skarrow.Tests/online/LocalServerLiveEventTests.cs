/*
 * Sends live-event requests through GameServerRequest to a real local server and reads the XML
 * answers. The test sets up the event and one level document directly in the server's store, then
 * posts an entry and reads it back through the list, run and user scripts. The order matters: the
 * list, run and user requests for index 1 need the entry posted before them.
 */
using System;
using System.Collections.Generic;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.framework.save;
using vuz;
using Xunit;

namespace Skarrow.Tests.online;

/// <summary>The local server's live-event folder through the game's transport: the event, an entry, the participant list, a run and the documents.</summary>
[Collection(KesStaticsCollection.Name)]
public sealed class LocalServerLiveEventTests : IDisposable
{
    private readonly LocalServerRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Sends one request and waits for its reply. The failure callback does nothing, so a failed
    /// request gives null.
    /// </summary>
    private Xml? ask(string requestText)
    {
        Xml? got = null;
        GameServerRequest.send(requestText, 15000, false, (reply, _) => got = reply, _ => { });
        // The reply callback runs in here, so got is still null before this call.
        _rig.deliver();
        return got;
    }

    [Fact]
    public void An_entry_is_listed_raced_and_its_record_answered()
    {
        string folder = KesRegistry.URL_REMOTE_LIVE_EVENTS;
        _rig.server.store.liveEvent.eventId = "3";
        _rig.server.store.liveEvent.type = 2;
        _rig.server.store.documents["levels/level3.php"] = "<level n=\"3\"/>";

        Assert.Equal(("3", "2"), (ask(KesRegistry.URL_GET_INFO_LIVE_EVENTS + "?eventId=3")!.get("eventId"), ask(KesRegistry.URL_GET_INFO_LIVE_EVENTS + "?eventId=3")!.get("type")));
        Assert.Equal("0", ask(KesRegistry.URL_GET_PLAYERS_LIVE_EVENTS + "?eventId=3")!.get("error"));
        Assert.Equal("0", ask(KesRegistry.URL_MULTIPLAYER_SET_LIVE_EVENTS + "?eventId=3&id=u1&username=Bea&xp=2.5&country=it&language=it"
                              + "&vehicle=4&paintJob=1&avatar=9&time=41000&played=3&won=1&powerups=2&recording=QUJD")!.get("error"));

        Xml players = ask(KesRegistry.URL_GET_PLAYERS_LIVE_EVENTS + "?eventId=3")!;
        // The only entry is number 1, and each of these list values ends in "*".
        Assert.Equal(("1*", "Bea*", "41000*"), (players.get("index"), players.get("username"), players.get("time")));
        Xml run = ask(KesRegistry.URL_MULTIPLAYER_GET_LIVE_EVENTS + "?eventId=3&index=1")!;
        Assert.Equal(("2", "QUJD"), (run.get("powerups"), run.get("recording")));
        Assert.Equal("3", ask(KesRegistry.URL_USER_GET_LIVE_EVENTS + "?eventId=3&index=1")!.get("played"));
        Assert.Equal("3", ask(folder + "levels/level3.php")!.get("n"));
        // Only level 3 was put in the store, so this request fails and ask() returns null.
        Assert.Null(ask(folder + "levels/level4.php"));
    }
}
