using System;
using System.Collections.Generic;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.host.navigation;

/// <summary>
/// The button grid drawn by the host on the GL device from the shipped layout, after the right arrow has
/// moved the selection to the second button: its corners carry the highlight's yellow marks. The picture
/// is also written to the temporary folder ("skarrow-navigation-1280x720.png") for a look.
/// </summary>
[Collection(GlCollection.Name)]
public sealed class NavigationPictureTests
{
    private readonly XvfbFixture _gl;

    public NavigationPictureTests(XvfbFixture gl)
    {
        _gl = gl;
    }

    [Fact]
    public void TheSelectedButtonIsMarkedAtItsCornersInTheHighlightsYellow()
    {
        const int width = 1280, height = 720;
        (byte[] rgba, double[] box) = GlRenderer.WithDevice(_gl, device =>
        {
            using var h = new HostHarness();
            vuz.Assets.UseStore(null);
            h.kes.save.assets.Remove("language/en.xml");
            h.kes.deviceTag = "en";
            Dictionary<string, string> saved = h.kes.save.assets;
            GameContext.Current.TextAssets = new TextLookup(id => saved.TryGetValue(id, out string? text) ? text : vuz.Assets.getText(id));
            Gpu.UseDevice(device);
            var picked = new List<string>();
            h.start(width, height, () => new GridScreen(picked));
            for (int i = 0; i < 60; i++)
                h.frame(GameHost.FrameTime);
            h.devices.PressKey(Key.Right);
            h.frame(GameHost.FrameTime);
            h.devices.ReleaseKey(Key.Right);
            for (int i = 0; i < 20; i++)
                h.frame(GameHost.FrameTime);
            KesButton selected = BaseState.selectedNavigationButton!;
            Assert.Equal("uiButton2", selected.name);
            Assert.Equal(1, BaseState.selectedNavigationButtonSprite!.alpha);
            // The button's box as drawn (its frame scaled round its centre), for the look-up of its corner below.
            var p = selected.getScreenPosition(null, selected.mainCamera);
            double w = selected.width * selected.scale.x, hgt = selected.height * selected.scale.y;
            double[] rect = { p.x + (selected.width - w) / 2, p.y + (selected.height - hgt) / 2, w, hgt };
            return (HostPictures.draw(device, h.host, width, height), rect);
        });

        HostPictures.save($"skarrow-navigation-{width}x{height}.png", rgba, width, height);

        // Each corner of the selected button's drawn box carries a mark of the highlight's yellow, and the
        // unselected button beside it none.
        Assert.True(yellowNear(rgba, width, height, box[0], box[1]), "no mark at the top-left corner");
        Assert.True(yellowNear(rgba, width, height, box[0] + box[2], box[1] + box[3]), "no mark at the bottom-right corner");
        double step = box[2] * 200 / 130;
        Assert.False(yellowNear(rgba, width, height, box[0] + step, box[1]), "a mark at the next button's corner");
    }

    /// <summary>Some pixel within 12 pixels of (x, y) is the highlight's yellow.</summary>
    private static bool yellowNear(byte[] rgba, int width, int height, double x, double y)
    {
        for (int dy = -12; dy <= 12; dy++)
            for (int dx = -12; dx <= 12; dx++)
            {
                byte[] c = HostPictures.pixel(rgba, width, height, (int)x + dx, (int)y + dy);
                if (c[0] > 200 && c[1] > 150 && c[1] < 230 && c[2] < 90)
                    return true;
            }
        return false;
    }
}
