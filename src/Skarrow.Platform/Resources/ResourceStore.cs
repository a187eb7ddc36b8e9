using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using Skarrow.Platform.Audio;
using Skarrow.Platform.Logging;

namespace Skarrow.Platform.Resources;

/// <summary>
/// The asset folder, indexed once at start. Only files found below the folder when it was indexed can
/// ever be read: keys are looked up in the index, never joined onto a path, and hidden files and
/// symbolic links are left out, so no key reaches a file outside the folder.
/// </summary>
public sealed class ResourceStore : IResourceStore
{
    private readonly record struct Entry(string RelativePath, string Extension, ResourceKind Kind);

    private readonly Dictionary<string, Entry[]> _index;
    private readonly IImageDecoder _images;
    private readonly IAudioDecoder _sounds;

    /// <param name="root">The asset folder; by default "assets" next to the executable.</param>
    public ResourceStore(string? root = null, IImageDecoder? images = null, IAudioDecoder? sounds = null)
    {
        Root = Path.GetFullPath(root ?? DefaultRoot);
        _images = images ?? new RaylibImageDecoder();
        _sounds = sounds ?? new RaylibAudioDecoder();
        _index = BuildIndex(Root);
        Keys = _index.Keys.OrderBy(k => k, StringComparer.Ordinal).ToArray();
    }

    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    public string Root { get; }

    public IReadOnlyCollection<string> Keys { get; }

    public bool Exists(string key) => Lookup(key) != null;

    public bool Exists(string key, ResourceKind kind) => Find(key, kind) != null;

    public RgbaImage? LoadTexture(string key)
    {
        if (Find(key, ResourceKind.Texture) is not { } entry) return null;
        var bytes = Read(entry);
        if (bytes == null) return null;
        return _images.Decode(bytes, entry.Extension) ?? NotDecoded<RgbaImage>(entry);
    }

    public string? LoadText(string key)
    {
        var bytes = LoadBytes(key);
        if (bytes == null) return null;
        ReadOnlySpan<byte> text = bytes;
        if (text.StartsWith("\uFEFF"u8)) text = text[3..];
        return Encoding.UTF8.GetString(text);
    }

    public byte[]? LoadBytes(string key) => Find(key, ResourceKind.Data) is { } entry ? Read(entry) : null;

    public AudioClip? LoadAudio(string key)
    {
        if (Find(key, ResourceKind.Audio) is not { } entry) return null;
        var bytes = Read(entry);
        if (bytes == null) return null;
        return _sounds.Decode(bytes, entry.Extension) ?? NotDecoded<AudioClip>(entry);
    }

    public byte[]? LoadFont(string key) => Find(key, ResourceKind.Font) is { } entry ? Read(entry) : null;

    private Entry[]? Lookup(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!ResourceKeys.IsSafe(key))
        {
            Log.Warning("ResourceStore: refused path " + key);
            return null;
        }
        return _index.GetValueOrDefault(key);
    }

    private Entry? Find(string key, ResourceKind kind)
    {
        var entries = Lookup(key);
        if (entries == null) return null;
        foreach (var entry in entries)
            if (entry.Kind == kind) return entry;
        return null;
    }

    private byte[]? Read(Entry entry)
    {
        try
        {
            string path = Path.Combine(Root, entry.RelativePath);
            // The index was built from regular files, but the folder may have changed since: a file
            // or folder swapped for a link could lead anywhere, so it is checked right before reading.
            if (LinkOnTheWay(entry.RelativePath) is { } link)
            {
                Log.Warning("ResourceStore: refused " + entry.RelativePath + ": " + link + " is now a link");
                return null;
            }
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("ResourceStore: could not read " + entry.RelativePath + ": " + e.Message);
            return null;
        }
    }

    /// <summary>The first part of the relative path (a folder or the file) that is a link, or null.</summary>
    private string? LinkOnTheWay(string relativePath)
    {
        string current = Root;
        foreach (string part in relativePath.Split('/'))
        {
            current = Path.Combine(current, part);
            var info = new FileInfo(current);
            if (info.LinkTarget != null || (info.Exists && info.Attributes.HasFlag(FileAttributes.ReparsePoint)))
                return relativePath[..(current.Length - Root.Length - 1)];
        }
        return null;
    }

    private static T? NotDecoded<T>(Entry entry) where T : class
    {
        Log.Warning("ResourceStore: could not decode " + entry.RelativePath);
        return null;
    }

    private static Dictionary<string, Entry[]> BuildIndex(string root)
    {
        var found = new Dictionary<string, List<Entry>>(StringComparer.Ordinal);
        if (!Directory.Exists(root))
        {
            Log.Warning("ResourceStore: no asset folder at " + root);
            return new Dictionary<string, Entry[]>();
        }

        var options = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            // Hidden files are tool leftovers; links could lead out of the folder.
            AttributesToSkip = FileAttributes.Hidden | FileAttributes.ReparsePoint,
            IgnoreInaccessible = true,
        };
        foreach (string file in Directory.EnumerateFiles(root, "*", options))
        {
            string relative = Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/');
            string key = ResourceKeys.FromRelativePath(relative);
            if (!ResourceKeys.IsSafe(key)) continue;
            string extension = relative.Length > key.Length ? relative[key.Length..] : "";
            if (!found.TryGetValue(key, out var list)) found[key] = list = new List<Entry>();
            list.Add(new Entry(relative, extension, ResourceKeys.KindOf(extension)));
        }

        var index = new Dictionary<string, Entry[]>(found.Count, StringComparer.Ordinal);
        foreach (var (key, list) in found)
            index[key] = list.OrderBy(e => e.RelativePath, StringComparer.Ordinal).ToArray();
        return index;
    }
}
