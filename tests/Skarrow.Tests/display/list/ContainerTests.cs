/*
 * Checks the child list of display containers and the tree it forms: adding, moving, removing,
 * swapping and finding children, and the parent, stage and root links. Most tests build small
 * trees of named sprites and compare the names in index order. Others attach listeners before a
 * tree joins or leaves a Stage and log who is told, and in what order.
 */
using System;
using System.Collections.Generic;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.list;

public class ContainerTests
{
    private static Sprite Named(string name) => new Sprite { name = name };

    /// <summary>
    /// Joins the child names by index with spaces, so one string shows both membership and order;
    /// an empty container gives an empty string.
    /// </summary>
    private static string Order(DisplayObjectContainer c)
    {
        var names = new List<string>();
        for (int i = 0; i < c.numChildren; i++) names.Add(c.getChildAt(i)!.name);
        return string.Join(" ", names);
    }

    private static Sprite WithChildren(params string[] names)
    {
        var c = new Sprite();
        foreach (string n in names) c.addChild(Named(n));
        return c;
    }

    /// <summary>
    /// An index past the end appends and a negative one inserts at the front; neither throws. The
    /// added child is returned.
    /// </summary>
    [Theory]
    [InlineData(99, "a b new")]
    [InlineData(2, "a b new")]
    [InlineData(1, "a new b")]
    [InlineData(0, "new a b")]
    [InlineData(-5, "new a b")]
    public void AddChildAtClampsTheIndex(int index, string expected)
    {
        Sprite c = WithChildren("a", "b");
        Sprite added = Named("new");

        Assert.Same(added, c.addChildAt(added, index));

        Assert.Equal(expected, Order(c));
        Assert.Same(c, added.parent);
    }

    /// <summary>
    /// Adding a child its container already has takes it out and puts it at the end. The event is
    /// sent even though this container is not on a stage, so a listener cannot take it as proof
    /// that the object was on one.
    /// </summary>
    [Fact]
    public void AddingAChildAgainMovesItAndSendsItRemovedFromStage()
    {
        Sprite c = WithChildren("first", "second");
        DisplayObject first = c.getChildAt(0)!;
        int removed = 0;
        first.addEventListener<Event>(Event.REMOVED_FROM_STAGE, _ => removed++);

        c.addChild(first);

        Assert.Equal("second first", Order(c));
        Assert.Equal(1, removed);
    }

    [Fact]
    public void AddingToAnotherContainerTakesTheChildFromItsOldParent()
    {
        Sprite from = WithChildren("a", "b");
        Sprite to = WithChildren("x");

        to.addChildAt(from.getChildAt(0)!, 0);

        Assert.Equal("b", Order(from));
        Assert.Equal("a x", Order(to));
    }

    /// <summary>
    /// The order is depth first: a parent comes before its children, and the whole branch of the
    /// first child before the second child.
    /// </summary>
    [Fact]
    public void AddingASubtreeToTheStageReachesEveryObjectParentFirst()
    {
        var stage = new Stage(800, 480);
        var log = new List<string>();
        Sprite container = Named("container");
        Sprite first = Named("first");
        Sprite grandchild = Named("grandchild");
        Sprite second = Named("second");
        first.addChild(grandchild);
        container.addChild(first);
        container.addChild(second);
        foreach (Sprite s in new[] { container, first, grandchild, second })
            s.addEventListener<Event>(Event.ADDED_TO_STAGE, e => log.Add(((DisplayObject)e.target!).name));

        // Joining a parent that is not on a stage sends nothing. The later stage.addChild moves
        // the container out of this parent, and only then are the events sent.
        var offStage = new Sprite();
        offStage.addChild(container);
        Assert.Empty(log);

        stage.addChild(container);
        Assert.Equal(new[] { "container", "first", "grandchild", "second" }, log);
    }

    [Fact]
    public void AListenerThatRearrangesChildrenDoesNotChangeTheAddedToStageWalk()
    {
        var stage = new Stage(800, 480);
        Sprite container = WithChildren("a", "b");
        DisplayObject a = container.getChildAt(0)!, b = container.getChildAt(1)!;
        var log = new List<string>();
        a.addEventListener<Event>(Event.ADDED_TO_STAGE, _ =>
        {
            log.Add("a");
            // The walk has settled whom to tell before it runs the listeners, so b still gets its
            // event although it has just left the container. An ADDED_TO_STAGE listener can
            // therefore run on an object that is no longer on the stage.
            container.removeChild(b);
        });
        b.addEventListener<Event>(Event.ADDED_TO_STAGE, _ => log.Add("b"));

        stage.addChild(container);

        Assert.Equal(new[] { "a", "b" }, log);
    }

    /// <summary>
    /// Adding tells the whole subtree, but removing tells just the object that was taken out. A
    /// descendant that has to clean up cannot rely on getting this event itself.
    /// </summary>
    [Fact]
    public void RemovedFromStageGoesToTheRemovedObjectOnly()
    {
        var stage = new Stage(800, 480);
        Sprite child = WithChildren("grandchild");
        stage.addChild(child);
        var log = new List<string>();
        child.addEventListener<Event>(Event.REMOVED_FROM_STAGE, _ => log.Add("child"));
        child.getChildAt(0)!.addEventListener<Event>(Event.REMOVED_FROM_STAGE, _ => log.Add("grandchild"));

        Assert.Same(child, stage.removeChild(child));

        Assert.Equal(new[] { "child" }, log);
        Assert.Null(child.parent);
        Assert.Null(child.stage);
    }

    [Fact]
    public void RemovingSomethingThatIsNotAChildLeavesItAlone()
    {
        Sprite c = WithChildren("a");
        Sprite elsewhere = WithChildren("b");
        DisplayObject b = elsewhere.getChildAt(0)!;

        // The argument is returned even when nothing was removed, so the result does not tell
        // whether it was a child. Indices out of range give null and do not throw.
        Assert.Same(b, c.removeChild(b));
        Assert.Null(c.removeChild(null));
        Assert.Null(c.removeChildAt(1));
        Assert.Null(c.removeChildAt(-1));
        Assert.Null(c.getChildAt(5));
        Assert.Same(elsewhere, b.parent);
        Assert.Equal("a", Order(c));
    }

    /// <summary>
    /// The end index is included: 1 to 2 removes b and c. An end past the last child is cut back,
    /// and an end before the begin removes nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "a d")]
    [InlineData(0, 99, "")]
    [InlineData(2, 0, "a b c d")]
    public void RemoveChildrenTakesARangeOfIndices(int begin, int end, string expected)
    {
        Sprite c = WithChildren("a", "b", "c", "d");
        c.removeChildren(begin, end);
        Assert.Equal(expected, Order(c));
    }

    /// <summary>
    /// Names need not be unique; the lowest index wins. The comparison respects case, and
    /// grandchildren are not searched.
    /// </summary>
    [Fact]
    public void GetChildByNameFindsTheFirstDirectChildOnly()
    {
        Sprite c = WithChildren("twin", "twin", "other");
        ((Sprite)c.getChildAt(2)!).addChild(Named("deep"));

        Assert.Same(c.getChildAt(0), c.getChildByName("twin"));
        Assert.Null(c.getChildByName("deep"));
        Assert.Null(c.getChildByName("TWIN"));
    }

    /// <summary>
    /// The child is taken out before it is put back, so the index refers to the final order: moving
    /// a from 0 to 2 leaves b and c in front of it. Indices outside the list go to the nearest end.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "b c a")]
    [InlineData(0, 99, "b c a")]
    [InlineData(2, -3, "c a b")]
    [InlineData(1, 1, "a b c")]
    public void SetChildIndexReinsertsWithinTheList(int from, int to, string expected)
    {
        Sprite c = WithChildren("a", "b", "c");
        c.setChildIndex(c.getChildAt(from)!, to);
        Assert.Equal(expected, Order(c));
    }

    [Fact]
    public void SwappingChildren()
    {
        Sprite c = WithChildren("a", "b", "c");
        c.swapChildren(c.getChildAt(0)!, c.getChildAt(2)!);
        Assert.Equal("c b a", Order(c));
        // Swapping with a sprite that is not a child changes nothing and does not throw, unlike
        // swapChildrenAt with a bad index below.
        c.swapChildren(c.getChildAt(0)!, new Sprite());
        Assert.Equal("c b a", Order(c));
        c.swapChildrenAt(0, 1);
        Assert.Equal("b c a", Order(c));
        Assert.Throws<ArgumentOutOfRangeException>(() => c.swapChildrenAt(0, 3));
        // The failed swap left the order b c a as it was, so a is still at index 2.
        Assert.Equal(2, c.getChildIndex(c.getChildByName("a")!));
        Assert.Equal(-1, c.getChildIndex(new Sprite()));
    }

    /// <summary>
    /// A container counts as containing itself. The search goes downwards only, so a child does not
    /// contain its parent, and null gives false.
    /// </summary>
    [Fact]
    public void ContainsCoversItselfAndAllDescendants()
    {
        Sprite c = WithChildren("a");
        var grandchild = new Shape();
        ((Sprite)c.getChildAt(0)!).addChild(grandchild);

        Assert.True(c.contains(c));
        Assert.True(c.contains(grandchild));
        Assert.False(c.contains(new Shape()));
        Assert.False(c.contains(null));
        Assert.False(((Sprite)c.getChildAt(0)!).contains(c));
    }

    /// <summary>
    /// Putting top under middle would close a loop, and a walk along the parent links would not
    /// end. The refusal must come before the links change, which the last two checks confirm.
    /// </summary>
    [Fact]
    public void AContainerCannotBePutInsideItselfAndNullIsRefused()
    {
        var top = new Sprite();
        var middle = new Sprite();
        top.addChild(middle);

        Assert.Throws<ArgumentException>(() => middle.addChild(top));
        Assert.Throws<ArgumentException>(() => top.addChild(top));
        Assert.Throws<ArgumentNullException>(() => top.addChild(null!));
        Assert.Same(top, middle.parent);
        Assert.Null(top.parent);
    }

    /// <summary>
    /// Both values depend on the present chain of parents. Off stage the root is the topmost
    /// object; on stage it is the stage's direct child, so attaching top leaves the leaf's root as
    /// it was. The stage is its own root and stage.
    /// </summary>
    [Fact]
    public void StageAndRootFollowTheParentChain()
    {
        var stage = new Stage(800, 480);
        var top = new Sprite();
        var inner = new Sprite();
        var leaf = new Shape();
        top.addChild(inner);
        inner.addChild(leaf);

        Assert.Null(leaf.stage);
        Assert.Same(top, leaf.root);

        stage.addChild(top);
        Assert.Same(stage, leaf.stage);
        Assert.Same(top, leaf.root);
        Assert.Same(top, top.root);
        Assert.Same(stage, stage.root);
        Assert.Same(stage, stage.stage);
    }
}
