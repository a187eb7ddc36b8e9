using System;
using gamekit;

namespace kestrow;

/// <summary>
/// Scrolls one sprite along one axis by dragging a finger: it follows the finger past a small threshold, keeps
/// moving with inertia after the release, stretches like a rubber band past the ends and eases back, snaps to a
/// step grid, scrolls step by step on button presses, and locks the screen's buttons while a drag is under way so
/// that lifting the finger over a button does not press it. One scroller drives one list at a time; the screens
/// share <see cref="KesDragUtil"/>'s and the overlays <see cref="KesSubStateDragUtil"/>'s.
/// </summary>
public sealed class KesDragScroller
{
    /// <summary>Easing back inside the limits and toward the snap target.</summary>
    public const double DRAG_LERP = 0.15;

    /// <summary>Easing of button scrolling and of a disabled drag.</summary>
    public const double SCROLLING_LERP = 0.2;

    /// <summary>Velocity kept per step inside the limits.</summary>
    public const double DRAG_INERTIA = 0.95;

    /// <summary>Inertia stops below this speed with a step grid (0.1 without one).</summary>
    public const double DRAG_INERTIA_MIN_SPEED = 10.0;

    /// <summary>Steps after a touch-down before the velocity is sampled.</summary>
    public const int DRAG_INERTIA_WAIT_FRAMES = 2;

    /// <summary>The drag threshold in units of screen height / 400.</summary>
    public const double DRAG_MIN_PIXELS = 32.0;

    // Velocity kept per step past a limit, and the finger's share of the movement there.
    const double OverscrollInertia = 0.75;
    const double OverscrollFollow = 0.25;

    // The countdown while the finger moves the list, and during inertia; above 10 the list is being dragged.
    const int DraggingFinger = 30;
    const int DraggingInertia = 21;
    const int DraggingThreshold = 10;
    const int SettleBelow = 19;

    public readonly KesDragAxis xAxis = new(false);
    public readonly KesDragAxis yAxis = new(true);

    /// <summary>The sprite being scrolled, or null.</summary>
    public KesSprite? target;

    /// <summary>The snap step (0: no grid).</summary>
    public double step;

    /// <summary>The target's offset from the step grid at init; the sprite is placed at offset + drag position.</summary>
    public double offset;

    /// <summary>The finger has passed the threshold.</summary>
    public bool started;

    /// <summary>The countdown: 30 while the finger moves the list, 21 during inertia.</summary>
    public int dragging;

    /// <summary>A button scroll toward the target position is running.</summary>
    public bool scrolling;

    /// <summary>Starts controlling <paramref name="sprite"/> along x between the limits, with snap step <paramref name="stepSize"/> (0: none).</summary>
    public void dragXInit(KesSprite sprite, double minX, double maxX, double stepSize) => init(xAxis, sprite, minX, maxX, stepSize);

    public void dragYInit(KesSprite sprite, double minY, double maxY, double stepSize) => init(yAxis, sprite, minY, maxY, stepSize);

    void init(KesDragAxis a, KesSprite sprite, double min, double max, double stepSize)
    {
        double position = a.vertical ? sprite.y : sprite.x;
        offset = stepSize == 0 ? 0 : position - stepSize * round(position / stepSize);
        a.inertiaMinSpeed = stepSize == 0 ? 0.1 : DRAG_INERTIA_MIN_SPEED;
        a.inertiaWaitFrames = 0;
        position -= offset;
        setPosition(a, sprite, position);
        target = sprite;
        a.drag = a.target = a.start = position;
        a.input = 0;
        a.velocity = 0;
        step = stepSize;
        started = false;
        scrolling = false;
        a.min = min - offset;
        a.max = max - offset;
    }

    /// <summary>One logic step along x; <paramref name="disableNewDrag"/> lets a running scroll finish but ignores the finger.</summary>
    public void dragXUpdate(bool disableNewDrag, double dragMinPixels) => update(xAxis, disableNewDrag, dragMinPixels);

    public void dragYUpdate(bool disableNewDrag, double dragMinPixels) => update(yAxis, disableNewDrag, dragMinPixels);

    void update(KesDragAxis a, bool disableNewDrag, double dragMinPixels)
    {
        KesSprite? sprite = target;
        if (sprite == null)
            return;
        double screenHeight = Gk.height;
        GkCamera? camera = cameraOf(sprite);

        GkTouch? finger = Gk.input.touches.Count > 0 ? Gk.input.touches[0] : null;
        bool justPressed = false, inside = false, down = false;
        if (finger == null)
        {
            started = false;
        }
        else
        {
            justPressed = finger.justPressed;
            down = finger.pressed;
            inside = camera == null || inView(finger, camera);
        }

        if (disableNewDrag)
        {
            a.velocity = 0;
            a.drag += (a.target - a.drag) * SCROLLING_LERP;
        }
        else if (scrolling && !(justPressed && inside))
        {
            a.velocity = 0;
            if (Math.Abs(a.target - a.drag) < 1)
                scrolling = false;
            else
                a.drag += (a.target - a.drag) * SCROLLING_LERP;
        }
        else
        {
            scrolling = false;
            if (finger != null && down)
                follow(a, finger, justPressed, inside, screenHeight, dragMinPixels);
            else
                release(a);
            lockButtons(a, finger != null && down, screenHeight);
            settle(a);
        }

        double q = (camera == null ? 0 : a.vertical ? camera.height : camera.width) * OverscrollFollow;
        a.drag = Math.Clamp(a.drag, a.min - q, Math.Max(a.min - q, a.max + q));
        setPosition(a, sprite, offset + a.drag);
        if (a.inertiaWaitFrames > 0)
            a.inertiaWaitFrames--;
    }

    void follow(KesDragAxis a, GkTouch finger, bool justPressed, bool inside, double screenHeight, double dragMinPixels)
    {
        double input = a.vertical ? finger.screenY : finger.screenX;
        if (justPressed)
            a.inertiaWaitFrames = DRAG_INERTIA_WAIT_FRAMES;
        if ((inside && justPressed) || (!inside && dragging == 0) || (!inside && justPressed))
        {
            sample(a, input);
            a.input = a.start = input;
            return;
        }
        if (started)
        {
            double moved = a.input - input;
            if (a.drag < a.min || a.drag > a.max)
                moved *= OverscrollFollow;
            a.drag += moved;
            if (dragging > 0 || input != a.input)
                dragging = DraggingFinger;
            sample(a, input);
            a.input = input;
        }
        else if (Math.Abs(a.start - input) > screenHeight / 400 * dragMinPixels)
        {
            started = true;
            a.input = a.start = input;
        }
    }

    void release(KesDragAxis a)
    {
        if (Math.Abs(a.velocity) > a.inertiaMinSpeed)
        {
            dragging = DraggingInertia;
            a.drag += a.velocity;
            a.input = a.target = a.start = a.drag;
            a.velocity *= a.drag < a.min || a.drag > a.max ? OverscrollInertia : DRAG_INERTIA;
        }
        else if (step != 0)
        {
            a.target = Math.Clamp(step * round(a.drag / step), a.min, Math.Max(a.min, a.max));
        }
    }

    /// <summary>The finger's movement over the last frame, taken once per frame pass and not right after a touch-down.</summary>
    static void sample(KesDragAxis a, double input)
    {
        if (KesRegistry.firstUpdate && a.inertiaWaitFrames == 0)
            a.velocity = a.input - input;
    }

    /// <summary>
    /// Buttons are locked (1) while a drag has moved the finger more than 5% of the screen height from its anchor,
    /// and free again when the drag ends. A lock of 2 is the screen's own and is left alone.
    /// </summary>
    void lockButtons(KesDragAxis a, bool fingerDown, double screenHeight)
    {
        bool ended = dragging <= 0;
        if (!ended)
        {
            dragging--;
            ended = !fingerDown;
        }
        if (KesRegistry.disableButtons == 2)
            return;
        if (ended)
            KesRegistry.disableButtons = 0;
        else if (Math.Abs(a.start - a.input) > screenHeight * 0.05)
            KesRegistry.disableButtons = 1;
    }

    void settle(KesDragAxis a)
    {
        if (dragging > SettleBelow)
            return;
        if (a.drag < a.min)
            a.drag += (a.min - a.drag) * DRAG_LERP;
        else if (a.drag > a.max)
            a.drag += (a.max - a.drag) * DRAG_LERP;
        else if (offset != 0)
            a.drag += (a.target - a.drag) * DRAG_LERP;
    }

    // ---- button scrolling ----

    public void scrollLeft() => scrollBy(xAxis, -1);
    public void scrollRight() => scrollBy(xAxis, 1);
    public void scrollUp() => scrollBy(yAxis, -1);
    public void scrollDown() => scrollBy(yAxis, 1);

    void scrollBy(KesDragAxis a, int direction)
    {
        if (direction < 0 ? a.drag > a.min - 1 : a.drag < a.max + 1)
        {
            scrolling = true;
            a.target = step * round(a.drag / step) + direction * step;
        }
    }

    /// <summary>Goes to step <paramref name="number"/> (1-based): at once with <paramref name="snap"/>, else by scrolling.</summary>
    public bool scrollToX(int number, bool snap) => scrollTo(xAxis, number, snap);

    public bool scrollToY(int number, bool snap) => scrollTo(yAxis, number, snap);

    bool scrollTo(KesDragAxis a, int number, bool snap)
    {
        a.target = round(a.min + step * Math.Max(0, number - 1));
        if (snap)
        {
            scrolling = false;
            a.drag = a.target;
            update(a, false, DRAG_MIN_PIXELS);
            return true;
        }
        scrolling = true;
        return Math.Abs(a.drag - a.target) < step * 0.25;
    }

    /// <summary>The current step number (1-based).</summary>
    public int getStepX() => stepOf(xAxis);

    public int getStepY() => stepOf(yAxis);

    int stepOf(KesDragAxis a) => (int)round(Math.Max(0, a.drag - a.min) / step) + 1;

    /// <summary>The position is more than 5% of the screen height from its target.</summary>
    public bool isXScrolling() => Math.Abs(xAxis.target - xAxis.drag) > Gk.height * 0.05;

    public bool isYScrolling() => Math.Abs(yAxis.target - yAxis.drag) > Gk.height * 0.05;

    public bool isDragging() => dragging > DraggingThreshold;

    public double stepSize => step;

    /// <summary>Reads the drag position; a value written past a limit is stored one unit past it.</summary>
    public double dragX
    {
        get => xAxis.drag;
        set => xAxis.drag = limited(xAxis, value);
    }

    public double dragY
    {
        get => yAxis.drag;
        set => yAxis.drag = limited(yAxis, value);
    }

    static double limited(KesDragAxis a, double value) => value > a.max ? a.max + 1 : value < a.min ? a.min - 1 : value;

    /// <summary>Back to no target, not scrolling, nothing dragged.</summary>
    public void reset()
    {
        target = null;
        step = offset = 0;
        started = scrolling = false;
        dragging = 0;
        xAxis.reset();
        yAxis.reset();
    }

    static GkCamera? cameraOf(KesSprite sprite)
    {
        if (sprite.mainCamera != null)
            return sprite.mainCamera;
        var cameras = sprite.cameras;
        return cameras.Count > 0 ? cameras[0] : null;
    }

    static readonly GkPoint _world = new();

    static bool inView(GkTouch finger, GkCamera camera)
    {
        finger.getWorldPosition(camera, _world);
        return _world.x >= camera.scroll.x && _world.x < camera.scroll.x + camera.viewWidth &&
               _world.y >= camera.scroll.y && _world.y < camera.scroll.y + camera.viewHeight;
    }

    static void setPosition(KesDragAxis a, KesSprite sprite, double value)
    {
        if (a.vertical)
            sprite.y = value;
        else
            sprite.x = value;
    }

    /// <summary>The game's rounding to an integer: halves go up.</summary>
    static double round(double value) => Math.Floor(value + 0.5);
}
