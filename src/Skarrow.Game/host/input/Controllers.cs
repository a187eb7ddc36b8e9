using System;
using gamekit;
using Skarrow.Game;

namespace controllers;

/// <summary>
/// Keyboard and controller mode, and the direction and fire keys as the whole game asks for them. The
/// mode turns on with the first key press other than the back key and off with the first touch; the
/// key queries answer only while it is on.
/// </summary>
public static class Controllers
{
    public const int ANDROID_UP = 19;
    public const int ANDROID_DOWN = 20;
    public const int ANDROID_LEFT = 21;
    public const int ANDROID_RIGHT = 22;
    public const int ANDROID_SELECT = 23;

    private const int BackKey = 27;

    internal static readonly int[] _keysUp = { 38, 87 };
    internal static readonly int[] _keysDown = { 40, 83 };
    internal static readonly int[] _keysLeft = { 37, 65 };
    internal static readonly int[] _keysRight = { 39, 68 };
    internal static readonly int[] _keysFire = { 17, 32, 13 };

    private static bool _keyboardActive;

    /// <summary>Who hears of the mode: the host's race controls once the host is up; nobody before.</summary>
    public static IInputModeListener? listener;

    public static bool keyboardActive => _keyboardActive;

    public static bool enabled() => _keyboardActive;

    /// <summary>
    /// A key went down (before it reaches the game). True when the press is taken here: then neither it
    /// nor its release is passed on. The fire press that switches keyboard mode on outside the race only
    /// shows the selection, so it must not also press the selected button.
    /// </summary>
    public static bool onKeyDown(int keyCode)
    {
        if (keyCode == BackKey || _keyboardActive) return false;
        _keyboardActive = true;
        changed();
        return Array.IndexOf(_keysFire, keyCode) >= 0 && !(listener?.raceIsCurrent ?? false);
    }

    /// <summary>A finger (or the mouse) went down: back to touch control.</summary>
    public static void onTouch()
    {
        if (!_keyboardActive) return;
        _keyboardActive = false;
        changed();
    }

    public static void changed() => listener?.modeChanged();

    /// <summary>Leaves keyboard mode without telling anyone (a fresh run).</summary>
    internal static void clearMode() => _keyboardActive = false;

    public static bool pressed(ReadOnlySpan<int> keys, int androidKey) =>
        _keyboardActive && (Gk.android.pressed(androidKey) || Gk.keys.anyPressed(keys));

    public static bool justPressed(ReadOnlySpan<int> keys, int androidKey) =>
        _keyboardActive && (Gk.android.justPressed(androidKey) || Gk.keys.anyJustPressed(keys));

    public static bool justReleased(ReadOnlySpan<int> keys, int androidKey) =>
        _keyboardActive && (Gk.android.justReleased(androidKey) || Gk.keys.anyJustReleased(keys));

    public static bool firePressed() => pressed(_keysFire, ANDROID_SELECT);
    public static bool fireJustPressed() => justPressed(_keysFire, ANDROID_SELECT);
    public static bool fireJustReleased() => justReleased(_keysFire, ANDROID_SELECT);
    public static bool upPressed() => pressed(_keysUp, ANDROID_UP);
    public static bool upJustPressed() => justPressed(_keysUp, ANDROID_UP);
    public static bool upJustReleased() => justReleased(_keysUp, ANDROID_UP);
    public static bool downPressed() => pressed(_keysDown, ANDROID_DOWN);
    public static bool downJustPressed() => justPressed(_keysDown, ANDROID_DOWN);
    public static bool downJustReleased() => justReleased(_keysDown, ANDROID_DOWN);
    public static bool leftPressed() => pressed(_keysLeft, ANDROID_LEFT);
    public static bool leftJustPressed() => justPressed(_keysLeft, ANDROID_LEFT);
    public static bool leftJustReleased() => justReleased(_keysLeft, ANDROID_LEFT);
    public static bool rightPressed() => pressed(_keysRight, ANDROID_RIGHT);
    public static bool rightJustPressed() => justPressed(_keysRight, ANDROID_RIGHT);
    public static bool rightJustReleased() => justReleased(_keysRight, ANDROID_RIGHT);

    public static bool anyPressed() =>
        firePressed() || upPressed() || downPressed() || leftPressed() || rightPressed();

    public static bool anyJustPressed() =>
        fireJustPressed() || upJustPressed() || downJustPressed() || leftJustPressed() || rightJustPressed();

    public static bool anyJustReleased() =>
        fireJustReleased() || upJustReleased() || downJustReleased() || leftJustReleased() || rightJustReleased();

    /// <summary>No key of the framework's keyboard or device keys counts as held, just pressed or just released.</summary>
    public static void reset()
    {
        Gk.input.keys.reset();
        Gk.input.android.reset();
    }

    public static bool controllerTutorials() => false;

    /// <summary>Touch-control hints make no sense while keys or a gamepad drive the game.</summary>
    public static bool hideControlTutorials() => _keyboardActive || GameInput.GamepadConnected;
}
