using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.json;

namespace Skarrow.Assets.gfx;

/// <summary>The symbol-sheet catalogue "symbolSheets/symbolSheets": each grid sheet by name.</summary>
public static class SymbolSheetCatalogue
{
    public const string FILE = SymbolSheet.FOLDER + "symbolSheets.json";

    public static string text(IEnumerable<SymbolSheet> sheets) => JsonText.objectPerLine(sheets.Select(sheet =>
        new KeyValuePair<string, string>(sheet.name, JsonText.objectInline(
        [
            new("w", JsonText.number(sheet.w)),
            new("h", JsonText.number(sheet.h)),
            new("cw", JsonText.number(sheet.cw)),
            new("ch", JsonText.number(sheet.ch)),
            new("frames", JsonText.number(sheet.frames)),
            new("columns", JsonText.number(sheet.columns)),
        ]))));
}
