using Skarrow.Game;
using Xunit;

namespace Skarrow.Tests.progress;

/// <summary>One currency's ledger on one device ("u" unless a case names another id), as pure values.</summary>
public sealed class LedgerTests
{
    [Theory]
    // local, list, device → local and list after the fold.
    [InlineData(5, "", "u", "u:5")]
    [InlineData(0, "", "u", "")]
    // An empty map is written too: nothing stale stays behind.
    [InlineData(0, "junk", "u", "")]
    // A device's entry that sums to 0 stays as 0: the cloud copy must not carry the spent 5 elsewhere.
    [InlineData(-5, "u:5", "u", "u:0")]
    // Sorted first, the 0 of device a kept, then c updated in its place.
    [InlineData(4, "b:3,a:0,c:2", "c", "a:0,b:3,c:6")]
    // The whole entry text is compared: '1' comes before ':'.
    [InlineData(0, "ab:3,ab1:5", "u", "ab1:5,ab:3")]
    // A new device goes after the sorted entries; the next fold sorts it in.
    [InlineData(2, "x:1", "a", "x:1,a:2")]
    [InlineData(0, "x:1,a:2", "a", "a:2,x:1")]
    [InlineData(-3, "u:-4", "u", "u:-7")]
    public void FoldMovesTheLocalAmountIntoThisDevicesEntry(int local, string list, string device, string expected)
    {
        var ledger = new Ledger(local, list);
        Ledger folded = ledger.fold(device);
        Assert.Equal(new Ledger(0, expected), folded);
        Assert.Equal(ledger.balance, folded.balance);
    }

    [Fact]
    public void FoldKeepsTheLastAmountOfAnIdUnlessItIsZeroAndDropsTextsThatAreNoEntry() =>
        Assert.Equal(new Ledger(0, "d:7"), new Ledger(0, "d:4,d:0,d:7,junk").fold("u"));

    [Theory]
    [InlineData(5, "", 5)]
    [InlineData(5, "a:1,b:-2", 4)]
    [InlineData(0, "a,b:x,c:7,d:", 7)]
    [InlineData(1, "a:0x10", 17)]
    [InlineData(0, "a:2147483647,b:1", -2147483648)]
    public void BalanceIsTheLocalAmountPlusEveryEntry(int local, string list, int balance) =>
        Assert.Equal(balance, new Ledger(local, list).balance);

    [Theory]
    // local, list, amount → local and list after spending.
    [InlineData(10, "", 4, 6, "")]
    // Over-spending stops at exactly 0 and folds.
    [InlineData(3, "", 5, 0, "")]
    [InlineData(0, "other:3", 5, 0, "other:3,u:-3")]
    [InlineData(0, "u:5", 5, -5, "u:5")]
    public void SubTakesTheAmountAndNeverLeavesTheBalanceBelowZero(int local, string list, int amount, int localAfter, string listAfter)
    {
        Ledger spent = new Ledger(local, list).sub(amount, "u");
        Assert.Equal(new Ledger(localAfter, listAfter), spent);
        Assert.True(spent.balance >= 0);
    }

    [Theory]
    // This device's own entry comes from this save, the others from the copy.
    [InlineData(0, "me:10,x:5", "x:7,y:1,me:99", "x:7,y:1,me:10", 18)]
    // The local amount is folded in first; devices the copy does not know stay.
    [InlineData(3, "z:4", "x:2", "x:2,z:4,me:3", 9)]
    // Another device's negative entry (it spent cash this device earned) counts against the balance.
    [InlineData(0, "me:20", "x:-15,y:10", "x:-15,y:10,me:20", 15)]
    // A device that spent everything reaches this one as spent.
    [InlineData(0, "x:100,me:50", "x:0", "x:0,me:50", 50)]
    // Both devices spent the same cash: the debt stays until earnings pay it, no cash is made up.
    [InlineData(0, "me:-10", "x:5", "x:5,me:-10", -5)]
    // A copy without a list takes nothing away.
    [InlineData(0, "me:7,x:1", null, "me:7,x:1", 8)]
    public void MergeTakesOtherDevicesEntriesFromTheCopy(int local, string list, string? copy, string expected, int balance)
    {
        Ledger merged = new Ledger(local, list).merge(copy, "me");
        Assert.Equal(new Ledger(0, expected), merged);
        Assert.Equal(balance, merged.balance);
    }
}
