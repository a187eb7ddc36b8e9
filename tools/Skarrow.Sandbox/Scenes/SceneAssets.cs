using System;
using vuz;

namespace Skarrow.Sandbox.Scenes;

/// <summary>The shipped pictures the framework scene shows, by the ids the game names them with; a missing one stops the scene with a clear error.</summary>
internal static class SceneAssets
{
    private const string SymbolPrefix = "gfx:";

    // The widest strip a symbol sheet is laid out in, as the game's bitmap cache asks for it.
    private const int MaxStripWidth = 2048;

    /// <summary>A file of the asset folder ("gfxHd/ui/uiPanel.png"), at its logical size when the atlas catalogue packs it.</summary>
    public static BitmapData Bitmap(string id) => Required(Assets.getBitmapData(id), id);

    /// <summary>
    /// All frames of a symbol sheet named by its "gfx:" id, in one row, each frame at the sheet's size times
    /// <paramref name="scale"/>: the strip a sprite cuts into frames.
    /// </summary>
    public static BitmapData Symbol(string id, double scale)
    {
        string name = id.StartsWith(SymbolPrefix, StringComparison.Ordinal) ? id.Substring(SymbolPrefix.Length) : id;
        return Required(SymbolSheets.Get(name, -1, scale, scale, MaxStripWidth), id);
    }

    private static BitmapData Required(BitmapData? bitmap, string id) =>
        bitmap ?? throw new InvalidOperationException($"the framework scene needs the asset \"{id}\"; run the game from its build folder, next to its assets");
}
