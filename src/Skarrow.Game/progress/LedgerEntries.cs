using System;
using System.Collections.Generic;
using System.Text;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The per-device entries of a currency's shared list, "id:amount" joined by ",", as an ordered map
/// from device id to amount. Amounts wrap at 32 bits like every saved integer; a text that is no
/// entry at all (no ":") counts nothing and is dropped.
/// </summary>
public sealed class LedgerEntries
{
    private readonly List<string> _ids = new();
    private readonly Dictionary<string, int> _amounts = new(StringComparer.Ordinal);

    public int count => _ids.Count;

    public IReadOnlyList<string> ids => _ids;

    public bool contains(string id) => _amounts.ContainsKey(id);

    public int amountOf(string id) => _amounts.TryGetValue(id, out int amount) ? amount : 0;

    /// <summary>Sets the amount of an id in its place, or appends the id when it is new.</summary>
    public void set(string id, int amount)
    {
        if (!_amounts.ContainsKey(id))
            _ids.Add(id);
        _amounts[id] = amount;
    }

    /// <summary>The sum of every amount, wrapping at 32 bits.</summary>
    public int sum()
    {
        int total = 0;
        foreach (int amount in _amounts.Values)
            total = unchecked(total + amount);
        return total;
    }

    /// <summary>The entries joined as the save keeps them; "" for none.</summary>
    public string join()
    {
        var text = new StringBuilder();
        foreach (string id in _ids)
        {
            if (text.Length > 0)
                text.Append(',');
            text.Append(id).Append(':').Append(NumberText.formatValue(_amounts[id]));
        }
        return text.ToString();
    }

    /// <summary>The entries of a list in its own order; a later entry of an id replaces the earlier one in its place.</summary>
    public static LedgerEntries read(string? list, string? skipId = null)
    {
        var entries = new LedgerEntries();
        foreach (string entry in split(list))
        {
            if (!tryParse(entry, out string id, out int amount) || id == skipId)
                continue;
            entries.set(id, amount);
        }
        return entries;
    }

    /// <summary>
    /// The entries of a list as a fold reads them: the entry texts sorted by ordinal comparison of the
    /// whole "id:amount" text (stably), then taken in that order. An entry of 0 is kept, so that a device
    /// that spent everything tells the others so; only a later amount that is not 0 replaces an id met before.
    /// </summary>
    public static LedgerEntries readSorted(string? list)
    {
        var texts = new List<string>(split(list));
        // List.Sort is not stable; the index keeps equal texts in their order (equal texts are equal entries anyway).
        var order = new List<(string text, int index)>(texts.Count);
        for (int i = 0; i < texts.Count; i++)
            order.Add((texts[i], i));
        order.Sort(static (a, b) =>
        {
            int c = string.CompareOrdinal(a.text, b.text);
            return c != 0 ? c : a.index.CompareTo(b.index);
        });
        var entries = new LedgerEntries();
        foreach ((string text, _) in order)
        {
            if (!tryParse(text, out string id, out int amount))
                continue;
            if (!entries.contains(id) || amount != 0)
                entries.set(id, amount);
        }
        return entries;
    }

    /// <summary>The amount of one entry text: the integer after its first ":", 0 when it has none.</summary>
    public static int amountOfEntry(string entry) =>
        tryParse(entry, out _, out int amount) ? amount : 0;

    private static IEnumerable<string> split(string? list) =>
        string.IsNullOrEmpty(list) ? Array.Empty<string>() : list.Split(',');

    private static bool tryParse(string entry, out string id, out int amount)
    {
        int colon = entry.IndexOf(':');
        if (colon < 0)
        {
            id = "";
            amount = 0;
            return false;
        }
        id = entry.Substring(0, colon);
        amount = NumberText.parseInt(entry.Substring(colon + 1));
        return true;
    }
}
