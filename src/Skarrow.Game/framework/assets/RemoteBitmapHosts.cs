using System;

namespace kestrow;

/// <summary>
/// The hosts remote pictures may come from: the game server and the publisher's and the studio's
/// web hosts, as configured. Scene files and server replies name picture addresses, so an address
/// on any other host (or with credentials, or not http or https) is never fetched.
/// </summary>
internal static class RemoteBitmapHosts
{
    /// <summary>The setting of the publisher's web host.</summary>
    public const string PUBLISHER_HOST = "publisherHost";

    /// <summary>The setting of the studio's web host.</summary>
    public const string STUDIO_HOST = "studioHost";

    private static readonly string[] _hostSettings = { KesSettings.GAME_SERVER, PUBLISHER_HOST, STUDIO_HOST };

    /// <summary>Whether the address is an http or https address on one of the configured hosts.</summary>
    public static bool isAllowed(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || uri.UserInfo.Length != 0)
            return false;
        foreach (string setting in _hostSettings)
        {
            if (isOnHost(uri, KesSettings.get(setting)))
                return true;
        }
        return false;
    }

    // A setting is a bare host name, optionally with a port; without a port only the scheme's own
    // port matches. A setting that is not such a host allows nothing.
    private static bool isOnHost(Uri uri, string hostSetting)
    {
        hostSetting = hostSetting.Trim();
        if (hostSetting.Length == 0
            || !Uri.TryCreate("http://" + hostSetting + "/", UriKind.Absolute, out Uri? host)
            || host.UserInfo.Length != 0
            || host.PathAndQuery != "/"
            || host.Fragment.Length != 0)
            return false;
        if (!string.Equals(uri.IdnHost, host.IdnHost, StringComparison.OrdinalIgnoreCase))
            return false;
        return host.IsDefaultPort ? uri.IsDefaultPort : uri.Port == host.Port;
    }
}
