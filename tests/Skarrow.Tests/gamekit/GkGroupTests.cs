/*
 * Checks how a group passes update, draw, kill and revive on to its members, and how it manages
 * its slots. Members that log their calls show who was reached, and the members list and length
 * show the slots. A removed member leaves a null slot unless the caller asks for a splice.
 */
using System.Collections.Generic;
using gamekit;
using Xunit;

namespace Skarrow.Tests.gamekit;

[Collection(GamekitCollection.Name)]
public class GkGroupTests
{
    [Fact]
    public void GroupSkipsDeadAndInactiveMembers()
    {
        var log = new List<string>();
        var group = new GkGroup();
        group.add(new LoggingObject(log, "live"));
        // add returns the member it was given, so its flags can be set in the same statement.
        group.add(new LoggingObject(log, "dead")).kill();
        group.add(new LoggingObject(log, "inactive")).active = false;
        group.add(new LoggingObject(log, "hidden")).visible = false;

        group.update();
        group.draw();

        // An inactive member is still drawn and a hidden one still updated; the killed one gets
        // neither call.
        Assert.Equal(new[] { "live.update", "hidden.update", "live.draw", "inactive.draw" }, log);
    }

    [Fact]
    public void RemovingClearsTheSlotAndTheNextAddFillsIt()
    {
        var group = new GkTypedGroup<GkObject>();
        GkObject a = group.add(new GkObject()), b = group.add(new GkObject()), c = group.add(new GkObject());

        group.remove(b);
        Assert.Equal(3, group.length);
        Assert.Null(group.members[1]);

        var d = group.add(new GkObject());
        Assert.Same(d, group.members[1]);
        // Adding a member the group already has returns it and takes no second slot.
        Assert.Same(a, group.add(a));
        Assert.Equal(3, group.length);

        // With splice the slot itself goes and the later members move down, so length would now be
        // 2.
        group.remove(a, splice: true);
        Assert.Equal(new GkObject?[] { d, c }, group.members);
    }

    [Fact]
    public void FullGroupTakesNoMoreAndShrinkingDestroysTheRest()
    {
        var log = new List<string>();
        var group = new GkGroup(maxSize: 2);
        group.add(new LoggingObject(log, "a"));
        group.add(new LoggingObject(log, "b"));
        group.add(new LoggingObject(log, "c"));
        Assert.Equal(2, group.length);

        // Shrinking cuts from the end and destroys what it cuts. The refused "c" never appears in
        // the log, as the group never owned it.
        group.maxSize = 1;
        Assert.Equal(1, group.length);
        Assert.Equal(new[] { "b.destroy" }, log);
    }

    [Fact]
    public void KillAndReviveReachTheMembers()
    {
        var group = new GkGroup();
        var member = group.add(new GkObject());

        group.kill();
        Assert.False(member.exists || member.alive || group.exists);
        // A killed member counts as available, which is how a group hands out objects for reuse.
        Assert.Same(member, group.getFirstAvailable());
        Assert.Equal(0, group.countLiving());

        group.revive();
        Assert.True(member.exists && member.alive);
        Assert.Equal(1, member.reviveCount);
        Assert.Equal(1, group.countLiving());
    }
}
