using System;
using System.Globalization;
using System.Text;
using kestrow;
using Skarrow.Platform.Logging;
using Skarrow.Platform.Storage;

namespace Skarrow.Game;

/// <summary>
/// The player's best time of every level on this device, submitted to the game services, one
/// leaderboard per level. A time counts only from a valid normal race on unchanged level and vehicle
/// files, and is kept in the device's preferences under the signed-in player it belongs to: when
/// another player signs in here, everything kept is forgotten.
/// </summary>
public sealed class Leaderboards(PlayGames playGames, IPreferences preferences, Func<bool> remoteFlag, Func<int> age,
    Func<int, string> leaderboardId) : ILeaderboards
{
    public const int MinTime = 10000;
    public const int MaxTime = 180000;
    public const int MinRecording = 500;
    public const int MaxRecording = 20000;
    public const string BestKey = "leaderboard.best.";
    public const string SentKey = "leaderboard.sent.";
    public const string PlayerKey = "leaderboard.player";
    public const int LEVELS = 28;

    public static bool Available => true;

    /// <summary>The identifiers of the settings file, by position in the lobby's level order.</summary>
    public static string settingId(int position) => KesSettings.get("leaderboard" + position.ToString(CultureInfo.InvariantCulture));

    public bool Allowed() => remoteFlag() && age() == 2;

    public bool leaderboardsAllowed() => Allowed();

    /// <summary>The leaderboard of a level file: the one of its position in the lobby's order, "" for none.</summary>
    public string IdFor(int level)
    {
        int position = MultiplayerGetPlayersState.levelPosition(level);
        return position is <= 0 or > LEVELS ? "" : leaderboardId(position);
    }

    public void leaderboardRaceFinished(RunUpload run) =>
        raceFinished(run.level, run.vehicle, run.time, run.levelCrc32, run.vehicleCrc32, run.recording.Length);

    public void raceFinished(int level, int vehicle, int time, int levelCrc32, int vehicleCrc32, int recordingLength)
    {
        if (!Allowed())
            return;
        if (level < 1 || IdFor(level).Length == 0 || vehicle < 1)
            return;
        if (level > ShippedChecksums.LevelCrc32.Length || time is < MinTime or > MaxTime)
            return;
        if (vehicle > ShippedChecksums.VehicleCrc32.Length)
            return;
        if (levelCrc32 != ShippedChecksums.LevelCrc32[level - 1] || vehicleCrc32 != ShippedChecksums.VehicleCrc32[vehicle - 1])
        {
            Log.Info("Leaderboards: level / vehicle data changed, time not submitted");
            return;
        }
        if (recordingLength is < MinRecording or > MaxRecording)
            return;
        int best = LoadTime(BestKey, level);
        if (best != 0 && time >= best)
            return;
        SaveTime(BestKey, level, time);
        submitPending();
    }

    public void submitPending()
    {
        if (!Allowed() || !playGames.isSignedIn())
            return;
        string player = playGames.playerId();
        if (player is "" or "0")
            return;
        string stored = preferences.GetString(PlayerKey);
        if (stored != player)
        {
            if (stored.Length > 0)
                forget();
            preferences.SetString(PlayerKey, player);
            preferences.Save();
            // Another player's times were just forgotten: nothing of theirs is sent for this one.
            if (stored.Length > 0)
                return;
        }
        for (int level = 1; level <= LEVELS; level++)
        {
            string id = IdFor(level);
            int best = LoadTime(BestKey, level);
            if (id.Length == 0 || best == 0)
                continue;
            int sent = LoadTime(SentKey, level);
            if (sent != 0 && best >= sent)
                continue;
            int kept = level;
            playGames.submitScore(id, best, ok =>
            {
                if (ok) SaveTime(SentKey, kept, best);
            });
        }
    }

    public void show(int level)
    {
        if (!Allowed())
            return;
        submitPending();
        playGames.showLeaderboard(IdFor(level));
    }

    public void showLeaderboard(int level) => show(level);

    /// <summary>The time kept under <paramref name="key"/> for the level, or 0 when none reads well.</summary>
    public int LoadTime(string key, int level)
    {
        string text = preferences.GetString(key + level.ToString(CultureInfo.InvariantCulture));
        if (text.Length == 0)
            return 0;
        string[] fields;
        try
        {
            byte[]? bytes = KesBytesEncryption.decode(text);
            if (bytes == null)
                return 0;
            fields = new UTF8Encoding(false, true).GetString(bytes).Split(':');
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            return 0;
        }
        if (fields.Length != 2 || fields[0] != level.ToString(CultureInfo.InvariantCulture)
            || !int.TryParse(fields[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int time))
            return 0;
        return time is < MinTime or > MaxTime ? 0 : time;
    }

    public void SaveTime(string key, int level, int time)
    {
        preferences.SetString(key + level.ToString(CultureInfo.InvariantCulture),
            KesBytesEncryption.encodeString(level.ToString(CultureInfo.InvariantCulture) + ":" + time.ToString(CultureInfo.InvariantCulture)));
        preferences.Save();
    }

    public void forget()
    {
        for (int level = 1; level <= LEVELS; level++)
        {
            preferences.DeleteKey(BestKey + level.ToString(CultureInfo.InvariantCulture));
            preferences.DeleteKey(SentKey + level.ToString(CultureInfo.InvariantCulture));
        }
        preferences.DeleteKey(PlayerKey);
        preferences.Save();
    }

    public void forgetLeaderboards() => forget();
}
