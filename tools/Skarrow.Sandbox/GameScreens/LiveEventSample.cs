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
    public const string BackgroundName = "background1";
    public const string ButtonName = "button1";

    /// <summary>The event's background: a dusk sky, the cash and the player's XP in the top right corner.</summary>
    public const string Background = """
        <level>
          <width>800</width><height>400</height>
          <eventBackground>
            <KesParentRectangle className="KesParentRectangle" name="screen" x="0" y="0" width="800" height="400" scaleToWidth="true" scaleToHeight="true"/>
            <KesGradientBackdrop className="KesGradientBackdrop" name="sky" backdropColors="0x1B2440,0x3A4F7A,0x8FA6C8,0xC9B9A8"
              lightningColors="0x8C9BD0,0xB8C8F0,0xE8F0FF,0xFFF4E0" offsets="-200,150,300,600" scrollFactors="0,0,0,0" lightningChance="0"/>
            <KesSprite className="KesSprite" name="uiCashEmitterTarget" gfx="gfx:uiIcons" frame="0" gfxWidth="48" gfxHeight="48"
              x="624" y="36" width="26" height="26" parentRectangle="screen" maintainAspectRatio="height" squareAlign="topRight"/>
            <KesText className="KesText" name="uiCashText" x="676" y="36" width="90" height="22" text=":0" textAlign="left" textLineHeight="0.8"
              textColor="16695296" textBorderType="OUTLINE" textBorderColor="1780298" parentRectangle="screen" maintainAspectRatio="height" squareAlign="topRight"/>
            <KesText className="KesText" name="uiXPText" x="624" y="64" width="26" height="18" text=":1" textLineHeight="0.8"
              textColor="16777215" textBorderType="OUTLINE" textBorderColor="1780298" parentRectangle="screen" maintainAspectRatio="height" squareAlign="topRight"/>
            <KesText className="KesText" name="uiXPProgressText" x="676" y="64" width="90" height="16" text=":" textAlign="left" textLineHeight="0.8"
              textColor="16777215" textBorderType="OUTLINE" textBorderColor="1780298" parentRectangle="screen" maintainAspectRatio="height" squareAlign="topRight"/>
          </eventBackground>
        </level>
        """;

    /// <summary>The arena map's event button, bound to the map's own handler (a server's scene may name no other).</summary>
    public const string Button = """
        <level>
          <width>200</width><height>80</height>
          <ui>
            <KesButton className="KesButton" name="uiEventButton" gfx="ui/uiButtonGreen.png" gfxWidth="120" gfxHeight="44" x="100" y="40" width="200" height="80"
              onUp="buttonEventSelected" onUpParams=""/>
          </ui>
        </level>
        """;

    private static readonly (string name, string country, string language, int vehicle, int paintJob, int time)[] Field =
    {
        ("Bea", "it", "it", 4, 1, 41250), ("Cem", "tr", "tr", 9, 2, 39874), ("Dana", "de", "de", 12, 3, 44002),
        ("Eli", "fr", "fr", 2, 1, 47318), ("Fumi", "jp", "ja", 7, 2, 999999),
    };

    /// <summary>The participants: a field of five and, when <paramref name="withPlayer"/>, the player with <paramref name="playerTime"/>.</summary>
    public static List<LiveEventPlayerData> participants(bool withPlayer, int playerTime)
    {
        var list = new List<LiveEventPlayerData>();
        int index = 1;
        foreach ((string name, string country, string language, int vehicle, int paintJob, int time) in Field)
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
        Data.level = 3;
        Data.type = 1;
        Data.nameText = "Dusk Dash";
        Data.infoText = "Race the dusk track as often as you like until the event ends. The [fastest three] make the podium.";
        Data.rulesText = "Every finish counts; only your best time is kept. The winner opens a prize chest.";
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
