using System;
using System.Collections.Generic;

namespace Skarrow.Assets.audio;

/// <summary>
/// A bar written as one character per sixteenth note: a letter starts a hit, each following '-' holds it
/// one sixteenth longer, and '.' is silence. "x---x-.." is two hits of four and two sixteenths.
/// </summary>
public static class StepPattern
{
    public const int STEPS_PER_BAR = 16;

    public readonly record struct Hit(int step, char kind, int steps);

    /// <summary>The hits of a pattern that must fill exactly one bar, so nothing slips into the next.</summary>
    public static List<Hit> bar(string pattern)
    {
        if (pattern.Length != STEPS_PER_BAR)
            throw new ArgumentException("the bar pattern \"" + pattern + "\" has " + pattern.Length + " steps, not " + STEPS_PER_BAR);
        return hits(pattern);
    }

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
