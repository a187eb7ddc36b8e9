using System.Collections.Generic;

namespace gamekit;

/// <summary>
/// The input front end. The host feeds it plain events between steps (touches with id and game-screen
/// position, key codes, the back key, the hovering mouse); each logic step takes them in at once in
/// <see cref="update"/>, so a whole step sees one consistent input state.
/// </summary>
public sealed class GkInput
{
    /// <summary>The back key's code in <see cref="android"/>.</summary>
    public const int BACK_KEY = 27;

    enum TouchEventKind
    {
        Begin,
        Move,
        End,
    }

    readonly List<GkTouch> _touches = new();
    readonly List<GkTouch> _pool = new();
    readonly List<GkSwipe> _swipes = new();
    readonly List<(TouchEventKind kind, int id, double x, double y)> _touchQueue = new();
    readonly List<int> _heldBack = new();

    /// <summary>The keyboard, by display key code.</summary>
    public GkKeyState keys { get; } = new();

    /// <summary>The device keys: the back key (27).</summary>
    public GkKeyState android { get; } = new();

    /// <summary>The touches of this step in the order they went down; a released touch stays for the step it came up in.</summary>
    public IReadOnlyList<GkTouch> touches => _touches;

    /// <summary>The strokes of the touches that came up in this step.</summary>
    public IReadOnlyList<GkSwipe> swipes => _swipes;

    /// <summary>Where a mouse hovers over the game screen.</summary>
    public GkPointer hover { get; } = new();

    public void keyDown(int code) => keys.keyDown(code);

    public void keyUp(int code) => keys.keyUp(code);

    public void backKeyDown() => android.keyDown(BACK_KEY);

    public void backKeyUp() => android.keyUp(BACK_KEY);

    public void touchBegin(int id, double x, double y) => _touchQueue.Add((TouchEventKind.Begin, id, x, y));

    public void touchMove(int id, double x, double y) => _touchQueue.Add((TouchEventKind.Move, id, x, y));

    public void touchEnd(int id, double x, double y) => _touchQueue.Add((TouchEventKind.End, id, x, y));

    public void hoverMove(double x, double y) => hover.setScreenPosition(x, y);

    /// <summary>How many steps have taken in input; readings that must hold still within one step compare it.</summary>
    public int stepNumber { get; private set; }

    /// <summary>Takes in everything the host reported since the last step.</summary>
    public void update()
    {
        stepNumber++;
        keys.update();
        android.update();
        updateTouches();
    }

    /// <summary>Forgets all input: no key or touch is held, pressed or released, and nothing queued is kept.</summary>
    public void reset()
    {
        keys.reset();
        android.reset();
        foreach (GkTouch touch in _touches)
            _pool.Add(touch);
        _touches.Clear();
        _touchQueue.Clear();
        _swipes.Clear();
    }

    void updateTouches()
    {
        _swipes.Clear();
        for (int i = _touches.Count - 1; i >= 0; i--)
        {
            GkTouch touch = _touches[i];
            if (touch.state == GkTouch.JustReleasedState)
            {
                _touches.RemoveAt(i);
                _pool.Add(touch);
            }
            else if (touch.state == GkTouch.JustPressedState)
            {
                touch.state = GkTouch.PressedState;
            }
        }

        // A touch changes state at most once per step (down, or up); its later events, moves included, wait
        // in order for the next steps, so a tap shorter than a step is still seen going down and then up.
        _heldBack.Clear();
        int kept = 0;
        for (int i = 0; i < _touchQueue.Count; i++)
        {
            var e = _touchQueue[i];
            if (_heldBack.Contains(e.id))
            {
                _touchQueue[kept++] = e;
                continue;
            }
            GkTouch? touch = find(e.id);
            if (touch != null && touch.state != GkTouch.PressedState && e.kind != TouchEventKind.Move)
            {
                _heldBack.Add(e.id);
                _touchQueue[kept++] = e;
                continue;
            }
            switch (e.kind)
            {
                case TouchEventKind.Begin:
                    if (touch == null)
                        begin(e.id, e.x, e.y);
                    else
                        touch.setScreenPosition(e.x, e.y); // a second begin of a held touch is a move
                    break;
                case TouchEventKind.Move:
                    if (touch != null && touch.state > 0)
                        touch.setScreenPosition(e.x, e.y);
                    break;
                case TouchEventKind.End:
                    if (touch != null)
                        end(touch, e.x, e.y);
                    break;
            }
        }
        _touchQueue.RemoveRange(kept, _touchQueue.Count - kept);
    }

    GkTouch? find(int id)
    {
        foreach (GkTouch touch in _touches)
            if (touch.touchPointID == id)
                return touch;
        return null;
    }

    void begin(int id, double x, double y)
    {
        GkTouch touch;
        if (_pool.Count > 0)
        {
            touch = _pool[^1];
            _pool.RemoveAt(_pool.Count - 1);
        }
        else
        {
            touch = new GkTouch();
        }
        touch.touchPointID = id;
        touch.state = GkTouch.JustPressedState;
        touch.justPressedScreenX = x;
        touch.justPressedScreenY = y;
        touch.setScreenPosition(x, y);
        _touches.Add(touch);
    }

    void end(GkTouch touch, double x, double y)
    {
        touch.setScreenPosition(x, y);
        touch.state = GkTouch.JustReleasedState;
        _swipes.Add(new GkSwipe(touch.touchPointID, touch.justPressedScreenX, touch.justPressedScreenY, x, y));
    }
}
