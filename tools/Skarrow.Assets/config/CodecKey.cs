using System.Text;

namespace Skarrow.Assets.config;

/// <summary>
/// The key of the payload codec: 10,000 ASCII letters and digits drawn from a fixed seed, so every run
/// of the tool writes the same key. The game server must be given the same value.
/// </summary>
public static class CodecKey
{
    public const int LENGTH = 10000;
    public const ulong SEED = 0x5EEDC0DEC0FFEEUL;
    public const string SYMBOLS = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    public static string generate(ulong seed = SEED)
    {
        var key = new StringBuilder(LENGTH);
        ulong state = seed;
        while (key.Length < LENGTH)
        {
            // SplitMix64; the top bits of each draw pick a symbol.
            state += 0x9E3779B97F4A7C15UL;
            ulong z = state;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            z ^= z >> 31;
            key.Append(SYMBOLS[(int)((z >> 32) % (ulong)SYMBOLS.Length)]);
        }
        return key.ToString();
    }
}
