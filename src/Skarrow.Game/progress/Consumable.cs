using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// A counter kept by every device that shares one cloud save: an unsynced local amount in
/// "player.local&lt;name&gt;" plus the per-device list in "player.remote&lt;name&gt;". Every call reads and
/// writes the save document (nothing is cached) and nothing is saved to the file here.
/// </summary>
public static class Consumable
{
    public const string ID_LOCAL = "player.local";
    public const string ID_REMOTE = "player.remote";
    public const string DEVICE_ID_KEY = "player.uuid";

    public static int get(string name) => read(name).balance;

    public static void add(string name, int amount) => write(name, read(name).add(amount));

    /// <summary>Takes the amount; callers check the balance first, and a balance below 0 is lifted to 0.</summary>
    public static void sub(string name, int amount) => write(name, read(name).sub(amount, deviceId()));

    /// <summary>Folds the local amount into this device's entry (before a cloud copy is built or merged).</summary>
    public static void localToRemote(string name) => write(name, read(name).fold(deviceId()));

    /// <summary>Merges the entries of another save document (a cloud copy's root) into this save.</summary>
    public static void mergeFromXml(string name, Xml xml) =>
        write(name, read(name).merge(KesAssets.getXmlData(xml, ID_REMOTE + name), deviceId()));

    /// <summary>The ledger as the save holds it; a missing list reads as none.</summary>
    public static Ledger read(string name) =>
        new(NumberText.parseInt(KesSharedObject.getData(ID_LOCAL + name)), KesSharedObject.getData(ID_REMOTE + name) ?? "");

    private static void write(string name, Ledger ledger)
    {
        Ledger before = read(name);
        if (ledger.local != before.local)
            KesSharedObject.setData(ID_LOCAL + name, ledger.local);
        if (ledger.remote != before.remote)
            KesSharedObject.setData(ID_REMOTE + name, ledger.remote);
    }

    private static string deviceId() => KesSharedObject.getData(DEVICE_ID_KEY) ?? "";
}
