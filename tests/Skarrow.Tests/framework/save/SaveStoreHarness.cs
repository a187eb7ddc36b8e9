using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.display;
using Skarrow.Tests.Support;
using vuz;

namespace Skarrow.Tests.framework.save;

/// <summary>
/// A save store in a temporary folder with the fixture defaults, a fixed codec key, a small word
/// list, a scripted random source and recording stand-ins for the services the store calls.
/// </summary>
internal sealed class SaveStoreHarness : IDisposable
{
    public const string PROFANE = "darn";

    public readonly TempFolder folder = new();
    public readonly Dictionary<string, string> assets = new(StringComparer.Ordinal);
    public readonly KesSaveServices services = new();
    public readonly List<string> calls = new();

    /// <summary>The next random draws: each is turned into an index by the given count.</summary>
    public Func<int, int> random = new Random(1234).Next;

    public bool muted;
    public double? appliedVolume;

    public SaveStoreHarness()
    {
        TestCodecKey.install();
        KesSharedObject.close();
        SharedObject.directory = folder.Path;
        SharedObject.vuzPreferences = NoVuzPreferences.instance;
        assets[KesSharedObject.DEFAULT_SETTINGS] = SaveDefaultsFixture.text();
        GameContext.Current.TextAssets = new TextLookup(id => assets.TryGetValue(id, out string? text) ? text : null);
        GameContext.Current.RandomSource = new ScriptedRandom(count => random(count));
        ProfanityFilter.wordListSource = () => PROFANE + "\n";
        ProfanityFilter.unload();

        services.muted = () => muted;
        services.applySound = (mute, volume) =>
        {
            muted = mute;
            appliedVolume = volume;
        };
        services.mergeCashFromXml = _ => calls.Add("cash");
        services.mergeRetriesFromXml = _ => calls.Add("retries");
        services.setAchievementsUnlockedStatus = () => calls.Add("achievements");
        GameContext.Current.SaveStore = services;
    }

    public string mainPath => folder.Combine(KesSharedObject.SHARED_OBJECT_NAME + ".sol");

    public string backupPath => mainPath + ".bak";

    public string asidePath => mainPath + KesSharedObject.UNREADABLE_SUFFIX;

    public void open() => _ = new KesSharedObject();

    /// <summary>The fixture defaults as a parsed root element, for building stored saves.</summary>
    public static Xml defaults(Action<Xml>? edit = null) =>
        Xml.parse(SaveDefaultsFixture.text(edit)).firstElement()!;

    public static string encode(Xml root) => KesBytesEncryption.encode(Encoding.UTF8.GetBytes(root.toString()));

    /// <summary>Stores a document as the save file (or its backup) of an earlier run.</summary>
    public void store(Xml root, bool backup = false) => write(backup ? backupPath : mainPath, encode(root));

    public static void write(string path, string text) => File.WriteAllText(path, text, new UTF8Encoding(false));

    /// <summary>The document that the main save file holds now.</summary>
    public Xml stored() => Xml.parse(Encoding.UTF8.GetString(KesBytesEncryption.decode(File.ReadAllText(mainPath))!)).firstElement()!;

    public static string? data(string key) => KesSharedObject.getData(key);

    public void Dispose()
    {
        KesSharedObject.close();
        GameContext.Current.SaveStore = new KesSaveServices();
        GameContext.Current.TextAssets = vuz.Assets.ShippedTexts;
        GameContext.Current.RandomSource = IKesRandomSource.Shared;
        ProfanityFilter.wordListSource = () => null;
        ProfanityFilter.unload();
        SharedObject.directory = null;
        folder.Dispose();
    }
}
