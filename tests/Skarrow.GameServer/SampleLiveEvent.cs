using System;
using System.Globalization;
using System.IO;
using Skarrow.Sandbox.GameScreens;

namespace Skarrow.GameServer;

/// <summary>
/// The sample live event the server run by hand serves, so that a player sees an event: its texts, its
/// background and button, the level's and every vehicle's scene read from the game's assets folder, and a
/// field of five who drive themselves at their listed times. It runs for a set time from the start and
/// then stays ended, its podium shown to those who entered.
/// </summary>
public static class SampleLiveEvent
{
    public const int Vehicles = 16;

    /// <summary>
    /// Fills <paramref name="store"/> with the event, <paramref name="seconds"/> long from now; false (and the
    /// store untouched) when <paramref name="assets"/> does not hold the level and vehicle scenes.
    /// </summary>
    public static bool fill(IGameServerStore store, string assets, int seconds, out string? problem)
    {
        string level = Path.Combine(assets, "levels", "level" + LiveEventSampleDocuments.Level.ToString(CultureInfo.InvariantCulture) + ".oel");
        var vehicles = new string[Vehicles];
        try
        {
            string levelText = File.ReadAllText(level);
            for (int v = 1; v <= Vehicles; v++)
                vehicles[v - 1] = File.ReadAllText(Path.Combine(assets, "vehicles", "vehicle" + v.ToString(CultureInfo.InvariantCulture) + ".oel"));
            store.documents["levels/level" + LiveEventSampleDocuments.Level.ToString(CultureInfo.InvariantCulture) + ".php"] = levelText;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = "the game's assets folder \"" + assets + "\" does not hold the sample event's level and vehicles (" + error.Message + ")";
            return false;
        }
        for (int v = 1; v <= Vehicles; v++)
            store.documents["vehicles/vehicle" + v.ToString(CultureInfo.InvariantCulture) + ".php"] = vehicles[v - 1];
        store.documents["backgrounds/" + LiveEventSampleDocuments.BackgroundName + ".php"] = LiveEventSampleDocuments.Background;
        store.documents["buttons/" + LiveEventSampleDocuments.ButtonName + ".php"] = LiveEventSampleDocuments.Button;

        LiveEvent e = store.liveEvent;
        lock (e)
        {
            e.eventId = e.activeEventId = "1";
            e.level = LiveEventSampleDocuments.Level;
            e.endsAt = DateTimeOffset.UtcNow.AddSeconds(seconds);
            e.nameText = LiveEventSampleDocuments.Name;
            e.infoText = LiveEventSampleDocuments.Info;
            e.rulesText = LiveEventSampleDocuments.Rules;
            e.buttonText1 = "Live event:\n[" + LiveEventSampleDocuments.Name + "]";
            e.buttonText2 = "Tap here";
            e.backgroundName = LiveEventSampleDocuments.BackgroundName;
            e.buttonName = LiveEventSampleDocuments.ButtonName;
            e.vignetteColor = "0x1B2440";
            e.participants.Clear();
            int id = 1;
            foreach ((string name, string country, string language, int vehicle, int paintJob, int time) in LiveEventSampleDocuments.Field)
            {
                string n = (id++).ToString(CultureInfo.InvariantCulture);
                e.participants.Add(new EventParticipant
                {
                    index = n, id = "sample" + n,
                    upload = new FormBody("id=sample" + n + "&username=" + name + "&xp=" + (3 + id) + "&country=" + country + "&language=" + language
                        + "&vehicle=" + vehicle + "&paintJob=" + paintJob + "&avatar=" + 10 * id + "&time=" + time
                        + "&played=12&won=3&eventsPlayed=4&eventsWon=1&streak=1&bestStreak=3&powerups=&recording="),
                });
            }
        }
        problem = null;
        return true;
    }
}
