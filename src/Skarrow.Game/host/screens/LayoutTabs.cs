using System;
using System.Globalization;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// A layout of tab pages: every object whose name holds "_tab" belongs to a page, "_tab" and its number
/// naming which.
/// </summary>
public static class LayoutTabs
{
    public const string MARK = "_tab";

    /// <summary>Takes every page's objects out of play, then brings back those of page <paramref name="tab"/>.</summary>
    public static void show(KesCreateObjects? ui, int tab)
    {
        if (ui?.objects == null)
            return;
        string mark = MARK + tab.ToString(CultureInfo.InvariantCulture);
        foreach (object member in ui.objects)
        {
            if (member is not GkBasic basic)
                continue;
            string name = KesObjects.nameOf(member) ?? "";
            if (!name.Contains(MARK, StringComparison.Ordinal))
                continue;
            if (name.Contains(mark, StringComparison.Ordinal))
                basic.revive();
            else
                basic.kill();
        }
    }
}
