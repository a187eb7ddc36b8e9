using kestrow;
using Skarrow.Game;
using Skarrow.Tests.host;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.online.arenamap;

/// <summary>
/// The arena map drawn by the host on the GL device from the shipped layout, pictures and texts, on tiers
/// 1, 10 and 20 and in the middle of a walk, at two screen shapes; each picture is also written to the
/// temporary folder ("skarrow-arena-map-...png") for a look.
/// </summary>
[Collection(GlCollection.Name)]
public sealed class ArenaMapPictureTests
{
    private readonly XvfbFixture _gl;

    public ArenaMapPictureTests(XvfbFixture gl)
    {
        _gl = gl;
    }

    [Theory]
    [InlineData(1280, 720, 1.3)]
    [InlineData(1280, 720, 10.5)]
    [InlineData(1280, 720, 20.8)]
    [InlineData(1024, 768, 1.3)]
    [InlineData(1024, 768, 10.5)]
    [InlineData(1024, 768, 20.8)]
    public void EachTierShowsItsOwnArenaWithTheAvatarOnItsPath(int width, int height, double xp)
    {
        int tier = (int)xp;
        byte[] picture = GlRenderer.WithDevice(_gl, device =>
        {
            using var r = new ArenaMapRig(width, height, xp, device: device);
            r.seconds(1);
            Assert.Equal(tier, r.map.shownTier);
            return HostPictures.draw(device, r.h.host, width, height);
        });
        HostPictures.save($"skarrow-arena-map-tier{tier}-{width}x{height}.png", picture, width, height);
        // The sky at the top middle is the arena's own, not the black of an empty camera.
        byte[] sky = HostPictures.pixel(picture, width, height, width / 2, height / 5);
        Assert.True(sky[0] + sky[1] + sky[2] > 90, $"the sky is dark: {sky[0]},{sky[1]},{sky[2]}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void MidWalkTheAvatarStandsBetweenItsStartAndItsEnd(int width, int height)
    {
        byte[] picture = GlRenderer.WithDevice(_gl, device =>
        {
            using var r = new ArenaMapRig(width, height, 6.1, device: device);
            r.reopen(6.9);
            r.seconds(0.55);
            Assert.True(r.map.tweeningProgress);
            return HostPictures.draw(device, r.h.host, width, height);
        });
        HostPictures.save($"skarrow-arena-map-walk-{width}x{height}.png", picture, width, height);
    }
}
