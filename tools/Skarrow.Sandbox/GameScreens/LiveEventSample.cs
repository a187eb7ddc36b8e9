using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Game;
using vuz;
using Data = Skarrow.Game.GetLiveEventsDataSubState;

namespace Skarrow.Sandbox.GameScreens;

/// <summary>
/// A live event as the game server would serve it: its background and button documents, and a running
/// event with a field of participants, loaded into the game as the data overlay leaves it. The sandbox
/// shows the live-event screen on it; the tests' local game server serves the same documents.
/// </summary>
public static class LiveEventSample
{
    public const string BackgroundName = LiveEventSampleDocuments.BackgroundName;
    public const string ButtonName = LiveEventSampleDocuments.ButtonName;

    /// <summary>The event's background document (a dusk sky, the cash and the player's XP in the top right corner).</summary>
    public const string Background = LiveEventSampleDocuments.Background;

    /// <summary>The arena map's event button document.</summary>
    public const string Button = LiveEventSampleDocuments.Button;

    /// <summary>The participants: a field of five and, when <paramref name="withPlayer"/>, the player with <paramref name="playerTime"/>.</summary>
    public static List<LiveEventPlayerData> participants(bool withPlayer, int playerTime)
    {
        var list = new List<LiveEventPlayerData>();
        int index = 1;
        foreach ((string name, string country, string language, int vehicle, int paintJob, int time) in LiveEventSampleDocuments.Field)
            list.Add(new LiveEventPlayerData
            {
                index = (index++).ToString(System.Globalization.CultureInfo.InvariantCulture), id = "p" + index, username = name, xp = 3 + index,
                country = country, language = language, vehicle = vehicle, paintJob = paintJob, avatar = 10 * index, time = time,
            });
        if (withPlayer)
            list.Add(new LiveEventPlayerData
            {
                index = "9", id = MultiplayerSet.playerId(), username = KesSharedObject.getUserName() ?? "", vehicle = 16, paintJob = 1, time = playerTime,
            });
        list.Sort(static (a, b) => a.time.CompareTo(b.time));
        return list;
    }

    /// <summary>
    /// Loads the event into the game as a finished data load leaves it (with <paramref name="timeLeft"/> ms
    /// left), its background and button kept as if the server had sent them, and the player's entry as given.
    /// </summary>
    public static void load(int view, bool entered, int timeLeft, bool withPlayer = true, int playerTime = 43120)
    {
        if (KesSettings.get(KesSettings.GAME_SERVER).Length == 0)
            KesSettings.set(KesSettings.GAME_SERVER, "127.0.0.1:9");
        if ((KesSharedObject.getData("player.uuid") ?? "").Length == 0)
            KesSharedObject.setData("player.uuid", "sandbox1");
        if ((KesSharedObject.getUserName() ?? "").Length == 0)
            KesSharedObject.setUserName("Ada");
        Data.online = true;
        Data.status = GetLiveEventsDataStatus.OK;
        Data.eventId = 1;
        // An ended event is no longer the server's running one (else the screen would look at it again).
        Data.activeEventId = timeLeft > 0 ? 1 : 2;
        Data.time = timeLeft;
        Data._ticksWhenLoaded = Lib.getTimer();
        Data.level = LiveEventSampleDocuments.Level;
        Data.type = 1;
        Data.nameText = LiveEventSampleDocuments.Name;
        Data.infoText = LiveEventSampleDocuments.Info;
        Data.rulesText = LiveEventSampleDocuments.Rules;
        Data.backgroundName = BackgroundName;
        Data.buttonName = ButtonName;
        Data.playersCurrentVehicle = MultiplayerLiveEventsState.savedVehicleNumber();
        Data.playerData = participants(withPlayer, playerTime);
        KesLoadExternalXml.cache.set(LiveEventAddresses.background(BackgroundName), Background);
        KesLoadExternalXml.cache.set(LiveEventAddresses.button(ButtonName), Button);
        MultiplayerLiveEventsState.screen = view;
        MultiplayerLiveEventsState.lastEventEnteredId = entered ? 1 : 0;
        MultiplayerLiveEventsState.lastEventDataRefresh = Lib.getTimer();
    }

    /// <summary>The live-event screen on the sample event.</summary>
    public static GkState screen(int view, bool entered, int timeLeft)
    {
        load(view, entered, timeLeft);
        return new MultiplayerLiveEventsState();
    }
}
