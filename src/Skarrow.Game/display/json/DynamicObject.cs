using System;
using System.Collections.Generic;

namespace vuz;

/// <summary>
/// A string-keyed record of values of any kind: what the JSON reader makes of an object, and what
/// code builds to pass a set of named values around. Entries keep the order their keys were first
/// added in; replacing a value keeps its place.
/// </summary>
public class DynamicObject : OrderedDictionary<string, object?>
{
    public DynamicObject() : base(StringComparer.Ordinal) { }

    /// <summary>The value under the key, or null when it is absent.</summary>
    public object? field(string name) => TryGetValue(name, out object? value) ? value : null;

    /// <summary>Whether the key is present, also when its value is null.</summary>
    public bool has(string name) => ContainsKey(name);

    public double getFloat(string name, double fallback)
    {
        object? value = field(name);
        if (value == null) return fallback;
        if (value is string text) return NumberText.parseFloat(text);
        return toFloat(value);
    }

    /// <summary>
    /// Text is read leniently (leading digits, "0x"); a float goes to the nearest integer with halves
    /// to the even neighbour, and one outside the 32-bit range raises an overflow error.
    /// </summary>
    public int getInt(string name, int fallback)
    {
        object? value = field(name);
        switch (value)
        {
            case null: return fallback;
            case string text: return NumberText.parseInt(text);
            case int number: return number;
            case bool flag: return flag ? 1 : 0;
            case double number: return Convert.ToInt32(number);
            case float number: return Convert.ToInt32(number);
            case IConvertible number when isNumber(number): return Convert.ToInt32(number);
            // A record, a list or a callable has no number in it; like text without digits it reads as 0.
            default: return 0;
        }
    }

    public string? getString(string name)
    {
        object? value = field(name);
        return value == null ? null : NumberText.formatValue(value);
    }

    /// <summary>True for true, for the texts "true" and "1", and for any other value that is not 0.</summary>
    public bool getBool(string name)
    {
        object? value = field(name);
        return value switch
        {
            null => false,
            bool flag => flag,
            string text => text == "true" || text == "1",
            _ => toFloat(value) != 0,
        };
    }

    static double toFloat(object value) => value switch
    {
        double number => number,
        bool flag => flag ? 1 : 0,
        IConvertible number when isNumber(number) => number.ToDouble(global::System.Globalization.CultureInfo.InvariantCulture),
        // Not a number at all, as text without a number reads.
        _ => double.NaN,
    };

    static bool isNumber(IConvertible value) => value.GetTypeCode() switch
    {
        TypeCode.SByte or TypeCode.Byte or TypeCode.Int16 or TypeCode.UInt16 or TypeCode.Int32 or TypeCode.UInt32
            or TypeCode.Int64 or TypeCode.UInt64 or TypeCode.Single or TypeCode.Double or TypeCode.Decimal => true,
        _ => false,
    };
}
