/*
 * Computes contrast ratios from the colours in the layout files and the shades that ButtonFaces
 * lists for a button picture; nothing is drawn. One test sweeps the labels of all layouts, and two
 * more cover words whose colour or position a button's own label attributes don't give. All three
 * take the button's gfx to its shades and hold contrast, built on luminance and channel, against
 * Least.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Skarrow.Assets.gfx;
using Skarrow.Game;
using vuz;
using Xunit;

namespace Skarrow.Tests.tools;

/// <summary>
/// Every button label of the shipped layouts against the face of its button picture: a contrast of at
/// least 4.5:1 on each shade of the face, normal and pressed. The outline round the words is left out: a
/// thin dark edge does not make white readable on yellow.
/// </summary>
public class ButtonLabelContrastTests
{
    /// <summary>
    /// Against white, whose luminance is 1, a face passes only up to a luminance of about 0.183,
    /// since 1.05 / 4.5 - 0.05 = 0.183.
    /// </summary>
    private const double Least = 4.5;

    /// <summary>The words of the options overlay that take a colour of their own, with the buttons they are drawn on.</summary>
    private static readonly (string button, int colour)[] ColouredWords =
    [
        ("uiButtonVolume", SoundLevels.COLOUR_MUSIC_ON), ("uiButtonVolume", SoundLevels.COLOUR_MUSIC_OFF),
        ("uiButtonNotifications", SoundLevels.COLOUR_MUSIC_ON), ("uiButtonNotifications", SoundLevels.COLOUR_MUSIC_OFF),
    ];

    [Fact]
    public void EveryLabelOfEveryLayoutReadsOnItsButton()
    {
        // Failures are gathered rather than asserted one by one, so a single run reports every
        // poor label and shade.
        var poor = new List<string>();
        int checkedLabels = 0;
        foreach (string file in Directory.EnumerateFiles(ShippedAssets.folder, "*.oel", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(ShippedAssets.folder, file).Replace('\\', '/');
            foreach (Xml button in buttons(Xml.parse(File.ReadAllText(file))))
            {
                string? label = button.get("label");
                string? gfx = button.get("gfx");
                // Buttons without words, or with a picture whose shades ButtonFaces doesn't list,
                // have nothing to measure and don't count as checked.
                if (string.IsNullOrEmpty(label) || gfx == null || !isButtonPicture(gfx))
                    continue;
                checkedLabels++;
                // A label without a colour of its own is measured as white.
                int colour = parseColour(button.get("labelColor") ?? "0xFFFFFF");
                foreach (Rgb face in ButtonFaces.shades(gfx))
                {
                    double ratio = contrast(colour, face.value);
                    if (ratio < Least)
                        poor.Add($"{relative} {button.get("name")}: 0x{colour:X6} on 0x{face.value:X6} is {ratio:F2}:1");
                }
            }
        }

        // Guards against an empty pass: if the search or the filter stopped matching buttons, the
        // list of poor labels would be empty too.
        Assert.True(checkedLabels > 20, $"only {checkedLabels} labels were found");
        Assert.True(poor.Count == 0, string.Join("\n", poor));
    }

    [Theory]
    [MemberData(nameof(Words))]
    public void TheOptionsColouredWordsReadOnTheirButtons(string buttonName, int colour)
    {
        Xml layout = Xml.parse(ShippedAssets.text("ui/global/uiOptionsMenu.oel"));
        // Single makes a renamed or doubled button fail the test instead of leaving its words
        // unmeasured.
        Xml button = buttons(layout).Single(b => b.get("name") == buttonName);
        foreach (Rgb face in ButtonFaces.shades(button.get("gfx")!))
            Assert.True(contrast(colour, face.value) >= Least, $"0x{colour:X6} on 0x{face.value:X6}: {contrast(colour, face.value):F2}:1");
    }

    [Theory]
    [InlineData("ui/global/uiMultiplayerLevelFinishedMenu.oel", "uiTextViewAdvert", "uiButtonCashDoubler")]
    public void ATextLaidOverAButtonReadsOnIt(string layoutFile, string textName, string buttonName)
    {
        Xml layout = Xml.parse(ShippedAssets.text(layoutFile));
        // The text is an element of its own, not the button's label, so the sweep over labels
        // doesn't measure it; the two are paired here by name.
        Xml text = ShippedAssets.descendants(layout).Single(e => e.get("name") == textName);
        Xml button = ShippedAssets.descendants(layout).Single(e => e.get("name") == buttonName);
        int colour = parseColour(text.get("textColor") ?? "0xFFFFFF");
        foreach (Rgb face in ButtonFaces.shades(button.get("gfx")!))
            Assert.True(contrast(colour, face.value) >= Least, $"0x{colour:X6} on 0x{face.value:X6}: {contrast(colour, face.value):F2}:1");
    }

    public static IEnumerable<object[]> Words() => ColouredWords.Select(w => new object[] { w.button, w.colour });

    private static bool isButtonPicture(string gfx) =>
        gfx == ButtonFaces.ROUND || ButtonFaces.WIDE.Any(w => w.file == gfx);

    private static IEnumerable<Xml> buttons(Xml node) => ShippedAssets.descendants(node).Where(e => e.nodeName == "KesButton");

    /// <summary>
    /// Accepts hexadecimal with a 0x prefix or plain decimal: "0xFFFFFF" and "16777215" give the
    /// same colour. Other text throws and fails the test.
    /// </summary>
    private static int parseColour(string text) =>
        text.StartsWith("0x", StringComparison.OrdinalIgnoreCase)
            ? Convert.ToInt32(text[2..], 16)
            : int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    // The relative-luminance contrast ratio, written out here rather than taken from the asset tool.
    private static double contrast(int a, int b)
    {
        double la = luminance(a), lb = luminance(b);
        // The lighter colour goes on top, so the order of the arguments doesn't matter and the
        // ratio is at least 1. White on black gives 1.05 / 0.05 = 21.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// The weights add up to 1, so luminance runs from 0 for black to 1 for white. The masks drop
    /// any bits above the lowest 24.
    /// </summary>
    private static double luminance(int rgb) =>
        0.2126 * channel((rgb >> 16) & 0xFF) + 0.7152 * channel((rgb >> 8) & 0xFF) + 0.0722 * channel(rgb & 0xFF);

    private static double channel(int value)
    {
        // Undoes the sRGB curve, as luminance is a sum of linear light: 0 stays 0 and 255 becomes
        // 1, but 128 gives only about 0.22.
        double v = value / 255.0;
        return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
    }
}
