/*
 * Plays random histories of two devices and one cloud copy against a plain count of coins earned
 * and spent. World holds both ledgers and the cloud text, and each of its operations changes one
 * device and, where coins move, the count. After each step the amounts the devices own must add up
 * to that count; after a full sync each device must also see it as its balance. A fixed second
 * case follows one spend across the devices.
 */
using System;
using System.Collections.Generic;
using Skarrow.Game;
using Xunit;

namespace Skarrow.Tests.progress;

/// <summary>
/// Two devices sharing one cloud copy, each earning, spending (never more than it sees, nor more
/// than exists), uploading and merging in any order: cash is never made or lost.
/// </summary>
public sealed class LedgerDevicesPropertyTests
{
    private static readonly string[] Ids = ["dev-a", "dev-b"];

    private sealed class World
    {
        public readonly Ledger[] devices = [new(0, ""), new(0, "")];
        /// <summary>
        /// The last uploaded entry list, null until a device uploads. Each upload replaces it
        /// whole.
        /// </summary>
        public string? cloud;
        public long earned;
        public long spent;

        /// <summary>
        /// The cash that should exist, kept apart from the ledgers so that it can judge them.
        /// </summary>
        public long truth => earned - spent;

        /// <summary>What each device holds of its own: the local amount and its own entry, which only it writes.</summary>
        public long ownedSum()
        {
            long sum = 0;
            for (int d = 0; d < devices.Length; d++)
                sum += devices[d].local + LedgerEntries.read(devices[d].remote).amountOf(Ids[d]);
            return sum;
        }

        public void earn(int d, int amount)
        {
            // Operations return a new ledger, so the result has to be stored back.
            devices[d] = devices[d].add(amount);
            earned += amount;
        }

        public void spend(int d, int amount)
        {
            devices[d] = devices[d].sub(amount, Ids[d]);
            spent += amount;
        }

        public void upload(int d)
        {
            // Folding first puts the local amount into the device's entry; the cloud receives only
            // the list, so unfolded coins would be missing from it.
            devices[d] = devices[d].fold(Ids[d]);
            cloud = devices[d].remote;
        }

        public void download(int d)
        {
            if (cloud != null)
                devices[d] = devices[d].merge(cloud, Ids[d]);
        }

        /// <summary>
        /// The order matters: device 1 merges before it uploads, so the cloud then holds both
        /// current entries when device 0 merges last.
        /// </summary>
        public void syncBoth()
        {
            upload(0);
            download(1);
            upload(1);
            download(0);
        }
    }

    [Fact]
    public void AnySequenceOfEarnSpendAndMergeKeepsEveryCoin()
    {
        for (int seed = 1; seed <= 400; seed++)
        {
            // The seed fixes the whole history, so a failure can be replayed from the seed in its
            // message.
            var random = new Random(seed);
            var world = new World();
            var log = new List<string>();
            for (int step = 0; step < 60; step++)
            {
                int d = random.Next(2);
                switch (random.Next(4))
                {
                    case 0:
                    {
                        int amount = random.Next(1, 200);
                        world.earn(d, amount);
                        log.Add(Ids[d] + " earns " + amount);
                        break;
                    }
                    case 1:
                    {
                        // The garage checks the balance it sees; a spend never exceeds the cash that exists.
                        long most = Math.Min(world.devices[d].balance, world.truth);
                        // Nothing to spend, so the step ends unchanged; continue also skips the
                        // check below.
                        if (most < 1)
                            continue;
                        // The upper bound of Next is exclusive, so the 1 added lets a device spend
                        // everything it may.
                        int amount = random.Next(1, (int)most + 1);
                        world.spend(d, amount);
                        log.Add(Ids[d] + " spends " + amount);
                        break;
                    }
                    case 2:
                        world.upload(d);
                        log.Add(Ids[d] + " uploads");
                        break;
                    default:
                        world.download(d);
                        log.Add(Ids[d] + " merges");
                        break;
                }
                // Balances may differ here, as a device can hold an old entry of the other. The
                // owned amounts must agree at each step.
                Assert.True(world.ownedSum() == world.truth,
                    "seed " + seed + ": " + string.Join(", ", log) + " holds " + world.ownedSum() + ", not " + world.truth);
            }

            world.syncBoth();
            foreach (Ledger device in world.devices)
                Assert.True(device.balance == world.truth, "seed " + seed + " after a full sync: " + string.Join(", ", log));
        }
    }

    [Fact]
    public void CashSpentDownOnOneDeviceDoesNotComeBackOnTheOther()
    {
        var world = new World();
        world.earn(0, 100);
        world.upload(0);
        world.download(1);
        world.earn(1, 50);
        world.upload(1);
        world.download(0);
        // Device 0 sees 150 and spends 100, more than the other device's 50, so its own entry
        // falls from 100 to 0.
        world.spend(0, 100);
        world.upload(0);
        // The uploaded "dev-a:0" replaces the 100 device 1 still holds. Were the zero entry left
        // out, the old 100 would survive the merge.
        world.download(1);

        Assert.Equal(50, world.devices[1].balance);
        Assert.Equal(50, world.devices[0].balance);
    }
}
