using System.Collections.Generic;
using kestrow;
using Skarrow.Assets.scenes.levels;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Tests.host;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.race.levels;

/// <summary>
/// One level of each world (and a night level, a storm and a smaller screen) raced on the GL device by
/// vehicle 16 with the accelerator key held from the start lights on, pictured some ten seconds into the
/// race into the temporary folder ("skarrow-level-N-WxH.png") for a look. The vehicle is still on the
/// ground or over it, not fallen through between two of the ground's bodies.
/// </summary>
[Collection(GlCollection.Name)]
public sealed class LevelPictureTests
{
    private readonly XvfbFixture _gl;

    public LevelPictureTests(XvfbFixture gl) => _gl = gl;

    [Theory]
    [InlineData(26, 1280, 720)]
    [InlineData(1, 1280, 720)]
    [InlineData(11, 1280, 720)]
    [InlineData(12, 1280, 720)]
    [InlineData(21, 1280, 720)]
    [InlineData(19, 1280, 720)]
    [InlineData(7, 1280, 720)]
    [InlineData(3, 1024, 768)]
    public void TheStartingVehicleDrivesIntoTheLevel(int level, int width, int height)
    {
        double y = 0;
        byte[] picture = GlRenderer.WithDevice(_gl, device =>
        {
            using var h = new HostHarness();
            vuz.Assets.UseStore(null);
            Dictionary<string, string> saved = h.kes.save.assets;
            KesAssets.textAssetSource = id => saved.TryGetValue(id, out string? text) ? text : vuz.Assets.getText(id);
            Gpu.UseDevice(device);
            try
            {
                h.start(width, height, () => RaceLaunch.start(level, 16));
                var race = (PlayState)KesRegistry.state!;
                for (int i = 0; i < 600 && race.racePosition == null; i++)
                    h.frame(GameHost.FrameTime);
                h.devices.PressKey(Key.Up);
                for (int i = 0; i < 840; i++)
                    h.frame(GameHost.FrameTime);
                y = ((Player)KesRegistry.player!).mainBody!.body!.position.y;
                return HostPictures.draw(device, h.host, width, height);
            }
            finally
            {
                PlayState.developmentRace = false;
                KesRegistry.player = null;
            }
        });
        HostPictures.save($"skarrow-level-{level}-{width}x{height}.png", picture, width, height);
        // Whether it climbs on is the drivability check's, with the retuned vehicle and the bots.
        Assert.InRange(y, 0, LevelTrack.BOTTOM);
    }
}
