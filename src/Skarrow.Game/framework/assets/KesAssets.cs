using System;
using System.IO;
using System.Text;
using vuz;

namespace kestrow;

/// <summary>
/// The framework's front for assets: the asset folders and fonts, XML assets stored plain or as
/// codec text, the loaded language file with its texts by dotted key, values by dotted key in any
/// XML document (the save store is built on these), the authoring scale of bitmaps and the fixed
/// name and country tables. Everything is static; the bitmap cache lives in another part of this
/// class.
/// </summary>
public static partial class KesAssets
{
    public const string FONT_MAIN = "fonts/sk_combined.ttf";
    public const string JAPANESE_MAIN = "fonts/sk_combined_ja.ttf";
    public const int BASE_HEIGHT = 400;
    public const string COUNTRY_ISO_DEFAULT = "zz";
    public const string LANGUAGE_ISO_DEFAULT = "en";
    public const string LANGUAGE_PATH = "language/";
    public const string LANGUAGE_EXTENSION = ".xml";
    public const string GFX_PATH = "gfxHd/";
    public const int MAX_TEXTURE_SIZE = 2048;

    /// <summary>The folder of the bitmap files.</summary>
    public static readonly string _path = GFX_PATH;

    private static double _assetScale;

    /// <summary>1 / <see cref="assetScale"/>: the scale of objects drawn from bitmaps authored larger.</summary>
    public static double objectScale;

    /// <summary>
    /// The scale bitmaps are authored at; setting it also sets <see cref="objectScale"/>. The host
    /// sets it before the game object exists.
    /// </summary>
    public static double assetScale
    {
        get => _assetScale;
        set
        {
            _assetScale = value;
            objectScale = 1 / value;
        }
    }

    /// <summary>
    /// Where text assets come from: the installed game context's, the asset loader's text lookup unless
    /// a harness race edits scenes or a test hands in its own files.
    /// </summary>
    public static ITextResources textAssets { get; internal set; } = Assets.ShippedTexts;

    /// <summary>The font file for a language code; "" stands for the loaded language.</summary>
    public static string getFont(string code)
    {
        if (code.Length == 0) code = loadedLanguageISO;
        return string.Equals(code.ToLowerInvariant(), "ja", StringComparison.Ordinal) ? JAPANESE_MAIN : FONT_MAIN;
    }

    /// <summary>The text asset exactly as stored, or null when it is missing.</summary>
    public static string? getRawXmlString(string id) => textAssets.text(id);

    /// <summary>
    /// The text asset, decoded when it is stored as codec text (anything that does not start with
    /// "&lt;"); null when it is missing. A scrambled asset that does not decode is an error.
    /// </summary>
    public static string? getXmlString(string id)
    {
        string? text = getRawXmlString(id);
        if (text == null || text.StartsWith('<')) return text;
        byte[]? bytes;
        try
        {
            bytes = KesBytesEncryption.decode(text);
        }
        catch (FormatException e)
        {
            throw new InvalidDataException("ERROR: Asset does not decode: " + id + " (" + e.Message + ")", e);
        }
        if (bytes == null)
            throw new InvalidDataException("ERROR: Asset does not decode: " + id + " (the stream does not inflate)");
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>
    /// The first element of the asset's document, parsed anew on every call (callers may change
    /// the tree); null when the asset is missing or holds no element.
    /// </summary>
    public static Xml? getXml(string id)
    {
        string? text = getXmlString(id);
        return text == null ? null : Xml.parse(text).firstElement();
    }
}
