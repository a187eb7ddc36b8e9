namespace Skarrow.Game;

/// <summary>The CRC-32 (zlib's polynomial) of a level's text, which the uploads carry so the server knows which level file a run was driven on.</summary>
public static class LevelChecksum
{
    /// <summary>The CRC-32 of the UTF-8 bytes of <paramref name="text"/>, as a signed 32-bit value; 0 without a text.</summary>
    public static int of(string? text) => Player.crc32(text);
}
