/*
 * Keeps typed values in a dictionary and mirrors them to one JSON file when it has a path. Opening
 * on a folder loads the file at once, and from then on reads and changes touch only memory until
 * Save writes the whole set back. The boxed runtime type of a value (string, int or float) decides
 * both which getter returns it and which tag it gets on disk. Two flags steer Save: one says there
 * is something to write, the other that the existing file needs a backup first.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.Json;
using Skarrow.Platform.Logging;

namespace Skarrow.Platform.Storage;

/// <summary>
/// Preferences kept in memory and, when opened on a folder, in the file "preferences.json" there (one
/// JSON object: key to {"string": text}, {"int": number} or {"float": round-trip text}). Saving goes
/// through <see cref="AtomicFile"/>, so a crash mid-write never leaves a torn file, and the file is
/// readable by the user only.
/// </summary>
public sealed class Preferences : IPreferences
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    /// <summary>
    /// Set by any Set call, even one storing an equal value, and by a delete that removed
    /// something; cleared only after a successful write.
    /// </summary>
    private bool _dirty;

    // A file that did not read back is kept untouched until the next save replaces it; that save first
    // copies it to ".broken" so nothing the player had is thrown away unseen.
    private bool _fileIsBroken;

    /// <summary>Preferences that live in memory only (headless runs and tests).</summary>
    public Preferences() { }

    private Preferences(string path)
    {
        _path = path;
        Load();
    }

    /// <summary>Opens the preferences file in <paramref name="folder"/> (by default <see cref="UserDataFolder.Default"/>).</summary>
    public static Preferences Open(string? folder = null) =>
        new(Path.Combine(Path.GetFullPath(folder ?? UserDataFolder.Default), FileName));

    /// <summary>The file, or null for memory-only preferences.</summary>
    public string? FilePath => _path;

    public bool HasKey(string key) => _values.ContainsKey(Checked(key));

    public void DeleteKey(string key)
    {
        if (_values.Remove(Checked(key))) _dirty = true;
    }

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(Checked(key), out var v) && v is string s ? s : defaultValue;

    /// <summary>
    /// The stored type must match exactly, with no conversion: after SetFloat("volume", 3f),
    /// GetInt("volume", 7) returns 7 although HasKey is true.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(Checked(key), out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(Checked(key), out var v) && v is float f ? f : defaultValue;

    public void SetString(string key, string value)
    {
        // A stored null would match no case in Serialise and be written as an empty object, which
        // ReadValue rejects, failing the whole file on the next load.
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public bool Save()
    {
        // Nothing to write counts as success, so memory-only preferences return true every time.
        if (_path == null || !_dirty) return true;
        try
        {
            AtomicFile.Write(_path, Serialise(), beforeReplace: () =>
            {
                // Runs while the old file still has its path. If this copy fails, the exception
                // stops the replacement and Save returns false. An earlier ".broken" copy is
                // overwritten.
                if (_fileIsBroken && File.Exists(_path)) File.Copy(_path, _path + ".broken", overwrite: true);
            });
            // Reached only when the write went through; after a failure both flags stand, so the
            // next Save tries again, backup included.
            _dirty = false;
            _fileIsBroken = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Preferences: could not write " + _path + ": " + e.Message);
            return false;
        }
    }

    private void Set(string key, object value)
    {
        _values[Checked(key)] = value;
        _dirty = true;
    }

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            // A missing file is a normal first start: no warning and no backup later.
            if (!File.Exists(_path)) return;
            bytes = File.ReadAllBytes(_path!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Broken(e.Message);
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("not a JSON object");
            // Entries are gathered here first, so one bad entry leaves the preferences empty
            // rather than half loaded. A key that occurs twice keeps its last value.
            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var entry in document.RootElement.EnumerateObject())
                values[entry.Name] = ReadValue(entry.Name, entry.Value);
            foreach (var (key, value) in values) _values[key] = value;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            Broken(e.Message);
        }
    }

    /// <summary>
    /// Leaves _dirty alone, so the unreadable file stays in place until a value changes and Save is
    /// called.
    /// </summary>
    private void Broken(string reason)
    {
        _fileIsBroken = true;
        Log.Warning("Preferences: could not read " + _path + " (" + reason + "), starting empty");
    }

    private static object ReadValue(string key, JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Object)
        {
            using var members = element.EnumerateObject();
            if (members.MoveNext())
            {
                var member = members.Current;
                // Exactly one member is accepted: {} and {"int": 1, "float": "2"} both fall
                // through to the exception.
                if (!members.MoveNext())
                {
                    switch (member.Name)
                    {
                        case "string" when member.Value.ValueKind == JsonValueKind.String:
                            return member.Value.GetString()!;
                        // A number outside the int range or with a fraction, such as 1.5, falls
                        // through to the FormatException; a non-number makes TryGetInt32 throw
                        // InvalidOperationException, which Load also catches.
                        case "int" when member.Value.TryGetInt32(out int i):
                            return i;
                        case "float" when member.Value.ValueKind == JsonValueKind.String
                                          && float.TryParse(member.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f):
                            return f;
                    }
                }
            }
        }
        throw new FormatException("bad value for key \"" + key + "\"");
    }

    private byte[] Serialise()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            var keys = new List<string>(_values.Keys);
            // Sorted so that equal contents give identical bytes, whatever order the keys were set
            // in.
            keys.Sort(StringComparer.Ordinal);
            foreach (string key in keys)
            {
                json.WriteStartObject(key);
                switch (_values[key])
                {
                    case string s: json.WriteString("string", s); break;
                    case int i: json.WriteNumber("int", i); break;
                    // Written as text because a JSON number cannot hold NaN or infinity; the
                    // invariant culture keeps the decimal point a dot on every system.
                    case float f: json.WriteString("float", f.ToString("R", CultureInfo.InvariantCulture)); break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        // The writer's block has ended by now, which flushed its last bytes into the buffer.
        return buffer.ToArray();
    }
}
