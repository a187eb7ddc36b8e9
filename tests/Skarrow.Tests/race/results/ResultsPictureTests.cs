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
    [InlineData(Panel.Loss, 1280, 720, "en", true)]
    [InlineData(Panel.Loss, 1024, 768, "ru")]
    [InlineData(Panel.Loss, 2520, 1080, "ja")]
    [InlineData(Panel.LiveEvent, 1280, 720, "ja")]
    [InlineData(Panel.LiveEvent, 1024, 768, "ru")]
    public void ThePanelIsDrawnInsideTheWindow(Panel panel, int width, int height, string language, bool keys = false)
    {
        var outside = new List<string>();
        string? selected = null;
        bool markerOnTop = false;
        byte[] picture = GlRenderer.WithDevice(_gl, device =>
        {
            using var h = new HostHarness();
            h.useShippedTexts(language);
            Gpu.UseDevice(device);
            bool rewarded = panel == Panel.Loss;
            Fakes.on.RewardedAdsAllowed = () => rewarded;
            if (panel == Panel.LiveEvent)
            {
                Fakes.on.LiveEventActive = static () => true;
                Fakes.on.LiveEventLevelAddress = static _ => PlayState.levelFile(0);
                Fakes.on.LiveEventLevelText = static _ => vuz.Assets.getText(PlayState.levelFile(0));
                Fakes.on.LiveEventType = static () => 2;
                Fakes.on.LiveEventItemValue = static () => 1000;
                Fakes.on.LiveEventBestTime = static () => 45000;
                Fakes.on.LiveEventRemainingTime = static () => 600000;
            }
            try
            {
                h.start(width, height, () =>
                {
                    KesSharedObject.setData("player.multiplayer.xp", 3.4);
                    KesSharedObject.setData("player.vehicle", 3);
                    KesSharedObject.setData("levels.level0.bestTime", 45000);
                    KesSharedObject.setData("player.localRetries", 3);
                    KesSharedObject.setData("player.localCash", 12840);
                    return RaceLaunch.start(0, 3);
                });
                var race = (PlayState)KesRegistry.state!;
                if (keys)
                {
                    // A key turns keyboard mode on before the race has built its interface, as a player
                    // coming from the menus with the keys has: the panel's selected button carries the marker.
                    h.devices.PressKey(Skarrow.Platform.Input.Key.Down);
                    h.frame(GameHost.FrameTime);
                    h.devices.ReleaseKey(Skarrow.Platform.Input.Key.Down);
                    h.frame(GameHost.FrameTime);
                }
                for (int i = 0; i < 600 && race.racePosition == null; i++)
                    h.frame(GameHost.FrameTime);
                Assert.NotNull(race.racePosition);

                var player = new ResultsPlayer { crossedFinishLine = true, finishTime = 41230 };
                RaceRig.enterPlayer(race, player);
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
                selected = BaseState.selectedNavigationButton?.name;
                markerOnTop = HostPictures.selectionMarkerOnTop();
                return HostPictures.draw(device, h.host, width, height);
            }
            finally
            {
                Fakes.reset();
                RaceResults.developmentRace = false;
                KesRegistry.player = null;
            }
        });

        HostPictures.save($"skarrow-results-{panel.ToString().ToLowerInvariant()}-{language}{(keys ? "-keys" : "")}-{width}x{height}.png", picture, width, height);
        Assert.Empty(outside);
        if (keys)
        {
            Assert.NotNull(selected);
            Assert.True(markerOnTop, "the selection marker is drawn under the panel");
        }
        // The panel's middle is its navy, over the dimmed race.
        byte[] middle = HostPictures.pixel(picture, width, height, width / 2, height / 2);
        Assert.True(middle[2] > middle[0] + 20, $"the panel's middle is not navy: {middle[0]},{middle[1]},{middle[2]}");
    }
}
