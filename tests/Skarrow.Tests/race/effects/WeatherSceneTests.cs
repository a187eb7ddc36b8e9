/*
 * Builds a small scene with a volcano behind and its plume emitter in front, then checks the state
 * after a single update. That one call has to place the plume, copy the volcano's parallax and run
 * the emitter ahead, so the test makes no further steps.
 */
using System;
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.scene;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.race.effects;

/// <summary>The race's effects built from scene elements.</summary>
[Collection(GamekitCollection.Name)]
public sealed class WeatherSceneTests : IDisposable
{
    readonly SceneRig _rig = new();
    readonly AssetScale _assetScale = AssetScale.set();

    public void Dispose()
    {
        _assetScale.Dispose();
        _rig.Dispose();
    }

    /// <summary>
    /// At one particle per 0.05 s living 3 s, 60 would be alive at once, more than the quantity of
    /// 40, so a full flow fills the pool.
    /// </summary>
    const string Plume =
        "<e className=\"VolcanoEmitter\" name=\"plume\" x=\"0\" y=\"0\" width=\"10\" height=\"10\" quantity=\"40\" frequency=\"0.05\" gravity=\"0\"" +
        " alphaStartMin=\"1\" alphaStartMax=\"1\" alphaEndMin=\"0\" alphaEndMax=\"0\" scaleStartMin=\"1\" scaleStartMax=\"1\"" +
        " scaleEndMin=\"1\" scaleEndMax=\"1\" minRotation=\"0\" maxRotation=\"0\" directionAngle=\"0\" directionAngleRange=\"30\"" +
        " distance=\"50\" distanceRange=\"10\" lifespan=\"3\" lifespanRange=\"0\" frames=\"1\" gfx=\"none.png\"/>";

    [Fact]
    public void TheVolcanosPlumeIsPlacedOnItsCraterWithItsParallaxAndAlreadyInFullFlow()
    {
        // The plume is declared at 0, 0 and without a scroll factor, so the values checked later
        // must come from the volcano.
        _rig.assets["s.oel"] = SceneRig.scene(
            "<cameras><camera name=\"main\" cameraPercentX=\"0\" cameraPercentY=\"0\" cameraPercentWidth=\"100\" cameraPercentHeight=\"100\" angle=\"0\" alpha=\"1\"/></cameras>" +
            "<back><v className=\"KesSprite\" name=\"volcano\" x=\"500\" y=\"300\" width=\"390\" height=\"270\" scrollFactorX=\"0.5\" scrollFactorY=\"0.5\"/></back>" +
            "<front>" + Plume + "</front>",
            "layers=\"back layer main 1:1,front layer main 1:1\"");
        KesCreateObjects scene = _rig.build("s.oel");
        var plume = (VolcanoEmitter)scene.getEmitter("plume")!;
        var volcano = (KesSprite)scene.getObject("volcano")!;

        plume.update();

        Assert.True(plume._positioned);
        // At the declared 390 by 270 the crater would lie 200 px right of and 100 px below the
        // volcano's corner.
        Assert.Equal((volcano.x + volcano.width / 1.95, volcano.y + volcano.height / 2.7), (plume.x, plume.y));
        // Each particle needs the factor itself, or it would drift off the crater as the camera
        // scrolls.
        Assert.All(plume.members, p => Assert.Equal(0.5, p!.scrollFactor.x));
        // 301 steps at one particle every 3 steps, living 3 s: the pool of 40 is full.
        Assert.Equal(40, plume.countLiving());
    }
}
