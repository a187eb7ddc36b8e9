using System;
using System.Collections.Generic;

namespace vuz;

public partial class TextField
{
    // Lines of earlier layouts, kept for the next one so that a text changed every frame allocates little.
    private readonly List<Line> _spareLines = new();
    // The raster scale the atlas was last asked for with the current layout (NaN: not yet).
    private double _requestedRasterScale = double.NaN;

    /// <summary>The lines of the last layout (after laying out).</summary>
    internal IReadOnlyList<Line> lines
    {
        get
        {
            Layout();
            return _lines;
        }
    }

    /// <summary>The uniform scale the last layout shrank the text by, at most 1.</summary>
    internal double fitScale
    {
        get
        {
            Layout();
            return _fitScale;
        }
    }

    /// <summary>Rebuilds the lines when something changed since the last layout.</summary>
    internal void Layout()
    {
        if (!_layoutDirty) return;
        _layoutDirty = false;
        _requestedRasterScale = double.NaN;

        foreach (Line old in _lines) _spareLines.Add(old);
        _lines.Clear();
        RequestGlyphs(null);

        double wrapWidth = _wordWrap ? _width - 2 * GUTTER : double.PositiveInfinity;
        _fitScale = 1;
        if (_shrinkToFit && _wordWrap && _autoSize == TextFieldAutoSize.NONE && wrapWidth > 0)
        {
            // A word wider than the box is not broken: the text is wrapped at the widest word and drawn smaller.
            double widest = WidestWord();
            if (wrapWidth < widest)
            {
                _fitScale = wrapWidth / widest;
                wrapWidth = widest;
            }
        }

        BuildLines(wrapWidth);
        MeasureLines();
        if (_autoSize != TextFieldAutoSize.NONE) FitBoxToText();
        if (_shrinkToFit && !_wordWrap && _autoSize == TextFieldAutoSize.NONE)
        {
            double available = _width - 2 * GUTTER;
            if (available > 0 && available < _textWidth) _fitScale = available / _textWidth;
        }
        AlignLines();
    }

    private double WidestWord()
    {
        double widest = 0, word = 0;
        for (int i = 0; i < _text.Length; i++)
        {
            char c = _text[i];
            if (c == ' ' || c == '\n')
            {
                word = 0;
                continue;
            }
            word += Advance(c, _charFormats[i]);
            widest = Math.Max(widest, word);
        }
        return widest;
    }

    private void BuildLines(double wrapWidth)
    {
        bool wrapping = _wordWrap;
        Line line = NewLine();
        int blankAt = -1;
        for (int i = 0; i < _text.Length; i++)
        {
            char c = _text[i];
            TextFormat format = _charFormats[i];
            if (c == '\n')
            {
                line = NewLine();
                blankAt = -1;
                continue;
            }

            double advance = Advance(c, format);
            if (c == ' ') blankAt = line.glyphs.Count;
            if (wrapping && line.glyphs.Count > 0 && c != ' ' && line.width + advance > wrapWidth)
            {
                Line next = NewLine();
                if (blankAt >= 0)
                {
                    // The word after the last blank moves down; the blank itself goes.
                    for (int g = blankAt + 1; g < line.glyphs.Count; g++)
                    {
                        Glyph moved = line.glyphs[g];
                        next.glyphs.Add(moved with { x = next.width });
                        next.width += moved.advance;
                    }
                    line.glyphs.RemoveRange(blankAt, line.glyphs.Count - blankAt);
                    line.width = 0;
                    foreach (Glyph kept in line.glyphs) line.width += kept.advance;
                }
                blankAt = -1;
                line = next;
            }

            line.glyphs.Add(new Glyph(c, line.width, advance, format));
            line.width += advance;
        }
    }

    private Line NewLine()
    {
        Line line;
        if (_spareLines.Count > 0)
        {
            line = _spareLines[^1];
            _spareLines.RemoveAt(_spareLines.Count - 1);
            line.Clear();
        }
        else
        {
            line = new Line();
        }
        _lines.Add(line);
        return line;
    }

    private void MeasureLines()
    {
        double y = GUTTER;
        _textWidth = 0;
        for (int i = 0; i < _lines.Count; i++)
        {
            Line line = _lines[i];
            List<Glyph> glyphs = line.glyphs;

            // Trailing blanks take no width (they stay in the line's text).
            double width = line.width;
            for (int g = glyphs.Count - 1; g >= 0 && glyphs[g].c == ' '; g--) width -= glyphs[g].advance;
            line.width = Math.Max(0, width);

            if (glyphs.Count > 0)
            {
                TextFormat? measured = null;
                line.ascent = line.descent = line.leading = double.NegativeInfinity;
                foreach (Glyph glyph in glyphs)
                {
                    // Neighbouring characters mostly share one format object.
                    if (ReferenceEquals(glyph.format, measured)) continue;
                    measured = glyph.format;
                    VerticalMetrics(glyph.format, out double ascent, out double descent);
                    line.ascent = Math.Max(line.ascent, ascent);
                    line.descent = Math.Max(line.descent, descent);
                    line.leading = Math.Max(line.leading, glyph.format.leading ?? 0);
                }
            }
            else
            {
                // An empty line is as tall as the line above it, or as the default format.
                TextFormat format = i > 0 && _lines[i - 1].glyphs.Count > 0 ? _lines[i - 1].glyphs[0].format : _defaultFormat;
                VerticalMetrics(format, out line.ascent, out line.descent);
                line.leading = format.leading ?? 0;
            }

            line.y = y;
            _textWidth = Math.Max(_textWidth, line.width);
            y += line.ascent + line.descent;
            if (i < _lines.Count - 1) y += line.leading;
        }
        _textHeight = y - GUTTER;
    }

    private void FitBoxToText()
    {
        if (!_wordWrap)
        {
            double oldWidth = _width;
            _width = _textWidth + 2 * GUTTER;
            if (_autoSize == TextFieldAutoSize.RIGHT) x += oldWidth - _width;
            else if (_autoSize == TextFieldAutoSize.CENTER) x += (oldWidth - _width) / 2;
        }
        _height = _text.Length == 0 ? 2 * GUTTER : _textHeight + 2 * GUTTER;
    }

    private void AlignLines()
    {
        double available = _width - 2 * GUTTER;
        foreach (Line line in _lines)
        {
            TextFormat format = line.glyphs.Count > 0 ? line.glyphs[0].format : _defaultFormat;
            double width = _fitScale < 1 ? _fitScale * line.width : line.width;
            line.offsetX = format.align switch
            {
                TextFormatAlign.CENTER => Math.Max(0, (available - width) / 2),
                TextFormatAlign.RIGHT or TextFormatAlign.END => Math.Max(0, available - width),
                _ => 0,
            };
        }
    }
}
