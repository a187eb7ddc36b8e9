/*
 * Checks what Controls reports for each scheme while a ControlsScreen runs in NavigationRig. The
 * screen's uiLoaded gives its interface to the shared SteeredRace and calls Controls.init, after
 * which the test's constructor adds a Vehicle whose air time and wheels the test sets. A test
 * usually calls scheme to save a control type and initialise again, sends keys, gamepad states or
 * touches, runs a step, and compares the texts built by on and shown. Controls.race is static and
 * must be cleared after each test.
 */
using System;
using System.Collections.Generic;
using controllers;
using gamekit;
using kestrow;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.host.navigation;

/// <summary>
/// The race controls on a race screen whose interface is the touch-controls test layout: the readings of
/// each scheme from keys, the gamepad and touches, the on-screen controls each scheme shows and how the
/// pedals move, the tilt save on a device without tilt, and key states that last one step.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class ControlsTests : IDisposable
{
    private readonly NavigationRig _r = new(static _ => new ControlsScreen());
    private readonly Vehicle _vehicle = new();

    /// <summary>
    /// Field initialisers run before this body, and the rig's constructor steps until the interface
    /// is loaded. So of() returns the race made in uiLoaded, and only the vehicle is still missing
    /// from it.
    /// </summary>
    public ControlsTests()
    {
        // The rig has already built the screen, which handed its interface over.
        SteeredRace.of().player = _vehicle;
    }

    public void Dispose()
    {
        _r.Dispose();
        // The race is static, so without this the next test's screen would find it through of()
        // and start with this test's vehicle still in it.
        Controls.race = null;
    }

    /// <summary>
    /// Stands in the race with plain settable values. The tests treat the left wheel as the rear
    /// one and the right wheel as the front one.
    /// </summary>
    private sealed class Vehicle : IControlledVehicle
    {
        public double airTime { get; set; }
        public bool leftWheelColliding { get; set; }
        public bool rightWheelColliding { get; set; }
    }

    private void scheme(int type)
    {
        // The type is saved before init runs, because init takes the scheme from the saved value.
        KesSharedObject.setData(Controls.TYPE_KEY, type);
        Controls.init();
    }

    /// <summary>The readings of this step that are not 0.</summary>
    private static string on()
    {
        // The names are added in a fixed order and joined by spaces, so expected texts must follow
        // it: "right accelerate", never "accelerate right". When every reading is 0 the result is
        // an empty text.
        var names = new List<string>();
        if (Controls.left() != 0) names.Add("left");
        if (Controls.right() != 0) names.Add("right");
        if (Controls.accelerate() != 0) names.Add("accelerate");
        if (Controls.reverse() != 0) names.Add("reverse");
        if (Controls.jump() != 0) names.Add("jump");
        if (Controls.invertedJump() != 0) names.Add("invertedJump");
        return string.Join(" ", names);
    }

    private KesSprite part(string name) => (KesSprite)Controls.inGameUi!.getObject(name)!;

    /// <summary>
    /// Lists the on-screen controls that exist, with the common prefix cut off:
    /// "uiTouchControl2Left" becomes "2Left". The order is that of the array, whatever the layout's
    /// order.
    /// </summary>
    private string shown()
    {
        var names = new List<string>();
        foreach (string name in new[] { "uiTouchControlLeft", "uiTouchControlRight", "uiTouchControlBrake", "uiTouchControlAccelerate", "uiTouchControl2Left", "uiTouchControl2Right" })
            if (part(name).exists)
                names.Add(name["uiTouchControl".Length..]);
        return string.Join(" ", names);
    }

    [Theory]
    [InlineData(Controls.TOUCH, Key.Up, "accelerate")]
    [InlineData(Controls.SIMPLE, Key.W, "accelerate")]
    [InlineData(Controls.TOUCH, Key.Down, "reverse invertedJump")]
    [InlineData(Controls.SIMPLE, Key.Left, "left")]
    [InlineData(Controls.TOUCH, Key.D, "right")]
    [InlineData(Controls.SIMPLE, Key.Space, "jump")]
    [InlineData(Controls.TOUCH, Key.Enter, "jump")]
    [InlineData(Controls.TOUCH, Key.LeftControl, "jump")]
    public void InKeyboardModeTheKeysDriveWhateverTheScheme(int type, Key key, string expected)
    {
        scheme(type);
        // Keyboard mode overrides the saved scheme: the input type becomes 1, the handling type 0,
        // and every on-screen control disappears.
        _r.tap(Key.F1);
        Assert.Equal(1, Controls.inputType);
        Assert.Equal(0, Controls.handlingType);
        Assert.Equal("", shown());

        _r.devices.PressKey(key);
        _r.step();
        Assert.Equal(expected, on());
        // Held on, the jumps are over: they come from the press alone.
        _r.step();
        // "reverse invertedJump" becomes "reverse" and "jump" becomes an empty text. The second
        // replacement cannot touch "invertedJump", whose J is a capital.
        Assert.Equal(expected.Replace(" invertedJump", "").Replace("jump", ""), on());
    }

    [Theory]
    [InlineData("rightTrigger", "accelerate")]
    [InlineData("leftTrigger", "reverse invertedJump")]
    [InlineData("stickLeft", "left")]
    [InlineData("dpadRight", "right")]
    [InlineData("stickUp", "accelerate")]
    [InlineData("south", "jump")]
    public void TheGamepadDrivesThroughTheSameKeys(string control, string expected)
    {
        scheme(Controls.TOUCH);
        _r.tap(Key.F1);
        GamepadState pad = _r.devices.Gamepad(0);
        pad.Connected = true;
        // Attribute arguments must be constants, so a name chooses the control to set. Positive
        // LeftStickY is up, and negative LeftStickX is left.
        switch (control)
        {
            case "rightTrigger": pad.RightTrigger = 0.9f; break;
            case "leftTrigger": pad.LeftTrigger = 0.9f; break;
            case "stickLeft": pad.LeftStickX = -0.6f; break;
            case "dpadRight": pad.DpadRight = true; break;
            case "stickUp": pad.LeftStickY = 0.8f; break;
            case "south": pad.FaceSouth = true; break;
        }
        // A single step, so the control counts as freshly pressed. That is why "south" still reads
        // as a jump and the left trigger adds invertedJump.
        _r.step();
        Assert.Equal(expected, on());
    }

    [Fact]
    public void AFirePressThatTurnsKeyboardModeOnInTheRaceStillJumps()
    {
        scheme(Controls.TOUCH);
        // No F1 tap comes before this, so Space itself turns keyboard mode on. In the button grid
        // such a first press only shows the highlight, but here it must also count as a jump.
        _r.devices.PressKey(Key.Space);
        _r.step();
        Assert.True(Controllers.keyboardActive);
        Assert.Equal("jump", on());
    }

    [Theory]
    // On the ground: accelerate with only the rear wheel down tips back, reverse with only the front down tips forward.
    [InlineData(0, true, false, 600, 300, "left accelerate")]
    [InlineData(0, true, true, 600, 300, "accelerate")]
    [InlineData(0, false, true, 200, 300, "right reverse")]
    // In the air: accelerate alone leans back; reverse leans forward.
    [InlineData(5, false, false, 600, 300, "left accelerate")]
    [InlineData(5, false, false, 200, 300, "right reverse")]
    // The top sixth of the screen is no pedal.
    [InlineData(0, true, false, 600, 60, "")]
    public void TheSimpleSchemeSteersFromThePedalsAndTheWheels(double airTime, bool rear, bool front, float x, float y, string expected)
    {
        scheme(Controls.SIMPLE);
        Assert.Equal("2Left 2Right", shown());
        _vehicle.airTime = airTime;
        _vehicle.leftWheelColliding = rear;
        _vehicle.rightWheelColliding = front;
        // On the 800 x 400 window x = 600 lies in the right half and accelerates, while x = 200
        // lies in the left half and reverses. The top sixth ends at about y = 66.7, so a touch at
        // y = 60 gives nothing.
        _r.devices.BeginTouch(1, x, y);
        _r.step();
        Assert.Equal(expected, on());
    }

    [Fact]
    public void BothPedalsInTheAirLeanForwardOnly()
    {
        scheme(Controls.SIMPLE);
        _vehicle.airTime = 3;
        _r.devices.BeginTouch(1, 600, 300);
        _r.devices.BeginTouch(2, 200, 300);
        _r.step();
        // Alone in the air, the right pedal would lean left and the left pedal right. With both
        // held, the two pedals still read, but only the lean of reverse remains.
        Assert.Equal("right accelerate reverse", on());
    }

    [Fact]
    public void ReadingsHoldStillWithinAStepAndAPedalSinksOnceWhileItsTouchIsHeld()
    {
        scheme(Controls.SIMPLE);
        KesSprite pedal = part("uiTouchControl2Right");
        // The height is set before the touch so that the pedal's sink of 8 pixels is measured at a
        // known size.
        pedal.height = 80;
        double rest = pedal.y;
        _r.devices.BeginTouch(1, 600, 300);
        _r.step();
        Assert.Equal(1, Controls.accelerate());
        // The second reading in the same step must not press the pedal again: it stays at rest + 8
        // and does not go on to rest + 16.
        Assert.Equal(1, Controls.accelerate());
        Assert.Equal(rest + 8, pedal.y, 9);
        Assert.Equal(0.76, pedal.scale.y, 9);

        // Slid over into the other half, the touch brakes there, and the right pedal stays down until it comes up.
        _r.devices.MoveTouch(1, 200, 300);
        _r.step();
        Assert.Equal("reverse", on());
        Assert.Equal(rest + 8, pedal.y, 9);

        // Only the end of the touch lets the pedal up, which restores both its position and its
        // scale.
        _r.devices.EndTouch(1);
        _r.step();
        Assert.Equal("", on());
        Assert.Equal(rest, pedal.y, 9);
        Assert.Equal(1, pedal.scale.y);
    }

    [Fact]
    public void TheTouchSchemeReadsItsFourButtonsAndSwipesJump()
    {
        scheme(Controls.TOUCH);
        Assert.Equal("Left Right Brake Accelerate", shown());
        // Only one button of each pair reaches towards its neighbour: Left by 21 to the right and
        // Accelerate by 21 to the left, while the edges of Right and Brake stay at 0.
        Assert.Equal(21, ((KesButton)part("uiTouchControlLeft")).hittestExtendRight);
        Assert.Equal(0, ((KesButton)part("uiTouchControlRight")).hittestExtendLeft);
        Assert.Equal(0, ((KesButton)part("uiTouchControlBrake")).hittestExtendRight);
        Assert.Equal(21, ((KesButton)part("uiTouchControlAccelerate")).hittestExtendLeft);

        foreach (string name in new[] { "uiTouchControlLeft", "uiTouchControlRight", "uiTouchControlBrake", "uiTouchControlAccelerate" })
        {
            KesSprite b = part(name);
            // At a size of 80 the touch 40 pixels in from the top left corner lands on the middle
            // of the button.
            b.width = b.height = 80;
        }
        KesSprite accelerate = part("uiTouchControlAccelerate");
        _r.devices.BeginTouch(1, (float)accelerate.x + 40, (float)accelerate.y + 40);
        _r.step();
        Assert.Equal("accelerate", on());
        _r.devices.EndTouch(1);
        // This step finishes the first touch, so that only the swipe can produce the reading
        // checked at the end.
        _r.step();

        // A swipe straight up the screen, long enough on a 160 dpi screen (over 34.4 pixels).
        _r.devices.BeginTouch(2, 400, 300);
        _r.step();
        _r.devices.MoveTouch(2, 400, 260);
        _r.step();
        _r.devices.EndTouch(2);
        // The swipe goes from y = 300 to y = 260, which is 40 pixels, and it is judged when the
        // finger lifts. The jump is therefore read in the step after EndTouch.
        _r.step();
        Assert.Equal("jump", on());
    }

    [Theory]
    [InlineData(0, -40, true, false)]
    [InlineData(0, -30, false, false)]
    [InlineData(47, -40, true, false)]
    [InlineData(48, -40, false, false)]
    [InlineData(0, 40, false, true)]
    [InlineData(-47, 40, false, true)]
    [InlineData(-48, 40, false, false)]
    [InlineData(40, 0, false, false)]
    public void ASwipeJumpsWithin50DegreesOfUpAndInvertedWithin50OfDown(float dx, float dy, bool jump, bool inverted)
    {
        scheme(Controls.SIMPLE);
        _r.devices.BeginTouch(3, 400, 200);
        _r.step();
        // Y grows downwards, so a dy of -40 is up. An offset of 47 by 40 is about 49.6 degrees
        // from the vertical and counts, and 48 by 40 is about 50.2 and does not. A dy of -30 is
        // within the angle but shorter than the 34.4 pixels needed.
        _r.devices.MoveTouch(3, 400 + dx, 200 + dy);
        _r.step();
        _r.devices.EndTouch(3);
        _r.step();
        Assert.Equal(jump ? 1 : 0, Controls.jump());
        Assert.Equal(inverted ? 1 : 0, Controls.invertedJump());
    }

    [Fact]
    public void ATiltSaveDrivesByTheKeysHereAndKeepsItsValue()
    {
        scheme(Controls.TILT);
        Assert.False(Controllers.keyboardActive);
        // These checks come before any key goes down, because a key press can turn keyboard mode
        // on by itself. Here the input type is already 1 without it.
        Assert.Equal(1, Controls.inputType);
        Assert.Equal(0, Controls.handlingType);
        Assert.Equal("", shown());
        Assert.Equal(0, Controls.accelerometer());

        _r.devices.PressKey(Key.Up);
        _r.devices.PressKey(Key.Right);
        _r.step();
        Assert.Equal("right accelerate", on());
        // The scheme was saved as a number and is read back as text. Falling back to the keys has
        // not overwritten it.
        Assert.Equal("1", KesSharedObject.getData(Controls.TYPE_KEY));
    }

    [Fact]
    public void SwitchingBetweenKeysAndTouchDuringTheRaceLaysTheControlsOutAgain()
    {
        scheme(Controls.TOUCH);
        Assert.Equal("Left Right Brake Accelerate", shown());
        _r.tap(Key.F1);
        Assert.Equal("", shown());
        // The click ends keyboard mode, and the touch controls return without another call of
        // scheme.
        _r.click(400, 200);
        Assert.False(Controllers.keyboardActive);
        Assert.Equal("Left Right Brake Accelerate", shown());
    }

    [Fact]
    public void IgnoringMovementOrLockedButtonsGiveNothingAndLeaveThePedalsAlone()
    {
        scheme(Controls.SIMPLE);
        KesSprite pedal = part("uiTouchControl2Right");
        pedal.height = 80;
        double rest = pedal.y;
        Controls.ignoreMovement = true;
        // This touch is held to the end of the test. The last check can therefore show that the
        // pedal reads again once both locks are off, without a new touch.
        _r.devices.BeginTouch(1, 600, 300);
        _r.step();
        Assert.Equal("", on());
        Assert.Equal(rest, pedal.y);
        Controls.hideTouch();
        Controls.showTouchControls();
        // Even an explicit showTouchControls brings nothing back while movement is ignored.
        Assert.Equal("", shown());

        Controls.ignoreMovement = false;
        KesRegistry.disableButtons = 1;
        _r.step();
        Assert.Equal("", on());
        KesRegistry.disableButtons = 0;
        _r.step();
        Assert.Equal("accelerate", on());
    }

    [Fact]
    public void EveryScreenStartsWithMovementNoLongerIgnored()
    {
        var table = new ScreenClasses();
        // The reload makes the screen again by its class name, so the name must be in the table
        // for the new ControlsScreen to be found.
        table.addScreen("ControlsScreen", static () => new ControlsScreen());
        ScreenClasses.overrideTable = table;
        try
        {
            BaseState before = _r.screen;
            Controls.ignoreMovement = true;
            // Asks for a rebuild, which happens in a later step. The loop waits for a different
            // screen object and gives up after 60 steps, so a reload that never comes fails the
            // check below instead of hanging.
            before.reloadState = true;
            for (int i = 0; i < 60 && ReferenceEquals(before, _r.screen); i++)
                _r.step();
            Assert.NotSame(before, _r.screen);
            Assert.False(Controls.ignoreMovement);
        }
        finally
        {
            // The table is static and would otherwise stay in force for later tests.
            ScreenClasses.overrideTable = null;
        }
    }

    [Fact]
    public void AJustReleasedKeyLastsExactlyOneLogicStepAlsoInAFrameOfTwo()
    {
        _r.tap(Key.F1);
        var seen = new List<bool>();
        // The probe belongs to the screen and notes one value per logic step, which makes the two
        // steps inside a single frame visible separately.
        _r.screen.add(new StepProbe(() => seen.Add(Controllers.fireJustReleased())));
        _r.devices.PressKey(Key.Space);
        _r.step();
        _r.devices.ReleaseKey(Key.Space);
        // This frame runs two logic steps. The list grows by false for the press, then true and
        // false in this frame, then false for the last step.
        _r.h.frame(2 * GameHost.FrameTime);
        _r.step();
        Assert.Equal(new[] { false, true, false, false }, seen);
    }

    private sealed class StepProbe(Action onStep) : GkBasic
    {
        public override void update() => onStep();
    }
}

/// <summary>A race screen whose interface is the touch-controls test layout, as the race hands it to the controls.</summary>
internal sealed class ControlsScreen : BaseState
{
    public override bool isRaceScreen => true;

    public override void create()
    {
        base.create();
        loadLayout("uiTouchControlsTest", 0);
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        // As the race screen does once its interface is up: the controls steer this race.
        SteeredRace.of().inGameUi = builder;
        // Comes after the interface is handed over, because init lays the on-screen controls out
        // on it.
        Controls.init();
    }
}

/// <summary>The race the controls steer in these tests: the screen's interface and the test's vehicle.</summary>
internal sealed class SteeredRace : IControlledRace
{
    /// <summary>The race the controls steer, made the first time the screen or the test asks.</summary>
    public static SteeredRace of()
    {
        // Makes a new race when none is set or when the one set is of another class. Otherwise the
        // same race is kept, together with its vehicle.
        if (Controls.race is not SteeredRace race)
            Controls.race = race = new SteeredRace();
        return race;
    }

    /// <summary>
    /// Replaced each time a ControlsScreen loads its layout, while the vehicle stays.
    /// </summary>
    public KesCreateObjects? inGameUi { get; set; }

    /// <summary>
    /// Still null while the first screen loads, so the first Controls.init runs without a vehicle.
    /// </summary>
    public IControlledVehicle? player { get; set; }
}
