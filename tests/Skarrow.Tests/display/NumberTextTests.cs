/*
 * Checks the static methods of NumberText that turn text into numbers and numbers into text or
 * 32-bit integers. The parsing tests pin how much of the leading text counts as a number and what
 * comes back when none does: 0 for parseInt, NaN for parseFloat. The writing tests pin the exact
 * text of each value, and one test joins both directions by reading back what was written. The
 * cases share no state, so they can run in any order.
 */
using vuz;
using Xunit;

namespace Skarrow.Tests.display;

public class NumberTextTests
{
    /// <summary>
    /// A sign is applied to hexadecimal digits too, and "0xzz" gives 0 because no digit follows the
    /// prefix. 4294967297 is 2^32 + 1, so only the 1 is left after wrapping.
    /// </summary>
    [Theory]
    [InlineData("42", 42)]
    [InlineData("  \t-17px", -17)]
    [InlineData("+8", 8)]
    [InlineData("0x1F", 31)]
    [InlineData("-0x10", -16)]
    [InlineData("0X1f", 31)]
    [InlineData("0xzz", 0)]
    [InlineData("2.5", 2)]
    [InlineData("abc", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("- 5", 0)]
    [InlineData("4294967297", 1)]          // wraps at 32 bits
    [InlineData("2147483648", -2147483648)]
    [InlineData("0xFFFFFFFF", -1)]
    public void IntegersAreReadFromTheLeadingDigits(string? text, int expected)
    {
        Assert.Equal(expected, NumberText.parseInt(text));
    }

    /// <summary>
    /// An exponent counts only when digits follow it, so "1e+" reads as 1. Unlike parseInt,
    /// parseFloat knows no hexadecimal: "0x10" stops after the 0.
    /// </summary>
    [Theory]
    [InlineData("12abc", 12.0)]
    [InlineData("  -1.5e3x", -1500.0)]
    [InlineData("+.5", 0.5)]
    [InlineData("5.", 5.0)]
    [InlineData("1e", 1.0)]
    [InlineData("1e+", 1.0)]
    [InlineData("3.25.7", 3.25)]
    [InlineData("0x10", 0.0)]
    public void FloatsAreTheLongestLeadingNumber(string text, double expected)
    {
        Assert.Equal(expected, NumberText.parseFloat(text));
    }

    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("-")]
    [InlineData("e5")]
    [InlineData(null)]
    public void TextWithoutANumberReadsAsNaN(string? text)
    {
        Assert.True(double.IsNaN(NumberText.parseFloat(text)));
    }

    /// <summary>
    /// 1234567890123456768 is the exact value of the double nearest to the literal, written in full
    /// instead of with an exponent.
    /// </summary>
    [Theory]
    [InlineData(3.0, "3")]
    [InlineData(-250.0, "-250")]
    [InlineData(0.1, "0.1")]
    [InlineData(1.0 / 3.0, "0.3333333333333333")]
    [InlineData(1e15, "1000000000000000")]
    [InlineData(1234567890123456789.0, "1234567890123456768")]
    [InlineData(2.5e-7, "2.5E-07")]
    [InlineData(double.NaN, "NaN")]
    [InlineData(double.PositiveInfinity, "Infinity")]
    [InlineData(double.NegativeInfinity, "-Infinity")]
    public void FloatsAreWrittenInTheRoundTripForm(double value, string expected)
    {
        Assert.Equal(expected, NumberText.formatFloat(value));
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(123.456)]
    [InlineData(-9.87654321e-12)]
    [InlineData(6.02214076e23)]
    [InlineData(1e300)]
    [InlineData(4503599627370497.0)]
    public void WrittenFloatsReadBackToTheSameValue(double value)
    {
        Assert.Equal(value, NumberText.parseFloat(NumberText.formatFloat(value)));
    }

    /// <summary>
    /// Halves go up, not away from zero: floor(-2.5 + 0.5) is -2. For 1e20 the remainder modulo
    /// 2^32 is 1661992960, and -1e20 gives its negative.
    /// </summary>
    [Theory]
    [InlineData(2.5, 3)]
    [InlineData(-2.5, -2)]
    [InlineData(-0.4, 0)]
    [InlineData(7.49, 7)]
    [InlineData(4294967296.0 + 5, 5)]        // keeps the low 32 bits
    [InlineData(2147483648.0, -2147483648)]
    [InlineData(1e20, 1661992960)]
    [InlineData(-1e20, -1661992960)]
    [InlineData(double.NaN, 0)]
    [InlineData(double.PositiveInfinity, 0)]
    [InlineData(double.NegativeInfinity, 0)]
    public void RoundingIsFloorOfXPlusAHalfInThirtyTwoBits(double value, int expected)
    {
        Assert.Equal(expected, NumberText.roundInt(value));
    }

    [Theory]
    [InlineData(true, "true")]
    [InlineData(false, "false")]
    [InlineData(null, "null")]
    [InlineData(7, "7")]
    [InlineData(2.0, "2")]
    [InlineData(0.5f, "0.5")]
    [InlineData("as is", "as is")]
    public void ValuesAreWrittenAsTheGameStoresThem(object? value, string expected)
    {
        Assert.Equal(expected, NumberText.formatValue(value));
    }
}
