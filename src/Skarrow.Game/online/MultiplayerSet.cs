using System;
using System.Globalization;
using System.Security.Cryptography;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// Uploads one valid finished normal race, which other players then race against. It is sent once;
/// its reply and a failure are both ignored. Also the player's id and upload key, and the queueing
/// of the deletion of everything the player uploaded.
/// </summary>
public sealed class MultiplayerSet
{
    public const int TIMEOUT = 15000;

    /// <summary>The length of an upload key: 16 random bytes as lower-case hexadecimal.</summary>
    public const int KEY_LENGTH = 32;

    /// <summary>Uploads the race when the player may upload (an id, a time, 13 or older); otherwise nothing is sent.</summary>
    public MultiplayerSet(int level, int vehicle, int paintJob, int time, int levelCrc32, int vehicleCrc32, string powerups,
        string recording)
    {
        string id = playerId();
        if (id.Length == 0 || time < 1 || GameContext.Current.Menus.checkAge() != 2) return;
        string text = KesRegistry.URL_MULTIPLAYER_SET + "?id=" + id + "&key=" + uploadKey(id) + PlayerBlock.parameters()
                      + "&level=" + number(level) + "&vehicle=" + number(vehicle) + "&paintJob=" + number(paintJob)
                      + "&time=" + number(time) + "&levelCheck=" + number(check(levelCrc32, time))
                      + "&vehicleCheck=" + number(check(vehicleCrc32, time)) + "&powerups=" + powerups
                      + "&recording=" + recording;
        GameServerRequest.send(text, TIMEOUT, cached: false, static (_, _) => { }, static _ => { });
    }

    public MultiplayerSet(RunUpload run)
        : this(run.level, run.vehicle, run.paintJob, run.time, run.levelCrc32, run.vehicleCrc32, run.powerups, run.recording)
    {
    }

    /// <summary>"player.uuid" without its leading zeros, in lower case; "" when there is none.</summary>
    public static string playerId() => (KesSharedObject.getData("player.uuid") ?? "").TrimStart('0').ToLowerInvariant();

    public static string UploadKeyPref(string id) => "multiplayer.uploadKey." + id;

    /// <summary>The player's upload key; made from a secure generator and stored when none of the right length is.</summary>
    public static string uploadKey(string id)
    {
        string pref = UploadKeyPref(id);
        string stored = OnlineServices.preferences.GetString(pref);
        if (stored.Length == KEY_LENGTH) return stored;
        string key = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(KEY_LENGTH / 2));
        OnlineServices.preferences.SetString(pref, key);
        OnlineServices.preferences.Save();
        return key;
    }

    /// <summary>A check value: floor(CRC-32 / time) in double precision, toward minus infinity for a negative CRC.</summary>
    public static long check(int crc32, int time) => (long)Math.Floor((double)crc32 / time);

    /// <summary>
    /// Queues the deletion of everything this player uploaded and forgets the upload key. A player who
    /// never uploaded (no stored key) has nothing to delete.
    /// </summary>
    public static void deleteUploads()
    {
        string id = playerId();
        if (id.Length == 0) return;
        string pref = UploadKeyPref(id);
        string key = OnlineServices.preferences.GetString(pref);
        if (key.Length != KEY_LENGTH) return;
        PendingDeletes.addRecordings(id, key);
        OnlineServices.preferences.DeleteKey(pref);
        OnlineServices.preferences.Save();
    }

    private static string number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
