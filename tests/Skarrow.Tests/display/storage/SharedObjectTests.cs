/*
 * Pins down how `SharedObject` keeps one text value on disk: a main file, a `.bak` with the
 * previous good save and a `.tmp` used while writing. Each test prepares files or preference
 * entries, opens a store through `open`, and checks the value, the files and the log. Calling
 * `open` again stands for a restart, since the new store has only the folder and the shared
 * preferences to go on. Tests that need a failing write put a folder where a file should go.
 */
using System;
using System.IO;
using System.Text;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.display;

/// <summary>
/// The store logs to a process-wide log that these tests capture, so they share a collection, which
/// xUnit doesn't run in parallel with itself.
/// </summary>
[Collection(DisplayLogCollection.Name)]
public sealed class SharedObjectTests : IDisposable
{
    private const string Name = "skarrow_zevuvu_v1";

    private readonly TempFolder _folder = new();
    private readonly CapturedDisplayLog _log = new();
    /// <summary>
    /// One instance serves each `open` of a test, so an entry removed by the first store is also
    /// gone for the next.
    /// </summary>
    private readonly FakeVuzPreferences _preferences = new();

    private string main => _folder.Combine(Name + ".sol");
    private string backup => main + ".bak";
    private string temp => main + ".tmp";

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    private SharedObject open(Func<string, bool>? validator = null) =>
        new(Name, _folder.Path, validator, _preferences);

    /// <summary>
    /// Written without a byte order mark, so the file holds the bytes of the text and nothing else.
    /// </summary>
    private static void write(string path, string text) => File.WriteAllText(path, text, new UTF8Encoding(false));

    [Fact]
    public void OpeningWithNothingStoredGivesNoValueAndWritesNothing()
    {
        SharedObject store = open();

        Assert.Null(store.data.xml);
        Assert.False(store.migratedFromVuz);
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path));
    }

    [Fact]
    public void FirstFlushCreatesOnlyTheMainFileAndTheSecondKeepsTheFirstInTheBackup()
    {
        SharedObject store = open();
        store.data.xml = "first";

        Assert.Equal(SharedObjectFlushStatus.FLUSHED, store.flush());
        Assert.Equal("first", File.ReadAllText(main));
        Assert.False(File.Exists(backup));
        Assert.False(File.Exists(temp));

        // The second flush moves the old main file's content to the backup before the new text
        // takes its place.
        store.data.xml = "second";
        store.flush();
        Assert.Equal("second", File.ReadAllText(main));
        Assert.Equal("first", File.ReadAllText(backup));
        Assert.False(File.Exists(temp));
        Assert.Null(store.lastFlushError);
        Assert.Equal("second", open().data.xml);
    }

    /// <summary>
    /// Null stands for no main file at all, the empty string for one that exists with zero bytes.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void MainFileWithoutAValueFallsBackToTheBackupAndIsNotRotatedOverIt(string? mainContent)
    {
        if (mainContent != null)
            write(main, mainContent);
        write(backup, "good");

        SharedObject store = open();
        Assert.Equal("good", store.data.xml);

        // The store read its value from the backup, so this flush must not rotate: an empty main
        // file would push out the only good save.
        store.data.xml = "next";
        store.flush();
        Assert.Equal("next", File.ReadAllText(main));
        Assert.Equal("good", File.ReadAllText(backup));
    }

    [Fact]
    public void MainFileThatFailsValidationReadsTheBackupAndNeverReplacesIt()
    {
        write(main, "garbled");
        write(backup, "good");
        // Accepts everything but the damaged text, as a decoder would that fails on it.
        Func<string, bool> decodes = text => text != "garbled";

        SharedObject store = open(decodes);
        Assert.Equal("good", store.data.xml);
        Assert.Single(_log.lines(DisplayLogLevel.Warning, "SharedObject: can't read " + main + ": "));

        // A rejected main file is overwritten without being rotated, so "garbled" never reaches
        // the backup.
        store.data.xml = "next";
        store.flush();
        Assert.Equal("next", File.ReadAllText(main));
        Assert.Equal("good", File.ReadAllText(backup));

        // Once the main file holds a good save again, saving rotates as usual.
        store.data.xml = "after";
        store.flush();
        Assert.Equal("next", File.ReadAllText(backup));
    }

    [Fact]
    public void ValidatorThatThrowsCountsAsARejection()
    {
        write(main, "main");
        write(backup, "backup");

        // Throws for the main file's text only; the exception is caught, its message ends the
        // warning, and the backup is tried next.
        SharedObject store = open(text => text == "main" ? throw new FormatException("bad save") : true);

        Assert.Equal("backup", store.data.xml);
        Assert.Single(_log.lines(DisplayLogLevel.Warning, "SharedObject: can't read " + main + ": bad save"));
    }

    [Fact]
    public void FileBytesAreUtf8WithoutByteOrderMarkOrLineBreak()
    {
        // Covers UTF-8 sequences of two, three and four bytes next to plain ASCII.
        const string text = "Zürich ✓ 🚗 abc";
        SharedObject store = open();
        store.data.xml = text;
        store.flush();
        // Flushing the same value twice rotates the first copy, so both files can be compared with
        // the expected bytes.
        store.flush();

        byte[] expected = new UTF8Encoding(false).GetBytes(text);
        Assert.Equal(expected, File.ReadAllBytes(main));
        Assert.Equal(expected, File.ReadAllBytes(backup));
    }

    [Theory]
    [InlineData("utf-8")]
    [InlineData("utf-16")]
    public void ReadingHonoursAByteOrderMark(string encodingName)
    {
        Encoding encoding = Encoding.GetEncoding(encodingName);
        // `GetBytes` never adds the byte order mark, so the preamble is put in front by hand.
        File.WriteAllBytes(main, [.. encoding.GetPreamble(), .. encoding.GetBytes("grün")]);

        Assert.Equal("grün", open().data.xml);
    }

    [Fact]
    public void NullValueIsWrittenAsAnEmptyFile()
    {
        // Nothing has been assigned, so the value flushed is null; an empty file reads back as no
        // value.
        SharedObject store = open();
        store.flush();

        Assert.Empty(File.ReadAllBytes(main));
    }

    [Fact]
    public void LeftoverTempFileIsIgnoredAndReplacedByTheNextFlush()
    {
        // A `.tmp` file stands for a save cut short; it is never read as one, even when no other
        // file exists.
        write(temp, "torn write that was never finished");

        SharedObject store = open();
        Assert.Null(store.data.xml);

        store.data.xml = "whole";
        store.flush();
        Assert.Equal("whole", File.ReadAllText(main));
        Assert.False(File.Exists(temp));
    }

    [Fact]
    public void ClearDeletesTheMainFileSoTheNextOpeningReadsTheBackup()
    {
        SharedObject store = open();
        store.data.xml = "old";
        store.flush();
        store.data.xml = "new";
        store.flush();

        // Only the main file goes. The backup still holds "old", which comes back at the next
        // opening, so clearing is not a full erase; `purge` is.
        store.clear();

        Assert.Null(store.data.xml);
        Assert.False(File.Exists(main));
        Assert.Equal("old", open().data.xml);
    }

    [Fact]
    public void PurgeRemovesMainBackupAndTempFiles()
    {
        SharedObject store = open();
        store.data.xml = "one";
        store.flush();
        store.data.xml = "two";
        store.flush();
        write(temp, "left over");

        Assert.True(store.purge());

        Assert.Null(store.data.xml);
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path));
        Assert.Null(open().data.xml);
        // Purging an already empty folder succeeds too.
        Assert.True(open().purge());
    }

    [Fact]
    public void FailedFlushStillAnswersFlushedButIsRecordedAndLogged()
    {
        // A folder squatting on the main file's name makes the final rename fail.
        Directory.CreateDirectory(main);
        SharedObject store = open();
        store.data.xml = "progress";

        // The status says FLUSHED even though the write failed, so a caller learns of the failure
        // only from `lastFlushError` or the log.
        Assert.Equal(SharedObjectFlushStatus.FLUSHED, store.flush());

        Assert.NotNull(store.lastFlushError);
        Assert.Single(_log.lines(DisplayLogLevel.Warning, "SharedObject: can't save " + main + ": "));
        Assert.Equal("progress", store.data.xml);

        // The value stayed in memory, so once the obstacle is gone a plain flush saves it and
        // resets the error to null.
        Directory.Delete(main);
        store.flush();
        Assert.Null(store.lastFlushError);
        Assert.Equal("progress", File.ReadAllText(main));
    }

    [Fact]
    public void MissingDataFolderIsCreatedByTheFirstFlush()
    {
        // Neither `a` nor `b` exists yet; the flush has to create both levels.
        var store = new SharedObject(Name, Path.Combine(_folder.Path, "a", "b"), null, _preferences);
        store.data.xml = "deep";
        store.flush();

        Assert.Equal("deep", File.ReadAllText(Path.Combine(_folder.Path, "a", "b", Name + ".sol")));
    }

    /// <summary>
    /// Covers an empty name, a parent folder and names with a separator, which would put the files
    /// outside the given folder or below it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../elsewhere")]
    [InlineData("a/b")]
    public void StoreNameMustBeAPlainFileName(string name)
    {
        Assert.Throws<ArgumentError>(() => new SharedObject(name, _folder.Path, null, _preferences));
    }

    [Fact]
    public void EarlierBuildSaveIsMovedIntoTheFileOnceAndItsEntryRemoved()
    {
        // The length 8 counts the encoded characters `sa%20ved`, which decode to the six of "sa
        // ved".
        _preferences.entries[Name] = "oy3:xmly8:sa%20vedg";

        SharedObject store = open();

        Assert.Equal("sa ved", store.data.xml);
        Assert.True(store.migratedFromVuz);
        Assert.Equal("sa ved", File.ReadAllText(main));
        Assert.False(_preferences.entries.ContainsKey(Name));
        Assert.Single(_log.lines(DisplayLogLevel.Info, main));

        // This opening finds the main file and no entry, so it reads the value but reports no
        // migration.
        SharedObject reopened = open();
        Assert.Equal("sa ved", reopened.data.xml);
        Assert.False(reopened.migratedFromVuz);
    }

    [Fact]
    public void EarlierBuildSaveStaysWhenTheMoveCannotBeWritten()
    {
        _preferences.entries[Name] = "oy3:xmly3:abcg";
        // The folder on the main file's name makes the move fail. The save is still handed out
        // from memory, but its entry stays so that a later opening can try again.
        Directory.CreateDirectory(main);

        SharedObject store = open();

        Assert.Equal("abc", store.data.xml);
        Assert.False(store.migratedFromVuz);
        Assert.True(_preferences.entries.ContainsKey(Name));

        Directory.Delete(main);
        Assert.True(open().migratedFromVuz);
        Assert.False(_preferences.entries.ContainsKey(Name));
    }

    [Fact]
    public void EmptyMainFileWithoutBackupIsNotTakenForAWrittenMigration()
    {
        // The main file exists but holds nothing, and the write of the moved save fails: the old
        // entry must stay, or the save would be gone everywhere.
        write(main, "");
        // A folder on the temp file's name blocks the write while the empty main file stays in
        // place, so the mere existence of a main file can't count as success.
        Directory.CreateDirectory(temp);
        _preferences.entries[Name] = "oy3:xmly3:abcg";

        SharedObject store = open();

        Assert.False(store.migratedFromVuz);
        Assert.True(_preferences.entries.ContainsKey(Name));
    }

    [Fact]
    public void StoredFileWinsOverTheEarlierBuildSave()
    {
        // A backup alone is enough to count as a stored save; the older entry is then neither read
        // into the value nor removed.
        write(backup, "current");
        _preferences.entries[Name] = "oy3:xmly3:oldg";

        SharedObject store = open();

        Assert.Equal("current", store.data.xml);
        Assert.False(store.migratedFromVuz);
        Assert.True(_preferences.entries.ContainsKey(Name));
    }

    [Fact]
    public void FailingEarlierBuildPreferencesAreLoggedAndLeaveTheStoreEmpty()
    {
        // Makes each read of the preferences throw; opening must survive that and put the message
        // in the warning.
        _preferences.failure = new InvalidOperationException("no activity");

        SharedObject store = open();

        Assert.Null(store.data.xml);
        Assert.Single(_log.lines(DisplayLogLevel.Warning, "SharedObject: can't read the earlier build's save " + Name + ": no activity"));
    }
}
