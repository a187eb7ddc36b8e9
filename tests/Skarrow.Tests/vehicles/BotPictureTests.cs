using System;
using System.Linq;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Skarrow.Harness;
using Skarrow.Tests.host;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.vehicles;

/// <summary>
/// A harness race of the track test level drawn on the GL device with the camera on a self-driving
/// opponent instead of the player, who stands on the line: the opponent caught upside down in the air
/// ("skarrow-bot-flip-1280x720.png" in the temporary folder).
/// </summary>
[Collection(GlCollection.Name)]
public sealed class BotPictureTests(XvfbFixture gl)
{
    private const int Width = 1280, Height = 720;

    [Fact]
    public void A_bot_flipping_over_in_the_air()
    {
        double caughtAt = double.NaN;
        byte[] picture = GlRenderer.WithDevice(gl, device =>
        {
            using var h = new RaceHarness(new RaceSetUp
            {
                level = TrackTestScene.LEVEL,
                seed = 3,
                opponents = OpponentCache.madeUp(TrackTestScene.LEVEL, MultiplayerGet.MAX, 3),
                // Everything the race loads goes to the window's device, as in the game.
                seams = () => Gpu.UseDevice(device),
            });
            h.runUntil(static v => v.started);
            PlayState race = h.race!;
            Bot? flipping = null;
            while (flipping == null && !h.result.timeOut && h.view.step < h.setUp.stepLimit)
            {
                h.runUntil(v => race.aiVehicles.OfType<Bot>().Any(upsideDownInTheAir));
                Bot? over = race.aiVehicles.OfType<Bot>().FirstOrDefault(upsideDownInTheAir);
                if (over == null)
                    break;
                // The camera leaves the player and jumps onto it at once, for one step.
                race.mainCameraTarget!.target = over;
                race.mainCameraTarget.lerp = 1;
                h.runSteps(1);
                if (upsideDownInTheAir(over))
                    flipping = over;
                else
                    h.runUntil(_ => !upsideDownInTheAir(over));
            }
            Assert.NotNull(flipping);
            caughtAt = Math.IEEERemainder(flipping!.mainBody!.body!.rotation, 2 * Math.PI);
            return HostPictures.draw(device, h.host, Width, Height);
        });
        HostPictures.save($"skarrow-bot-flip-{Width}x{Height}.png", picture, Width, Height);
        Assert.InRange(Math.Abs(caughtAt), 2 * Math.PI / 3, Math.PI);
    }

    private static bool upsideDownInTheAir(Bot bot) =>
        !bot.colliding && bot.mainBody?.body is { } body && Math.Abs(Math.IEEERemainder(body.rotation, 2 * Math.PI)) > 2 * Math.PI / 3;
}
