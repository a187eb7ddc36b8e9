using System.Text;
using kestrow;

namespace Skarrow.Tests.framework;

/// <summary>
/// A fixed codec key for tests: 10,000 ASCII letters and digits from a seeded generator. Every test
/// that encodes or decodes installs the same value, so tests running side by side agree on it.
/// </summary>
public static class TestCodecKey
{
    public static readonly string VALUE = make();

    public static void install() => KesSettings.set(KesSettings.CODEC_KEY, VALUE);

    private static string make()
    {
        const string symbols = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";
        var text = new StringBuilder(KesBytesEncryption.KEY_LENGTH);
        uint state = 20240611;
        while (text.Length < KesBytesEncryption.KEY_LENGTH)
        {
            state = state * 1664525 + 1013904223;
            text.Append(symbols[(int)(state >> 16) % symbols.Length]);
        }
        return text.ToString();
    }
}
