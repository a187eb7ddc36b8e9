using System;
using System.Collections.Generic;
using vuz;

namespace gamekit;

/// <summary>
/// A view onto the world: a rectangle of the game screen, a zoom and a scroll point (the world position at the
/// view's top-left corner). Each step it follows its target (locked on), keeps its scroll inside the scroll
/// limits and runs its flash and shake; each draw it shows what the state's objects drew through it, with its
/// background colour, alpha, angle and flash.
/// <para>
/// On the display tree a camera is <see cref="screen"/>, a child of the game object placed at the view's rectangle
/// and clipped to it, which carries the camera's alpha. Within it, from the back:
/// 1. the background fill (<see cref="screen"/>'s own graphics);
/// 2. <see cref="display"/>, the camera's display sprite, with its origin at the view's centre, scaled by the zoom
///    and turned by the angle: first its own graphics (free for the state: a sky backdrop draws here), then its
///    children in the order they were added (vector sprites), then, always last, <see cref="tiles"/>, the tiles of
///    every sprite drawn through the camera in draw order, in the view's top-left coordinates;
/// 3. the flash (<see cref="fx"/>), over everything the camera shows.
/// </para>
/// </summary>
public class GkCamera : GkBasic
{
    /// <summary>Zoom of cameras made without one (the game's zoom).</summary>
    public static double defaultZoom = 1;

    /// <summary>Position of the view on the game screen, in game pixels.</summary>
    public double x;
    public double y;

    /// <summary>Size of the view on the game screen, in game pixels.</summary>
    public int width;
    public int height;

    /// <summary>Game pixels per world pixel: the view shows <see cref="viewWidth"/> x <see cref="viewHeight"/> of the world.</summary>
    public double zoom;

    /// <summary>World position shown at the view's top-left corner.</summary>
    public GkPoint scroll = new();

    /// <summary>The object the view follows, or null.</summary>
    public GkObject? target;

    /// <summary>Share of the way to the target covered per step; 1 is locked on.</summary>
    public double followLerp = 1;

    /// <summary>Scroll limits in world pixels: the view stays between the minimum and maximum; null leaves that side open.</summary>
    public double? minScrollX;
    public double? maxScrollX;
    public double? minScrollY;
    public double? maxScrollY;

    /// <summary>Background as 0xAARRGGBB, filled behind everything the camera shows (alpha 0: no fill).</summary>
    public uint bgColor = 0xFF000000;

    /// <summary>Whether the background fill blends with what lies under the camera or replaces it.</summary>
    public bool useBgAlphaBlending;

    /// <summary>Degrees the whole view is turned about its centre.</summary>
    public double angle;

    /// <summary>Sprites that do not choose for themselves draw at whole pixels through this camera.</summary>
    public bool pixelPerfectRender;

    /// <summary>
    /// The flash fills the camera's background, under what the camera draws, instead of over it: a camera that
    /// draws an interface over a world lights the world with it and leaves the interface as it is.
    /// </summary>
    public bool flashUnderDrawing;

    double _alpha = 1;
    bool _antialiasing;

    uint _flashColor;
    double _flashDuration;
    double _flashAlpha;
    Action? _flashComplete;

    double _shakeIntensity;
    double _shakeDuration;
    Action? _shakeComplete;

    /// <summary>Where the shake has moved the view on the game screen in this step, in game pixels.</summary>
    public readonly GkPoint shakeOffset = new();

    // The tile batches of this draw, in draw order; the items are reused from draw to draw.
    readonly List<GkDrawTilesItem> _batches = new();
    int _batchCount;

    /// <summary>The camera on the game screen: at the view's rectangle, clipped to it, with the camera's alpha; its graphics hold the background.</summary>
    public readonly Sprite screen = new();

    /// <summary>The camera's display sprite: origin at the view's centre, scaled by the zoom, turned by the angle.</summary>
    public readonly Sprite display = new();

    /// <summary>The sprites' tiles, the last child of <see cref="display"/>, placed at the view's top-left corner.</summary>
    public readonly Shape tiles = new();

    /// <summary>The flash, over everything else of the camera.</summary>
    public readonly Shape fx = new();

    /// <param name="width">0 takes the game width.</param>
    /// <param name="height">0 takes the game height.</param>
    /// <param name="zoom">0 takes <see cref="defaultZoom"/>.</param>
    public GkCamera(double x = 0, double y = 0, int width = 0, int height = 0, double zoom = 0)
    {
        this.x = x;
        this.y = y;
        this.width = width > 0 ? width : Gk.width;
        this.height = height > 0 ? height : Gk.height;
        this.zoom = zoom > 0 ? zoom : defaultZoom;
        screen.addChild(display);
        screen.addChild(fx);
        display.addChild(tiles);
        updateDisplay();
    }

    /// <summary>Width of the world the view shows, in world pixels.</summary>
    public double viewWidth => width / zoom;

    /// <summary>Height of the world the view shows, in world pixels.</summary>
    public double viewHeight => height / zoom;

    /// <summary>Multiplies everything the camera shows, 0..1 (values outside are kept inside).</summary>
    public double alpha
    {
        get => _alpha;
        set => _alpha = double.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    /// <summary>Smoothing of what the camera shows, and the default of sprites drawn through it.</summary>
    public bool antialiasing
    {
        get => _antialiasing;
        set => SetAntialiasing(value);
    }

    /// <summary>Stores the antialiasing flag and returns it.</summary>
    public virtual bool SetAntialiasing(bool value)
    {
        _antialiasing = value;
        return value;
    }

    /// <summary>Strength of the running flash, 1 at its start falling to 0; 0 when none runs.</summary>
    public double flashAlpha => _flashAlpha;

    /// <summary>The colour of the last flash, 0xAARRGGBB.</summary>
    public uint flashColor => _flashColor;

    /// <summary>A shake is running.</summary>
    public bool shaking => _shakeDuration > 0;

    /// <summary>Turns a game-screen position into the world position this camera shows there.</summary>
    public virtual GkPoint screenToWorld(double screenX, double screenY, GkPoint result) =>
        result.set((screenX - x) / zoom + scroll.x, (screenY - y) / zoom + scroll.y);

    /// <summary>Follows <paramref name="newTarget"/> locked on: the view's centre sits on the target's position. Null stops following.</summary>
    public void follow(GkObject? newTarget, double lerp = 1)
    {
        target = newTarget;
        followLerp = lerp;
    }

    /// <summary>Sets the four scroll limits (null leaves a side open).</summary>
    public void setScrollBounds(double? minX, double? maxX, double? minY, double? maxY)
    {
        minScrollX = minX;
        maxScrollX = maxX;
        minScrollY = minY;
        maxScrollY = maxY;
    }

    /// <summary>Keeps the view inside the world rectangle (x, y, width, height).</summary>
    public void setScrollBoundsRect(double x, double y, double width, double height) =>
        setScrollBounds(x, x + width, y, y + height);

    /// <summary>One step: the follow, the scroll limits, the flash and the shake.</summary>
    public override void update()
    {
        if (target != null)
            updateFollow();
        updateScroll();
        updateFlash(Gk.elapsed);
        updateShake(Gk.elapsed);
    }

    /// <summary>Moves the scroll toward the target: scroll = target position - half the view.</summary>
    public virtual void updateFollow()
    {
        if (target == null)
            return;
        scroll.x += (target.x - viewWidth / 2 - scroll.x) * followLerp;
        scroll.y += (target.y - viewHeight / 2 - scroll.y) * followLerp;
    }

    /// <summary>Keeps the view inside the scroll limits; where the world is smaller than the view the maximum wins.</summary>
    public virtual void updateScroll()
    {
        scroll.x = bound(scroll.x, minScrollX, maxScrollX - viewWidth);
        scroll.y = bound(scroll.y, minScrollY, maxScrollY - viewHeight);
    }

    static double bound(double value, double? min, double? max)
    {
        if (min.HasValue && value < min.Value)
            value = min.Value;
        if (max.HasValue && value > max.Value)
            value = max.Value;
        return value;
    }

    /// <summary>
    /// Fills the view with <paramref name="color"/> (0xAARRGGBB) that fades out over <paramref name="duration"/>
    /// seconds; an alpha byte of 0 counts as opaque. A running flash is kept unless <paramref name="force"/>.
    /// </summary>
    public void flash(uint color = 0xFFFFFFFF, double duration = 1, Action? onComplete = null, bool force = false)
    {
        if (!force && _flashAlpha > 0)
            return;
        _flashColor = color;
        _flashDuration = duration > 0 ? duration : 0.000001;
        _flashComplete = onComplete;
        _flashAlpha = 1;
    }

    /// <summary>
    /// Shakes the view on the game screen for <paramref name="duration"/> seconds, by up to
    /// <paramref name="intensity"/> of its size each way. A running shake is replaced unless <paramref name="force"/> is false.
    /// </summary>
    public void shake(double intensity = 0.05, double duration = 0.5, Action? onComplete = null, bool force = true)
    {
        if (!force && shaking)
            return;
        _shakeIntensity = intensity;
        _shakeDuration = duration;
        _shakeComplete = onComplete;
        shakeOffset.set(0, 0);
    }

    /// <summary>Ends the flash and the shake at once, without their callbacks.</summary>
    public void stopFX()
    {
        _flashAlpha = 0;
        _flashComplete = null;
        _shakeDuration = 0;
        _shakeComplete = null;
        shakeOffset.set(0, 0);
    }

    void updateFlash(double elapsed)
    {
        if (_flashAlpha <= 0)
            return;
        _flashAlpha -= elapsed / _flashDuration;
        if (_flashAlpha > GkTime.EPSILON)
            return;
        _flashAlpha = 0;
        Action? done = _flashComplete;
        _flashComplete = null;
        done?.Invoke();
    }

    void updateShake(double elapsed)
    {
        if (_shakeDuration <= 0)
            return;
        _shakeDuration -= elapsed;
        if (_shakeDuration > GkTime.EPSILON)
        {
            double dx = _shakeIntensity * width;
            double dy = _shakeIntensity * height;
            shakeOffset.set(Gk.random.number(-dx, dx), Gk.random.number(-dy, dy));
            return;
        }
        _shakeDuration = 0;
        shakeOffset.set(0, 0);
        Action? done = _shakeComplete;
        _shakeComplete = null;
        done?.Invoke();
    }

    /// <summary>Tile batches of the current draw.</summary>
    public int batchCount => _batchCount;

    /// <summary>The tile batch at a position of the current draw (0 = drawn first).</summary>
    public GkDrawTilesItem getBatch(int index)
    {
        if ((uint)index >= (uint)_batchCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The camera has {_batchCount} batches in this draw.");
        return _batches[index];
    }

    /// <summary>
    /// The batch a sprite's tile goes into: the last one when it has the same graphic, colour flag, blend and
    /// smoothing, else a new one after it. Tiles keep the order in which they are drawn.
    /// </summary>
    public GkDrawTilesItem startQuadBatch(GkGraphic graphic, bool colored, string? blend, bool antialiasing)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        if (_batchCount > 0)
        {
            GkDrawTilesItem last = _batches[_batchCount - 1];
            if (last.matches(graphic, colored, blend, antialiasing))
                return last;
        }
        if (_batchCount == _batches.Count)
            _batches.Add(new GkDrawTilesItem());
        GkDrawTilesItem item = _batches[_batchCount++];
        item.begin(graphic, colored, blend, antialiasing);
        return item;
    }

    /// <summary>Empties the tile batches (the start of every draw).</summary>
    public void clearDrawStack()
    {
        for (int i = 0; i < _batchCount; i++)
            _batches[i].reset();
        _batchCount = 0;
    }

    /// <summary>
    /// Fills the view with <paramref name="color"/> (0xRRGGBB) at <paramref name="fxAlpha"/>, into
    /// <paramref name="graphics"/> (the background when null). The fill is drawn over what lies beneath it in either
    /// case; <paramref name="blendAlpha"/> is kept for callers that pass it.
    /// </summary>
    public virtual void fill(int color, bool blendAlpha = true, double fxAlpha = 1, Graphics? graphics = null)
    {
        if (fxAlpha <= 0)
            return;
        Graphics target = graphics ?? screen.graphics;
        target.beginFill(color & 0xFFFFFF, Math.Min(fxAlpha, 1));
        target.drawRect(0, 0, width, height);
        target.endFill();
    }

    /// <summary>Called before the state draws, on every camera that exists and is visible: empties the batches and the pictures, fills the background.</summary>
    public virtual void beginDraw()
    {
        clearDrawStack();
        screen.graphics.clear();
        tiles.graphics.clear();
        fx.graphics.clear();
        uint bgAlpha = bgColor >> 24;
        if (bgAlpha > 0)
            fill((int)(bgColor & 0xFFFFFF), useBgAlphaBlending, bgAlpha / 255.0);
    }

    /// <summary>Called after the state has drawn, on every camera that exists and is visible: the tiles go to the display, then the flash.</summary>
    public virtual void endDraw()
    {
        Graphics g = tiles.graphics;
        for (int i = 0; i < _batchCount; i++)
        {
            GkDrawTilesItem item = _batches[i];
            if (item.graphic?.bitmap != null && item.count > 0)
                g.drawTiles(item.graphic.tilesheet, item.data, item.antialiasing, item.flags, item.count);
        }
        if (_flashAlpha > 0)
        {
            // A colour given without alpha flashes opaque.
            uint a = _flashColor >> 24;
            fill((int)(_flashColor & 0xFFFFFF), true, (a == 0 ? 1 : a / 255.0) * _flashAlpha, flashUnderDrawing ? screen.graphics : fx.graphics);
        }
    }

    /// <summary>
    /// Brings the display tree up to the camera: place, clip, alpha and visibility of <see cref="screen"/>; centre,
    /// zoom and angle of <see cref="display"/>; the tiles last among its children. Every draw does this for every camera.
    /// </summary>
    public void updateDisplay()
    {
        screen.x = x + shakeOffset.x;
        screen.y = y + shakeOffset.y;
        screen.alpha = _alpha;
        screen.visible = exists && visible;
        Rectangle? clip = screen.scrollRect;
        if (clip == null || clip.width != width || clip.height != height)
            screen.scrollRect = new Rectangle(0, 0, width, height);

        display.x = width / 2.0;
        display.y = height / 2.0;
        display.scaleX = display.scaleY = zoom;
        display.rotation = angle;
        tiles.x = -viewWidth / 2;
        tiles.y = -viewHeight / 2;
        int last = display.numChildren - 1;
        if (display.getChildIndex(tiles) != last)
            display.setChildIndex(tiles, last);
    }

    /// <summary>Drops the target and the effects' callbacks, and leaves the display tree with its pictures emptied.</summary>
    public override void destroy()
    {
        target = null;
        stopFX();
        clearDrawStack();
        screen.parent?.removeChild(screen);
        screen.graphics.clear();
        tiles.graphics.clear();
        fx.graphics.clear();
        base.destroy();
    }
}
