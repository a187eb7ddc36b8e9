using vuz;

namespace kestrow;

// Bringing a save written by an older version up to date: items it lacks come from the defaults.
public sealed partial class KesSharedObject
{
    /// <summary>The seven base stats of a vehicle, in the order they are stored and merged.</summary>
    public static readonly string[] VEHICLE_STATS =
        ["topSpeed", "acceleration", "turbo", "brakes", "grip", "handling", "jumpPower"];

    // Items that older saves lack, in the order they are copied. A key's copy is followed by a
    // fix-up where the item needs one. The sign-in token is left out: it is never kept in the save.
    private static readonly string[] UPGRADE_ITEMS =
    [
        "promotion",
        "events",
        "player.multiplayer.name",
        "player.multiplayer.defaultName",
        "tiers.tier20",
        "abTests",
        "player.multiplayer.prizeBoxesHighestUnlock",
        "player.multiplayer.avatar",
        "player.multiplayer.unlockedAvatars",
        "player.multiplayer.appleLoginName",
        "player.multiplayer.appleLoginId",
        "player.multiplayer.googleId",
        "controls.type",
        "gamecenter",
        "ageGateAndGDPR",
        "iso.countryChosen",
        "bonusChest",
        "bonusChest.prizeBoxesOpened",
        "powerups",
        "missions",
        "ads.timeAfterRewarded",
        "ads.banner",
        "player.rateDialog",
        "player.multiplayer.xpRewards",
        "player.multiplayer.disableOfflineBots",
        "levels.level17.averageTime",
    ];

    private static void upgrade(Xml root, Xml defaults)
    {
        // The selected vehicle must be one the player owns; the starting vehicle always is.
        int vehicle = NumberText.parseInt(get(root, "player.vehicle"));
        if (get(root, "vehicles.vehicle" + vehicle + ".unlocked") != "true")
            set(root, "player.vehicle", KesRegistry.VEHICLE_TYPE_FIRST);
        string first = "vehicles.vehicle" + KesRegistry.VEHICLE_TYPE_FIRST;
        if (get(root, first + ".unlocked") != "true")
        {
            set(root, first + ".unlocked", true);
            set(root, "player.vehicle", KesRegistry.VEHICLE_TYPE_FIRST);
        }

        // A vehicle never painted was never driven: its base stats come from the current defaults.
        for (int v = 1; v <= KesRegistry.TOTAL_VEHICLES; v++)
        {
            string prefix = "vehicles.vehicle" + v + ".";
            if (get(root, prefix + "paintJob") != "0") continue;
            foreach (string stat in VEHICLE_STATS)
            {
                string? value = get(defaults, prefix + stat);
                if (value != null) set(root, prefix + stat, value);
            }
        }

        randomiseVehiclePaintJobs(root);

        foreach (string item in UPGRADE_ITEMS)
        {
            // An element that exists is not lacking, even a section whose first child is an element.
            if (exists(root, item) || !copyFromDefaults(root, defaults, item)) continue;
            switch (item)
            {
                case "player.multiplayer.name":
                case "player.multiplayer.defaultName":
                    randomiseLocalUserName(root);
                    break;
                case "controls.type":
                    if (exists(root, "controls.tilt"))
                        set(root, "controls.type", get(root, "controls.tilt") == "true" ? 1 : 0);
                    break;
                case "levels.level17.averageTime":
                    set(root, item, "999999");
                    break;
            }
        }

        for (int n = 1; exists(root, "levels.level" + n + ".played"); n++)
        {
            string key = "levels.level" + n + ".excludeIndexes";
            if (!exists(root, key) && copyFromDefaults(root, defaults, key))
                set(root, key, "0");
        }

        // Old saves kept "played" as a flag; it is a count now.
        for (int n = 1; exists(root, "levels.level" + n + ".played"); n++)
        {
            string key = "levels.level" + n + ".played";
            string? played = get(root, key);
            if (played == "false") set(root, key, 0);
            else if (played == "true") set(root, key, 1);
        }

        for (int n = 1; n < KesRegistry.TOTAL_ARENAS; n++)
        {
            string key = "tiers.tier" + n;
            if (!exists(root, key)) copyFromDefaults(root, defaults, key);
        }
    }

    /// <summary>
    /// Appends a copy of the defaults' element at the key to its parent in the stored document (the
    /// root for a section). False when the defaults lack the item or the stored parent is missing.
    /// </summary>
    private static bool copyFromDefaults(Xml root, Xml defaults, string key)
    {
        Xml? source = KesAssets.findXmlNode(defaults, key);
        if (source == null) return false;
        int dot = key.LastIndexOf('.');
        Xml? parent = dot < 0 ? root : KesAssets.findXmlNode(root, key[..dot]);
        if (parent == null) return false;
        parent.addChild(copyOf(source));
        return true;
    }

    /// <summary>A deep copy of an element, made by writing it out and reading it back.</summary>
    internal static Xml copyOf(Xml element) => Xml.parse(element.toString()).firstElement()!;
}
