using System.Collections.Generic;
using kestrow;

namespace Skarrow.Game;

/// <summary>A layout's group of objects of one kind, found by name in creation order (equal names, or names containing the text).</summary>
public static class LayoutGroups
{
    public static List<T> all<T>(KesCreateObjects builder, string name, bool strict) where T : class
    {
        var found = new List<T>();
        foreach (object item in builder.getObjects(name, strict) ?? [])
        {
            if (item is T typed)
                found.Add(typed);
        }
        return found;
    }
}
