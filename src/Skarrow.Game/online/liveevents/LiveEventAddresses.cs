using System.Globalization;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The request texts of the live-event folder. The documents (level, vehicle, background, button) are
/// kept by the transport under exactly these texts, so the race and the screens that build them later
/// find them there.
/// </summary>
public static class LiveEventAddresses
{
    public static string info(int eventId) => KesRegistry.URL_GET_INFO_LIVE_EVENTS + "?eventId=" + number(eventId);

    public static string assets(int assetsId, string language) =>
        KesRegistry.URL_GET_ASSETS_LIVE_EVENTS + "?assetsId=" + number(assetsId) + "&language=" + language;

    public static string players(int eventId) => KesRegistry.URL_GET_PLAYERS_LIVE_EVENTS + "?eventId=" + number(eventId);

    public static string level(int level) => KesRegistryAddresses.liveEventLevel(level);

    public static string vehicle(int vehicle) => KesRegistry.URL_REMOTE_LIVE_EVENTS + "vehicles/vehicle" + number(vehicle) + ".php";

    public static string background(string name) => KesRegistry.URL_REMOTE_LIVE_EVENTS + "backgrounds/" + name + ".php";

    public static string button(string name) => KesRegistry.URL_REMOTE_LIVE_EVENTS + "buttons/" + name + ".php";

    private static string number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
