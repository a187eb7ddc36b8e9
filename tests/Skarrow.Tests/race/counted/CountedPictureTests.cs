/*
 * Draws the counted objects through a real GL device and saves the pictures for a person to look
 * at. The first test builds its own ground scene as text, drives over it with PlayerDrive and
 * draws three moments in turn from one scene, each changed by the one before. The second runs a
 * live-event race in RaceHarness until the speed camera catches the player, then also asserts on
 * the flash, the lamp and a sky pixel. Both do their stepping inside the device's callback and
 * hand their results out through captured locals or its return value.
 */
using System;
using System.Collections.Generic;
using kestrow;
using Skarrow.Assets.gfx;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Skarrow.Harness;
using Skarrow.Platform.Input;
using Skarrow.Tests.host;
using Skarrow.Tests.Support;
using Skarrow.Tests.vehicles;
using vuz;
using Xunit;

namespace Skarrow.Tests.race.counted;

/// <summary>
/// The counted objects drawn by the host on the GL device at 1280x720, as a live event builds them:
/// standing, with a person holding an ice cream and the speed camera's lamp lit
/// ("skarrow-counted-standing-1280x720.png"), a crate bursting as vehicle 16 drives through it
/// ("skarrow-counted-crate-...") and the oil drum exploding ("skarrow-counted-drum-..."), in the
/// temporary folder.
/// </summary>
[Collection(GlCollection.Name)]
public sealed class CountedPictureTests
{
    private const string Ground = "levels/countedPictureGround.oel";
    private const int Width = 1280, Height = 720;
    private const double StartX = 500;
    private const double Floor = TestGroundScene.FLOOR;
    private readonly XvfbFixture _gl;

    public CountedPictureTests(XvfbFixture gl) => _gl = gl;

    /// <summary>
    /// Positions are centres, so half the height is taken off the floor: a 48 px crate is centred
    /// 24 px above it and stands on it from the first step. The collision box is as large as the
    /// picture.
    /// </summary>
    private static SceneElement loose(SceneLayer track, string className, string name, string sheet, double x, int w, int h, string type) =>
        track.add(className).name(name).gfx("gfx:" + sheet).size(w, h).at(x, Floor - h / 2.0).set("bodyType", "DYNAMIC")
            .set("shape", "BOX " + w + "," + h).set("callbackTypes", type + ",everything").set("collisionGroup", VehicleScenes.TRACK);

    private static string ground()
    {
        var scene = new SceneDocument(6000, 1400).gravity(TestGroundScene.GRAVITY);
        scene.camera(SceneCamera.MAIN).background(0xFF8CB4D8);
        SceneLayer track = scene.layer("track", [SceneCamera.MAIN]);
        scene.layer(VehicleScenes.LAYER, [SceneCamera.MAIN]);
        // Centred 20 px under the floor line and 40 px thick, the slab has its top exactly at
        // Floor, where the objects rest.
        TestGroundScene.solid(track, "ground", 2000, Floor + 20, 5000, 40, 0);
        loose(track, "Crate", "crate", CountedArt.CRATE, 800, 48, 48, "crate");
        loose(track, "CardboardBox", "box", CountedArt.BOX, 870, 48, 40, "cardboardBox");
        loose(track, "TrashCan", "can", CountedArt.TRASH_CAN, 940, 40, 56, "trashCan");
        loose(track, "TrafficCone", "cone", CountedArt.CONE, 1000, 32, 48, "trafficCone");
        loose(track, "OilDrum", "drum", CountedArt.OIL_DRUM, 1060, 40, 56, "oilDrum");
        loose(track, "Snowball", "snowball", CountedArt.SNOWBALL, 1120, 40, 40, "snowball");
        loose(track, "Snowman", "snowman", CountedArt.SNOWMAN, 1190, 56, 96, "snowman").set("animation", "0 false 0");
        loose(track, "Beachball", "ball", CountedArt.BEACHBALL, 1260, 40, 40, "beachball");
        // The sensor is wider and much taller than the 32 by 112 picture, so a vehicle touches it
        // in passing without being stopped.
        track.add("TrafficLight").name("light").gfx("gfx:" + CountedArt.TRAFFIC_LIGHT).size(32, 112).at(1320, Floor - 56)
            .set("animation", "0 false 3").set("bodyType", "STATIC").set("shape", "BOX 60,400").set("sensor", true)
            .set("callbackTypes", "trafficLight,everything").set("collisionGroup", VehicleScenes.TRACK);
        track.add("SpeedCamera").name("speedCamera").at(200, Floor).set("color", "");
        track.add("People").name("person").gfx("gfx:" + CountedArt.PEOPLE).size(40, 80).at(300, Floor - 40)
            .set("animation", "0 false " + (CountedArt.POSES + 1)).set("bodyType", "STATIC").set("shape", "BOX 60,200").set("sensor", true)
            .set("callbackTypes", "people,everything").set("collisionGroup", VehicleScenes.TRACK);
        // The emitters carry the names by which the objects look them up. Smoke alone has a
        // negative gravity, so it rises while the rest falls.
        foreach ((string name, int color, double gravity) in new[]
                 {
                     ("emitterDestroyCrate", 0xB07A44, 300.0), ("emitterExplosion", 0xFF6020, 300), ("emitterExplosionSmoke", 0x404040, -150),
                     ("emitterExplosionSparks", 0xFFD040, 300),
                 })
            SceneEmitter.add(track, "KesEmitter", name, 0, 0, color, true).set("gravity", gravity);
        return scene.text();
    }

    /// <summary>
    /// The ground and the speed camera's own scene go in as assets, and the text lookup, device and
    /// live event are set before the start, because the objects are built from them.
    /// </summary>
    private static PlayerDrive drive(Skarrow.Platform.Graphics.RaylibGpuDevice device) =>
        new(startX: StartX, groundFile: Ground, assets: a =>
        {
            a[Ground] = ground();
            a[CountedTestScene.speedCameraFile] = CountedTestScene.speedCamera().text();
        }, beforeStart: h =>
        {
            vuz.Assets.UseStore(null);
            // An id is looked up in the save's dictionary first and in vuz.Assets only when it is
            // missing there.
            Dictionary<string, string> saved = h.kes.save.assets;
            GameContext.Current.TextAssets = new TextLookup(id => saved.TryGetValue(id, out string? text) ? text : vuz.Assets.getText(id));
            Gpu.UseDevice(device);
            Fakes.on.LiveEventActive = static () => true;
        });

    [Fact]
    public void TheObjectsStandACrateBurstsAndTheDrumExplodes()
    {
        byte[]? standing = null, crate = null, drum = null;
        GlRenderer.WithDevice(_gl, device =>
        {
            using PlayerDrive d = drive(device);
            var camera = (SpeedCamera)KesRegistry.mainCreateObjects!.getObject("speedCamera")!;
            Assert.NotNull(camera.light);
            // Nobody speeds past the camera in this test, so its lamp is lit by hand.
            camera.light!.alpha = 1;
            // The game draws inside its step: what changes after it shows in the next step's picture.
            d.step();
            standing = HostPictures.draw(device, d.h.host, Width, Height);

            var box = (Crate)KesRegistry.mainCreateObjects.getObject("crate")!;
            d.hold(Key.Up);
            // The crate is 300 px from the start; 400 steps bound the drive in case it never
            // breaks.
            for (int i = 0; i < 400 && box.alive; i++)
                d.step();
            Assert.False(box.alive);
            d.release(Key.Up);
            // A few steps let the burst spread before it is drawn, and likewise the explosion
            // below.
            d.step(4);
            crate = HostPictures.draw(device, d.h.host, Width, Height);

            ((OilDrum)KesRegistry.mainCreateObjects.getObject("drum")!).explode();
            d.step(6);
            drum = HostPictures.draw(device, d.h.host, Width, Height);
            // The fake is static, so it is turned off again before other tests can see it.
            Fakes.on.LiveEventActive = static () => false;
            return drum;
        });
        // The files are written after the device's callback has returned, when the three arrays
        // have been filled.
        HostPictures.save($"skarrow-counted-standing-{Width}x{Height}.png", standing!, Width, Height);
        HostPictures.save($"skarrow-counted-crate-{Width}x{Height}.png", crate!, Width, Height);
        HostPictures.save($"skarrow-counted-drum-{Width}x{Height}.png", drum!, Width, Height);
    }

    /// <summary>
    /// Vehicle 5 on the harness's driving policy takes the live-event variant of the counted test level flat
    /// out: the speed camera catches it, and the picture of that step shows the screen's white flash over
    /// the race, with the camera's lamp lit ("skarrow-counted-flash-1280x720.png").
    /// </summary>
    [Fact]
    public void ASpeedCameraCatchingThePlayerFlashesTheScreenAndLightsItsLamp()
    {
        double flash = 0, lamp = 0;
        byte[] picture = GlRenderer.WithDevice(_gl, device =>
        {
            try
            {
                // The harness is declared inside the try, so it is disposed before the finally
                // block resets the fakes it runs on.
                using var h = new RaceHarness(new RaceSetUp
                {
                    level = CountedTestScene.LIVE_EVENT_LEVEL,
                    vehicle = 5,
                    liveEvent = true,
                    input = new DrivingPolicy().input(),
                    seams = () =>
                    {
                        Gpu.UseDevice(device);
                        Fakes.on.LiveEventLevel = static () => CountedTestScene.LIVE_EVENT_LEVEL;
                        Fakes.on.LiveEventLevelAddress = static n => PlayState.levelFile(n);
                        Fakes.on.LiveEventRemainingTime = static () => 3_600_000;
                    },
                });
                h.runUntil(static _ => KesRegistry.mainCreateObjects?.getObject(CountedTestScene.SPEED_CAMERA) is SpeedCamera { speeding: true });
                var camera = (SpeedCamera)KesRegistry.mainCreateObjects!.getObject(CountedTestScene.SPEED_CAMERA)!;
                // The run can also end without a catch, so the flag is checked again, and the
                // message tells where the player stopped.
                Assert.True(camera.speeding, "the player was never caught; it stopped at x " + h.player?.x);
                // The catch comes in the physics of one step; the next step draws it.
                h.runSteps(1);
                // The flashing camera is looked for in the level first and then in the interface.
                // If neither has it, the flash reads 0 and the range check below fails.
                flash = (KesRegistry.mainCreateObjects.getCamera(SpeedCamera.UI_CAMERA) ?? KesRegistry.inGameUiCreateObjects?.getCamera(SpeedCamera.UI_CAMERA))?.flashAlpha ?? 0;
                lamp = camera.light?.alpha ?? 0;
                return HostPictures.draw(device, h.host, Width, Height);
            }
            finally
            {
                Fakes.reset();
            }
        });
        // The picture is saved before the asserts, so a failing run still leaves it to look at.
        HostPictures.save($"skarrow-counted-flash-{Width}x{Height}.png", picture, Width, Height);
        // The flash is read one step after the catch, so it may have begun to fade but must still
        // be at least half strong.
        Assert.InRange(flash, 0.5, 1);
        // The flash whitens the sky, over the race and its interface alike.
        byte[] sky = HostPictures.pixel(picture, Width, Height, Width / 2, 120);
        // Only the pixel's first three bytes, its colour, are compared; the fourth is left out.
        Assert.All(sky[..3], c => Assert.True(c > 225, "the sky shows " + string.Join(",", sky[..3])));
        Assert.InRange(lamp, 0.9, 1);
    }
}
