/*
 * Slides and refills the garage's upgrade panel, and runs the timed sequences that follow a
 * purchase. showUpgradeButtons lowers the panel, doShowUpgradeButtons refills it at the bottom,
 * and showUpgradeButtonsComplete ends the slide. buttonUpgrade leads through buy, which charges
 * the upgrade, redraws the panel in place, plays the effect, and starts either the reward chest or
 * the displayNewVehicle steps 0.3 s later. Those sequences share vehicleSelected,
 * _showUpgradesDelay and the saved KesRegistry.disableButtons value, so a locked state has to be
 * given back before the next lock. The layout _ui can be gone when a timer fires, so the delayed
 * steps test it.
 */
using System;
using System.Collections.Generic;
using gamekit;
using controllers;
using kestrow;

namespace Skarrow.Game;

// The upgrade panel under the carousel: it slides down and up again with each new vehicle in the centre,
// shows the next upgrade's price and the bars, buys an upgrade with its effect and hands out what it
// unlocks: a paint job or powerup through the reward chest, a vehicle revealed on the spot.
public sealed partial class GarageState
{
    /// <summary>The garage's own cycle of five upgrade names and effects, whatever stat the upgrade raises.</summary>
    public static readonly string[] CYCLE = ["topSpeed", "acceleration", "turbo", "handling", "traction"];

    /// <summary>
    /// Indexed by cycle step like CYCLE. Step 3 is answered by cycleSound with "horn" plus the
    /// vehicle number, for example "horn7", and does not read its slot here.
    /// </summary>
    private static readonly string[] CycleSounds = ["upgradeTopSpeed", "upgradeAcceleration", "upgradeTurbo", "", "upgradeTraction"];

    /// <summary>The panel's objects that slide, besides the bars, the reward marks and the powerups button.</summary>
    private static readonly string[] PanelObjects =
    [
        "uiUpgradeIcons", "uiCashBuyUpgrade", "uiTextBuyUpgrade", "uiUpgradeCountDisplay", "uiTextBackgroundLockedVehicle",
        "uiTextLockedVehicle", "uiTextLockedVehicleFree",
    ];

    // The chest's start point keeps its last value when no mark is lit (a static, as the chest's own fields are).
    private static double _chestStartX, _chestStartY;
    /// <summary>
    /// Set by buy and read 0.3 s later by displayNewPowerupUnlock, because the timer callback has
    /// no parameter to carry the reward.
    /// </summary>
    private UnlockData? _chestReward;

    /// <summary>The sound of a cycle step; the handling step honks the vehicle's own horn.</summary>
    public static string cycleSound(int step, int vehicle) => step == 3 ? "horn" + vehicle : CycleSounds[step];

    /// <summary>The colour of lit bar <paramref name="i"/> of a vehicle with <paramref name="cap"/> upgrades, from the first bar's to the last's.</summary>
    public static int barColor(int i, int cap)
    {
        // The fraction is i / cap, so with 20 upgrades bar 5 gets 0.25 and the last bar, 19, gets
        // 0.95: the end colour is approached but not reached. A cap of zero gives the start colour
        // instead of a division by zero.
        double f = cap > 0 ? (double)i / cap : 0;
        // Takes one 8-bit channel out of both colours and interpolates it. A channel running from
        // 32 to 160 at fraction 0.25 gives 64.
        int channel(int shift) =>
            (int)Math.Round(((UPGRADE_COLOR_START >> shift) & 0xFF) + (((UPGRADE_COLOR_END >> shift) & 0xFF) - ((UPGRADE_COLOR_START >> shift) & 0xFF)) * f);
        // Channels are blended separately and packed again here; blending the whole number at once
        // would carry from one channel into the next.
        return (channel(16) << 16) | (channel(8) << 8) | channel(0);
    }

    private GkBasic? panelObject(string name) => _ui?.getObject(name) as GkBasic;

    /// <summary>
    /// Queues both halves of the slide at once: down in 0.25 s, then back up to the y read here
    /// once _showUpgradesDelay has also passed. Only the object passed with first set drives the
    /// callbacks, so the panel is filled and released once per slide, not once per object.
    /// </summary>
    private void slide(GkObject o, bool first)
    {
        // The distance is three heights of the locked-vehicle background, so all the objects move
        // equally far; without that sprite it is 0 and the panel is refilled without moving.
        double d = 3 * ((_ui?.getObject("uiTextBackgroundLockedVehicle") as KesSprite)?.height ?? 0);
        double y = o.y;
        GkTween.tween(o, "y", y + d, 0.25, new GkTweenOptions
        {
            ease = GkEase.sineIn,
            onComplete = first ? doShowUpgradeButtons : null,
        });
        // The delay is fixed when the tween is made, so a later change of _showUpgradesDelay
        // affects the next slide only. With a delay of 3 the return starts at 3.25 s and ends at
        // 3.5 s.
        GkTween.tween(o, "y", y, 0.25, new GkTweenOptions
        {
            ease = GkEase.sineOut,
            startDelay = 0.25 + _showUpgradesDelay,
            onComplete = first ? showUpgradeButtonsComplete : null,
        });
    }

    /// <summary>Slides the panel out and in again when the carousel has reached another vehicle.</summary>
    public void showUpgradeButtons(int vehicle)
    {
        // Stored before the early return on purpose: if the carousel moves on while the panel is
        // still going down, doShowUpgradeButtons picks up the newer vehicle when it fills the
        // panel.
        _vehicleUpgradesWanted = Math.Clamp(vehicle, 1, 16);
        if (_ui == null || _vehicleUpgradesWanted == vehicleUpgradesDisplayed || _vehicleUpgradesTweening)
            return;
        // Blocks a second slide, which would read a y in mid-movement and take it as the resting
        // place. showUpgradeButtonsComplete clears it.
        _vehicleUpgradesTweening = true;

        // The tap-here marker goes away with the old vehicle, unless buttonUpgrade has already
        // moved it onto the continue button, where it still points the way.
        if (_ui.getObject("uiTutorialTapHere") is KesSprite marker && !markerOnContinue(marker))
            marker.kill();

        if (_ui.getObject("uiButtonUpgrade") is GkObject upgrade)
            slide(upgrade, first: true);
        foreach (string name in PanelObjects)
            if (_ui.getObject(name) is GkObject o)
                slide(o, first: false);
        foreach (string group in new[] { "uiUpgradeBarOff", "uiUpgradeBarOn" })
            foreach (object o in _ui.getObjects(group, false) ?? [])
                if (o is GkObject bar)
                    slide(bar, first: false);
        foreach (object o in _ui.getObjects("uiUpgradeUnlock", true) ?? [])
            if (o is GkObject icon)
                slide(icon, first: false);
        // A powerups button with alpha 0 counts as hidden and is left alone, here and in
        // doShowUpgradeButtons.
        if (_ui.getObject("uiButtonPowerupsLeft") is KesSprite { alpha: not 0 } powerups)
            slide(powerups, first: false);

        // Darkens the padlocks of the vehicles still saved as locked; changeVehicleDisplayName
        // then lights the one that comes to the centre. The tween starts from the present tint, so
        // a padlock that is already dark does not flash.
        for (int n = 1; n <= 16; n++)
        {
            if (_ui.getObject("padlock" + n + "_") is KesSprite padlock && _ui.getObject("padlockPull" + n + "_") is KesSprite pull
                && KesSharedObject.getData(VehicleLocks.unlockedKey(n)) == "false")
            {
                GkTween.color(padlock, 0.25, opaque(padlock.color), 0xFF111111);
                GkTween.color(pull, 0.25, opaque(pull.color), 0xFF111111);
            }
        }

        // The name line fades only if it shows another vehicle. The background's fade carries the
        // callback: changeVehicleDisplayName gets a non-null tween and so fades the three objects
        // in again with the new text.
        if (_vehicleUpgradesWanted != _vehicleCurrentDisplayName)
        {
            if (_ui.getObject("uiTextBackgroundVehicleName") is KesSprite background)
                GkTween.tween(background, "alpha", 0, 0.25, new GkTweenOptions { onComplete = changeVehicleDisplayName });
            if (_ui.getObject("uiTextVehicleName") is KesText name)
                GkTween.tween(name, "alpha", 0, 0.25);
            if (_ui.getObject("uiTextVehicleCategory") is KesText category)
                GkTween.tween(category, "alpha", 0, 0.25);
        }
    }

    /// <summary>
    /// Runs when the upgrade button is back at rest; until then showUpgradeButtons only records the
    /// vehicle wanted.
    /// </summary>
    public void showUpgradeButtonsComplete(GkTween? tween) => _vehicleUpgradesTweening = false;

    /// <summary>
    /// Compares with exact equality against the x that buttonUpgrade assigns, so both places must
    /// keep the same formula.
    /// </summary>
    private bool markerOnContinue(KesSprite marker) =>
        _ui?.getObject("uiButtonContinue") is KesButton button && marker.x == button.x + button.width / 2 - marker.width / 2;

    /// <summary>Fills the panel for the vehicle the carousel stands on.</summary>
    public void doShowUpgradeButtons(GkTween? tween)
    {
        if (_ui == null)
            return;
        // Set before the rest because setUpgradeCountDisplay and showFreeCashButton work from
        // vehicleUpgradesDisplayed. A call with a null tween, from buy or cashShopClosed, redraws
        // the panel where it stands.
        int v = vehicleUpgradesDisplayed = _vehicleUpgradesWanted;
        bool unlocked = VehicleLocks.isUnlocked(v);
        var icons = _ui.getObject("uiUpgradeIcons") as KesSpriteStream;
        var button = _ui.getObject("uiButtonUpgrade") as KesButton;
        var cashIcon = _ui.getObject("uiCashBuyUpgrade") as KesSprite;
        var price = _ui.getObject("uiTextBuyUpgrade") as KesText;
        int t = Upgrades.getVehicleTotal(v);

        if (unlocked && Upgrades.isVehicleFullyUpgraded(v))
        {
            icons?.revive();
            setIconFrame(icons, 0);
            if (button != null)
            {
                button.revive();
                showFull(button);
            }
            cashIcon?.kill();
            price?.kill();
        }
        else if (unlocked)
        {
            icons?.revive();
            // The total already bought, modulo 5, is the step of the next upgrade. With 7 bought
            // the icon and the text show step 2, "turbo"; once bought, the total is 8 and buy
            // plays step (8 - 1) % 5, again 2.
            setIconFrame(icons, t % 5);
            if (button != null)
            {
                // Enabling and recolouring undo what showFull did to the same button for a fully
                // upgraded vehicle or after the tutorial's upgrade.
                button.revive();
                button.enable();
                button.color = 0xFFFFFF;
                setLabel(button, 0xDDFFDD, 0x33CC33, "uiGlobal.upgrade");
            }
            cashIcon?.revive();
            if (price != null)
            {
                price.revive();
                string text = KesUtil.formatMoney(CurrencyCash.vehicleUpgrade(t)) + " : [" + KesAssets.getText("uiGlobal.upgrade") + " "
                    + KesAssets.getText("vehicles.stats." + CYCLE[t % 5]) + "]";
                price.setTextAndInjectColor(text, "[", "]", 0xFEC400, 0x40210B);
                // Puts the icon's right edge at the left end of the centred line, so the text must
                // be set first. With the text box at 100, 400 wide, a line of 200 and an icon of
                // 40, the icon goes to 160 and the line starts at 200.
                if (cashIcon != null)
                    cashIcon.x = price.x + price.width / 2 - price.lineWidth() / 2 - cashIcon.width;
            }
        }
        else
        {
            icons?.kill();
            button?.kill();
            cashIcon?.kill();
            price?.kill();
        }

        foreach (object o in _ui.getObjects("uiUpgradeBarOff", false) ?? [])
        {
            if (o is not GkBasic bar)
                continue;
            // The underscore after the number matters: without it vehicle 1 would also match the
            // bars of vehicles 10 to 16.
            if (unlocked && (KesObjects.nameOf(o) ?? "").Contains("uiUpgradeBarOff" + v + "_", StringComparison.Ordinal)) bar.revive();
            else bar.kill();
        }
        // The reward marks are a pool shared by the vehicles: all are hidden first, then handed
        // out again to the bars that need one.
        List<KesSprite> rewardIcons = objects<KesSprite>(_ui, "uiUpgradeUnlock", true);
        foreach (KesSprite icon in rewardIcons)
            icon.kill();

        int cap = Upgrades.getUpgradeTarget(v);
        // lit counts the bars coloured so far, up to the upgrades bought; k is the bar's number
        // within this vehicle, from 1, and is the upgrade asked about in UpgradeUnlocks; j is the
        // next free mark. This relies on getObjects giving the bars in upgrade order.
        int lit = 0, k = 0, j = 0;
        foreach (object o in _ui.getObjects("uiUpgradeBarOn", false) ?? [])
        {
            if (o is not KesSprite bar)
                continue;
            if (!unlocked || !(KesObjects.nameOf(o) ?? "").Contains("uiUpgradeBarOn" + v + "_", StringComparison.Ordinal))
            {
                bar.kill();
                continue;
            }
            if (lit < t)
            {
                bar.color = barColor(lit, cap);
                bar.revive();
                lit++;
            }
            else
                bar.kill();
            k++;
            UnlockData? reward = UpgradeUnlocks.getUnlockData(v, k);
            // A bar gets a mark only while the pool lasts; rewards beyond the number of icons in
            // the layout go unmarked.
            if (reward != null && reward.type != UnlockType.NONE && UpgradeUnlocks.doUnlock(v, k, true) && j < rewardIcons.Count)
            {
                KesSprite icon = rewardIcons[j++];
                // The tint also carries meaning: a mark over a lit bar takes the bar's colour and
                // one over an unlit bar is white, which is how displayNewPowerupUnlock finds its
                // starting point.
                icon.color = bar.alive ? bar.color : 0xFFFFFF;
                icon.animation.frameIndex = reward.type is UnlockType.PAINT_JOB or UnlockType.POWERUP ? 0 : 1;
                icon.x = bar.x + bar.width / 2 - icon.width / 2;
                icon.revive();
            }
        }

        var lockedText = _ui.getObject("uiTextLockedVehicle") as KesText;
        var lockedFree = panelObject("uiTextLockedVehicleFree");
        var lockedBack = panelObject("uiTextBackgroundLockedVehicle");
        var powerups = _ui.getObject("uiButtonPowerupsLeft") as KesSprite;
        if (unlocked)
        {
            lockedText?.kill();
            lockedFree?.kill();
            lockedBack?.kill();
            if (powerups is { alpha: not 0 })
                powerups.revive();
            setUpgradeCountDisplay(true);
        }
        else
        {
            // Below 1 the "#" in the text becomes the name of the vehicle at drag step -1;
            // otherwise it becomes the number itself, so 12 puts "12" there.
            int x = getVehicleXpRequiredToUnlock(getVehicleFromDragStep(0));
            string text = x < 1
                ? KesAssets.getText("vehicles.unlock").Replace("#", KesAssets.getText("vehicles.vehicle" + getVehicleFromDragStep(-1) + ".name"), StringComparison.Ordinal)
                : KesAssets.getText("vehicles.unlockSpecial").Replace("#", x.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
            if (lockedText != null)
            {
                lockedText.setTextAndInjectColor(text, "[", "]", 0xFEC400, 0x000000);
                lockedText.revive();
            }
            lockedFree?.revive();
            lockedBack?.revive();
            powerups?.kill();
            setUpgradeCountDisplay(false);
        }
    }

    private static void setIconFrame(KesSpriteStream? icons, int frame)
    {
        // Leaves the stream alone if it already wants this frame, so that redrawing the panel does
        // not clear streamed for an unchanged icon.
        if (icons == null || icons.stream.wantedFrameToBake == frame)
            return;
        icons.stream.wantedFrameToBake = frame;
        icons.stream.streamed = false;
    }

    private static void setLabel(KesButton button, int color, int border, string key)
    {
        if (button.label is { } label)
        {
            label.textColor = color;
            label.borderStyle = GkTextBorderStyle.OUTLINE;
            label.borderColor = border;
        }
        button.labelText = KesAssets.getText(key);
    }

    /// <summary>The look of a button with nothing more to buy: grey, disabled, "full" in green.</summary>
    private static void showFull(KesButton button)
    {
        button.disable();
        button.color = 0xBBBBBB;
        setLabel(button, 0x55EE55, 0x009900, "uiGlobal.full");
    }

    /// <summary>Buys the next upgrade of the vehicle in the centre, with its effect and what it unlocks.</summary>
    public void buttonUpgrade(object? button)
    {
        if (_ui == null)
            return;
        var continueButton = _ui.getObject("uiButtonContinue") as KesButton;
        var marker = _ui.getObject("uiTutorialTapHere") as KesSprite;
        bool tutorialUpgrade = false;
        // An active continue button means no tutorial is holding it, and the marker has done its
        // work. An inactive one was disabled by showTutorials, so it is enabled here and the
        // marker is moved onto it.
        if (continueButton != null && marker != null && (marker.alive || Controllers.keyboardActive))
        {
            if (continueButton.active)
                marker.kill();
            else
            {
                marker.x = continueButton.x + continueButton.width / 2 - marker.width / 2;
                continueButton.alpha = 1;
                continueButton.enable();
                changeDefaultNavigationButton("uiButtonContinue");
                tutorialUpgrade = true;
            }
        }

        // buy works on vehicleSelected, so setVehicleToDragStep goes first, and its false answer
        // skips the purchase. The tutorial's showFull must come after buy, whose redraw enables
        // the upgrade button again.
        if (setVehicleToDragStep())
            buy();
        // After the tutorial's upgrade the continue button is the only way on.
        if (tutorialUpgrade && _ui.getObject("uiButtonUpgrade") is KesButton upgrade)
            showFull(upgrade);
    }

    private void buy()
    {
        int t = Upgrades.getVehicleTotal(vehicleSelected);
        // Too little cash opens the cash shop and buys nothing; cashShopClosed later redraws the
        // panel, and the player has to press upgrade again.
        if (CurrencyCash.get() < CurrencyCash.vehicleUpgrade(t))
        {
            KesSound.playSound("click");
            BuyCashSubState.autoShowRewarded = false;
            buttonOpenSubState(null, GarageOverlays.CASH_SHOP);
            return;
        }
        UpgradePurchase purchase = UpgradePurchase.buy(vehicleSelected);
        if (purchase.outcome != UpgradePurchaseOutcome.BOUGHT)
            return;
        // Redrawing now also places and tints the reward marks that displayNewPowerupUnlock
        // searches 0.3 s later.
        doShowUpgradeButtons(null);
        updateUi();
        // showTutorials acts when the count is divisible by 3, so starting from 1 lets the counts
        // 1 and 2 pass before a tutorial can come up again.
        tutorialShows = 1;
        // Must stay ahead of the reward handling: a vehicle reward changes vehicleSelected, and
        // the effect belongs to the vehicle just upgraded.
        playUpgradeEffect((purchase.total - 1) % 5);

        UnlockData? reward = purchase.reward;
        if (reward is { type: UnlockType.PAINT_JOB or UnlockType.POWERUP })
        {
            _chestReward = reward;
            (_ui?.getObject("uiButtonUpgrade") as KesButton)?.off();
            lockButtons();
            new GkTimer().start(0.3, displayNewPowerupUnlock);
        }
        else if (reward is { type: UnlockType.VEHICLE })
        {
            _newVehicleUnlocked = true;
            vehicleSelected = reward.reward;
            // Saved before the upload and before the reveal, so the unlock does not depend on the
            // animation running to its end.
            KesSharedObject.save();
            GameContext.Current.Garage.uploadCloudSave();
            lockButtons();
            new GkTimer().start(0.3, displayNewVehicle);
        }
        else if (reward == null && CurrencyCash.get() < CurrencyCash.vehicleUpgrade(purchase.total))
            showFreeCashButton(true);
        KesSharedObject.save();
    }

    private void lockButtons()
    {
        // There is a single slot for the old value. Locking twice without giving it back would
        // store the 2 set here, and the buttons would then stay locked after the restore.
        _oldDisableButtons = KesRegistry.disableButtons;
        KesRegistry.disableButtons = 2;
    }

    private void playUpgradeEffect(int cycleStep)
    {
        switch (cycleStep)
        {
            case 0:
            case 3:
                bounceVehicles(false);
                shakeLight();
                break;
            case 1:
                spinVehiclessWheels();
                break;
            case 2:
                startTurboEmitter(vehicleSelected);
                shakeLight();
                break;
            case 4:
                spinVehiclessWheels();
                startTireSmokeEmitters(vehicleSelected);
                break;
        }
        KesSound.playSound(cycleSound(cycleStep, vehicleSelected));
    }

    /// <summary>
    /// Needs a loaded layout, which buttonUpgrade has checked. 2160 degrees is six full turns, so
    /// each wheel ends looking as it began.
    /// </summary>
    public void spinVehiclessWheels()
    {
        foreach (KesSprite wheel in objects<KesSprite>(_ui!, "wheel" + vehicleSelected + "_", true))
            if (wheel.wasOnScreen)
                GkTween.tween(wheel, "angle", wheel.angle + 2160, 2.5, new GkTweenOptions { ease = GkEase.cubeOut });
    }

    public void startTurboEmitter(int vehicle)
    {
        // The frequency acts as an interval: 0.01 gives a dense stream, and the 200 set by
        // stopTurboEmitters practically silences the emitter without stopping it.
        if (_ui?.getEmitter("emitterTurboGarage" + vehicle) is KesEmitter emitter)
            emitter.frequency = 0.01;
        new GkTimer().start(2, stopTurboEmitters);
    }

    public void stopTurboEmitters(GkTimer? timer)
    {
        // Resets all 16 emitters because the timer does not say which vehicle started it, and
        // vehicleSelected may have changed within the 2 s.
        for (int n = 1; n <= 16; n++)
            if (_ui?.getEmitter("emitterTurboGarage" + n) is KesEmitter emitter)
                emitter.frequency = 200;
    }

    public void startTireSmokeEmitters(int vehicle)
    {
        if (_ui == null)
            return;
        List<KesSprite> wheels = objects<KesSprite>(_ui, "wheel" + vehicle + "_", true);
        // The smoke emitters are shared by the vehicles, up to four, so each is moved to a wheel
        // of this one before it is turned up. A wheel at y 500 and 100 high smokes from 590, just
        // above its lowest point.
        for (int k = 1; k <= Math.Min(4, wheels.Count); k++)
        {
            if (_ui.getEmitter("emitterTireSmokeGarage" + k) is not KesEmitter smoke)
                continue;
            KesSprite wheel = wheels[k - 1];
            smoke.x = wheel.x + 0.5 * wheel.width;
            smoke.y = wheel.y + 0.9 * wheel.height;
            smoke.frequency = 0.01;
        }
        new GkTimer().start(2, stopTireSmokeEmitters);
    }

    public void stopTireSmokeEmitters(GkTimer? timer)
    {
        for (int k = 1; k <= 4; k++)
        {
            if (_ui?.getEmitter("emitterTireSmokeGarage" + k) is not KesEmitter smoke)
                continue;
            smoke.x = smoke.y = -10000;
            smoke.frequency = 200;
        }
    }

    /// <summary>0.3 s after buying a paint job or powerup: the reward chest opens from the mark over the bar just lit.</summary>
    public void displayNewPowerupUnlock(GkTimer? timer)
    {
        // Given back before the layout is tested, so that the buttons are not left locked if the
        // screen has gone.
        KesRegistry.disableButtons = _oldDisableButtons;
        if (_ui == null)
            return;
        foreach (KesSprite icon in objects<KesSprite>(_ui, "uiUpgradeUnlock", true))
        {
            // Takes the first visible mark that is not white, meaning one over a lit bar. The mask
            // ignores alpha bits in the colour.
            if (icon.alive && (icon.color & 0xFFFFFF) != 0xFFFFFF)
            {
                _chestStartX = icon.x + icon.width / 2;
                _chestStartY = icon.y + icon.height / 2;
                break;
            }
        }
        UnlockData reward = _chestReward ?? new UnlockData(UpgradeUnlocks.lastRewardType, UpgradeUnlocks.lastReward);
        GameContext.Current.RewardChest.openRewardChest(this, new RewardChestRequest
        {
            rewardType = reward.type,
            reward = reward.reward,
            vehicle = vehicleSelected,
            startX = _chestStartX,
            startY = _chestStartY,
            callback = powerupUnlockSubStateClosed,
        });
    }

    /// <summary>The chest has closed over the garage: the picture shows a paint job it gave, the interface its cash and powerups, and a vehicle it unlocked is revealed.</summary>
    public void rewardChestClosed(int vehicle, int newVehicleUnlocked)
    {
        if (_ui == null)
            return;
        // The picture and the interface are brought up to date before the reveal, which changes
        // vehicleSelected and locks the buttons again.
        updateVehicleDisplay(vehicle);
        updateUi();
        if (newVehicleUnlocked > 0)
            showNewUnlockedVehicle(newVehicleUnlocked);
    }

    /// <summary>The cash shop has closed over the garage: the panel shows what the new balance buys, and the free-cash offer counts a refusal.</summary>
    public void cashShopClosed()
    {
        doShowUpgradeButtons(null);
        updateUi();
        // The forced call advances _freeCashShows when the offer is not shown. After
        // freeCashButton has set it to -1 it becomes 0, and the offer needs a count that leaves 2
        // when divided by 3.
        showFreeCashButton(true);
    }

    public void powerupUnlockSubStateClosed() => setUpgradeCountDisplay(true);

    /// <summary>The reward chest unlocked a vehicle: the same reveal as an upgrade's.</summary>
    public void showNewUnlockedVehicle(int vehicle)
    {
        _newVehicleUnlocked = true;
        vehicleSelected = vehicle;
        lockButtons();
        new GkTimer().start(0.3, displayNewVehicle);
    }

    public void unlockVehicle(int vehicle)
    {
        vehicleSelected = vehicle;
        _newVehicleUnlocked = true;
        KesSharedObject.save();
        GameContext.Current.Garage.uploadCloudSave();
    }

    /// <summary>The reveal's steps check the layout first: a screen gone ends the reveal and gives the buttons back.</summary>
    private bool revealGoesOn()
    {
        if (_ui != null)
            return true;
        // Every step from displayNewVehicle to displayNewVehicle4 begins with this test, so the
        // lock taken before the reveal is released at whichever step finds the layout gone.
        KesRegistry.disableButtons = _oldDisableButtons;
        return false;
    }

    public void displayNewVehicle(GkTimer? timer)
    {
        if (!revealGoesOn())
            return;
        // Keeps the panel down during the reveal. The steps take about 2.4 s from here (1.0, 0.4,
        // 0.5 and 0.5), while a panel lowered by the scroll starts back only after 3.25 s.
        _showUpgradesDelay = 3;
        carousel.scrollToX(stepOf(vehicleSelected), false);
        KesSound.fadeOutMusic(0.5, 1 / 3.0, false);
        new GkTimer().start(1.0, displayNewVehicle1);
    }

    public void displayNewVehicle1(GkTimer? timer)
    {
        if (!revealGoesOn())
            return;
        KesSound.playSound("swish2");
        // Lifts the shackle by 0.4 of its height, 20 for a height of 50, and its completion starts
        // the next step. Without the sprite the next step is called directly, since otherwise the
        // chain would end with the buttons locked.
        if (_ui!.getObject("padlockPull" + vehicleSelected + "_") is KesSprite pull)
            GkTween.tween(pull, "y", pull.y - pull.height / 2.5, 0.4, new GkTweenOptions { ease = GkEase.cubeOut, onComplete = displayNewVehicle2 });
        else
            displayNewVehicle2(null);
    }

    public void displayNewVehicle2(GkTween? tween)
    {
        if (!revealGoesOn())
            return;
        KesSound.playSound("openPadlock");
        if (_ui!.getObject("padlockPull" + vehicleSelected + "_") is KesSprite pull)
        {
            GkTween.tween(pull, "y", pull.y - 2.5 * pull.height, 0.2, new GkTweenOptions { ease = GkEase.sineIn });
            // Fades to the same white with zero alpha while the shackle flies up;
            // displayNewVehicle3 then removes it together with the padlock.
            GkTween.color(pull, 0.2, 0xFFFFFFFF, 0x00FFFFFF);
            if (_ui.getEmitter("emitterDestroyPadlockSparks") is KesEmitter sparks)
            {
                sparks.x = pull.x + 0.225 * pull.width;
                sparks.y = pull.y + 0.875 * pull.height;
                burst(sparks);
            }
        }
        new GkTimer().start(0.5, displayNewVehicle3);
    }

    public void displayNewVehicle3(GkTimer? timer)
    {
        if (!revealGoesOn())
            return;
        KesSound.playSound("explosion3");
        (_ui!.getObject("padlock" + vehicleSelected + "_") as GkBasic)?.kill();
        (_ui.getObject("padlockPull" + vehicleSelected + "_") as GkBasic)?.kill();
        foreach (string name in new[] { "emitterExplosionSmoke", "emitterDestroyPadlock" })
        {
            if (_ui.getEmitter(name) is not KesEmitter emitter)
                continue;
            // A fixed place on the screen is enough, because displayNewVehicle has scrolled the
            // vehicle to the centre.
            emitter.x = 0.5 * Gk.width;
            emitter.y = 0.55 * Gk.height;
            burst(emitter);
        }
        bounceVehicles(false);
        new GkTimer().start(0.5, displayNewVehicle4);
    }

    public void displayNewVehicle4(GkTimer? timer)
    {
        if (!revealGoesOn())
            return;
        // Back to a short pause for later slides; a slide already under way keeps the delay it was
        // made with.
        _showUpgradesDelay = 0.3;
        KesRegistry.disableButtons = _oldDisableButtons;
        KesSound.fadeOutMusic(0.5, 1, false);
        KesSound.playSound("cheers" + Gk.random.integer(1, 2));
        if (_ui!.getEmitter("emitterTickerTape") is KesEmitter tape)
            tape.start(false, tape.life.min, tape.frequency);
        // Collects the picture, its parts and its wheels so that they brighten together from near
        // black to full colour in 1 s. The start colour is fixed, not read from the sprites.
        var lit = new List<GkSprite>();
        if (_vehicleSelectDisplays != null && vehicleSelected - 1 < _vehicleSelectDisplays.Count)
            lit.Add(_vehicleSelectDisplays[vehicleSelected - 1]);
        lit.AddRange(_partsOf[vehicleSelected - 1]);
        lit.AddRange(objects<KesSprite>(_ui, "wheel" + vehicleSelected + "_", false));
        foreach (GkSprite sprite in lit)
            GkTween.color(sprite, 1, 0xFF111111, 0xFFFFFFFF);
    }

    /// <summary>One burst with the emitter's own lifespan, frequency and quantity.</summary>
    private static void burst(KesEmitter emitter) => emitter.start(true, emitter.life.min, emitter.frequency, emitter.quantity);
}
