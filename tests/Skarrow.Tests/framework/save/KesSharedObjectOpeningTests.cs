/*
 * Checks what opening the save store yields for a new player, an older save, a save moved from the
 * earlier build and unreadable files. The opening tries the main file, then the backup, then the
 * default settings, and fills in or corrects values in the document it found. In most cases these
 * changes stay in memory until the next save, so many tests compare the file before and after. The
 * store, its directory and its preferences are process-wide statics; the harness is therefore set
 * up before open() and the tests run serially.
 */
using System;
using System.IO;
using System.Text;
using kestrow;
using Skarrow.Tests.display;
using vuz;
using Xunit;

namespace Skarrow.Tests.framework.save;

[Collection(KesStaticsCollection.Name)]
public sealed class KesSharedObjectOpeningTests : IDisposable
{
    private readonly SaveStoreHarness _store = new();

    public void Dispose() => _store.Dispose();

    private static string? data(string key) => KesSharedObject.getData(key);

    /// <summary>
    /// The key must exist, since a missing node would fail on the next line. The node is taken out
    /// through its parent, so a section goes with everything below it.
    /// </summary>
    private static void remove(Xml root, string key)
    {
        Xml node = KesAssets.findXmlNode(root, key)!;
        node.parent!.removeChild(node);
    }

    /// <summary>
    /// A draw of -1 stands for count - 1. It gives avatar 5 and "Jet9999" where 0 gives avatar 1
    /// and "Diesel1", so avatars run from 1 to 5 and name numbers from 1 to 9999.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Diesel1")]
    [InlineData(-1, 5, "Jet9999")]
    public void NewDocumentGetsAnAvatarAGeneratedNameAndPaintJobOneOnEveryVehicle(int draw, int avatar, string name)
    {
        // Draw 0 is the lowest of every range and -1 the highest, so both ends of each are shown.
        _store.random = count => draw < 0 ? count - 1 : draw;
        // Must be set before opening, because the new document takes its notification flag from
        // this service.
        _store.services.notificationsEnabledByDefault = () => true;

        _store.open();

        Assert.Equal(avatar.ToString(), data("player.multiplayer.avatar"));
        Assert.Equal(name, data("player.multiplayer.name"));
        Assert.Equal(name, data("player.multiplayer.defaultName"));
        Assert.Equal("true", data("notifications.enabled"));
        Assert.Equal("0", data("controls.type"));
        for (int v = 1; v <= 16; v++)
        {
            Assert.Equal("1,0,0", data("vehicles.vehicle" + v + ".upgrades.paintJob"));
            Assert.Equal("1", data("vehicles.vehicle" + v + ".paintJob"));
        }
        Assert.Matches("^[0-9A-F]{16}$", data("player.uuid"));
        // The new document waits in the store's value; the file comes with the first save.
        Assert.NotNull(KesSharedObject.sharedObject!.data.xml);
        Assert.False(File.Exists(_store.mainPath));
    }

    /// <summary>
    /// Without keyboard navigation a new document gets scheme 0, as the test above shows, so the 2
    /// comes from the service's answer.
    /// </summary>
    [Fact]
    public void KeyboardNavigationGivesANewDocumentTheScreenHalvesScheme()
    {
        _store.services.keyboardActive = () => true;
        _store.open();
        Assert.Equal("2", data("controls.type"));
    }

    /// <summary>
    /// Vehicle 16 is the fallback. It is selected when the stored choice is locked or is no number,
    /// and unlocked if it was not, so the selection does not point at a locked vehicle.
    /// </summary>
    [Theory]
    [InlineData("3", "false", "true", "16", "true")]   // the selected vehicle is locked
    [InlineData("16", "false", "false", "16", "true")] // even the starting vehicle is locked
    [InlineData("3", "true", "true", "3", "true")]     // an owned vehicle stays selected
    [InlineData("abc", "true", "true", "16", "true")]  // no number names no owned vehicle
    public void StoredSaveAlwaysSelectsAnOwnedVehicle(string vehicle, string unlocked3, string unlocked16,
        string expectedVehicle, string expectedUnlocked16)
    {
        Xml save = SaveStoreHarness.defaults();
        KesAssets.setXmlData(save, "player.vehicle", vehicle);
        KesAssets.setXmlData(save, "vehicles.vehicle3.unlocked", unlocked3);
        KesAssets.setXmlData(save, "vehicles.vehicle16.unlocked", unlocked16);
        _store.store(save);

        _store.open();

        Assert.Equal(expectedVehicle, data("player.vehicle"));
        Assert.Equal(expectedUnlocked16, data("vehicles.vehicle16.unlocked"));
    }

    [Theory]
    [InlineData("true", "1")]
    [InlineData("false", "0")]
    [InlineData(null, "5")]
    public void SaveWithoutAControlSchemeTakesItFromTheOldTiltFlag(string? tilt, string expected)
    {
        // The default scheme becomes 5, which neither tilt value produces. A 5 in the result
        // therefore means the defaults were used, while 1 and 0 come from the flag.
        _store.assets[KesSharedObject.DEFAULT_SETTINGS] =
            SaveDefaultsFixture.text(root => KesAssets.setXmlData(root, "controls.type", 5));
        Xml save = SaveStoreHarness.defaults();
        remove(save, "controls.type");
        // With null no flag is added, so the save holds neither the scheme nor the old flag.
        if (tilt != null)
        {
            Xml flag = Xml.createElement("tilt");
            flag.addChild(Xml.createPCData(tilt));
            KesAssets.findXmlNode(save, "controls")!.addChild(flag);
        }
        _store.store(save);

        _store.open();

        Assert.Equal(expected, data("controls.type"));
    }

    [Fact]
    public void OlderSaveGetsWhatItLacksFromTheDefaultsAndKeepsWhatItHas()
    {
        Xml root = SaveStoreHarness.defaults();
        // The gaps differ in depth: a whole section, two tiers and single values inside levels and
        // the player section. Each must be filled without disturbing its neighbours.
        remove(root, "promotion");
        remove(root, "tiers.tier5");
        remove(root, "tiers.tier20");
        remove(root, "levels.level17.averageTime");
        remove(root, "levels.level2.excludeIndexes");
        remove(root, "player.multiplayer.name");
        // This name does not survive. The player name is missing, so a new one is generated and
        // the default name is set to match it.
        KesAssets.setXmlData(root, "player.multiplayer.defaultName", "Keeper7");
        // Race counts stored as "true" and "false" must become 1 and 0, while a count that is
        // already a number stays as it is.
        KesAssets.setXmlData(root, "levels.level1.played", "true");
        KesAssets.setXmlData(root, "levels.level2.played", "false");
        KesAssets.setXmlData(root, "levels.level3.played", "3");
        KesAssets.setXmlData(root, "levels.level1.bestTime", "41000");
        // The paint job is what sets the two vehicles apart: both get a top speed of 0.9, and only
        // the one with paint job 2 keeps it.
        KesAssets.setXmlData(root, "vehicles.vehicle2.paintJob", "2");
        KesAssets.setXmlData(root, "vehicles.vehicle2.topSpeed", "0.9");
        KesAssets.setXmlData(root, "vehicles.vehicle4.topSpeed", "0.9");
        _store.store(root);

        _store.open();

        Assert.Equal("promotion", lastElement(KesSharedObject.xml!).nodeName); // a section goes to the end
        Assert.Equal("0", data("promotion.shownCount"));
        Assert.Equal("0", data("tiers.tier5.played"));
        Assert.Equal("0", data("tiers.tier20.played"));
        Assert.Equal("999999", data("levels.level17.averageTime"));
        Assert.Equal("0", data("levels.level2.excludeIndexes"));
        Assert.Equal("1", data("levels.level1.played"));
        Assert.Equal("0", data("levels.level2.played"));
        Assert.Equal("3", data("levels.level3.played"));
        Assert.Equal("41000", data("levels.level1.bestTime"));
        // The missing name came in empty and was generated; the default name follows it.
        Assert.Matches("^[A-Za-z]+[1-9][0-9]{0,3}$", data("player.multiplayer.name"));
        Assert.Equal(data("player.multiplayer.name"), data("player.multiplayer.defaultName"));
        // A painted vehicle keeps its stats; a never painted one takes the current defaults.
        Assert.Equal("0.9", data("vehicles.vehicle2.topSpeed"));
        Assert.Equal(KesAssets.getXmlData(SaveStoreHarness.defaults(), "vehicles.vehicle4.topSpeed"),
            data("vehicles.vehicle4.topSpeed"));
    }

    /// <summary>
    /// Gives the last child element, which shows where a missing section was added. The "!" only
    /// quiets the compiler: a root without elements would give null.
    /// </summary>
    private static Xml lastElement(Xml root)
    {
        Xml? last = null;
        foreach (Xml element in root.elements()) last = element;
        return last!;
    }

    [Fact]
    public void IdentifierZeroIsReplacedInMemoryAndStoredWithTheNextSave()
    {
        Xml save = SaveStoreHarness.defaults();
        _store.store(save);
        // The file's text is kept to show that the opening replaces the identifier "0" in memory
        // without writing.
        string before = File.ReadAllText(_store.mainPath);

        _store.open();

        string id = data("player.uuid")!;
        Assert.Matches("^[0-9A-F]{16}$", id);
        Assert.Equal(before, File.ReadAllText(_store.mainPath));
        KesSharedObject.save();
        Assert.Equal(id, KesAssets.getXmlData(_store.stored(), "player.uuid"));
    }

    [Fact]
    public void SaveMovedFromTheEarlierBuildGetsANewIdentityAndIsWrittenAtOnce()
    {
        Xml save = SaveStoreHarness.defaults();
        // These values belong to the player's earlier identity: the identifier, the last event
        // entered and the excluded indexes of two levels. Moving the save must reset them
        // together.
        KesAssets.setXmlData(save, "player.uuid", "OLDPLAYER");
        KesAssets.setXmlData(save, "events.lastEventEnteredId", 12);
        KesAssets.setXmlData(save, "levels.level1.excludeIndexes", "4,5");
        KesAssets.setXmlData(save, "levels.level2.excludeIndexes", "7");
        string text = SaveStoreHarness.encode(save);
        var preferences = new FakeVuzPreferences();
        // Wraps the save as a serialised object with one field, "xml". Each "y" is followed by a
        // length, a colon and that many characters, so the length must match the text exactly.
        preferences.entries[KesSharedObject.SHARED_OBJECT_NAME] = "oy3:xmly" + text.Length + ":" + text + "g";
        SharedObject.vuzPreferences = preferences;
        try
        {
            _store.open();
        }
        finally
        {
            // Restored in a finally block because the preferences are static; a failing open()
            // would otherwise leave the fake in place for later tests.
            SharedObject.vuzPreferences = NoVuzPreferences.instance;
        }

        Assert.True(KesSharedObject.sharedObject!.migratedFromVuz);
        // No save is called, so finding the new identifier in the file shows that a moved save is
        // written during the opening, unlike an ordinary save whose identifier was "0".
        Xml written = _store.stored();
        string id = KesAssets.getXmlData(written, "player.uuid")!;
        Assert.Matches("^[0-9A-F]{16}$", id);
        Assert.Equal(id, data("player.uuid"));
        Assert.Equal("-1", KesAssets.getXmlData(written, "events.lastEventEnteredId"));
        Assert.Equal("0", KesAssets.getXmlData(written, "levels.level1.excludeIndexes"));
        Assert.Equal("0", KesAssets.getXmlData(written, "levels.level2.excludeIndexes"));
    }

    /// <summary>
    /// Each entry pairs a label with a function, so the text is built only when its case runs. The
    /// cases fail at different stages: decoding, inflating, parsing, finding the two required
    /// sections, and reading single values.
    /// </summary>
    public static TheoryData<string, Func<string>> UnreadableSaves => new()
    {
        { "not codec text", () => "<data><player/></data>" },
        { "does not inflate", () => "QUJDREVGR0hJSktMTU5PUA" },
        { "no player section", () => SaveStoreHarness.encode(Xml.parse("<data><levels/></data>").firstElement()!) },
        { "no levels section", () => SaveStoreHarness.encode(Xml.parse("<data><player/></data>").firstElement()!) },
        { "not a document", () => KesBytesEncryption.encodeString("just text") },
        // Values the opening reads that hold an element instead: the game could not start on them.
        { "uuid holds an element", () => shaped("player.uuid") },
        { "mute holds an element", () => shaped("sound.mute") },
        { "volume holds an element", () => shaped("sound.volume") },
        { "excludeIndexes holds an element", () => shaped("levels.level1.excludeIndexes") },
    };

    /// <summary>A save in which the value at the key is an element, as in "&lt;uuid&gt;&lt;x/&gt;&lt;/uuid&gt;".</summary>
    private static string shaped(string key)
    {
        Xml save = SaveStoreHarness.defaults();
        Xml node = KesAssets.findXmlNode(save, key)!;
        // Placed at index 0, the element comes before any text the value has.
        node.insertChild(Xml.createElement("x"), 0);
        return SaveStoreHarness.encode(save);
    }

    [Theory]
    [MemberData(nameof(UnreadableSaves))]
    public void UnreadableSaveOpensTheBackupAndIsKeptAsideNotRotatedOverIt(string kind, Func<string> unreadable)
    {
        // The label only names the case in the test results; this line keeps the parameter from
        // counting as unused.
        Assert.NotNull(kind);
        Xml good = SaveStoreHarness.defaults();
        // The identifier and the played count of 9 tell the backup apart from the defaults, which
        // would give a new identifier and 0.
        KesAssets.setXmlData(good, "player.uuid", "GOODCOPY");
        KesAssets.setXmlData(good, "levels.level1.played", 9);
        _store.store(good, backup: true);
        // Kept for the end of the test: a save that rotated the broken main file into the backup
        // would destroy the only good copy.
        string goodText = File.ReadAllText(_store.backupPath);
        string broken = unreadable();
        SaveStoreHarness.write(_store.mainPath, broken);

        _store.open();

        Assert.Equal("GOODCOPY", data("player.uuid"));
        Assert.Equal("9", data("levels.level1.played"));
        Assert.Equal(broken, File.ReadAllText(_store.asidePath));
        // The first save replaces the unreadable file and leaves the good copy where it was.
        KesSharedObject.save();
        Assert.Equal(goodText, File.ReadAllText(_store.backupPath));
        Assert.Equal("9", KesAssets.getXmlData(_store.stored(), "levels.level1.played"));
    }

    [Fact]
    public void WithNoReadableCopyTheDefaultsOpenAndTheFirstUnreadableCopyStaysAside()
    {
        // The two broken texts differ, so the aside copy shows which file it came from: the main
        // one, which is tried first.
        SaveStoreHarness.write(_store.mainPath, "<broken>");
        SaveStoreHarness.write(_store.backupPath, "also broken");

        _store.open();

        Assert.Equal("0", data("levels.level1.played"));
        Assert.Matches("^[0-9A-F]{16}$", data("player.uuid"));
        Assert.Equal("<broken>", File.ReadAllText(_store.asidePath));
        // The new document reaches the file only with the next save.
        Assert.Equal("<broken>", File.ReadAllText(_store.mainPath));

        KesSharedObject.close();
        SaveStoreHarness.write(_store.mainPath, "later damage");
        _store.open();
        // An aside copy that already exists is not overwritten, so "later damage" does not replace
        // the first unreadable save.
        Assert.Equal("<broken>", File.ReadAllText(_store.asidePath));
    }

    [Fact]
    public void WrittenDocumentReopensByteIdenticalWithItsWhiteSpace()
    {
        _store.open();
        KesSharedObject.setData("levels.level4.played", 2);
        KesSharedObject.setData("player.multiplayer.xp", 3.25);
        KesSharedObject.save();
        string written = KesSharedObject.xml!.toString();
        Assert.Contains("\n\t\t<uuid>", written);

        KesSharedObject.close();
        // The first opening already gave the document an identifier and filled in its values, so
        // this one must find nothing to change, not even the line breaks and tabs.
        _store.open();

        Assert.Equal(written, KesSharedObject.xml!.toString());
        Assert.Equal(written, Encoding.UTF8.GetString(KesBytesEncryption.decode(File.ReadAllText(_store.mainPath))!));
    }

    [Fact]
    public void SignInTokenOfAnOlderSaveIsDroppedAndCannotBeWrittenAgain()
    {
        // The defaults carry the token element too. Dropping it from the save alone would not be
        // enough, since filling gaps from the defaults would bring it back.
        _store.assets[KesSharedObject.DEFAULT_SETTINGS] = SaveDefaultsFixture.text(withToken);
        _store.store(SaveStoreHarness.defaults(root =>
        {
            withToken(root);
            KesAssets.setXmlData(root, "player.multiplayer.appleLoginToken", "eyJsecret");
        }));

        _store.open();
        // The element is gone after opening, and writes to missing keys are ignored, so this value
        // has nowhere to go.
        KesSharedObject.setData("player.multiplayer.appleLoginToken", "eyJagain");
        KesSharedObject.save();

        Assert.Null(data("player.multiplayer.appleLoginToken"));
        Assert.DoesNotContain("appleLoginToken", _store.stored().toString());
        // Both made-up tokens begin with "eyJ", so one search covers the stored one and the one
        // written later.
        Assert.DoesNotContain("eyJ", KesSharedObject.getBackupXMLString());

        // A reset starts again from the defaults, which still contain the element, so it must be
        // dropped on this path too.
        KesSharedObject.reset();
        Assert.Null(data("player.multiplayer.appleLoginToken"));
    }

    private static void withToken(Xml root) =>
        KesAssets.findXmlNode(root, "player.multiplayer")!.addChild(Xml.createElement("appleLoginToken"));

    [Fact]
    public void ValuesReadAsTextAndWritesToMissingKeysAreIgnored()
    {
        Assert.Null(data("player.uuid")); // before opening
        // Before opening there is no document: the write is ignored and the save creates no file.
        KesSharedObject.setData("player.uuid", "X");
        KesSharedObject.save();
        Assert.False(File.Exists(_store.mainPath));

        _store.open();

        // An empty element reads as "", while a missing key reads as null, so callers can tell the
        // two apart.
        Assert.Equal("", data("player.remoteCash")); // written as an empty element
        Assert.Null(data("player.noSuchKey"));
        Assert.Null(data(""));
        Assert.Null(KesSharedObject.getData(null));
        string before = KesSharedObject.xml!.toString();
        KesSharedObject.setData("player.noSuchKey", 1);
        KesSharedObject.setData(null, 1);
        Assert.Equal(before, KesSharedObject.xml!.toString());
        KesSharedObject.setData("sound.volume", 0.25);
        KesSharedObject.setData("sound.mute", true);
        Assert.Equal("0.25", data("sound.volume"));
        Assert.Equal("true", data("sound.mute"));
    }

    [Fact]
    public void OpeningHandsTheSoundSettingsOverAndSavingRecordsTheMuteFlag()
    {
        _store.store(SaveStoreHarness.defaults(root =>
        {
            KesAssets.setXmlData(root, "sound.mute", true);
            KesAssets.setXmlData(root, "sound.volume", 0.4);
        }));

        _store.open();
        Assert.True(_store.muted);
        Assert.Equal(0.4, _store.appliedVolume);

        // Changes the sound state, not the document. Saving must fetch the flag from there, or the
        // file would still say true.
        _store.muted = false;
        KesSharedObject.save();
        Assert.Equal("false", KesAssets.getXmlData(_store.stored(), "sound.mute"));
    }

    [Fact]
    public void MissingDefaultsStopTheOpeningWithoutTouchingTheSave()
    {
        _store.store(SaveStoreHarness.defaults());
        string before = File.ReadAllText(_store.mainPath);
        _store.assets.Remove(KesSharedObject.DEFAULT_SETTINGS);

        // The defaults are needed even when a stored save exists, so the opening fails here
        // although the file is intact. Neither the file nor the live document may be touched.
        var error = Assert.Throws<InvalidOperationException>(_store.open);

        Assert.StartsWith("ERROR: ", error.Message);
        Assert.Contains("settings/settings.xml", error.Message);
        Assert.Equal(before, File.ReadAllText(_store.mainPath));
        Assert.Null(KesSharedObject.xml);
    }

    /// <summary>
    /// The default settings may be plain XML, as in the other tests, or text in the save's own
    /// encoding; both must open.
    /// </summary>
    [Fact]
    public void ScrambledDefaultsAreDecoded()
    {
        _store.assets[KesSharedObject.DEFAULT_SETTINGS] = KesBytesEncryption.encodeString(SaveDefaultsFixture.text());
        _store.open();
        Assert.Equal("999999", data("levels.level28.bestTime"));
    }

    [Fact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void SaveFileBackupAndAsideCopyAreTheUsersOnlyInAFolderOfTheirOwn()
    {
        // The folder does not exist yet, so the store has to create it and set its permissions.
        string folder = Path.Combine(_store.folder.Path, "fresh");
        SharedObject.directory = folder;
        _store.open();
        KesSharedObject.save();
        // The first save creates the main file and the second moves it to the backup, so two are
        // needed before a ".bak" exists.
        KesSharedObject.save();
        SaveStoreHarness.write(Path.Combine(folder, KesSharedObject.SHARED_OBJECT_NAME + ".sol"), "<broken>");
        KesSharedObject.close();
        _store.open();

        const UnixFileMode userOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        // The folder also needs the execute right, without which its owner could not reach the
        // files inside.
        Assert.Equal(userOnly | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        string main = Path.Combine(folder, KesSharedObject.SHARED_OBJECT_NAME + ".sol");
        Assert.Equal(userOnly, File.GetUnixFileMode(main + ".bak"));
        Assert.Equal(userOnly, File.GetUnixFileMode(main + KesSharedObject.UNREADABLE_SUFFIX));
        // The main file was last written by the test itself, so it is saved once more before its
        // permissions are checked.
        KesSharedObject.save();
        Assert.Equal(userOnly, File.GetUnixFileMode(main));
    }

    [Fact]
    public void FailedSaveIsReportedOnceASessionAndTriedAgainAtTheNextSave()
    {
        var reports = new System.Collections.Generic.List<string>();
        _store.services.saveFailed = reports.Add;
        _store.open();
        // A folder squatting on the save's name makes every write fail, as a full disk would.
        Directory.CreateDirectory(_store.mainPath);

        KesSharedObject.save();
        // The second failure in the same session must not raise a second report, though the save
        // is attempted again.
        KesSharedObject.save();

        Assert.Single(reports);
        Assert.NotNull(KesSharedObject.lastSaveError);
        Directory.Delete(_store.mainPath);
        KesSharedObject.setData("levels.level1.played", 4);
        KesSharedObject.save();
        // A save that succeeds clears the error. The report count stays at one, since success is
        // not reported.
        Assert.Null(KesSharedObject.lastSaveError);
        Assert.Equal("4", KesAssets.getXmlData(_store.stored(), "levels.level1.played"));
        Assert.Single(reports);
    }
}
