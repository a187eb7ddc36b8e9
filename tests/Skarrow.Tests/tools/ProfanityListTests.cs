/*
 * Checks the shipped word list through its own parser from both sides: disguised insults must be
 * refused, while ordinary names and the game's generated ones must pass.
 */
using System.Linq;
using kestrow;
using Skarrow.Assets.text;
using Xunit;

namespace Skarrow.Tests.tools;

public class ProfanityListTests
{
    private static readonly ProfanityWordList list = ProfanityWordList.parse(ShippedAssets.text(ProfanityList.FILE));

    /// <summary>The stems of the names the game makes up for new players.</summary>
    private static readonly string[] GENERATED_NAME_STEMS =
    [
        "Diesel", "Ace", "Smokey", "Bomber", "Brains", "Buster", "Goofy", "Zippy", "Sparks", "Wizkid", "Wizard", "Fodder",
        "Honker", "Flash", "Duster", "Turbo", "MadMax", "Swifty", "Nitro", "Shadow", "Drift", "Axle", "Blitz", "Clutch",
        "Forza", "Lucky", "Octane", "Speedy", "Viper", "ZigZag", "Kitt", "Sonic", "Jet",
    ];

    /// <summary>
    /// The match has to see through letter case, words joined to others, a digit for a letter
    /// (l0ser) and repeated letters (Crrrap).
    /// </summary>
    [Theory]
    [InlineData("Idiot")]
    [InlineData("MrStupid99")]
    [InlineData("l0ser")]
    [InlineData("DumbHead")]
    [InlineData("noob")]
    [InlineData("Crrrap")]
    public void OffensiveNamesAreRefused(string name) => Assert.True(list.isProfane(name), name);

    /// <summary>
    /// Closer7 holds the letters of "loser", which is refused above as l0ser, so finding a word
    /// inside a name is not enough to refuse it.
    /// </summary>
    [Theory]
    [InlineData("Scrappy")]
    [InlineData("Closer7")]
    [InlineData("Button")]
    [InlineData("BeefJerky")]
    [InlineData("Racer")]
    public void OrdinaryNamesThatHoldAListedWordPass(string name) => Assert.False(list.isProfane(name), name);

    [Fact]
    public void NoGeneratedNameIsRefused()
    {
        // Digits can count as letters, so each stem is also tried with numbers after it.
        // Collecting the refused names shows them together when the test fails.
        var refused = GENERATED_NAME_STEMS.SelectMany(stem => new[] { stem, stem + "7", stem + "4321" }).Where(list.isProfane).ToList();
        Assert.Empty(refused);
    }
}
