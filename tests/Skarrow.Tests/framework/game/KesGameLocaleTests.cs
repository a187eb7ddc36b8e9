/*
 * Covers the two choices made at game start: which language the texts use and which country the
 * player is shown with. The first two theories call the static choosers on KesGame directly with
 * plain strings, so no game is built. The last one starts a state through the harness and reads
 * back what start-up saved in KesSharedObject and loaded into KesAssets.
 */
using System;
using kestrow;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.framework.game;

/// <summary>The interface language and the player's country chosen at start.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesGameLocaleTests
{
    /// <summary>
    /// A stored "abc" gives "en" though the device says "de", while an empty, null or longer stored
    /// value such as "deutsch" falls through to the device language.
    /// </summary>
    [Theory]
    [InlineData("de", "fr", "de")]
    [InlineData("zht", "en", "zht")]
    [InlineData("zhs", "en", "zhs")]
    [InlineData("ZHT", "en", "en")] // the comparison is case-sensitive
    [InlineData("abc", "de", "en")]
    [InlineData("DE", "fr", "DE")] // a stored two-letter code is never lower-cased
    [InlineData("", "zh-hant", "zht")]
    [InlineData(null, "zh-hans", "zhs")]
    [InlineData("deutsch", "PT", "pt")]
    [InlineData("", "sgn-x", "en")]
    public void TheStoredLanguageStaysWhenItFitsElseTheDevicesIsFolded(string? stored, string smart, string expected) =>
        Assert.Equal(expected, KesGame.chooseLanguage(stored, smart));

    [Theory]
    [InlineData("0", "", "en", "us")]
    [InlineData("0", "", "EN", "us")]
    [InlineData("0", "", "", "zz")]
    [InlineData("0", "", "pt-BR", "br")]
    [InlineData("0", "", "zh-Hant-TW", "tw")]
    [InlineData("0", "", "de", "de")]
    [InlineData("0", "", "fr", "zz")] // no flag bitmap of that name
    [InlineData("0", "", "sr-Latn", "zz")]
    [InlineData("0", "", "sr-Latn-XK", "zz")]
    [InlineData("0", "", "deu", "zz")]
    [InlineData("1", "de", "pt-BR", "de")]
    [InlineData("1", "fr", "pt-BR", "fr")] // a chosen country needs no flag check
    [InlineData("1", "d", "pt-BR", "br")]
    [InlineData("true", "de", "pt-BR", "br")]
    public void TheCountryIsTheChosenOneOrTheDeviceRegionWithAFlag(string chosen, string stored, string tag, string expected)
    {
        // There is no us.png here, so the rows expecting "us" show that English gets it without a
        // flag being found.
        string[] flags = { "gfxHd/br.png", "gfxHd/tw.png", "gfxHd/de.png" };
        Assert.Equal(expected, KesGame.chooseCountry(chosen, stored, tag, id => Array.IndexOf(flags, id) >= 0));
    }

    [Theory]
    [InlineData("zh-Hant-TW", "zht", "tw", "zht")]
    [InlineData("en", "en", "us", "en")]
    [InlineData("de-AT", "de", "zz", "de")]
    [InlineData("ja-JP", "ja", "zz", "en")] // no Japanese texts: English is loaded
    public void StartUpStoresTheLanguageAndCountryAndLoadsTheTexts(string tag, string language, string country, string loaded)
    {
        // The tag and the bitmap must be in place before make, which runs the start-up that reads
        // them.
        using var h = new KesGameHarness { deviceTag = tag };
        h.bitmaps.Add("gfxHd/tw.png");
        h.make(() => new KesState());

        // The stored language may differ from the loaded one: "ja" stays saved while the English
        // texts are in use.
        Assert.Equal((language, country), (KesSharedObject.getData("iso.language"), KesSharedObject.getData("iso.country")));
        Assert.Equal(loaded, KesAssets.loadedLanguageISO);
    }
}
