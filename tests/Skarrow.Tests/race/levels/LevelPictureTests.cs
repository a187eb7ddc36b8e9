using System;
using System.Collections.Generic;
using kestrow;
using Skarrow.Assets.scenes.levels;
using Skarrow.Game;
using Skarrow.Harness;
using Skarrow.Platform.Input;
using Skarrow.Tests.host;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.race.levels;

/// <summary>
/// One level of each world (and a night level, a storm and a smaller screen) raced on the GL device with
/// six vehicles: the scripted player in vehicle 16 against the made-up field, pictured at half the level's
/// average time into the temporary folder ("skarrow-level-N-WxH.png") for a look. The player
/// is then on the ground or over it, not fallen through between two of the ground's bodies; whether it
/// gets on to the finish is the drivability check's.
/// </summary>
[Collection(GlCollection.Name)]
public sealed class LevelPictureTests
{
    public const int Seed = 3;

    /// <summary>Frames for the loading bar, the start lights and half of any level's average time.</summary>
    public const int MaxFrames = 60 * 120;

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
    public void SixVehiclesRaceHalfTheAverageTime(int level, int width, int height)
    {
        double y = 0;
        bool reached = false;
        int opponents = 0;
        bool badgeShown = false;
        byte[] picture = GlRenderer.WithDevice(_gl, device =>
        {
            using var h = new HostHarness();
            vuz.Assets.UseStore(null);
            Dictionary<string, string> saved = h.kes.save.assets;
            GameContext.Current.TextAssets = new TextLookup(id => saved.TryGetValue(id, out string? text) ? text : vuz.Assets.getText(id));
            Gpu.UseDevice(device);
            // The race's chances from the seed too, so each picture shows the same moment run after run.
            Func<int> seedSource = global::gamekit.Gk.random.seedSource;
            global::gamekit.Gk.random.seedSource = static () => Seed;
            try
            {
                h.start(width, height, () =>
                {
                    OpponentCache.gameCache(OpponentCache.madeUp(level, MultiplayerGet.MAX, Seed));
                    return RaceLaunch.start(level, 16);
                });
                var race = (PlayState)KesRegistry.state!;
                var view = new RaceView { race = race };
                var policy = new DrivingPolicy();
                RaceKeys held = RaceKeys.None;
                int half = LevelTimes.of(level).average / 2;
                for (int i = 0; i < MaxFrames && !race.levelFinished; i++)
                {
                    view.player = KesRegistry.player as Player;
                    if (race.levelStarted && race.time >= half)
                    {
                        reached = true;
                        break;
                    }
                    held = press(h, held, policy.keys(view));
                    h.frame(GameHost.FrameTime);
                }
                opponents = race.aiVehicles.Count;
                y = ((Player)KesRegistry.player!).mainBody!.body!.position.y;
                // The place badge stands over the player in the main camera's view, showing its place
                // (the gold "1" of the leader is easily taken for a coin).
                RacePosition badge = race.racePosition!;
                badgeShown = badge.visible && badge.isOnScreen(KesRegistry.mainCamera!) && badge.animation.frameIndex == badge.position;
                return HostPictures.draw(device, h.host, width, height);
            }
            finally
            {
                global::gamekit.Gk.random.seedSource = seedSource;
                RaceResults.developmentRace = false;
                KesRegistry.player = null;
            }
        });
        HostPictures.save($"skarrow-level-{level}-{width}x{height}.png", picture, width, height);
        Assert.Equal(MultiplayerGet.MAX, opponents);
        Assert.True(reached, "the race ended before half the level's average time");
        Assert.InRange(y, 0, LevelTrack.BOTTOM);
        Assert.True(badgeShown, "the place badge is not on screen over the player with the player's place");
    }

    /// <summary>The policy's keys pressed and released on the harness's keyboard; gives what is held now.</summary>
    private static RaceKeys press(HostHarness h, RaceKeys held, RaceKeys want)
    {
        foreach ((RaceKeys flag, Key key) in RaceHarness.KeyOf)
        {
            if ((want & flag) != 0 && (held & flag) == 0)
                h.devices.PressKey(key);
            else if ((want & flag) == 0 && (held & flag) != 0)
                h.devices.ReleaseKey(key);
        }
        return want;
    }
}
