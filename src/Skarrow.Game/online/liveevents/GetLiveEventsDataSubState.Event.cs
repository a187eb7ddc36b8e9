using System;
using System.Collections.Generic;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The current live event, as the last load left it: kept for the whole run and never saved, read by
/// the live-event screen, the arena map's event button, the race and the live-event requests.
/// </summary>
public sealed partial class GetLiveEventsDataSubState
{
    public const int TIMEOUT = 15000;

    /// <summary>Set by the opener; called once, 0.01 s after the overlay closes.</summary>
    public static Action? callback;

    /// <summary>The participants, fastest first.</summary>
    public static List<LiveEventPlayerData> playerData = new();

    /// <summary>The vehicle whose event document is loaded; the opener sets it to the player's.</summary>
    public static int playersCurrentVehicle = -1;

    /// <summary>The display timer when the event's info was read.</summary>
    public static int _ticksWhenLoaded;

    /// <summary>The event's data was loaded: its info by the overlay, its button by the arena map's probe.</summary>
    public static bool online;

    public static GetLiveEventsDataStatus status = GetLiveEventsDataStatus.ERROR;

    /// <summary>The event the player is in; 0 asks for the current one. A reset keeps it.</summary>
    public static int eventId;

    /// <summary>The event the server runs now.</summary>
    public static int activeEventId;

    /// <summary>Milliseconds left in the event when its info was read.</summary>
    public static int time;

    /// <summary>The event's kind; 2 and 4 change the race time by the items collected.</summary>
    public static int type;

    /// <summary>The time one item is worth in kinds 2 and 4, ms.</summary>
    public static int itemValue;

    public static int level;

    /// <summary>The winner of the previous event.</summary>
    public static string winner = "";

    /// <summary>The id of the event's texts and layouts.</summary>
    public static int assetsId;

    public static string nameText = "", infoText = "", rulesText = "", buttonText1 = "", buttonText2 = "";
    public static string backgroundName = "", buttonName = "";
    public static int vignetteColor;

    /// <summary>Forgets the loaded event; its id, the winner and the texts stay.</summary>
    public static void reset()
    {
        online = false;
        type = 0;
        itemValue = 0;
        activeEventId = 0;
        time = 0;
        level = 0;
        clearPlayerData();
    }

    public static void clearPlayerData() => playerData = new List<LiveEventPlayerData>();

    /// <summary>Milliseconds left in the event now, never below 0.</summary>
    public static int getTime() => (int)Math.Max(0, (long)time - ((long)Lib.getTimer() - _ticksWhenLoaded));

    /// <summary>Everything back to how a run starts (tests, a new run).</summary>
    public static void resetRun()
    {
        reset();
        callback = null;
        playersCurrentVehicle = -1;
        _ticksWhenLoaded = 0;
        status = GetLiveEventsDataStatus.ERROR;
        eventId = 0;
        winner = "";
        assetsId = 0;
        nameText = infoText = rulesText = buttonText1 = buttonText2 = "";
        backgroundName = buttonName = "";
        vignetteColor = 0;
    }

    /// <summary>The loaded event's attributes of an assets reply, in the reply's names.</summary>
    internal static readonly string[] AssetsAttributes =
        { "nameText", "infoText", "rulesText", "buttonText1", "buttonText2", "backgroundName", "buttonName", "vignetteColor" };

    /// <summary>
    /// Keeps the texts and names of an assets reply; false (nothing kept) when one is missing. The two
    /// names become document addresses, so a name that is not a plain one refuses the whole reply.
    /// </summary>
    internal static bool readAssets(Xml reply)
    {
        foreach (string name in AssetsAttributes)
            if (!reply.exists(name))
                return false;
        if (!ServerIds.accept(reply.get("backgroundName"), "live-event background name")
            || !ServerIds.accept(reply.get("buttonName"), "live-event button name"))
            return false;
        nameText = reply.get("nameText")!;
        infoText = reply.get("infoText")!;
        rulesText = reply.get("rulesText")!;
        buttonText1 = reply.get("buttonText1")!;
        buttonText2 = reply.get("buttonText2")!;
        backgroundName = reply.get("backgroundName")!;
        buttonName = reply.get("buttonName")!;
        vignetteColor = NumberText.parseInt(reply.get("vignetteColor"));
        return true;
    }
}
