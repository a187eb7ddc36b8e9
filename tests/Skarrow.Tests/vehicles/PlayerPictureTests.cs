using System.Collections.Generic;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Tests.host;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.vehicles;

/// <summary>
/// Vehicle 16 driven on the test ground, drawn by the host on the GL device at 1280x720 with the turbo
/// bar of a small in-race layout: in the air after a jump with a turbo level earned
/// ("skarrow-player-jump-1280x720.png") and leaning back on the flat ("skarrow-player-lean-1280x720.png"),
/// written to the temporary folder.
/// </summary>
[Collection(GlCollection.Name)]
public sealed class PlayerPictureTests
{
    public const string LAYOUT = "ui/global/playerTestUi.oel";
    private const int Width = 1280, Height = 720;
    private readonly XvfbFixture _gl;

    public PlayerPictureTests(XvfbFixture gl) => _gl = gl;

    /// <summary>A small in-race layout with the turbo bar's four objects.</summary>
    internal static string layout() =>
        "<level layers=\"ui layer uiCamera 1:1\"><width>1280</width><height>720</height><cameras>"
        + Skarrow.Tests.scene.SceneRig.camera("uiCamera") + "</cameras><ui>"
        + "<o className=\"KesSprite\" name=\"uiTurboBar\" x=\"40\" y=\"40\" width=\"400\" height=\"24\" gfx=\"" + Skarrow.Assets.gfx.VehicleArt.GROUND + "\"/>"
        + "<o className=\"KesSprite\" name=\"uiTurboBarSub\" x=\"40\" y=\"68\" width=\"400\" height=\"8\" gfx=\"" + Skarrow.Assets.gfx.VehicleArt.GROUND + "\"/>"
        + "<o className=\"KesSprite\" name=\"uiTurboForeground\" x=\"40\" y=\"40\" width=\"4\" height=\"4\" gfx=\"" + Skarrow.Assets.gfx.VehicleArt.GROUND + "\"/>"
        + "<o className=\"KesText\" name=\"uiTurboText\" x=\"460\" y=\"36\" width=\"300\" text=\":TURBO\"/>"
        + "</ui></level>";

    private byte[] picture(System.Action<PlayerDrive> drive) => GlRenderer.WithDevice(_gl, device =>
    {
        using var d = new PlayerDrive(startX: -2500, layoutFile: LAYOUT, assets: a => a[LAYOUT] = layout(), beforeStart: h =>
        {
            vuz.Assets.UseStore(null);
            Dictionary<string, string> saved = h.kes.save.assets;
            GameContext.Current.TextAssets = new TextLookup(id => saved.TryGetValue(id, out string? text) ? text : vuz.Assets.getText(id));
            Gpu.UseDevice(device);
        });
        drive(d);
        return HostPictures.draw(device, d.h.host, Width, Height);
    });

    [Fact]
    public void The_drive_is_drawn_in_the_air_and_on_the_flat_with_the_turbo_bar()
    {
        byte[] jump = picture(d =>
        {
            d.hold(Key.Up);
            d.step(240);
            d.player.increaseTurboLevel(3, true);
            d.hold(Key.Space);
            d.step();
            d.release(Key.Space);
            d.step(12);
            Assert.True(d.player.airTime > 0);
            var barSprite = KesRegistry.inGameUiCreateObjects?.getObject("uiTurboBar") as global::gamekit.GkSprite;
            Assert.True(barSprite != null, "no bar");
            Assert.True(barSprite!.visible && barSprite.exists, "bar hidden " + barSprite.scale.x + " " + barSprite.color);
        });
        HostPictures.save($"skarrow-player-jump-{Width}x{Height}.png", jump, Width, Height);

        byte[] lean = picture(d =>
        {
            d.hold(Key.Up);
            d.step(200);
            d.hold(Key.Left);
            d.step(40);
        });
        HostPictures.save($"skarrow-player-lean-{Width}x{Height}.png", lean, Width, Height);

        // The bar's red shows at its left end once a level is earned.
        byte[] bar = HostPictures.pixel(jump, Width, Height, 20, 40);
        Assert.True(bar[0] > bar[1] && bar[0] > bar[2], "the turbo bar is not red: " + string.Join(",", bar));
    }
}
