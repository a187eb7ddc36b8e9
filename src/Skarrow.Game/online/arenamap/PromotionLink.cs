using System;
using Skarrow.Platform.Logging;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// Opens a promotion address the game server sent. Only an absolute http or https address goes to the
/// desktop's opener, as one argument of the program (never through a shell); anything else is dropped
/// with one warning, so a reply cannot make the game open a file or run a handler of another scheme.
/// </summary>
public static class PromotionLink
{
    /// <summary>Whether the address may be opened.</summary>
    public static bool openable(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? address)
        && address.Scheme is "http" or "https" && address.Host.Length > 0;

    public static void open(string? url)
    {
        if (!openable(url))
        {
            Log.Warning("PromotionLink: the promotion address is not an http or https address and is not opened");
            return;
        }
        Lib.getURL(new URLRequest(url!), "_blank");
    }
}
