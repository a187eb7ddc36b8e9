/*
 * Builds small tracks from XML snippets in a TrackRig, moves vehicles onto coins with place, and
 * checks what is collected and how the coin then flies. Two clocks matter: step advances the
 * physics, where a touch is noticed, while the flight moves in the coin's draw, so the flight
 * tests call draw themselves and count the calls. Vehicles start far to the left, so a later touch
 * comes from place alone. The rig method keeps the TrackRig in a field for Dispose, which xUnit
 * calls after each test.
 */
using System;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.vehicles;
using Xunit;

namespace Skarrow.Tests.race.track;

/// <summary>Coins: taken by the player only, counted once, and their flight to the magnet or off the screen.</summary>
[Collection(GamekitCollection.Name)]
public sealed class CashTests : IDisposable
{
    private TrackRig? _rig;

    public void Dispose()
    {
        _rig?.Dispose();
        // The flag is static and a failed assertion could leave it set, which would stop coins
        // from moving in later tests.
        FrameInterpolation.extraDraw = false;
    }

    private static string coin(string name, double x, double y) =>
        "<c className=\"Cash\" name=\"" + name + "\" x=\"" + x + "\" y=\"" + y + "\" width=\"20\" height=\"20\" bodyType=\"STATIC\""
        + " sensor=\"true\" collisionGroup=\"1\" collisionMask=\"2\" callbackTypes=\"cash,everything\"/>";

    private TrackRig rig(string objects, int magnets = 0, int magnetLevel = 0, bool started = false)
    {
        return _rig = new TrackRig(objects, started, s =>
        {
            s.services.powerupTotal = t => t == 1 ? magnets : 0;
            s.services.powerupLevel = t => t == 1 ? magnetLevel : 0;
        });
    }

    [Fact]
    public void TwoCoinsInOneStepBothCountAndACoinTouchedAgainCountsOnce()
    {
        TrackRig r = rig(coin("a", 400, 200) + coin("b", 420, 200));
        Player p = r.player(-800);
        r.step();
        // The two coins lie side by side, 400 to 420 and 420 to 440, so a vehicle placed at 410
        // touches both within one step.
        TrackRig.place(p, 410, 220);
        r.step();
        Assert.True(r.get<Cash>("a").collected && r.get<Cash>("b").collected);
        Assert.Equal(2 * CurrencyCash.collect(), r.race.cash);

        // Away and back through the same coins.
        TrackRig.place(p, -800, 220);
        // Steps spent away from the coins end the contact, so the return is a new touch and not
        // the old one going on.
        r.step(2);
        TrackRig.place(p, 410, 220);
        r.step(2);
        Assert.Equal(2 * CurrencyCash.collect(), r.race.cash);
        Assert.True(TrackRig.started("collectCash") >= 1);
    }

    [Fact]
    public void OpponentsPassThroughCoins()
    {
        TrackRig r = rig(coin("a", 400, 200));
        r.player(-800);
        TestBot bot = r.bot(-600);
        TestVehicle ghost = r.replaying(-400);
        r.step();
        TrackRig.place(bot, 400, 220);
        TrackRig.place(ghost, 400, 220);
        r.step(3);
        Assert.False(r.get<Cash>("a").collected);
        Assert.Equal(0, r.race.cash);
    }

    /// <summary>
    /// A level without a magnet changes nothing: the width stays 50. The radius is half the width,
    /// so 200 gives 100 and 700 gives 350.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "CIRCLE 50")]
    [InlineData(1, 0, "CIRCLE 200")]
    [InlineData(2, 10, "CIRCLE 700")]
    public void TheMagnetWidensTheReach(int magnets, int level, string shapeText)
    {
        TrackRig r = rig(coin("a", 400, 200), magnets, level);
        Circle shape = Assert.IsType<Circle>(Assert.Single(r.get<Cash>("a").body!.shapes));
        // The shape text gives the circle's width across.
        Assert.Equal(double.Parse(shapeText[7..]) / 2, shape.radius, 6);
        Assert.Equal(magnets > 0 ? Cash.MAGNET_DURATION : 0, r.get<Cash>("a").magnetDuration);
    }

    [Fact]
    public void WithAMagnetTheCoinReachesThePlayerIn30DrawnStepsThenRises()
    {
        TrackRig r = rig(coin("a", 400, 200), magnets: 1);
        Player p = r.player(-800);
        r.step();
        var c = r.drawn<Cash>("a");
        c.draw();
        TrackRig.place(p, 300, 220);
        r.step();
        Assert.True(c.collected);

        for (int i = 0; i < 29; i++)
        {
            c.draw();
            // Extra draws between steps neither move it nor count the flight down.
            FrameInterpolation.extraDraw = true;
            double x = c.x, y = c.y;
            c.draw();
            Assert.Equal((x, y), (c.x, c.y));
            FrameInterpolation.extraDraw = false;
        }
        // The 29 draws have counted the duration down to 1, so one more brings the coin exactly
        // onto the player, centred by half its width and height.
        Assert.Equal(1, c.magnetDuration);
        Assert.NotEqual(p.x - c.width / 2, c.x, 6);
        c.draw();
        Assert.Equal(0, c.magnetDuration);
        Assert.Equal(p.x - c.width / 2, c.x, 6);
        Assert.Equal(p.y - c.height / 2, c.y, 6);

        double before = c.y;
        c.draw();
        Assert.Equal(before - 1.5, c.y, 6);
    }

    [Fact]
    public void WithoutAMagnetTheCoinRisesFasterAndFasterAndIsKilledOffScreen()
    {
        TrackRig r = rig(coin("a", 400, 200));
        Player p = r.player(-800);
        r.step();
        var c = r.drawn<Cash>("a");
        c.draw();
        TrackRig.place(p, 400, 220);
        r.step();
        double y0 = c.y;
        c.draw();
        c.draw();
        c.draw();
        // The rise grows by 1.5 with each draw, so three draws lift the coin by 1.5 + 3 + 4.5 = 9.
        Assert.Equal(y0 - 1.5 - 3 - 4.5, c.y, 6);
        Assert.True(c.alive);
        int draws = 3;
        while (c.alive && draws < 200)
        {
            c.draw();
            draws++;
        }
        Assert.False(c.alive);
        Assert.True(c.y < -c.height, "killed at " + c.y);
        // A killed coin's body has also left the physics space, so no vehicle can touch it any
        // more.
        Assert.Null(c.body!.space);
    }

    [Fact]
    public void UncollectedCoinsOnScreenBobAroundTheirStart()
    {
        TrackRig r = rig(coin("a", 400, 200) + coin("b", 464, 200));
        r.player(-800);
        Cash a = r.drawn<Cash>("a"), b = r.drawn<Cash>("b");
        // Both coins get the same number of draws, so a difference in their bobbing comes from
        // their places alone.
        a.draw();
        b.draw();
        a.draw();
        b.draw();
        Assert.InRange(a.y, a.startY - 5, a.startY + 5);
        // A coin one bob-length further along is a radian out of phase.
        Assert.NotEqual(a.y - a.startY, b.y - b.startY, 3);
    }
}
