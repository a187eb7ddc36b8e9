using System;
using System.Collections.Generic;
using System.Numerics;
using Skarrow.Platform.Input;

namespace Skarrow.Game;

/// <summary>
/// The game's view of the input devices for the current engine frame: touches and the mouse in screen
/// pixels, keys and gamepads as display key codes with this frame's presses and releases, the typed
/// text and the accelerometer. <see cref="Read"/> takes in each frame's device readings; everything
/// else answers from them. Main thread only.
/// </summary>
public static class GameInput
{
    private static readonly List<TouchState> _touches = new(10);
    private static readonly bool[] _held = new bool[KeyMap.Codes.Count];
    private static readonly bool[] _wasHeld = new bool[KeyMap.Codes.Count];
    private static readonly List<int> _pressed = new();
    private static readonly List<int> _released = new();
    private static InputFrame? _frame;
    private static long _frameNumber = -1;
    private static long _escapeFrame = -1;
    private static string _typed = "";
    private static Vector2 _mouse;

    /// <summary>Forgets everything: no key held before, no text waiting, no frame read.</summary>
    public static void Init()
    {
        _touches.Clear();
        Array.Clear(_held);
        Array.Clear(_wasHeld);
        _pressed.Clear();
        _released.Clear();
        _frame = null;
        _frameNumber = -1;
        _escapeFrame = -1;
        _typed = "";
        _mouse = Vector2.Zero;
    }

    /// <summary>The engine frame whose readings are current (the devices' poll count), -1 before the first.</summary>
    public static long frameNumber => _frameNumber;

    /// <summary>
    /// Takes in one engine frame's readings. Text typed in an earlier frame that nobody took is dropped
    /// here, so characters typed while no text field listens never turn up in the next one.
    /// </summary>
    public static void Read(InputFrame frame, ScreenMapping screen)
    {
        ArgumentNullException.ThrowIfNull(frame);
        _frame = frame;
        _frameNumber = frame.Number;
        _typed = frame.TypedText;
        _mouse = frame.HasMouse ? new Vector2(frame.MouseX, screen.windowHeight - frame.MouseY) : Vector2.Zero;
        _touches.Clear();
        var touches = frame.Touches;
        for (int i = 0; i < touches.Count; i++)
            _touches.Add(new TouchState(touches[i].Id, new Vector2(touches[i].X, screen.windowHeight - touches[i].Y), touches[i].Phase));
    }

    /// <summary>This frame's touches, in the device's order.</summary>
    public static IReadOnlyList<TouchState> Touches() => _touches;

    public static bool HasMouse => _frame?.HasMouse ?? false;

    /// <summary>The mouse in screen pixels (origin at the bottom left); (0, 0) without a mouse.</summary>
    public static Vector2 MousePosition => _mouse;

    /// <summary>The left button is held (or went down and up again since the last frame).</summary>
    public static bool MouseHeld => _frame?.MouseHeld ?? false;

    /// <summary>The left button went down in this engine frame.</summary>
    public static bool MousePressedThisFrame => _frame?.MousePressed ?? false;

    public static bool GamepadConnected => _frame?.AnyGamepadConnected ?? false;

    public static bool ShiftHeld => _frame != null && (_frame.IsKeyHeld(Key.LeftShift) || _frame.IsKeyHeld(Key.RightShift));

    /// <summary>The back code went down in this frame: from the key update, or straight from the keyboard before it has run.</summary>
    public static bool EscapePressedThisFrame =>
        (_escapeFrame == _frameNumber && _frameNumber >= 0) || (_frame?.WasKeyPressed(Key.Escape) ?? false);

    /// <summary>The characters typed in this frame, control characters included; "" when none or already taken.</summary>
    public static string TakeTypedText()
    {
        string text = _typed;
        _typed = "";
        return text;
    }

    /// <summary>The desktop has no accelerometer.</summary>
    public static Vector3 Acceleration => Vector3.Zero;

    /// <summary>
    /// The key update, once per frame: which codes the keys and gamepads hold now, and which of them went
    /// down or up since the last update, both in key-map order. The two lists are reused by the next call.
    /// </summary>
    public static void UpdateKeys(out IReadOnlyList<int> pressed, out IReadOnlyList<int> released)
    {
        Array.Clear(_held);
        var frame = _frame;
        if (frame != null)
        {
            // The devices latch a key that went down and up again between two polls: it reads held for
            // one frame, so its press and release both come through, one frame apart.
            foreach (var (key, code) in KeyMap.PairArray) Hold(code, frame.IsKeyHeld(key));
            for (int i = 0; i < InputFrame.GamepadCount; i++)
            {
                var pad = frame.Gamepad(i);
                if (!pad.Connected) continue;
                Hold(vuz.Keyboard.LEFT, GamepadKeys.Left(pad));
                Hold(vuz.Keyboard.RIGHT, GamepadKeys.Right(pad));
                Hold(vuz.Keyboard.UP, GamepadKeys.Up(pad));
                Hold(vuz.Keyboard.DOWN, GamepadKeys.Down(pad));
                Hold(vuz.Keyboard.SPACE, GamepadKeys.Fire(pad));
                Hold(vuz.Keyboard.ESCAPE, GamepadKeys.Back(pad));
            }
        }

        _pressed.Clear();
        _released.Clear();
        for (int slot = 0; slot < _held.Length; slot++)
        {
            bool now = _held[slot];
            if (now && !_wasHeld[slot]) _pressed.Add(KeyMap.Codes[slot]);
            else if (!now && _wasHeld[slot]) _released.Add(KeyMap.Codes[slot]);
            _wasHeld[slot] = now;
        }
        if (_pressed.Contains(vuz.Keyboard.ESCAPE)) _escapeFrame = _frameNumber;
        pressed = _pressed;
        released = _released;
    }

    /// <summary>One source of a code: any source holding it holds the code; a source letting go changes nothing.</summary>
    public static void Hold(int code, bool down)
    {
        int slot = KeyMap.SlotOf(code);
        if (down && slot >= 0) _held[slot] = true;
    }
}
