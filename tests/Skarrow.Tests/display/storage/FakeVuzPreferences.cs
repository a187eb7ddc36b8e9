/*
 * Keeps the entries in a dictionary that tests fill and inspect directly; a missing key reads as
 * an empty string, and while `failure` is set reads throw it, though removals still work.
 */
using System;
using System.Collections.Generic;
using vuz;

namespace Skarrow.Tests.display;

/// <summary>An earlier build's preferences file held in memory.</summary>
public sealed class FakeVuzPreferences : IVuzPreferences
{
    public readonly Dictionary<string, string> entries = new();
    public Exception? failure;

    public string getString(string key)
    {
        if (failure != null)
            throw failure;
        return entries.TryGetValue(key, out string? value) ? value : "";
    }

    public void remove(string key) => entries.Remove(key);
}
