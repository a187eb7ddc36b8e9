/*
 * Checks two conversions: locale variables to a language tag such as `de-DE`, and a tag to one of
 * the game's language codes. Both work on values passed in, so the results don't depend on the
 * machine running the tests.
 */
using System.Collections.Generic;
using vuz;
using Xunit;

namespace Skarrow.Tests.display;

public sealed class LanguageTests
{
    /// <summary>
    /// The first non-empty variable decides, in the order LC_ALL, LC_MESSAGES, LANG: `C` in LC_ALL
    /// gives null even with a German LANG. Charset and modifier are cut off, so `sr_RS@latin`
    /// becomes `sr-RS`.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", null, null, "de-DE")]
    [InlineData(null, "pt_BR.UTF-8", "de_DE.UTF-8", "pt-BR")]
    [InlineData("", "", "ru_RU.KOI8-R", "ru-RU")]
    [InlineData(null, null, "sr_RS@latin", "sr-RS")]
    [InlineData(null, null, "zh_TW", "zh-TW")]
    [InlineData(null, null, "ja", "ja")]
    [InlineData("C", null, "de_DE.UTF-8", null)]
    [InlineData(null, "POSIX", null, null)]
    [InlineData(null, null, "C.UTF-8", null)]
    [InlineData(null, null, "../../etc", null)]
    [InlineData(null, null, "de_DE/x", null)]
    [InlineData(null, null, null, null)]
    public void DeviceTagComesFromTheLocaleVariables(string? lcAll, string? lcMessages, string? lang, string? expected)
    {
        // All three keys exist even when their value is null; asking for any other variable would
        // throw.
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };

        Assert.Equal(expected, DeviceLanguageTag.fromEnvironment(name => environment[name]));
    }

    /// <summary>
    /// For Chinese a script beats the region: `zh-Hans-HK` is simplified although `zh-HK` alone is
    /// traditional. Case and underscores don't matter, `in` counts as `id`, and unsupported or
    /// missing tags fall back to English.
    /// </summary>
    [Theory]
    [InlineData("zh", "zh-Hans")]
    [InlineData("zh-CN", "zh-Hans")]
    [InlineData("zh-SG", "zh-Hans")]
    [InlineData("zh-Hans-HK", "zh-Hans")]
    [InlineData("zh-Hant", "zh-Hant")]
    [InlineData("zh_TW", "zh-Hant")]
    [InlineData("zh-HK", "zh-Hant")]
    [InlineData("zh-MO", "zh-Hant")]
    [InlineData("fr-CA", "fr")]
    [InlineData("de-DE", "de")]
    [InlineData("id-ID", "id")]
    [InlineData("in-ID", "id")]
    [InlineData("it", "it")]
    [InlineData("ja-JP", "ja")]
    [InlineData("ko-KR", "ko")]
    [InlineData("pt-BR", "pt")]
    [InlineData("RU-ru", "ru")]
    [InlineData("es-419", "es")]
    [InlineData("tr-TR", "tr")]
    [InlineData("en-GB", "en")]
    [InlineData("ca-ES", "en")]
    [InlineData("fil-PH", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    public void DeviceLanguageMapsToTheGamesCodes(string? tag, string expected)
    {
        Assert.Equal(expected, GameLocale.fromTag(tag));
    }
}
