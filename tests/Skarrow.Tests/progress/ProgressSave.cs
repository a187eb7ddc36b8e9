using System;
using System.Collections.Generic;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.framework.save;
using vuz;

namespace Skarrow.Tests.progress;

/// <summary>
/// A new player's save, open in a temporary folder, on the device "u", with the progress models'
/// built-in services; everything is put back when it ends.
/// </summary>
internal sealed class ProgressSave : IDisposable
{
    public const string DEVICE = "u";

    private readonly SaveStoreHarness _store = new();

    public ProgressSave()
    {
        _store.open();
        set("player.uuid", DEVICE);
        ProgressServices.reset();
        XP.leveledUp = false;
    }

    public static void set(string key, object? value) => KesSharedObject.setData(key, value);

    public static string? data(string key) => KesSharedObject.getData(key);

    /// <summary>Every value of the save document by its dotted key.</summary>
    public static Dictionary<string, string> values()
    {
        var all = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (Xml section in KesSharedObject.xml!.elements())
            collect(section, section.nodeName, all);
        return all;
    }

    /// <summary>The keys whose values differ from an earlier <see cref="values"/>, with their new values, in key order.</summary>
    public static SortedDictionary<string, string> changedSince(Dictionary<string, string> before)
    {
        var changed = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach ((string key, string value) in values())
        {
            if (!before.TryGetValue(key, out string? old) || old != value)
                changed[key] = value;
        }
        return changed;
    }

    private static void collect(Xml node, string key, Dictionary<string, string> all)
    {
        bool hasElements = false;
        foreach (Xml child in node.elements())
        {
            hasElements = true;
            collect(child, key + "." + child.nodeName, all);
        }
        if (!hasElements)
            all[key] = KesSharedObject.getData(key) ?? "";
    }

    public void Dispose()
    {
        ProgressServices.reset();
        XP.leveledUp = false;
        UpgradeUnlocks.lastRewardType = UnlockType.NONE;
        UpgradeUnlocks.lastReward = 0;
        _store.Dispose();
    }
}

/// <summary>Progress services with the remote values and notices a test sets.</summary>
internal sealed class TestProgressServices : BuiltInProgressServices
{
    public int? cash;
    public string? wins;
    public bool adverts;
    public readonly List<string> notices = new();

    public override int cashPerLevel => cash ?? base.cashPerLevel;

    public override string? winsPerTier => wins ?? base.winsPerTier;

    public override bool rewardedAdsAllowed => adverts;

    public override void vehicleUnlocked() => notices.Add("vehicle unlocked");

    public override void paintJobWon(int vehicle, int paintJob) => notices.Add("paint job " + vehicle + "/" + paintJob);
}
