using System;
using System.Collections.Generic;

namespace Skarrow.Assets.gfx;

/// <summary>
/// A symbol sheet stored as a grid: frames of cw x ch texture pixels, row by row from the top-left,
/// shown at w x h logical pixels. Frames are drawn at twice their logical size, like every bitmap of
/// the game, and each keeps a transparent margin so filtering never mixes neighbouring frames.
/// </summary>
public sealed class SymbolSheet
{
    public const string FOLDER = "symbolSheets/";

    public readonly string name;
    public readonly int w, h, cw, ch, columns;
    private readonly List<Picture> _frames = new();

    public SymbolSheet(string name, int w, int h, int columns)
    {
        this.name = name;
        this.w = w;
        this.h = h;
        cw = w * 2;
        ch = h * 2;
        this.columns = columns;
    }

    public int frames => _frames.Count;

    public string file => FOLDER + name + ".png";

    /// <summary>Adds a frame, drawn by the painter on an empty cell.</summary>
    public SymbolSheet add(Action<Picture> paint)
    {
        var cell = new Picture(cw, ch);
        paint(cell);
        _frames.Add(cell);
        return this;
    }

    public Picture texture()
    {
        int rows = (frames + columns - 1) / columns;
        var sheet = new Picture(cw * Math.Min(columns, frames), ch * rows);
        for (int i = 0; i < frames; i++) sheet.draw(_frames[i], cw * (i % columns), ch * (i / columns));
        return sheet;
    }
}
