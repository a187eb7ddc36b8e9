using System;
using System.IO;
using kestrow;
using Skarrow.Tests.framework.save;
using vuz;
using Xunit;
using Xunit.Abstractions;

namespace Skarrow.Tests.fuzz;

/// <summary>
/// Opening the save store on damaged saves: whatever the file holds, the game starts with a usable
/// document, saves it and reads it back, and a copy of the same shape merges without an error.
/// </summary>
[Collection(KesStaticsCollection.Name)]
public sealed class SaveOpeningFuzzTests : IDisposable
{
    private readonly ITestOutputHelper _output;
    private readonly SaveStoreHarness _store = new();

    public SaveOpeningFuzzTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _store.Dispose();

    private static readonly string[] Fragments =
    [
        "<x/>", "<uuid>", "</uuid>", "<player>", "</player>", "<levels/>", "<level1><played>", "</played>", "<mute>",
        "<volume><v/></volume>", "</", "<", ">", "&amp;", "&#65;", "<!--", "-->", "true", "0", "-1", "NaN", "1e400",
    ];

    [Fact]
    public void AnySavedDocumentOpensToAUsableSave()
    {
        string defaults = SaveDefaultsFixture.text();
        var documents = new TextMutator([defaults], Fragments);
        FuzzRun.run(_output, "save opening", 60, random =>
        {
            string text = documents.make(random);
            // Mostly a damaged document in good codec text, as a broken writer or another device
            // would leave it; sometimes the codec text itself is damaged.
            string stored = KesBytesEncryption.encodeString(text);
            if (random.Next(5) == 0 && stored.Length > 0) stored = stored.Remove(random.Next(stored.Length), 1);
            return stored;
        }, stored =>
        {
            KesSharedObject.close();
            foreach (string file in Directory.GetFiles(_store.folder.Path)) File.Delete(file);
            SaveStoreHarness.write(_store.mainPath, stored);

            _store.open();

            // The document is usable: what the game reads first reads without an error.
            foreach (string key in new[] { "player.uuid", "player.vehicle", "sound.mute", "iso.language" })
                KesSharedObject.getData(key);
            Assert.NotNull(KesSharedObject.xml);
            KesSharedObject.save();
            Assert.Null(KesSharedObject.lastSaveError);
            string written = System.Text.Encoding.UTF8.GetString(KesBytesEncryption.decode(File.ReadAllText(_store.mainPath))!);
            Assert.Equal(KesSharedObject.xml!.toString(), written);

            byte[]? bytes = null;
            try
            {
                bytes = KesBytesEncryption.decode(stored);
            }
            catch (FormatException)
            {
            }
            Xml? copy = bytes == null ? null : Xml.parse(System.Text.Encoding.UTF8.GetString(bytes)).firstElement();
            if (copy != null) KesSharedObject.mergeNewXML(copy);
        });
    }
}
