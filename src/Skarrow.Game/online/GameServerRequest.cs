using System;
using System.Text.RegularExpressions;
using kestrow;
using Skarrow.Platform.Logging;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The one way the game talks to its server: a request text (script address, "?", the parameters in
/// order) goes out as a POST through <see cref="KesLoadExternalXml"/> and is always called back, also
/// after a screen change (each handler compares itself with the current screen). Without a server
/// address nothing is sent and the failure path runs at once. Every failure says why in one warning,
/// with the upload key's value left out.
/// </summary>
public static partial class GameServerRequest
{
    private static bool _badSettingReported;

    /// <summary>
    /// Whether a server is configured. A malformed address setting counts as none, with one warning,
    /// so that a typo runs the game offline instead of failing each request.
    /// </summary>
    public static bool configured
    {
        get
        {
            try
            {
                return KesRegistry.URL_REMOTE_SCRIPTS.Length != 0;
            }
            catch (InvalidOperationException e)
            {
                if (!_badSettingReported)
                    Log.Warning("GameServer: " + e.Message + "; the game runs offline");
                _badSettingReported = true;
                return false;
            }
        }
    }

    /// <summary>
    /// Sends one request. <paramref name="loaded"/> gets the reply's first element, <paramref name="failed"/>
    /// runs after a failure or time-out; both get whether the screen that asked is still current. Offline,
    /// <paramref name="failed"/> runs before this returns and null is returned.
    /// </summary>
    public static KesLoadExternalXml? send(string requestText, int timeOut, bool cached, Action<Xml, bool> loaded,
        Action<bool> failed)
    {
        if (!configured || !requestText.StartsWith("https://", StringComparison.Ordinal))
        {
            failed(true);
            return null;
        }
        KesLoadExternalXml? load = null;
        load = new KesLoadExternalXml(requestText, loaded, sameState =>
        {
            warn(requestText, load?.failure ?? "no reply");
            failed(sameState);
        }, null, cached, alwaysCallback: true, timeOut, async: true, usePost: true);
        return load;
    }

    /// <summary>One warning about a request; the request text is shown without its key.</summary>
    public static void warn(string requestText, string why) =>
        Log.Warning("GameServer: " + redact(scriptOf(requestText)) + " failed: " + redact(why));

    /// <summary>The text with the value of every "key=" parameter replaced, so that no upload key reaches a log.</summary>
    public static string redact(string text) => KeyValue().Replace(text, "${name}=[key]");

    /// <summary>The script's address and its parameters, the recording's codec text shortened.</summary>
    private static string scriptOf(string requestText)
    {
        const int Longest = 300;
        return requestText.Length <= Longest ? requestText : requestText.Substring(0, Longest) + "...";
    }

    [GeneratedRegex("(?<name>(^|[?&])key)=[^&]*")]
    private static partial Regex KeyValue();
}
