/*
 * Places a ball or a person in a CountedRig's scene, moves a player onto it by setting its
 * position and velocity, and reads the race's counters after stepping. Each theory runs its rows
 * with and without a live event, because that changes what launches a ball, what counts and who is
 * served. Every test stores its rig in the shared field as it is built, and Dispose releases it
 * afterwards.
 */
using System;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.race.track;
using Skarrow.Tests.vehicles;
using Xunit;

namespace Skarrow.Tests.race.counted;

/// <summary>Beach balls launched by the player and counted past the finish line; people served by slow vehicles.</summary>
[Collection(GamekitCollection.Name)]
public sealed class BallAndPeopleTests : IDisposable
{
    private CountedRig? _rig;

    public void Dispose() => _rig?.Dispose();

    private const double Y = TrackRig.Floor - 80;

    /// <summary>The player moving at <paramref name="v"/> for a step far away, then put on the spot still moving so.</summary>
    private static void arrive(CountedRig r, Player p, double x, Vec2 v)
    {
        CountedRig.set(p, -400, Y, v);
        r.step();
        CountedRig.set(p, x, Y, v);
        r.step();
    }

    [Theory]
    [InlineData(false, -50, true)]
    [InlineData(true, -50, false)]
    [InlineData(true, 300, true)]
    public void ASlowReverseIntoABallLaunchesItOnlyOutsideLiveEvents(bool live, double vx, bool launched)
    {
        // In the air by the vehicle's body: a ball thrown back is also thrown down.
        CountedRig r = _rig = new CountedRig(CountedRig.box("Beachball", "ball", 400, 200, "beachball"), live);
        // The player is made 800 px from the ball, so nothing touches before the arrival.
        Player p = r.player(-400);
        var ball = r.get<Beachball>("ball");
        arrive(r, p, 400, new Vec2(vx, 0));
        Assert.Equal(launched, ball.body!.velocity.length > Beachball.MIN_VELOCITY);
        if (launched && vx > 0)
            Assert.True(ball.body.velocity.y < 0, "not lifted: " + ball.body.velocity);
    }

    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 0)]
    [InlineData(true, false, 1)]
    public void ABallPastTheFinishLineCountsOnceButNotAfterThePlayersFinishInALiveEvent(bool live, bool finished, int counted)
    {
        CountedRig r = _rig = new CountedRig(TrackRig.finish(600) + CountedRig.box("Beachball", "ball", 700, 250, "beachball"), live);
        var p = r.track.players.player<TestPlayer>((s, x, y) => new TestPlayer(s, x, y), -400);
        p.setCrossedFinishLine(finished);
        var ball = r.get<Beachball>("ball");
        // The ball starts at 700, already beyond the finish at 600, so it needs no push; the 60
        // steps give it many chances to be counted twice.
        r.step(60);
        Assert.True(ball.pastFinishLine);
        // Taking the finish back shows that the decision is made once: a ball refused while the
        // player had finished stays at 0, and a counted one stays at 1.
        p.setCrossedFinishLine(false);
        r.step(10);
        Assert.Equal(counted, r.count(RaceCounter.ToFinishLine));
    }

    private static string person(double x, bool flipped = false) =>
        TrackRig.sensor("People", "person", x, 250, "BOX 40,100", "people", flipped ? "reverse=\"true\"" : "");

    private Player vehicle(CountedRig r, int type)
    {
        // The scene is stored under the vehicle's number before the player is made, so each tested
        // type drives the same test body and only the number differs.
        r.scene.assets["vehicles/vehicle" + type + ".oel"] = PlayerRig.scene();
        return r.track.players.player<Player>((s, x, y) => new Player(s, x, y, type, -1), -400);
    }

    /// <summary>
    /// Vehicle 5 collects at 50 but not at 80, vehicle 4 sells instead, and vehicle 16 does neither
    /// even at 10. In a live event facing decides too: 5 collects only from the flipped person, 4
    /// sells only to the unflipped one.
    /// </summary>
    [Theory]
    [InlineData(5, 80, false, false, 0, 0)]
    [InlineData(5, 50, false, false, 1, 0)]
    [InlineData(2, 50, false, false, 1, 0)]
    [InlineData(4, 50, false, false, 0, 1)]
    [InlineData(16, 10, false, false, 0, 0)]
    [InlineData(5, 50, true, false, 0, 0)]
    [InlineData(5, 50, true, true, 1, 0)]
    [InlineData(4, 50, true, true, 0, 0)]
    [InlineData(4, 50, true, false, 0, 1)]
    public void ASlowVehicleServesAPersonOnceByItsNumberAndInALiveEventByTheirFacing(int type, double speed, bool live,
        bool flipped, int collected, int sold)
    {
        CountedRig r = _rig = new CountedRig(person(400, flipped), live);
        var who = r.get<People>("person");
        // A 160 by 40 picture cut into 40 px squares has frames 0 to 3, enough for a sale to move
        // the person from frame 1 to frame 3.
        who.loadGraphic(new vuz.BitmapData(160, 40), true, 40, 40);
        who.animation.frameIndex = 1;
        Player p = vehicle(r, type);
        // It arrives at its speed.
        CountedRig.set(p, -400, Y, new Vec2(speed, 0));
        r.step();
        CountedRig.set(p, 400, Y, new Vec2(speed, 0));
        // The vehicle passes for 30 steps, so a person served again while still touched would show
        // as a count above one.
        for (int i = 0; i < 30; i++)
        {
            TrackRig.drive(p, new Vec2(speed, 0));
            r.step();
        }
        Assert.Equal(collected, r.count(RaceCounter.Collected));
        Assert.Equal(sold, r.count(RaceCounter.Sold));
        // Either way of serving pays one coin value; a row that serves nobody leaves the cash at
        // 0.
        Assert.Equal((collected + sold) * GameContext.Current.Track.coinValue(), r.race.cash, 6);
        Assert.Equal(collected == 1, who.collected);
        Assert.Equal(collected == 1 ? 0 : 1, who.alpha, 6);
        Assert.Equal(sold == 1 ? 3 : 1, who.animation.frameIndex);
        Assert.Equal(collected, CountedRig.started("horn2"));
        Assert.Equal(sold, CountedRig.started("cashRegister"));
    }
}
