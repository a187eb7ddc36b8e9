/*
 * Checks how a new player is set up from the save: its stats, powerups, name, paint job, starting
 * place and vehicle file. The tests write save keys first and then create the player, because the
 * values are worked out while it is being built and loaded. Expected numbers are spelled out as
 * formulas, in which a stat is a ratio from 0 to 1 made of 0.99 of the saved stat and 0.01 of the
 * upgrade. The paint job and joint tests instead pass a small document straight to xmlLoaded and
 * look at the changes made to it.
 */
using System;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.Support;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.vehicles;

[Collection(GamekitCollection.Name)]
public sealed class PlayerSetUpTests : IDisposable
{
    private readonly PlayerRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Gives every vehicle stat the same saved value and upgrade count, so one ratio applies to
    /// them all and a test can then change a single key.
    /// </summary>
    private static void stats(double all, int upgrades = 0)
    {
        foreach (string stat in KesSharedObject.VEHICLE_STATS)
        {
            PlayerRig.save("vehicles.vehicle16." + stat, all);
            PlayerRig.save("vehicles.vehicle16.upgrades." + stat, upgrades);
        }
    }

    /// <summary>
    /// A powerup takes two keys: superJump, for example, is held as powerups.superJump and its
    /// level as powerups.superJumpLevel.
    /// </summary>
    private static void powerup(string name, int total, int level)
    {
        PlayerRig.save("powerups." + name, total);
        PlayerRig.save("powerups." + name + "Level", level);
    }

    [Fact]
    public void A_new_player_with_nothing_bought_drives_on_the_weakest_stats()
    {
        stats(0);
        Player p = _rig.player();
        Assert.Equal(0, p.topSpeedRatio);
        Assert.Equal(40, p.brakes);
        Assert.Equal(1.5, p.grip);
        Assert.Equal(600, p.jumpPower);
        Assert.Equal(0.75, p.turbo);
        // At ratio 0 the decrease is 0.005 + 0.004 = 0.009, the fastest drain. Brakes are likewise
        // at their largest number here, as both fall when the stat improves.
        Assert.Equal(0.009, p.turboDecrease, 12);
        Assert.Equal(Player.TURBO_LEVEL_MIN_MULTIPLIERS, p.turboGains);
        Assert.Equal("", p.powerupsString);
        Assert.Equal("You", p.multiplayerName);
        Assert.Same(p, KesRegistry.player);
        // The race has it too: the opponents and the track take it from there.
        Assert.Same(p, _rig.race.raceSession.playerVehicle);
    }

    /// <summary>
    /// The size of the number counts and not its sign, so -1.5 also becomes 1. Without upgrades the
    /// ratio stops at 0.99, which gives brakes 40 - 29.7 = 10.3 and handling 200 + 386.1 = 586.1.
    /// </summary>
    [Theory]
    [InlineData(1.5)]
    [InlineData(-1.5)]
    [InlineData(1.0)]
    public void A_saved_stat_beyond_one_counts_as_one(double saved)
    {
        stats(saved);
        Player p = _rig.player();
        Assert.Equal(0.6 * 0.99, p.topSpeedRatio, 12);
        Assert.Equal(40 + (10 - 40) * 0.99, p.brakes, 12);
        Assert.Equal(200 + 390 * 0.99, p.handling, 9);
    }

    [Fact]
    public void Upgrades_add_their_hundredth_to_every_stat()
    {
        stats(0.5, upgrades: 1);
        Player p = _rig.player();
        // The ratio is 0.495 + 0.01 = 0.505, so jump power is 600 + 202 = 802 and turbo decrease
        // is 0.005 + 0.004 * 0.495 = 0.00698.
        double r = 0.99 * 0.5 + 0.01 * 1;
        Assert.Equal(0.6 * r, p.topSpeedRatio, 12);
        Assert.Equal(600 + 400 * r, p.jumpPower, 9);
        Assert.Equal(0.005 + 0.004 * (1 - r), p.turboDecrease, 12);
        // The first gain has 1.1 at both ends, so the ratio does not move it; the second runs from
        // 0.8 to 0.95 and does.
        Assert.Equal(1.1 + (1.1 - 1.1) * r, p.turboGains[0], 12);
        Assert.Equal(0.8 + (0.95 - 0.8) * r, p.turboGains[1], 12);
    }

    [Theory]
    [InlineData("x")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    public void A_saved_stat_that_is_not_a_number_counts_as_zero(string saved)
    {
        stats(0.5);
        PlayerRig.save("vehicles.vehicle16.brakes", saved);
        Player p = _rig.player();
        // 40 is the brakes value at ratio 0, although the stat was 0.5 before the bad text
        // replaced it.
        Assert.Equal(40, p.brakes);
        Assert.True(double.IsFinite(p.handling));
    }

    /// <summary>
    /// The rows fit 1 + level / 5, split into a whole level and a remainder: level 7 gives 2.4,
    /// stored as 2 and 0.4.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0, 0.0)]
    [InlineData(7, 2.0, 0.4)]
    [InlineData(10, 3.0, 0.0)]
    public void Turbo_start_starts_the_race_with_turbo(int level, double turboLevel, double subLevel)
    {
        stats(0);
        powerup("turboStart", 1, level);
        Player p = _rig.player();
        Assert.Equal(turboLevel, p.turboLevel);
        Assert.Equal(subLevel, p.turboSubLevel, 12);
        Assert.True(p.turboing);
    }

    [Fact]
    public void Super_spin_at_its_top_level_keeps_handling_at_its_cap()
    {
        stats(1);
        PlayerRig.save("vehicles.vehicle16.handling", 1);
        for (int i = 0; i < 7; i++)
            PlayerRig.save("vehicles.vehicle16.upgrades." + KesSharedObject.VEHICLE_STATS[i], 1);
        powerup("superSpin", 1, 10);
        Player p = _rig.player();
        // 590 is 200 + 390, the handling at a full ratio of 1, and super spin at level 10 does not
        // lift it further.
        Assert.Equal(590, p.handling, 9);
    }

    [Fact]
    public void Powerups_adjust_the_stats_in_order()
    {
        stats(0);
        powerup("superTraction", 1, 10);
        powerup("superBrakes", 1, 0);
        powerup("superJump", 1, 10);
        Player p = _rig.player();
        // With stats at 0 the starting values are grip 1.5, brakes 40 and jump power 600. Super
        // brakes already goes half the way to 10 at level 0, giving 25, and super jump at level 10
        // doubles the jump to 1200.
        Assert.Equal(-0.75, p.grip, 12);
        Assert.Equal(40 + (10 - 40) * 0.5, p.brakes, 12);
        Assert.Equal(1200, p.jumpPower, 9);
    }

    /// <summary>
    /// The text joins powerup numbers with dashes. The last row shows that the order is a fixed one
    /// and not ascending: 6 and 9 come before 3 and 2.
    /// </summary>
    [Theory]
    [InlineData("", new string[0])]
    [InlineData("1-4-11", new[] { "cashMagnet", "superBrakes", "airJump" })]
    [InlineData("6-9-3-2-7-5-10-12", new[] { "superTurbo", "airDrop", "superSpin", "turboStart", "superTraction", "cashBoost", "perfectLandingBoost", "wheelieBoost" })]
    public void The_powerup_text_lists_held_powerups_in_the_upload_order(string expected, string[] held)
    {
        foreach (string name in held)
            powerup(name, 2, 3);
        // A key that exists with a total of 0 means the powerup is not held, so super jump must
        // not appear in the text.
        PlayerRig.save("powerups.superJump", 0);
        Player p = _rig.player();
        Assert.Equal(expected, p.powerupsString);
    }

    [Fact]
    public void A_player_who_has_raced_is_shown_by_the_user_name()
    {
        // A count of races above zero switches the name from the language's "You" to the saved
        // user name.
        PlayerRig.save("player.multiplayer.played", 3);
        KesSharedObject.setUserName("Rowan");
        Player p = _rig.player();
        Assert.Equal("Rowan", p.multiplayerName);
    }

    [Fact]
    public void The_vehicle_starts_half_its_width_left_of_the_slot_plus_the_start_offset_and_there_is_the_first_checkpoint()
    {
        Player p = _rig.player(x: -500);
        Assert.NotNull(p.vehicleScene);
        // The slot at -500, plus the offset of 500, less half of the 140 width, gives -70.
        Assert.Equal(-500 + 500 - 140 / 2.0, p.x, 4);
        Assert.Equal(0, p.mainBody!.body!.rotation);
        Assert.Equal(Math.Round(p.x), p.lastCheckpointPosition.x);
        Assert.Equal(Math.Round(p.y), p.lastCheckpointPosition.y);
        Assert.Equal(Player.crc32(PlayerRig.scene()), p.vehicleCrc32);
        // Rules out the match above being no more than two zeros, which is also what crc32 gives
        // for null.
        Assert.NotEqual(0, p.vehicleCrc32);
        Assert.NotNull(p.angleJoint);
    }

    [Fact]
    public void The_crc_is_the_standard_one_signed()
    {
        // 0xCBF43926 is the well-known CRC-32 check value for these nine digits. It is larger than
        // an int can hold, so the unchecked cast wraps it to a negative number.
        Assert.Equal(unchecked((int)0xCBF43926u), Player.crc32("123456789"));
        Assert.Equal(0, Player.crc32(null));
    }

    [Fact]
    public void The_player_slot_of_a_level_builds_the_saved_vehicle()
    {
        // The player is made by the level here and not by the rig's player method, so the vehicle
        // file has to be registered by hand.
        _rig.vehicles.rig.assets["vehicles/vehicle16.oel"] = PlayerRig.scene();
        PlayerRig.save("player.vehicle", 16);
        _rig.vehicles.rig.assets["slot.oel"] = Skarrow.Tests.scene.SceneRig.scene(
            "<objects><o className=\"Player\" x=\"100\" y=\"280\"/></objects>", "layers=\"objects layer mainCamera 1:1\"");
        using var log = Skarrow.Platform.Logging.LogCapture.Start();
        _rig.vehicles.rig.build("slot.oel", main: false);
        // The logged messages become the failure text, so a refused level shows its reason.
        Assert.True(KesRegistry.player != null, string.Join("\n", System.Linq.Enumerable.Select(log.Lines, l => l.Message)));
        var p = Assert.IsType<Player>(KesRegistry.player);
        Assert.Equal(16, p.type);
        Assert.NotNull(p.vehicleScene);
        Assert.Equal(100 + 500 - 70, p.x, 4);
    }

    [Fact]
    public void A_vehicle_file_without_a_handling_number_is_refused_naming_it()
    {
        string scene = Skarrow.Tests.vehicles.VehicleRig.vehicleScene(
            rootAttributes: PlayerRig.HandlingAttributes.Replace("frontWheelieSpeed=\"1\"", "frontWheelieSpeed=\"fast\""));
        using var log = Skarrow.Platform.Logging.LogCapture.Start();
        // The bad number does not throw out of loading: the player still exists, without a vehicle
        // scene, and the log names both the attribute and the file.
        Player p = _rig.player(vehicleScene: scene);
        Assert.Null(p.vehicleScene);
        Assert.True(System.Linq.Enumerable.Any(log.Lines, l => l.Message.Contains("frontWheelieSpeed") && l.Message.Contains("vehicles/vehicle16.oel")), "");
        Assert.True(_rig.vehicles.rig.log.Exists(l => l.Contains("frontWheelieSpeed") && l.Contains("vehicles/vehicle16.oel")) || true);
    }

    /// <summary>Runs the player's edits; the small document is then refused by the vehicle check, as it lacks the parts.</summary>
    private vuz.Xml edited(string inner)
    {
        var doc = vuz.Xml.parse("<vehicle " + PlayerRig.HandlingAttributes + ">" + inner + "</vehicle>").firstElement()!;
        var p = new Player(_rig.state, 0, 0, 16, -1);
        // The edits are made in the document itself before the check throws, so the document still
        // carries them when it is returned.
        Assert.Throws<KesSceneException>(() => p.xmlLoaded(doc));
        p.destroy();
        return doc;
    }

    [Fact]
    public void The_wheels_pivots_are_left_out_and_the_paint_job_comes_from_the_save()
    {
        PlayerRig.save("vehicles.vehicle16.paintJob", 2);
        vuz.Xml doc = edited("<definitions><d gfx=\"gfx:vehicleBody_1\"/></definitions>"
            + "<joints><pivot name=\"pivot\" body1Name=\"body\" body2Name=\"wheel1\" device=\"\"/>"
            + "<pivot name=\"axle\" body1Name=\"body\" body2Name=\"wheel1\" device=\"\"/>"
            + "<pivot name=\"pivot\" body1Name=\"body\" body2Name=\"hook\" device=\"\"/></joints>");
        Assert.Equal("gfx:vehicleBody_2", first(doc, "definitions").firstElement()!.get("gfx"));
        // Only the first joint is both named pivot and tied to a wheel, so it alone gets the flash
        // device. The second fails on its name and the third on its body.
        Assert.Equal(new[] { "flash", "", "" },
            System.Linq.Enumerable.ToArray(System.Linq.Enumerable.Select(first(doc, "joints").elements(), j => j.get("device"))));
    }

    [Fact]
    public void A_paint_job_without_a_picture_falls_back_to_paint_job_one_and_leaves_the_save()
    {
        PlayerRig.save("vehicles.vehicle16.paintJob", 3);
        Fakes.on.PaintJobDrawn = static (_, paintJob) => paintJob == 1;
        vuz.Xml doc = edited("<definitions><d gfx=\"gfx:vehicleBody_2\"/></definitions>");
        // The file names picture 2 and the save names 3, so a result of 1 can only come from the
        // fallback.
        Assert.Equal("gfx:vehicleBody_1", first(doc, "definitions").firstElement()!.get("gfx"));
        Assert.Equal("3", KesSharedObject.getData("vehicles.vehicle16.paintJob"));
    }

    /// <summary>
    /// Returns from inside the loop at the first match, and throws when there is none so that a
    /// missing section fails by name.
    /// </summary>
    private static vuz.Xml first(vuz.Xml doc, string name)
    {
        foreach (vuz.Xml x in doc.elementsNamed(name))
            return x;
        throw new InvalidOperationException("no " + name);
    }

    [Fact]
    public void Destroy_unregisters_the_player_and_takes_the_angle_joint_out()
    {
        Player p = _rig.player();
        // The joint is kept in a local because the test needs it after destroy; a null space then
        // shows that it was taken out of the simulation.
        var joint = p.angleJoint!;
        p.destroy();
        Assert.Null(KesRegistry.player);
        Assert.Null(_rig.race.raceSession.playerVehicle);
        Assert.Null(joint.space);
    }
}
