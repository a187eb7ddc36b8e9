using System;
using System.Collections.Generic;
using Skarrow.Assets.scenes;

namespace Skarrow.Assets.gfx;

/// <summary>
/// The button pictures and the colours of their faces, and the label colour each one takes: of white
/// and navy, the one that reads better on every shade of the face (normal and pressed). A label's
/// outline is no help on a fill that does not allow its colour, so labels are chosen by the fill alone.
/// </summary>
public static class ButtonFaces
{
    public const string YELLOW = "ui/uiButtonYellow.png";
    public const string GREEN = "ui/uiButtonGreen.png";
    public const string RED = "ui/uiButtonRed.png";
    /// <summary>The settings' buttons: their coloured words (green on, yellow off) read on navy.</summary>
    public const string NAVY = "ui/uiButtonNavy.png";
    public const string ROUND = "ui/uiButtonRound.png";

    /// <summary>The warning red, deep enough for white words.</summary>
    public static readonly Rgb RED_FACE = new(0xB02E27);

    /// <summary>The wide buttons by picture, with their face colour.</summary>
    public static readonly (string file, Rgb face)[] WIDE =
    [
        (YELLOW, Palette.HIGHLIGHT), (GREEN, Palette.SUCCESS), (RED, RED_FACE), (NAVY, Palette.NAVY),
    ];

    private static readonly Rgb DARK_LABEL = Palette.NAVY;

    /// <summary>Every colour a label is drawn over on that button: the ends of its face's shading, normal and pressed.</summary>
    public static IReadOnlyList<Rgb> shades(string file)
    {
        if (file == ROUND)
            return UiButtons.roundShades();
        foreach ((string name, Rgb face) in WIDE)
            if (name == file)
                return UiButtons.wideShades(face);
        throw new ArgumentException("no button picture " + file, nameof(file));
    }

    /// <summary>White or navy, whichever reads better on the button's every shade.</summary>
    public static Rgb labelColour(string file)
    {
        IReadOnlyList<Rgb> faces = shades(file);
        return worst(Palette.WHITE, faces) >= worst(DARK_LABEL, faces) ? Palette.WHITE : DARK_LABEL;
    }

    /// <summary>Sets a button's label colour for its picture: white words keep the art's dark outline, navy ones go without.</summary>
    public static SceneElement label(SceneElement button, string file) => words(button, "label", file);

    /// <summary>The same for a text laid over a button of that picture (a label the button's own label cannot hold).</summary>
    public static SceneElement text(SceneElement text, string file) => words(text, "text", file);

    private static SceneElement words(SceneElement element, string prefix, string file)
    {
        Rgb colour = labelColour(file);
        element.set(prefix + "Color", colour.value);
        if (colour == Palette.WHITE)
            element.set(prefix + "BorderType", "OUTLINE").set(prefix + "BorderColor", Palette.NAVY.value);
        else
            element.set(prefix + "BorderType", "NONE");
        return element;
    }

    private static double worst(Rgb text, IReadOnlyList<Rgb> faces)
    {
        double least = double.PositiveInfinity;
        foreach (Rgb face in faces)
            least = Math.Min(least, contrast(text, face));
        return least;
    }

    /// <summary>The contrast ratio of two colours by their relative luminance, 1 to 21.</summary>
    public static double contrast(Rgb a, Rgb b)
    {
        double la = luminance(a), lb = luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double luminance(Rgb c) => 0.2126 * channel(c.r) + 0.7152 * channel(c.g) + 0.0722 * channel(c.b);

    private static double channel(int value)
    {
        double v = value / 255.0;
        return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
    }
}
