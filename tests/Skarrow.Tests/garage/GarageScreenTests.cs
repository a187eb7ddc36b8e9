/*
 * Loads the shipped garage layout over prepared saves and compares what is drawn with what the
 * save says. Most tests build a GarageRig whose callback writes the save before the garage is
 * created, then look objects up by their layout names and check colour, text or the alive flag.
 * Two pure helpers, the carousel order and the sheet frame, are tested without a rig. The carousel
 * test sends real key, gamepad and touch input through the host and follows garage.step.
 */
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.garage;

/// <summary>The garage from the shipped layout over a save: the carousel, the pictures, the padlocks, the powerups held, cash and XP.</summary>
[Collection(GamekitCollection.Name)]
public sealed class GarageScreenTests
{
    /// <summary>
    /// Vehicle numbers from left to right. Array positions count from 0 and steps from 1, so
    /// vehicle 16, at position 3, stands on step 4.
    /// </summary>
    private static readonly int[] Carousel = [1, 2, 15, 16, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14];

    [Fact]
    public void TheCarouselOrderAndItsStepsClampAtBothEnds()
    {
        Assert.Equal(Carousel, Enumerable.Range(0, 16).Select(GarageState.vehicleAt));
        // stepOf and vehicleAt are inverses once the offset of one is taken off: vehicle 3 has
        // step 5, and vehicleAt(4) is 3.
        Assert.All(Enumerable.Range(1, 16), v => Assert.Equal(v, GarageState.vehicleAt(GarageState.stepOf(v) - 1)));
        // Positions past either end give the end vehicle, so a drag beyond the carousel still
        // lands on one. Unknown vehicle numbers are likewise taken as the nearest valid one.
        Assert.Equal(1, GarageState.vehicleAt(-1));
        Assert.Equal(14, GarageState.vehicleAt(16));
        Assert.Equal(GarageState.stepOf(1), GarageState.stepOf(0));
        Assert.Equal(GarageState.stepOf(16), GarageState.stepOf(17));
        Assert.Equal(4, GarageState.stepOf(KesRegistry.VEHICLE_TYPE_FIRST));
        Assert.Equal(10, GarageState.getVehicleXpRequiredToUnlock(1));
        // A number past the last vehicle needs level 0 instead of failing.
        Assert.Equal(0, GarageState.getVehicleXpRequiredToUnlock(17));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void ANewPlayerStandsOnTheBuggyFourthFromTheLeftWithEveryOtherVehicleLocked(int width, int height)
    {
        using var r = new GarageRig(width: width, height: height);
        GarageState garage = r.garage;
        Assert.Equal(4, garage.step);
        // The argument is an offset from the current vehicle, not a position: 0 is the vehicle
        // stood on and -1 its left neighbour.
        Assert.Equal(16, garage.getVehicleFromDragStep(0));
        Assert.Equal(15, garage.getVehicleFromDragStep(-1));

        // The shackles stand one carousel step apart, left to right, and the step follows them.
        var pulls = r.all<KesSprite>("padlockPull", false);
        // The loose lookup gathers the numbered shackles under their common name, so the list also
        // proves that the layout holds them in carousel order.
        Assert.Equal(Carousel.Select(v => "padlockPull" + v + "_"), pulls.Select(p => p.name));
        Assert.True(pulls.Zip(pulls.Skip(1)).All(p => p.Second.x > p.First.x));

        for (int v = 1; v <= 16; v++)
        {
            // A fresh save owns vehicle 16 alone; the others are darkened, wheels included, and
            // keep their padlocks.
            bool unlocked = v == 16;
            Assert.Equal(unlocked ? 0xFFFFFF : GarageState.DARK, garage.vehiclePicture(v)!.color);
            Assert.Equal(!unlocked, r.find<KesSprite>("padlock" + v + "_").alive);
            Assert.All(r.all<KesSprite>("wheel" + v + "_", true), w => Assert.Equal(unlocked ? 0xFFFFFF : GarageState.DARK, w.color));
        }
        Assert.Equal("Buggy", r.find<KesText>("uiTextVehicleName").text);
        Assert.Equal("COMMON", r.find<KesText>("uiTextVehicleCategory").text);
        Assert.True(r.find<KesButton>("uiButtonUpgrade").alive);
        Assert.False(r.find<KesText>("uiTextLockedVehicle").alive);
    }

    /// <summary>
    /// The letter in the picture name is the vehicle's place in the alphabet: 1 is A, 5 is E, 14 is
    /// N and 16 is P. The paint job follows as the digit.
    /// </summary>
    [Theory]
    [InlineData(16, "1", "gfx:vehicleBodyP1")]
    [InlineData(16, "3", "gfx:vehicleBodyP3")]
    [InlineData(5, "2", "gfx:vehicleBodyE2")]
    [InlineData(1, "3", "gfx:vehicleBodyA3")]
    // A paint job outside 1..3 (or no number at all) shows paint job 1, never a picture that does not exist.
    [InlineData(14, "0", "gfx:vehicleBodyN1")]
    [InlineData(14, "4", "gfx:vehicleBodyN1")]
    [InlineData(14, "-2", "gfx:vehicleBodyN1")]
    [InlineData(14, "blue", "gfx:vehicleBodyN1")]
    public void EveryVehicleShowsItsSavedPaintJob(int vehicle, string paintJob, string picture)
    {
        using var r = new GarageRig(() =>
        {
            KesSharedObject.setData("vehicles.vehicle" + vehicle + ".paintJob", paintJob);
            KesSharedObject.setData(GarageState.VEHICLE_KEY, vehicle);
        });
        // Compares the picture name the sprite asked for, so the outcome does not depend on the
        // pixels.
        Assert.Equal(picture, r.garage.vehiclePicture(vehicle)!.stream.wantedGfxName);
        Assert.Equal(GarageState.stepOf(vehicle), r.garage.step);
    }

    /// <summary>
    /// The frame is (vehicle - 1) * 3 + (paintJob - 1). Vehicle 5 with paint job 2 gives 12 + 1 =
    /// 13, and vehicle 16 with paint job 3 gives 45 + 2 = 47, the last of 48 frames.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(1, 3, 2)]
    [InlineData(5, 2, 13)]
    [InlineData(16, 3, 47)]
    public void OnASheetOfThreePaintJobsAVehicleIsThreeFramesOn(int vehicle, int paintJob, int frame) =>
        Assert.Equal(frame, GarageVehiclePicture.sheetFrame(vehicle, paintJob));

    /// <summary>
    /// Vehicles 3 and 4 name their left neighbour in the carousel, 16 and 3, as the one to upgrade
    /// fully. Vehicles 1 and 15 ask for an XP level instead.
    /// </summary>
    [Theory]
    [InlineData(3, "Fully upgrade the Buggy to unlock")]
    [InlineData(4, "Fully upgrade the Box Truck to unlock")]
    [InlineData(1, "Reach level 10 to unlock")]
    [InlineData(15, "Reach level 20 to unlock")]
    public void ASavedLockedVehicleIsASilhouetteBehindItsPadlockWithHowToUnlockIt(int vehicle, string text)
    {
        // Choosing a locked vehicle in the save does not unlock it: the garage opens on its step
        // but offers neither upgrade nor powerups.
        using var r = new GarageRig(() => KesSharedObject.setData(GarageState.VEHICLE_KEY, vehicle));
        Assert.Equal(GarageState.stepOf(vehicle), r.garage.step);
        Assert.Equal(GarageState.DARK, r.garage.vehiclePicture(vehicle)!.color);
        Assert.True(r.find<KesSprite>("padlock" + vehicle + "_").alive);
        KesText locked = r.find<KesText>("uiTextLockedVehicle");
        Assert.True(locked.alive);
        Assert.Equal(text, locked.text);
        Assert.False(r.find<KesButton>("uiButtonUpgrade").alive);
        Assert.False(r.find<KesButton>("uiButtonPowerupsLeft").alive);

        // A tap on it only wobbles the text, which comes back to where it stood.
        double x = locked.x;
        r.garage.buttonVehicleSelected(vehicle);
        r.seconds(1);
        // One second is long enough for the wobble to end, and the tolerance of three decimals
        // allows for rounding in the movement.
        Assert.Equal(x, locked.x, 3);
        Assert.Same(r.garage, r.screen);
        // The tap neither leaves the garage nor changes the saved choice.
        Assert.Equal(vehicle.ToString(), KesSharedObject.getData(GarageState.VEHICLE_KEY));
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 1 })]
    [InlineData(new[] { 2, 7, 12 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 })]
    public void OnlyThePowerupsHeldShowTheirIcons(int[] held)
    {
        using var r = new GarageRig(() =>
        {
            foreach (int k in held)
                Powerups.add(k, 2);
        });
        // Powerup numbers start at 1 and POWERUP_GROUPS at 0, hence k - 1. The rows cover none,
        // one, some and all twelve.
        for (int k = 1; k <= 12; k++)
            Assert.Equal(held.Contains(k), r.find<KesSprite>(GarageState.POWERUP_GROUPS[k - 1]).alive);
    }

    /// <summary>
    /// The whole part of the XP value is the level and the fraction is the progress to the next:
    /// 2.5 shows level 2 and half of 250, which is 125. A null progress means the text is compared
    /// with XP.progressString() instead of a fixed one.
    /// </summary>
    [Theory]
    [InlineData(250, "1", "250", "1", "0 / 100")]
    [InlineData(12345, "2.5", "12,345", "2", "125 / 250")]
    [InlineData(0, "7.75", "0", "7", null)]
    public void TheCashAndXpTextsComeFromTheSave(int cash, string xp, string cashText, string level, string? progress)
    {
        using var r = new GarageRig(() =>
        {
            KesSharedObject.setData("player.localCash", cash);
            KesSharedObject.setData(XP.XP_KEY, xp);
        });
        Assert.Equal(cashText, r.find<KesText>("uiCashText").text);
        Assert.Equal(level, r.find<KesText>("uiXPText").text);
        Assert.Equal(progress ?? XP.progressString(), r.find<KesText>("uiXPProgressText").text);
    }

    [Fact]
    public void TheCarouselMovesByDragKeysAndGamepadAndTheArrowsHideAtTheEnds()
    {
        using var r = new GarageRig(() => Upgrades.upgrade(16));
        GarageState garage = r.garage;
        Assert.Equal(4, garage.step);

        // The first key selects the upgrade button; up from it is the right arrow, which Enter presses.
        r.tap(Key.F1, 2);
        // The first key press only brings up the selection, so F1 does not move the carousel.
        Assert.Equal("uiButtonUpgrade", BaseState.selectedNavigationButton?.name);
        r.tap(Key.Up, 2);
        Assert.Equal("uiButtonScrollRight", BaseState.selectedNavigationButton?.name);
        r.tap(Key.Enter);
        Assert.Equal(5, garage.step);
        // The gamepad's south button presses it too.
        r.pad(p => p.FaceSouth = true);
        Assert.Equal(6, garage.step);

        // A drag to the right by more than a vehicle's distance brings the vehicles from the left, and back.
        r.drag(300, 200, 600);
        // Only the direction is checked, since the number of vehicles passed depends on their
        // spacing. The step reached is kept so that the drag back can be compared with it.
        Assert.True(garage.step < 6);
        int dragged = garage.step;
        r.drag(900, 200, -400);
        Assert.True(garage.step > dragged);

        // The arrows scroll one vehicle a press, down to the first, where the left one hides.
        for (int i = 0; i < 16 && garage.step > 1; i++)
        {
            // The loop stops at step 1, and its limit of 16 presses keeps a carousel that fails to
            // move from looping for ever. Half a second lets each scroll finish before the next
            // press.
            garage.buttonScrollLeft(null);
            r.seconds(0.5);
        }
        Assert.Equal(1, garage.step);
        // An arrow at the end is hidden through its alpha, so it is the alpha that has to be read
        // here and not the alive flag.
        Assert.Equal(0, r.find<KesButton>("uiButtonScrollLeft").alpha);
        Assert.Equal(1, r.find<KesButton>("uiButtonScrollRight").alpha);
    }

    [Fact]
    public void AFullScreenOverlayHidesTheGaragesInterfaceAndCarouselUntilItCloses()
    {
        using var r = new GarageRig();
        KesCreateObjects layout = r.screen.ui!;
        ScreenCover.set(true);
        Assert.Equal([0.0, 0.0], ScreenCover.CAMERAS.Select(c => layout.getCamera(c)!.alpha));
        // The main camera is not among the covered ones, so it stays at full alpha while the other
        // two go to 0.
        Assert.Equal(1, layout.getCamera("mainCamera")!.alpha);
        ScreenCover.set(false);
        Assert.Equal([1.0, 1.0], ScreenCover.CAMERAS.Select(c => layout.getCamera(c)!.alpha));
    }
}
