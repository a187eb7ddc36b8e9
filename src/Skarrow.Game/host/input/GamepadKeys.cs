using Skarrow.Platform.Input;

namespace Skarrow.Game;

/// <summary>
/// The key codes a gamepad holds: the left stick and d-pad steer with the arrows, the triggers give up
/// (right) and down (left), the south button is Space and the east and start buttons are the back key.
/// Every comparison is strict, so a stick exactly on a threshold holds nothing.
/// </summary>
public static class GamepadKeys
{
    /// <summary>How far the stick must lean sideways.</summary>
    public const float StickThreshold = 0.5f;

    /// <summary>How far the stick must lean up or down; it must also lean more that way than sideways.</summary>
    public const float StickVerticalThreshold = 0.7f;

    public const float TriggerThreshold = 0.5f;

    public static bool Left(GamepadState pad) => pad.LeftStickX < -StickThreshold || pad.DpadLeft;

    public static bool Right(GamepadState pad) => pad.LeftStickX > StickThreshold || pad.DpadRight;

    public static bool Up(GamepadState pad) =>
        pad.RightTrigger > TriggerThreshold || pad.DpadUp
        || (pad.LeftStickY > System.Math.Abs(pad.LeftStickX) && pad.LeftStickY > StickVerticalThreshold);

    public static bool Down(GamepadState pad) =>
        pad.LeftTrigger > TriggerThreshold || pad.DpadDown
        || (System.Math.Abs(pad.LeftStickX) < -pad.LeftStickY && pad.LeftStickY < -StickVerticalThreshold);

    public static bool Fire(GamepadState pad) => pad.FaceSouth;

    public static bool Back(GamepadState pad) => pad.FaceEast || pad.Start;
}
