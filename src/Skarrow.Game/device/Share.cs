using System;
using kestrow;
using Skarrow.Platform.Logging;

namespace Skarrow.Game;

/// <summary>The system's share sheet: a text that ends with a link (without its scheme), a subject, and optional html and e-mail texts.</summary>
public static class Share
{
    public static string defaultURL = "";
    public static string defaultSubject = "";

    public static void init(string? url, string? subject)
    {
        defaultURL = url ?? "";
        defaultSubject = subject ?? "";
    }

    public static void share(string? text, string? subject = null, string? html = null, string? email = null, string? url = null)
    {
        string link = (url ?? defaultURL).Replace("http://", "").Replace("https://", "");
        try
        {
            GameContext.Current.Bridge.CallStatic(DesktopClasses.ShareEx, "share", (text ?? "") + link,
                subject ?? defaultSubject, html ?? "", email ?? "", "");
        }
        catch (Exception e)
        {
            Log.Warning("Share: " + e.Message);
        }
    }
}
