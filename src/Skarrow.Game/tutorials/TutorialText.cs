using System;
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
