/*
 * Checks what a scene's effect elements turn into: emitters, attached sprites and attached texts.
 * The tests pass element markup to build, which wraps it in a scene with one camera and runs it
 * through the rig; the resulting KesCreateObjects is then asked for its objects by name. A failed
 * build shows as a null in _rig.completed plus a log line, so tests that provoke a failure capture
 * the log and clear that list first. The rig, the asset scale and the static TestKinds.onBuild
 * hook are state that Dispose releases after a test.
 */
using System;
using System.Linq;
using kestrow;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.scene.effects;

/// <summary>Emitters and attached objects built from scene elements.</summary>
[Collection(GamekitCollection.Name)]
public sealed class EffectSceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so the rig and its completed
    /// list start fresh each time.
    /// </summary>
    readonly SceneRig _rig = new();
    readonly AssetScale _assetScale = AssetScale.set();

    public void Dispose()
    {
        // onBuild is static, so a hook left behind would still be set when the next test builds
        // its scene.
        TestKinds.onBuild = null;
        _assetScale.Dispose();
        _rig.Dispose();
    }

    const string Cameras =
        "<cameras><camera name=\"main\" cameraPercentX=\"0\" cameraPercentY=\"0\" cameraPercentWidth=\"100\" cameraPercentHeight=\"100\" angle=\"0\" alpha=\"1\"/></cameras>";

    const string Emitter =
        "<e className=\"KesEmitter\" name=\"sparks\" x=\"400\" y=\"200\" width=\"20\" height=\"10\" quantity=\"6\" frequency=\"0.1\" gravity=\"50\"" +
        " alphaStartMin=\"1\" alphaStartMax=\"1\" alphaEndMin=\"0\" alphaEndMax=\"0\" scaleStartMin=\"1\" scaleStartMax=\"1\"" +
        " scaleEndMin=\"0.5\" scaleEndMax=\"0.5\" minRotation=\"0\" maxRotation=\"0\" directionAngle=\"90\" directionAngleRange=\"20\"" +
        " distance=\"100\" distanceRange=\"10\" lifespan=\"1\" lifespanRange=\"0.5\" frames=\"1\" colorStart=\"0xFF0000\" colorEnd=\"0x0000FF\" gfx=\"none.png\"/>";

    KesCreateObjects build(string objects)
    {
        // A second build in the same test overwrites s.oel, so the new markup is read under the
        // old name.
        _rig.assets["s.oel"] = SceneRig.scene(Cameras + "<things>" + objects + "</things>", "layers=\"things layer main 1:1\"");
        return _rig.build("s.oel");
    }

    [Fact]
    public void ASceneEmitterStreamsFromTheStartAndIsFoundAsAnEmitterNotAnObject()
    {
        KesCreateObjects scene = build(Emitter);

        var e = Assert.IsType<KesEmitter>(scene.getEmitter("sparks"));
        Assert.Null(scene.getObject("sparks"));
        // The centre (400, 200) less half of 20 x 10 gives the corner (390, 195).
        Assert.Equal((390.0, 195.0, 20.0, 10.0), (e.x, e.y, e.width, e.height));   // the scene gives its centre
        Assert.True(e.emitting);
        Assert.Equal(6, e.length);
        // 90 degrees points right: the range of 20 is centred on it.
        Assert.Equal(-10 * Math.PI / 180, e.angle, 12);
        Assert.Equal(20 * Math.PI / 180, e.angleRange, 12);
        Assert.Equal((1.0, 0.0), (e.startRed.min, e.endRed.min));          // coloured over the life, not tinted
        Assert.Equal((0.5, 0.25), (e.startScale.min, e.endScale.min));     // at the object scale
        // The life runs from lifespan 1 to lifespan plus lifespanRange, 1 + 0.5 = 1.5.
        Assert.Equal((50.0, 1.0, 1.5), (e.acceleration.y, e.life.min, e.life.max));
    }

    [Fact]
    public void AReserveWaitsForGameCodeAndANumberItNeedsIsAClearError()
    {
        KesCreateObjects scene = build(Emitter.Replace("quantity=\"6\"", "quantity=\"6\" libQuantity=\"3\""));
        var reserve = (KesEmitter)scene.getEmitter("sparks")!;
        Assert.False(reserve.emitting);
        // The pool holds quantity times libQuantity: 6 x 3 = 18 particles.
        Assert.Equal(18, reserve.length);

        using var log = LogCapture.Start();
        // The first build is already recorded, and Assert.Single below must see only the failing
        // one.
        _rig.completed.Clear();
        build(Emitter.Replace(" gravity=\"50\"", ""));
        Assert.Null(Assert.Single(_rig.completed));
        Assert.Contains(log.Lines, l => l.Message.Contains("gravity"));
    }

    [Fact]
    public void AnAttachedSpriteFindsATargetLaterInTheFileAndIsCreatedAfterTheLastElement()
    {
        KesCreateObjects scene = build(
            "<a className=\"KesAttachedSprite\" name=\"badge\" x=\"130\" y=\"100\" width=\"10\" height=\"10\" sprite1Name=\"car\"/>" +
            "<c className=\"KesSprite\" name=\"car\" x=\"100\" y=\"100\" width=\"40\" height=\"20\"/>");

        var badge = (KesAttachedSprite)scene.getObject("badge")!;
        var car = (KesSprite)scene.getObject("car")!;
        Assert.Same(car, badge.attachment.spriteA);
        // Offsets are taken from the scene's centres, before created() moves either by its origin.
        Assert.Equal(30, badge.attachment.targetAOffsetX);
        // The list keeps the order of the file, although the badge has to wait for the car before
        // it is created.
        Assert.Equal(new object[] { badge, car }, scene.objects!.ToArray());
    }

    [Fact]
    public void AnAttachedTextIsAmongTheObjectsAtOnceButCreatedOnlyAfterTheLastElementAndKeepsItsColour()
    {
        // While the last element is built the text is already listed, still at its scene centre (not yet created).
        double? xWhileBuilding = null;
        // The hook runs while the TestSprite, the last element, is built. Were the text not listed
        // by then, the cast would give null and the comparison with 130 would fail.
        TestKinds.onBuild = c => xWhileBuilding = (c.builder.getObject("tag") as KesAttachedText)?.x;
        KesCreateObjects scene = build(
            "<t className=\"KesAttachedText\" name=\"tag\" x=\"130\" y=\"60\" width=\"80\" height=\"20\" sprite1Name=\"car\" text=\"GO\"/>" +
            "<c className=\"KesSprite\" name=\"car\" x=\"100\" y=\"100\" width=\"40\" height=\"20\" tint=\"0x00FF00\"/>" +
            "<s className=\"TestSprite\" name=\"last\"/>");

        var tag = (KesAttachedText)scene.getObject("tag")!;
        Assert.Equal(130, xWhileBuilding);
        Assert.NotEqual(130, tag.x);
        Assert.Same(scene.getObject("car"), tag.attachment.spriteA);
        Assert.Equal(30, tag.attachment.targetAOffsetX);
        // The car is tinted green. An attached sprite takes its target's colour when drawn, but a
        // text must keep its own.
        int own = tag.color;
        tag.draw();
        Assert.Equal(own, tag.color);

        using var log = LogCapture.Start();
        _rig.completed.Clear();
        // With no sprite1Name and an empty body1Name there is no target to look for, so the whole
        // build fails.
        build("<t className=\"KesAttachedText\" name=\"lost\" x=\"0\" y=\"0\" width=\"80\" height=\"20\" body1Name=\"\"/>");
        Assert.Null(Assert.Single(_rig.completed));
        Assert.Contains(log.Lines, l => l.Message.Contains("sprite1Name"));
    }

    [Fact]
    public void AMissingTargetWarnsOnceAndLeavesTheObjectHidden()
    {
        using var log = LogCapture.Start();
        KesCreateObjects scene = build(
            "<a className=\"KesAttachedSprite\" name=\"badge\" x=\"130\" y=\"100\" width=\"10\" height=\"10\" sprite1Name=\"nobody\"/>");

        // A target that is named but absent does not fail the build: the scene itself is reported,
        // not null.
        Assert.Same(scene, Assert.Single(_rig.completed));
        var badge = (KesAttachedSprite)scene.getObject("badge")!;
        Assert.False(badge.visible);
        Assert.Single(log.Lines, l => l.Message.Contains("nobody"));
        // Drawing without a target must add no second warning, or the log would grow with every
        // frame.
        badge.draw();
        badge.draw();
        Assert.Single(log.Lines, l => l.Message.Contains("nobody"));
    }
}
