/*
 * Takes pictures of the menu tutorials in the real screens and fails if one does not come up. Each
 * name picks a Shot, which prepares the save, builds the first screen and tells after each step
 * whether the tutorial is showing. The test resets the screens' static state, steps the host until
 * the shot is ready, draws one or more pictures on the GL device and puts the static state back.
 * Pictures are written before the final check, so a failing run still leaves something to look at.
 */
using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Sandbox.GameScreens;
using Skarrow.Tests.host;
using Skarrow.Tests.online;
using Skarrow.Tests.race;
using Skarrow.Tests.race.results;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.tutorials;

/// <summary>
/// Each menu tutorial over the screen that opens it, in the game's own screen table with the shipped
/// layouts and English texts, drawn by the host on the GL device. The pictures go to the temporary
/// folder ("skarrow-menututorial-NAME-WxH.png") for a look.
/// </summary>
[Collection(GlCollection.Name)]
public sealed class MenuTutorialPictureTests
{
    private readonly XvfbFixture _gl;

    public MenuTutorialPictureTests(XvfbFixture gl) => _gl = gl;

    /// <summary>
    /// Describes one tutorial's way onto the screen. save runs before first, so the screen is built
    /// from the prepared data, and ready is asked after each step until it answers true.
    /// </summary>
    private sealed class Shot
    {
        public required Action save;
        public required Func<GkState> first;
        /// <summary>Steps the game to what the picture shows; true once there.</summary>
        public required Func<HostHarness, bool> ready;
        /// <summary>More pictures after the first: a name and the steps before it.</summary>
        public (string name, int steps)[] more = [];
    }

    /// <summary>
    /// An overlay counts as shown once its layout exists and nothing is still loading, so a picture
    /// is not taken of a half-built screen.
    /// </summary>
    private static bool overlayShown<T>(GkState? over) where T : BaseSubState =>
        over?.subState is T { ui: not null } && KesRegistry.loading == 0;

    /// <summary>
    /// A default name with digits after it, which the name tutorials take for one the player has
    /// not chosen.
    /// </summary>
    private static readonly string GeneratedName = KesAssets.defaultNames[0] + "123";

    /// <summary>
    /// The name also becomes part of the picture's file name; one without a shot throws.
    /// </summary>
    private static Shot shot(string name) => name switch
    {
        "upgrades" => new Shot
        {
            save = () => KesSharedObject.setData("player.localCash", 1000),
            first = static () => new GarageState(),
            ready = _ => overlayShown<TutorialUpgrades>(KesRegistry.state),
            more = [("part2", 130)],
        },
        "topUpPowerups" => new Shot
        {
            save = () =>
            {
                KesSharedObject.setData(VehicleLocks.unlockedKey(15), "true");
                KesSharedObject.setData(UpgradePurchase.CASH_UPGRADES_KEY, 1);
                // Powerup 1 stands at level 1 with a count of 0, so it has been used up and there
                // is something to top up.
                KesSharedObject.setData(Powerups.levelKey(1), 1);
                KesSharedObject.setData(Powerups.countKey(1), 0);
                KesSharedObject.setData("player.localCash", 1000);
            },
            first = static () => new GarageState(),
            ready = _ => overlayShown<TutorialTopUpPowerups>(KesRegistry.state),
        },
        "missions" => new Shot
        {
            save = () =>
            {
                new LobbyMissionFake { percent = 0.4 }.install();
                // Finishes the first five positions of the level order, with best times 60000 to
                // 60004, so that the next race is the sixth.
                for (int p = 0; p < 5; p++)
                    KesSharedObject.setData("levels.level" + MultiplayerGetPlayersState.indexToLevel[p] + ".bestTime", 60000 + p);
                KesSharedObject.setData(XP.XP_KEY, 3.5);
            },
            first = static () => new MultiplayerGetPlayersState(),
            ready = _ => overlayShown<TutorialMissions>(KesRegistry.state),
        },
        "usernameLobby" => new Shot
        {
            save = () =>
            {
                KesSharedObject.setData("levels.level" + MultiplayerGetPlayersState.indexToLevel[0] + ".bestTime", 61000);
                // The lobby's name tutorial needs XP level 1 and two races played: 2.2 XP or a
                // single race would keep it away.
                KesSharedObject.setData(XP.XP_KEY, 1.2);
                KesSharedObject.setData("player.multiplayer.played", 2);
                KesSharedObject.setUserName(GeneratedName);
            },
            first = static () => new MultiplayerGetPlayersState(),
            ready = _ => overlayShown<TutorialUsername>(KesRegistry.state),
        },
        "usernameLiveEvent" => new Shot
        {
            save = () =>
            {
                KesSharedObject.setUserName(GeneratedName);
                // The tutorial belongs to the first event played; with 2 here it would not open.
                KesSharedObject.setData("events.played", 1);
                LiveEventSample.load(MultiplayerLiveEventsState.EVENT, entered: true, timeLeft: 600_000);
            },
            first = static () => new MultiplayerLiveEventsState(),
            ready = _ => overlayShown<TutorialUsername>(KesRegistry.state),
        },
        "login" => new Shot
        {
            save = () => KesSharedObject.setData(UpgradePurchase.CASH_UPGRADES_KEY, 1),
            first = static () => new GarageState(),
            ready = _ =>
            {
                // This shot opens its overlay itself, once the garage is laid out, faded in and
                // free of overlays. The check for no overlay also keeps later steps from opening
                // it again.
                if (KesRegistry.state is GarageState { ui: not null, uiFading: 0, subState: null } garage)
                    garage.buttonOpenSubState(null, "TutorialLogin");
                return overlayShown<TutorialLogin>(KesRegistry.state);
            },
        },
        "retryButton" => new Shot
        {
            save = () =>
            {
                KesSharedObject.setData(XP.XP_KEY, 2.4);
                // Replaces only the first tier's number and keeps the rest from the first comma
                // on: a list like 3,5,8 would become 10,5,8.
                KesSharedObject.setData("player.multiplayer.xpRewards", "10" + XP.DEFAULT_WINS_PER_TIER[XP.DEFAULT_WINS_PER_TIER.IndexOf(',')..]);
                // Adds the difference, so the balance ends at 10 whatever it was: from 3 it adds
                // 7.
                CurrencyRetries.add(10 - CurrencyRetries.get());
            },
            first = static () => RaceLaunch.start(0, 16),
            ready = h =>
            {
                // The race and its positions take some steps to come up, and the code below needs
                // both.
                if (KesRegistry.state is not PlayState { racePosition: not null } race)
                    return false;
                // Runs once, because levelFinished is set inside and later steps skip the block.
                if (!race.levelFinished)
                {
                    RaceResults.developmentRace = false;
                    RaceResults.resetRetries();
                    RaceRig.enterPlayer(race, new ResultsPlayer { crossedFinishLine = true, finishTime = 41230 });
                    // Fourth of six, a finish that leaves the player something to retry for.
                    race.racePosition.totalVehicles = 6;
                    race.racePosition.position = 4;
                    race.levelFinished = true;
                    race.uiLevelFinishedDisplay();
                    // The results get a second to come up before their button is pressed. These 60
                    // steps run inside ready, so they do not count towards the test's own step
                    // limit.
                    h.step(60);
                    race.results.buttonFinished(null);
                }
                return overlayShown<TutorialRetryButtonSubState>(race);
            },
        },
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [InlineData("upgrades", 1280, 720)]
    [InlineData("upgrades", 1024, 768)]
    [InlineData("topUpPowerups", 1280, 720)]
    [InlineData("topUpPowerups", 1024, 768)]
    [InlineData("missions", 1280, 720)]
    [InlineData("usernameLobby", 1280, 720)]
    [InlineData("usernameLiveEvent", 1280, 720)]
    [InlineData("retryButton", 1280, 720)]
    [InlineData("login", 1280, 720)]
    public void EachMenuTutorialOverItsScreen(string name, int width, int height)
    {
        Shot s = shot(name);
        // Filled inside the device callback and saved after it, when the game has been torn down.
        var pictures = new List<(string step, byte[] picture)>();
        bool shown = false;
        GlRenderer.WithDevice(_gl, device =>
        {
            using var h = new HostHarness();
            h.useShippedTexts("en");
            Gpu.UseDevice(device);
            // These screens keep what has been shown in static fields for the whole run, so an
            // earlier test could otherwise keep a tutorial from opening.
            MenuTutorialScreens.resetRun();
            GarageState.tutorialShows = 0;
            MultiplayerGetPlayersState.resetRun();
            MultiplayerGetPlayersState.resetScreenRun();
            MultiplayerGet.resetRun();
            MultiplayerLiveEventsState.resetRun();
            GetLiveEventsDataSubState.resetRun();
            GetRemoteInfo.useBotChance = 0;
            Fakes.on.RewardedAdsAllowed = () => true;
            try
            {
                h.start(width, height, () =>
                {
                    s.save();
                    return s.first();
                });
                // Gives up after 1200 rounds, 20 s at 60 steps to the second, instead of waiting
                // without end.
                for (int i = 0; i < 1200 && !shown; i++)
                {
                    h.step();
                    shown = s.ready(h);
                }
                // Faded in, part 1's countdown running.
                h.step(30);
                // Drawn even when the tutorial never came up, so the picture shows where the
                // screen stood.
                pictures.Add((name, HostPictures.draw(device, h.host, width, height)));
                foreach ((string step, int steps) in s.more)
                {
                    // The steps count on from the previous picture: "part2" is drawn 30 + 130 =
                    // 160 steps after the tutorial was found ready.
                    h.step(steps);
                    pictures.Add((name + "-" + step, HostPictures.draw(device, h.host, width, height)));
                }
            }
            finally
            {
                // Runs even when a step throws, since the fakes and static fields changed here
                // would otherwise reach the tests that follow.
                Fakes.reset();
                RaceResults.developmentRace = false;
                KesRegistry.player = null;
                RaceOverlays.reset();
                MenuTutorialScreens.resetRun();
                GarageState.tutorialShows = 0;
                MultiplayerGetPlayersState.resetRun();
                MultiplayerGetPlayersState.resetScreenRun();
                MultiplayerGet.resetRun();
                // The opponents' names and countries in their built-in order, as the tables' readers expect them.
                MultiplayerGet.restoreTables();
                MultiplayerLiveEventsState.resetRun();
                GetLiveEventsDataSubState.resetRun();
                MultiplayerGetLiveEvents.resetRun();
                KesLoadExternalXml.cache.clear();
                KesSettings.set(KesSettings.GAME_SERVER, "");
            }
            // The callback has to return bytes, but the pictures are already in the list, so it
            // hands back none.
            return Array.Empty<byte>();
        });

        foreach ((string step, byte[] picture) in pictures)
            HostPictures.save($"skarrow-menututorial-{step}-{width}x{height}.png", picture, width, height);
        Assert.True(shown, name + " did not show");
    }
}
