using System.Collections.Generic;

namespace Skarrow.Assets.audio;

/// <summary>
/// A bar written as one character per sixteenth note: a letter starts a hit, each following '-' holds it
/// one sixteenth longer, and '.' is silence. "x---x-.." is two hits of four and two sixteenths.
/// </summary>
public static class StepPattern
{
    public readonly record struct Hit(int step, char kind, int steps);

    public static List<Hit> hits(string pattern)
    {
        var result = new List<Hit>();
        for (int i = 0; i < pattern.Length; i++)
        {
            char c = pattern[i];
            if (c == '-' || c == '.') continue;
            int end = i + 1;
            while (end < pattern.Length && pattern[end] == '-') end++;
            result.Add(new Hit(i, c, end - i));
        }
        return result;
    }
}
