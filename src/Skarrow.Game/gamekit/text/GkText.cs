using System;
using System.Collections.Generic;
using vuz;

namespace gamekit;

/// <summary>
/// A text in the world: a sprite whose frame is its text drawn in a font, size, colour and alignment, within a
/// field width (with or without word wrap), with a border (shadow or outline) in a border colour, coloured ranges
/// and filters. Any change marks it <see cref="dirty"/>, so its picture is made again before it is next drawn.
/// <para>
/// The picture is <see cref="textField"/> drawn into a bitmap that reaches <see cref="margin"/> pixels past the
/// field on every side, room for the border and the filters; the field's centre is the picture's centre, so a
/// text placed by its origin (the centre) stays put whatever its border.
/// </para>
/// <para>
/// Sizes, origin and margin are scene units, but the picture is made at the scale it is shown at on the screen
/// (<see cref="shownScale"/>: cameras' zoom, the text's own scale, the letterbox), border copies and filters
/// included, and drawn back down by that factor: one texel of the letters is one screen pixel, as sharp as a text
/// field of the display list. While a zoom animates, the last picture is drawn scaled; it is made again when the
/// shown scale has moved more than <see cref="RemakeStep"/> from the one it was made at.
/// </para>
/// </summary>
public class GkText : GkSprite
{
    // Border copies of OUTLINE are drawn in rings this far apart at most (in texels), so a thick outline has no gaps.
    const double OutlineRingStep = 1;

    /// <summary>The ratio the shown scale may move either way from the picture's before the picture is made again.</summary>
    public const double RemakeStep = 1.08;

    /// <summary>
    /// Pictures are made at least this fine: a text shown tiny (a scale tween from nothing) keeps a readable picture
    /// and is not remade at every step of its way up.
    /// </summary>
    public const double MinResolution = 0.5;

    /// <summary>A picture is at most this many texels a side: a text shown huge is drawn from a coarser one.</summary>
    public const int MaxPictureSide = 4096;

    readonly List<GkTextFormat> _formats = new();
    string _text = "";
    double _fieldWidth;
    double _size;
    string? _font;
    bool _embeddedFont;
    int _textColor = 0xFFFFFF;
    string _alignment = GkTextAlign.LEFT;
    GkTextBorderStyle _borderStyle = GkTextBorderStyle.NONE;
    int _borderColor;
    double _borderSize = 1;
    bool _wordWrap;

    /// <param name="fieldWidth">Width of the field in pixels; 0 fits the field to the text (and turns word wrap off).</param>
    public GkText(double x = 0, double y = 0, double fieldWidth = 0, string? text = null, double size = 8, bool embeddedFont = true)
        : base(x, y)
    {
        _fieldWidth = Math.Max(0, fieldWidth);
        _wordWrap = _fieldWidth > 0;
        this.size = size;
        _embeddedFont = embeddedFont;
        _text = text ?? "";
    }

    readonly TextField _field = new() { shrinkToFit = false };
    bool _fieldStale = true;

    /// <summary>
    /// The field the picture is drawn from, with the text, format and ranges set so far: a caller that lays out
    /// from its <see cref="TextField.textWidth"/> right after a change measures the new text, not the last drawn one.
    /// </summary>
    public TextField textField
    {
        get
        {
            if (_fieldStale)
            {
                _fieldStale = false;
                setUpField(_field);
            }
            return _field;
        }
    }

    /// <summary>How far the picture reaches past the field on each side (for the border and the filters), since the last remake.</summary>
    public int margin { get; private set; }

    bool _dirty = true;

    /// <summary>The picture must be made again: something that shapes it changed since it was last made.</summary>
    public bool dirty
    {
        get => _dirty;
        set
        {
            _dirty = value;
            if (value)
                _fieldStale = true;
        }
    }

    /// <summary>The filters drawn into the text's picture, in order.</summary>
    public List<BitmapFilter> filters { get; } = new();

    /// <summary>Where the shadow of <see cref="GkTextBorderStyle.SHADOW"/> lies, in pixels.</summary>
    public GkPoint shadowOffset { get; } = new(1, 1);

    /// <summary>The coloured ranges, in the order they were added.</summary>
    public IReadOnlyList<GkTextFormat> formats => _formats;

    public string text
    {
        get => GetText();
        set => SetText(value);
    }

    public virtual string GetText() => _text;

    /// <summary>Stores the text (null as ""), marking the text dirty when it changed; returns it.</summary>
    public virtual string SetText(string? value)
    {
        value ??= "";
        if (value != _text)
        {
            _text = value;
            dirty = true;
        }
        return _text;
    }

    /// <summary>Width of the field in pixels; 0 fits the field to the text.</summary>
    public double fieldWidth
    {
        get => _fieldWidth;
        set => change(ref _fieldWidth, Math.Max(0, value));
    }

    /// <summary>Font size in pixels, above 0.</summary>
    public double size
    {
        get => _size;
        set
        {
            if (!(value > 0) || double.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A text's font size must be above 0.");
            change(ref _size, value);
        }
    }

    /// <summary>The font's asset path; null for the default font.</summary>
    public string? font
    {
        get => _font;
        set
        {
            if (value != _font)
            {
                _font = value;
                dirty = true;
            }
        }
    }

    public bool embeddedFont
    {
        get => _embeddedFont;
        set => change(ref _embeddedFont, value);
    }

    /// <summary>The letters' colour 0xRRGGBB (the sprite's <see cref="GkSprite.color"/> tints the whole picture on top).</summary>
    public int textColor
    {
        get => _textColor;
        set => change(ref _textColor, value & 0xFFFFFF);
    }

    /// <summary>One of <see cref="GkTextAlign"/>; null or "" is left.</summary>
    public string alignment
    {
        get => _alignment;
        set => change(ref _alignment, checkAlignment(value));
    }

    public GkTextBorderStyle borderStyle
    {
        get => _borderStyle;
        set => change(ref _borderStyle, value);
    }

    /// <summary>The border's colour 0xRRGGBB.</summary>
    public int borderColor
    {
        get => _borderColor;
        set => change(ref _borderColor, value & 0xFFFFFF);
    }

    /// <summary>How far the outline reaches, in pixels.</summary>
    public double borderSize
    {
        get => _borderSize;
        set => change(ref _borderSize, Math.Max(0, value));
    }

    /// <summary>Lines break at the field width.</summary>
    public bool wordWrap
    {
        get => _wordWrap;
        set => change(ref _wordWrap, value);
    }

    /// <summary>Sets the look of the whole text at once; returns the text.</summary>
    public GkText setFormat(string? font = null, double size = 8, int color = 0xFFFFFF, string? alignment = null,
        GkTextBorderStyle borderStyle = GkTextBorderStyle.NONE, int borderColor = 0, bool embeddedFont = true)
    {
        this.font = font;
        this.size = size;
        textColor = color;
        this.alignment = alignment ?? GkTextAlign.LEFT;
        this.borderStyle = borderStyle;
        this.borderColor = borderColor;
        this.embeddedFont = embeddedFont;
        return this;
    }

    /// <summary>Sets the border: style, colour, size.</summary>
    public GkText setBorderStyle(GkTextBorderStyle style, int color = 0, double size = 1)
    {
        borderStyle = style;
        borderColor = color;
        borderSize = size;
        return this;
    }

    /// <summary>
    /// Colours the characters from <paramref name="start"/> up to, not including, <paramref name="end"/> (code points)
    /// with <paramref name="format"/>; end -1 reaches the end of the text. Later formats lie over earlier ones.
    /// </summary>
    public GkText addFormat(GkTextFormat format, int start = 0, int end = -1)
    {
        ArgumentNullException.ThrowIfNull(format);
        if (start < 0 || (end >= 0 && end < start))
            throw new ArgumentOutOfRangeException(nameof(start), $"A text format needs 0 <= start <= end (got {start}..{end}).");
        format.start = start;
        format.end = end;
        if (!_formats.Contains(format))
            _formats.Add(format);
        dirty = true;
        return this;
    }

    public GkText removeFormat(GkTextFormat format)
    {
        if (_formats.Remove(format))
            dirty = true;
        return this;
    }

    public GkText clearFormats()
    {
        if (_formats.Count > 0)
        {
            _formats.Clear();
            dirty = true;
        }
        return this;
    }

    public GkText addFilter(BitmapFilter filter)
    {
        ArgumentNullException.ThrowIfNull(filter);
        filters.Add(filter);
        dirty = true;
        return this;
    }

    /// <summary>Texels per scene unit of the picture shown now (1 before the first one).</summary>
    public double pictureResolution => graphic?.resolution ?? 1;

    /// <summary>Remakes the picture when something changed, the shown scale moved or the graphic cache let it go, then draws it like any sprite.</summary>
    public override void draw()
    {
        if (needsRemake())
            regenGraphic();
        base.draw();
    }

    /// <summary>
    /// Screen pixels per scene unit of the text as it is drawn now: its scale (the larger side) times the largest
    /// screen scale among the cameras that show it. Subclasses that draw with a zoom of their own say so here.
    /// </summary>
    public virtual double shownScale()
    {
        double camera = 0;
        List<GkCamera> list = cameras;
        for (int i = 0; i < list.Count; i++)
            if (list[i].exists && list[i].visible)
                camera = Math.Max(camera, GkScreenScale.ofCamera(list[i]));
        return camera * Math.Max(Math.Abs(scale.x), Math.Abs(scale.y));
    }

    /// <summary>
    /// Whether the picture must be made before the next draw: something that shapes it changed, the cache let it go,
    /// or the scale it is shown at has moved more than <see cref="RemakeStep"/> from the one it was made at.
    /// </summary>
    public bool needsRemake()
    {
        if (dirty || graphic?.bitmap == null)
            return true;
        double ratio = resolutionFor(shownScale(), frameWidth, frameHeight) / graphic.resolution;
        return ratio > RemakeStep || ratio < 1 / RemakeStep;
    }

    /// <summary>The picture's resolution for a shown scale: the scale, kept within the finest and coarsest a picture may be.</summary>
    static double resolutionFor(double shown, int width, int height)
    {
        double r = shown > 0 && double.IsFinite(shown) ? Math.Max(shown, MinResolution) : 1;
        return Math.Min(r, MaxPictureSide / (double)Math.Max(1, Math.Max(width, height)));
    }

    /// <summary>
    /// Makes the picture now, at the scale the text is shown at: the field takes the text, format, width and coloured
    /// ranges; the border copies are drawn in the border colour (each range in its own), then the letters, then the
    /// filters in order, all scaled up to the picture's resolution. A picture of the same size and resolution as
    /// before is drawn again in place.
    /// </summary>
    public void regenGraphic()
    {
        dirty = false;
        TextField field = _field;
        _fieldStale = false;
        setUpField(field);
        int fieldWidth = (int)Math.Ceiling(field.width), fieldHeight = (int)Math.Ceiling(field.height);
        margin = borderMargin() + filterMargin(fieldWidth, fieldHeight);
        int width = fieldWidth + 2 * margin, height = fieldHeight + 2 * margin;
        double r = resolutionFor(shownScale(), width, height);
        // Whole texels over at least the scene size; the picture is drawn from its top-left corner.
        int texelsWide = Math.Max(1, (int)Math.Ceiling(width * r - 1e-9)), texelsHigh = Math.Max(1, (int)Math.Ceiling(height * r - 1e-9));

        BitmapData? picture = graphic?.bitmap;
        bool reuse = picture != null && picture.width == texelsWide && picture.height == texelsHigh && graphic!.resolution == r
            && frameWidth == width && frameHeight == height;
        if (reuse)
            picture!.fillRect(picture.rect, 0);
        else
            picture = new BitmapData(texelsWide, texelsHigh, true, 0);

        if (_borderStyle != GkTextBorderStyle.NONE)
        {
            colourField(field, borders: true);
            foreach ((double dx, double dy) in borderOffsets(r))
                picture.draw(field, new Matrix(r, 0, 0, r, (margin + dx) * r, (margin + dy) * r), null, null, null, true);
            colourField(field, borders: false);
        }
        picture.draw(field, new Matrix(r, 0, 0, r, margin * r, margin * r), null, null, null, true);
        foreach (BitmapFilter filter in filters)
        {
            BitmapData unfiltered = picture.clone();
            picture.fillRect(picture.rect, 0);
            picture.applyFilter(unfiltered, unfiltered.rect, new Point(0, 0), GkTextFilters.scaled(filter, r));
            unfiltered.dispose();
        }

        if (!reuse)
        {
            GkGraphic made = Gk.bitmap.add(picture, unique: true, key: "text");
            made.resolution = r;
            showWholeGraphic(made, width, height);
        }
    }

    void setUpField(TextField field)
    {
        bool fixedWidth = _fieldWidth > 0;
        field.autoSize = fixedWidth ? TextFieldAutoSize.NONE : TextFieldAutoSize.LEFT;
        field.wordWrap = fixedWidth && _wordWrap;
        field.defaultTextFormat = new TextFormat(_font ?? FontLibrary.DefaultFont, _size, _textColor, align: _alignment);
        // Set twice: a field given its own text again keeps the formats of its characters.
        field.text = "";
        field.text = _text;
        colourField(field, borders: false);
        if (fixedWidth)
        {
            field.width = _fieldWidth;
            field.height = field.textHeight + 2 * TextField.GUTTER;
        }
    }

    /// <summary>Gives the letters their colours: the text's and each range's, or for the border copies the border colours.</summary>
    void colourField(TextField field, bool borders)
    {
        field.textColor = borders ? _borderColor : _textColor;
        foreach (GkTextFormat format in _formats)
        {
            (int begin, int end) = charRange(format);
            if (begin < end)
                field.setTextFormat(new TextFormat(color: borders ? format.borderColor : format.fontColor, bold: format.bold, italic: format.italic),
                    begin, end);
        }
    }

    /// <summary>A range counted in code points, as the field's UTF-16 indices.</summary>
    (int begin, int end) charRange(GkTextFormat format) =>
        (charIndex(format.start), format.end < 0 ? _text.Length : charIndex(format.end));

    /// <summary>The UTF-16 index of a code point of the text; the text's length past its end.</summary>
    int charIndex(int codePoint)
    {
        int i = 0;
        for (int point = 0; point < codePoint && i < _text.Length; point++)
            i += char.IsSurrogatePair(_text, i) ? 2 : 1;
        return i;
    }

    /// <summary>Where the border copies lie, in scene units, for a picture of <paramref name="resolution"/> texels per unit.</summary>
    IEnumerable<(double dx, double dy)> borderOffsets(double resolution)
    {
        switch (_borderStyle)
        {
            case GkTextBorderStyle.SHADOW:
                yield return (shadowOffset.x, shadowOffset.y);
                break;
            case GkTextBorderStyle.OUTLINE_FAST:
                yield return (-_borderSize, -_borderSize);
                yield return (_borderSize, -_borderSize);
                yield return (-_borderSize, _borderSize);
                yield return (_borderSize, _borderSize);
                break;
            case GkTextBorderStyle.OUTLINE:
                int rings = Math.Max(1, (int)Math.Ceiling(_borderSize * resolution / OutlineRingStep));
                for (int ring = 1; ring <= rings; ring++)
                {
                    double d = _borderSize * ring / rings;
                    yield return (-d, -d);
                    yield return (0, -d);
                    yield return (d, -d);
                    yield return (-d, 0);
                    yield return (d, 0);
                    yield return (-d, d);
                    yield return (0, d);
                    yield return (d, d);
                }
                break;
        }
    }

    int borderMargin() => _borderStyle switch
    {
        GkTextBorderStyle.NONE => 0,
        GkTextBorderStyle.SHADOW => (int)Math.Ceiling(Math.Max(Math.Abs(shadowOffset.x), Math.Abs(shadowOffset.y))),
        _ => (int)Math.Ceiling(_borderSize),
    };

    /// <summary>How far the filters, applied one after the other, reach past a picture of this size.</summary>
    int filterMargin(int width, int height)
    {
        double reach = 0;
        foreach (BitmapFilter filter in filters)
        {
            Rectangle r = Filters.FilterRect(new Rectangle(0, 0, width, height), filter);
            reach += Math.Max(Math.Max(-r.x, -r.y), Math.Max(r.x + r.width - width, r.y + r.height - height));
        }
        return (int)Math.Ceiling(reach);
    }

    public override void destroy()
    {
        _formats.Clear();
        filters.Clear();
        base.destroy();
    }

    void change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        dirty = true;
    }

    static string checkAlignment(string? value) => value switch
    {
        null or "" => GkTextAlign.LEFT,
        GkTextAlign.LEFT or GkTextAlign.CENTER or GkTextAlign.RIGHT or GkTextAlign.JUSTIFY => value,
        _ => throw new ArgumentException($"Unknown text alignment \"{value}\" (left, center, right or justify).", nameof(value)),
    };
}
