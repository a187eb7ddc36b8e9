using System;
using System.IO;
using System.Text;
using Skarrow.Platform.Logging;
using Skarrow.Platform.Storage;
using vuz;

namespace kestrow;

/// <summary>
/// The save store: all of the player's progress and settings in one XML document that stays in
/// memory for the whole run, read and written by dotted key ("player.multiplayer.xp"). It opens
/// once at start, brings a save written by an older version up to date from the defaults document,
/// and writes the whole document back as codec text when the game saves. The resets, the user-name
/// rules, the cloud backup text and the merge of a cloud copy live in the other parts of this class.
/// </summary>
public sealed partial class KesSharedObject
{
    public const string SHARED_OBJECT_NAME = "skarrow_zevuvu_v1";

    /// <summary>The defaults document: every section and key a save may hold, with its first value.</summary>
    public const string DEFAULT_SETTINGS = "settings/settings.xml";

    /// <summary>
    /// Appended to the save's file name for the copy of a stored save that could not be read, so a
    /// save written with another codec key (or damaged) can still be recovered by hand.
    /// </summary>
    public const string UNREADABLE_SUFFIX = ".unreadable";

    internal static SharedObject? _sharedObject;
    internal static Xml? _xml;

    /// <summary>What the store asks of the sound manager, platform services and economy (the installed game context's table).</summary>
    public static KesSaveServices services { get; internal set; } = new();

    /// <summary>The opened save file, or null before opening and when opening it failed.</summary>
    public static SharedObject? sharedObject => _sharedObject;

    /// <summary>The root element of the live save document, or null before opening.</summary>
    public static Xml? xml => _xml;

    /// <summary>Opens the store; the game object does this once at start.</summary>
    public KesSharedObject()
    {
        open();
    }

    /// <summary>
    /// The text at the key; "" for an empty element; null when missing, before opening, or when
    /// the element holds elements instead of a value (skipped with a warning).
    /// </summary>
    public static string? getData(string? key) => valueAt(_xml, key);

    /// <summary>
    /// Stores the value's text at the key; nothing when the element is missing or holds elements
    /// instead of a value (skipped with a warning). Not saved yet.
    /// </summary>
    public static void setData(string? key, object? value)
    {
        if (_xml == null || string.IsNullOrEmpty(key)) return;
        Xml? node = KesAssets.findXmlNode(_xml, key);
        if (node == null) return;
        if (!KesAssets.holdsValue(node))
        {
            notAValue(key);
            return;
        }
        KesAssets.setXmlData(_xml, key, value);
    }

    /// <summary>Why the last <see cref="save"/> did not reach the file, or null when it did.</summary>
    public static string? lastSaveError { get; private set; }

    // The player hears of a failed save once a session; every later save simply tries again.
    private static bool _saveFailureReported;

    /// <summary>
    /// Records the mute flag, encodes the document and writes the save file. A save that does not
    /// reach the file (a full disk, a document too large to encode) is kept in
    /// <see cref="lastSaveError"/> and, the first time in a session, handed to
    /// <see cref="KesSaveServices.saveFailed"/>; the next save tries again.
    /// </summary>
    public static void save()
    {
        if (_sharedObject == null || _xml == null) return;
        setData("sound.mute", services.muted());
        string? error;
        try
        {
            encrpytAndStoreXml(_xml);
            _sharedObject.flush(0);
            error = _sharedObject.lastFlushError;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            error = e.Message;
            Log.Warning("KesSharedObject: can't encode the save: " + error);
        }
        lastSaveError = error;
        if (error == null || _saveFailureReported) return;
        _saveFailureReported = true;
        services.saveFailed(error);
    }

    /// <summary>The value at the key in any document, with a non-value skipped as in <see cref="getData"/>.</summary>
    internal static string? valueAt(Xml? root, string? key)
    {
        if (root == null || string.IsNullOrEmpty(key)) return null;
        Xml? node = KesAssets.findXmlNode(root, key);
        if (node == null) return null;
        if (!KesAssets.holdsValue(node))
        {
            notAValue(key);
            return null;
        }
        return KesAssets.getXmlData(root, key);
    }

    private static void notAValue(string key) =>
        Log.Warning("KesSharedObject: \"" + key + "\" holds elements where a value belongs; it was skipped");

    /// <summary>Puts the codec text of a document into the save file's value (not written yet).</summary>
    public static void encrpytAndStoreXml(Xml document)
    {
        if (_sharedObject == null) return;
        _sharedObject.data.xml = KesBytesEncryption.encode(Encoding.UTF8.GetBytes(document.toString()));
    }

    /// <summary>
    /// Opening: the stored save when one reads, else the defaults made into a new document. A file
    /// that does not decode, parse or upgrade is rejected while the file store reads it, so the
    /// ".bak" copy is tried before the defaults, and the rejected text is kept beside the save.
    /// </summary>
    internal static void open()
    {
        Xml defaults = loadDefaults();
        string? rejected = null;
        string? acceptedText = null;
        Xml? acceptedDocument = null;
        bool validate(string text)
        {
            Xml? document = readStored(text, defaults);
            if (document == null)
            {
                rejected ??= text;
                return false;
            }
            acceptedText = text;
            acceptedDocument = document;
            return true;
        }

        SharedObject? store;
        try
        {
            store = SharedObject.getLocal(SHARED_OBJECT_NAME, validator: validate);
        }
        catch (Exception e)
        {
            Log.Warning("KesSharedObject: can't open the save store, progress is kept for this run only: " + e.Message);
            store = null;
        }
        _sharedObject = store;

        if (store == null)
        {
            _xml = newDocument();
        }
        else
        {
            string? text = store.data.xml;
            // A text the file store did not validate (a save just moved from the earlier build) is read here.
            Xml? stored = text == null ? null
                : ReferenceEquals(text, acceptedText) ? acceptedDocument
                : readStored(text, defaults);
            if (stored == null && text != null) rejected ??= text;
            _xml = stored ?? newDocument();
            if (stored == null) encrpytAndStoreXml(_xml);
            if (rejected != null) keepAside(store, rejected);
        }
        forgetSignInSecrets(_xml);

        if (getData("player.uuid") == "0")
        {
            setData("player.uuid", KesUtil.uuid());
        }
        else if (store != null && store.migratedFromVuz)
        {
            // A save moved from the earlier build counts as a new player on the game server.
            setData("player.uuid", KesUtil.uuid());
            setData("events.lastEventEnteredId", -1);
            for (int n = 1; exists(_xml, "levels.level" + n + ".played"); n++)
            {
                if (exists(_xml, "levels.level" + n + ".excludeIndexes"))
                    setData("levels.level" + n + ".excludeIndexes", "0");
            }
            encrpytAndStoreXml(_xml);
            store.flush(0);
        }

        services.applySound(getData("sound.mute") == "true", NumberText.parseFloat(getData("sound.volume")));
    }

    /// <summary>Forgets the open store, as before the game object opened it (tests).</summary>
    internal static void close()
    {
        _sharedObject = null;
        _xml = null;
        lastSaveError = null;
        _saveFailureReported = false;
    }

    /// <summary>A new parse of the defaults document; the store cannot start without one.</summary>
    private static Xml loadDefaults() =>
        KesAssets.getXml(DEFAULT_SETTINGS)
        ?? throw new InvalidOperationException("ERROR: Missing save defaults: " + DEFAULT_SETTINGS);

    /// <summary>
    /// The stored document brought up to date, or null when the codec text does not decode, the
    /// document lacks its player or levels section, or anything in reading it fails.
    /// </summary>
    private static Xml? readStored(string text, Xml defaults)
    {
        try
        {
            byte[]? bytes = KesBytesEncryption.decode(text);
            if (bytes == null) return null;
            Xml? root = Xml.parse(Encoding.UTF8.GetString(bytes)).firstElement();
            if (root == null || !exists(root, "player") || !exists(root, "levels")) return null;
            upgrade(root, defaults);
            readOpeningValues(root);
            return root;
        }
        catch (Exception)
        {
            // Whatever the stored text holds, it must never stop the game from starting.
            return null;
        }
    }

    // Values the opening reads or writes after the upgrade: a save where any of them holds elements
    // instead of a value is one the opening cannot use, so it must fail here, where the ".bak" copy
    // can still be tried.
    private static readonly string[] OPENING_VALUES = ["player.uuid", "events.lastEventEnteredId", "sound.mute", "sound.volume"];

    /// <summary>Reads every value the opening uses; one that is not a value raises.</summary>
    private static void readOpeningValues(Xml root)
    {
        foreach (string key in OPENING_VALUES) get(root, key);
        for (int n = 1; exists(root, "levels.level" + n + ".played"); n++)
            get(root, "levels.level" + n + ".excludeIndexes");
    }

    /// <summary>The defaults made into a new player's document.</summary>
    private static Xml newDocument()
    {
        Xml document = loadDefaults();
        finishNewDocument(document);
        return document;
    }

    /// <summary>Copies the rejected text beside the save once; a copy kept earlier is never replaced.</summary>
    private static void keepAside(SharedObject store, string text)
    {
        string path = store._path + UNREADABLE_SUFFIX;
        try
        {
            if (File.Exists(path)) return;
            AtomicFile.Write(path, new UTF8Encoding(false).GetBytes(text));
            Log.Warning("KesSharedObject: the stored save could not be read; it is kept as " + path);
        }
        catch (Exception e)
        {
            Log.Warning("KesSharedObject: can't keep the unreadable save as " + path + ": " + e.Message);
        }
    }

    private static bool exists(Xml? root, string key) => root != null && KesAssets.findXmlNode(root, key) != null;

    private static string? get(Xml root, string key) => KesAssets.getXmlData(root, key);

    private static void set(Xml root, string key, object? value) => KesAssets.setXmlData(root, key, value);
}
