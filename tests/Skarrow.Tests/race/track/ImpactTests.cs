/*
 * Drops free objects onto surfaces to check the knock sound and the particle burst, and runs
 * moving platforms to check how their reverse distances are read. The static helpers write the
 * level markup, and a TrackRig held in _rig builds it and steps the physics. The impact tests draw
 * the rock after each step. Sounds are judged by the count that TrackRig.started returns, so the
 * tests compare counts and not playback.
 */
using System;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.vehicles;
using Xunit;

namespace Skarrow.Tests.race.track;

/// <summary>Free objects that knock on a fresh impact, the burst of the surface they hit, and the vector kind's platform.</summary>
[Collection(GamekitCollection.Name)]
public sealed class ImpactTests : IDisposable
{
    private TrackRig? _rig;

    public void Dispose() => _rig?.Dispose();

    private static string emitter(string name) =>
        "<e className=\"KesEmitter\" name=\"" + name + "\" x=\"0\" y=\"0\" width=\"10\" height=\"10\" quantity=\"3\" frequency=\"0.05\" gravity=\"50\""
        + " alphaStartMin=\"1\" alphaStartMax=\"1\" alphaEndMin=\"0\" alphaEndMax=\"0\" scaleStartMin=\"1\" scaleStartMax=\"1\""
        + " scaleEndMin=\"0.5\" scaleEndMax=\"0.5\" minRotation=\"0\" maxRotation=\"0\" directionAngle=\"90\" directionAngleRange=\"20\""
        + " distance=\"100\" distanceRange=\"10\" lifespan=\"0.5\" lifespanRange=\"0.2\" frames=\"1\" colorStart=\"0xFF0000\" colorEnd=\"0x0000FF\" gfx=\"none.png\"/>";

    /// <summary>
    /// The outline starts at (x, y) and its three nodes close a rectangle w wide and 20 high, so y
    /// is the top face. The extra text lands inside the opening tag and must be made of attributes.
    /// </summary>
    private static string slab(string name, double x, double y, double w, string extra) =>
        $"<v className=\"KesPhysVectorSprite\" name=\"{name}\" x=\"{x}\" y=\"{y}\" fillColor=\"0xFF336699\" lineOffset=\"0\" lineSize=\"0\" bodyType=\"STATIC\" "
        + $"collisionGroup=\"1\" collisionMask=\"2\" callbackTypes=\"everything\" {extra}>"
        + $"<node x=\"{x + w}\" y=\"{y}\"/><node x=\"{x + w}\" y=\"{y + 20}\"/><node x=\"{x}\" y=\"{y + 20}\"/></v>";

    /// <summary>
    /// Group 2 with mask 1 mirrors the slab's group 1 with mask 2; both sides have to match for the
    /// two to collide.
    /// </summary>
    private static string rock(string name, double x, double y) =>
        VehicleRig.phys(name, "DYNAMIC", "BOX 40,40", x, y,
            "width=\"40\" height=\"40\" collisionGroup=\"2\" collisionMask=\"1\" callbackTypes=\"dynamic,everything\"", "DynamicPhysSprite");

    [Fact]
    public void AFreeObjectKnocksOnItsFreshImpactOnScreenAndBurstsTheSurfacesEmitter()
    {
        TrackRig r = _rig = new TrackRig(emitter("emitterDirt") + slab("ledge", 300, 200, 200, "emitterName=\"emitterDirt\"")
            + rock("rock", 400, 100));
        var rock1 = r.drawn<TrackDynamicSprite>("rock");
        var dirt = (KesEmitter)KesRegistry.mainCreateObjects!.getEmitter("emitterDirt")!;
        // Stops at the first knock, so that the emitter is examined while particles of the burst
        // are still alive. The limit of 40 steps turns a missing knock into a failed assertion,
        // not an endless loop.
        for (int i = 0; i < 40 && TrackRig.started("bigImpact") == 0; i++)
        {
            r.step();
            rock1.draw();
        }
        Assert.Equal(1, TrackRig.started("bigImpact"));
        Assert.True(dirt.countLiving() > 0);
        // The burst leaves the point of contact, turned from the ledge's top face.
        Assert.InRange(dirt.y, 190, 210);

        // Once it rests on the ledge, it is silent.
        r.step(60);
        // The count is taken after 60 steps of settling and not assumed to be 1, since a bounce
        // may knock again before the rock rests.
        int knocks = TrackRig.started("bigImpact");
        for (int i = 0; i < 60; i++)
        {
            r.step();
            rock1.draw();
        }
        Assert.Equal(knocks, TrackRig.started("bigImpact"));
    }

    [Fact]
    public void AnImpactOffScreenIsSilent()
    {
        TrackRig r = _rig = new TrackRig(rock("rock", 3000, 100));
        var rock1 = r.drawn<TrackDynamicSprite>("rock");
        for (int i = 0; i < 90; i++)
        {
            r.step();
            rock1.draw();
        }
        // Guards the next assertion: a rock that was still falling would be silent too, and the
        // test would prove nothing.
        Assert.True(rock1.body!.position.y > 250, "it did not land");
        Assert.Equal(0, TrackRig.started("bigImpact"));
    }

    [Fact]
    public void AVectorPlatformFollowsTheRaceFrameFromItsWorldPosition()
    {
        // The outline is 60 wide and 20 high. At -60 px a second the lift rises one pixel a step,
        // and 1200 / 60 gives 20 frames before it turns, so it climbs from 100 to 80.
        string lift = "<v className=\"DynamicPhysVectorSprite\" name=\"lift\" x=\"100\" y=\"100\" fillColor=\"0xFF336699\" lineOffset=\"0\" lineSize=\"0\""
            + " bodyType=\"KINEMATIC\" dontAlignToCenter=\"true\" velocityY=\"-60\" positionYReverseDistance=\"1200\" collisionGroup=\"1\" collisionMask=\"2\">"
            + "<node x=\"160\" y=\"100\"/><node x=\"160\" y=\"120\"/><node x=\"100\" y=\"120\"/></v>";
        TrackRig r = _rig = new TrackRig(TrackRig.finish(5000) + lift, started: false);
        var v = r.get<TrackDynamicVectorSprite>("lift");
        // The size matches the outline's width, 160 - 100.
        Assert.Equal(60, v.platform.size);
        r.countdown(40);
        double low = double.MaxValue;
        for (int i = 0; i < 60; i++)
        {
            r.step();
            // The first race frames are left out, so the lowest y comes from the platform's run in
            // the race.
            if (KesRegistry.recordingSyncFrame > 2)
                low = Math.Min(low, v.body!.position.y);
        }
        Assert.Equal(80, low, 3);
        Assert.Equal(20, v.platform.positionY.reverseFrame);
    }

    [Fact]
    public void AReverseDistanceForAStillChannelIsIgnoredWithOneWarningNamingThePlatform()
    {
        // Has to start before the rig is built, because the warning is looked for before the first
        // step is taken.
        using var log = LogCapture.Start();
        TrackRig r = _rig = new TrackRig(VehicleRig.phys("stuck", "KINEMATIC", "BOX 100,20", 400, 100,
            "positionXReverseDistance=\"300\" positionYReverseDistance=\"20\"", "DynamicPhysSprite"));
        // The platform has reverse distances but no velocity, so there is no speed to turn them
        // into frames and both counts stay 0.
        var p = r.get<TrackDynamicSprite>("stuck");
        Assert.Equal((0, 0), (p.motion.positionXReverseFrame, p.motion.positionYReverseFrame));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"stuck\""));
        r.step(10);
        Assert.Equal(400, p.body!.position.x, 3);
    }
}
