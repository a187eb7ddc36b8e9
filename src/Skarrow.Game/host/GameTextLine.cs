using System;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// A single line of text laid over the whole game (on the game's display object, above every screen):
/// the banner's "showing advert" line and the desktop's short notes. Centred, in the current
/// language's font, not selectable and blind to the mouse.
/// </summary>
public static class GameTextLine
{
    public const int Yellow = 0xFEC400;

    /// <summary>A line <paramref name="width"/> by <paramref name="height"/> at the top left <paramref name="x"/>, <paramref name="y"/>, added on top of the game (not added when there is no game).</summary>
    public static TextField show(string text, double size, double x, double y, double width, double height, int colour = Yellow)
    {
        TextField field = make(text, size, x, y, width, height, colour);
        KesRegistry.game?.addChild(field);
        return field;
    }

    /// <summary>The same line, not added anywhere; <paramref name="bold"/> for a heading.</summary>
    public static TextField make(string text, double size, double x, double y, double width, double height, int colour, bool bold = false)
    {
        var field = new TextField
        {
            type = TextFieldType.DYNAMIC,
            embedFonts = true,
            multiline = false,
            wordWrap = false,
            background = false,
            border = false,
            selectable = false,
            mouseEnabled = false,
        };
        field.defaultTextFormat = new TextFormat(KesAssets.getFont(""), Math.Round(size), colour, bold, false, false,
            align: TextFormatAlign.CENTER);
        field.width = width;
        field.height = height;
        field.x = x;
        field.y = y;
        field.text = text;
        field.alpha = 1;
        return field;
    }

    public static void remove(TextField? field) => field?.parent?.removeChild(field);
}
