/*
 * Checks the money and time texts of KesUtil row by row against expected strings. The time
 * formatters ask for their unit words through a delegate, and the tests hand them a small
 * dictionary lookup, so no game texts have to be loaded. The last test leaves the delegate out.
 */
using System.Collections.Generic;
using kestrow;
using Xunit;

namespace Skarrow.Tests.framework.util;

public class KesUtilFormatTests
{
    private static readonly Dictionary<string, string> _units = new()
    {
        ["uiGlobal.dayShort"] = "d", ["uiGlobal.hourShort"] = "h", ["uiGlobal.minuteShort"] = "m",
        ["uiGlobal.secondShort"] = "s", ["uiGlobal.day"] = "day", ["uiGlobal.days"] = "days",
        ["uiGlobal.hour"] = "hour", ["uiGlobal.hours"] = "hours", ["uiGlobal.minute"] = "minute",
        ["uiGlobal.minutes"] = "minutes", ["uiGlobal.seconds"] = "seconds",
    };

    /// <summary>
    /// The indexer throws on an unknown key, so a formatter that asks for a word not listed above
    /// fails its test.
    /// </summary>
    private static string unit(string key) => _units[key];

    /// <summary>
    /// Whole amounts show no decimals and others show two. The choice falls before rounding, so
    /// 1.999 becomes "2.00" and not "2". Below one the leading zero is dropped, and negative
    /// amounts and NaN give "0".
    /// </summary>
    [Theory]
    [InlineData(1234567, "1,234,567")]
    [InlineData(1005, "1,005")]
    [InlineData(1234.5, "1,234.50")]
    [InlineData(12.05, "12.05")]
    [InlineData(0.5, ".50")]
    [InlineData(999, "999")]
    [InlineData(1000000.25, "1,000,000.25")]
    [InlineData(1.999, "2.00")]
    [InlineData(1e18, "1,000,000,000,000,000,000")]
    [InlineData(0, "0")]
    [InlineData(-250, "0")]
    [InlineData(double.NaN, "0")]
    public void FormatMoney(double amount, string expected) => Assert.Equal(expected, KesUtil.formatMoney(amount));

    /// <summary>
    /// Times are in milliseconds: 65432 is 1 minute 5.432 seconds. With seconds switched off they
    /// still appear in the rows under an hour, but not in 3725000, which is 1 h 2 min 5 s. A
    /// negative time counts as zero. Hidden days are carried into the hours: 183845000 is 2 days 3
    /// hours, so 51h.
    /// </summary>
    [Theory]
    // time, addZeros, showMS, showSeconds, showMinutes, showHours, showDays, delimiter, hints, full hints
    [InlineData(65432, true, false, false, true, true, true, ":", false, false, "1:05")]
    [InlineData(5000, true, false, false, true, true, true, ":", false, false, "05")]
    [InlineData(3725000, true, false, false, true, true, true, ":", false, false, "1:2")]
    [InlineData(65432, true, true, false, true, true, true, ":", false, false, "1:05.432")]
    [InlineData(65032, false, true, false, true, true, true, ":", false, false, "1:5.32")]
    [InlineData(-500, true, true, true, true, false, false, ":", false, false, "00.000")]
    // the race clock: minutes wrap at 60 even with hours hidden
    [InlineData(18003500, true, true, true, true, false, false, ":", false, false, "03.500")]
    // short and full unit words
    [InlineData(125000, false, false, true, true, false, false, " ", true, false, "2m 5s")]
    [InlineData(90061000, false, false, true, true, true, true, " ", true, false, "1d 1h 1m 1s")]
    [InlineData(90061000, false, false, true, true, true, true, " ", true, true, "1 day 1 hour 1 minute 1 seconds")]
    [InlineData(183845000, false, false, true, true, true, true, " ", true, true, "2 days 3 hours 4 minutes 5 seconds")]
    [InlineData(183845000, false, false, true, true, true, false, " ", true, false, "51h 4m 5s")]
    [InlineData(86405000, false, false, false, true, true, true, " ", true, false, "1d")]
    public void FormatTime(int time, bool addZeros, bool showMS, bool showSeconds, bool showMinutes, bool showHours,
        bool showDays, string delimiter, bool hints, bool fullHints, string expected)
    {
        Assert.Equal(expected, KesUtil.formatTime(time, addZeros, showMS, showSeconds, showMinutes, showHours,
            showDays, delimiter, hints, fullHints, unit));
    }

    /// <summary>
    /// The unit is chosen from the unrounded seconds, so 59.999 stays in seconds and then rounds to
    /// "60s". From 60 on the value is divided: 3599 / 60 = 59.983, shown as "59.98m". Trailing
    /// zeros are dropped.
    /// </summary>
    [Theory]
    [InlineData(90, "1.5m")]
    [InlineData(59.999, "60s")]
    [InlineData(30, "30s")]
    [InlineData(3599, "59.98m")]
    [InlineData(5400, "1.5h")]
    [InlineData(7200, "2h")]
    public void FormatTimeSimple(double seconds, string expected) =>
        Assert.Equal(expected, KesUtil.formatTimeSimple(seconds, unit));

    [Fact]
    public void UnitWordsAreEmptyUntilTextsAreAvailable()
    {
        // Without a lookup the numbers and the delimiter remain: 125000 ms is 2 minutes 5 seconds,
        // hence "2 5".
        Assert.Equal("2 5", KesUtil.formatTime(125000, false, false, true, true, false, false, " ", true, false));
        Assert.Equal("1.5", KesUtil.formatTimeSimple(90));
    }
}
