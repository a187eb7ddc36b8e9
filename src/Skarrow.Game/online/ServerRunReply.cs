using System;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// Reads a "multiplayer_get.php" reply into an opponent record, or refuses it: every attribute the
/// game reads must be there, the id, vehicle and recording not empty, the id and index well-formed,
/// and the recording must pass <see cref="RecordingCheck"/> for the vehicle and time the reply claims.
/// Vehicle, paint job and time come from the recording's own header. The name is taken as sent; the
/// opponent fetch filters it.
/// </summary>
public static class ServerRunReply
{
    public static readonly string[] Required =
        { "id", "username", "vehicle", "country", "avatar", "language", "table", "index", "powerups", "recording" };

    /// <summary>
    /// The record, or null with <paramref name="problem"/> saying why the reply was refused; a refusal
    /// is also said in one warning, except the server's plain answer that it has no run.
    /// </summary>
    public static Recording? read(Xml reply, out string? problem)
    {
        Recording? record = accept(reply, out problem);
        // The server's answer that it has no run to send (only an error code) is no fault of the server's.
        if (problem != null && !reply.exists("id") && reply.exists("error"))
            return null;
        if (problem != null)
            Skarrow.Platform.Logging.Log.Warning("GameServer: a run from " + KesRegistry.URL_MULTIPLAYER_GET + " was refused: " + problem);
        return record;
    }

    private static Recording? accept(Xml reply, out string? problem)
    {
        foreach (string name in Required)
        {
            if (!reply.exists(name))
            {
                problem = "it has no \"" + name + "\"";
                return null;
            }
        }
        string id = reply.get("id")!, index = reply.get("index")!, text = reply.get("recording")!;
        if (id.Length == 0 || reply.get("vehicle")!.Length == 0 || text.Length == 0)
        {
            problem = "its id, vehicle or recording is empty";
            return null;
        }
        if (!ServerIds.isValid(id) || !ServerIds.isValid(index))
        {
            problem = "its id or index is not 1 to " + ServerIds.MaxLength + " letters, digits, \"_\" or \"-\"";
            return null;
        }
        byte[]? bytes;
        try
        {
            bytes = KesBytesEncryption.decode(text);
        }
        catch (FormatException)
        {
            bytes = null;
        }
        int vehicle = NumberText.parseInt(reply.get("vehicle"));
        int time = reply.exists("time") ? NumberText.parseInt(reply.get("time")) : -1;
        if (bytes == null || bytes.Length == 0 || !RecordingCheck.valid(bytes, vehicle, time, liveEvent: false))
        {
            problem = "its recording does not pass the check";
            return null;
        }
        RaceRecordingHeader header = RaceRecordingFormat.readHeader(bytes);
        problem = null;
        return new Recording
        {
            id = id,
            table = ReplyNumbers.integer(reply.get("table"), 0, 0, 4),
            index = index,
            username = reply.get("username")!,
            avatar = ReplyNumbers.integer(reply.get("avatar"), 0, 0, KesRegistry.TOTAL_AVATARS),
            vehicle = header.vehicle & RaceRecordingFormat.VEHICLE_MASK,
            paintJob = header.paintJob & RaceRecordingFormat.PAINT_JOB_MASK,
            country = reply.get("country")!,
            xp = ReplyNumbers.real(reply.get("xp"), 0, 0, 1000),
            language = reply.get("language")!,
            powerups = reply.get("powerups")!,
            time = header.time,
            recording = text,
        };
    }
}
