using System;
using System.Collections.Generic;
using System.Text;

namespace Skarrow.Platform.Input;

/// <summary>
/// What the input devices said in one engine frame. The same instance is refilled by every poll, so
/// reading it allocates nothing. A press is latched: a key or button that went down and up again between
/// two polls still reads held (and pressed) in the next frame, so no short tap is lost.
/// </summary>
public sealed class InputFrame
{
    public const int GamepadCount = 4;

    private const int KeySlots = (int)Key.Menu + 1;

    private readonly bool[] _held = new bool[KeySlots];
    private readonly bool[] _pressed = new bool[KeySlots];
    private readonly GamepadState[] _gamepads = new GamepadState[GamepadCount];
    private readonly StringBuilder _typing = new();
    private readonly List<TouchPoint> _touches = new();
    private string _typed = "";

    internal InputFrame()
    {
        for (int i = 0; i < GamepadCount; i++) _gamepads[i] = new GamepadState();
    }

    /// <summary>Counts polls: 1 in the first polled frame.</summary>
    public long Number { get; private set; }

    /// <summary>The key is down, or went down since the previous frame.</summary>
    public bool IsKeyHeld(Key key) => InRange(key) && _held[(int)key];

    /// <summary>The key went down since the previous frame (even when it is already up again).</summary>
    public bool WasKeyPressed(Key key) => InRange(key) && _pressed[(int)key];

    /// <summary>
    /// Text typed since the previous frame, "" when none. Backspace, Enter and Tab appear as U+0008, CR and
    /// Tab, also when the key repeats while held.
    /// </summary>
    public string TypedText => _typed;

    /// <summary>A mouse was read this frame; without one its position is (0, 0) and it is never held.</summary>
    public bool HasMouse { get; private set; }

    /// <summary>Mouse position in window pixels, origin at the top left.</summary>
    public float MouseX { get; private set; }

    public float MouseY { get; private set; }

    /// <summary>The left button is down, or went down since the previous frame.</summary>
    public bool MouseHeld { get; private set; }

    /// <summary>The left button went down since the previous frame.</summary>
    public bool MousePressed { get; private set; }

    /// <summary>
    /// Every finger on the touch screen this frame, in the device's order, the ones that came up since the
    /// previous frame included (phase ended or cancelled). Empty on a machine without a touch screen.
    /// </summary>
    public IReadOnlyList<TouchPoint> Touches => _touches;

    /// <summary>Gamepad 0..3.</summary>
    public GamepadState Gamepad(int index)
    {
        if ((uint)index >= GamepadCount) throw new ArgumentOutOfRangeException(nameof(index), index, "gamepads are numbered 0 to 3");
        return _gamepads[index];
    }

    public bool AnyGamepadConnected
    {
        get
        {
            foreach (var pad in _gamepads)
                if (pad.Connected) return true;
            return false;
        }
    }

    // ---- filled by the input devices ----

    internal void Begin()
    {
        Number++;
        Array.Clear(_held);
        Array.Clear(_pressed);
        _typing.Clear();
        _touches.Clear();
        HasMouse = false;
        MouseX = MouseY = 0;
        MouseHeld = MousePressed = false;
    }

    /// <summary>Records whether the key is down now; call before the frame's presses.</summary>
    internal void SetKeyDown(Key key, bool down)
    {
        if (InRange(key)) _held[(int)key] = down;
    }

    /// <summary>
    /// Records a key press from the device's press queue: the key reads held this frame even when it is
    /// up again already. Adds the key's control character, if any.
    /// </summary>
    internal void PressKey(Key key)
    {
        if (!InRange(key)) return;
        _held[(int)key] = true;
        _pressed[(int)key] = true;
        TypeControl(key);
    }

    /// <summary>Adds the control character that a key types (Backspace, Enter, Tab); others add nothing.</summary>
    internal void TypeControl(Key key)
    {
        char control = ControlCharacter(key);
        if (control != '\0') _typing.Append(control);
    }

    internal void Type(int codepoint)
    {
        // Characters below space come only from the key presses above; the window system never types them.
        if (codepoint < 0x20 || codepoint == 0x7F || !Rune.IsValid(codepoint)) return;
        Span<char> units = stackalloc char[2];
        int count = new Rune(codepoint).EncodeToUtf16(units);
        _typing.Append(units[..count]);
    }

    internal void AddTouch(TouchPoint touch) => _touches.Add(touch);

    internal void SetMouse(float x, float y, bool down, bool pressed)
    {
        HasMouse = true;
        MouseX = x;
        MouseY = y;
        MouseHeld = down || pressed;
        MousePressed = pressed;
    }

    internal void End() => _typed = _typing.Length == 0 ? "" : _typing.ToString();

    internal static char ControlCharacter(Key key) => key switch
    {
        Key.Backspace => '\b',
        Key.Enter or Key.KeypadEnter => '\r',
        Key.Tab => '\t',
        _ => '\0',
    };

    private static bool InRange(Key key) => (uint)key < KeySlots;
}
