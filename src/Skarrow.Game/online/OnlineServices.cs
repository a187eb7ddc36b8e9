using System;
using System.IO;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using kestrow;
using Skarrow.Platform.Logging;
using Skarrow.Platform.Storage;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// What the game-server client needs of the platform (the device's preferences store, the network
/// reachability query) and where it plugs into the screens and the race. The executable installs it
/// once at start; before that the fronts throw and the seams keep their offline answers.
/// </summary>
public static class OnlineServices
{
    /// <summary>The setting naming a PEM certificate file trusted for the game server besides the system's roots.</summary>
    public const string GAME_SERVER_CERT = "gameServerCert";

    private static IPreferences? _preferences;
    private static INetworkReachability? _reachability;

    /// <summary>The device-local preferences (the upload key, the queued deletions); saved after every change.</summary>
    public static IPreferences preferences =>
        _preferences ?? throw new ServicesNotInstalledException("OnlineServices.preferences");

    /// <summary>The preferences, or null before the install (a harness race, a test without them).</summary>
    public static IPreferences? installedPreferences => _preferences;

    /// <summary>Whether the platform pieces are in (a harness race runs without them, offline).</summary>
    public static bool installed => _reachability != null;

    /// <summary>Whether a request may go out now: the platform pieces are in and a network is up.</summary>
    public static bool connected() => installed && Connectivity.isConnected();

    public static INetworkReachability reachability =>
        _reachability ?? throw new ServicesNotInstalledException("OnlineServices.reachability");

    /// <summary>
    /// Installs the platform's pieces, trusts the pinned certificate when the setting names one, and
    /// puts the client's answers over the installed context's menus (the intro's configuration request
    /// and deletion resend) and recording (the upload of a finished race, the upload chance, the
    /// difficulty, the live-event upload), the arena map's live-event button, the live event the race asks about (the loaded event, unless
    /// a live event from the command line is already in), and the configuration's cash per level over
    /// the progress models'. With no server configured every request still fails at once, so the game behaves
    /// as it does without this.
    /// </summary>
    public static void install(IPreferences preferences, INetworkReachability reachability)
    {
        _preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
        _reachability = reachability ?? throw new ArgumentNullException(nameof(reachability));
        Http.PinCertificate(pinnedCertificate(KesSettings.get(GAME_SERVER_CERT)));

        GameContext context = GameContext.Current;
        if (context.Menus is not OnlineMenus) context.Menus = new OnlineMenus(context.Menus);
        if (context.Recording is not OnlineRecording) context.Recording = new OnlineRecording(context.Recording);
        if (context.Garage is not OnlineGarage) context.Garage = new OnlineGarage(context.Garage);
        if (context.Shop is not OnlineShop) context.Shop = new OnlineShop(context.Shop);
        if (context.ArenaMap is not OnlineArenaMap) context.ArenaMap = new OnlineArenaMap(context.ArenaMap);
        // A live event raced from the command line keeps its own answers.
        if (context.LiveEvent is not OnlineLiveEvent && !context.LiveEvent.active()) context.LiveEvent = new OnlineLiveEvent(context.LiveEvent);
        if (context.Progress is not OnlineProgress) context.Progress = new OnlineProgress(context.Progress);
        // A normal race takes the opponents the fetch gathered.
        kestrow.KesCreateObjects.services.recordingsCache = MultiplayerGet.cacheReader;
    }

    /// <summary>Takes the pieces out and the client's answers off the installed context (the end of a test).</summary>
    public static void remove()
    {
        _preferences = null;
        _reachability = null;
        Http.PinCertificate(null);
        if (kestrow.KesCreateObjects.services.recordingsCache == MultiplayerGet.cacheReader)
            kestrow.KesCreateObjects.services.recordingsCache = new kestrow.KesSceneServices().recordingsCache;
        if (GameContext.Installed is not { } context) return;
        if (context.Menus is OnlineMenus menus) context.Menus = menus.under;
        if (context.Recording is OnlineRecording recording) context.Recording = recording.under;
        if (context.Garage is OnlineGarage garage) context.Garage = garage.under;
        if (context.Shop is OnlineShop shop) context.Shop = shop.under;
        if (context.LiveEvent is OnlineLiveEvent liveEvent) context.LiveEvent = liveEvent.under;
        if (context.ArenaMap is OnlineArenaMap arenaMap) context.ArenaMap = arenaMap.under;
        if (context.Progress is OnlineProgress progress) context.Progress = progress.under;
    }

    /// <summary>The certificate of a PEM file, or null (with a warning) when the path is empty or the file does not read.</summary>
    public static X509Certificate2? pinnedCertificate(string path)
    {
        if (path.Length == 0) return null;
        try
        {
            return X509Certificate2.CreateFromPem(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException)
        {
            Log.Warning("OnlineServices: the certificate file of \"" + GAME_SERVER_CERT + "\" does not read (" + e.Message
                        + "); the game server's certificate is checked against the system's roots only");
            return null;
        }
    }
}
