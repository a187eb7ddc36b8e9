using System;
using Skarrow.Physics;

namespace kestrow;

/// <summary>
/// The process-wide registry: frame-wide flags and counters, the game constants every subsystem
/// shares, and the addresses of the game server's scripts. Main thread only.
/// </summary>
public static class KesRegistry
{
    public const int USERNAME_MAX_LENGTH = 12;
    public const int TOTAL_VEHICLES = 16;
    public const int TOTAL_PAINT_JOBS = 3;
    public const int TOTAL_AVATARS = 151;
    public const int TOTAL_LEVELS = 28;
    public const int TOTAL_ARENAS = 20;
    /// <summary>The vehicle every player owns from the start.</summary>
    public const int VEHICLE_TYPE_FIRST = 16;
    public const int VEHICLE_TYPE_MR_WHIFFY = 4;
    public const int VEHICLE_TYPE_BIG_BERTHA = 5;
    public const int VEHICLE_TYPE_LONDON_BUS = 2;

    // Game-server addresses. They follow the game-server setting; with no server configured every
    // address is "" and the game stays offline.

    public static string URL_REMOTE_SCRIPTS => under(serverBase, "scripts_20/");
    /// <summary>Remote bitmaps: a scene's "remote:&lt;path&gt;" graphic is this folder + path.</summary>
    public static string URL_REMOTE_ASSETS => under(serverBase, "assets_3/");
    public static string URL_REMOTE_LIVE_EVENTS => under(serverBase, "live_events_3/");

    public static string URL_GET_INFO => under(URL_REMOTE_SCRIPTS, "info_android.php");
    public static string URL_MULTIPLAYER_SET_LIVE_EVENTS => under(URL_REMOTE_LIVE_EVENTS, "multiplayer_set.php");
    public static string URL_MULTIPLAYER_GET_LIVE_EVENTS => under(URL_REMOTE_LIVE_EVENTS, "multiplayer_get.php");
    public static string URL_GET_INFO_LIVE_EVENTS => under(URL_REMOTE_LIVE_EVENTS, "info.php");
    public static string URL_GET_ASSETS_LIVE_EVENTS => under(URL_REMOTE_LIVE_EVENTS, "assets.php");
    public static string URL_GET_PLAYERS_LIVE_EVENTS => under(URL_REMOTE_LIVE_EVENTS, "multiplayer_get_players.php");
    public static string URL_USER_GET_LIVE_EVENTS => under(URL_REMOTE_LIVE_EVENTS, "user_get.php");
    public static string URL_MULTIPLAYER_SET => under(URL_REMOTE_SCRIPTS, "multiplayer_set.php");
    public static string URL_MULTIPLAYER_DELETE => under(URL_REMOTE_SCRIPTS, "multiplayer_delete.php");
    public static string URL_MULTIPLAYER_GET => under(URL_REMOTE_SCRIPTS, "multiplayer_get.php");
    public static string URL_MULTIPLAYER_GET_USING_INDEX => under(URL_REMOTE_SCRIPTS, "multiplayer_get_using_index.php");
    public static string URL_USER_GET => under(URL_REMOTE_SCRIPTS, "user_get.php");

    /// <summary>The one game object; the host sets it when it makes it.</summary>
    public static KesGame? game;

    /// <summary>The current state's physics world; null between screens.</summary>
    public static Space? space;

    private static KesState? _state;

    /// <summary>The current state; written only through <see cref="SetState"/>, by the state's start.</summary>
    public static KesState? state
    {
        get => _state;
        set => SetState(value);
    }

    /// <summary>True when the current state replaced a state of the same class.</summary>
    public static bool stateRestarted;

    /// <summary>The state that was current before the last switch to a state of another class.</summary>
    public static KesState? previousState;

    /// <summary>Class name of the screen that the garage's back button opens.</summary>
    public static string backButtonStateName = "";

    /// <summary>
    /// The camera named "mainCamera" of the scene being shown; the scene builder sets and clears it.
    /// </summary>
    public static KesCamera? mainCamera;

    /// <summary>The builder of the current screen's main scene; it sets and clears this itself.</summary>
    public static IKesScene? mainCreateObjects;

    /// <summary>The in-race interface's builder while a race screen shows it; the race screen sets and clears it.</summary>
    public static IKesScene? inGameUiCreateObjects;

    /// <summary>The vehicle the person at the device drives, while one exists; it registers itself.</summary>
    public static gamekit.GkObject? player;

    /// <summary>Base camera zoom: stage height / 400.</summary>
    public static double cameraZoom;

    /// <summary>True during the first (or only) logic step of an enter-frame pass.</summary>
    public static bool firstUpdate;

    /// <summary>Scene builds in progress that hold the game step; above 0 nothing steps or draws.</summary>
    public static int loading;

    public static bool lowQualityMode;

    /// <summary>Button lock: 0 buttons work, 1 while a drag scroll is under way, 2 while a screen changes or waits.</summary>
    public static int disableButtons;

    /// <summary>Race frame counter shared by recorded-run playback and moving platforms.</summary>
    public static int recordingSyncFrame;

    /// <summary>
    /// Makes <paramref name="newState"/> current. A reload of the same screen class counts as a
    /// restart and keeps the screen before it as the previous one (no state counts as no class).
    /// </summary>
    public static KesState? SetState(KesState? newState)
    {
        Type? oldClass = _state?.GetType();
        Type? newClass = newState?.GetType();
        stateRestarted = oldClass == newClass;
        if (!stateRestarted)
            previousState = _state;
        _state = newState;
        return newState;
    }

    /// <summary>
    /// The https base of a game-server host setting. Only a bare host (optionally with a port) is
    /// taken, so a setting cannot smuggle a path, query or credentials into every request.
    /// </summary>
    internal static string gameServerBase(string host)
    {
        host = host.Trim();
        if (host.Length == 0) return "";
        string address = "https://" + host + "/";
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri)
            || uri.UserInfo.Length != 0
            || uri.PathAndQuery != "/"
            || uri.Fragment.Length != 0
            || !(string.Equals(uri.Authority, host, StringComparison.OrdinalIgnoreCase)
                 || string.Equals(uri.Authority + ":" + uri.Port, host, StringComparison.OrdinalIgnoreCase)))
        {
            throw new InvalidOperationException(
                $"KesRegistry: the \"{KesSettings.GAME_SERVER}\" setting must be a host name, optionally with a port, not \"{host}\"");
        }
        return address;
    }

    /// <summary>"https://" + the game-server host + "/", or "" when no server is configured.</summary>
    private static string serverBase => gameServerBase(KesSettings.gameServer);

    private static string under(string folder, string name) => folder.Length == 0 ? "" : folder + name;
}
