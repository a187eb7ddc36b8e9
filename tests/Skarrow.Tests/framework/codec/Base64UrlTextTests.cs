/*
 * Pins Base64UrlText, in both directions, to standard Base64 with '-' and '_' for the last two
 * values and no '=' padding, including what decode does with leftover bits.
 */
using System;
using System.Text;
using kestrow;
using Xunit;

namespace Skarrow.Tests.framework.codec;

public class Base64UrlTextTests
{
    [Theory]
    [InlineData("", "")]
    [InlineData("f", "Zg")]
    [InlineData("fo", "Zm8")]
    [InlineData("foo", "Zm9v")]
    [InlineData("foob", "Zm9vYg")]
    [InlineData("fooba", "Zm9vYmE")]
    [InlineData("foobar", "Zm9vYmFy")]
    public void MatchesTheStandardVectorsWithoutPadding(string bytes, string text)
    {
        Assert.Equal(text, Base64UrlText.encode(Encoding.ASCII.GetBytes(bytes)));
        Assert.Equal(Encoding.ASCII.GetBytes(bytes), Base64UrlText.decode(text));
    }

    [Fact]
    public void UsesTheUrlSafeSymbolsForTheTopValues()
    {
        // 0xFB 0xFF splits into 111110 111111 1111(00), the values 62, 63 and 60, hence '-', '_'
        // and '8'.
        Assert.Equal("-_8", Base64UrlText.encode([0xFB, 0xFF]));
        var random = new Random(3);
        var bytes = new byte[1000];
        random.NextBytes(bytes);
        // 1000 bytes leave one over after groups of three, so the platform's text ends in two '='
        // that must go before comparing.
        string expected = Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        Assert.Equal(expected, Base64UrlText.encode(bytes));
    }

    [Theory]
    [InlineData("Zm9vY", "foo")]   // 30 bits: the 6 that do not fill a byte are dropped
    [InlineData("Zm9vYmF", "fooba")]
    [InlineData("Z", "")]
    public void BitsThatDoNotFillALastByteAreDropped(string text, string bytes)
    {
        Assert.Equal(Encoding.ASCII.GetBytes(bytes), Base64UrlText.decode(text));
    }
}
