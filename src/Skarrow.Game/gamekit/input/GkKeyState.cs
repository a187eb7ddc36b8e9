using System;
using System.Collections.Generic;

namespace gamekit;

/// <summary>
/// Key states by key code, as the logic sees them: held, pressed in this step, released in this step. The host's
/// key events are queued and taken in at each <see cref="update"/>, at most one change per key per step, so a
/// key pressed and released between two steps is pressed in one step and released in the next.
/// </summary>
public sealed class GkKeyState
{
    const sbyte JustReleased = -1;
    const sbyte Pressed = 1;
    const sbyte JustPressed = 2;

    readonly Dictionary<int, sbyte> _status = new();
    readonly HashSet<int> _down = new();
    readonly List<(int code, bool down)> _queue = new();
    readonly List<int> _changed = new();

    /// <summary>The host saw the key go down. A repeat while it is down changes nothing.</summary>
    public void keyDown(int code)
    {
        if (_down.Add(code))
            _queue.Add((code, true));
    }

    /// <summary>The host saw the key go up. A key that is not down has nothing to release.</summary>
    public void keyUp(int code)
    {
        if (_down.Remove(code))
            _queue.Add((code, false));
    }

    /// <summary>Moves on one step: last step's presses become holds, last step's releases are over, and queued events come in.</summary>
    public void update()
    {
        foreach (int code in _changed)
        {
            if (_status.TryGetValue(code, out sbyte s))
            {
                if (s == JustPressed)
                    _status[code] = Pressed;
                else if (s == JustReleased)
                    _status.Remove(code);
            }
        }
        _changed.Clear();

        // One change per key per step; a key's later events wait (in order) for the next steps.
        int kept = 0;
        for (int i = 0; i < _queue.Count; i++)
        {
            (int code, bool down) e = _queue[i];
            _status.TryGetValue(e.code, out sbyte s);
            if (s == JustPressed || s == JustReleased)
            {
                _queue[kept++] = e;
                continue;
            }
            _status[e.code] = e.down ? JustPressed : JustReleased;
            _changed.Add(e.code);
        }
        _queue.RemoveRange(kept, _queue.Count - kept);
    }

    /// <summary>Forgets every key: nothing is held, pressed or released, and keys still down will not count as released.</summary>
    public void reset()
    {
        _status.Clear();
        _down.Clear();
        _queue.Clear();
        _changed.Clear();
    }

    /// <summary>The key is held (it may have gone down in this step).</summary>
    public bool pressed(int code) => _status.TryGetValue(code, out sbyte s) && s > 0;

    /// <summary>The key went down in this step.</summary>
    public bool justPressed(int code) => _status.TryGetValue(code, out sbyte s) && s == JustPressed;

    /// <summary>The key came up in this step.</summary>
    public bool justReleased(int code) => _status.TryGetValue(code, out sbyte s) && s == JustReleased;

    public bool anyPressed(ReadOnlySpan<int> codes)
    {
        foreach (int code in codes)
            if (pressed(code))
                return true;
        return false;
    }

    public bool anyJustPressed(ReadOnlySpan<int> codes)
    {
        foreach (int code in codes)
            if (justPressed(code))
                return true;
        return false;
    }

    public bool anyJustReleased(ReadOnlySpan<int> codes)
    {
        foreach (int code in codes)
            if (justReleased(code))
                return true;
        return false;
    }

    /// <summary>Some key, whichever, came up in this step.</summary>
    public bool anyJustReleased()
    {
        foreach (int code in _changed)
            if (justReleased(code))
                return true;
        return false;
    }
}
