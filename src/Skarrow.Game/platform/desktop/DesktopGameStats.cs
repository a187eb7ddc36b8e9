using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Skarrow.Platform.Logging;
using Skarrow.Platform.Storage;

namespace Skarrow.Game;

/// <summary>
/// The platform's statistics class on the desktop: the counters and the level are kept in memory and
/// each upload writes their totals to "gameStats.json" in the player's data folder, whole or not at
/// all. The totals carry on from the file of earlier runs; a file that does not read is put aside as
/// "gameStats.json.broken" (never overwritten unread) and the totals start again.
/// </summary>
public sealed class DesktopGameStats
{
    public const string FileName = "gameStats.json";

    private readonly Func<string> _folder;
    private Dictionary<string, long>? _counters;
    private long _level = -1;

    /// <param name="folder">the player's data folder, asked at each upload</param>
    public DesktopGameStats(Func<string> folder) => _folder = folder ?? throw new ArgumentNullException(nameof(folder));

    public string path => Path.Combine(_folder(), FileName);

    public void record(object?[] args)
    {
        if (args.Length < 2 || args[0] is not string name || args[1] is not long amount || name.Length == 0)
            throw new JavaCallException("record takes an event name and a 64-bit amount");
        Dictionary<string, long> counters = totals();
        counters.TryGetValue(name, out long sum);
        counters[name] = amount > 0 && sum > long.MaxValue - amount ? long.MaxValue : sum + amount;
    }

    public void progress(object?[] args)
    {
        if (args.Length < 1 || args[0] is not long level)
            throw new JavaCallException("progress takes a 64-bit level");
        totals();
        _level = level;
    }

    public void upload(object?[] args)
    {
        Dictionary<string, long> counters = totals();
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("level", _level);
            json.WriteStartObject("counters");
            foreach ((string name, long value) in counters)
                json.WriteNumber(name, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        AtomicFile.Write(path, buffer.ToArray());
    }

    private Dictionary<string, long> totals()
    {
        if (_counters != null)
            return _counters;
        _counters = new Dictionary<string, long>(StringComparer.Ordinal);
        string file = path;
        if (!File.Exists(file))
            return _counters;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(file));
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("counters", out JsonElement counters)
                || counters.ValueKind != JsonValueKind.Object)
                throw new JsonException("no counters object");
            if (root.TryGetProperty("level", out JsonElement level) && level.TryGetInt64(out long l))
                _level = l;
            foreach (JsonProperty counter in counters.EnumerateObject())
            {
                if (counter.Value.TryGetInt64(out long value) && value >= 0)
                    _counters[counter.Name] = value;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning("GameStats: " + file + " does not read (" + e.Message + "); it is kept as " + FileName + ".broken");
            _counters.Clear();
            _level = -1;
            try
            {
                File.Move(file, file + ".broken", overwrite: true);
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                Log.Warning("GameStats: " + moveError.Message);
            }
        }
        return _counters;
    }
}
