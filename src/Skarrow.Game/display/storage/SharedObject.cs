using System;
using System.IO;
using System.Text;
using Skarrow.Platform.Storage;

namespace vuz;

/// <summary>
/// One named text value kept in the player's data folder, written so that a crash in the middle
/// of a save never loses progress: the new text goes to "N.sol.tmp" and is flushed to disk, the
/// previous "N.sol" becomes "N.sol.bak", and only then does the new file take the main name
/// (<see cref="AtomicFile"/>: files 0600 in a 0700 folder, the folder synced after the renames).
/// Opening reads "N.sol" and falls back to "N.sol.bak" when the main file is missing, empty,
/// unreadable or rejected by the caller's validator.
/// </summary>
public sealed class SharedObject
{
    /// <summary>The value that is written and read; null means nothing is stored.</summary>
    public sealed class Data
    {
        public string? xml;
    }

    /// <summary>The preferences file in which the earlier phone build kept its saves.</summary>
    public const string VuzPrefsFile = "vuzAppPrefs";

    private const string BackupSuffix = ".bak";
    private const string TempSuffix = AtomicFile.TempSuffix;

    private static readonly UTF8Encoding Utf8WithoutMark = new(false);

    /// <summary>
    /// The folder that <see cref="getLocal"/> opens stores in; null means the player's data folder
    /// (<see cref="UserDataFolder"/>). Set by tests and tools that must not touch the real save.
    /// </summary>
    public static string? directory;

    /// <summary>Where an earlier build's save may wait to be moved into the file store.</summary>
    public static IVuzPreferences vuzPreferences = NoVuzPreferences.instance;

    public readonly Data data = new();

    /// <summary>Full path of the main file.</summary>
    internal readonly string _path;

    /// <summary>True when this opening moved a save out of the earlier build's preferences.</summary>
    public bool migratedFromVuz { get; private set; }

    /// <summary>
    /// Why the last <see cref="flush"/> failed, or null when it succeeded (or none ran yet).
    /// <see cref="flush"/> reports "flushed" either way, so this is where a failure shows.
    /// </summary>
    public string? lastFlushError { get; private set; }

    private readonly string _name;
    private readonly Func<string, bool>? _validator;

    // The main file is moved over the backup only while it holds the value this store read from
    // it or last wrote to it. A main file that was empty, unreadable or rejected at opening is
    // replaced without touching the backup, so a broken file never pushes out the good copy.
    private bool _mainHoldsValue;

    /// <summary>
    /// Opens the store <paramref name="name"/>; every call reads the files again. A
    /// <paramref name="validator"/> that returns false for a file's text makes the opening treat
    /// that file as unreadable (for a save that reads but does not decode).
    /// <paramref name="localPath"/> and <paramref name="secure"/> have no meaning here.
    /// </summary>
    public static SharedObject getLocal(string name, string? localPath = null, bool secure = false,
        Func<string, bool>? validator = null)
    {
        return new SharedObject(name, directory ?? UserDataFolder.Default, validator, vuzPreferences);
    }

    internal SharedObject(string name, string folder, Func<string, bool>? validator,
        IVuzPreferences preferences)
    {
        if (name.Length == 0 || name.IndexOfAny(['/', '\\', '\0']) >= 0 || name == "." || name == "..")
            throw new ArgumentError("SharedObject: a store name is a plain file name, not \"" + name + "\"");
        _name = name;
        _validator = validator;
        _path = Path.Combine(folder, name + ".sol");
        data.xml = read(_path);
        _mainHoldsValue = data.xml != null;
        data.xml ??= read(_path + BackupSuffix);
        if (data.xml == null)
            migrate(preferences);
    }

    /// <summary>
    /// Writes <see cref="Data.xml"/> (the empty text when null) and returns "flushed". A failure is
    /// logged and kept in <see cref="lastFlushError"/>; the value in memory stays for the next try.
    /// </summary>
    public string flush(int minDiskSpace = 0)
    {
        string text = data.xml ?? "";
        try
        {
            AtomicFile.Write(_path, Utf8WithoutMark.GetBytes(text), beforeReplace: () =>
            {
                if (_mainHoldsValue && File.Exists(_path))
                    File.Move(_path, _path + BackupSuffix, overwrite: true);
            });
            _mainHoldsValue = text.Length > 0;
            lastFlushError = null;
        }
        catch (Exception e)
        {
            lastFlushError = e.Message;
            DisplayLog.warn("SharedObject: can't save " + _path + ": " + e.Message);
        }
        return SharedObjectFlushStatus.FLUSHED;
    }

    /// <summary>
    /// Forgets the value and deletes the main file; the backup stays, so a later opening reads it.
    /// </summary>
    public void clear()
    {
        data.xml = null;
        _mainHoldsValue = false;
        try
        {
            if (File.Exists(_path))
                File.Delete(_path);
        }
        catch (Exception)
        {
            // Nothing to report: the next flush replaces the file anyway.
        }
    }

    /// <summary>
    /// Forgets the value and deletes the main, backup and temporary files (account deletion).
    /// True when none of the three is left.
    /// </summary>
    public bool purge()
    {
        data.xml = null;
        _mainHoldsValue = false;
        bool gone = true;
        foreach (string file in new[] { _path, _path + BackupSuffix, _path + TempSuffix })
        {
            try
            {
                File.Delete(file);
            }
            catch (Exception e)
            {
                gone = false;
                DisplayLog.warn("SharedObject: can't delete " + file + ": " + e.Message);
            }
        }
        return gone;
    }

    /// <summary>The text of one file, or null when it is missing, empty, unreadable or rejected.</summary>
    private string? read(string path)
    {
        try
        {
            if (!File.Exists(path))
                return null;
            // Whole-file reading honours a byte-order mark; without one the text is UTF-8.
            string text = File.ReadAllText(path);
            if (text.Length == 0)
                return null;
            if (_validator != null && !_validator(text))
            {
                DisplayLog.warn("SharedObject: can't read " + path + ": the content is not a valid save");
                return null;
            }
            return text;
        }
        catch (Exception e)
        {
            DisplayLog.warn("SharedObject: can't read " + path + ": " + e.Message);
            return null;
        }
    }

    /// <summary>Moves a save left by the earlier build into the file store, once.</summary>
    private void migrate(IVuzPreferences preferences)
    {
        try
        {
            string? text = VuzSaveMigration.extractSave(preferences.getString(_name));
            if (text == null)
                return;
            data.xml = text;
            flush();
            // The old copy goes only once the new one is safely written; otherwise the next
            // opening migrates again.
            if (lastFlushError != null || !File.Exists(_path))
                return;
            migratedFromVuz = true;
            preferences.remove(_name);
            DisplayLog.info("SharedObject: moved the earlier build's save (" + text.Length
                + " characters) to " + _path);
        }
        catch (Exception e)
        {
            DisplayLog.warn("SharedObject: can't read the earlier build's save " + _name + ": " + e.Message);
        }
    }
}
