/*
 * Checks how the event screen fills its seven standings rows from the list of players, using the
 * real layout in the menu rig. Each test passes a list to show, which loads the sample event, puts
 * the list in place of the sample's standings and lets the screen run for a second; rows are then
 * read back by family name and zero-based row number. The screen, the loaded data and the settings
 * are static, so they are reset around every test.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Sandbox.GameScreens;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.host.menus;
using Xunit;
using Data = Skarrow.Game.GetLiveEventsDataSubState;
using Screen = Skarrow.Game.MultiplayerLiveEventsState;

namespace Skarrow.Tests.online.liveevents;

/// <summary>The standings rows of the shipped layout, on the sandbox's sample event at hand (nothing is asked of a server).</summary>
[Collection(GamekitCollection.Name)]
public sealed class LiveEventStandingsTests : IDisposable
{
    private readonly MenuRig _menus = new(withRouteTargets: false);

    public LiveEventStandingsTests()
    {
        // The rig is made without route targets, so the online screens are registered here before
        // a test starts one.
        OnlineScreens.register(_menus.r.table);
        Screen.resetRun();
        GetLiveEventsDataSubState.resetRun();
    }

    public void Dispose()
    {
        Screen.resetRun();
        GetLiveEventsDataSubState.resetRun();
        MultiplayerGetLiveEvents.resetRun();
        KesLoadExternalXml.cache.clear();
        // The server setting and the document cache outlive the rig, so they are emptied for the
        // tests that follow.
        KesSettings.set(KesSettings.GAME_SERVER, "");
        _menus.Dispose();
    }

    /// <summary>The event screen in view 1 on these standings, shown.</summary>
    private Screen show(Func<List<LiveEventPlayerData>> standings)
    {
        _menus.start(() =>
        {
            LiveEventSample.load(Screen.EVENT, entered: true, timeLeft: 600_000);
            // The list comes as a function so that it is built inside the start callback, after
            // the sample's load, which would otherwise overwrite it.
            Data.playerData = standings();
            return new Screen();
        });
        _menus.seconds(1);
        return Assert.IsType<Screen>(_menus.screen);
    }

    /// <summary>
    /// The vehicle stays within 1 to 16 for any positive i: 15 gives 16 and 16 gives 1.
    /// </summary>
    private static LiveEventPlayerData entry(int i, int time, string? id = null) => new()
    {
        index = i.ToString(System.Globalization.CultureInfo.InvariantCulture), id = id ?? "p" + i, username = "P" + i, vehicle = 1 + i % 16,
        paintJob = 1, avatar = i, time = time,
    };

    private static string text(Screen screen, string family, int row) => ((KesText)screen.rowObject(family, row)!).text;

    private static bool alive(Screen screen, string family, int row) => ((global::gamekit.GkBasic)screen.rowObject(family, row)!).alive;

    [Fact]
    public void Three_participants_without_the_player_fill_three_rows_the_player_the_fourth_and_placeholders_the_rest()
    {
        Screen screen = show(() => new List<LiveEventPlayerData> { entry(1, 30000), entry(2, 31000), entry(3, 32000) });

        // The player's own row has no place yet, so it shows the same "~~." as the placeholders;
        // the name is what tells them apart.
        Assert.Equal(new[] { "1.", "2.", "3.", "~~.", "~~.", "~~.", "~~." }, Enumerable.Range(0, 7).Select(r => text(screen, "uiTextPosition", r)));
        Assert.Equal(new[] { "P1", "P2", "P3", KesSharedObject.getUserName(), "...", "...", "..." }, Enumerable.Range(0, 7).Select(r => text(screen, "uiTextName", r)));
        Assert.Equal(Screen.NO_TIME_TEXT, text(screen, "uiTextTime", 3));
        // A zero-based row: 3 is the fourth row.
        Assert.Equal(3, screen.playerPosition);
        // Row 1 holds entry 2, whose id part and avatar are both 2. This is the form
        // Screen.profileOf takes apart; the player's own row starts with -1.
        Assert.Equal("uiButtonPlayer_0#2:2", ((IKesNamed)screen.rowObject("uiButtonPlayer", 1)!).name);
        Assert.StartsWith("uiButtonPlayer_-1:", ((IKesNamed)screen.rowObject("uiButtonPlayer", 3)!).name);
        // The placeholders' buttons open no card.
        Assert.Equal("uiButtonPlayer", ((IKesNamed)screen.rowObject("uiButtonPlayer", 5)!).name);
    }

    [Fact]
    public void With_the_player_far_down_the_last_row_is_the_players_with_their_place()
    {
        Screen screen = show(() =>
        {
            var list = Enumerable.Range(1, 30).Select(i => entry(i, 30000 + 100 * i)).ToList();
            // Place 20 keeps its time of 30000 + 100 * 20 = 32000 and only takes the player's id.
            list[19] = entry(20, list[19].time, MultiplayerSet.playerId());
            return list;
        });

        Assert.Equal(new[] { "1.", "2.", "3.", "4.", "5.", "6.", "20." }, Enumerable.Range(0, 7).Select(r => text(screen, "uiTextPosition", r)));
        // The row on the screen, not the place: the player is 20th but stands in the last of the
        // seven rows.
        Assert.Equal(6, screen.playerPosition);
        // The player's best time is taken over from their entry in the standings.
        Assert.Equal(32000, Screen.bestTime);
        Assert.True(alive(screen, "uiBackgroundPlayer", 6));
    }

    [Fact]
    public void The_pointer_is_white_on_the_first_display_and_green_once_the_player_has_moved_up()
    {
        static List<LiveEventPlayerData> withPlayerAt(int place) =>
            Enumerable.Range(1, 6).Select(i => i == place ? entry(i, 30000 + 100 * i, MultiplayerSet.playerId()) : entry(i, 30000 + 100 * i)).ToList();
        Screen screen = show(() => withPlayerAt(6));
        var pointer = (KesSprite)screen.ui!.getObject("uiPlayerPointer")!;
        Assert.Equal((5, 0xFFFFFF), (screen.playerPosition, pointer.color));

        // The same screen is kept and only its rows are drawn again, so it can compare the new row
        // 2 with the earlier row 5 and colour the pointer for the rise.
        Data.playerData = withPlayerAt(3);
        screen.displayPlayers();
        Assert.Equal((2, 0x00DD00), (screen.playerPosition, pointer.color));
        var holder = (KesSprite)screen.rowObject("uiImageHolder", 2)!;
        // Sprites scale about their middle.
        double middle = holder.y + holder.height / 2.0;
        // Middles are compared because the tops of two scaled sprites of different heights do not
        // line up; 3 units either way are allowed.
        Assert.InRange(pointer.y + pointer.height / 2.0, middle - 3, middle + 3);
        Assert.Equal("3.", text(screen, "uiTextPosition", 2));
    }
}
