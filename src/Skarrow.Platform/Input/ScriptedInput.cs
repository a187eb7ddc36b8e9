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
    private readonly List<TouchPoint> _touches = new();
    private float _mouseX, _mouseY;
    private bool _mouseDown, _mousePressed;

    public ScriptedInput()
    {
        for (int i = 0; i < _gamepads.Length; i++) _gamepads[i] = new GamepadState();
    }

    public InputFrame Current => _frame;

    /// <summary>Whether the machine has a mouse; true unless a test takes it away.</summary>
    public bool MouseConnected { get; set; } = true;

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

    /// <summary>A finger goes down: the next poll reports it as began, later ones as stationary until it moves or ends.</summary>
    public void BeginTouch(int id, float x, float y)
    {
        if (IndexOfTouch(id) >= 0) throw new InvalidOperationException($"touch {id} is already down");
        _touches.Add(new TouchPoint(id, x, y, TouchPhase.Began));
    }

    /// <summary>The finger moves: the next poll reports it as moved.</summary>
    public void MoveTouch(int id, float x, float y) => _touches[TouchAt(id)] = new TouchPoint(id, x, y, TouchPhase.Moved);

    /// <summary>The finger comes up: the next poll reports it as ended (or cancelled), and after that it is gone.</summary>
    public void EndTouch(int id, bool cancelled = false)
    {
        int at = TouchAt(id);
        _touches[at] = _touches[at] with { Phase = cancelled ? TouchPhase.Cancelled : TouchPhase.Ended };
    }

    /// <summary>The finger drops out of the device's list without ever being reported as ended.</summary>
    public void LoseTouch(int id) => _touches.RemoveAt(TouchAt(id));

    /// <summary>The readings gamepad <paramref name="index"/> gives from the next poll on; change them freely.</summary>
    public GamepadState Gamepad(int index)
    {
        if ((uint)index >= InputFrame.GamepadCount) throw new ArgumentOutOfRangeException(nameof(index), index, "gamepads are numbered 0 to 3");
        return _gamepads[index];
    }

    private int IndexOfTouch(int id) => _touches.FindIndex(t => t.Id == id);

    private int TouchAt(int id)
    {
        int at = IndexOfTouch(id);
        if (at < 0) throw new InvalidOperationException($"touch {id} is not down");
        return at;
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
        for (int i = 0; i < _touches.Count; i++) frame.AddTouch(_touches[i]);
        for (int i = _touches.Count - 1; i >= 0; i--)
        {
            var touch = _touches[i];
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled) _touches.RemoveAt(i);
            else _touches[i] = touch with { Phase = TouchPhase.Stationary };
        }
        if (MouseConnected) frame.SetMouse(_mouseX, _mouseY, _mouseDown, _mousePressed);
        _mousePressed = false;
        for (int i = 0; i < _gamepads.Length; i++) frame.Gamepad(i).CopyFrom(_gamepads[i]);
        frame.End();
        return frame;
    }
}
