using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.host;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.race.results;

/// <summary>
/// The shipped results panels over the race test level, drawn by the host on the GL device: after a
/// win, after a loss with the doubler and retry offers (rewarded adverts allowed by a fake), and after
/// a live event, at several screen shapes and in Japanese and Russian. Every object of the panel lies
/// inside the window, and the pictures are written to the temporary folder
/// ("skarrow-results-NAME-WxH.png") for a look.
/// </summary>
[Collection(GlCollection.Name)]
public sealed class ResultsPictureTests
{
    private readonly XvfbFixture _gl;

    public ResultsPictureTests(XvfbFixture gl) => _gl = gl;

    public enum Panel { Win, Loss, LiveEvent }

    [Theory]
    [InlineData(Panel.Win, 1280, 720, "en")]
    [InlineData(Panel.Win, 1024, 768, "en")]
    [InlineData(Panel.Loss, 1280, 720, "en")]
    [InlineData(Panel.Loss, 1024, 768, "ru")]
    [InlineData(Panel.Loss, 2520, 1080, "ja")]
    [InlineData(Panel.LiveEvent, 1280, 720, "ja")]
    [InlineData(Panel.LiveEvent, 1024, 768, "ru")]
    public void ThePanelIsDrawnInsideTheWindow(Panel panel, int width, int height, string language)
    {
        var outside = new List<string>();
        byte[] picture = GlRenderer.WithDevice(_gl, device =>
        {
            using var h = new HostHarness();
            vuz.Assets.UseStore(null);
            Dictionary<string, string> saved = h.kes.save.assets;
            saved.Remove("language/en.xml");
            h.kes.deviceTag = language;
            KesAssets.textAssetSource = id => saved.TryGetValue(id, out string? text) ? text : vuz.Assets.getText(id);
            Gpu.UseDevice(device);
            bool rewarded = panel == Panel.Loss;
            ResultsServices.rewardedAdsAllowed = () => rewarded;
            if (panel == Panel.LiveEvent)
            {
                KesCreateObjects.services.liveEventActive = static () => true;
                RaceServices.liveEventLevelAddress = static _ => PlayState.levelFile(0);
                RaceServices.liveEventLevelText = static _ => vuz.Assets.getText(PlayState.levelFile(0));
                RaceServices.liveEventType = static () => 2;
                RaceServices.liveEventItemValue = static () => 1000;
                RaceServices.liveEventBestTime = static () => 45000;
                RaceServices.liveEventRemainingTime = static () => 600000;
            }
            try
            {
                h.start(width, height, () =>
                {
                    KesSharedObject.setData("player.multiplayer.xp", 3.4);
                    KesSharedObject.setData("player.vehicle", 3);
                    KesSharedObject.setData("levels.level0.bestTime", 45000);
                    KesSharedObject.setData(ResultsServices.RETRIES_KEY, 3);
                    KesSharedObject.setData("player.localCash", 12840);
                    return RaceLaunch.start(0, 3);
                });
                var race = (PlayState)KesRegistry.state!;
                for (int i = 0; i < 600 && race.racePosition == null; i++)
                    h.frame(GameHost.FrameTime);
                Assert.NotNull(race.racePosition);

                var player = new ResultsPlayer { crossedFinishLine = true, finishTime = 41230 };
                KesRegistry.player = player;
                race.objectsCollected = 4;
                race.addCash(panel == Panel.Win ? 120 : 60);
                race.racePosition!.totalVehicles = 6;
                race.racePosition.position = panel == Panel.Win ? 0 : 3;
                race.levelFinished = true;
                race.uiLevelFinishedDisplay();
                // A win is pictured at the end of its award: the place in the middle, the ticker tape falling.
                if (panel == Panel.Win)
                    race.results.buttonFinished(null);
                for (int i = 0; i < (panel == Panel.Win ? 200 : 60); i++)
                    h.frame(GameHost.FrameTime);

                foreach (GkObject o in race.uiLevelFinishedMenu!.getObjectsOfType<GkObject>() ?? new List<GkObject>())
                {
                    // The award slides the panel's buttons away, off the screen and switched off.
                    if (!o.alive || !o.visible || o is GkSprite { alpha: 0 } || o is KesButton { active: false })
                        continue;
                    if (o.x < 0 || o.y < 0 || o.x + o.width > width + 1 || o.y + o.height > height + 1)
                        outside.Add(KesObjects.nameOf(o) + " at " + o.x + "," + o.y + " " + o.width + "x" + o.height);
                }
                return HostPictures.draw(device, h.host, width, height);
            }
            finally
            {
                ResultsServices.reset();
                RaceServices.reset();
                RaceResults.developmentRace = false;
                KesRegistry.player = null;
            }
        });

        HostPictures.save($"skarrow-results-{panel.ToString().ToLowerInvariant()}-{language}-{width}x{height}.png", picture, width, height);
        Assert.Empty(outside);
        // The panel's middle is its navy, over the dimmed race.
        byte[] middle = HostPictures.pixel(picture, width, height, width / 2, height / 2);
        Assert.True(middle[2] > middle[0] + 20, $"the panel's middle is not navy: {middle[0]},{middle[1]},{middle[2]}");
    }
}
