/*
 * Tests how a player's turbo meter fills, drains and shows. A gain goes into turboSubLevel, whole
 * levels move on to turboLevel, and updateTurbo shows both on the layout held in
 * KesRegistry.inGameUiCreateObjects. That entry is shared state: layout() must fill it before a
 * player gains turbo, or the gain is lost. Each test gets its own rig, with the vehicle's saved
 * stats set to 0.
 */
using System;
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.scene;
using Xunit;

namespace Skarrow.Tests.vehicles;

[Collection(GamekitCollection.Name)]
public sealed class TurboMeterTests : IDisposable
{
    /// <summary>The in-race layout's turbo bar: bar, sub-bar, caption and the flashing foreground.</summary>
    public const string Layout =
        "<o className=\"KesSprite\" name=\"uiTurboBar\" x=\"20\" y=\"20\" width=\"200\" height=\"12\"/>"
        + "<o className=\"KesSprite\" name=\"uiTurboBarSub\" x=\"20\" y=\"34\" width=\"200\" height=\"4\"/>"
        + "<o className=\"KesSprite\" name=\"uiTurboForeground\" x=\"20\" y=\"20\" width=\"200\" height=\"12\"/>"
        + "<o className=\"KesText\" name=\"uiTurboText\" x=\"24\" y=\"22\" width=\"120\" text=\":\"/>";

    private readonly PlayerRig _rig = new();

    public TurboMeterTests()
    {
        _rig.race.levelStarted = true;
        foreach (string stat in KesSharedObject.VEHICLE_STATS)
            PlayerRig.save("vehicles.vehicle16." + stat, 0);
    }

    public void Dispose() => _rig.Dispose();

    private KesCreateObjects layout(string objects = Layout)
    {
        _rig.vehicles.rig.assets["ui.oel"] = SceneRig.scene("<cameras>" + SceneRig.camera("uiCamera") + "</cameras><objects>" + objects + "</objects>", "layers=\"objects layer uiCamera 1:1\"");
        using var log = LogCapture.Start();
        KesCreateObjects ui = _rig.vehicles.rig.build("ui.oel", main: false);
        // Only the full layout must hold the bar; the captured log then tells why it did not
        // build.
        Assert.True(objects != Layout || ui.getObject("uiTurboBar") != null, string.Join("\n", log.Lines.Select(l => l.Message)));
        KesRegistry.inGameUiCreateObjects = ui;
        return ui;
    }

    /// <summary>
    /// Pass false when the test has built its own layout or wants none, since layout() would
    /// replace the registered one.
    /// </summary>
    private TestPlayer player(bool withLayout = true)
    {
        if (withLayout)
            layout();
        TestPlayer p = _rig.player((s, x, y) => new TestPlayer(s, x, y));
        p.updateTurbo();
        return p;
    }

    [Fact]
    public void A_back_flip_at_level_zero_with_the_weakest_turbo_fills_a_share_of_the_first_level()
    {
        TestPlayer p = player();
        p.increaseTurboLevel(0.5, false);
        // The gain for level 0 times the vehicle's turbo is 1.1 * 0.75 = 0.825, so an amount of
        // 0.5 gives 0.4125, short of a whole level.
        Assert.Equal(1.1 * 0.5 * 0.75, p.turboSubLevel, 12);
        Assert.Equal(0, p.turboLevel);
        Assert.False(p.turboing);
    }

    /// <summary>
    /// From 3.4 with 0.3, a gain of 2.0 makes 2.3: the level rounds up to 4 and takes the 2, giving
    /// 6 with 0.3 left. From 9.7 with 0.5, a gain of 0.6 makes 1.1, but the cap at 10 also clears
    /// the 0.1.
    /// </summary>
    [Theory]
    [InlineData(3.4, 0.3, 2.0, 6.0, 0.3)]
    [InlineData(9.7, 0.5, 0.6, 10.0, 0.0)]
    [InlineData(10.0, 0.0, 5.0, 10.0, 0.0)]
    [InlineData(2.0, 0.2, 0.5, 2.0, 0.7)]
    public void A_gain_rounds_a_level_in_use_up_and_stops_at_ten(double level, double sub, double gain,
        double expectedLevel, double expectedSub)
    {
        TestPlayer p = player();
        p.setTurbo(level, sub);
        // Dividing by this undoes the factor increaseTurboLevel applies, so the gain in the cases
        // counts in levels.
        double perAmount = p.turboGains[(int)Math.Ceiling(level)] * p.turbo;
        p.increaseTurboLevel(gain / perAmount, silent: true);
        Assert.Equal(expectedLevel, p.turboLevel, 9);
        Assert.Equal(expectedSub, p.turboSubLevel, 9);
        Assert.True(p.turboing);
        // The best level is noted by a gain that raises the level, not by setTurbo, so it stays 0
        // in the last two cases.
        Assert.Equal(expectedLevel > level ? expectedLevel : 0, p.turboLevelBest);
    }

    /// <summary>
    /// The bar shows the part of the level in use: 2.25 gives 0.25 and caption 3, while a whole 2
    /// shows a full bar, not an empty one.
    /// </summary>
    [Theory]
    [InlineData(2.0, 1.0, "TURBO 2")]
    [InlineData(2.25, 0.25, "TURBO 3")]
    [InlineData(0.0, 0.0, "TURBO 0")]
    public void The_bar_shows_the_level_in_use_and_the_caption_its_whole_level(double level, double scale, string caption)
    {
        KesCreateObjects ui = layout();
        TestPlayer p = player(withLayout: false);
        p.setTurbo(level, 0.5);
        p.updateTurbo();
        var bar = (global::gamekit.GkSprite)ui.getObject("uiTurboBar")!;
        Assert.Equal(scale, bar.scale.x, 9);
        Assert.Equal(0, bar.origin.x);
        Assert.Equal(0xFF0000, bar.color);
        Assert.Equal(0.5, ((global::gamekit.GkSprite)ui.getObject("uiTurboBarSub")!).scale.x);
        Assert.Equal(caption, ((global::gamekit.GkText)ui.getObject("uiTurboText")!).text.TrimEnd());
    }

    [Fact]
    public void Turbo_drains_only_on_a_pedal_driven_forward_run_on_the_ground()
    {
        TestPlayer p = player();
        _rig.step(30);
        p.setTurbo(3, 0);
        _rig.step(10);
        Assert.Equal(3, p.turboLevel);

        _rig.controls.accelerateValue = 1;
        _rig.step(60);
        Assert.True(p.turboLevel < 3, "no drain on the ground");
        Assert.True(p.turboLevel >= 3 - 60 * p.turboDecrease - 1e-9);

        foreach (Skarrow.Physics.Body b in p.compound!.bodies)
            b.position = b.position + new Skarrow.Physics.Vec2(0, -3000);
        // The wheels may count as touching for some steps after leaving the ground, so the level
        // is read only once WAS_COLLIDING_FRAMES have passed.
        _rig.step(Wheel.WAS_COLLIDING_FRAMES + 2);
        double inAir = p.turboLevel;
        _rig.step(10);
        Assert.Equal(inAir, p.turboLevel);
    }

    [Fact]
    public void Nothing_counts_before_the_in_race_layout_exists()
    {
        TestPlayer p = player(withLayout: false);
        p.increaseTurboLevel(5, false);
        Assert.Equal(0, p.turboSubLevel);
        Assert.Equal(0, p.turboLevel);
    }

    [Fact]
    public void A_layout_without_the_bar_still_counts_and_warns_once()
    {
        layout("<o className=\"KesSprite\" name=\"other\" x=\"0\" y=\"0\"/>");
        using var log = LogCapture.Start();
        // player() already runs updateTurbo, so the log is captured before it, and the second call
        // below must add no warning.
        TestPlayer p = player(withLayout: false);
        p.updateTurbo();
        p.increaseTurboLevel(0.5, true);
        Assert.Equal(0.4125, p.turboSubLevel, 12);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("uiTurboBar"));
    }

    [Fact]
    public void The_cash_boost_adds_a_fiftieth_of_its_level()
    {
        PlayerRig.save("powerups.cashBoost", 1);
        PlayerRig.save("powerups.cashBoostLevel", 10);
        TestPlayer p = player();
        p.doPowerupCashBoost();
        // Level 10 gives an amount of 10 / 50 = 0.2, which goes through the same factors as a
        // flip: 0.165.
        Assert.Equal(1.1 * 0.2 * 0.75, p.turboSubLevel, 12);
    }

    [Fact]
    public void A_higher_turbo_level_raises_the_top_speed_up_to_level_eight()
    {
        TestPlayer p = player();
        // ToArray runs the steps in order, so each top speed is read right after its own level is
        // set.
        double[] tops = Enumerable.Range(0, 9).Select(l => { p.setTurbo(l, 0); return p.accelerationLimits().topSpeed; }).ToArray();
        for (int i = 1; i < tops.Length; i++)
            Assert.True(tops[i] > tops[i - 1], "level " + i);
    }
}
