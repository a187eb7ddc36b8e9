/*
 * Drives the powerups and paint-jobs overlay in a running host and checks its tiles, double-tap
 * buying, new marks, tab changes and closing. In the garage tests, open writes a known save,
 * builds the rig, sets the static tab and presses the garage's powerups button; the short
 * properties and finders then read the overlay that is current. The last two tests open the same
 * overlay over the lobby and over the race. The tests step the rig after opening, closing or
 * sending input, and only then look at the result. Save data, tab and new marks are reached
 * through static members, so both classes sit in one xUnit collection, whose tests do not run in
 * parallel.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Tests.garage;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.shop;

/// <summary>
/// The powerups and paint-jobs overlay from the shipped layout over the garage in the host, on vehicle 5,
/// with powerups in every state: 1 held (3), 2 run out at level 2, 3 never obtained, 4 held (1) and new.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class PowerupsScreenTests : IDisposable
{
    private const int VEHICLE = 5;
    /// <summary>
    /// Stays null until open has built the rig, which is why Dispose has to allow for null while r
    /// does not.
    /// </summary>
    private GarageRig? _rig;

    /// <summary>
    /// Call this first in a test: r, screen and the finders depend on it. The save parameter
    /// adjusts the prepared save, and tab picks the tab the overlay opens on.
    /// </summary>
    private GarageRig open(Action? save = null, int tab = PowerupsSubState.TAB_POWERUPS)
    {
        // The save is written inside the rig's callback, not after construction, so that the
        // garage is built from these values.
        _rig = new GarageRig(() =>
        {
            KesSharedObject.setData(VehicleLocks.unlockedKey(VEHICLE), "true");
            KesSharedObject.setData(GarageState.VEHICLE_KEY, VEHICLE);
            set(1, 3, 4);
            set(2, 0, 2);
            set(4, 1, 1);
            // Adding the difference brings the cash to exactly 1000 whatever the save held before:
            // with 300 in it, 700 is added.
            CurrencyCash.add(1000 - CurrencyCash.get());
            // One entry per paint job, in order: 1 and 3 are unlocked and 2 is locked. Job 3 is
            // then the one equipped, which yields the three states Available, Locked and Equipped.
            KesSharedObject.setData(UpgradeUnlocks.paintJobsKey(VEHICLE), "1,0,1");
            KesSharedObject.setData(Upgrades.vehicleKey(VEHICLE) + "paintJob", 3);
            // Runs last, so a test can override what stands above, such as emptying the cash or
            // changing a count.
            save?.Invoke();
        });
        // The tab is static and outlives the overlay, so it is set for each opening; otherwise a
        // test would start on the tab an earlier one left.
        PowerupsSubState.tab = tab;
        _rig.garage.buttonPowerups(null);
        _rig.step(3);
        Assert.NotNull(screen.ui);
        return _rig;
    }

    /// <summary>
    /// Writes the save keys directly, so no purchase is counted, no cash is spent and no new mark
    /// is made on the way.
    /// </summary>
    private static void set(int type, int count, int level)
    {
        KesSharedObject.setData(Powerups.countKey(type), count);
        KesSharedObject.setData(Powerups.levelKey(type), level);
    }

    public void Dispose() => _rig?.Dispose();

    private GarageRig r => _rig!;

    /// <summary>
    /// Looked up afresh at each use, so after a close and a reopening it gives the new overlay. It
    /// is null while nothing is open, and the cast throws if the garage holds another kind of
    /// overlay.
    /// </summary>
    private PowerupsSubState screen => (PowerupsSubState)r.garage.subState!;

    /// <summary>
    /// For objects the layout names once. A wrong type fails in the cast, while a missing name
    /// comes back as null and fails at the caller's first use.
    /// </summary>
    private T find<T>(string name) where T : class => (T)screen.ui!.getObject(name)!;

    /// <summary>
    /// For names repeated across tiles. The tests index the list by tile from zero, so powerup 2 or
    /// paint job 2 is at index 1.
    /// </summary>
    private List<T> all<T>(string name, bool strict) where T : class => LayoutGroups.all<T>(screen.ui!, name, strict);

    private KesText info2 => find<KesText>(PowerupsSubState.INFO_2);

    /// <summary>A tap on powerup <paramref name="type"/> at that time of the display clock, in ms.</summary>
    private void tapAt(int type, double ms)
    {
        // Half a millisecond in, so the clock's whole milliseconds are the ones meant.
        r.h.kes.clock.elapsedSeconds = (ms + 0.5) / 1000;
        // Calls the handler directly, so the gap between two taps depends only on the clock set
        // above and not on how many frames run.
        screen.buttonSelectPowerup(type);
    }

    /// <summary>
    /// Guards the names and counts the other tests index by: 12 powerup tiles and 3 paint-job
    /// tiles. An object renamed or dropped in the layout shows up here first.
    /// </summary>
    [Fact]
    public void TheLayoutHoldsEveryObjectTheScreenLooksUp()
    {
        open();
        foreach (string name in new[] { "uiXPText", "uiXPProgressText", "uiXPBar", "mainCountDisplay1", "mainCountDisplay3", PowerupsSubState.INFO_1,
                     PowerupsSubState.INFO_2, "uiButtonClose", "uiCashText", "uiButtonTab1", "uiButtonTab3" })
            Assert.NotNull(screen.ui!.getObject(name));
        Assert.Equal(12, all<KesButton>("uiButtonPowerup_tab1", false).Count);
        Assert.Equal(12, all<KesButton>("uiButtonBuy_tab1", false).Count);
        foreach (string name in new[] { "uiCashBuy_tab1", "uiPowerupsBackground_tab1", "uiPowerupsItem_tab1", "uiTextPowerupLevel_tab1", "uiTextPowerup_tab1",
                     "uiLevelBar_tab1", "uiCountDisplay_tab1" })
            Assert.Equal(12, all<GkBasic>(name, true).Count);
        Assert.NotEmpty(all<KesText>("uiTextPowerupPurchased_tab1", true));
        Assert.Equal(3, all<KesButton>("uiButtonPaintJob_tab3", false).Count);
        foreach (string name in new[] { "uiPowerupsBackground_tab3", "uiStateText_tab3", "uiVehicleDisplay_tab3", "uiCountDisplay_tab3" })
            Assert.Equal(3, all<GkBasic>(name, true).Count);
        // The pictures show this vehicle in its three paint jobs.
        Xml document = Xml.parse(vuz.Assets.getText(BaseState.layoutFile(PowerupsSubState.LAYOUT))!).firstElement()!;
        // Edits the parsed document in place, so the frames have to be read after it. For vehicle
        // 5 they are 12, 13 and 14, that is (5 - 1) * 3 plus 0, 1 and 2.
        PowerupsSubState.setVehicleFrames(document, VEHICLE);
        var frames = new List<string?>();
        foreach (Xml layer in document.elementsNamed(PowerupsSubState.LAYER))
            foreach (Xml element in layer.elementsNamed("KesSprite"))
                if (element.get("name") == PowerupsSubState.PAINT_JOB_PICTURE)
                    frames.Add(element.get("frame"));
        Assert.Equal(["12", "13", "14"], frames);
        Assert.Equal(VEHICLE, screen.shownVehicle);
    }

    /// <summary>
    /// Uses the three states prepared by open: index 0 is the held powerup 1, index 1 the run-out
    /// powerup 2 and index 2 the never obtained powerup 3.
    /// </summary>
    [Fact]
    public void EachTileShowsItsPowerupsState()
    {
        open();
        var buttons = all<KesButton>("uiButtonPowerup_tab1", false);
        var buys = all<KesButton>("uiButtonBuy_tab1", false);
        var names = all<KesText>("uiTextPowerup_tab1", true);
        var bars = all<KesSprite>("uiLevelBar_tab1", true);
        var items = all<KesSprite>("uiPowerupsItem_tab1", true);
        var backgrounds = all<KesSprite>("uiPowerupsBackground_tab1", true);

        // Held: the gold frame and the count; no buy button.
        Assert.Equal((2, 0xFFFFFF), (buttons[0].animation.frameIndex, buttons[0].color));
        Assert.Equal("Equipped: 3", names[0].text);
        Assert.False(buys[0].alive);
        // Run out at level 2: the red frame, the price, the bar at two tenths.
        Assert.Equal((2, 0xDD0000), (buttons[1].animation.frameIndex, buttons[1].color));
        Assert.True(buys[1].alive);
        Assert.Equal(PowerupsSubState.PREPARED_ALPHA, buys[1].alpha);
        // The label is padded with five spaces before the price, so the comparison has to carry
        // them too.
        Assert.Equal("     " + KesUtil.formatMoney(CurrencyCash.buyPowerup(2)), buys[1].labelText);
        Assert.True(all<KesSprite>("uiCashBuy_tab1", true)[1].alive);
        // Level 2 against the held one's level 4.
        Assert.Equal(0.5, bars[1].scale.x / bars[0].scale.x, 6);
        Assert.Equal(0x996666, items[1].color);
        // Never obtained: locked, no buy button, no bar, the tier colour darkened.
        Assert.Equal((0, "Locked"), (buttons[2].animation.frameIndex, names[2].text));
        Assert.False(buys[2].alive);
        Assert.False(bars[2].alive);
        Assert.Equal(0x25445C, backgrounds[2].color);
        Assert.Equal(0x888888, items[2].color);
        // Types 1, 5 and 9 stand for the three tiers. Type 3 above has the same darkened colour as
        // type 1, so both are in the first tier.
        Assert.Equal([0x25445C, 0x355824, 0x581B20], new[] { 1, 5, 9 }.Select(t => PowerupsSubState.tierBackground(t, false)));
    }

    /// <summary>
    /// The first two rows pin the edge of the double tap: a gap of 749 ms buys and 750 ms does not.
    /// The third stays well inside the time but taps another powerup, which must not count as the
    /// second tap.
    /// </summary>
    [Theory]
    [InlineData(2, 749, 1)]
    [InlineData(2, 750, 0)]
    [InlineData(1, 100, 0)]
    public void ASecondTapWithin749MsOnTheSamePowerupBuysOne(int secondType, int gapMs, int bought)
    {
        open();
        // Cash, price and purchase count are taken before the taps, so the checks below compare
        // differences. Powerup 2 starts at a count of 0, so its total afterwards equals bought.
        int cash = CurrencyCash.get(), price = CurrencyCash.buyPowerup(2);
        int purchases = NumberText.parseInt(KesSharedObject.getData("powerups.purchases"));
        tapAt(2, 10_000);
        // After a single tap the line still shows the general hint. The text asset holds square
        // brackets that the screen does not display, so they are stripped before comparing.
        Assert.Equal(KesAssets.getText("uiPowerups.tabInfo0").Replace("[", "").Replace("]", ""), info2.text);
        tapAt(secondType, 10_000 + gapMs);
        Assert.Equal(bought, Powerups.getTotal(2));
        Assert.Equal(cash - bought * price, CurrencyCash.get());
        Assert.Equal(purchases + bought, NumberText.parseInt(KesSharedObject.getData("powerups.purchases")));
        if (bought == 1)
        {
            // The line under the tiles tells what the powerup does now that one is held.
            Assert.Equal(KesAssets.getText("uiPowerups.info2"), info2.text);
            Assert.Equal("Equipped: 1", all<KesText>("uiTextPowerup_tab1", true)[1].text);
        }
    }

    /// <summary>
    /// Buying has two limits: the buy button must not have faded out, and no more than five may be
    /// held. Powerup 2 tests the first limit and powerup 4 the second.
    /// </summary>
    [Fact]
    public void MoreCanBeBoughtWhileTheBuyButtonFadesUpToFiveHeldButNotAfterTheFade()
    {
        open();
        double t = 10_000;
        // Buys at most one. The next pair starts 1000 ms after this one started, so 900 ms after
        // its last tap; that is past the 749 ms limit, and the pairs cannot run into each other.
        void doubleTap(int type = 2)
        {
            tapAt(type, t);
            tapAt(type, t + 100);
            t += 1000;
        }
        doubleTap();
        r.seconds(1);
        doubleTap();
        Assert.Equal(2, Powerups.getTotal(2));
        // Long enough for the buy button to fade to alpha 0, after which a double tap leaves the
        // total at 2.
        r.seconds(3.2);
        Assert.Equal(0, all<KesButton>("uiButtonBuy_tab1", false)[1].alpha);
        doubleTap();
        Assert.Equal(2, Powerups.getTotal(2));

        // Up to five held, and never more.
        KesSharedObject.setData(Powerups.countKey(4), 0);
        screen.close();
        r.step(3);
        r.garage.buttonPowerups(null);
        r.step(3);
        int cash = CurrencyCash.get();
        // Seven pairs against a limit of five: the last two must neither raise the count nor take
        // cash, so exactly five prices are missing afterwards.
        for (int i = 0; i < 7; i++)
            doubleTap(4);
        Assert.Equal(5, Powerups.getTotal(4));
        Assert.Equal(cash - 5 * CurrencyCash.buyPowerup(4), CurrencyCash.get());
    }

    [Fact]
    public void ShortOfCashTheCashShopOpensExceptUnderKeyboardNavigation()
    {
        // Subtracting the whole balance leaves 0, so the double tap on powerup 2 cannot be paid.
        open(() => CurrencyCash.sub(CurrencyCash.get()));
        tapAt(2, 10_000);
        tapAt(2, 10_100);
        r.step(3);
        Assert.Equal(new[] { "shop" }, GarageRig.cashShops);
        Assert.Equal(0, Powerups.getTotal(2));

        // The key press switches keyboard navigation on. The same double tap, at a later time so
        // that it counts as a new pair, must then leave the list at the one shop opened before.
        r.tap(Key.F1, 2);
        Assert.True(controllers.Controllers.keyboardActive);
        tapAt(2, 20_000);
        tapAt(2, 20_100);
        r.step(3);
        Assert.Single(GarageRig.cashShops);
    }

    /// <summary>
    /// Follows a choice from the click through the save and the tiles to the garage picture, which
    /// keeps the old paint job until the overlay has closed.
    /// </summary>
    [Fact]
    public void AChosenPaintJobIsSavedAndTheGarageShowsItOnceTheScreenCloses()
    {
        open(tab: PowerupsSubState.TAB_PAINT_JOBS);
        var buttons = all<KesButton>("uiButtonPaintJob_tab3", false);
        var states = all<KesText>("uiStateText_tab3", true);
        var pictures = all<KesSprite>("uiVehicleDisplay_tab3", true);
        Assert.Equal(new[] { "Available", "Locked", "Equipped" }, states.ConvertAll(s => s.text));
        // Only the available job can be pressed; the locked and the equipped one are inactive. The
        // locked vehicle is drawn as a black shape.
        Assert.Equal(new[] { true, false, false }, buttons.ConvertAll(b => b.active));
        Assert.Equal(new[] { 0xFFFFFF, 0x000000, 0xFFFFFF }, pictures.ConvertAll(p => p.color));
        Assert.Equal(2, buttons[2].animation.frameIndex);

        // The mouse on paint job 1.
        GkPoint p = buttons[0].getScreenPosition(new GkPoint(), buttons[0].mainCamera);
        // Aims at the middle of the button, since the screen position is its corner. The steps
        // between moving and clicking let the button notice the mouse before the press.
        r.h.devices.MoveMouse((float)(p.x + buttons[0].width / 2), (float)(p.y + buttons[0].height / 2));
        r.step(2);
        r.h.devices.ClickMouse();
        r.step(5);
        Assert.Equal("1", KesSharedObject.getData(Upgrades.vehicleKey(VEHICLE) + "paintJob"));
        // The lists were taken before the click, so this also shows that the tiles are updated in
        // place and not rebuilt.
        Assert.Equal(new[] { "Equipped", "Locked", "Available" }, states.ConvertAll(s => s.text));
        Assert.Equal("gfx:vehicleBodyE3", r.garage.vehiclePicture(VEHICLE)!.stream.wantedGfxName);

        // Escape closes the screen; the garage's picture follows, and it keeps updating and drawing again.
        r.tap(Key.Escape, 5);
        Assert.Null(r.garage.subState);
        Assert.False(PowerupsSubState.open);
        Assert.Equal("gfx:vehicleBodyE1", r.garage.vehiclePicture(VEHICLE)!.stream.wantedGfxName);
        Assert.True(r.garage.persistentDraw);
        Assert.False(r.garage.persistentUpdate);
    }

    /// <summary>
    /// Marks are used up by showing them: a tab clears its own marks when it is displayed, while
    /// the signs stay visible until the next refresh.
    /// </summary>
    [Fact]
    public void NewMarksShowOnceAndAreGoneOnceViewed()
    {
        open(() =>
        {
            // The unlock table tells of the paint jobs an upgrade won.
            ProgressServices.current.paintJobWon(VEHICLE, 1);
            ProgressServices.current.paintJobWon(VEHICLE + 1, 2);
            // Won while none was held, then granted.
            KesSharedObject.setData(Powerups.countKey(4), -1);
            UnviewedRewards.addUnviewedPowerup(4);
            KesSharedObject.setData(Powerups.countKey(4), 1);
            // Already held: nothing new.
            UnviewedRewards.addUnviewedPowerup(1);
        }, tab: PowerupsSubState.TAB_PAINT_JOBS);
        Assert.False(UnviewedRewards.isUnviewedPowerup(1));
        // Opened on the paint jobs: their sign shows once; the powerups tab's badge tells of the new powerup.
        Assert.Equal(new[] { true, false, false }, all<GkBasic>("uiCountDisplay_tab3", true).ConvertAll(s => s.alive));
        // Only the shown vehicle's mark is used up; the one for the next vehicle waits until that
        // vehicle is shown. The single item still counted for vehicle 5 is therefore powerup 4.
        Assert.False(UnviewedRewards.isUnviewedPaintJob(VEHICLE, 1));
        Assert.True(UnviewedRewards.isUnviewedPaintJob(VEHICLE + 1, 2));
        Assert.True(find<GkBasic>("mainCountDisplay1").alive);
        Assert.False(find<GkBasic>("mainCountDisplay3").alive);
        Assert.Equal(1, UnviewedRewards.unviewedItems(VEHICLE));

        screen.displayTab(PowerupsSubState.TAB_POWERUPS, false);
        Assert.True(all<GkBasic>("uiCountDisplay_tab1", true)[3].alive);
        Assert.False(find<GkBasic>("mainCountDisplay1").alive);
        Assert.Equal(0, UnviewedRewards.unviewedItems(VEHICLE));
        // The next refresh takes the sign away.
        screen.updateUi();
        Assert.False(all<GkBasic>("uiCountDisplay_tab1", true)[3].alive);
    }

    /// <summary>
    /// Hiding must remember what was already hidden. Simply reviving everything would bring back
    /// the held powerup's buy button, the locked one's level bar and the other tab, and the last
    /// checks look for just those.
    /// </summary>
    [Fact]
    public void ANestedOverlayHidesTheTabsAndTheyComeBackAsTheyStoodWhenItCloses()
    {
        open();
        var buys = all<KesButton>("uiButtonBuy_tab1", false);
        var close = find<KesButton>("uiButtonClose");
        screen.openSubState(new TutorialStandIn(), true);
        r.step(3);
        Assert.False(close.alive);
        Assert.False(buys[1].alive);
        Assert.False(all<KesButton>("uiButtonPowerup_tab1", false)[0].alive);
        // It keeps running beneath: the cash follows.
        CurrencyCash.add(500);
        r.step();
        Assert.Equal(KesUtil.formatMoney(CurrencyCash.get()), find<KesText>("uiCashText").text);

        ((GkSubState)screen.subState!).close();
        // The objects found before the nested overlay opened are checked again, so they must be
        // revived and not replaced.
        r.step(3);
        Assert.True(close.alive);
        Assert.True(buys[1].alive);
        Assert.False(buys[0].alive);
        Assert.False(all<KesSprite>("uiLevelBar_tab1", true)[2].alive);
        Assert.False(all<KesButton>("uiButtonPaintJob_tab3", false)[0].alive);
        Assert.Equal(PowerupsSubState.TAB_POWERUPS, PowerupsSubState.tab);
    }

    /// <summary>
    /// Covers the route through keyboard and gamepad navigation, with the selected button checked
    /// before each press, and then that the static tab survives closing.
    /// </summary>
    [Fact]
    public void TheTabsChangeByKeysAndGamepadAndTheSameTabAgainOnlyRefreshes()
    {
        open();
        // The first key selects the powerups tab; right of it is the paint-jobs tab, which Enter opens.
        r.tap(Key.F1, 2);
        Assert.Equal("uiButtonTab1", BaseState.selectedNavigationButton?.name);
        r.tap(Key.Right, 2);
        Assert.Equal("uiButtonTab3", BaseState.selectedNavigationButton?.name);
        r.tap(Key.Enter, 5);
        Assert.Equal(PowerupsSubState.TAB_PAINT_JOBS, PowerupsSubState.tab);
        Assert.True(all<KesButton>("uiButtonPaintJob_tab3", false)[0].alive);
        Assert.False(all<KesButton>("uiButtonPowerup_tab1", false)[0].alive);

        // The gamepad: left to the powerups tab, south presses it.
        r.pad(p => p.DpadLeft = true, 2);
        Assert.Equal("uiButtonTab1", BaseState.selectedNavigationButton?.name);
        r.pad(p => p.FaceSouth = true, 5);
        Assert.Equal(PowerupsSubState.TAB_POWERUPS, PowerupsSubState.tab);
        Assert.True(all<KesButton>("uiButtonPowerup_tab1", false)[0].alive);

        // A tab shown stays for the next opening.
        screen.displayTab(PowerupsSubState.TAB_PAINT_JOBS, false);
        r.tap(Key.Escape, 5);
        Assert.Equal(PowerupsSubState.TAB_PAINT_JOBS, PowerupsSubState.tab);
    }
}

/// <summary>The overlay over the lobby and over the race: the vehicle they hand it, what they hear when it closes, the tab the race allows.</summary>
[Collection(GamekitCollection.Name)]
public sealed class PowerupsOpenersTests
{
    [Fact]
    public void TheLobbyOpensItOnThePlayersVehicleAndItsGaragePictureFollowsThePaintJobChosen()
    {
        // Vehicle 7 has all three paint jobs unlocked and wears the first, so choosing the second
        // is allowed and changes the picture.
        using var rig = new online.LobbyRig(beforeStart: () =>
        {
            KesSharedObject.setData(GarageState.VEHICLE_KEY, 7);
            KesSharedObject.setData(UpgradeUnlocks.paintJobsKey(7), "1,1,1");
            KesSharedObject.setData(Upgrades.vehicleKey(7) + "paintJob", 1);
        });
        // Registers the real overlay under the name the lobby opens, so the lobby's own button
        // leads to it.
        ScreenClasses.overrideTable!.addOverlay(RaceOverlays.POWERUPS, static () => new PowerupsSubState());
        rig.settle();
        rig.step(5);
        PowerupsSubState.tab = PowerupsSubState.TAB_PAINT_JOBS;
        rig.lobby!.buttonPowerups(null);
        rig.step(3);
        var screen = Assert.IsType<PowerupsSubState>(rig.lobby.subState);
        Assert.Equal(7, screen.shownVehicle);

        screen.buttonSelectPaintJob(2);
        screen.close();
        // The lobby picture is checked only after the close has been processed, as it takes on the
        // new paint job then: vehicle 7, job 2.
        rig.step(3);
        var picture = rig.find<KesSpriteStream>(LobbyPictures.VEHICLE_DISPLAY)!;
        Assert.Equal(LobbyPictures.vehicleFrame(7, 2), picture.stream.wantedFrameToBake);
        UnviewedRewards.reset();
        RaceOverlays.reset();
    }

    [Fact]
    public void OverTheRaceOnlyThePowerupsShow()
    {
        using var r = new host.screens.ScreenRig();
        ShippedOverlays.start(r);
        r.screen.buttonChangeState(BaseState.RACE_SCREEN);
        r.pass(60);
        r.settle();
        Assert.True(r.screen.isRaceScreen);
        // Asks for the paint jobs on purpose. Over the race the overlay must replace this with the
        // powerups tab, in the static field as well as in what it shows.
        PowerupsSubState.tab = PowerupsSubState.TAB_PAINT_JOBS;
        var screen = new PowerupsSubState();
        r.screen.openSubState(screen, true);
        r.pass(2);
        Assert.Equal(PowerupsSubState.TAB_POWERUPS, PowerupsSubState.tab);
        Assert.True(LayoutGroups.all<KesButton>(screen.ui!, "uiButtonPowerup_tab1", false)[0].alive);
        Assert.False(LayoutGroups.all<KesButton>(screen.ui!, "uiButtonPaintJob_tab3", false)[0].alive);
        screen.close();
        r.pass(2);
        UnviewedRewards.reset();
    }
}
