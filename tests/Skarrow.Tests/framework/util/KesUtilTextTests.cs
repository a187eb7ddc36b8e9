/*
 * Checks the small text helpers of KesUtil against tables of input and expected result. Only the
 * uuid test works on generated values, so it checks their form and that they differ.
 */
using System.Linq;
using kestrow;
using Xunit;

namespace Skarrow.Tests.framework.util;

public class KesUtilTextTests
{
    [Theory]
    [InlineData("000120", "120")]
    [InlineData("000", "")]
    [InlineData("", "")]
    [InlineData("0a0", "a0")]
    [InlineData("120", "120")]
    public void TrimLeadingZeros(string text, string expected) => Assert.Equal(expected, KesUtil.trimLeadingZeros(text));

    /// <summary>
    /// A limit of 0 or less means no limit. Otherwise it counts the characters kept, not those
    /// read: 3 takes "Abc" past the space.
    /// </summary>
    [Theory]
    [InlineData("Ab c-1é", 0, "Abc1é")]
    [InlineData("Ab c-1é", 3, "Abc")]
    [InlineData("Ab c-1é", -1, "Abc1é")]
    [InlineData("Ab c-1é", 5, "Abc1é")]
    [InlineData("名前 123", 2, "名前")]
    [InlineData("a\u0661b_\u00B2", 0, "ab")]  // only ASCII digits count as digits
    [InlineData("Zippy😀Racer", 12, "ZippyRacer")]
    public void AlphanumericKeepsLettersAndDigits(string text, int limit, string expected) =>
        Assert.Equal(expected, KesUtil.alphanumeric(text, limit));

    /// <summary>
    /// The second code is multiplied by the first and added to it: "ab" gives 97 + 98 × 97 = 9603.
    /// </summary>
    [Theory]
    [InlineData("ab", 9603)]
    [InlineData("", 0)]
    [InlineData("a", 97)]
    [InlineData("😀a", 12594176)]      // code points, not UTF-16 halves: 128512 + 97 × 128512
    [InlineData("\uFFFF\uFFFF", -65536)] // wraps at 32 bits
    public void StringToInt(string text, int expected) => Assert.Equal(expected, KesUtil.stringToInt(text));

    [Fact]
    public void UuidIsSixteenUpperCaseHexDigits()
    {
        string[] ids = Enumerable.Range(0, 20).Select(_ => KesUtil.uuid()).ToArray();
        Assert.All(ids, id => Assert.Matches("^[0-9A-F]{16}$", id));
        Assert.Equal(ids.Length, ids.Distinct().Count());
    }

    /// <summary>
    /// The name ends at the first space, with %20 read as one. Without a space, or with one in
    /// front, the result is empty.
    /// </summary>
    [Theory]
    [InlineData("Ann%20Lee", "Ann")]
    [InlineData("Ann Lee Smith", "Ann")]
    [InlineData("Ann", "")]
    [InlineData(" Lee", "")]
    public void FirstName(string text, string expected) => Assert.Equal(expected, KesUtil.firstName(text));
}
