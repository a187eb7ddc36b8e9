/*
 * Joins the pictures taken at several window sizes into one PNG, with a text index next to it.
 * Thumbnail.of shrinks a full picture and save stores it as a .thumb file; once the pictures are
 * taken, Sheet.write reads those files back from one folder per size. Files are matched across
 * folders by name alone, so the same screen must get the same name at each size to share a pair.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Skarrow.Assets.gfx.png;

namespace Skarrow.ContactSheet;

/// <summary>
/// The contact sheet: the thumbnails of each screen at every size side by side, two screens to a row, in
/// the order they were taken; the names of the cells, row by row, go into a text file beside it.
/// </summary>
internal static class Sheet
{
    public const int THUMB_WIDTH = 320;
    private const int GAP = 8;
    private const int PAIRS_PER_ROW = 2;

    public static void write(string output, IReadOnlyList<string> folders)
    {
        // Names are gathered from all the folders, so a screen found in just one still gets a
        // pair. ShotRun starts names with a two-digit counter, which makes ordinal order the
        // shooting order up to 99.
        List<string> names = folders.SelectMany(f => Directory.GetFiles(f, "*.thumb").Select(Path.GetFileNameWithoutExtension))
            .OfType<string>().Distinct().Order(StringComparer.Ordinal).ToList();
        var cells = names.Select(name => folders.Select(f => Thumbnail.read(Path.Combine(f, name + ".thumb"))).ToArray()).ToList();
        // The tallest thumbnail sets the row height: 1280x720 shrinks to 180 and 1024x768 to 240,
        // so rows are 240 high. The default keeps Max from throwing when there are no thumbnails.
        int thumbHeight = cells.SelectMany(c => c).Where(t => t != null).Select(t => t!.height).DefaultIfEmpty(180).Max();
        int pairWidth = folders.Count * (THUMB_WIDTH + GAP) + GAP;
        // Rounds up, so 5 screens take 3 rows.
        int rows = (cells.Count + PAIRS_PER_ROW - 1) / PAIRS_PER_ROW;
        int width = PAIRS_PER_ROW * pairWidth, height = Math.Max(1, rows * (thumbHeight + GAP) + GAP);
        var sheet = new byte[width * height * 4];
        for (int i = 0; i < sheet.Length; i += 4)
        {
            sheet[i] = 40;
            sheet[i + 1] = 40;
            sheet[i + 2] = 48;
            sheet[i + 3] = 255;
        }

        var index = new List<string>();
        for (int c = 0; c < cells.Count; c++)
        {
            int row = c / PAIRS_PER_ROW, column = c % PAIRS_PER_ROW;
            int top = GAP + row * (thumbHeight + GAP);
            for (int s = 0; s < folders.Count; s++)
            {
                // A missing thumbnail leaves its slot in the background colour, and the others
                // keep their columns.
                if (cells[c][s] is { } thumb)
                    thumb.copyInto(sheet, width, column * pairWidth + GAP + s * (THUMB_WIDTH + GAP), top);
            }
            index.Add("row " + (row + 1) + (column == 0 ? " left: " : " right: ") + names[c]);
        }

        File.WriteAllBytes(output, PngFile.encode(width, height, sheet));
        File.WriteAllLines(Path.ChangeExtension(output, ".txt"), index);
    }
}

/// <summary>A picture scaled down to the sheet's cell width, kept as raw RGBA with its size in front.</summary>
internal sealed class Thumbnail(int width, int height, byte[] rgba)
{
    public int width { get; } = width;

    public int height { get; } = height;

    /// <summary>Scales a top-row-first RGBA picture down by averaging the source pixels under each cell pixel.</summary>
    public static Thumbnail of(byte[] rgba, int sourceWidth, int sourceHeight)
    {
        int w = Sheet.THUMB_WIDTH, h = Math.Max(1, sourceHeight * w / sourceWidth);
        var pixels = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            // Each span covers at least one source row, so n is never zero even when the source is
            // smaller than the cell. From 720 rows to 180, row 1 averages source rows 4 to 7.
            int y0 = y * sourceHeight / h, y1 = Math.Max(y0 + 1, (y + 1) * sourceHeight / h);
            for (int x = 0; x < w; x++)
            {
                int x0 = x * sourceWidth / w, x1 = Math.Max(x0 + 1, (x + 1) * sourceWidth / w);
                int r = 0, g = 0, b = 0, n = 0;
                for (int sy = y0; sy < y1; sy++)
                {
                    for (int sx = x0; sx < x1; sx++)
                    {
                        int at = (sy * sourceWidth + sx) * 4;
                        r += rgba[at];
                        g += rgba[at + 1];
                        b += rgba[at + 2];
                        n++;
                    }
                }
                int to = (y * w + x) * 4;
                pixels[to] = (byte)(r / n);
                pixels[to + 1] = (byte)(g / n);
                pixels[to + 2] = (byte)(b / n);
                pixels[to + 3] = 255;
            }
        }
        return new Thumbnail(w, h, pixels);
    }

    /// <summary>
    /// Writes width and height as four bytes each, then the pixels; read relies on this 8-byte
    /// header.
    /// </summary>
    public void save(string path)
    {
        using var file = File.Create(path);
        file.Write(BitConverter.GetBytes(width));
        file.Write(BitConverter.GetBytes(height));
        file.Write(rgba);
    }

    public static Thumbnail? read(string path)
    {
        if (!File.Exists(path))
            return null;
        byte[] bytes = File.ReadAllBytes(path);
        int w = BitConverter.ToInt32(bytes, 0), h = BitConverter.ToInt32(bytes, 4);
        return new Thumbnail(w, h, bytes[8..]);
    }

    /// <summary>
    /// Copies row by row because the sheet's rows are longer than the thumbnail's.
    /// </summary>
    public void copyInto(byte[] sheet, int sheetWidth, int left, int top)
    {
        for (int y = 0; y < height; y++)
            Array.Copy(rgba, y * width * 4, sheet, ((top + y) * sheetWidth + left) * 4, width * 4);
    }
}
