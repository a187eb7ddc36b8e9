using System;
using System.Globalization;

namespace vuz;

/// <summary>The device's system language as one of the 13 codes the game has texts for.</summary>
public static class GameLocale
{
    /// <summary>
    /// "zh-Hans", "zh-Hant", "fr", "de", "id", "it", "ja", "ko", "pt", "ru", "es", "tr", or "en"
    /// for any other language. Taken from the environment's locale, else the current culture.
    /// </summary>
    public static string LanguageCode => fromTag(DeviceLanguageTag.read() ?? currentCultureName());

    /// <summary>The game's code for a language tag such as "pt-BR" or "zh_Hant_TW".</summary>
    public static string fromTag(string? tag)
    {
        if (string.IsNullOrEmpty(tag))
            return "en";
        string[] parts = tag.ToLowerInvariant().Split('-', '_');
        return parts[0] switch
        {
            "zh" => chinese(parts),
            "fr" or "de" or "id" or "it" or "ja" or "ko" or "pt" or "ru" or "es" or "tr" => parts[0],
            // The older code for Indonesian, still reported by some systems.
            "in" => "id",
            _ => "en",
        };
    }

    /// <summary>Traditional for its script or for Taiwan, Hong Kong and Macao; else simplified.</summary>
    private static string chinese(string[] parts)
    {
        for (int i = 1; i < parts.Length; i++)
        {
            switch (parts[i])
            {
                case "hans":
                    return "zh-Hans";
                case "hant":
                case "tw":
                case "hk":
                case "mo":
                    return "zh-Hant";
            }
        }
        return "zh-Hans";
    }

    private static string currentCultureName()
    {
        string name = CultureInfo.CurrentUICulture.Name;
        return name.Length > 0 ? name : CultureInfo.CurrentCulture.Name;
    }
}
