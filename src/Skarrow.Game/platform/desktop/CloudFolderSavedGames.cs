using System;
using System.IO;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Skarrow.Platform.Logging;
using Skarrow.Platform.Storage;

namespace Skarrow.Game;

/// <summary>
/// The desktop's saved games: one file per saved game in the cloud folder (a folder of the data folder by
/// default; any folder, such as a synced one, by the "cloudFolder" setting). A file holds the description,
/// the played time and the data and is replaced whole, so another device sharing the folder never reads
/// half of one. A file that does not read opens as a failure and is set aside whole, never written over.
/// </summary>
public sealed class CloudFolderSavedGames(string folder, Action<Action> post) : ISavedGames
{
    public const string FOLDER_SETTING = "cloudFolder";

    public string pathOf(string name) => Path.Combine(folder, name + ".json");

    public void open(string name, Action<SavedGameStatus, SavedGame?> done)
    {
        (SavedGameStatus status, SavedGame? game) = read(name);
        post(() => done(status, game));
    }

    public void commit(SavedGame game, string description, TimeSpan playedTime, byte[] data, Action<SavedGameStatus, SavedGame?> done)
    {
        var root = new JsonObject
        {
            ["description"] = description,
            ["playedMs"] = (long)playedTime.TotalMilliseconds,
            ["data"] = Convert.ToBase64String(data),
        };
        SavedGameStatus status = SavedGameStatus.Success;
        try
        {
            AtomicFile.Write(pathOf(game.name), Encoding.UTF8.GetBytes(root.ToJsonString()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("Cloud folder: " + pathOf(game.name) + " could not be written (" + e.Message + ")");
            status = SavedGameStatus.StorageError;
        }
        SavedGame? written = status == SavedGameStatus.Success ? game with { description = description, playedTime = playedTime, data = data } : null;
        post(() => done(status, written));
    }

    public void delete(SavedGame game)
    {
        try
        {
            File.Delete(pathOf(game.name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("Cloud folder: " + pathOf(game.name) + " could not be deleted (" + e.Message + ")");
        }
    }

    public void keepAside(SavedGame game) => moveAside(pathOf(game.name));

    /// <summary>Renames the file to "&lt;name&gt;.unreadable-&lt;UTC time&gt;.json" beside it.</summary>
    private static void moveAside(string path)
    {
        string aside = Path.ChangeExtension(path, null) + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMddTHHmmssfff", System.Globalization.CultureInfo.InvariantCulture) + ".json";
        try
        {
            File.Move(path, aside);
            Log.Warning("Cloud folder: " + path + " does not read; it is kept as " + aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info("Cloud folder: " + path + " could not be moved aside (" + e.Message + ")");
        }
    }

    private (SavedGameStatus, SavedGame?) read(string name)
    {
        string path = pathOf(name);
        if (!File.Exists(path))
            return (SavedGameStatus.Success, new SavedGame(name, "", TimeSpan.Zero, []));
        try
        {
            JsonNode root = JsonNode.Parse(File.ReadAllText(path)) ?? throw new JsonException("empty");
            string description = (string?)root["description"] ?? "";
            long played = Math.Max(0, (long?)root["playedMs"] ?? 0);
            byte[] data = Convert.FromBase64String((string?)root["data"] ?? "");
            return (SavedGameStatus.Success, new SavedGame(name, description, TimeSpan.FromMilliseconds(played), data));
        }
        catch (Exception e) when (e is JsonException or IOException or FormatException or InvalidOperationException or UnauthorizedAccessException)
        {
            // Set aside whole, so the next open after the back-off starts a new saved game.
            Log.Info("Cloud folder: " + path + " does not read (" + e.Message + ")");
            moveAside(path);
            return (SavedGameStatus.StorageError, null);
        }
    }
}
