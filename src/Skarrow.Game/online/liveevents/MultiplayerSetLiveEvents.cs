using System;
using System.Globalization;
using gamekit;
using kestrow;
using vuz;
using Data = Skarrow.Game.GetLiveEventsDataSubState;

namespace Skarrow.Game;

/// <summary>
/// The player's result in the live event. One result waits at a time, in memory only: <see cref="save"/>
/// makes a result the pending one and constructing this class sends it. It stays pending until the
/// server takes it ("0"), refuses it for good ("2") or has asked for it again three times ("1"), and
/// goes out again with the next load of the event's data.
/// </summary>
public sealed class MultiplayerSetLiveEvents
{
    public const int TIMEOUT = 15000;

    /// <summary>Seconds a send waits while another is in flight.</summary>
    public const double SEND_AGAIN_DELAY = 5;

    /// <summary>With this little of the event left a send goes out at once, whatever is in flight.</summary>
    public const int LAST_MOMENT = 8000;

    /// <summary>Answers: the server did not take it; nothing was pending or it was stored; the server dropped it.</summary>
    public const int NOT_ACCEPTED = 0, STORED = 1, DROPPED = 2;

    private static string _url = "";
    private static int _attempts;
    private static bool _sending;

    private Action<int>? _callback;
    private readonly KesState? _state = KesRegistry.state;
    private GkTimer? _timer;
    private string _sent = "";

    /// <summary>Sends the pending result; <paramref name="callback"/> hears how it went, while the sending screen is current.</summary>
    public MultiplayerSetLiveEvents(Action<int>? callback)
    {
        _callback = callback;
        if (!_sending || Data.getTime() < LAST_MOMENT + 1)
        {
            send();
            return;
        }
        _timer = new GkTimer { persistent = true };
        _timer.start(SEND_AGAIN_DELAY, _ => send(), 1);
    }

    /// <summary>The pending request text; "" when nothing is pending.</summary>
    public static string pending => _url;

    /// <summary>How often the server has asked for the pending result again.</summary>
    public static int attempts => _attempts;

    public static bool recordingReadyToSend() => _url.Length != 0;

    public static void clear()
    {
        _url = "";
        _attempts = 0;
    }

    /// <summary>
    /// Makes this result the pending one while the event runs, the player is in the active event and is
    /// 13 or older; otherwise drops whatever was pending. The request carries the player's id without
    /// the upload key: the server's protocol has none for events.
    /// </summary>
    public static void save(int vehicle, int paintJob, int time, int levelCrc32, int vehicleCrc32, string powerups, string recording)
    {
        string id = KesSharedObject.getData("player.uuid") ?? "";
        // The id goes into the request as it is stored, so only a plain one may.
        if (Data.getTime() == 0 || Data.eventId != Data.activeEventId || GameContext.Current.Menus.checkAge() != 2 || !ServerIds.isValid(id))
        {
            clear();
            return;
        }
        _url = KesRegistry.URL_MULTIPLAYER_SET_LIVE_EVENTS + "?eventId=" + number(Data.eventId)
               + "&id=" + id + PlayerBlock.parameters()
               + "&level=" + number(Data.level) + "&vehicle=" + number(vehicle) + "&paintJob=" + number(paintJob)
               + "&time=" + number(time) + "&levelCheck=" + number(MultiplayerSet.check(levelCrc32, time))
               + "&vehicleCheck=" + number(MultiplayerSet.check(vehicleCrc32, time))
               + "&powerups=" + powerups + "&recording=" + recording;
    }

    public static void save(RunUpload run) =>
        save(run.vehicle, run.paintJob, run.time, run.levelCrc32, run.vehicleCrc32, run.powerups, run.recording);

    /// <summary>Forgets the callback; the send, if out, still settles the pending result.</summary>
    public void destroy()
    {
        _callback = null;
        _sending = false;
    }

    /// <summary>Forgets the pending result and the in-flight mark (tests, a new run).</summary>
    public static void resetRun()
    {
        clear();
        _sending = false;
    }

    private void send()
    {
        _timer = null;
        if (!recordingReadyToSend() || Data.getTime() == 0 || Data.eventId != Data.activeEventId)
        {
            clear();
            answer(STORED, true);
            return;
        }
        _sending = true;
        _sent = _url;
        GameServerRequest.send(_url, TIMEOUT, cached: false, replied, sameState => answer(NOT_ACCEPTED, sameState));
    }

    // A better result saved while this one was out is not this reply's to settle: it goes out next.
    private void settle()
    {
        if (_url == _sent)
            clear();
    }

    private void replied(Xml reply, bool sameState)
    {
        switch (reply.get("error"))
        {
            case "0":
                settle();
                answer(STORED, sameState);
                break;
            case "2":
                settle();
                answer(DROPPED, sameState);
                break;
            case "1":
                // The third request to send it again gives up on it.
                if (_attempts++ >= 2)
                    settle();
                answer(NOT_ACCEPTED, sameState);
                break;
            default:
                answer(NOT_ACCEPTED, sameState);
                break;
        }
    }

    private void answer(int value, bool sameState)
    {
        Action<int>? callback = _callback;
        _callback = null;
        _sending = false;
        if (sameState && ReferenceEquals(KesRegistry.state, _state))
            callback?.Invoke(value);
    }

    private static string number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
