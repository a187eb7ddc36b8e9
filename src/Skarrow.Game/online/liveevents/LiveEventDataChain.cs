using System;
using gamekit;
using kestrow;
using vuz;
using Data = Skarrow.Game.GetLiveEventsDataSubState;

namespace Skarrow.Game;

/// <summary>
/// The loading overlay's requests, one after another: the event's info, the pending result sent, then
/// the level, the player's vehicle, the texts, the background and the button (kept by the transport
/// for whoever builds them), and last the participants. Each step goes on only while the overlay
/// still has its layout; any failure forgets the event and closes the overlay, whose opener reads
/// <see cref="GetLiveEventsDataSubState.status"/>.
/// </summary>
public sealed class LiveEventDataChain
{
    private static readonly string[] InfoAttributes = { "eventId", "activeEventId", "time", "type", "itemValue", "level", "winner", "assetsId" };

    private readonly Func<bool> _hasLayout;
    private readonly Action<string> _showInfo;
    private readonly Action _close;
    private MultiplayerSetLiveEvents? _upload;
    private bool _ended;

    /// <param name="hasLayout">Whether the overlay still has its layout.</param>
    /// <param name="showInfo">Shows a language text's key in the overlay.</param>
    /// <param name="close">Closes the overlay.</param>
    public LiveEventDataChain(Func<bool> hasLayout, Action<string> showInfo, Action close)
    {
        _hasLayout = hasLayout;
        _showInfo = showInfo;
        _close = close;
        Data.status = GetLiveEventsDataStatus.ERROR;
        Data.reset();
    }

    /// <summary>Asks for the event's info; the rest follows from the replies.</summary>
    public void start()
    {
        _showInfo("uiLoadingDataMenu.connection");
        request(LiveEventAddresses.info(Data.eventId), cached: false, infoLoaded);
    }

    /// <summary>The overlay went: nothing more is asked or heard.</summary>
    public void destroy()
    {
        // Gone before its end: what was read so far is no event to go by.
        if (!_ended)
            Data.reset();
        _ended = true;
        _upload?.destroy();
        _upload = null;
    }

    private void infoLoaded(Xml reply)
    {
        foreach (string name in InfoAttributes)
        {
            if (!reply.exists(name))
            {
                fail();
                return;
            }
        }
        int e = NumberText.parseInt(reply.get("eventId"));
        int a = NumberText.parseInt(reply.get("activeEventId"));
        if (e == a && Data.eventId != 0 && Data.eventId != e)
        {
            // The player's event is over and a new one runs: the screen asks for that one next time.
            Data.eventId = 0;
            fail();
            return;
        }
        Data.online = true;
        Data.eventId = e;
        Data.activeEventId = a;
        Data.time = seconds(reply.get("time"));
        Data.type = NumberText.parseInt(reply.get("type"));
        Data.itemValue = NumberText.parseInt(reply.get("itemValue"));
        Data.level = NumberText.parseInt(reply.get("level"));
        Data.assetsId = NumberText.parseInt(reply.get("assetsId"));
        Data.winner = reply.get("winner")!;
        _showInfo("uiLoadingDataMenu.userData");
        Data._ticksWhenLoaded = Lib.getTimer();
        _upload = new MultiplayerSetLiveEvents(uploadAnswered);
    }

    /// <summary>The reply's seconds as milliseconds, never negative and never past the largest int.</summary>
    internal static int seconds(string? text) => (int)Math.Clamp(NumberText.parseInt(text) * 1000L, 0, int.MaxValue);

    private void uploadAnswered(int answer)
    {
        _upload = null;
        if (_ended) return;
        if (answer == 0 || !_hasLayout())
        {
            Data.status = GetLiveEventsDataStatus.RECORDING_UPLOAD_ERROR;
            fail();
            return;
        }
        request(LiveEventAddresses.level(Data.level), cached: true, _ => levelLoaded(true), () => levelLoaded(false));
    }

    private void levelLoaded(bool loaded)
    {
        if (!loaded || !_hasLayout())
        {
            Data.status = GetLiveEventsDataStatus.RECORDING_UPLOAD_ERROR;
            fail();
            return;
        }
        request(LiveEventAddresses.vehicle(Data.playersCurrentVehicle), cached: true,
            _ => request(LiveEventAddresses.assets(Data.assetsId, KesAssets.loadedLanguageISO), cached: true, assetsLoaded));
    }

    private void assetsLoaded(Xml reply)
    {
        if (!Data.readAssets(reply))
        {
            fail();
            return;
        }
        request(LiveEventAddresses.background(Data.backgroundName), cached: true,
            _ => request(LiveEventAddresses.button(Data.buttonName), cached: true,
                _ => request(LiveEventAddresses.players(Data.eventId), cached: false, participantsLoaded)));
    }

    private void participantsLoaded(Xml reply)
    {
        var participants = LiveEventParticipants.read(reply, Gk.random);
        if (participants == null)
        {
            fail();
            return;
        }
        Data.playerData = participants;
        Data.status = GetLiveEventsDataStatus.OK;
        end();
    }

    /// <summary>One request of the chain: its reply goes on while the overlay has its layout; a failure ends the chain.</summary>
    private void request(string text, bool cached, Action<Xml> loaded, Action? failed = null)
    {
        if (_ended) return;
        GameServerRequest.send(text, Data.TIMEOUT, cached, (reply, _) =>
        {
            if (_ended) return;
            if (!_hasLayout())
            {
                (failed ?? fail)();
                return;
            }
            loaded(reply);
        }, _ =>
        {
            if (_ended) return;
            if (failed != null) failed();
            else fail();
        });
    }

    private void fail()
    {
        Data.reset();
        end();
    }

    private void end()
    {
        if (_ended) return;
        _ended = true;
        _close();
    }
}
