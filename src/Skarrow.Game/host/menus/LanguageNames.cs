namespace Skarrow.Game;

/// <summary>Each language of the game by its code, with its name written in its own script.</summary>
public static class LanguageNames
{
    /// <summary>The codes of the game's language files, in the order the language screen lists them.</summary>
    public static readonly string[] CODES = ["en", "fr", "de", "it", "es", "pt", "tr", "ru", "id", "ja", "ko", "zhs", "zht"];

    /// <summary>The language's own name; English for any code the game has no file for.</summary>
    public static string nameOf(string? code) => code switch
    {
        "fr" => "Français",
        "de" => "Deutsch",
        "it" => "Italiano",
        "es" => "Español",
        "pt" => "Português",
        "tr" => "Türkçe",
        "ru" => "Русский",
        "id" => "Bahasa Indonesia",
        "ja" => "日本語",
        "ko" => "한국어",
        "zht" => "繁體中文",
        "zhs" => "简体中文",
        _ => "English",
    };

    /// <summary>The languages whose texts have no letter case.</summary>
    public static bool keepsCase(string? code) => code is "ko" or "ja" or "zht" or "zhs";
}
