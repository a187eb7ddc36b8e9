using System;
using System.Text;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The player's part of an upload, read from the save at the moment of sending: name (percent-encoded,
/// so "&amp;" and "=" arrive intact), avatar, record, XP, streaks, country and language, as
/// "&amp;name=value" pairs in the protocol's order.
/// </summary>
public static class PlayerBlock
{
    private static readonly (string parameter, string key)[] SaveKeys =
    {
        ("avatar", "player.multiplayer.avatar"),
        ("played", "player.multiplayer.played"),
        ("won", "player.multiplayer.won"),
        ("eventsPlayed", "events.played"),
        ("eventsWon", "events.won"),
        ("xp", "player.multiplayer.xp"),
        ("streak", "player.multiplayer.streak"),
        ("bestStreak", "player.multiplayer.bestStreak"),
        ("country", "iso.country"),
    };

    public static string parameters()
    {
        var text = new StringBuilder("&username=").Append(Uri.EscapeDataString(KesSharedObject.getUserName() ?? ""));
        foreach ((string parameter, string key) in SaveKeys)
            text.Append('&').Append(parameter).Append('=').Append(KesSharedObject.getData(key) ?? "");
        return text.Append("&language=").Append(KesAssets.loadedLanguageISO).ToString();
    }
}
