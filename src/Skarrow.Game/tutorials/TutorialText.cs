using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>The tutorial layouts' conventions: bracketed highlights and the objects of a part.</summary>
public static class TutorialText
{
    /// <summary>Every text of the layout with a "[" gets its bracketed span in <paramref name="color"/>.</summary>
    public static void highlightAll(KesCreateObjects ui, int color, int borderColor = 0)
    {
        if (ui.objects == null)
            return;
        foreach (object member in ui.objects)
        {
            if (member is KesText text && text.text.Contains('['))
                text.setTextAndInjectColor(text.text, "[", "]", color, borderColor);
        }
    }

    /// <summary>
    /// Stands the parts' texts that lie on each "uiPanel" picture one under the other in the middle of it: a
    /// message that comes out on one line then sits in the middle of a panel made for two, in any language.
    /// </summary>
    public static void centreOnPanels(KesCreateObjects ui)
    {
        if (ui.objects == null)
            return;
        List<KesText> texts = ui.objects.OfType<KesText>().Where(static t => (t.name ?? "").Contains(TimedTutorialSubState.PART_MARK, StringComparison.Ordinal)).ToList();
        foreach (GkSprite panel in ui.objects.OfType<GkSprite>().Where(static o => (KesObjects.nameOf(o) ?? "").StartsWith(PANEL, StringComparison.Ordinal)))
        {
            double middleX = panel.x + panel.width / 2, halfWidth = panel.width * panel.scale.x / 2;
            double middleY = panel.y + panel.height / 2, halfHeight = panel.height * panel.scale.y / 2;
            List<KesText> on = texts.Where(t => Math.Abs(t.x + t.width / 2 - middleX) < halfWidth && Math.Abs(t.y + t.height / 2 - middleY) < halfHeight)
                .OrderBy(static t => t.y).ToList();
            if (on.Count == 0)
                continue;
            double[] heights = on.Select(linesHeight).ToArray();
            double gap = heights.Min() * LINE_GAP;
            double y = middleY - (heights.Sum() + gap * (on.Count - 1)) / 2;
            for (int i = 0; i < on.Count; i++)
            {
                on[i].y = y - vuz.TextField.GUTTER * unitsPerFieldUnit(on[i]);
                y += heights[i] + gap;
            }
        }
    }

    private const string PANEL = "uiPanel";

    /// <summary>The space between two texts on a panel, as a share of the shorter one's height.</summary>
    private const double LINE_GAP = 0.15;

    /// <summary>How tall the text's lines stand, in the object's units (its words taken in first).</summary>
    private static double linesHeight(KesText text)
    {
        text.doSetText();
        text.forceRegen();
        return text.textField.textHeight * unitsPerFieldUnit(text);
    }

    private static double unitsPerFieldUnit(KesText text) => text.textField.width > 0 ? text.width / text.textField.width : 1;

    /// <summary>Shows or hides every object of the layout whose name holds <paramref name="mark"/>.</summary>
    public static void setParts(KesCreateObjects ui, string mark, bool alive)
    {
        if (ui.objects == null)
            return;
        foreach (object member in ui.objects)
        {
            if (member is not GkBasic basic || !(KesObjects.nameOf(member) ?? "").Contains(mark, StringComparison.Ordinal))
                continue;
            if (alive)
                basic.revive();
            else
                basic.kill();
        }
    }
}
