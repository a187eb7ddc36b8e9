using System;
using System.Collections.Generic;
using System.Text;

namespace vuz;

/// <summary>
/// The display object that shows text: a text with one <see cref="TextFormat"/> per character, laid out
/// into lines in a box with a gutter of <see cref="GUTTER"/> on every side, wrapped at blanks, shrunk
/// uniformly to fit unless <see cref="shrinkToFit"/> is off, and drawn from the fonts' glyph atlases.
/// A field only displays: no input, selection or scrolling. Every change marks the layout dirty; the
/// next measured read or draw rebuilds it once.
/// </summary>
public partial class TextField : InteractiveObject
{
    /// <summary>The inner margin on every side, in field units.</summary>
    public const double GUTTER = 2.0;

    private string _text = "";
    private TextFormat _defaultFormat = new("sk_combined", 12, 0, false, false, false, "", "", TextFormatAlign.LEFT, 0, 0, 0, 0);
    private readonly List<TextFormat> _charFormats = new();
    private double _width = 100;
    private double _height = 100;
    private string _autoSize = TextFieldAutoSize.NONE;
    private bool _wordWrap;
    private bool _layoutDirty = true;

    /// <summary>Carried only: a line feed always breaks a line.</summary>
    public bool multiline;
    public bool selectable = true;
    public bool embedFonts;
    public string type = TextFieldType.DYNAMIC;
    public string antiAliasType = AntiAliasType.NORMAL;
    public string gridFitType = GridFitType.PIXEL;
    public double sharpness;
    public double thickness;
    /// <summary>Draws a frame one unit wide around the box.</summary>
    public bool border;
    /// <summary>0xRRGGBB.</summary>
    public int borderColor;
    /// <summary>Fills the box.</summary>
    public bool background;
    /// <summary>0xRRGGBB.</summary>
    public int backgroundColor = 0xFFFFFF;
    public int maxChars;
    public bool displayAsPassword;
    public string? restrict;

    private readonly List<Line> _lines = new();
    private double _textWidth;
    private double _textHeight;
    private bool _shrinkToFit = true;
    private double _fitScale = 1;

    /// <summary>The text; line breaks are line feeds. Writing turns CR LF and lone CR into LF.</summary>
    public string text
    {
        get => _text;
        set
        {
            string t = (value ?? "").Replace("\r\n", "\n").Replace('\r', '\n');
            if (t == _text && _charFormats.Count == _text.Length) return;
            _text = t;
            _charFormats.Clear();
            TextFormat format = _defaultFormat.Clone();
            for (int i = 0; i < t.Length; i++) _charFormats.Add(format);
            _layoutDirty = true;
        }
    }

    /// <summary>Reads as the text; writing keeps line breaks ("&lt;br&gt;"), drops every other tag and decodes the common entities.</summary>
    public string htmlText
    {
        get => _text;
        set => text = HtmlText.ToPlain(value);
    }

    /// <summary>Appends a text as it is (no line-break conversion); the new characters share one fresh copy of the default format.</summary>
    public void appendText(string? t)
    {
        if (string.IsNullOrEmpty(t)) return;
        _text += t;
        TextFormat format = _defaultFormat.Clone();
        for (int i = 0; i < t.Length; i++) _charFormats.Add(format);
        _layoutDirty = true;
    }

    /// <summary>A copy of the format new characters get. Writing merges the fields set in the value over it; existing characters keep theirs.</summary>
    public TextFormat defaultTextFormat
    {
        get => _defaultFormat.Clone();
        set
        {
            TextFormat merged = _defaultFormat.Clone();
            merged.Merge(value);
            _defaultFormat = merged;
            _layoutDirty = true;
        }
    }

    /// <summary>
    /// Merges a format over the characters of a range: the whole text when beginIndex &lt; 0, the one
    /// character at beginIndex when endIndex &lt; 0, else beginIndex up to endIndex (exclusive).
    /// </summary>
    public void setTextFormat(TextFormat format, int beginIndex = -1, int endIndex = -1)
    {
        ArgumentNullException.ThrowIfNull(format);
        int begin, end;
        if (beginIndex < 0)
        {
            begin = 0;
            end = _text.Length;
        }
        else
        {
            begin = beginIndex;
            end = endIndex < 0 ? beginIndex + 1 : endIndex;
        }
        end = Math.Min(end, _text.Length);
        for (int i = begin; i < end; i++)
        {
            TextFormat changed = _charFormats[i].Clone();
            changed.Merge(format);
            _charFormats[i] = changed;
        }
        _layoutDirty = true;
    }

    /// <summary>A copy of the format of the character at beginIndex (clamped to the text), or of the default format for an empty text.</summary>
    public TextFormat getTextFormat(int beginIndex = -1, int endIndex = -1)
    {
        if (_text.Length == 0) return _defaultFormat.Clone();
        return _charFormats[Math.Clamp(beginIndex, 0, _text.Length - 1)].Clone();
    }

    /// <summary>The default format's colour; writing gives every character that colour too.</summary>
    public int textColor
    {
        get => _defaultFormat.color ?? 0;
        set
        {
            _defaultFormat.color = value;
            foreach (TextFormat format in _charFormats) format.color = value;
            _layoutDirty = true;
        }
    }

    /// <summary>One of the <see cref="TextFieldAutoSize"/> values; null counts as "none".</summary>
    public string autoSize
    {
        get => _autoSize;
        set
        {
            _autoSize = value ?? TextFieldAutoSize.NONE;
            _layoutDirty = true;
        }
    }

    /// <summary>Wraps lines at the box width (a line feed always breaks a line).</summary>
    public bool wordWrap
    {
        get => _wordWrap;
        set
        {
            _wordWrap = value;
            _layoutDirty = true;
        }
    }

    /// <summary>Scales the text down uniformly when it does not fit the box.</summary>
    public bool shrinkToFit
    {
        get => _shrinkToFit;
        set
        {
            _shrinkToFit = value;
            _layoutDirty = true;
        }
    }

    /// <summary>The box width times the field's horizontal scale. Writing sets the box so that it reads back so.</summary>
    public override double width
    {
        get
        {
            Layout();
            return _width * Math.Abs(scaleX);
        }
        set
        {
            _width = Math.Max(0, value / ScaleOrOne(scaleX));
            _layoutDirty = true;
        }
    }

    /// <summary>The box height times the field's vertical scale. Writing sets the box so that it reads back so.</summary>
    public override double height
    {
        get
        {
            Layout();
            return _height * Math.Abs(scaleY);
        }
        set
        {
            _height = Math.Max(0, value / ScaleOrOne(scaleY));
            _layoutDirty = true;
        }
    }

    /// <summary>The laid-out text's width as drawn (after shrinking), in field units.</summary>
    public double textWidth
    {
        get
        {
            Layout();
            return _textWidth * _fitScale;
        }
    }

    /// <summary>The laid-out text's height before shrinking, in field units.</summary>
    public double textHeight
    {
        get
        {
            Layout();
            return _textHeight;
        }
    }

    public int numLines
    {
        get
        {
            Layout();
            return _lines.Count;
        }
    }

    public int length => _text.Length;

    /// <summary>The measures of a line; all zero for a line that does not exist.</summary>
    public TextLineMetrics getLineMetrics(int lineIndex)
    {
        Layout();
        if ((uint)lineIndex >= (uint)_lines.Count) return new TextLineMetrics(0, 0, 0, 0, 0, 0);
        Line line = _lines[lineIndex];
        return new TextLineMetrics(line.offsetX, line.width, line.ascent + line.descent + line.leading, line.ascent, line.descent, line.leading);
    }

    /// <summary>The characters of a line, trailing blanks included; "" for a line that does not exist.</summary>
    public string getLineText(int lineIndex)
    {
        Layout();
        if ((uint)lineIndex >= (uint)_lines.Count) return "";
        List<Glyph> glyphs = _lines[lineIndex].glyphs;
        var chars = new StringBuilder(glyphs.Count);
        foreach (Glyph glyph in glyphs) chars.Append(glyph.c);
        return chars.ToString();
    }

    /// <summary>The box: (0, 0, box width, box height), after laying out.</summary>
    public override Rectangle? ContentBounds()
    {
        Layout();
        return new Rectangle(0, 0, _width, _height);
    }

    private static double ScaleOrOne(double scale) => scale == 0 ? 1 : Math.Abs(scale);
}
