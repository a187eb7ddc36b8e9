using System;
using System.Collections.Generic;
using SkiaSharp;

namespace Skarrow.Assets.gfx;

/// <summary>
/// The arena map's pieces. "uiArenaWaypoint": a path stop, passed (gold, with a tick) and still ahead
/// (a white disc), one frame each. "uiArenaMap": the prize box, the avatar's pin, its stand-in face, the
/// edit badge, the loading ring, a trail dot between stops, the bonus chest, the promotion's gift and the
/// XP star, by the frame numbers below. "ui/uiFinishLine.png": the chequered banner that marks the seam
/// between two arenas as they slide past.
/// </summary>
public static class ArenaMapPieces
{
    public const string WAYPOINT = "uiArenaWaypoint";
    public const string SHEET = "uiArenaMap";
    public const string FINISH_LINE = "ui/uiFinishLine.png";

    public const int PRIZE_BOX = 0;
    public const int PIN = 1;
    public const int FACE = 2;
    public const int EDIT = 3;
    public const int LOADING = 4;
    public const int TRAIL = 5;
    public const int BONUS_CHEST = 6;
    public const int GIFT = 7;
    public const int XP_STAR = 8;

    private const double OUTLINE = 4;

    public static IEnumerable<SymbolSheet> sheets() => [waypoints(), pieces()];

    public static SymbolSheet waypoints()
    {
        var sheet = new SymbolSheet(WAYPOINT, 32, 32, 2);
        sheet.add(p =>
        {
            p.outlined(Shapes.circle(32, 32, 24), Paint.vertical(Palette.GOLD.lighter(0.4), Palette.GOLD, 8, 56), Palette.OUTLINE, OUTLINE);
            p.stroke(Shapes.polyline((21, 33), (29, 41), (43, 24)), 6, Paint.solid(Palette.OUTLINE));
        });
        sheet.add(p =>
        {
            p.outlined(Shapes.circle(32, 32, 22), Paint.vertical(Palette.WHITE, Palette.STEEL, 10, 54), Palette.OUTLINE, OUTLINE);
            p.fill(Shapes.circle(32, 32, 8), Paint.solid(Palette.NAVY_LIGHT));
        });
        return sheet;
    }

    public static SymbolSheet pieces()
    {
        var sheet = new SymbolSheet(SHEET, 64, 64, 4);
        sheet.add(prizeBox).add(pin).add(face).add(edit).add(loading).add(trail).add(bonusChest).add(gift).add(xpStar);
        return sheet;
    }

    /// <summary>A gift box drawn pale, so the reached tint turns it a glowing teal and an untouched one reads as gold and white.</summary>
    private static void prizeBox(Picture p)
    {
        var paper = new Rgb(0xFFF3D6);
        var ribbon = new Rgb(0xF2B33A);
        p.outlined(Shapes.roundRect(22, 58, 84, 56, 8), Paint.vertical(paper, paper.darker(0.12), 58, 114), Palette.OUTLINE, OUTLINE);
        p.outlined(Shapes.roundRect(16, 42, 96, 22, 7), Paint.vertical(paper.lighter(0.3), paper, 42, 64), Palette.OUTLINE, OUTLINE);
        p.fill(Shapes.roundRect(56, 44, 16, 68, 3), Paint.solid(ribbon));
        p.outlined(Shapes.ellipse(50, 34, 16, 10), Paint.solid(ribbon), Palette.OUTLINE, 3);
        p.outlined(Shapes.ellipse(78, 34, 16, 10), Paint.solid(ribbon), Palette.OUTLINE, 3);
        p.outlined(Shapes.circle(64, 38, 7), Paint.solid(ribbon.darker(0.1)), Palette.OUTLINE, 3);
        p.fill(Shapes.ellipse(40, 72, 8, 5), Paint.solid(Palette.WHITE, 0.6));
    }

    /// <summary>The map pin: a round head the face sits in, pointing down to the path.</summary>
    private static void pin(Picture p)
    {
        var path = new SKPath();
        path.AddCircle(64, 52, 40);
        path.AddPath(Shapes.polygon((38, 76), (64, 108), (90, 76)));
        p.shadow(path, 3, 4, 4, Palette.SHADOW, 0.35);
        p.outlined(path, Paint.vertical(Palette.HIGHLIGHT.lighter(0.25), Palette.HIGHLIGHT.darker(0.1), 12, 108), Palette.OUTLINE, OUTLINE);
        p.fill(Shapes.circle(64, 52, 32), Paint.solid(Palette.NAVY));
    }

    /// <summary>The face the pin shows until the player's own avatar is loaded.</summary>
    private static void face(Picture p)
    {
        var skin = new Rgb(0xF6C79A);
        p.outlined(Shapes.circle(64, 66, 46), Paint.vertical(skin.lighter(0.2), skin, 20, 112), Palette.OUTLINE, OUTLINE);
        // A helmet with a visor stripe.
        var helmet = new SKPath();
        helmet.AddPath(Shapes.arc(64, 62, 50, 180, 180));
        p.outlined(helmet, Paint.vertical(Palette.WARNING.lighter(0.3), Palette.WARNING, 12, 62), Palette.OUTLINE, OUTLINE);
        p.fill(Shapes.roundRect(20, 50, 88, 10, 5), Paint.solid(Palette.WHITE));
        p.fill(Shapes.circle(48, 76, 6), Paint.solid(Palette.OUTLINE));
        p.fill(Shapes.circle(80, 76, 6), Paint.solid(Palette.OUTLINE));
        p.stroke(Shapes.arc(64, 86, 16, 20, 140), 5, Paint.solid(Palette.OUTLINE));
        p.fill(Shapes.circle(38, 90, 7), Paint.solid(new Rgb(0xF29A8A), 0.6));
        p.fill(Shapes.circle(90, 90, 7), Paint.solid(new Rgb(0xF29A8A), 0.6));
    }

    private static void edit(Picture p)
    {
        p.outlined(Shapes.circle(64, 64, 48), Paint.vertical(Palette.SUCCESS.lighter(0.3), Palette.SUCCESS, 16, 112), Palette.OUTLINE, OUTLINE);
        p.stroke(Shapes.polyline((44, 84), (80, 48)), 16, Paint.solid(Palette.OUTLINE));
        p.stroke(Shapes.polyline((46, 82), (78, 50)), 9, Paint.solid(Palette.WHITE));
        p.fill(Shapes.polygon((36, 92), (40, 76), (52, 88)), Paint.solid(Palette.OUTLINE));
    }

    private static void loading(Picture p)
    {
        p.stroke(Shapes.arc(64, 64, 40, -90, 270), 12, Paint.solid(Palette.WHITE));
    }

    private static void trail(Picture p)
    {
        p.fill(Shapes.circle(64, 64, 30), Paint.solid(Palette.OUTLINE, 0.55));
        p.fill(Shapes.circle(64, 64, 20), Paint.solid(Palette.WHITE, 0.9));
    }

    private static void bonusChest(Picture p)
    {
        var wood = new Rgb(0xB8733A);
        p.outlined(Shapes.roundRect(14, 58, 100, 56, 10), Paint.vertical(wood.lighter(0.2), wood.darker(0.15), 58, 114), Palette.OUTLINE, OUTLINE);
        p.outlined(Shapes.roundRect(10, 30, 108, 36, 16), Paint.vertical(wood.lighter(0.35), wood, 30, 66), Palette.OUTLINE, OUTLINE);
        p.fill(Shapes.roundRect(10, 60, 108, 8, 3), Paint.solid(Palette.GOLD_DARK));
        p.outlined(Shapes.roundRect(54, 52, 20, 26, 5), Paint.vertical(Palette.GOLD.lighter(0.3), Palette.GOLD, 52, 78), Palette.OUTLINE, 3);
        p.fill(Shapes.circle(64, 64, 3.5), Paint.solid(Palette.OUTLINE));
        p.fill(Shapes.ellipse(34, 40, 10, 4), Paint.solid(Palette.WHITE, 0.5));
    }

    private static void gift(Picture p)
    {
        p.outlined(Shapes.star(64, 64, 58, 40, 12), Paint.vertical(new Rgb(0xFF7AB0), new Rgb(0xD83A7A), 6, 122), Palette.OUTLINE, OUTLINE);
        p.outlined(Shapes.roundRect(38, 52, 52, 40, 6), Paint.solid(Palette.WHITE), Palette.OUTLINE, 3);
        p.fill(Shapes.roundRect(58, 52, 12, 40, 2), Paint.solid(Palette.HIGHLIGHT));
        p.outlined(Shapes.roundRect(34, 42, 60, 14, 5), Paint.solid(Palette.WHITE), Palette.OUTLINE, 3);
        p.outlined(Shapes.circle(64, 38, 8), Paint.solid(Palette.HIGHLIGHT), Palette.OUTLINE, 3);
    }

    private static void xpStar(Picture p)
    {
        SKPath shape = Shapes.star(62, 66, 52, 27, 5);
        p.shadow(shape, 3, 4, 4, Palette.SHADOW, 0.35);
        p.outlined(shape, Paint.vertical(Palette.HIGHLIGHT.lighter(0.45), Palette.HIGHLIGHT.darker(0.1), 10, 120), Palette.OUTLINE, OUTLINE);
    }

    /// <summary>The finish banner: a chequered band on two posts, 24 x 400 at design size.</summary>
    public static Picture finishLine()
    {
        var p = new Picture(48, 800);
        p.fill(Shapes.roundRect(0, 0, 48, 800, 0), Paint.solid(Palette.OUTLINE));
        for (int row = 0; row < 800 / 16; row++)
            for (int col = 0; col < 3; col++)
                if ((row + col) % 2 == 0)
                    p.fill(Shapes.roundRect(2 + col * 15, row * 16, 15, 16, 0), Paint.solid(Palette.WHITE));
        return p;
    }
}
