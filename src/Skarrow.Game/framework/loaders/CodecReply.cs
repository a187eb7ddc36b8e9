using System;
using System.Text;

namespace kestrow;

/// <summary>Replies of the game server that are not sent plain come as codec text.</summary>
internal static class CodecReply
{
    /// <summary>The text the reply encodes, or null when it is no codec text.</summary>
    public static string? decode(string reply)
    {
        try
        {
            byte[]? bytes = KesBytesEncryption.decode(reply);
            return bytes == null ? null : Encoding.UTF8.GetString(bytes);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
