/*
 * Draws a picture of coins in flight towards a vehicle that holds a cash magnet. The test runs
 * inside the device callback: it prepares the save and text lookup before the drive starts, drives
 * until the first coin is taken, lets the flight run on a little and draws the host. The pixels
 * come back out of the callback and are written to disk after it.
 */
using System.Collections.Generic;
using kestrow;
using Skarrow.Assets.gfx;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Tests.host;
using Skarrow.Tests.Support;
using Skarrow.Tests.framework.save;
using Skarrow.Tests.vehicles;
using vuz;
using Xunit;

namespace Skarrow.Tests.race.track;

/// <summary>
/// Vehicle 16 with a cash magnet driven through a row of coins, drawn by the host on the GL device at
/// 1280x720 while the coins it took fly to the magnet ("skarrow-track-magnet-1280x720.png", in the
/// temporary folder).
/// </summary>
[Collection(GlCollection.Name)]
public sealed class TrackPictureTests
{
    private const string Ground = "levels/trackMagnetGround.oel";
    private const int Width = 1280, Height = 720;
    private const double StartX = 600;
    private readonly XvfbFixture _gl;

    public TrackPictureTests(XvfbFixture gl) => _gl = gl;

    private static string ground()
    {
        var scene = new SceneDocument(6000, 1400).gravity(TestGroundScene.GRAVITY);
        scene.camera(SceneCamera.MAIN).background(0xFF8CB4D8);
        SceneLayer track = scene.layer("track", [SceneCamera.MAIN]);
        scene.layer(VehicleScenes.LAYER, [SceneCamera.MAIN]);
        TestGroundScene.solid(track, "ground", 2000, TestGroundScene.FLOOR + 20, 5000, 40, 0);
        // Twelve coins 40 apart, from x 1100 to 1540, all 70 above the floor and ahead of the
        // start at 600.
        for (int i = 0; i < 12; i++)
            track.add("Cash").name("cash" + i).gfx("gfx:" + CoinSpin.SHEET).size(32, 32).at(StartX + 500 + i * 40, TestGroundScene.FLOOR - 70)
                .set("animation", "12 true 0,1,2,3,4,5,6,7").set("bodyType", "STATIC").set("sensor", true)
                .set("callbackTypes", "cash,everything").set("collisionGroup", VehicleScenes.TRACK);
        return scene.text();
    }

    [Fact]
    public void CoinsFlyToTheCashMagnet()
    {
        byte[] picture = GlRenderer.WithDevice(_gl, device =>
        {
            using var d = new PlayerDrive(startX: StartX, groundFile: Ground, assets: a => a[Ground] = ground(), beforeStart: h =>
            {
                vuz.Assets.UseStore(null);
                Dictionary<string, string> saved = h.kes.save.assets;
                // Saved entries win over the shipped texts. The lookup reads the dictionary at the
                // time of the call, so the settings stored further down are found too.
                GameContext.Current.TextAssets = new TextLookup(id => saved.TryGetValue(id, out string? text) ? text : vuz.Assets.getText(id));
                Gpu.UseDevice(device);
                // The player holds one cash magnet at level 4.
                saved[KesSharedObject.DEFAULT_SETTINGS] = SaveDefaultsFixture.text(root =>
                {
                    KesAssets.setXmlData(root, Powerups.countKey(PowerupType.CASHMAGNET), 1);
                    KesAssets.setXmlData(root, Powerups.levelKey(PowerupType.CASHMAGNET), 4);
                });
            });
            // Shows that the saved powerup reached the player; without the magnet the rest of the
            // test would prove nothing.
            Assert.NotNull(d.player.powerupCashMagnetSprite);
            d.hold(Key.Up);
            var first = (Cash)KesRegistry.mainCreateObjects!.getObject("cash0")!;
            // Stops at the step that takes the first coin, or after 400 steps, when the assertion
            // below fails.
            for (int i = 0; i < 400 && !first.collected; i++)
                d.step();
            Assert.True(first.collected, "the first coin was not taken");
            d.step(18);
            // Both ends are excluded, so the first coin is still on its way when the picture is
            // drawn 18 steps after it was taken.
            Assert.InRange(first.magnetDuration, 1, Cash.MAGNET_DURATION - 1);
            // Drawn in here because both the device and the drive are needed, and the drive is
            // disposed when this callback returns.
            return HostPictures.draw(device, d.h.host, Width, Height);
        });
        HostPictures.save($"skarrow-track-magnet-{Width}x{Height}.png", picture, Width, Height);
    }
}
