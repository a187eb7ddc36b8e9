using System;
using System.Collections.Generic;
using System.Globalization;
using Skarrow.Platform.Audio;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Resources;

namespace vuz;

/// <summary>
/// The display layer's loader of the game's data files: bitmaps, texts and XML, byte blobs, sounds and
/// fonts, all addressed by path without extension. Ids as game code writes them (with an extension,
/// legacy "../" and "data/xml/" prefixes) become resource paths; textures and sound clips are cached;
/// bitmaps are views of the cached textures. Main thread only.
/// </summary>
/// <remarks>
/// Scene files and server replies name assets, so an id is never trusted: one whose path would leave
/// the asset folder is refused with a warning and then treated as missing.
/// </remarks>
public static partial class Assets
{
    private static IResourceStore? _installedStore;
    private static IResourceStore? _store;
    private static readonly Dictionary<string, GpuTexture?> _textures = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, AudioClip?> _audio = new(StringComparer.Ordinal);

    /// <summary>The bitmap cache of the 2D game framework asks this one; it keeps nothing.</summary>
    public static readonly AssetCache cache = new();

    /// <summary>A font as the text layer names it; the font itself is found by the font library.</summary>
    public sealed record Font(string fontName);

    /// <summary>Where the data files come from: the store the game's services installed, unless <see cref="UseStore"/> swapped in another.</summary>
    public static IResourceStore store =>
        _store ?? _installedStore ?? throw new ServicesNotInstalledException("Assets.store");

    /// <summary>The game's services installer gives the store here (null when it removes them); what the previous one loaded is forgotten.</summary>
    internal static void Install(IResourceStore? installed)
    {
        UseStore(null);
        _installedStore = installed;
    }

    /// <summary>
    /// Reads from another store (another asset folder, or a test's); null goes back to the installed one.
    /// Everything loaded from the previous one is forgotten: caches, the atlas and symbol-sheet
    /// catalogues and the queued releases.
    /// </summary>
    public static void UseStore(IResourceStore? newStore)
    {
        _store = newStore;
        _textures.Clear();
        _audio.Clear();
        _layouts = null;
        _releases.Clear();
        ForgetLoaded();
        SymbolSheets.Forget();
    }

    /// <summary>
    /// The resource path of an id: every leading "../" goes, then one leading "data/xml/", then the
    /// extension when the last "." comes after the last "/".
    /// </summary>
    public static string StripExtension(string id)
    {
        while (id.StartsWith("../", StringComparison.Ordinal)) id = id.Substring(3);
        if (id.StartsWith("data/xml/", StringComparison.Ordinal)) id = id.Substring("data/xml/".Length);
        int dot = id.LastIndexOf('.');
        return dot > id.LastIndexOf('/') ? id.Substring(0, dot) : id;
    }

    /// <summary>The resource path of an id, or null after a warning when it would leave the asset folder.</summary>
    internal static string? ResourcePath(string id)
    {
        string path = StripExtension(id);
        if (ResourceKeys.IsSafe(path)) return path;
        DisplayLog.warn("Assets: refused an id outside the asset folder: " + id);
        return null;
    }

    /// <summary>
    /// Whether the id names a resource: a path starting with "gfx" only as a texture, any other as a
    /// resource of any kind or as a text resource under "data/". The type is ignored.
    /// </summary>
    public static bool exists(string id, object? type = null)
    {
        string? path = ResourcePath(id);
        if (path == null) return false;
        if (path.StartsWith("gfx", StringComparison.Ordinal)) return store.Exists(path, ResourceKind.Texture);
        return store.Exists(path) || store.Exists("data/" + path, ResourceKind.Data);
    }

    /// <summary>The text lookup of <see cref="getText"/> as the game's text resources: the shipped assets.</summary>
    public static readonly ITextResources ShippedTexts = new TextLookup(getText);

    /// <summary>The text of "data/" + the id's path, else of the path; null after a warning when neither exists.</summary>
    public static string? getText(string id)
    {
        string? path = ResourcePath(id);
        string? text = path == null ? null : LoadText("data/" + path) ?? LoadText(path);
        if (text == null) DisplayLog.warn("Assets.getText: missing " + id);
        return text;
    }

    /// <summary>The bytes of "data/" + the id's path, else of the path; null when neither exists.</summary>
    public static ByteArray? getBytes(string id)
    {
        string? path = ResourcePath(id);
        byte[]? bytes = path == null ? null : LoadBytes("data/" + path) ?? LoadBytes(path);
        return bytes == null ? null : new ByteArray(bytes);
    }

    /// <summary>The cached texture of the id's path, loaded when not cached (a missing one is looked for again every time).</summary>
    public static GpuTexture? LoadTexture(string id)
    {
        string? path = ResourcePath(id);
        if (path == null) return null;
        if (_textures.TryGetValue(path, out GpuTexture? cached) && cached != null) return cached;
        GpuTexture? texture = LoadTextureResource(path);
        // A texture handed out again may have been set to repeat by a bitmap that showed it.
        if (texture != null && texture.Wrap != GpuWrap.Clamp) Gpu.Device.SetTextureWrap(texture, GpuWrap.Clamp);
        _textures[path] = texture;
        return texture;
    }

    /// <summary>
    /// A new view of the id's texture: made of the atlas catalogue's cells at its logical size when the
    /// catalogue lists the path, else of the whole texture. Null after a warning when the texture is missing.
    /// </summary>
    public static BitmapData? getBitmapData(string id, bool useCache = true)
    {
        GpuTexture? texture = LoadTexture(id);
        if (texture == null)
        {
            DisplayLog.warn("Assets.getBitmapData: missing " + id);
            return null;
        }

        return Layouts.TryGetValue(StripExtension(id), out Layout? layout)
            ? BitmapData.fromTextureCells(texture, layout.width, layout.height, layout.cells)
            : BitmapData.fromTexture(texture);
    }

    /// <summary>The cached clip of the id's path, loaded when not cached; a missing one is warned about every time.</summary>
    public static AudioClip? LoadAudio(string id)
    {
        string? path = ResourcePath(id);
        AudioClip? clip = null;
        if (path != null && !(_audio.TryGetValue(path, out clip) && clip != null))
        {
            clip = LoadAudioResource(path);
            _audio[path] = clip;
        }

        if (clip == null) DisplayLog.warn("Assets: missing sound " + id);
        return clip;
    }

    /// <summary>A sound over the id's clip; null when there is none. The cache flag is ignored.</summary>
    public static Sound? getSound(string id, bool useCache = true) => Sound.FromClip(LoadAudio(id));

    /// <summary>Music is an ordinary sound.</summary>
    public static Sound? getMusic(string id, bool useCache = true) => Sound.FromClip(LoadAudio(id));

    public static Font getFont(string id) => new(id);

    /// <summary>There is no listing of the assets.</summary>
    public static List<string> list(object? type = null) => new();

    /// <summary>Every asset is always there: the callback runs at once with nothing.</summary>
    public static void loadLibrary(string name, Action<object?>? onLoad)
    {
        onLoad?.Invoke(null);
    }

    /// <summary>Empties the texture and clip caches; the atlas catalogue stays.</summary>
    public static void ClearCaches()
    {
        _textures.Clear();
        _audio.Clear();
    }

    /// <summary>
    /// At every screen switch: the caches are emptied, the renderer's pending work is done, and whatever
    /// nothing uses any more is unloaded 3 renderer frames later.
    /// </summary>
    public static void UnloadUnused()
    {
        ClearCaches();
        Gpu.FlushBatch();
        Gpu.ExecuteOffscreen();
        Gpu.UnloadUnusedLater();
    }

    /// <summary>A JSON number as a 32-bit float; anything else is bad asset data.</summary>
    public static float F(object? o) => o is double number
        ? (float)number
        : throw new Error("ERROR: Not a number: " + (o == null ? "null" : Convert.ToString(o, CultureInfo.InvariantCulture)));
}
