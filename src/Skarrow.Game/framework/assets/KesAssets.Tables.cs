using System;
using System.Collections.Generic;

namespace kestrow;

// The fixed tables that the save store and the opponent builder draw from.
public static partial class KesAssets
{
    /// <summary>The avatars of the five made-up opponents of the player's first race.</summary>
    public static readonly int[] firstPlayBotAvatars = [33, 116, 98, 138, 19];

    /// <summary>
    /// Stems of generated user names; a stem is followed by a number from 1 to 9999. "Shadow" is
    /// listed twice, so it comes up twice as often.
    /// </summary>
    public static readonly string[] defaultNames =
    [
        "Diesel", "Ace", "Smokey", "Bomber", "Brains", "Buster", "Goofy", "Zippy", "Sparks", "Wizkid",
        "Wizard", "Fodder", "Honker", "Flash", "Duster", "Turbo", "MadMax", "Swifty", "Nitro", "Shadow",
        "Drift", "Axle", "Blitz", "Clutch", "Forza", "Lucky", "Shadow", "Octane", "Speedy", "Viper",
        "ZigZag", "Kitt", "Sonic", "Jet",
    ];

    /// <summary>
    /// Two-letter country codes in lower case and alphabetical order: the assigned ISO 3166-1 codes
    /// without "tn", with "an" kept in its place.
    /// </summary>
    public static readonly string[] countryCodes =
    [
        "ad", "ae", "af", "ag", "ai", "al", "am", "an", "ao", "aq", "ar", "as", "at", "au", "aw", "ax", "az",
        "ba", "bb", "bd", "be", "bf", "bg", "bh", "bi", "bj", "bl", "bm", "bn", "bo", "bq", "br", "bs", "bt",
        "bv", "bw", "by", "bz",
        "ca", "cc", "cd", "cf", "cg", "ch", "ci", "ck", "cl", "cm", "cn", "co", "cr", "cu", "cv", "cw", "cx",
        "cy", "cz",
        "de", "dj", "dk", "dm", "do", "dz",
        "ec", "ee", "eg", "eh", "er", "es", "et",
        "fi", "fj", "fk", "fm", "fo", "fr",
        "ga", "gb", "gd", "ge", "gf", "gg", "gh", "gi", "gl", "gm", "gn", "gp", "gq", "gr", "gs", "gt", "gu",
        "gw", "gy",
        "hk", "hm", "hn", "hr", "ht", "hu",
        "id", "ie", "il", "im", "in", "io", "iq", "ir", "is", "it",
        "je", "jm", "jo", "jp",
        "ke", "kg", "kh", "ki", "km", "kn", "kp", "kr", "kw", "ky", "kz",
        "la", "lb", "lc", "li", "lk", "lr", "ls", "lt", "lu", "lv", "ly",
        "ma", "mc", "md", "me", "mf", "mg", "mh", "mk", "ml", "mm", "mn", "mo", "mp", "mq", "mr", "ms", "mt",
        "mu", "mv", "mw", "mx", "my", "mz",
        "na", "nc", "ne", "nf", "ng", "ni", "nl", "no", "np", "nr", "nu", "nz",
        "om",
        "pa", "pe", "pf", "pg", "ph", "pk", "pl", "pm", "pn", "pr", "ps", "pt", "pw", "py",
        "qa",
        "re", "ro", "rs", "ru", "rw",
        "sa", "sb", "sc", "sd", "se", "sg", "sh", "si", "sj", "sk", "sl", "sm", "sn", "so", "sr", "ss", "st",
        "sv", "sx", "sy", "sz",
        "tc", "td", "tf", "tg", "th", "tj", "tk", "tl", "tm", "to", "tr", "tt", "tv", "tw", "tz",
        "ua", "ug", "um", "us", "uy", "uz",
        "va", "vc", "ve", "vg", "vi", "vn", "vu",
        "wf", "ws",
        "ye", "yt",
        "za", "zm", "zw",
    ];

    /// <summary>
    /// The country codes in their assigned order, for good: the opponent fetch shuffles
    /// <see cref="countryCodes"/> itself, so anything that needs the order reads this copy.
    /// </summary>
    public static readonly IReadOnlyList<string> assignedCountryCodes = Array.AsReadOnly((string[])countryCodes.Clone());

    /// <summary>Common countries for opponents, weighted by repetition.</summary>
    public static readonly string[] countryCodesCommon =
        ["us", "us", "us", "us", "ca", "ca", "gb", "de", "fr", "es", "it", "ru", "in"];
}
