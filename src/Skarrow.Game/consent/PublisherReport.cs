using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The one-way reports the publisher collects about the age and consent screens: a GET to a script on
/// the publisher's web host with the query as its parameters, no reply read. Nothing is sent without
/// a host setting or without a network, and a failure is dropped without a retry.
/// </summary>
public static class PublisherReport
{
    public const string HOST = "publisherHost";
    public const int TIME_OUT = 20000;

    /// <summary>The report of a screen's first showing ever: sent when the save's flag still reads "false", which it then stops doing.</summary>
    public static void firstShow(string seenKey, string path, string query)
    {
        if (KesSharedObject.getData(seenKey) != "false")
            return;
        KesSharedObject.setData(seenKey, "true");
        KesSharedObject.save();
        send(path, query);
    }

    /// <summary>Sends "https://&lt;host&gt;&lt;path&gt;?&lt;query&gt;"; whether it went out.</summary>
    public static bool send(string path, string query)
    {
        string host = KesSettings.get(HOST);
        if (host.Length == 0 || !OnlineServices.connected())
            return false;
        _ = new KesLoadExternalJson("https://" + host + path + "?" + query, timeOut: TIME_OUT, async: true);
        return true;
    }
}
