using System;
using kestrow;
using vuz;
using Data = Skarrow.Game.GetLiveEventsDataSubState;

namespace Skarrow.Game;

/// <summary>
/// The arena map's probe: is an event running, and what does its button look like? It asks for the
/// current event's info, texts, background and button, at most every 7 minutes while the last probe
/// found an event, and tells its caller whether the server could not be reached at all. It leaves the
/// player's event, its time, kind and participants alone.
/// </summary>
public sealed class GetLiveEventsDataSimple
{
    public const int TIMEOUT = 15000;
    public const int TIME_BETWEEN = 420000;

    private static Action<bool>? _callback;
    private static int _timeBetween;

    /// <summary>A probe is in flight.</summary>
    public static bool loading;

    /// <summary>Starts a probe, or answers at once; <paramref name="callback"/> gets whether the server could not be reached.</summary>
    public GetLiveEventsDataSimple(Action<bool>? callback)
    {
        _callback = callback;
        if (loading)
        {
            answer();
            return;
        }
        if (Data.online && (long)Lib.getTimer() - _timeBetween <= TIME_BETWEEN)
        {
            answer();
            return;
        }
        loading = true;
        _timeBetween = Lib.getTimer();
        Data.online = false;
        GameServerRequest.send(LiveEventAddresses.info(0), TIMEOUT, cached: false, infoLoaded, static _ =>
        {
            Data.online = false;
            call(noConnection: true);
        });
    }

    /// <summary>Forgets the probe's state (tests, a new run).</summary>
    public static void resetRun()
    {
        _callback = null;
        _timeBetween = 0;
        loading = false;
    }

    private static void infoLoaded(Xml reply, bool sameState)
    {
        if (!reply.exists("winner") || !reply.exists("assetsId"))
        {
            answer();
            return;
        }
        Data.winner = reply.get("winner")!;
        Data.assetsId = NumberText.parseInt(reply.get("assetsId"));
        request(LiveEventAddresses.assets(Data.assetsId, KesAssets.loadedLanguageISO), assets =>
        {
            if (!Data.readAssets(assets))
            {
                answer();
                return;
            }
            request(LiveEventAddresses.background(Data.backgroundName), _ =>
                request(LiveEventAddresses.button(Data.buttonName), _ =>
                {
                    Data.online = true;
                    answer();
                }));
        });
    }

    private static void request(string text, Action<Xml> loaded) =>
        GameServerRequest.send(text, TIMEOUT, cached: true, (reply, _) => loaded(reply), static _ => answer());

    private static void answer() => call(noConnection: false);

    private static void call(bool noConnection)
    {
        Action<bool>? callback = _callback;
        _callback = null;
        loading = false;
        callback?.Invoke(noConnection);
    }
}
