using System;
using System.Collections.Generic;
using gamekit;

namespace Skarrow.Sandbox.GameScreens;

/// <summary>
/// The game's test screens the sandbox shows by id (<c>--scene vehicles/testGround</c>), each run in the
/// game's own host. An id that is not in the table names a scene file of the assets
/// ("ui/global/sceneTest", with or without ".oel"), shown alone on <see cref="SceneViewState"/>.
/// </summary>
public static class TestScreens
{
    /// <summary>The vehicle the test ground and its dressed view show unless the id names another.</summary>
    public const int DefaultVehicle = 16;

    /// <summary>The test screens by id, in the order the help lists them.</summary>
    public static readonly IReadOnlyDictionary<string, Func<GkState>> table = build();

    /// <summary>Makes the screen of the id: the table's entry, else the view of that scene file.</summary>
    public static Func<GkState> find(string id)
    {
        if (table.TryGetValue(id, out Func<GkState>? make))
            return make;
        string file = id.EndsWith(".oel", StringComparison.Ordinal) ? id : id + ".oel";
        return () => new SceneViewState(file);
    }

    private static Dictionary<string, Func<GkState>> build()
    {
        var screens = new Dictionary<string, Func<GkState>>(StringComparer.Ordinal)
        {
            // The vehicle standing on its test ground, or crashing after a second.
            ["vehicles/testGround"] = static () => new VehicleTestGroundState(DefaultVehicle),
            ["vehicles/testGroundCrash"] = static () => new VehicleTestGroundState(DefaultVehicle, crashAfterSteps: 60),
            // Close up with every powerup's dressing and every flame lit.
            ["vehicles/testGroundDressed"] = static () => new VehicleTestGroundState(DefaultVehicle, dressed: true),
            // Every vehicle side by side in paint job 1, in the dark with every light on.
            ["vehicles/lineup"] = static () => new VehicleLineupState(),
            ["vehicles/lineupNight"] = static () => new VehicleLineupState(night: true),
            // The age gate and the consent screen as a player meets them, whatever the save holds.
            ["screens/ageGate"] = static () => new Skarrow.Game.AgeGate(),
            ["screens/consent"] = static () => new Skarrow.Game.GDPR(),
            ["screens/consentSwitches"] = static () => ConsentScreenAt.tab(3),
            // An advert overlay over the first screen: waiting for a tap, or under the development SDK's placeholder.
            ["screens/advertOverlay"] = static () => new AdvertOverlayScreen(placeholder: false),
            ["screens/advertPlaceholder"] = static () => new AdvertOverlayScreen(placeholder: true),
            // The garage as the save stands, with every vehicle unlocked, and standing on a locked vehicle.
            ["screens/garage"] = static () => new Skarrow.Game.GarageState(),
            ["screens/garageAllUnlocked"] = static () => GarageScreenAt.allUnlocked(),
            ["screens/garageLocked"] = static () => GarageScreenAt.onLockedVehicle(),
            ["screens/leveledUp"] = static () => GarageScreenAt.leveledUpToTwo(),
            ["screens/missionComplete"] = static () => MissionAt.completeInGarage(),
            // The opponent lobby of a returning player, on its first visit after the first race or later on.
            ["screens/lobby"] = static () => LobbyAsReturningPlayer.screen(firstVisit: false),
            ["screens/lobbyFirstVisit"] = static () => LobbyAsReturningPlayer.screen(firstVisit: true),
            ["screens/lobbyMission"] = static () => MissionAt.halfwayInLobby(),
            // The reward chest: flying in, then the middle chest opened at 1.2 s (powerups, cash, a vehicle), and the advert choice.
            ["screens/rewardChest"] = static () => new RewardChestShowState(Skarrow.Game.UnlockType.POWERUP, -1),
            ["screens/rewardChestPowerup"] = static () => new RewardChestShowState(Skarrow.Game.UnlockType.POWERUP, 1.2),
            ["screens/rewardChestCash"] = static () => new RewardChestShowState(Skarrow.Game.UnlockType.CASH, 1.2),
            ["screens/rewardChestVehicle"] = static () => new RewardChestShowState(Skarrow.Game.UnlockType.VEHICLE, 1.2),
            ["screens/adChoice"] = static () => new RewardChestShowState(Skarrow.Game.UnlockType.NONE, -1, adChoice: true),
            // The cash shop, the retries shop (also without adverts), the promotion popup and the sign-in overlay, with rewarded adverts allowed.
            ["screens/cashShop"] = static () => new OverlayShowState(static () => new Skarrow.Game.BuyCashSubState()),
            ["screens/cashShopOffer"] = static () => new OverlayShowState(static () => new Skarrow.Game.BuyCashSubState(), cashShopMode: 2),
            ["screens/retriesShop"] = static () => new OverlayShowState(static () => new Skarrow.Game.BuyRetriesSubState()),
            ["screens/retriesShopNoAdverts"] = static () => new OverlayShowState(static () => new Skarrow.Game.BuyRetriesSubState(), adverts: false),
            ["screens/promotion"] = static () => new OverlayShowState(static () => new Skarrow.Game.PromotionSubState()),
            ["screens/login"] = static () => new OverlayShowState(static () => new Skarrow.Game.LoginSubState()),
            ["screens/powerups"] = static () => PowerupsScreenAt.tab(Skarrow.Game.PowerupsSubState.TAB_POWERUPS),
            ["screens/paintJobs"] = static () => PowerupsScreenAt.tab(Skarrow.Game.PowerupsSubState.TAB_PAINT_JOBS),
            // The live-event screen on a sample event the player has entered: its information, the standings while it runs, the podium after it.
            ["screens/liveEventInfo"] = static () => LiveEventSample.screen(Skarrow.Game.MultiplayerLiveEventsState.INFO, entered: true, timeLeft: 5_400_000),
            ["screens/liveEventStandings"] = static () => LiveEventSample.screen(Skarrow.Game.MultiplayerLiveEventsState.EVENT, entered: true, timeLeft: 3_725_000),
            ["screens/liveEventPodium"] = static () => LiveEventSample.screen(Skarrow.Game.MultiplayerLiveEventsState.PODIUM, entered: true, timeLeft: 0),
            // The player's own profile card (also with the widest name a player may take), a guest's card, and the avatar and flag pickers over the own card.
            ["screens/profile"] = static () => new ProfileCardAt("ShowProfileSubState", "-1"),
            ["screens/profileWidestName"] = static () => new ProfileCardAt("ShowProfileSubState", "-1") { name = "WWWWWWWWWWWW" },
            ["screens/profileGuest"] = static () => new ProfileCardAt("ShowProfileSubState", "0"),
            ["screens/avatars"] = static () => new ProfileCardAt("ShowProfileSubState", "-1", "AvatarSubState"),
            ["screens/flags"] = static () => new ProfileCardAt("ShowProfileSubState", "-1", "FlagSubState"),
            ["screens/deleteAccount"] = static () => new Skarrow.Game.DeleteAccountState(),
            ["screens/deleteAccountLast"] = static () => new Skarrow.Game.DeleteAccountState { tab = 3 },
        };
        for (int type = 1; type <= 16; type++)
        {
            int vehicle = type;
            screens["vehicles/testGroundDressed" + type] = () => new VehicleTestGroundState(vehicle, dressed: true);
        }
        for (int job = 0; job <= 3; job++)
        {
            int paintJob = job;
            screens["vehicles/lineup" + job] = () => new VehicleLineupState(paintJob);
        }
        return screens;
    }
}
