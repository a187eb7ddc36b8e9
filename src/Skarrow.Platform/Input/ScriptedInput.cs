using System;
using System.Collections.Generic;

namespace Skarrow.Platform.Input;

/// <summary>
/// Input for headless runs: a test presses keys, types, moves and clicks the mouse and sets gamepads, and
/// the next <see cref="Poll"/> reports it exactly as the real devices would, latching included.
/// </summary>
public sealed class ScriptedInput : IInputDevices
{
    private readonly InputFrame _frame = new();
    private readonly HashSet<Key> _down = new();
    private readonly List<Key> _presses = new();
    private readonly List<string> _typed = new();
    private readonly GamepadState[] _gamepads = new GamepadState[InputFrame.GamepadCount];
    private float _mouseX, _mouseY;
    private bool _mouseDown, _mousePressed;

    public ScriptedInput()
    {
        for (int i = 0; i < _gamepads.Length; i++) _gamepads[i] = new GamepadState();
    }

    public InputFrame Current => _frame;

    /// <summary>The key goes down and stays down until <see cref="ReleaseKey"/>.</summary>
    public void PressKey(Key key)
    {
        if (_down.Add(key)) _presses.Add(key);
    }

    public void ReleaseKey(Key key) => _down.Remove(key);

    /// <summary>The key goes down and up again before the next poll.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    /// <summary>Characters typed before the next poll.</summary>
    public void Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _typed.Add(text);
    }

    public void MoveMouse(float x, float y)
    {
        _mouseX = x;
        _mouseY = y;
    }

    public void PressMouse()
    {
        if (!_mouseDown) _mousePressed = true;
        _mouseDown = true;
    }

    public void ReleaseMouse() => _mouseDown = false;

    /// <summary>The left button goes down and up again before the next poll.</summary>
    public void ClickMouse()
    {
        PressMouse();
        ReleaseMouse();
    }

    /// <summary>The readings gamepad <paramref name="index"/> gives from the next poll on; change them freely.</summary>
    public GamepadState Gamepad(int index)
    {
        if ((uint)index >= InputFrame.GamepadCount) throw new ArgumentOutOfRangeException(nameof(index), index, "gamepads are numbered 0 to 3");
        return _gamepads[index];
    }

    public InputFrame Poll()
    {
        var frame = _frame;
        frame.Begin();
        foreach (var key in _down) frame.SetKeyDown(key, true);
        foreach (var key in _presses) frame.PressKey(key);
        _presses.Clear();
        foreach (string text in _typed)
            for (int i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
                frame.Type(char.ConvertToUtf32(text, i));
        _typed.Clear();
        frame.SetMouse(_mouseX, _mouseY, _mouseDown, _mousePressed);
        _mousePressed = false;
        for (int i = 0; i < _gamepads.Length; i++) frame.Gamepad(i).CopyFrom(_gamepads[i]);
        frame.End();
        return frame;
    }
}
