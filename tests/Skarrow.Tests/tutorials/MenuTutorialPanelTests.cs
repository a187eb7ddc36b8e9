/*
 * Opens four menu tutorials one after another over the same screen, once for each device in the
 * shop test's list, and measures their words against their panel. For each tutorial it takes the
 * combined top and bottom of the message texts and checks that they fit the panel's height, that
 * no text is wider than its field and that the block is centred. Failures are gathered and
 * reported together, so one run names each tutorial that is off.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.host.screens;
using Skarrow.Tests.shop;
using Xunit;

namespace Skarrow.Tests.tutorials;

/// <summary>The timed menu tutorials' messages in every language: on their panels, and standing in the middle of them, one line or two.</summary>
[Collection(GamekitCollection.Name)]
public sealed class MenuTutorialPanelTests
{
    /// <summary>
    /// Scaling works about the sprite's middle, so the middle uses the plain height and only the
    /// half height is scaled. With y 100, height 200 and scale 1.5 this gives 200 and 150, a panel
    /// from 50 to 350.
    /// </summary>
    private static (double middle, double half) vertical(GkSprite s) => (s.y + s.height / 2, s.height * s.scale.y / 2);

    [Theory]
    [MemberData(nameof(ShopWordsFitTests.devices), MemberType = typeof(ShopWordsFitTests))]
    public void EachMessageStandsInTheMiddleOfItsPanel(string device)
    {
        using var r = new ScreenRig();
        ShippedOverlays.start(r, device);
        var failures = new List<string>();
        foreach (Func<BaseSubState> make in new Func<BaseSubState>[]
        {
            static () => new TutorialMissions(), static () => new TutorialUsername(), static () => new TutorialUpgrades(), static () => new TutorialTopUpPowerups(),
        })
        {
            BaseSubState tutorial = make();
            r.screen.openSubState(tutorial, true);
            r.pass();
            KesCreateObjects ui = tutorial.ui!;
            var panel = (GkSprite)ui.getObject("uiPanel_part1")!;
            (double panelMiddle, double panelHalf) = vertical(panel);
            List<KesText> texts = ui.objects!.OfType<KesText>().Where(static t => (t.name ?? "").StartsWith("uiText", StringComparison.Ordinal)
                && (t.name ?? "").Contains("_part", StringComparison.Ordinal)).ToList();
            double top = double.MaxValue, bottom = double.MinValue;
            foreach (KesText text in texts)
            {
                // The text is set and laid out again first, so that the sizes read below belong to
                // the current words.
                text.doSetText();
                text.forceRegen();
                // Converts the text field's own measure to screen units: a text 300 wide over a
                // field 600 wide gives 0.5, which halves gutter and text height.
                double units = text.width / text.textField.width;
                double first = text.y + vuz.TextField.GUTTER * units, last = first + text.textField.textHeight * units;
                (top, bottom) = (Math.Min(top, first), Math.Max(bottom, last));
                if (text.textField.textWidth + 2 * vuz.TextField.GUTTER > text.textField.width + 1)
                    failures.Add($"{tutorial.GetType().Name}: {text.name} is too wide");
            }
            if (top < panelMiddle - panelHalf || bottom > panelMiddle + panelHalf)
                failures.Add($"{tutorial.GetType().Name}: the words ({top:0.0}..{bottom:0.0}) run off the panel ({panelMiddle - panelHalf:0.0}..{panelMiddle + panelHalf:0.0})");
            if (Math.Abs((top + bottom) / 2 - panelMiddle) > 1)
                failures.Add($"{tutorial.GetType().Name}: the words' middle {(top + bottom) / 2:0.0} is off the panel's {panelMiddle:0.0}");
            tutorial.close();
            r.pass(2);
        }
        Assert.True(failures.Count == 0, device + ": " + string.Join("; ", failures));
    }
}
