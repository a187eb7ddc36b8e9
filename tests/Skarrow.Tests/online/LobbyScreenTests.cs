using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.consent;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.online;

/// <summary>The opponent lobby offline: its slots, the retry, late replies, Play, and a new player's first race.</summary>
[Collection(GamekitCollection.Name)]
public sealed class LobbyScreenTests
{
    /// <summary>
    /// Null when the text is missing or not alive, so a hidden name never passes for a shown one.
    /// </summary>
    private static string? nameIn(LobbyRig rig, int slot) => rig.find<KesText>("uiTextName" + slot) is { alive: true } t ? t.text : null;

    /// <summary>A name as its card shows it: the part in brackets (a made-up opponent's mark) highlighted, the brackets gone.</summary>
    private static string shown(Recording r) => r.username.Replace("[", "").Replace("]", "");

    [Fact]
    public void The_slots_fill_one_at_a_time_in_order_with_made_up_opponents_and_the_controls_come_up()
    {
        using var rig = new LobbyRig();
        rig.settle();
        MultiplayerGetPlayersState lobby = rig.lobby!;
        var play = rig.find<KesButton>("uiButtonPlay")!;
        // Read before the field is full, while the button is still lowered; the last assertion
        // measures the rise from here.
        double loweredY = play.y;
        Assert.Equal("Finding a player...", nameIn(rig, 0));

        // Each made-up opponent comes after the fetch's short wait, then the next is asked for.
        var seen = new List<int>();
        // 120 frames are two seconds, a limit that keeps a stalled fetch from looping for ever.
        for (int i = 0; i < 120 && lobby.playersLoaded < 5; i++)
        {
            // Looks after each single frame and notes only changes, so two slots filled in one
            // frame would leave a gap in the list.
            rig.step();
            if (seen.Count == 0 || seen[^1] != lobby.playersLoaded)
                seen.Add(lobby.playersLoaded);
        }
        Assert.Equal([0, 1, 2, 3, 4, 5], seen);

        IReadOnlyList<Recording> field = MultiplayerGet.recordingsCache;
        Assert.Equal(5, field.Count);
        Assert.All(field, r => Assert.Equal("", r.recording));
        for (int k = 0; k < 5; k++)
        {
            Assert.Equal(shown(field[k]), nameIn(rig, k));
            Assert.Equal(XP.level(field[k].xp).ToString(), rig.find<KesText>("uiTextXP" + k)!.text);
            var picture = rig.find<KesSpriteStream>(LobbyPictures.VEHICLE_DISPLAY + k)!;
            Assert.Equal(LobbyPictures.vehicleFrame(field[k].vehicle, field[k].paintJob), picture.stream.wantedFrameToBake);
            // The card's button now names the opponent's profile and avatar.
            Assert.NotNull(rig.lobby!.ui!.getObject(MultiplayerGet.profileKey(field[k]) + "-" + field[k].avatar));
        }

        rig.seconds(1);
        Assert.True(MultiplayerGetPlayersState._ready);
        // y grows downwards, so a smaller y means the button has come up, here by more than twice
        // its height.
        Assert.True(play.y < loweredY - 2 * play.height);
    }

    [Fact]
    public void A_request_that_gives_no_opponent_is_asked_again_every_second_until_one_comes()
    {
        using var rig = new LobbyRig(beforeStart: () =>
        {
            // Offline opponents turned off, six races and no connection: a failed request gives none.
            KesSharedObject.setData("player.multiplayer.disableOfflineBots", "true");
            KesSharedObject.setData("player.multiplayer.played", 6);
        });
        rig.settle();
        // Long enough for several tries, which shows that repeated failures neither fill a slot
        // nor enable Play.
        rig.seconds(3.5);
        Assert.Equal(0, rig.lobby!.playersLoaded);
        Assert.Equal("Finding a player...", nameIn(rig, 0));
        Assert.False(rig.find<KesButton>("uiButtonPlay")!.active);

        KesSharedObject.setData("player.multiplayer.disableOfflineBots", "false");
        // At most a second until the next try, then the fetch's wait for a made-up opponent.
        rig.seconds(MultiplayerGetPlayersState.GET_ERROR_WAIT + MultiplayerGet.BOT_WAIT + 0.1);
        // At least one, not exactly one: the next slot may already have been filled within the
        // same wait.
        Assert.True(rig.lobby!.playersLoaded >= 1);
        Assert.Equal(shown(MultiplayerGet.recordingsCache[0]), nameIn(rig, 0));
    }

    [Fact]
    public void A_reply_that_comes_after_the_lobby_was_left_fills_nothing()
    {
        using var rig = new LobbyRig();
        rig.settle();
        rig.step(12);
        MultiplayerGetPlayersState lobby = rig.lobby!;
        // Makes sure the field is still incomplete after 12 frames; with five loaded, the late
        // reply would have no free slot and the test would prove nothing.
        Assert.InRange(lobby.playersLoaded, 0, 4);

        lobby.buttonExit(null);
        rig.seconds(1.5);
        Assert.IsType<ArenaMapStandIn>(KesRegistry.state);
        // Counted only after the lobby has been left, because slots may still fill while it
        // closes.
        int filled = lobby.playersLoaded;
        // Calls the reply handler directly on the lobby object kept from before, standing for an
        // answer already on its way.
        lobby.onMultiplayerGet(new Recording { username = "Late" });
        Assert.Equal(filled, lobby.playersLoaded);
        Assert.False(MultiplayerGetPlayersState._ready);
    }

    [Fact]
    public void Play_waits_for_the_full_field_then_starts_the_race_on_the_chosen_level_with_those_opponents()
    {
        using var rig = new LobbyRig();
        rig.settle();
        MultiplayerGetPlayersState lobby = rig.lobby!;
        // The field is not full yet, so this press must do nothing; half a second later the same
        // lobby object is still the current screen.
        lobby.buttonPlay(null);
        rig.step(30);
        Assert.Same(lobby, KesRegistry.state);

        rig.seconds(2);
        // Level, opponents and position are taken before the press, since Play moves the position
        // on while the race must keep the level and field shown.
        string level = KesSharedObject.getData("player.level")!;
        Recording[] shown = MultiplayerGet.recordingsCache.ToArray();
        int position = MultiplayerGetPlayersState._levelIndex;
        lobby.buttonPlay(null);
        rig.seconds(1.5);

        Assert.IsType<RaceStandIn>(KesRegistry.state);
        Assert.Equal(level, KesSharedObject.getData("player.level"));
        Assert.Equal(shown, MultiplayerGet.recordingsCache);
        // The level position has moved on for the next visit.
        Assert.NotEqual(position, MultiplayerGetPlayersState._levelIndex);
        Assert.False(RaceResults.developmentRace);
    }

    [Fact]
    public void A_new_player_s_first_race_starts_at_once_against_five_made_up_opponents_without_the_lobby()
    {
        using var rig = new LobbyRig(firstLevelFinished: false, secondLevelFinished: false, xp: 1);
        // No settle() here: this lobby never loads its layout, and it is kept in a variable
        // because rig.lobby turns null once the race screen takes over.
        var lobby = (MultiplayerGetPlayersState)KesRegistry.state!;
        Assert.True(lobby.firstPlay);
        rig.seconds(1.5);

        Assert.IsType<RaceStandIn>(KesRegistry.state);
        Assert.Null(lobby.ui);
        Assert.Equal(MultiplayerGetPlayersState.indexToLevel[0].ToString(), KesSharedObject.getData("player.level"));
        // The first race uses a fixed field, so the avatars are compared in exact order.
        Assert.Equal([33, 116, 98, 138, 19], MultiplayerGet.recordingsCache.Select(r => r.avatar));
        Assert.All(MultiplayerGet.recordingsCache, r => Assert.Equal("", r.recording));
    }

    [Fact]
    public void After_the_first_race_at_XP_level_1_the_powerups_and_garage_wait_hidden_and_the_tap_hint_pulses()
    {
        // XP 1.2 is still level 1, and the first level keeps its best time, so this is a player
        // past the first race and firstPlay does not apply.
        using var rig = new LobbyRig(secondLevelFinished: false, xp: 1.2);
        rig.settle();
        rig.seconds(2);
        Assert.Equal(0, rig.find<KesButton>("uiButtonPowerups")!.alpha);
        Assert.False(rig.find<KesButton>("uiButtonPowerups")!.active);
        // This button is not alive at all, while the powerups button stays in place, invisible and
        // inactive.
        Assert.False(rig.find<KesButton>("uiButtonGoogle")!.alive);
        Assert.True(rig.find<KesSprite>("uiTutorialTapHere")!.alive);
        Assert.True(rig.find<KesButton>("uiButtonPlay")!.active);
        Assert.Equal(1, rig.find<KesButton>("uiButtonPlay")!.alpha);
        Assert.Equal(0, rig.find<KesButton>("uiButtonPowerups")!.label!.alpha);
    }

    [Fact]
    public void Coming_back_from_a_race_while_the_game_has_no_arena_map_brings_a_new_field()
    {
        using var rig = new LobbyRig(withArenaMap: false);
        rig.settle();
        rig.seconds(2);
        // Kept to prove that the field after the return was fetched anew and not reused from the
        // cache.
        Recording first = MultiplayerGet.recordingsCache[0];
        rig.lobby!.buttonPlay(null);
        rig.seconds(1.5);
        ((BaseState)KesRegistry.state!).buttonChangeState(IntroRouting.arenaMap());
        rig.settle();
        Assert.DoesNotContain(first, MultiplayerGet.recordingsCache);
        Assert.False(MultiplayerGetPlayersState._ready);
    }

    [Fact]
    public void A_completed_mission_fills_the_bar_once_the_field_is_in_then_opens_the_powerup_chest_and_rolls_a_new_mission()
    {
        // Assigned inside beforeStart, which the rig runs while it starts the host, so that the
        // fake is installed before the lobby is created.
        LobbyMissionFake mission = null!;
        using var rig = new LobbyRig(beforeStart: () => mission = new LobbyMissionFake { percent = 1 }.install());
        rig.settle();
        var bar = rig.find<KesSprite>("uiMissionBarOn")!;
        Assert.False(bar.alive);
        rig.seconds(1);
        Assert.Equal(5, rig.lobby!.playersLoaded);
        // One second fills the field but is too short for the chest, which shows the order:
        // opponents first, then the bar, then the reward.
        Assert.Empty(mission.chests);

        rig.seconds(1.5);
        RewardChestRequest chest = Assert.Single(mission.chests);
        Assert.Equal(UnlockType.POWERUP, chest.rewardType);
        Assert.Equal(0, chest.vehicle);
        // The fake chest calls its callback at once, as if the player had closed it, and the lobby
        // then asks for the new mission.
        rig.seconds(2);
        Assert.Equal(1, mission.newMissions);
        // newMission() in the fake sets percent back to 0, and the lobby's own static copy must
        // follow.
        Assert.Equal(0, MultiplayerGetPlayersState.missionPercentComplete);
        Assert.True(rig.find<KesButton>("uiButtonPlay")!.active);
    }

    [Fact]
    public void A_mission_that_runs_out_while_the_lobby_is_ready_is_replaced_and_the_buttons_stay_where_they_are()
    {
        LobbyMissionFake mission = null!;
        using var rig = new LobbyRig(beforeStart: () => mission = new LobbyMissionFake { percent = 0.4 }.install());
        rig.settle();
        rig.seconds(3);
        var play = rig.find<KesButton>("uiButtonPlay")!;
        double y = play.y;
        Assert.Equal("12:00", rig.find<KesText>("uiMissionTime")!.text);

        // The fake clears this flag in newMission(), so three more seconds must give one
        // replacement and not one per check.
        mission.timeOver = true;
        rig.seconds(3);
        Assert.Equal(1, mission.newMissions);
        Assert.Equal(y, play.y, 3);
        Assert.True(play.active);
    }

    /// <summary>
    /// Case is ignored, and two characters are not enough: "1x" has the right length but is not all
    /// letters.
    /// </summary>
    [Theory]
    [InlineData("fr", "fr.png")]
    [InlineData("FR", "fr.png")]
    [InlineData("zz", "zz.png")]
    [InlineData("", "zz.png")]
    [InlineData("usa", "zz.png")]
    [InlineData("1x", "zz.png")]
    [InlineData(null, "zz.png")]
    public void A_country_without_a_two_letter_code_shows_the_unknown_flag(string? country, string file) =>
        Assert.Equal(file, LobbyPictures.flagFilename(country));

    /// <summary>
    /// Entries are compared as whole numbers, so "12" does not serve level 1. Spaces around a
    /// number, empty entries and entries that are not numbers do no harm.
    /// </summary>
    [Theory]
    [InlineData("26,27,28", 27, true)]
    [InlineData("1, 3,5", 3, true)]
    [InlineData("12", 1, false)]
    [InlineData("x,,2", 2, true)]
    public void A_backdrop_serves_the_levels_its_name_lists(string list, int level, bool serves) =>
        Assert.Equal(serves, MultiplayerGetPlayersState.servesLevel(list, level));
}
