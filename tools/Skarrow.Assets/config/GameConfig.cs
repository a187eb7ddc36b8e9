using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.json;

namespace Skarrow.Assets.config;

/// <summary>
/// The values that differ between deployments of the game, written as the configuration file
/// "config/game.json": a flat JSON object of strings. The game reads it at start, and the environment
/// variable SKARROW_&lt;KEY IN UPPER SNAKE CASE&gt; overrides any key (codecKey: SKARROW_CODEC_KEY).
/// Identifiers of outside services are placeholders until the game is registered with them.
/// </summary>
public static class GameConfig
{
    public const string FILE = "config/game.json";

    public const int ACHIEVEMENTS = 12;
    public const int LEADERBOARDS = 28;

    public static IReadOnlyList<KeyValuePair<string, string>> values() => _values;

    private static readonly List<KeyValuePair<string, string>> _values = build();

    private static List<KeyValuePair<string, string>> build()
    {
        var values = new List<KeyValuePair<string, string>>();
        void add(string key, string value) => values.Add(new(key, value));

        // Empty: the game runs offline and every opponent drives itself. A bare host name when set.
        add("gameServer", "");
        // Empty: the server's certificate is checked against the system's roots. A PEM file's path when set:
        // that one certificate is trusted for the game server too (a server of our own on this machine).
        add("gameServerCert", "");
        // Web hosts of the studio and of the publisher (credits links, age and consent reports).
        add("studioHost", "studio.skarrow.example");
        add("publisherHost", "publisher.skarrow.example");
        // The game's page in the app store (update prompt, rate prompt) and the page a share links to.
        add("storePage", "https://store.skarrow.example/skarrow-rudava");
        add("sharePage", "https://www.skarrow.example/skarrow-rudava");
        add("privacyPage", "https://publisher.skarrow.example/skarrowracing/privacypolicy.php");
        add("supportAddress", "support@skarrow.example");
        add("adUnitInterstitial", "placeholder-interstitial");
        add("adUnitRewarded", "placeholder-rewarded");
        add("adUnitBanner", "placeholder-banner");
        for (int n = 1; n <= ACHIEVEMENTS; n++) add("achievement" + n, "placeholder-achievement-" + n);
        // One leaderboard per level, in the order of the lobby's level table.
        for (int n = 1; n <= LEADERBOARDS; n++) add("leaderboard" + n, "placeholder-leaderboard-" + n);
        // The game services' stand-in: the player's name on them (empty: none, never the system's account
        // name) and the cloud folder of the saved game and the player (empty: "cloud" in the data folder;
        // point two data folders at one synced folder and they are one player on two devices).
        add("gameServicesName", "");
        add("cloudFolder", "");
        add("codecKey", CodecKey.generate());
        return values;
    }

    public static string text() =>
        JsonText.objectPerLine(_values.Select(pair => new KeyValuePair<string, string>(pair.Key, JsonText.quote(pair.Value))));
}
