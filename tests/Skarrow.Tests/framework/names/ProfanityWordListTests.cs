using System.Linq;
using kestrow;
using Xunit;

namespace Skarrow.Tests.framework.names;

public class ProfanityWordListTests
{
    private static readonly ProfanityWordList _words = ProfanityWordList.parse(NameFilterFixture.LIST);

    [Theory]
    // strong words anywhere, whatever the disguise
    [InlineData("darn", true)]
    [InlineData("xxDARNxx", true)]
    [InlineData("Dárn", true)]
    [InlineData("d\u0430rn", true)]        // Cyrillic a
    [InlineData("\u0501\u0430rn", true)]   // Cyrillic d and a
    [InlineData("ｄａｒｎ", true)]           // full-width letters
    [InlineData("d4rn", true)]
    [InlineData("fr4k99", true)]
    [InlineData("v1le", true)]             // 1 read as i
    [InlineData("1ame", true)]             // 1 read as l
    [InlineData("daaaaarn", true)]         // runs cut to two, then to one
    [InlineData("ddaarrnn", true)]
    [InlineData("ねこ", true)]              // katakana entry matches hiragana
    [InlineData("myneighbourisadarnfool1234567890abcdefghij", true)] // over 40 characters
    // allowed words hide the strong word inside them
    [InlineData("darnel", false)]
    [InlineData("TheDarnelField", false)]
    [InlineData("darneldarn", true)]
    // weak words as whole names and compounds
    [InlineData("butt", true)]
    [InlineData("BUTT", true)]
    [InlineData("butt99", true)]
    [InlineData("p00", true)]
    [InlineData("poooooo", true)]
    [InlineData("butthead", true)]
    [InlineData("headbutts", true)]
    [InlineData("buttfacepoo", true)]
    [InlineData("headdas", true)]          // doubled letters collapse into head + as
    [InlineData("headface", false)]        // joining pieces alone are harmless
    [InlineData("butter", false)]
    [InlineData("buttercup", false)]
    [InlineData("bass", false)]
    [InlineData("aass", false)]            // collapses to the weak word itself, not to a compound
    [InlineData("buttbuttbuttbuttbuttbuttbuttbuttbuttbuttbutt", false)] // 44: compounds stop at 40 characters
    [InlineData("buttbuttbuttbuttbuttbuttbuttbuttbuttbutt1", true)]   // 41, but its digit-free form is 40
    // word splits: capitals and digit runs start words of their own
    [InlineData("MrButt", true)]
    [InlineData("mrbutt", false)]
    [InlineData("mr2butt", true)]
    [InlineData("JonAs", true)]
    [InlineData("jonas", false)]
    [InlineData("HEADButt", true)]
    // plain names
    [InlineData("Zippy42", false)]
    [InlineData("Speedy", false)]
    [InlineData("\uD800darn", true)]       // a lone surrogate is used as it is
    public void NameIsJudgedAgainstTheWordList(string name, bool profane)
    {
        Assert.Equal(profane, _words.isProfane(name));
    }

    [Theory]
    [InlineData("aaab", true, new[] { "aaab", "aab", "ab" })]
    [InlineData("aaab", false, new[] { "aaab", "aab" })]
    [InlineData("aab", true, new[] { "aab", "ab" })]
    [InlineData("abc", true, new[] { "abc" })]
    public void RepeatFormsShortenRuns(string text, bool single, string[] forms)
    {
        Assert.Equal(forms, ProfanityFilter.repeatForms(text, single).ToArray());
    }

    [Theory]
    [InlineData("MrButt", new[] { "Mr", "Butt" })]
    [InlineData("HTMLParser", new[] { "HTML", "Parser" })]
    [InlineData("abc12def", new[] { "abc", "12", "def" })]
    [InlineData("ab-cd", new[] { "ab", "-", "cd" })]
    public void WordSplitKeepsEveryCharacter(string name, string[] words)
    {
        Assert.Equal(words, ProfanityFilter.splitWords(name));
    }

    [Theory]
    [InlineData("Straße", "strasse")]
    [InlineData("Ŀøł", "l·ol")]
    [InlineData("ÆON", "aeon")]
    [InlineData("βεтα", "beta")]
    [InlineData("ｶﾀｶﾅ", "かたかな")]
    public void NormaliseFoldsToComparableLetters(string text, string expected)
    {
        Assert.Equal(expected, ProfanityFilter.normalise(text));
    }
}
