using System;
using System.Globalization;
using System.Text;

namespace kestrow;

public static partial class KesUtil
{
    /// <summary>
    /// Where the unit words of time texts come from: the installed game context's answer (the
    /// language file's text by dotted key, joined at start-up); without a context every unit word is "".
    /// </summary>
    public static IKesUnitWords unitWords { get; internal set; } = IKesUnitWords.None;

    // One delegate for every time text, so formatting the race clock allocates none of its own.
    private static readonly Func<string, string> unitText = static key => unitWords.unitWord(key);

    /// <summary>
    /// "0" for 0 or less; else the whole part with "," between groups of three digits, and ".",
    /// the hundredths in two digits only when the amount is not whole. Below 1 there are no whole
    /// digits (0.5 gives ".50").
    /// </summary>
    public static string formatMoney(double amount)
    {
        if (!(amount > 0) || double.IsInfinity(amount)) return "0";
        double whole = Math.Floor(amount);
        if (whole == amount) return groupThousands(whole.ToString("F0", CultureInfo.InvariantCulture));

        // Counting in whole cents keeps 12.05 from reading as 12.04 and lets .995 carry into the
        // whole part instead of showing 100 hundredths. Amounts with a fraction are below 2^52, so
        // the cents fit a long.
        long cents = (long)Math.Floor(amount * 100 + 0.5);
        long wholePart = cents / 100;
        string digits = wholePart == 0 ? "" : groupThousands(wholePart.ToString(CultureInfo.InvariantCulture));
        return digits + "." + (cents % 100).ToString("00", CultureInfo.InvariantCulture);
    }

    private static string groupThousands(string digits)
    {
        var text = new StringBuilder(digits.Length + digits.Length / 3);
        for (int i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0) text.Append(',');
            text.Append(digits[i]);
        }
        return text.ToString();
    }

    /// <summary>Milliseconds as days, hours, minutes, seconds and milliseconds, as the flags select.</summary>
    public static string formatTime(int time, bool addZeros, bool showMS, bool showSeconds, bool showMinutes,
        bool showHours, bool showDays, string delimiter, bool showTextHints, bool fullTextHints) =>
        formatTime(time, addZeros, showMS, showSeconds, showMinutes, showHours, showDays, delimiter,
            showTextHints, fullTextHints, unitText);

    internal static string formatTime(int time, bool addZeros, bool showMS, bool showSeconds, bool showMinutes,
        bool showHours, bool showDays, string delimiter, bool showTextHints, bool fullTextHints,
        Func<string, string> text)
    {
        int t = Math.Max(time, 0);
        int ms = t % 1000;
        int totalSeconds = t / 1000;
        int totalMinutes = totalSeconds / 60;
        int totalHours = totalMinutes / 60;
        int seconds = totalSeconds % 60;
        int minutes = totalMinutes % 60;
        int hours = showDays ? totalHours % 24 : totalHours;
        int days = totalHours / 24;

        bool daysShown = days != 0 && showDays;
        bool hoursShown = hours != 0 && showHours;
        bool minutesShown = minutes != 0 && showMinutes;
        bool secondsShown = showSeconds || (days == 0 && hours == 0 && minutes < 2);

        string unit(string shortKey, string fullKey) =>
            !showTextHints ? "" : fullTextHints ? " " + text(fullKey) : text(shortKey);

        var result = new StringBuilder();
        if (daysShown)
        {
            result.Append(days.ToString(CultureInfo.InvariantCulture))
                .Append(unit("uiGlobal.dayShort", days < 2 ? "uiGlobal.day" : "uiGlobal.days"));
            if (hoursShown || minutesShown || secondsShown) result.Append(delimiter);
        }
        if (hoursShown)
        {
            result.Append(hours.ToString(CultureInfo.InvariantCulture))
                .Append(unit("uiGlobal.hourShort", hours <= 1 ? "uiGlobal.hour" : "uiGlobal.hours"));
            if (minutesShown || secondsShown) result.Append(delimiter);
        }
        if (minutesShown)
        {
            result.Append(minutes.ToString(CultureInfo.InvariantCulture))
                .Append(unit("uiGlobal.minuteShort", minutes < 2 ? "uiGlobal.minute" : "uiGlobal.minutes"));
            if (!secondsShown) return result.ToString();
            result.Append(delimiter);
        }
        if (!secondsShown) return result.ToString();

        result.Append(seconds.ToString(addZeros ? "00" : "0", CultureInfo.InvariantCulture));
        if (showMS) result.Append('.').Append(ms.ToString(addZeros ? "000" : "0", CultureInfo.InvariantCulture));
        result.Append(unit("uiGlobal.secondShort", "uiGlobal.seconds"));
        return result.ToString();
    }

    /// <summary>
    /// Seconds as one value in the largest unit below it (seconds, minutes or hours), rounded to two
    /// decimals and followed by the short unit word: 90 gives "1.5" and the minute word.
    /// </summary>
    public static string formatTimeSimple(double time) => formatTimeSimple(time, unitText);

    internal static string formatTimeSimple(double time, Func<string, string> text)
    {
        (double value, string key) = time < 60 ? (time, "uiGlobal.secondShort")
            : time < 3600 ? (time / 60, "uiGlobal.minuteShort")
            : (time / 3600, "uiGlobal.hourShort");
        double rounded = Math.Floor(value * 100 + 0.5) / 100;
        return vuz.NumberText.formatFloat(rounded) + text(key);
    }
}
