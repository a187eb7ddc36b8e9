/*
 * Copies raylib's input state into one InputFrame on each Poll. Poll opens the frame with Begin,
 * fills in keys, characters, mouse and gamepads, and closes it with End. The same object is reused
 * and also exposed by Current, so a caller that holds on to it sees it change at the next poll.
 */
using System;
using Raylib_cs;

namespace Skarrow.Platform.Input;

/// <summary>The keyboard, mouse and gamepads of the raylib window.</summary>
public sealed class RaylibInputDevices : IInputDevices
{
    /// <summary>
    /// Enum.GetValues sorts by value, so the range drops the lowest member; a new member below it
    /// would be dropped in its place.
    /// </summary>
    private static readonly Key[] AllKeys = Enum.GetValues<Key>()[1..];
    private static readonly Key[] ControlKeys = { Key.Backspace, Key.Enter, Key.KeypadEnter, Key.Tab };

    private readonly InputFrame _frame = new();
    private bool _hookTried;

    public InputFrame Current => _frame;

    public InputFrame Poll()
    {
        var frame = _frame;
        frame.Begin();
        // Without a window there is nothing to read, but Begin still gets its matching End.
        if (!Raylib.IsWindowReady())
        {
            frame.End();
            return frame;
        }

        // The cast keeps the number, so Key must use the same values as KeyboardKey.
        foreach (var key in AllKeys) frame.SetKeyDown(key, Raylib.IsKeyDown((KeyboardKey)key));
        // raylib queues every key press of the last event poll, also those already released again.
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            frame.PressKey((Key)code);
        // Reports only the auto-repeats of a held key; the first press arrives through the queue
        // above. These keys put no character in the queue read below.
        foreach (var key in ControlKeys)
            if (Raylib.IsKeyPressedRepeat((KeyboardKey)key)) frame.TypeControl(key);
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            frame.Type(c);

        PollMouse(frame);
        PollGamepads(frame);
        frame.End();
        return frame;
    }

    private unsafe void PollMouse(InputFrame frame)
    {
        // The hook needs a window handle, which exists by now because Poll has checked for the
        // window. The flag is set before the attempt, so a failure is not retried, nor its warning
        // repeated, every frame.
        if (!_hookTried)
        {
            _hookTried = true;
            MouseButtonLatch.TryInstall(Raylib.GetWindowHandle());
        }
        // A tap that starts and ends between two polls shows only in the latch, giving pressed
        // true with the button up. A press seen by both sources counts once, and without the hook
        // raylib's answer stands alone.
        bool pressed = MouseButtonLatch.TakePressed((int)MouseButton.Left) | Raylib.IsMouseButtonPressed(MouseButton.Left);
        var position = Raylib.GetMousePosition();
        frame.SetMouse(position.X, position.Y, Raylib.IsMouseButtonDown(MouseButton.Left), pressed);
    }

    private static void PollGamepads(InputFrame frame)
    {
        for (int i = 0; i < InputFrame.GamepadCount; i++)
        {
            var pad = frame.Gamepad(i);
            if (!Raylib.IsGamepadAvailable(i))
            {
                // Wipes the readings of an unplugged pad, which would otherwise stay in the reused
                // frame.
                pad.Clear();
                continue;
            }
            pad.Connected = true;
            pad.LeftStickX = Raylib.GetGamepadAxisMovement(i, GamepadAxis.LeftX);
            // raylib's stick y grows downwards; the game's grows upwards.
            pad.LeftStickY = -Raylib.GetGamepadAxisMovement(i, GamepadAxis.LeftY);
            pad.RightStickX = Raylib.GetGamepadAxisMovement(i, GamepadAxis.RightX);
            pad.RightStickY = -Raylib.GetGamepadAxisMovement(i, GamepadAxis.RightY);
            // raylib's triggers rest at -1 and reach 1 fully pressed.
            pad.LeftTrigger = Math.Clamp((Raylib.GetGamepadAxisMovement(i, GamepadAxis.LeftTrigger) + 1) / 2, 0, 1);
            // Rest at -1 gives 0, halfway at 0 gives 0.5 and full at 1 gives 1; the clamp absorbs
            // readings slightly outside that range.
            pad.RightTrigger = Math.Clamp((Raylib.GetGamepadAxisMovement(i, GamepadAxis.RightTrigger) + 1) / 2, 0, 1);
            pad.DpadUp = Raylib.IsGamepadButtonDown(i, GamepadButton.LeftFaceUp);
            pad.DpadDown = Raylib.IsGamepadButtonDown(i, GamepadButton.LeftFaceDown);
            pad.DpadLeft = Raylib.IsGamepadButtonDown(i, GamepadButton.LeftFaceLeft);
            pad.DpadRight = Raylib.IsGamepadButtonDown(i, GamepadButton.LeftFaceRight);
            // Face buttons are mapped by position, not by the label printed on them.
            pad.FaceSouth = Raylib.IsGamepadButtonDown(i, GamepadButton.RightFaceDown);
            pad.FaceEast = Raylib.IsGamepadButtonDown(i, GamepadButton.RightFaceRight);
            pad.FaceWest = Raylib.IsGamepadButtonDown(i, GamepadButton.RightFaceLeft);
            pad.FaceNorth = Raylib.IsGamepadButtonDown(i, GamepadButton.RightFaceUp);
            pad.Start = Raylib.IsGamepadButtonDown(i, GamepadButton.MiddleRight);
        }
    }
}
