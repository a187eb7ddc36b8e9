/*
 * Pins how ExtensionLocale shortens a language tag to a code and how it picks the full tag from
 * the device, the cultures and the engine's code.
 */
using Skarrow.Game;
using Xunit;

namespace Skarrow.Tests.services;

public sealed class ExtensionLocaleTests
{
    /// <summary>
    /// For Chinese a script in the tag outranks the region, so zh-Hant-CN stays traditional.
    /// </summary>
    [Theory]
    [InlineData("en-US", "en")]
    [InlineData("pt", "pt")]
    [InlineData("fil", "fi")]
    [InlineData("zh_CN", "zh-hans")]
    [InlineData("zh-TW", "zh-hant")]
    [InlineData("zh-rSG", "zh-hans")]
    [InlineData("zh-MY", "zh-hans")]
    [InlineData("zh-Hans-HK", "zh-hans")]
    [InlineData("zh-Hant-CN", "zh-hant")]
    [InlineData("zh", "zh-hant")]
    [InlineData("DE-de", "de")]
    public void ShortLanguageCode(string tag, string expected)
    {
        Assert.Equal(expected, ExtensionLocale.smartLangCodeOf(tag));
    }

    /// <summary>
    /// A device tag wins, then the culture, then the UI culture, each culture only if it matches
    /// the engine's code; otherwise the code itself is returned.
    /// </summary>
    [Theory]
    [InlineData("de_DE", "de", "", "", "de-DE")]
    [InlineData("", "zh-Hans", "zh-Hans-CN", "en-US", "zh-Hans-CN")]
    [InlineData(null, "de", "", "de-AT", "de-AT")]
    [InlineData(null, "de", "DE-ch", "de-AT", "DE-ch")]
    [InlineData(null, "en", "", "", "en")]
    [InlineData(null, "fr", "de-DE", "it-IT", "fr")]
    public void LanguageTagFallsBackToTheCultureThatMatchesTheEngineCode(string? deviceTag, string engineCode,
        string culture, string uiCulture, string expected)
    {
        Assert.Equal(expected, ExtensionLocale.langCodeOf(deviceTag, engineCode, culture, uiCulture));
    }
}
