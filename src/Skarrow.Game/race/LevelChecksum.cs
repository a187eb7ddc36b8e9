using System.Text;

namespace Skarrow.Game;

/// <summary>The CRC-32 (zlib's polynomial) of a level's text, which the uploads carry so the server knows which level file a run was driven on.</summary>
public static class LevelChecksum
{
    private static readonly uint[] Table = makeTable();

    /// <summary>The CRC-32 of the UTF-8 bytes of <paramref name="text"/>, as a signed 32-bit value; 0 without a text.</summary>
    public static int of(string? text)
    {
        if (text == null)
            return 0;
        uint crc = 0xFFFFFFFF;
        foreach (byte b in Encoding.UTF8.GetBytes(text))
            crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return unchecked((int)(crc ^ 0xFFFFFFFF));
    }

    private static uint[] makeTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
