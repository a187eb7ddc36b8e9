using System;
using System.Runtime.InteropServices;
using Skarrow.Platform.Logging;

namespace Skarrow.Platform.Input;

/// <summary>
/// Catches mouse-button presses as the window system reports them. raylib only keeps the button state at
/// the end of its event poll, so a press and release inside one frame (a touchpad tap) would vanish; this
/// hook sits in front of raylib's own button callback, records the press, then hands the event on.
/// </summary>
internal static unsafe class MouseButtonLatch
{
    private const string SetCallbackSymbol = "glfwSetMouseButtonCallback";
    private const int PressAction = 1;

    private static delegate* unmanaged<void*, int, int, int, void> _raylibCallback;
    private static int _pressedButtons;
    private static void* _window;

    public static bool Installed => _window != null;

    /// <summary>Installs the hook on the window; false (after a warning) when the hook cannot be placed.</summary>
    public static bool TryInstall(void* window)
    {
        if (window == null) return false;
        if (_window == window) return true;
        var symbols = NativeSymbols.Resolve(SetCallbackSymbol);
        if (symbols == null)
        {
            Log.Warning("Input: mouse clicks shorter than a frame may be missed (no button hook in this raylib build)");
            return false;
        }
        var setCallback = (delegate* unmanaged<void*, void*, void*>)symbols[SetCallbackSymbol];
        _raylibCallback = (delegate* unmanaged<void*, int, int, int, void>)setCallback(
            window, (delegate* unmanaged<void*, int, int, int, void>)&OnButton);
        _window = window;
        return true;
    }

    /// <summary>Whether the button went down since the last call, and forgets it.</summary>
    public static bool TakePressed(int button)
    {
        int bit = 1 << button;
        bool pressed = (_pressedButtons & bit) != 0;
        _pressedButtons &= ~bit;
        return pressed;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(void* window, int button, int action, int mods)
    {
        if (action == PressAction && (uint)button < 32) _pressedButtons |= 1 << button;
        if (_raylibCallback != null) _raylibCallback(window, button, action, mods);
    }
}
