using System;
using System.Collections.Generic;
using System.Text;

namespace Skarrow.Assets.output;

/// <summary>
/// Every file of the asset folder, built in memory before anything is written: relative path
/// ('/'-separated) to content. Text goes out as UTF-8 without a byte-order mark and with "\n" line ends.
/// </summary>
public sealed class AssetSet
{
    private readonly SortedDictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, byte[]> files => _files;

    public void addText(string path, string text) => addBytes(path, new UTF8Encoding(false).GetBytes(text.Replace("\r\n", "\n")));

    public void addBytes(string path, byte[] content)
    {
        if (path.Length == 0 || path.StartsWith('/') || path.Contains('\\') || path.Contains(".."))
            throw new ArgumentException("not a relative asset path: " + path);
        if (!_files.TryAdd(path, content))
            throw new InvalidOperationException("two generators wrote " + path);
    }

    public bool contains(string path) => _files.ContainsKey(path);

    public byte[] bytes(string path) => _files[path];

    public string text(string path) => Encoding.UTF8.GetString(_files[path]);
}
