using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Harness;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.race;

/// <summary>The shipped in-race interface on 4:3, 16:9 and 21:9 windows, with every standings row slid in.</summary>
[Collection(GamekitCollection.Name)]
public sealed class InRaceLayoutTests
{
    /// <summary>The longest time a row shows.</summary>
    private const int LongestTime = 59 * 60000 + 59984;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void TheStandingsHoldTheWidestNameAndTimeAndKeepClearOfTheSpectatingTextTheMinimapEndsAtItsFlagAndNothingLeavesTheWindow(int width, int height)
    {
        using var h = new RaceHarness(new RaceSetUp { width = width, height = height });
        h.runUntil(static v => v.race?.racePosition != null);
        // A made-up name is a bot name with up to four digits after it; a player's name has at most twelve letters and digits.
        string widest = widestName(KesAssets.botNames.Select(static n => n + "9999"));
        for (int i = 0; i < RaceRowCount; i++)
            h.race!.addStanding(widest, "en", LongestTime, false);
        h.runSteps(60); // the rows' slide takes 0.8 s

        var ui = (KesCreateObjects)KesRegistry.inGameUiCreateObjects!;
        List<GkSprite> rows = used<GkSprite>(ui, "uiStandingsBackgroundUsed");
        List<KesText> names = used<KesText>(ui, "uiStandingsTextUsed"), times = used<KesText>(ui, "uiStandingsTimeTextUsed");
        Assert.Equal(RaceRowCount, rows.Count);
        for (int i = 0; i < RaceRowCount; i++)
        {
            (double left, double right) = drawnSpan(rows[i]);
            Assert.Equal(widest, names[i].text);
            foreach (KesText t in new[] { names[i], times[i] })
            {
                t.forceRegen();
                Assert.True(t.textField.textWidth + 2 * TextField.GUTTER <= t.width, $"\"{t.text}\" is cut at {width}x{height}");
                Assert.InRange(t.x, left, right - t.width);
            }
            Assert.True(names[i].x + names[i].width <= times[i].x + 2, "the name's box runs under the time");
        }

        // The spectating text shows over the standings after the finish: it must not run under them.
        var spectating = (KesText)ui.getObject("uiSpectatingText")!;
        foreach (GkSprite row in rows)
        {
            (double left, double right) = drawnSpan(row);
            double middle = row.y + row.height / 2, half = row.height * row.scale.y / 2;
            bool apart = spectating.x + spectating.width <= left || spectating.x >= right
                || spectating.y + spectating.height <= middle - half || spectating.y >= middle + half;
            Assert.True(apart, $"the spectating text runs under a standings row at {width}x{height}");
        }

        // A marker at the finish touches the bar's chequered flag (drawn from 90.7 % to 93.3 % of its length) and stays there past it.
        var bar = (GkSprite)ui.getObject("uiMiniMap")!;
        var marker = (MiniMapObject)ui.getObject("uiMiniMapObject")!;
        double finish = ((GkObject)KesRegistry.mainCreateObjects!.getObject("finishLine")!).x;
        (double barLeft, double barRight) = drawnSpan(bar);
        foreach (double x in new[] { finish, finish * 1.5 })
        {
            Assert.Equal(1, marker.updatePosition(x), 6);
            double middle = marker.x + marker.width / 2, radius = marker.width * marker.scale.x / 2;
            Assert.InRange(middle, barLeft + 0.907 * (barRight - barLeft) - radius, barLeft + 0.933 * (barRight - barLeft) + radius);
        }

        foreach (GkSprite s in (ui.objects ?? new List<object>()).OfType<GkSprite>())
        {
            // The place badge rides over the player in the level's camera.
            if (!s.alive || !s.visible || s.alpha <= 0 || s.scrollFactor.x != 0)
                continue;
            (double left, double right) = drawnSpan(s);
            double half = s.height * s.scale.y / 2, middle = s.y + s.height / 2;
            string name = (s as IKesNamed)?.name ?? s.GetType().Name;
            Assert.True(left >= 0 && right <= width && middle - half >= 0 && middle + half <= height,
                $"{name} reaches outside the {width}x{height} window");
        }
    }

    private const int RaceRowCount = 6;

    private static List<T> used<T>(KesCreateObjects ui, string name) => (ui.getObjects(name, true) ?? new List<object>()).OfType<T>().ToList();

    // Pictures scale about their centre.
    private static (double left, double right) drawnSpan(GkSprite s)
    {
        double middle = s.x + s.width / 2, half = s.width * s.scale.x / 2;
        return (middle - half, middle + half);
    }

    private static string widestName(IEnumerable<string> names)
    {
        var field = new TextField { defaultTextFormat = new TextFormat(FontLibrary.DefaultFont, 20), autoSize = TextFieldAutoSize.LEFT };
        return names.OrderByDescending(n =>
        {
            field.text = n;
            return field.textWidth;
        }).First();
    }
}
