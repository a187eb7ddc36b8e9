using System.Collections.Generic;
using vuz;

namespace kestrow;

// The cloud backup text: the save without what belongs to this device only (settings, sign-in
// data, the local name and avatar, advert timers, derived per-level and per-vehicle values).
public sealed partial class KesSharedObject
{
    // Removed in this order; each entry names the parent elements and the children they lose.
    private static readonly string[] BACKUP_ROOT_SECTIONS_FIRST =
        ["gamecenter", "abTests", "ageGateAndGDPR", "sound", "controls", "iso", "bonusChest"];
    private static readonly string[] BACKUP_ADS_KEYS = ["startTime", "timeBetween", "timeAfterRewarded", "banner"];
    private static readonly string[] BACKUP_ROOT_SECTIONS_LATER = ["notifications", "missions"];
    private static readonly string[] BACKUP_PLAYER_KEYS = ["level", "vehicle", "versionTagSent", "rateDialog"];
    private static readonly string[] BACKUP_MULTIPLAYER_KEYS =
    [
        "name", "defaultName", "avatar", "appleLoginId", "appleLoginToken", "googleId", "registered",
        "disableOfflineBots", "xpRewards",
    ];
    private static readonly string[] BACKUP_LEVEL_KEYS = ["averageTime", "bestTimeUploaded", "excludeIndexes"];

    /// <summary>
    /// The text of a copy of the save without the device-local values, with every tab and line
    /// feed removed. The live document is not changed.
    /// </summary>
    public static string getBackupXMLString()
    {
        if (_xml == null) return "";
        Xml copy = copyOf(_xml);
        removeChildren([copy], BACKUP_ROOT_SECTIONS_FIRST);
        removeChildren(copy.elementsNamed("ads"), BACKUP_ADS_KEYS);
        removeChildren([copy], BACKUP_ROOT_SECTIONS_LATER);
        removeChildren(copy.elementsNamed("promotion"), ["promotion"]);
        removeChildren(copy.elementsNamed("events"), ["lastEventEnteredId"]);
        IEnumerable<Xml> players = copy.elementsNamed("player");
        removeChildren(players, BACKUP_PLAYER_KEYS);
        foreach (Xml player in players)
            removeChildren(player.elementsNamed("multiplayer"), BACKUP_MULTIPLAYER_KEYS);
        foreach (Xml levels in copy.elementsNamed("levels"))
            removeChildren(numbered(levels, "level"), BACKUP_LEVEL_KEYS);
        foreach (Xml vehicles in copy.elementsNamed("vehicles"))
            removeChildren(numbered(vehicles, "vehicle"), VEHICLE_STATS);
        return copy.toString().Replace("\t", "").Replace("\n", "");
    }

    /// <summary>Removes, from every parent, all children of each name, one name after another.</summary>
    private static void removeChildren(IEnumerable<Xml> parents, string[] names)
    {
        foreach (Xml parent in parents)
        {
            foreach (string name in names)
            {
                foreach (Xml child in parent.elementsNamed(name))
                    parent.removeChild(child);
            }
        }
    }

    /// <summary>Every element named prefix + N for N = 1, 2, ... up to the first N without one.</summary>
    private static List<Xml> numbered(Xml section, string prefix)
    {
        var found = new List<Xml>();
        for (int n = 1; ; n++)
        {
            string name = prefix + n;
            int before = found.Count;
            found.AddRange(section.elementsNamed(name));
            if (found.Count == before) return found;
        }
    }
}
