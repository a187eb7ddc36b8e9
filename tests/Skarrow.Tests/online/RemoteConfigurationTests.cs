/*
 * Tests how the server's configuration reply is fetched, checked and spread over static fields,
 * the save and the controls. Most tests use fetch(), which lets the last success go stale,
 * configures the local server and delivers one reply; tests of the refetch rule construct
 * GetRemoteInfo themselves and control the clock. A value is then read from GetRemoteInfo or from
 * the save, depending on where the game keeps it. Bad values differ in effect: some fall back to
 * the built-in value and others leave the last good one.
 */
using System;
using System.Collections.Generic;
using controllers;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.framework.save;
using Xunit;

namespace Skarrow.Tests.online;

/// <summary>The server's configuration: its refetch rule, the country overrides, the examples of its rules and the values it may not set.</summary>
[Collection(KesStaticsCollection.Name)]
public sealed class RemoteConfigurationTests : IDisposable
{
    private readonly LocalServerRig _rig = new();

    public void Dispose()
    {
        // Controls.type is static and is changed by the controls test, so it is put back for the
        // tests that follow.
        Controls.type = 0;
        _rig.Dispose();
    }

    private const string Info = "scripts_20/info_android.php";

    /// <summary>A fetch of these attributes, made after the last one has gone stale.</summary>
    private void fetch(params (string, string)[] attributes)
    {
        // A success is reused until TIME_BETWEEN has passed. Without this wait a second fetch in
        // the same test would be answered from memory, and the count below would not rise.
        _rig.wait(GetRemoteInfo.TIME_BETWEEN + 1);
        _rig.server.store.configure(attributes);
        int before = _rig.received(Info).Count;
        _ = new GetRemoteInfo(null);
        _rig.deliver();
        Assert.Equal(before + 1, _rig.received(Info).Count);
    }

    private static string? save(string key) => KesSharedObject.getData(key);

    [Fact]
    public void The_built_in_values_hold_until_a_reply_and_a_reply_marks_the_run_online()
    {
        Assert.Equal((100.0, 0.0, 50, 3, false), (GetRemoteInfo.useBotChance, GetRemoteInfo.recordingUploadChance,
            GetRemoteInfo.difficultyLevel, GetRemoteInfo.adsMinRaces, GetRemoteInfo.online));
        fetch(("recordingUploadChance", "25"));
        Assert.True(GetRemoteInfo.online);
        Assert.Equal(25, GetRemoteInfo.recordingUploadChance);
        // The game reads the chance through GameContext, so the value has to arrive there as well
        // as in the static field.
        Assert.Equal(25, GameContext.Current.Recording.recordingUploadChance());
    }

    [Fact]
    public void The_intros_request_goes_through_the_installed_client_and_comes_off_with_it()
    {
        GameContext.Current.Menus.requestRemoteInfo();
        _rig.deliver();
        Assert.True(GetRemoteInfo.online);
        Assert.Single(_rig.received(Info));

        Assert.IsType<OnlineProgress>(ProgressServices.current);

        // Removing the online services must put back what was there before: the rig's fakes for
        // menus and recording, and the built-in progress in both places that hold it.
        OnlineServices.remove();
        Assert.Same(_rig.fakes, GameContext.Current.Menus);
        Assert.Same(_rig.fakes, GameContext.Current.Recording);
        Assert.IsType<BuiltInProgressServices>(GameContext.Current.Progress);
        Assert.Same(GameContext.Current.Progress, ProgressServices.current);
    }

    [Fact]
    public void A_success_is_reused_for_five_minutes_and_a_second_fetch_during_one_answers_at_once()
    {
        var heard = new List<string>();
        _ = new GetRemoteInfo(() => heard.Add("first"));
        // The first request is still open, so no second one is sent and this caller is answered
        // immediately, before any reply.
        _ = new GetRemoteInfo(() => heard.Add("second"));
        Assert.Equal(["second"], heard);
        _rig.deliver();
        Assert.Equal(["second"], heard);
        Assert.True(GetRemoteInfo.online);

        // This stops 100 ms short of the limit, so the next call is answered from memory; the
        // further 200 ms go 100 ms past it and force a new request.
        _rig.wait(GetRemoteInfo.TIME_BETWEEN - 100);
        _ = new GetRemoteInfo(() => heard.Add("cached"));
        Assert.Equal(["second", "cached"], heard);
        Assert.Single(_rig.received(Info));

        _rig.wait(200);
        _ = new GetRemoteInfo(() => heard.Add("renewed"));
        _rig.deliver();
        Assert.Equal(["second", "cached", "renewed"], heard);
        Assert.Equal(2, _rig.received(Info).Count);
    }

    [Fact]
    public void After_a_failure_the_next_fetch_goes_out_at_once()
    {
        _rig.server.knobs.status = 500;
        _ = new GetRemoteInfo(null);
        _rig.deliver();
        Assert.False(GetRemoteInfo.online);
        _rig.server.knobs.reset();
        // No time has passed since the failure: the five-minute rule holds after a success only.
        _ = new GetRemoteInfo(null);
        _rig.deliver();
        Assert.True(GetRemoteInfo.online);
        Assert.Equal(2, _rig.received(Info).Count);
    }

    /// <summary>
    /// The sign and the size carry separate meanings. -40 gives a chance of 40 and turns offline
    /// opponents off; 0 turns them off too, while 35 leaves them on.
    /// </summary>
    [Theory]
    [InlineData("-40", 40.0, "true")]
    [InlineData("0", 0.0, "true")]
    [InlineData(null, 100.0, "false")]
    [InlineData("35", 35.0, "false")]
    // Not a number, or beyond a percentage: the built-in chance, and offline opponents stay on.
    [InlineData("nan", 100.0, "false")]
    [InlineData("1e999", 100.0, "false")]
    [InlineData("-250", 100.0, "false")]
    public void The_bot_chance_and_the_offline_bots_switch(string? chance, double expected, string disabled)
    {
        fetch(chance == null ? [] : [("useBotChance", chance)]);
        Assert.Equal(expected, GetRemoteInfo.useBotChance);
        Assert.Equal(disabled, save("player.multiplayer.disableOfflineBots"));
    }

    [Fact]
    public void A_countrys_override_wins_over_the_plain_attribute()
    {
        // The saved country is in capitals but the attributes use a lower-case prefix, so DE must
        // match de_u. Its 2 replaces the plain 0 and makes the update both available and required;
        // the fr_ value is ignored.
        KesSharedObject.setData("iso.country", "DE");
        fetch(("u", "0"), ("de_u", "2"), ("adsMinRaces", "7"), ("fr_adsMinRaces", "1"), ("de_reviewMode", "1"));
        Assert.True(GetRemoteInfo.updateAvailable);
        Assert.True(GetRemoteInfo.updateRequired);
        Assert.Equal(7, GetRemoteInfo.adsMinRaces);
        // Review mode has no per-country form.
        Assert.False(GetRemoteInfo.reviewMode);
    }

    [Fact]
    public void Review_mode_holds_adverts_back()
    {
        // Each attribute sent beside the review switch is overruled by it: 2 races become 10000,
        // the banner goes from 1 to 0 and the shop mode from 1 to 3.
        fetch(("reviewMode", "1"), ("adsMinRaces", "2"), ("adsBanner", "1"), ("cashShopMode", "1"));
        Assert.Equal(10000, GetRemoteInfo.adsMinRaces);
        Assert.Equal("0", save("ads.banner"));
        Assert.Equal(3, GetRemoteInfo.cashShopMode);
    }

    [Fact]
    public void The_difficulty_is_clamped_and_the_switches_are_set_by_every_reply()
    {
        fetch(("difficultyLevel", "250"), ("gameStats", "1"));
        Assert.Equal((100, true), (GetRemoteInfo.difficultyLevel, GetRemoteInfo.gameStats));
        // This reply leaves out gameStats, and the switch goes back to false instead of keeping
        // the true of the reply before.
        fetch(("difficultyLevel", "-5"));
        Assert.Equal((0, false), (GetRemoteInfo.difficultyLevel, GetRemoteInfo.gameStats));
        fetch(("difficultyLevel", "80"));
        // An empty reply after 80 brings back the built-in 50, so an absent attribute does not
        // mean "keep the last value".
        fetch();
        Assert.Equal(50, GetRemoteInfo.difficultyLevel);
    }

    /// <summary>
    /// An expected value of -1 means that nothing changes: with one race played the player keeps
    /// type 1. For a player without a race, a default of 0 becomes 2 when the keyboard is in use.
    /// </summary>
    [Theory]
    [InlineData("0", true, "0", 2)]
    [InlineData("0", false, "0", 0)]
    [InlineData("1", false, "0", 1)]
    [InlineData("0", true, "1", -1)]
    public void The_default_controls_apply_to_a_player_with_no_race_yet(string controls, bool keyboard, string played, int expected)
    {
        KesSharedObject.setData("player.multiplayer.played", played);
        KesSharedObject.setData("controls.type", 1);
        Controls.type = 1;
        // Keyboard mode has to be on while the reply is handled, since the default is chosen then.
        // A using statement accepts null, so the other cases simply run without it.
        using (keyboard ? KeyboardMode.on() : null)
            fetch(("defaultControls", controls));
        Assert.Equal(expected < 0 ? "1" : expected.ToString(), save("controls.type"));
        Assert.Equal(expected < 0 ? 1 : expected, Controls.type);
    }

    [Fact]
    public void Save_values_are_written_and_the_cash_per_level_is_taken_only_when_positive()
    {
        fetch(("abTestsA", "2"), ("adsStartTime", "1.5"), ("xpRewards", "3,5,8"), ("cashPerLevel", "120"));
        Assert.Equal(("2", "1.5", "3,5,8"), (save("abTests.a"), save("ads.startTime"), save("player.multiplayer.xpRewards")));
        Assert.Equal(120, GetRemoteInfo.cashPerLevel);
        // The cash prices follow it: an advert pays 100 instead of 150, a coin 2.5 instead of 5.
        Assert.Equal((100, 2.5), (CurrencyCash.rewardAd(), CurrencyCash.collect()));

        // A coin would be worth an infinite or negative share of a level; the last good value stays.
        fetch(("cashPerLevel", "0"));
        // Zero and negative amounts are ignored, and unlike the difficulty this value stays at the
        // last good 120.
        Assert.Equal(120, GetRemoteInfo.cashPerLevel);
        fetch(("cashPerLevel", "-5"));
        Assert.Equal(120, GetRemoteInfo.cashPerLevel);

        // Numbers that are not finite or not in range leave the stored value; a list that is not counts too.
        fetch(("adsStartTime", "inf"), ("xpRewards", "3,x,8"), ("adsMinRaces", "99999999999"), ("liveEvents", "-2"));
        Assert.Equal(("1.5", "3,5,8"), (save("ads.startTime"), save("player.multiplayer.xpRewards")));
        // These two are not kept from an earlier reply: the number too large for an int and the
        // negative one give 3 and 5, and 3 is the value held before any reply.
        Assert.Equal((3, 5), (GetRemoteInfo.adsMinRaces, GetRemoteInfo.liveEvents));
    }
}

/// <summary>Keyboard mode on while it lives: a key press turns it on, as a player's would.</summary>
internal sealed class KeyboardMode : IDisposable
{
    /// <summary>
    /// The mode is entered through the same handler as a real key press, so the test does not
    /// depend on how the mode is stored.
    /// </summary>
    private KeyboardMode() => Controllers.onKeyDown(vuz.Keyboard.UP);

    public static KeyboardMode on() => new();

    /// <summary>
    /// The mode is shared by the whole program, so it has to be cleared or later tests would run as
    /// if a keyboard were in use.
    /// </summary>
    public void Dispose() => Controllers.clearMode();
}
