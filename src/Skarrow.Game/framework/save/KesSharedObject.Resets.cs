using vuz;

namespace kestrow;

// Starting over: after the account is deleted, or when another game-services player signs in on
// this device (which keeps the device's own settings).
public sealed partial class KesSharedObject
{
    // Sections that belong to the device rather than to the player's progress.
    private static readonly string[] DEVICE_SECTIONS =
        ["sound", "controls", "iso", "abTests", "ads", "notifications", "ageGateAndGDPR"];

    /// <summary>
    /// Replaces the document by a new one from the defaults and saves it. The identifier stays "0"
    /// until the next opening gives a new one.
    /// </summary>
    public static void reset()
    {
        if (_sharedObject == null) return;
        _xml = newDocument();
        forgetSignInSecrets(_xml);
        save();
    }

    /// <summary>
    /// As <see cref="reset"/>, but the device's settings sections come from the old document and the
    /// player gets a new identifier.
    /// </summary>
    public static void resetProgressKeepingDeviceSettings()
    {
        if (_sharedObject == null || _xml == null) return;
        Xml old = _xml;
        Xml fresh = newDocument();
        foreach (string section in DEVICE_SECTIONS)
        {
            Xml? kept = old.FirstElementNamed(section, 0, section.Length);
            if (kept == null) continue;
            Xml? replaced = fresh.FirstElementNamed(section, 0, section.Length);
            if (replaced != null) fresh.removeChild(replaced);
            fresh.addChild(copyOf(kept));
        }
        forgetSignInSecrets(fresh);
        _xml = fresh;
        setData("player.uuid", KesUtil.uuid());
        save();
    }
}
