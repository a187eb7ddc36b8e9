using controllers;

namespace Skarrow.Game;

/// <summary>
/// The race control schemes the options cycle through: 0 touch, 1 tilt (the full keyboard controls in
/// keyboard mode), 2 simple. A machine without a tilt sensor never offers tilt outside keyboard mode.
/// </summary>
public static class ControlSchemes
{
    /// <summary>0 -> 1 -> 2 -> 0; in keyboard mode 2 goes back to 1; without tilt outside keyboard mode 1 is skipped.</summary>
    public static int next(int scheme, bool keyboardMode, bool tiltAvailable)
    {
        int next = scheme + 1 < 3 ? scheme + 1 : keyboardMode ? Controls.TILT : Controls.TOUCH;
        if (next == Controls.TILT && !keyboardMode && !tiltAvailable)
            next = Controls.SIMPLE;
        return next;
    }

    /// <summary>The label's text key.</summary>
    public static string labelKey(int scheme, bool keyboardMode) => scheme switch
    {
        Controls.TOUCH => "uiOptionsMenu.controlsTouch",
        Controls.TILT => keyboardMode ? "uiGlobal.full" : "uiOptionsMenu.controlsTilt",
        _ => "uiOptionsMenu.controlsSimple",
    };
}
