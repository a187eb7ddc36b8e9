using System;
using System.Collections.Generic;
using gamekit;

namespace kestrow;

/// <summary>
/// The text of scenes: every label of the screens, panels and race displays. A framework text with a scene name,
/// the state that owns it, one main camera and a depth term <see cref="zoomFactor"/> added to that camera's zoom.
/// Text assigned to it is only stored, and reaches the text field at the next draw that finds it on screen, so a
/// counter ticking on a hidden panel costs no text layout.
/// </summary>
public class KesText : GkText, IKesNamed, IKesSceneObject, IKesExcludable
{
    /// <summary>The state that owns the object (not owned here); cleared on destroy.</summary>
    public GkState? parentState;

    public string? name { get; set; }

    /// <summary>Whether the last draw found the text on screen.</summary>
    public bool wasOnScreen;

    /// <summary>Depth: the text is drawn with its main camera's zoom plus this.</summary>
    public double zoomFactor;

    KesCamera? _mainCamera;
    string _realText = "";
    string _realSetText = "";

    public KesText(GkState? parentState, double x, double y, double fieldWidth, double angle, string? text = null,
        double size = 8, bool embeddedFont = true) : base(x, y, fieldWidth, text, size, embeddedFont)
    {
        this.parentState = parentState;
        if (text != null)
        {
            _realText = base.GetText();
            _realSetText = _realText;
        }
        this.angle = angle;
        // The origin starts at the middle of the field's width, where scene positions put a text.
        origin.set(this.fieldWidth / 2, 0);
        pixelPerfectPosition = false;
        // Set explicitly so the camera's whole-pixel setting never reaches scene texts.
        pixelPerfectRender = false;
        antialiasing = true;
        moves = false;
    }

    /// <summary>The first camera of the text's list, or null.</summary>
    public KesCamera? mainCamera => _mainCamera;

    /// <summary>The text last assigned (it may not be in the field yet).</summary>
    public override string GetText() => _realText;

    /// <summary>Only stores the text: the field takes it at the next on-screen draw.</summary>
    public override string SetText(string? value)
    {
        _realText = value ?? "";
        return _realText;
    }

    /// <summary>Hands the stored text to the field when it changed, marking the picture for a remake.</summary>
    public void doSetText()
    {
        if (_realText == _realSetText)
            return;
        base.SetText(_realText);
        _realSetText = _realText;
        dirty = true;
    }

    /// <summary>One scale for both axes: reads the horizontal scale, writes both.</summary>
    public double scaleXY
    {
        get => GetScaleXY();
        set => SetScaleXY(value);
    }

    public double GetScaleXY() => scale?.x ?? 1;

    public double SetScaleXY(double value)
    {
        if (scale == null)
            return 1;
        scale.set(value, value);
        return value;
    }

    /// <summary>The tweenable "scaleXY" besides those of every text.</summary>
    public override GkTweenProperty? getTweenProperty(string name) =>
        name == "scaleXY" ? new GkTweenProperty(() => scaleXY, v => scaleXY = v) : base.getTweenProperty(name);

    public override double SetAlpha(double value)
    {
        if (value == alpha)
            return alpha;
        return base.SetAlpha(value);
    }

    public override List<GkCamera>? SetCameras(List<GkCamera>? value)
    {
        _mainCamera = value != null && value.Count > 0 ? value[0] as KesCamera : null;
        return base.SetCameras(value);
    }

    /// <summary>Scene positions name the origin, so the text moves by minus its origin.</summary>
    public virtual void created()
    {
        x -= origin.x;
        y -= origin.y;
    }

    /// <summary>
    /// Applies <paramref name="text"/> at once with the part between the first <paramref name="delimiterStart"/>
    /// and the first <paramref name="delimiterEnd"/> after it in <paramref name="color"/>; every delimiter is removed
    /// (later delimited parts keep the text's own colour). Without both delimiters the text is shown as it stands.
    /// Positions count code points, so a highlight after an emoji or a rare CJK character lands on the right letters.
    /// </summary>
    public void setTextAndInjectColor(string text, string delimiterStart, string delimiterEnd, int color,
        int borderColor = 0, bool italic = false, bool bold = false)
    {
        text ??= "";
        // Colours of an earlier text would lie over the wrong letters of this one.
        clearFormats();
        int startAt = text.IndexOf(delimiterStart, System.StringComparison.Ordinal);
        int endAt = text.IndexOf(delimiterEnd, System.StringComparison.Ordinal);
        if (delimiterStart.Length == 0 || delimiterEnd.Length == 0 || startAt < 0 || endAt < 0)
        {
            SetText(text);
        }
        else
        {
            int s = codePoints(text, startAt);
            string withoutStarts = text.Replace(delimiterStart, "", System.StringComparison.Ordinal);
            int e = codePoints(withoutStarts, withoutStarts.IndexOf(delimiterEnd, System.StringComparison.Ordinal));
            SetText(withoutStarts.Replace(delimiterEnd, "", System.StringComparison.Ordinal));
            // An end written before the start delimits nothing.
            if (e > s)
                addFormat(new GkTextFormat(color, bold, italic, borderColor), s, e);
        }
        doSetText();
    }

    /// <summary>How many code points the first <paramref name="units"/> UTF-16 units of the text hold.</summary>
    static int codePoints(string text, int units)
    {
        int count = 0;
        for (int i = 0; i < units; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            count++;
        }
        return count;
    }

    /// <summary>Whether the text lies outside <paramref name="camera"/>'s view; a text fixed to the screen never does.</summary>
    public bool offScreen(KesCamera camera) =>
        KesScreenCull.offScreen(this, camera, zoomFactor, scrollFactor.x == 0 && scrollFactor.y == 0);

    /// <summary>Makes the picture again now.</summary>
    public void forceRegen() => regen();

    /// <summary>The width of the text's widest line, in the text object's own units.</summary>
    public double lineWidth()
    {
        vuz.TextField field = textField;
        return field.width > 0 ? field.textWidth * width / field.width : 0;
    }

    /// <summary>Puts the origin at the middle of the picture, so the text turns and scales about its centre.</summary>
    public void centreOrigin() => origin.set(frameWidth / 2.0, frameHeight / 2.0);

    /// <summary>
    /// Remakes the picture keeping the origin where the scene put it on the field: the picture reaches the margin
    /// of border and filters past the field, so origin and drawing offset grow by that margin.
    /// </summary>
    void regen()
    {
        double ox = origin.x - offset.x, oy = origin.y - offset.y;
        regenGraphic();
        offset.set(margin, margin);
        origin.set(ox + margin, oy + margin);
    }

    public override void draw()
    {
        wasOnScreen = false;
        if (alpha == 0 || !exists)
            return;
        KesCamera? camera = _mainCamera;
        if (camera == null || !camera.exists || !camera.visible)
            return;
        if (dirty || graphic?.bitmap == null)
            regen();
        if (frame == null)
            return;
        wasOnScreen = !offScreen(camera);
        if (!wasOnScreen)
            return;
        doSetText();
        if (needsRemake())
            regen();
        drawFrame(camera, drawZoom(camera));
    }

    /// <summary>The zoom the text is drawn with through <paramref name="camera"/>: 1 when it is fixed to the screen without depth, else the camera's zoom plus its depth.</summary>
    double drawZoom(KesCamera camera)
    {
        double z = zoomFactor + camera.cameraZoom;
        bool flat = (scrollFactor.x == 0 && scrollFactor.y == 0 && zoomFactor == 0) || z == 1;
        return flat ? 1 : z;
    }

    /// <summary>Drawn through the main camera only, with its zoom and the text's depth.</summary>
    public override double shownScale()
    {
        KesCamera? camera = _mainCamera;
        if (camera == null)
            return base.shownScale();
        return Math.Abs(drawZoom(camera)) * GkScreenScale.ofCamera(camera) * Math.Max(Math.Abs(scale.x), Math.Abs(scale.y));
    }

    public override void destroy()
    {
        if (graphic != null)
            graphic.destroyOnNoUse = true;
        _mainCamera = null;
        parentState = null;
        base.destroy();
    }
}
