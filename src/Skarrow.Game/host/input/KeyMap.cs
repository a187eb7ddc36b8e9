using System.Collections.Generic;
using Skarrow.Platform.Input;

namespace Skarrow.Game;

/// <summary>
/// Which display key code each physical key gives. Both shifts, both controls, both alts and both
/// enters share one code, so holding the pair reads as one key. Keys not listed (the keypad digits
/// among them) give no code.
/// </summary>
public static class KeyMap
{
    /// <summary>The code of the context-menu key.</summary>
    public const int ContextMenu = 16777234;

    /// <summary>Physical key and code, letters first, then digits, function keys and the rest.</summary>
    public static IReadOnlyList<(Key key, int code)> Pairs => PairArray;

    /// <summary>The pairs as an array, so the per-frame key update walks them without allocating.</summary>
    internal static readonly (Key key, int code)[] PairArray = Build();

    /// <summary>Every code of <see cref="Pairs"/> once, in the order it first appears there.</summary>
    public static readonly IReadOnlyList<int> Codes = DistinctCodes();

    private static readonly Dictionary<int, int> SlotByCode = Slots();

    /// <summary>The position of a code in <see cref="Codes"/>, or -1 when no key gives it.</summary>
    public static int SlotOf(int code) => SlotByCode.TryGetValue(code, out int slot) ? slot : -1;

    private static (Key, int)[] Build()
    {
        var pairs = new List<(Key, int)>();
        for (int i = 0; i < 26; i++) pairs.Add((Key.A + i, 65 + i));
        for (int i = 0; i < 10; i++) pairs.Add((Key.D0 + i, 48 + i));
        for (int i = 0; i < 12; i++) pairs.Add((Key.F1 + i, 112 + i));
        pairs.AddRange(new (Key, int)[]
        {
            (Key.Left, 37), (Key.Up, 38), (Key.Right, 39), (Key.Down, 40),
            (Key.Space, 32), (Key.Enter, 13), (Key.KeypadEnter, 13), (Key.Escape, 27),
            (Key.Backspace, 8), (Key.Tab, 9),
            (Key.LeftShift, 16), (Key.RightShift, 16),
            (Key.LeftControl, 17), (Key.RightControl, 17),
            (Key.LeftAlt, 18), (Key.RightAlt, 18),
            (Key.Delete, 46), (Key.Insert, 45), (Key.Home, 36), (Key.End, 35),
            (Key.PageUp, 33), (Key.PageDown, 34),
            (Key.Minus, 189), (Key.Equal, 187), (Key.Comma, 188), (Key.Period, 190),
            (Key.Menu, ContextMenu),
        });
        return pairs.ToArray();
    }

    private static int[] DistinctCodes()
    {
        var codes = new List<int>();
        foreach (var (_, code) in PairArray)
            if (!codes.Contains(code)) codes.Add(code);
        return codes.ToArray();
    }

    private static Dictionary<int, int> Slots()
    {
        var slots = new Dictionary<int, int>();
        for (int i = 0; i < Codes.Count; i++) slots[Codes[i]] = i;
        return slots;
    }
}
