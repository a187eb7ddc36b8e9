using System;

namespace Skarrow.Assets.gfx;

/// <summary>
/// The spinning cash coin, symbol sheet "uiCoinSpin": 8 frames of 32 x 32 turning the coin half a
/// revolution (a coin looks the same from both sides), so the frames loop.
/// </summary>
public static class CoinSpin
{
    public const string SHEET = "uiCoinSpin";
    public const int FRAMES = 8;

    public static SymbolSheet sheet()
    {
        var sheet = new SymbolSheet(SHEET, 32, 32, FRAMES);
        for (int i = 0; i < FRAMES; i++)
        {
            double turn = i * Math.PI / FRAMES;
            sheet.add(picture => frame(picture, turn));
        }
        return sheet;
    }

    private static void frame(Picture p, double turn)
    {
        const double c = 32, radius = 26, outline = 3;
        double face = Math.Abs(Math.Cos(turn));
        double rx = Math.Max(radius * face, 2.5);
        // The rim shows beside the face as the coin turns away.
        double rim = 6 * Math.Sin(turn);
        p.outlined(Shapes.ellipse(c + rim / 2, c, rx + Math.Abs(rim) / 2, radius), Paint.solid(Palette.GOLD_DARK), Palette.OUTLINE, outline);
        p.fill(Shapes.ellipse(c - rim / 2, c, rx, radius), Paint.vertical(Palette.GOLD.lighter(0.35), Palette.GOLD, c - radius, c + radius));
        if (face > 0.35)
        {
            p.stroke(Shapes.ellipse(c - rim / 2, c, rx * 0.72, radius * 0.72), 3, Paint.solid(Palette.GOLD_DARK));
            p.fill(Shapes.ellipse(c - rim / 2 - rx * 0.35, c - radius * 0.45, rx * 0.22, radius * 0.14), Paint.solid(Palette.WHITE, 0.5));
        }
    }
}
