using System;
using System.IO;
using System.Text;

namespace vuz;

/// <summary>A growable byte buffer with a read and write position.</summary>
public sealed class ByteArray
{
    private static readonly UTF8Encoding Utf8 = new(false);

    internal readonly MemoryStream _ms = new();

    /// <summary>An empty buffer, or one holding <paramref name="bytes"/> with the position at 0.</summary>
    public ByteArray(byte[]? bytes = null)
    {
        if (bytes == null)
            return;
        _ms.Write(bytes);
        _ms.Position = 0;
    }

    public int length => (int)_ms.Length;

    public int position
    {
        get => (int)_ms.Position;
        set
        {
            if (value < 0)
                throw new RangeError("ByteArray: position " + value + " is negative");
            _ms.Position = value;
        }
    }

    public int bytesAvailable => Math.Max(0, length - position);

    /// <summary>A copy of every byte, wherever the position stands.</summary>
    public byte[] ToArray() => _ms.ToArray();

    /// <summary>Writes the text's UTF-8 bytes at the position.</summary>
    public void writeUTFBytes(string text) => _ms.Write(Utf8.GetBytes(text));

    /// <summary>Reads <paramref name="count"/> bytes at the position as UTF-8 text.</summary>
    public string readUTFBytes(int count)
    {
        if (count < 0 || count > bytesAvailable)
            throw new RangeError("ByteArray: can't read " + count + " bytes, " + bytesAvailable + " are left");
        string text = Utf8.GetString(_ms.GetBuffer(), position, count);
        _ms.Position += count;
        return text;
    }
}
