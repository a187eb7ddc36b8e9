using System;

namespace Skarrow.Game;

/// <summary>
/// One currency on one device: the amount not yet folded into the shared list, and the list of
/// per-device entries ("id:amount" joined by ","). The balance is the sum of both. Every operation
/// is a pure function of the ledger and this device's id; <see cref="Consumable"/> reads and writes
/// it in the save.
/// </summary>
public readonly record struct Ledger(int local, string remote)
{
    /// <summary>The local amount plus every entry of the list, this device's own included.</summary>
    public int balance
    {
        get
        {
            int total = local;
            if (remote.Length == 0)
                return total;
            foreach (string entry in remote.Split(','))
                total = unchecked(total + LedgerEntries.amountOfEntry(entry));
            return total;
        }
    }

    public Ledger add(int amount) => this with { local = unchecked(local + amount) };

    /// <summary>Takes the amount; a balance that would go below 0 is lifted to exactly 0 and folded.</summary>
    public Ledger sub(int amount, string deviceId)
    {
        Ledger spent = this with { local = unchecked(local - amount) };
        return spent.liftedToZero(deviceId);
    }

    /// <summary>
    /// Moves the local amount into this device's entry. The list is sorted by its entry texts first. An
    /// entry that reaches 0 stays in the list as 0: removing it would let another device's older copy
    /// of it (cash since spent) come back through the next merge.
    /// </summary>
    public Ledger fold(string deviceId)
    {
        LedgerEntries entries = LedgerEntries.readSorted(remote);
        if (entries.contains(deviceId))
            entries.set(deviceId, unchecked(local + entries.amountOf(deviceId)));
        else if (local != 0)
            entries.set(deviceId, local);
        // An empty list is written too, so that no stale entry stays behind the local amount.
        return new Ledger(0, entries.join());
    }

    /// <summary>
    /// Takes the other devices' entries from another copy's list and keeps this device's own. Entries of
    /// devices the copy does not know stay as this ledger has them. A balance below 0 after the merge is
    /// left as it is: this device spent cash another device spent too before either knew, and lifting it
    /// to 0 would make that cash out of nothing for good; later earnings pay it back.
    /// </summary>
    public Ledger merge(string? otherRemote, string deviceId)
    {
        Ledger folded = fold(deviceId);
        LedgerEntries mine = LedgerEntries.read(folded.remote);
        LedgerEntries merged = LedgerEntries.read(otherRemote, skipId: deviceId);
        foreach (string id in mine.ids)
        {
            if (!merged.contains(id))
                merged.set(id, mine.amountOf(id));
        }
        return new Ledger(folded.local, merged.join());
    }

    private Ledger liftedToZero(string deviceId)
    {
        int b = balance;
        return b >= 0 ? this : add(unchecked(-b)).fold(deviceId);
    }
}
