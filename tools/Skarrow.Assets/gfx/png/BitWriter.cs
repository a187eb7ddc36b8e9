using System.IO;

namespace Skarrow.Assets.gfx.png;

/// <summary>Writes a DEFLATE bit stream: values least significant bit first, bytes filled from bit 0.</summary>
public sealed class BitWriter
{
    private readonly MemoryStream _bytes = new();
    private uint _buffer;
    private int _count;

    public void writeBits(int value, int bits)
    {
        for (int i = 0; i < bits; i++)
        {
            _buffer |= (uint)((value >> i) & 1) << _count;
            if (++_count == 8) flushByte();
        }
    }

    /// <summary>A Huffman code already bit-reversed by <see cref="HuffmanCode.codes"/>.</summary>
    public void writeCode(int reversedCode, int length) => writeBits(reversedCode, length);

    public void writeByte(byte value)
    {
        alignToByte();
        _bytes.WriteByte(value);
    }

    public void alignToByte()
    {
        if (_count > 0) flushByte();
    }

    public byte[] toArray()
    {
        alignToByte();
        return _bytes.ToArray();
    }

    private void flushByte()
    {
        _bytes.WriteByte((byte)_buffer);
        _buffer = 0;
        _count = 0;
    }
}
