using System;
using System.IO;
using kestrow;
using Skarrow.Assets.gfx.png;
using Skarrow.Game;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.host.screens;

/// <summary>
/// The game's first screen with the quit dialog over it, drawn by the host on the GL device from the
/// shipped layouts and language file, at two screen shapes. The picture is also written to the temporary
/// folder ("skarrow-quit-dialog-WxH.png") for a look.
/// </summary>
[Collection(GlCollection.Name)]
public sealed class QuitDialogPictureTests
{
    private readonly XvfbFixture _gl;

    public QuitDialogPictureTests(XvfbFixture gl)
    {
        _gl = gl;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void EscapeOnTheFirstScreenOpensTheQuitDialogOverItDimmed(int width, int height)
    {
        (byte[] before, byte[] after) = GlRenderer.WithDevice(_gl, device =>
        {
            using var h = new HostHarness();
            // The shipped pictures, layouts and texts, over the harness's save store.
            vuz.Assets.UseStore(null);
            h.kes.save.assets.Remove("language/en.xml");
            h.kes.deviceTag = "en";
            System.Collections.Generic.Dictionary<string, string> saved = h.kes.save.assets;
            GameContext.Current.TextAssets = new TextLookup(id => saved.TryGetValue(id, out string? text) ? text : vuz.Assets.getText(id));
            Gpu.UseDevice(device);
            h.start(width, height, () => new FirstScreenState());
            for (int i = 0; i < 40; i++)
                h.frame(GameHost.FrameTime);
            byte[] first = HostPictures.draw(device, h.host, width, height);

            // Escape is the back key: the first screen asks whether to quit.
            var screen = (BaseState)KesRegistry.state!;
            h.devices.PressKey(Skarrow.Platform.Input.Key.Escape);
            h.frame(GameHost.FrameTime);
            h.devices.ReleaseKey(Skarrow.Platform.Input.Key.Escape);
            for (int i = 0; i < 10; i++)
                h.frame(GameHost.FrameTime);
            Assert.IsType<QuitGameSubState>(screen.subState);
            return (first, HostPictures.draw(device, h.host, width, height));
        });

        HostPictures.save($"skarrow-quit-dialog-{width}x{height}.png", after, width, height);

        // A corner of the background is dimmed; the middle of the panel is its navy.
        byte[] corner = HostPictures.pixel(before, width, height, 8, 8), dimmed = HostPictures.pixel(after, width, height, 8, 8);
        Assert.True(dimmed[2] < corner[2] * 0.6, $"the corner is not dimmed: {corner[2]} then {dimmed[2]}");
        byte[] panel = HostPictures.pixel(after, width, height, width / 2, height / 2);
        Assert.True(panel[2] > panel[0] + 20, $"the panel's middle is not navy: {panel[0]},{panel[1]},{panel[2]}");
    }
}
