/*
 * Checks the typed key and value store that Preferences keeps in one file, and how UserDataFolder
 * picks the folder for it. Tests of what reaches the disk change one instance, call Save and open
 * a second on the same Folder, so the assertions read the file and not the memory of the first.
 * Tests of damaged, stale or blocked paths put a file in place through TempFolder before Open.
 * Where a message is expected, LogCapture has to run before the call that logs it.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.Versioning;
using Skarrow.Platform.Logging;
using Skarrow.Platform.Storage;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.Platform.Storage;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees files another
    /// one left behind.
    /// </summary>
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Tests that plant a file beforehand spell out the same "data" and "skarrow" parts for
    /// _temp.Write, so a change here must be made there too.
    /// </summary>
    private string Folder => _temp.Combine("data", "skarrow");

    private string FilePath => Path.Combine(Folder, Preferences.FileName);

    [Fact]
    public void TypedValuesSurviveASaveAndReopen()
    {
        var prefs = Preferences.Open(Folder);
        // Quotes, a line break and characters outside ASCII break a writer that does not escape or
        // encode its text properly.
        prefs.SetString("cloudSave.player", "g0815 \"quoted\"\nnew line ✓ 名");
        prefs.SetString("empty", "");
        prefs.SetInt("sk_nameEdited", 1);
        prefs.SetInt("min", int.MinValue);
        prefs.SetFloat("volume", 0.1f);
        // The smallest positive float, about 1.4E-45, would come back as 0 if it were written with
        // a fixed number of decimals.
        prefs.SetFloat("tiny", float.Epsilon);
        // JSON has no number literal for NaN, so this value needs a form of its own in the file.
        prefs.SetFloat("nan", float.NaN);
        prefs.SetInt("key with = and \"}", 7);
        Assert.True(prefs.Save());

        var read = Preferences.Open(Folder);
        Assert.Equal("g0815 \"quoted\"\nnew line ✓ 名", read.GetString("cloudSave.player"));
        Assert.True(read.HasKey("empty"));
        Assert.Equal(1, read.GetInt("sk_nameEdited"));
        Assert.Equal(int.MinValue, read.GetInt("min"));
        Assert.Equal(0.1f, read.GetFloat("volume"));
        Assert.Equal(float.Epsilon, read.GetFloat("tiny"));
        Assert.True(float.IsNaN(read.GetFloat("nan")));
        Assert.Equal(7, read.GetInt("key with = and \"}"));
    }

    [Fact]
    public void AKeyHoldsOneTypeAndOtherTypesReadTheDefault()
    {
        var prefs = new Preferences();
        prefs.SetInt("k", 5);
        // The stored 5 is not converted: a read as another type gives the caller's default,
        // neither "5" nor 5.0.
        Assert.Equal("fallback", prefs.GetString("k", "fallback"));
        Assert.Equal(2.5f, prefs.GetFloat("k", 2.5f));

        // Setting another type replaces the entry, so the integer 5 is gone and GetInt now gives
        // -1.
        prefs.SetString("k", "now text");
        Assert.Equal(-1, prefs.GetInt("k", -1));
        Assert.Equal("now text", prefs.GetString("k"));
        Assert.Equal("", prefs.GetString("absent"));
        Assert.Equal(0, prefs.GetInt("absent"));
    }

    [Fact]
    public void DeletedKeysStayDeletedOnDisk()
    {
        var prefs = Preferences.Open(Folder);
        prefs.SetString("pendingDelete.recordings.id", "abc");
        prefs.SetInt("pendingDelete.recordings.tries", 3);
        prefs.Save();
        // The key is already on disk from the first Save, so the second one has to write the file
        // anew without it.
        prefs.DeleteKey("pendingDelete.recordings.id");
        // Deleting a key that was never set must pass without an exception.
        prefs.DeleteKey("never.there");
        Assert.False(prefs.HasKey("pendingDelete.recordings.id"));
        prefs.Save();

        var read = Preferences.Open(Folder);
        Assert.False(read.HasKey("pendingDelete.recordings.id"));
        Assert.Equal(3, read.GetInt("pendingDelete.recordings.tries"));
    }

    [Fact]
    [SupportedOSPlatform("linux")]
    public void TheFileIsWrittenWholeAndReadableByTheUserOnly()
    {
        var prefs = Preferences.Open(Folder);
        prefs.SetInt("a", 1);
        prefs.Save();

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(FilePath));
        // Listing the whole folder also proves that Save leaves no temporary file beside the
        // finished one.
        Assert.Equal(new[] { Preferences.FileName }, Array.ConvertAll(Directory.GetFiles(Folder), Path.GetFileName));
        Assert.Equal(FilePath, prefs.FilePath);
    }

    [Fact]
    public void AStaleTemporaryFileFromACrashIsReplaced()
    {
        // The name must match the temporary file Save uses, or the leftover would not be in its
        // way.
        _temp.Write(Path.Combine("data", "skarrow", Preferences.FileName + ".tmp"), "half written");
        var prefs = Preferences.Open(Folder);
        prefs.SetInt("a", 2);

        Assert.True(prefs.Save());
        Assert.Equal(2, Preferences.Open(Folder).GetInt("a"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    public static IEnumerable<object[]> BrokenFiles() => new[]
    {
        new object[] { "not json at all" },
        new object[] { "[1, 2]" },
        new object[] { "{\"a\": 5}" },
        new object[] { "{\"a\": {\"int\": \"five\"}}" },
        new object[] { "{\"a\": {\"int\": 1, \"string\": \"x\"}}" },
        new object[] { "{\"a\": {\"float\": \"x\"}}" },
        new object[] { "{\"a\": {\"int\": 1}" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenFileIsReportedStartsEmptyAndIsKeptUntilTheNextSave(string content)
    {
        _temp.Write(Path.Combine("data", "skarrow", Preferences.FileName), content);
        using var log = LogCapture.Start();

        var prefs = Preferences.Open(Folder);
        // The last case holds a readable "a" before its missing brace, so this also shows that a
        // partly readable file contributes no keys.
        Assert.False(prefs.HasKey("a"));
        Assert.StartsWith("Preferences: could not read " + FilePath, Assert.Single(log.Lines).Message);

        Assert.True(prefs.Save()); // nothing changed: the file stays as it was
        Assert.Equal(content, File.ReadAllText(FilePath));

        // Only a real change makes Save replace the file, and the unreadable text must then
        // survive under the ".broken" name.
        prefs.SetInt("b", 1);
        Assert.True(prefs.Save());
        Assert.Equal(1, Preferences.Open(Folder).GetInt("b"));
        Assert.Equal(content, File.ReadAllText(FilePath + ".broken"));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void AFailedWriteIsReportedAndTheChangesAreKept()
    {
        // A plain file occupies the folder's path, so the folder cannot be created and the write
        // has to fail.
        _temp.Write(Path.Combine("data", "skarrow"), "a file where the folder should be");
        var prefs = Preferences.Open(Folder);
        prefs.SetInt("a", 1);
        // Capture starts after Open, so the single line expected below is the one from Save.
        using var log = LogCapture.Start();

        Assert.False(prefs.Save());
        Assert.StartsWith("Preferences: could not write ", Assert.Single(log.Lines).Message);
        Assert.Equal(1, prefs.GetInt("a"));
    }

    [Fact]
    public void MemoryPreferencesNeverTouchTheDisk()
    {
        var prefs = new Preferences();
        prefs.SetInt("a", 1);
        Assert.True(prefs.Save());
        Assert.Null(prefs.FilePath);
    }

    [Theory]
    [InlineData("/data/home", "/home/pat", "/data/home/skarrow")]
    [InlineData("", "/home/pat", "/home/pat/.local/share/skarrow")]
    [InlineData(null, "/home/pat", "/home/pat/.local/share/skarrow")]
    [InlineData("relative/data", "/home/pat", "/home/pat/.local/share/skarrow")]
    public void TheFolderFollowsXdgDataHome(string? dataHome, string home, string expected)
    {
        // An absolute data home is used with "skarrow" appended. A null or relative one is passed
        // over for .local/share under the home folder.
        Assert.Equal(expected, UserDataFolder.Resolve(dataHome, home));
    }

    [Fact]
    public void WithoutAHomeThereIsNoFolder()
    {
        Assert.Throws<InvalidOperationException>(() => UserDataFolder.Resolve("relative", ""));
    }
}
