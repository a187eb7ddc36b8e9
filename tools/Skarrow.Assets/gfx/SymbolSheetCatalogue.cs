using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.gfx.atlas;
using Skarrow.Assets.json;

namespace Skarrow.Assets.gfx;

/// <summary>
/// The symbol-sheet catalogue "symbolSheets/symbolSheets": each grid sheet by name, and for a sheet
/// that lies on an atlas page the page ("page") and where the grid starts on it ("x", "y").
/// </summary>
public static class SymbolSheetCatalogue
{
    public const string FILE = SymbolSheet.FOLDER + "symbolSheets.json";

    public static string text(IEnumerable<SymbolSheet> sheets, IReadOnlyDictionary<string, AtlasPlacement>? placed = null) =>
        JsonText.objectPerLine(sheets.Select(sheet =>
            new KeyValuePair<string, string>(sheet.name, JsonText.objectInline(members(sheet, placed?.GetValueOrDefault(SymbolSheet.FOLDER + sheet.name))))));

    private static IEnumerable<KeyValuePair<string, string>> members(SymbolSheet sheet, AtlasPlacement? placement)
    {
        yield return new("w", JsonText.number(sheet.w));
        yield return new("h", JsonText.number(sheet.h));
        yield return new("cw", JsonText.number(sheet.cw));
        yield return new("ch", JsonText.number(sheet.ch));
        yield return new("frames", JsonText.number(sheet.frames));
        yield return new("columns", JsonText.number(sheet.columns));
        if (placement == null) yield break;
        yield return new("page", JsonText.quote(placement.page));
        yield return new("x", JsonText.number(placement.x));
        yield return new("y", JsonText.number(placement.y));
    }
}
