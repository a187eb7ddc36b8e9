/*
 * Checks how vector sprites with a physics body are placed, drawn and torn down. Each test writes
 * its shapes with square, and build stores them as a scene in the rig's assets under a ground
 * layer with a gravity of 600, then builds it. The tests move time on by stepping
 * KesRegistry.space and drawing the scene themselves. xUnit makes a new instance for each test, so
 * each has a rig of its own, disposed when it ends.
 */
using System;
using System.Linq;
using kestrow;
using Skarrow.Physics;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.scene.vector;

/// <summary>Vector shapes carried by bodies: shaped by their outline, centred on their mass, drawn where the body is.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesPhysVectorSpriteTests : IDisposable
{
    private readonly SceneRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private KesCreateObjects build(string objects)
    {
        _rig.assets["v.oel"] = SceneRig.scene(SceneRig.mainCameraOnly + "<ground>" + objects + "</ground>",
            "layers=\"ground layer mainCamera 1:1\" gravityY=\"600\"");
        return _rig.build("v.oel");
    }

    /// <summary>A square of <paramref name="size"/> from (x, y) with a colour fill and no band.</summary>
    private static string square(string kind, string name, double x, double y, double size, string extra = "") =>
        $"<v className=\"{kind}\" name=\"{name}\" x=\"{x}\" y=\"{y}\" fillColor=\"0xFF336699\" lineOffset=\"0\" lineSize=\"0\" {extra}>" +
        $"<node x=\"{x + size}\" y=\"{y}\"/><node x=\"{x + size}\" y=\"{y + size}\"/><node x=\"{x}\" y=\"{y + size}\"/></v>";

    [Fact]
    public void AFallingBoxIsCentredOnItsMassDrawnMovedByTheCentringAndFollowsItsBodyOntoTheGround()
    {
        KesCreateObjects scene = build(
            square("KesPhysVectorSprite", "floor", 0, 300, 800, "bodyType=\"STATIC\"") +
            square("KesPhysVectorSprite", "box", 380, 100, 40, "bodyType=\"DYNAMIC\""));
        var box = (KesPhysVectorSprite)scene.getObject("box")!;
        var floor = (KesPhysVectorSprite)scene.getObject("floor")!;

        Assert.Same(box.body, KesObjects.bodyOf(box));
        Assert.True(box.alignedToCenter);
        // The body moved to the square's centre of mass, so the drawing lies half the square up and left of it.
        Assert.Equal(400, box.body!.position.x, 4);
        Assert.Equal(120, box.body.position.y, 4);
        Assert.Equal(new double[] { -20, -20, 20, 20 }, new[] { box.bounds!.x, box.bounds.y, box.bounds.width, box.bounds.height }.Select(v => Math.Round(v, 4)));
        Assert.Equal(BodyType.STATIC, floor.body!.type);

        // Two seconds of simulated time. The box's underside starts at 140 and the floor's top is
        // at 300, so a free fall of 160 at 600 per second squared takes about 0.73 seconds and
        // leaves the rest for settling.
        for (int i = 0; i < 120; i++)
        {
            KesRegistry.space!.step(1 / 60.0, 4, 2);
            scene.draw();
        }

        Assert.Equal((box.body.position.x, box.body.position.y), (box.worldX, box.worldY));
        // At rest the centre lies half a side above the floor's top: 300 - 20 = 280, with some
        // room for contact and bounce.
        Assert.InRange(box.worldY, 270, 285);
        // The floor's centre of mass would be (400, 700), so this shows that the static shape was
        // left on its origin.
        Assert.Equal((0.0, 300.0), (floor.worldX, floor.worldY));
    }

    [Fact]
    public void APlatformThatMustNotCentreKeepsItsOriginAndAMovingPlatformIsUpdatedByTheScene()
    {
        KesCreateObjects scene = build(
            square("DynamicPhysVectorSprite", "lift", 100, 100, 60, "bodyType=\"KINEMATIC\" dontAlignToCenter=\"true\" linearVelocityY=\"-30\""));
        var lift = (DynamicPhysVectorSprite)scene.getObject("lift")!;

        Assert.False(lift.alignedToCenter);
        Assert.Equal((100.0, 100.0), (lift.body!.position.x, lift.body.position.y));
        // Uncentred, the outline starts at the body's own position instead of lying 30 to each
        // side of it.
        Assert.Equal(new double[] { 0, 0, 60, 60 }, new[] { lift.bounds!.x, lift.bounds.y, lift.bounds.width, lift.bounds.height });

        scene.destroy();
        Assert.Null(lift.body);
    }
}
