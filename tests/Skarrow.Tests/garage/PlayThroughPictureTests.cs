using System;
using System.Collections.Generic;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.host;
using Skarrow.Tests.race;
using Skarrow.Tests.race.results;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.garage;

/// <summary>
/// A lobby race on the race test level to the end, drawn by the host on the GL device at each step: the
/// results raise the level, the levelled-up screen leads to the garage, two upgrades are bought through the
/// garage's button and continue leads on to the arena map. The pictures go to
/// the temporary folder ("skarrow-playthrough-N-STEP-WxH.png") for a look.
/// </summary>
[Collection(GlCollection.Name)]
public sealed class PlayThroughPictureTests
{
    private readonly XvfbFixture _gl;

    public PlayThroughPictureTests(XvfbFixture gl) => _gl = gl;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void RaceResultsLevelUpGarageTwoUpgradesAndOnToTheArenaMap(int width, int height)
    {
        var pictures = new List<(string step, byte[] picture)>();
        var screens = new List<string>();
        int cashBefore = 0, cashAfter = 0, total = 0, level = 0;
        GlRenderer.WithDevice(_gl, device =>
        {
            using var h = new HostHarness();
            h.useShippedTexts("en");
            Gpu.UseDevice(device);
            try
            {
                h.start(width, height, () =>
                {
                    KesSharedObject.setData("player.multiplayer.xp", 2.9);
                    KesSharedObject.setData("player.localCash", 1000);
                    return RaceLaunch.start(0, 16);
                });
                // A race opened as the lobby opens it: its results leave the race.
                RaceResults.developmentRace = false;
                var race = (PlayState)KesRegistry.state!;
                h.step(600, () => race.racePosition != null);
                h.step(180);
                pictures.Add(("race", HostPictures.draw(device, h.host, width, height)));

                RaceRig.enterPlayer(race, new ResultsPlayer { crossedFinishLine = true, finishTime = 41230 });
                race.addCash(80);
                race.racePosition!.totalVehicles = 6;
                race.racePosition.position = 0;
                race.levelFinished = true;
                race.uiLevelFinishedDisplay();
                h.step(60);
                pictures.Add(("results", HostPictures.draw(device, h.host, width, height)));
                race.results.buttonFinished(null);

                h.step(900, () => KesRegistry.state is LeveledUpState { ui: not null, uiFading: 0 });
                screens.Add(KesRegistry.state!.GetType().Name);
                level = XP.level();
                // After the new level and the new rank have slid in.
                h.step(150);
                pictures.Add(("leveledUp", HostPictures.draw(device, h.host, width, height)));

                h.step(900, () => KesRegistry.state is GarageState { ui: not null, uiFading: 0 });
                var garage = (GarageState)KesRegistry.state!;
                screens.Add(garage.GetType().Name);
                h.step(30);
                pictures.Add(("garage", HostPictures.draw(device, h.host, width, height)));

                cashBefore = CurrencyCash.get();
                garage.buttonUpgrade(null);
                h.step(60);
                garage.buttonUpgrade(null);
                h.step(40);
                cashAfter = CurrencyCash.get();
                total = Upgrades.getVehicleTotal(16);
                pictures.Add(("twoUpgrades", HostPictures.draw(device, h.host, width, height)));

                garage.buttonContinue(null);
                h.step(900, () => KesRegistry.state is BaseState { ui: not null, uiFading: 0 } s && s != garage);
                screens.Add(ScreenClasses.current.nameOf(KesRegistry.state) ?? "");
                h.step(30);
                pictures.Add(("arenaMap", HostPictures.draw(device, h.host, width, height)));
            }
            finally
            {
                Fakes.reset();
                RaceResults.developmentRace = false;
                KesRegistry.player = null;
            }
            return Array.Empty<byte>();
        });

        for (int i = 0; i < pictures.Count; i++)
            HostPictures.save($"skarrow-playthrough-{i + 1}-{pictures[i].step}-{width}x{height}.png", pictures[i].picture, width, height);
        Assert.Equal(["LeveledUpState", "GarageState", GarageState.ARENA_MAP], screens);
        Assert.Equal(3, level);
        Assert.Equal(2, total);
        Assert.Equal(cashBefore - CurrencyCash.vehicleUpgrade(0) - CurrencyCash.vehicleUpgrade(1), cashAfter);
    }
}
