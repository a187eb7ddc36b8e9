/*
 * Sends vehicles through checkpoint posts and through a trigger that asks bots to jump or reverse,
 * and checks what each pass leaves behind. Every test builds a level from sensor markup into _rig,
 * parks its vehicles far to the left and takes a step there. It then puts a vehicle on a sensor
 * and takes one more step, which is when the contact acts. Dispose releases the rig when the test
 * ends, even after a failed assertion.
 */
using System;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.race.track;

/// <summary>Checkpoints: every pass moves the vehicle's respawn point, the player's first pass turns the flag.</summary>
[Collection(GamekitCollection.Name)]
public sealed class CheckpointTests : IDisposable
{
    private TrackRig? _rig;

    public void Dispose() => _rig?.Dispose();

    private static string post(string name, double x, double y, double angle = 0) =>
        TrackRig.sensor("Checkpoint", name, x, y, "BOX 40,200", "checkpoint", "width=\"40\" height=\"200\" angle=\"" + angle + "\"");

    [Fact]
    public void TheFlagTurnsOnceWhileEveryPassMovesTheRespawnPoint()
    {
        TrackRig r = _rig = new TrackRig(post("a", 0, 200) + post("b", 600, 200));
        Player p = r.player(-1500);
        r.step();
        Checkpoint a = r.get<Checkpoint>("a"), b = r.get<Checkpoint>("b");

        TrackRig.place(p, 0, 200);
        r.step();
        Assert.Equal(new Vec2(0, Math.Round(200 - p.totalHeight)), p.lastCheckpointPosition);
        Assert.True(a.tweened);

        TrackRig.place(p, 600, 200);
        r.step();
        Assert.Equal(new Vec2(600, Math.Round(200 - p.totalHeight)), p.lastCheckpointPosition);

        // Back through the first post: the point moves back, the flag has turned already.
        TrackRig.place(p, 0, 200);
        r.step();
        Assert.Equal(new Vec2(0, Math.Round(200 - p.totalHeight)), p.lastCheckpointPosition);
        Assert.True(a.tweened && b.tweened);
    }

    /// <summary>
    /// Y grows downward, so an unturned post has its up direction at (0, -1). A turn of 90 degrees
    /// makes that (1, 0), giving the point (h, 100), and 180 makes it (0, 1), giving (0, 100 + h).
    /// </summary>
    [Theory]
    [InlineData(90, 1, 0)]
    [InlineData(180, 0, 1)]
    [InlineData(-90, -1, 0)]
    public void TheRespawnPointLiesAboveThePostAlongItsOwnUpDirection(double angle, double ux, double uy)
    {
        TrackRig r = _rig = new TrackRig(post("a", 0, 100, angle));
        Player p = r.player(-1500);
        r.step();
        TrackRig.place(p, 0, 100);
        r.step();
        double h = p.totalHeight;
        Assert.Equal(new Vec2(Math.Round(ux * h), Math.Round(100 + uy * h)), p.lastCheckpointPosition);
        Assert.Equal(angle * Math.PI / 180, p.lastCheckpointRotation, 6);
    }

    [Fact]
    public void AnOpponentsPassMovesItsOwnRespawnPointAndLeavesTheFlag()
    {
        TrackRig r = _rig = new TrackRig(post("a", 0, 200));
        Player p = r.player(-1500);
        TestBot bot = r.bot(-1800);
        r.step();
        // Read before the bot's pass, so that the comparison at the end shows the player's own
        // point was left alone.
        Vec2 playerPoint = p.lastCheckpointPosition;
        TrackRig.place(bot, 0, 200);
        r.step();
        Assert.NotNull(bot.checkpoint);
        var (x, y, rotation) = bot.checkpoint!.Value;
        Assert.Equal(0, x, 6);
        // The bot's height is compared without rounding, whereas the player's point is expected in
        // whole pixels.
        Assert.Equal(200 - bot.totalHeight, y, 6);
        Assert.Equal(0, rotation);
        Assert.Equal(playerPoint, p.lastCheckpointPosition);
        Assert.False(r.get<Checkpoint>("a").tweened);
    }

    [Fact]
    public void ABotEnteringATriggerIsAskedToJumpThenReverseOnEveryEntryAndThePlayerNever()
    {
        TrackRig r = _rig = new TrackRig(TrackRig.sensor("AutoplayActionActivator", "t", 0, 200, "BOX 100,200",
            "autoplayActionActivator", "jumpChance=\"35\" reverseChance=\"12.5\""));
        TestBot bot = r.bot(-1800);
        Player p = r.player(-1500);
        r.step();
        for (int pass = 0; pass < 2; pass++)
        {
            TrackRig.place(bot, 0, 200);
            TrackRig.place(p, 0, 200);
            r.step();
            // Leaving for one step ends the contact, so the next placement counts as a new entry.
            // Two passes therefore give two jump and reverse pairs, although the player crosses at
            // the same time.
            TrackRig.place(bot, -1800, 200);
            TrackRig.place(p, -1500, 200);
            r.step();
        }
        Assert.Equal(new[] { "jump 35", "reverse 12.5", "jump 35", "reverse 12.5" }, bot.asked);
    }
}
