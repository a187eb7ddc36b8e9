using System;
using gamekit;
using controllers;
using kestrow;
using vuz;

namespace Skarrow.Game;

// The garage's ways out and its prompts: where continue leads (with the age gate and the consent screen in
// front of it once a first race is finished), the rate prompt after an unlock, the powerups, profile and
// free-cash buttons, and on arrival the mission hand-off, the tutorials and the free-cash offer.
public sealed partial class GarageState
{
    public const string ARENA_MAP = IntroRouting.ARENA_MAP;
    public const string LOBBY = IntroRouting.LOBBY;
    public const string LIVE_EVENTS = "MultiplayerLiveEventsState";

    /// <summary>
    /// Where continue leads: back to the arena map after a race (or from the map), to the live-event screen
    /// while an event runs, otherwise to the lobby.
    /// </summary>
    public static string continueTarget(string? previous, bool liveEventRunning) =>
        previous is RACE_SCREEN or RaceResults.LEVELED_UP or ARENA_MAP ? ARENA_MAP
        : liveEventRunning ? LIVE_EVENTS
        : LOBBY;

    private static void chooseContinueTarget() =>
        KesRegistry.backButtonStateName = continueTarget(ScreenClasses.current.nameOf(KesRegistry.previousState),
            GameContext.Current.LiveEvent.active());

    public void buttonContinue(object? button)
    {
        if (KesRegistry.game?.keepFocus == true)
            return;
        KesRegistry.disableButtons = 2;
        (_ui?.getObject("uiTutorialTapHere") as GkBasic)?.kill();
        _showUpgradesDelay = 5;
        setVehicleToDragStep();
        if (carousel.scrollToX(stepOf(savedVehicle()), false))
        {
            doButtonContinue(null);
            return;
        }
        if (_ui?.getObject("uiButtonContinue") is KesButton continueButton)
            GkTween.tween(continueButton, "y", continueButton.y + 4 * continueButton.height, 0.25, new GkTweenOptions { ease = GkEase.sineIn });
        new GkTimer().start(1.5, doButtonContinue);
    }

    /// <summary>The routing: after a first race the age gate and the consent screen come first; then the continue target, and the rate prompt after an unlock.</summary>
    public void doButtonContinue(GkTimer? timer)
    {
        IMenuServices menus = GameContext.Current.Menus;
        string? first = KesSharedObject.getData("levels.level" + menus.firstLobbyLevel() + ".bestTime");
        if (first != IntroRouting.NO_TIME)
        {
            if (menus.checkAge() == 0)
            {
                leave(IntroRouting.AGE_GATE);
                return;
            }
            if (menus.consentChoice() == 0 && menus.ownConsentScreenNeeded())
            {
                leave(IntroRouting.CONSENT);
                return;
            }
            menus.initAgeRestrictedServices();
        }
        if (!leave(KesRegistry.backButtonStateName))
            return;
        if (_newVehicleUnlocked && totalVehiclesUnlocked() >= Math.Abs(GameContext.Current.Garage.inAppRatings()))
            ShowNativeDialog.rate();
    }

    /// <summary>Changes screen; a screen the game does not have yet gives the buttons back, so the garage is not left locked.</summary>
    private bool leave(string screen)
    {
        if (changeState(null, screen))
            return true;
        KesRegistry.disableButtons = 0;
        return false;
    }

    public void buttonPowerups(object? button)
    {
        if (KesRegistry.game?.keepFocus == true)
            return;
        setVehicleToDragStep();
        carousel.scrollToX(stepOf(vehicleSelected), false);
        RaceOverlays.powerupsVehicle = vehicleSelected;
        buttonOpenSubState(button, RaceOverlays.POWERUPS);
    }

    /// <summary>The player's own profile card, through the profile's answer on the context.</summary>
    public void buttonShowLocalProfile(object? button) =>
        GameContext.Current.ArenaMap.showLocalProfile(this, NumberText.parseInt(KesSharedObject.getData("player.multiplayer.avatar")));

    public void freeCashButton(object? button)
    {
        KesSound.playSound("click");
        hideFreeCashButton();
        _freeCashShows = -1;
        _buttonScrollRight?.off();
        BuyCashSubState.autoShowRewarded = true;
        buttonOpenSubState(button, GarageOverlays.CASH_SHOP);
    }

    // ---- arrival ----

    private void arrivalPrompts()
    {
        if (GameContext.Current.Garage.missionCompleteToShow())
        {
            buttonOpenSubState(null, GarageOverlays.MISSION_COMPLETE);
            return;
        }
        if (!showTutorials())
            showFreeCashButton(false);
    }

    /// <summary>The upgrade and top-up tutorials on every third qualifying arrival, else the tap-here marker for a new player.</summary>
    public bool showTutorials()
    {
        if (subState != null || _ui == null || KesRegistry.stateRestarted)
            return false;
        int v = _vehicleUpgradesWanted;
        if (!VehicleLocks.isUnlocked(v) || Upgrades.isVehicleFullyUpgraded(v) || _newVehicleUnlocked)
            return false;
        int price = CurrencyCash.vehicleUpgrade(Upgrades.getVehicleTotal(v));
        int cash = CurrencyCash.get();
        if (cash >= price)
            changeDefaultNavigationButton("uiButtonUpgrade");

        if (NumberText.parseInt(KesSharedObject.getData(UpgradePurchase.CASH_UPGRADES_KEY)) == 0)
        {
            int before = tutorialShows++;
            // Without the tutorial's overlay the garage is not locked down for it.
            if (before % 3 == 0 && cash >= price && ScreenClasses.current.overlay(GarageOverlays.TUTORIAL_UPGRADES) != null)
            {
                update();
                _buttonScrollLeft?.kill();
                _buttonScrollRight?.kill();
                if (_ui.getObject("uiButtonPowerupsLeft") is KesButton powerups)
                {
                    powerups.alpha = 0.5;
                    powerups.disable();
                }
                (_ui.getObject("uiButtonXP") as KesButton)?.disable();
                (_ui.getObject("uiButtonAddCash") as KesButton)?.disable();
                if (_ui.getObject("uiButtonContinue") is KesButton continueButton)
                {
                    continueButton.alpha = 0.5;
                    continueButton.disable();
                }
                pulseTapHere();
                buttonOpenSubState(null, GarageOverlays.TUTORIAL_UPGRADES);
                return true;
            }
        }

        int unlocked = totalVehiclesUnlocked();
        if (unlocked != 1)
        {
            int before = tutorialShows++;
            string? purchases = KesSharedObject.getData("powerups.purchases");
            if (before % 3 == 0 && cash >= CurrencyCash.buyPowerup(0) && GameContext.Current.Results.emptyPowerups() >= 1
                && (purchases == null || NumberText.parseInt(purchases) <= 3)
                && ScreenClasses.current.overlay(GarageOverlays.TUTORIAL_TOP_UP) != null)
            {
                (_ui.getObject("uiUpgradeCountDisplay") as GkBasic)?.kill();
                GameContext.Current.Garage.setPowerupsTab(1);
                buttonOpenSubState(null, GarageOverlays.TUTORIAL_TOP_UP);
                return true;
            }
            return false;
        }
        if (!Controllers.keyboardActive)
            pulseTapHere();
        return false;
    }

    private void pulseTapHere()
    {
        if (_ui?.getObject("uiTutorialTapHere") is not KesSprite marker)
            return;
        marker.revive();
        double full = marker.scaleXY;
        marker.scaleXY = 0.1 * full;
        GkTween.tween(marker, "scaleXY", full, 1, new GkTweenOptions { type = GkTweenType.LOOPING, loopDelay = 0.25, ease = GkEase.elasticOut });
        GkTween.tween(marker, "alpha", 0, 1, new GkTweenOptions { type = GkTweenType.LOOPING, loopDelay = 0.25, ease = GkEase.circInOut });
    }

    /// <summary>The free-cash offer: shown every third arrival (or forced count) while the cash is short of the next upgrade and rewarded adverts are allowed.</summary>
    public bool showFreeCashButton(bool force)
    {
        if (!GameContext.Current.Adverts.rewardedAdsAllowed())
            return false;
        int mode = GameContext.Current.Shop.cashShopMode();
        if (mode is not (1 or 3) && _ui != null && _freeCashShows % 3 == 2
            && CurrencyCash.get() < CurrencyCash.vehicleUpgrade(Upgrades.getVehicleTotal(vehicleUpgradesDisplayed)))
        {
            foreach (object o in _ui.getObjects("uiFreeCash", false) ?? [])
                (o as GkBasic)?.revive();
            if (_ui.getObject("uiFreeCashRewardText") is KesText reward)
                reward.text = "+" + CurrencyCash.rewardAd().ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (_ui.getObject("uiFreeCashButton") is KesButton button)
            {
                killFreeCashTween(null);
                double x = button.x, y = button.y;
                _freeCashTween = GkTween.quadMotion(button, x, y, x + button.height / 10, y, x, y, 0.5,
                    new GkTweenOptions { type = GkTweenType.PINGPONG, ease = GkEase.elasticInOut });
                new GkTimer().start(2, killFreeCashTween);
            }
            return true;
        }
        hideFreeCashButton();
        if (force)
            _freeCashShows++;
        return false;
    }

    public void hideFreeCashButton()
    {
        killFreeCashTween(null);
        foreach (object o in _ui?.getObjects("uiFreeCash", false) ?? [])
            (o as GkBasic)?.kill();
    }

    public void killFreeCashTween(GkTimer? timer)
    {
        _freeCashTween?.cancel();
        _freeCashTween = null;
    }

    /// <summary>The badge on the powerups button: new items of the vehicle shown, or powerups to top up.</summary>
    public void setUpgradeCountDisplay(bool show)
    {
        if (_ui?.getObject("uiUpgradeCountDisplay") is not KesSprite badge)
            return;
        if (_ui.getObject("uiButtonPowerupsLeft") is KesSprite powerups)
            badge.x = powerups.x + powerups.width - 0.6 * badge.width;
        int b = GameContext.Current.Garage.unviewedItems(vehicleUpgradesDisplayed);
        if (show && b > 0)
        {
            badge.animation.frameIndex = Math.Min(b, 10) - 1;
            badge.revive();
            return;
        }
        int e = GameContext.Current.Results.emptyPowerups();
        if (show && e > 0 && e != GameContext.Current.Garage.unviewedEmptyCount())
        {
            badge.animation.frameIndex = 10;
            badge.revive();
            return;
        }
        badge.kill();
    }
}
