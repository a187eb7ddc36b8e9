using vuz;

namespace kestrow;

// What a new player's document gets beyond the defaults, and the user-name rules.
public sealed partial class KesSharedObject
{
    private const string NAME_KEY = "player.multiplayer.name";
    private const string DEFAULT_NAME_KEY = "player.multiplayer.defaultName";
    private const int NEW_PLAYER_AVATARS = 5;
    private const int NAME_NUMBER_MAX = 9999;

    /// <summary>Platform defaults, then a generated user name, then paint job 1 where none is owned.</summary>
    internal static void finishNewDocument(Xml root)
    {
        setPlatformSpecificDefaults(root);
        randomiseLocalUserName(root);
        randomiseVehiclePaintJobs(root);
    }

    internal static void setPlatformSpecificDefaults(Xml root)
    {
        set(root, "notifications.enabled", services.notificationsEnabledByDefault());
        set(root, "player.multiplayer.avatar", FrameworkRandom.between(1, NEW_PLAYER_AVATARS));
        if (services.keyboardActive())
            set(root, "controls.type", 2);
    }

    /// <summary>
    /// Replaces an empty or profane user name by a generated one (a stem and a number from 1 to
    /// 9999); afterwards the default name always equals the name.
    /// </summary>
    internal static void randomiseLocalUserName(Xml root)
    {
        string? name = get(root, NAME_KEY);
        string? defaultName = get(root, DEFAULT_NAME_KEY);
        if (name == null || defaultName == null) return;
        if (name.Length == 0 || KesUtil.profanityCheck(name))
        {
            string[] stems = KesAssets.defaultNames;
            name = stems[FrameworkRandom.pick(stems.Length)] + FrameworkRandom.between(1, NAME_NUMBER_MAX);
            set(root, NAME_KEY, name);
            set(root, DEFAULT_NAME_KEY, name);
        }
        if (!string.Equals(get(root, DEFAULT_NAME_KEY), name, System.StringComparison.Ordinal))
            set(root, DEFAULT_NAME_KEY, name);
    }

    /// <summary>Every vehicle owns and selects paint job 1 when it had none.</summary>
    internal static void randomiseVehiclePaintJobs(Xml root)
    {
        for (int v = 1; v <= KesRegistry.TOTAL_VEHICLES; v++)
        {
            string prefix = "vehicles.vehicle" + v + ".";
            if (get(root, prefix + "upgrades.paintJob") == "0,0,0")
                set(root, prefix + "upgrades.paintJob", "1,0,0");
            if (get(root, prefix + "paintJob") == "0")
                set(root, prefix + "paintJob", 1);
        }
    }

    public static string? getUserName() => getData(NAME_KEY);

    /// <summary>
    /// Stores a chosen name: letters and digits only, at most 12 of them. An empty or profane
    /// result stores the default name instead. The caller saves.
    /// </summary>
    public static void setUserName(string? name)
    {
        string kept = KesUtil.alphanumeric(name ?? "", KesRegistry.USERNAME_MAX_LENGTH);
        if (kept.Length > 0 && !KesUtil.profanityCheck(kept))
        {
            setData(NAME_KEY, kept);
            return;
        }
        // Without a default name to fall back to, the current name stays (never the text "null").
        string? fallback = getData(DEFAULT_NAME_KEY);
        if (fallback != null) setData(NAME_KEY, fallback);
    }

    /// <summary>Sign-in tokens are secrets and never kept in the save; an older save's token is dropped.</summary>
    private static void forgetSignInSecrets(Xml root)
    {
        foreach (string key in SIGN_IN_SECRETS)
        {
            for (Xml? node = KesAssets.findXmlNode(root, key); node != null; node = KesAssets.findXmlNode(root, key))
                node.parent?.removeChild(node);
        }
    }

    private static readonly string[] SIGN_IN_SECRETS = ["player.multiplayer.appleLoginToken"];
}
