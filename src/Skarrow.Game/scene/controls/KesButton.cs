using System;
using System.Collections.Generic;
using gamekit;
using vuz;

namespace kestrow;

/// <summary>
/// The touch control of every screen: a scene picture whose frames show its normal and pressed looks, with an
/// optional label, a handler when the finger goes down on it and one when it is lifted over it, a small press
/// animation (zoom and wobble), a hit area larger than the picture, a click sound, the hover look for a mouse,
/// the back key as a shortcut, and the highlight keyboard and controller navigation draw around it.
/// </summary>
public class KesButton : KesSprite
{
    public const int NORMAL = 0;
    public const int PRESSED = 1;
    public const int OVER = 2;

    /// <summary>Seconds of the press animation, and of its way back.</summary>
    public const double TWEEN_DURATION = 0.4;

    /// <summary>The label's margin on each side, as a share of the button's width.</summary>
    public const double LABEL_PADDING = 0.05;

    /// <summary>The back key's code among the device keys.</summary>
    const int BackKey = GkInput.BACK_KEY;

    /// <summary>The highlight's colour and alpha.</summary>
    const int HighlightColor = 0xFEC400;
    const double HighlightAlpha = 0.9;

    public int state = NORMAL;

    /// <summary>Frame shown in the normal look; -1 leaves the frame alone.</summary>
    public int stateFrameNormal;

    /// <summary>Frame shown while pressed or hovered; -1 leaves the frame alone.</summary>
    public int stateFrameAction = 1;

    /// <summary>Scale factor of the press animation (1: no zoom).</summary>
    public double stateTweenZoom = 1;

    /// <summary>Range of the press wobble in degrees (both 0: no wobble).</summary>
    public double stateTweenMinAngle;
    public double stateTweenMaxAngle;

    /// <summary>Label font size as a share of the button's height.</summary>
    public double labelLineHeight = 1;

    /// <summary>Line feeds of label texts become spaces.</summary>
    public bool labelRemoveLineBreaks;

    public int labelColor;
    public int labelBorderColor;
    public GkTextBorderStyle labelBorderType = GkTextBorderStyle.NONE;

    /// <summary>Only a touch that starts on the button presses it.</summary>
    public bool insideClicksOnly;

    /// <summary>The scene builder that made the button; a button without one takes no input.</summary>
    public KesCreateObjects? parent;

    /// <summary>The effect played on a press; "" is silent.</summary>
    public string soundName = "click";

    /// <summary>Margins added to the hit area, in units of screen height / 400.</summary>
    public double hittestExtendRight = 1;
    public double hittestExtendLeft = 1;
    public double hittestExtendTop = 8;
    public double hittestExtendBottom = 8;

    /// <summary>Extra size of the navigation highlight, in units of screen height / 400.</summary>
    public double boundingBoxOffsetWidth;
    public double boundingBoxOffsetHeight;

    /// <summary>The back key presses this button.</summary>
    public bool androidBackButton;

    /// <summary>Font file of the label.</summary>
    public string font = KesAssets.getFont("");

    bool _created;
    KesText? _label;
    string _labelText = "";
    double _labelOffsetX;
    double _labelOffsetY;
    GkVarTween? _tweenOff;
    GkVarTween? _tweenOn;
    double _tweenStartScale = 1;
    double _tweenStartAngle;
    int _touchPointID = -1;
    GkCamera? _camera;
    KesButtonCallback? _onUp;
    KesButtonCallback? _onDown;
    readonly List<object?> _onUpParams;
    readonly List<object?> _onDownParams;
    bool _on;

    /// <summary>Where the pointer rested while an overlay was open over the button; no hover look until it moves.</summary>
    (double x, double y)? _staleHover;
    Action<MouseEvent>? _stageMouseUp;
    Stage? _listenedStage;
    readonly GkPoint _point = new();

    static readonly GkPointer _hoverPointer = new();
    static readonly GkPoint _hoverPoint = new();

    public KesButton(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
        _onUpParams = new List<object?> { this };
        _onDownParams = new List<object?> { this };
    }

    /// <summary>The label, or null.</summary>
    public KesText? label => _label;

    public KesText? GetLabel() => _label;

    public string labelText
    {
        get => GetLabelText();
        set => SetLabelText(value);
    }

    public string GetLabelText() => _labelText;

    public string SetLabelText(string? value)
    {
        value ??= "";
        if (value == _labelText)
            return _labelText;
        if (labelRemoveLineBreaks)
            value = value.Replace('\n', ' ');
        _labelText = value;
        updateLabelText();
        return _labelText;
    }

    /// <summary>The touch pressing the button, -1 for none.</summary>
    public int touchPointID => _touchPointID;

    /// <summary>The button shows its action look.</summary>
    public bool isOn => _on;

    /// <summary>An up or down handler is set.</summary>
    public bool hasAction => _onUp != null || _onDown != null;

    public IReadOnlyList<object?> onUpParams => _onUpParams;
    public IReadOnlyList<object?> onDownParams => _onDownParams;

    public override void created()
    {
        _created = true;
        base.created();
        animation.frameIndex = stateFrameNormal == -1 ? 0 : stateFrameNormal;
        updateLabelText();
        _tweenStartAngle = angle;
        _tweenStartScale = scaleXY;
        KesNavigation.current.addNavigationButton(this);
        _listenedStage = Lib.stage;
        if (_listenedStage != null)
        {
            _stageMouseUp = onMouseUp;
            _listenedStage.addEventListener(MouseEvent.MOUSE_UP, _stageMouseUp);
        }
    }

    /// <summary>Makes the label, or gives it the new text, and centres it on the button.</summary>
    public void updateLabelText()
    {
        if (!_created || _labelText.Length == 0)
            return;
        if (_label == null)
        {
            _label = new KesText(parentState, x, y, labelFieldWidth(), angle, _labelText, 8, true);
            _label.SetCameras(new List<GkCamera>(cameras));
            _label.scrollFactor = scrollFactor;
            double size = height * labelLineHeight;
            _label.setFormat(font, size > 0 ? size : 8, labelColor, GkTextAlign.CENTER, labelBorderType, labelBorderColor);
            double d = 0.9 * Math.Max(1, KesRegistry.cameraZoom);
            _label.shadowOffset.set(Math.Floor(d + 0.5), d);
        }
        else
        {
            _label.SetText(_labelText);
        }
        _label.doSetText();
        _label.forceRegen();
        _label.centreOrigin();
        _labelOffsetX = (width - labelFieldWidth()) / 2;
        // The picture reaches the border's margin past the field; centring the picture centres the letters.
        _labelOffsetY = (height - _label.frameHeight) / 2 + _label.margin;
    }

    /// <summary>The label's field: the button's width less the padding on each side.</summary>
    public int labelFieldWidth() => (int)Math.Floor(width * (1 - 2 * LABEL_PADDING));

    public void destroyLabel()
    {
        _label?.destroy();
        _label = null;
    }

    /// <summary>After a change of size the label takes the new field width and is centred again.</summary>
    public void resetHelpers()
    {
        if (_label == null)
            return;
        _label.fieldWidth = labelFieldWidth();
        _label.size = _label.size;
        _label.forceRegen();
        _label.centreOrigin();
        _label.width = labelFieldWidth();
        _labelOffsetX = (width - labelFieldWidth()) / 2;
    }

    // ---- looks ----

    public void on()
    {
        _on = true;
        if (numFrames > 1 && stateFrameAction != -1)
            animation.frameIndex = stateFrameAction;
        tweenOn();
    }

    /// <param name="forceResetMouseCursor">Kept for callers; there is no cursor to reset.</param>
    public void off(bool forceResetMouseCursor = false)
    {
        _on = false;
        _touchPointID = -1;
        if (numFrames > 1 && stateFrameNormal != -1)
            animation.frameIndex = stateFrameNormal;
        tweenOff();
        state = NORMAL;
    }

    /// <summary>
    /// An overlay opens over the button's screen: the hover or press that opened it is not left drawn beneath
    /// it, nor after it closes while the pointer has not moved since.
    /// </summary>
    public void rest()
    {
        if (_on || state != NORMAL)
            off();
        _staleHover = KesControlsInput.current.hoverPosition;
    }

    public void enable()
    {
        off();
        active = true;
    }

    public void disable()
    {
        off();
        active = false;
    }

    // ---- handlers ----

    public void setOnUpCallback(KesButtonCallback? callback, IEnumerable<object?>? parameters = null)
    {
        _onUp = callback;
        setParameters(_onUpParams, parameters);
    }

    public void setOnDownCallback(KesButtonCallback? callback, IEnumerable<object?>? parameters = null)
    {
        _onDown = callback;
        setParameters(_onDownParams, parameters);
    }

    void setParameters(List<object?> list, IEnumerable<object?>? parameters)
    {
        if (parameters == null)
            return;
        list.Clear();
        list.Add(this);
        list.AddRange(parameters);
    }

    /// <summary>
    /// Presses the button from code (navigation's fire key, the back key): the click and the down handler, or the
    /// up handler when there is no down handler. Nothing while buttons are disabled or the button is inactive or dead.
    /// </summary>
    public void doPress()
    {
        if (KesRegistry.disableButtons != 0 || !active || !exists)
            return;
        KesButtonCallback? handler = _onDown ?? _onUp;
        if (handler == null)
            return;
        playClickSound();
        handler(_onDown != null ? _onDownParams : _onUpParams);
    }

    /// <summary>Some held touch lies in the enlarged hit area through one of the button's cameras.</summary>
    public bool isPressed()
    {
        if (KesRegistry.disableButtons != 0)
            return false;
        IReadOnlyList<GkTouch> touches = Gk.input.touches;
        foreach (GkCamera camera in cameras)
        {
            for (int i = 0; i < touches.Count; i++)
            {
                if (!touches[i].pressed)
                    continue;
                touches[i].getWorldPosition(camera, _point);
                if (overlapsPoint(_point, true, camera))
                    return true;
            }
        }
        return false;
    }

    /// <summary>The point test on the picture enlarged by the hit-area margins.</summary>
    public override bool overlapsPoint(GkPoint point, bool inScreenSpace = false, GkCamera? camera = null)
    {
        double u = Gk.height / 400.0;
        double x0 = x, y0 = y, w0 = width, h0 = height;
        x -= hittestExtendLeft * u;
        y -= hittestExtendTop * u;
        width += (hittestExtendLeft + hittestExtendRight) * u;
        height += (hittestExtendTop + hittestExtendBottom) * u;
        try
        {
            return base.overlapsPoint(point, inScreenSpace, camera);
        }
        finally
        {
            x = x0;
            y = y0;
            width = w0;
            height = h0;
        }
    }

    public virtual void playClickSound()
    {
        if (soundName.Length != 0)
            KesSound.playSound(soundName, 1, 1, false, false);
    }

    // ---- input ----

    public override void update()
    {
        base.update();
        if (!exists || !active || parent == null || parentState?.subState != null)
            return;
        int before = state;
        updateButton();
        if (state == before)
            return;
        if ((state == PRESSED || state == OVER) && !_on)
            on();
        else if (state == NORMAL && _on)
            off();
    }

    /// <summary>One input pass: the touches through each camera, else the hovering mouse, else the back key.</summary>
    public void updateButton()
    {
        bool handled = false;
        bool enabled = KesRegistry.disableButtons == 0;
        IReadOnlyList<GkTouch> touches = Gk.input.touches;
        List<GkCamera> list = cameras;
        for (int c = 0; c < list.Count && !handled; c++)
        {
            GkCamera camera = list[c];
            _camera = camera;
            if (_touchPointID == -1)
            {
                for (int i = 0; i < touches.Count; i++)
                {
                    GkTouch touch = touches[i];
                    if (!touch.pressed || !enabled)
                        continue;
                    touch.getWorldPosition(camera, _point);
                    if (!updateState(_point, camera, true, touch.justPressed, touch.touchPointID))
                        handled = true;
                }
            }
            else
            {
                GkTouch? touch = find(touches, _touchPointID);
                if (touch != null && enabled)
                {
                    touch.getWorldPosition(camera, _point);
                    bool over = isOver(_point, camera);
                    if (touch.pressed && over)
                        handled = true;
                    if (touch.justReleased || !over)
                        onMouseUp(null);
                }
            }
        }

        if (_staleHover is { } stale && stale != KesControlsInput.current.hoverPosition)
            _staleHover = null;
        if (!handled && hasAction && _touchPointID == -1 && enabled && _staleHover == null && KesControlsInput.current.hovering && !KesControlsInput.current.mouseHeld)
        {
            (double hx, double hy) = KesControlsInput.current.hoverPosition;
            _hoverPointer.setScreenPosition(Math.Truncate(hx), Math.Truncate(hy));
            for (int c = 0; c < list.Count && !handled; c++)
            {
                _hoverPointer.getWorldPosition(list[c], _hoverPoint);
                if (!updateState(_hoverPoint, list[c], false, false, 1))
                    handled = true;
            }
        }

        if (!handled)
        {
            if (androidBackButton && Gk.android.justReleased(BackKey))
                doPress();
            state = NORMAL;
        }
        _camera = null;
    }

    static GkTouch? find(IReadOnlyList<GkTouch> touches, int id)
    {
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].touchPointID == id)
                return touches[i];
        return null;
    }

    /// <summary>The point is in the camera's view and in the enlarged hit area.</summary>
    bool isOver(GkPoint point, GkCamera camera) =>
        point.x >= camera.scroll.x && point.x < camera.scroll.x + camera.viewWidth &&
        point.y >= camera.scroll.y && point.y < camera.scroll.y + camera.viewHeight &&
        overlapsPoint(point, true, camera);

    /// <summary>
    /// Takes a pointer at <paramref name="point"/>: a press when it presses (a touch that starts here with
    /// <see cref="insideClicksOnly"/>, any held touch without), the hover look otherwise. True when the point is
    /// not over the button.
    /// </summary>
    public bool updateState(GkPoint point, GkCamera camera, bool pressed, bool justPressed, int touchID)
    {
        if (!isOver(point, camera))
            return true;
        if ((insideClicksOnly && justPressed) || (!insideClicksOnly && pressed))
        {
            _touchPointID = touchID;
            state = PRESSED;
            if (justPressed && _onDown != null && KesRegistry.loading == 0)
            {
                playClickSound();
                _onDown(_onDownParams);
            }
        }
        else if (!(insideClicksOnly && pressed) && state == NORMAL)
        {
            state = OVER;
        }
        return false;
    }

    /// <summary>
    /// The release of the pressing touch, from the input pass or from the stage's "mouseUp": the button goes back
    /// to normal, and the up handler runs when the pointer is still over it.
    /// </summary>
    public void onMouseUp(MouseEvent? e)
    {
        if (!exists || !active || state != PRESSED || parent == null || KesRegistry.loading != 0)
            return;
        _touchPointID = -1;
        off();
        if (parentState?.subState != null || KesRegistry.disableButtons != 0 || _onUp == null)
            return;
        bool over = _camera != null ? overlapsPoint(_point, true, _camera) : e == null || releasedOver(e);
        if (!over)
            return;
        playClickSound();
        _onUp(_onUpParams);
    }

    /// <summary>Whether the stage position of a release lies on the button through one of its cameras.</summary>
    bool releasedOver(MouseEvent e)
    {
        _hoverPointer.setScreenPosition(e.stageX, e.stageY);
        foreach (GkCamera camera in cameras)
        {
            _hoverPointer.getWorldPosition(camera, _hoverPoint);
            if (isOver(_hoverPoint, camera))
                return true;
        }
        return false;
    }

    // ---- press animation ----

    bool hasWobble => stateTweenMinAngle != 0 || stateTweenMaxAngle != 0;

    void tweenOn()
    {
        cancelTweens();
        var targets = new Dictionary<string, double>(2);
        if (hasWobble)
        {
            double a = Gk.random.number(stateTweenMinAngle, stateTweenMaxAngle);
            targets["angle"] = Gk.random.chance() ? _tweenStartAngle - a : _tweenStartAngle + a;
        }
        if (stateTweenZoom != 1)
            targets["scaleXY"] = _tweenStartScale * stateTweenZoom;
        if (targets.Count == 0)
            return;
        _tweenOn = GkTween.tween(this, targets, TWEEN_DURATION, new GkTweenOptions { ease = GkEase.bounceOut });
    }

    void tweenOff()
    {
        _tweenOff?.cancel();
        if (_tweenOn == null)
            return;
        var targets = new Dictionary<string, double>(2);
        if (hasWobble)
            targets["angle"] = _tweenStartAngle;
        if (stateTweenZoom != 1)
            targets["scaleXY"] = _tweenStartScale;
        if (targets.Count == 0)
            return;
        // The way back waits for the press animation to run out.
        double delay = (1 - _tweenOn.progress) * 0.41;
        _tweenOff = GkTween.tween(this, targets, TWEEN_DURATION, new GkTweenOptions { ease = GkEase.bounceOut, startDelay = delay });
    }

    void cancelTweens()
    {
        _tweenOn?.cancel();
        _tweenOff?.cancel();
    }

    // ---- drawing ----

    public override void draw()
    {
        base.draw();
        if (_label != null)
        {
            _label.x = Math.Floor(x + _labelOffsetX + 0.5);
            _label.y = y + _labelOffsetY;
            _label.angle = angle;
            _label.scale.set(scale.x, scale.y);
            _label.draw();
        }
        if (ReferenceEquals(KesNavigation.current.selectedNavigationButton, this) && KesNavigation.current.selectedNavigationButtonSprite is { } highlight)
            drawHighlight(highlight, KesNavigation.current.selectedNavigationButtonScaler);
    }

    /// <summary>Four inward-pointing corner triangles round the button, pulsing with the navigation's phase.</summary>
    void drawHighlight(Sprite highlight, double phase)
    {
        KesCamera? camera = mainCamera;
        GkPoint p = getScreenPosition(_point, camera);
        highlight.x = p.x + (camera?.x ?? 0) + width / 2;
        highlight.y = p.y + (camera?.y ?? 0) + height / 2;
        Graphics g = highlight.graphics;
        g.clear();
        g.beginFill(HighlightColor, HighlightAlpha);
        // The box is the button as drawn: its frame at its scale, round its centre.
        g.drawTriangles(highlightTriangles(Gk.height / 400.0, phase, width * Math.Abs(scale.x), height * Math.Abs(scale.y),
            boundingBoxOffsetWidth, boundingBoxOffsetHeight));
        g.endFill();
    }

    /// <summary>The highlight's four triangles (x, y pairs relative to the button's centre), top-left, top-right, bottom-left, bottom-right.</summary>
    public static double[] highlightTriangles(double m, double phase, double width, double height, double offsetWidth, double offsetHeight)
    {
        // The marks pulse outwards, from the box's corners to 4 units away from them.
        double p = m * (2 - 2 * Math.Cos(phase));
        double hw = width / 2 + m * offsetWidth / 2, hh = height / 2 + m * offsetHeight / 2;
        double l = -hw - p, r = hw + p, t = -hh - p, b = hh + p;
        double o = 4 * m, k = 8 * m;
        return new[]
        {
            l - o, t + o, l + o, t - o, l + k, t + k,
            r - o, t - o, r + o, t + o, r - k, t + k,
            l - o, b - o, l + o, b + o, l + k, b - k,
            r + o, b - o, r - o, b + o, r - k, b - k,
        };
    }

    public override void destroy()
    {
        KesNavigation.current.removeNavigationButton(this);
        _onUp = null;
        _onDown = null;
        _onUpParams.Clear();
        _onDownParams.Clear();
        _tweenOn?.destroy();
        _tweenOff?.destroy();
        _tweenOn = null;
        _tweenOff = null;
        _camera = null;
        if (_listenedStage != null && _stageMouseUp != null)
            _listenedStage.removeEventListener(MouseEvent.MOUSE_UP, _stageMouseUp);
        _listenedStage = null;
        _stageMouseUp = null;
        destroyLabel();
        base.destroy();
    }
}
