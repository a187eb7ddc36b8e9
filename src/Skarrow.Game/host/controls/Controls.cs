using System;
using gamekit;
using kestrow;
using Skarrow.Game;
using vuz;

namespace controllers;

/// <summary>
/// The race controls: the player's input during a race as six readings (left, right, accelerate, reverse,
/// jump, inverted jump) under the saved scheme, 0 on-screen buttons, 1 tilt, 2 two pedals that also steer,
/// and the keys while keyboard or controller mode is on. The readings are taken once per logic step, the
/// first time one is asked for, so every reader of a step sees the same values however often it asks.
/// The desktop has no accelerometer: tilt is never offered there, and a save that holds it drives with
/// the keys (the save itself keeps its value).
/// </summary>
public static class Controls
{
    public const string TYPE_KEY = "controls.type";

    /// <summary>Shortest swipe that counts, in pixels on a 326 dpi screen.</summary>
    public const double SWIPE_DISTANCE_MIN = 70;

    /// <summary>A jump swipe points within this many degrees of straight up.</summary>
    public const double SWIPE_JUMP_ANGLE = 50;

    /// <summary>An inverted jump swipe points more than this many degrees away from straight up.</summary>
    public const double SWIPE_INVERTED_JUMP_ANGLE = 130;

    public const int TOUCH = 0;
    public const int TILT = 1;
    public const int SIMPLE = 2;

    /// <summary>The saved scheme: 0 touch, 1 tilt, 2 simple.</summary>
    public static int type;

    /// <summary>While set every reading is 0 and the on-screen controls are not shown again (the race is over).</summary>
    public static bool ignoreMovement;

    internal static double _swipe_distance_min;
    internal static int _accelerateTouchID = -1;
    internal static int _reverseTouchID = -1;
    internal static KesButton? _uiTouchControlLeft;
    internal static KesButton? _uiTouchControlRight;
    internal static KesButton? _uiTouchControlBrake;
    internal static KesButton? _uiTouchControlAccelerate;
    internal static KesSprite? _uiTouchControl2Left;
    internal static KesSprite? _uiTouchControl2Right;
    internal static double _uiTouchControl2Y;

    /// <summary>The race being steered, which the race screen hands over when it sets the controls up; null outside races.</summary>
    public static IControlledRace? race;

    /// <summary>The in-race interface scene of the race being steered.</summary>
    public static KesCreateObjects? inGameUi => race?.inGameUi;

    /// <summary>The player's vehicle in the race being steered.</summary>
    public static IControlledVehicle? player => race?.player;

    /// <summary>The device can tilt-steer. The desktop has no accelerometer.</summary>
    public static bool tiltAvailable => false;

    // Made once, so the readings of a step allocate nothing.
    private static readonly Action<bool> PressLeftPad = touchControl2Left;
    private static readonly Action<bool> PressRightPad = touchControl2Right;
    private static readonly Func<double, bool> JumpSwipe = jumpSwipe;
    private static readonly Func<double, bool> InvertedJumpSwipe = invertedJumpSwipe;

    // One step's readings.
    private static int _readStep = int.MinValue;
    private static double _left, _right, _accelerate, _reverse, _jump, _invertedJump;

    /// <summary>The keys drive: keyboard mode, or the tilt scheme on a device that cannot tilt.</summary>
    public static bool keysDrive => Controllers.keyboardActive || (type == TILT && !tiltAvailable);

    /// <summary>How the readings are taken: 1 while the keys drive, else the scheme.</summary>
    public static int inputType => keysDrive ? TILT : type;

    /// <summary>The vehicle's handling rules: 0 while the keys drive, else the scheme.</summary>
    public static int handlingType => keysDrive ? TOUCH : type;

    /// <summary>
    /// The game's own control set-up for a race: the schemes steer from <paramref name="steered"/>'s
    /// player (leaning, the simple scheme's pedals) and lay out its interface's touch controls.
    /// </summary>
    public static void start(IControlledRace steered)
    {
        race = steered;
        init();
    }

    /// <summary>Reads the scheme and lays out the on-screen controls of the in-race interface, when there is one.</summary>
    public static void init()
    {
        _swipe_distance_min = Capabilities.screenDPI * (SWIPE_DISTANCE_MIN / 326.0);
        type = savedType();
        _readStep = int.MinValue;
        _uiTouchControlLeft = _uiTouchControlRight = _uiTouchControlBrake = _uiTouchControlAccelerate = null;
        _uiTouchControl2Left = _uiTouchControl2Right = null;
        KesCreateObjects? ui = inGameUi;
        if (ui == null)
            return;
        _uiTouchControlLeft = ui.getObject("uiTouchControlLeft") as KesButton;
        _uiTouchControlRight = ui.getObject("uiTouchControlRight") as KesButton;
        _uiTouchControlBrake = ui.getObject("uiTouchControlBrake") as KesButton;
        _uiTouchControlAccelerate = ui.getObject("uiTouchControlAccelerate") as KesButton;
        _uiTouchControl2Left = ui.getObject("uiTouchControl2Left") as KesSprite;
        _uiTouchControl2Right = ui.getObject("uiTouchControl2Right") as KesSprite;
        _uiTouchControl2Y = 0;
        // The inner edges reach towards the middle so a thumb between two buttons still steers.
        if (_uiTouchControlLeft != null) _uiTouchControlLeft.hittestExtendRight = 21;
        if (_uiTouchControlRight != null) _uiTouchControlRight.hittestExtendLeft = 0;
        if (_uiTouchControlBrake != null) _uiTouchControlBrake.hittestExtendRight = 0;
        if (_uiTouchControlAccelerate != null) _uiTouchControlAccelerate.hittestExtendLeft = 21;
        if (keysDrive)
            hideTouch();
        else
            showTouchControls();
    }

    /// <summary>The scheme the save holds (which may be tilt, even where it cannot be played).</summary>
    public static int savedType() => NumberText.parseInt(KesSharedObject.getData(TYPE_KEY));

    /// <summary>A new run: the neutral scheme and no interface (tests, and a game made anew).</summary>
    internal static void reset()
    {
        type = 0;
        ignoreMovement = false;
        _swipe_distance_min = 0;
        _accelerateTouchID = _reverseTouchID = -1;
        _uiTouchControlLeft = _uiTouchControlRight = _uiTouchControlBrake = _uiTouchControlAccelerate = null;
        _uiTouchControl2Left = _uiTouchControl2Right = null;
        _uiTouchControl2Y = 0;
        _readStep = int.MinValue;
        race = null;
    }

    public static void hideTouch()
    {
        _uiTouchControlLeft?.kill();
        _uiTouchControlRight?.kill();
        _uiTouchControlBrake?.kill();
        _uiTouchControlAccelerate?.kill();
        _uiTouchControl2Left?.kill();
        _uiTouchControl2Right?.kill();
    }

    /// <summary>Shows the current scheme's controls: four buttons for touch, two pedals otherwise; none while the keys drive.</summary>
    public static void showTouchControls()
    {
        if (ignoreMovement)
            return;
        if (keysDrive)
        {
            hideTouch();
            return;
        }
        bool buttons = type == TOUCH;
        show(_uiTouchControlLeft, buttons);
        show(_uiTouchControlRight, buttons);
        show(_uiTouchControlBrake, buttons);
        show(_uiTouchControlAccelerate, buttons);
        show(_uiTouchControl2Left, !buttons);
        show(_uiTouchControl2Right, !buttons);
    }

    private static void show(GkBasic? control, bool on)
    {
        if (control == null)
            return;
        if (on)
            control.revive();
        else
            control.kill();
    }

    public static void touchControl2Left(bool on) => pressPad(_uiTouchControl2Left, on);

    public static void touchControl2Right(bool on) => pressPad(_uiTouchControl2Right, on);

    /// <summary>A held pedal sinks by a tenth of its height and squashes; released it stands at its resting place.</summary>
    private static void pressPad(KesSprite? pad, bool on)
    {
        if (ignoreMovement || pad == null)
            return;
        if (_uiTouchControl2Y == 0)
            _uiTouchControl2Y = pad.y;
        if (on)
        {
            pad.y = _uiTouchControl2Y + 0.1 * pad.height;
            pad.scale.set(1, 0.76);
        }
        else
        {
            pad.y = _uiTouchControl2Y;
            pad.scale.set(1, 1);
        }
    }

    private static bool blocked => KesRegistry.disableButtons != 0 || ignoreMovement;

    /// <summary>The tilt: the accelerometer's landscape y, turned round when the device is held the other way; 0 without one.</summary>
    public static double accelerometer()
    {
        if (blocked || !tiltAvailable)
            return 0;
        double y = GameInput.Acceleration.Y;
        return ExtensionLocale.getOrientation() == 3 ? -y : y;
    }

    public static double left() => reading(ref _left);

    public static double right() => reading(ref _right);

    public static double accelerate() => reading(ref _accelerate);

    public static double reverse() => reading(ref _reverse);

    public static double jump() => reading(ref _jump);

    public static double invertedJump() => reading(ref _invertedJump);

    private static double reading(ref double value)
    {
        int step = Gk.input.stepNumber;
        if (step != _readStep)
        {
            _readStep = step;
            takeReadings();
        }
        return value;
    }

    /// <summary>The step's six readings, in the order the simple scheme needs them (steering follows the pedals).</summary>
    private static void takeReadings()
    {
        _left = _right = _accelerate = _reverse = _jump = _invertedJump = 0;
        if (blocked)
            return;
        _accelerate = readAccelerate();
        _reverse = readReverse();
        IControlledVehicle? vehicle = player;
        if (vehicle != null)
        {
            _left = readLeft(vehicle);
            _right = readRight(vehicle);
        }
        _jump = keysDrive ? key(Controllers._keysFire, Controllers.ANDROID_SELECT, justPressed: true) : swipe(JumpSwipe);
        _invertedJump = keysDrive ? key(Controllers._keysDown, Controllers.ANDROID_DOWN, justPressed: true) : swipe(InvertedJumpSwipe);
    }

    /// <summary>A key group as 0 or 1, held or just pressed. Read straight from the keyboard: a tilt save drives by the keys also outside keyboard mode.</summary>
    private static double key(ReadOnlySpan<int> keys, int androidKey, bool justPressed = false)
    {
        bool on = justPressed
            ? Gk.android.justPressed(androidKey) || Gk.keys.anyJustPressed(keys)
            : Gk.android.pressed(androidKey) || Gk.keys.anyPressed(keys);
        return on ? 1 : 0;
    }

    private static double held(KesButton? button) => button != null && button.isPressed() ? 1 : 0;

    private static double readLeft(IControlledVehicle vehicle)
    {
        switch (inputType)
        {
            case TOUCH:
                return held(_uiTouchControlLeft);
            case TILT:
                if (keysDrive && key(Controllers._keysLeft, Controllers.ANDROID_LEFT) > 0)
                    return 1;
                double tilt = Controllers.keyboardActive ? 0 : accelerometer();
                return tilt < 0 ? -tilt : 0;
            default:
                if (vehicle.airTime < 1)
                    return _accelerate > 0 && vehicle.leftWheelColliding && !vehicle.rightWheelColliding ? 1 : 0;
                return _accelerate > 0 && !(_reverse > 0) ? 1 : 0;
        }
    }

    private static double readRight(IControlledVehicle vehicle)
    {
        switch (inputType)
        {
            case TOUCH:
                return held(_uiTouchControlRight);
            case TILT:
                if (keysDrive && key(Controllers._keysRight, Controllers.ANDROID_RIGHT) > 0)
                    return 1;
                double tilt = Controllers.keyboardActive ? 0 : accelerometer();
                return tilt > 0 ? tilt : 0;
            default:
                if (vehicle.airTime > 0)
                    return _reverse > 0 ? 1 : 0;
                return _reverse > 0 && !vehicle.leftWheelColliding && vehicle.rightWheelColliding ? 1 : 0;
        }
    }

    private static double readAccelerate()
    {
        if (inputType == TOUCH)
            return held(_uiTouchControlAccelerate);
        if (keysDrive)
            return key(Controllers._keysUp, Controllers.ANDROID_UP);
        return screenHalf(ref _accelerateTouchID, right: true, PressRightPad);
    }

    private static double readReverse()
    {
        if (inputType == TOUCH)
            return held(_uiTouchControlBrake);
        if (keysDrive)
            return key(Controllers._keysDown, Controllers.ANDROID_DOWN);
        return screenHalf(ref _reverseTouchID, right: false, PressLeftPad);
    }

    /// <summary>
    /// A pedal held by a touch in one half of the screen, below its top sixth. The touch that took the pedal
    /// keeps it until it comes up, also when it slides over into the other half (it then gives 0 there).
    /// </summary>
    private static double screenHalf(ref int touchId, bool right, Action<bool> showPad)
    {
        GkCamera? camera = KesRegistry.mainCamera;
        double width = camera?.width ?? Gk.width, height = camera?.height ?? Gk.height;
        var touches = Gk.input.touches;
        for (int i = 0; i < touches.Count; i++)
        {
            GkTouch touch = touches[i];
            if (touch.touchPointID == touchId && (touch.justReleased || touch.released))
            {
                touchId = -1;
                showPad(false);
                return 0;
            }
            bool inHalf = right ? touch.screenX > width / 2 : touch.screenX < width / 2;
            if ((touch.justPressed || touch.pressed) && inHalf && touch.screenY > height / 6)
            {
                touchId = touch.touchPointID;
                showPad(true);
                return 1;
            }
        }
        return 0;
    }

    private static bool jumpSwipe(double angle) => angle > -SWIPE_JUMP_ANGLE && angle < SWIPE_JUMP_ANGLE;

    private static bool invertedJumpSwipe(double angle) => angle < -SWIPE_INVERTED_JUMP_ANGLE || angle > SWIPE_INVERTED_JUMP_ANGLE;

    /// <summary>1 when a swipe of this step is long enough and points the right way.</summary>
    private static double swipe(Func<double, bool> direction)
    {
        var swipes = Gk.input.swipes;
        for (int i = 0; i < swipes.Count; i++)
            if (swipes[i].distance >= _swipe_distance_min && direction(swipes[i].angle))
                return 1;
        return 0;
    }
}
