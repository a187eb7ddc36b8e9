/*
 * Pins down how events reach listeners: in which order, how far up the display tree, and what
 * happens when listeners stop, change, nest or fail during a dispatch. Most tests register Probe
 * listeners that write labels into a shared log, dispatch one event and compare the log with the
 * expected order. Others look at what the event itself holds afterwards, at the static dispatch
 * depth, or at the bytes allocated.
 */
using System;
using System.Collections.Generic;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.events;

public class EventDispatcherTests
{
    private const string Ping = "ping";

    /// <summary>A listener with an identity of its own that writes its label into a shared log.</summary>
    private sealed class Probe(string label, List<string> log)
    {
        /// <summary>
        /// Every mention of probe.On makes a new delegate, but delegates with the same object and
        /// method are equal. One probe therefore counts as one listener, and two probes as two,
        /// even with equal labels.
        /// </summary>
        public void On(Event e) => log.Add(label);
    }

    [Theory]
    [InlineData(new[] { 0, 5, 0, 5 }, "5a 5b 0a 0b")]
    [InlineData(new[] { 1, 2, 3 }, "3a 2a 1a")]
    [InlineData(new[] { -1, 0, -1, 0 }, "0a 0b -1a -1b")]
    [InlineData(new[] { 0, 0, 0 }, "0a 0b 0c")]
    public void ListenersRunByPriorityThenByAddOrder(int[] priorities, string expected)
    {
        var log = new List<string>();
        var d = new EventDispatcher();
        var seen = new Dictionary<int, int>();
        foreach (int p in priorities)
        {
            // The label is the priority plus a letter counting the adds at that priority.
            // Priorities 0, 5, 0, 5 give 0a, 5a, 0b, 5b, which run as 5a 5b 0a 0b: higher priority
            // first, then earlier add.
            seen[p] = seen.GetValueOrDefault(p) + 1;
            string label = p + ((char)('a' + seen[p] - 1)).ToString();
            d.addEventListener<Event>(Ping, new Probe(label, log).On, false, p);
        }

        d.dispatchEvent(new Event(Ping));

        Assert.Equal(expected, string.Join(" ", log));
    }

    [Fact]
    public void AddingTheSameFunctionAgainKeepsItsPlaceAndPriority()
    {
        var log = new List<string>();
        var d = new EventDispatcher();
        var a = new Probe("a", log);
        d.addEventListener<Event>(Ping, a.On, false, 0);
        d.addEventListener<Event>(Ping, new Probe("b", log).On, false, 5);
        // This repeated add is ignored. If it raised the priority to 10, a would run before b; if
        // it added a second entry, a would be logged twice.
        d.addEventListener<Event>(Ping, a.On, false, 10);

        d.dispatchEvent(new Event(Ping));

        Assert.Equal(new[] { "b", "a" }, log);
    }

    [Fact]
    public void ARemoveWithAFreshDelegateOfTheSameMethodAndObjectRemovesTheListener()
    {
        var log = new List<string>();
        var d = new EventDispatcher();
        var a = new Probe("a", log);
        d.addEventListener<Event>(Ping, a.On);
        d.addEventListener<Event>(Ping, new Probe("b", log).On);

        // The match is by object and method, not by delegate reference, so callers need not keep
        // the delegate they added.
        d.removeEventListener<Event>(Ping, new Action<Event>(a.On));
        d.dispatchEvent(new Event(Ping));

        Assert.Equal(new[] { "b" }, log);
    }

    [Fact]
    public void RemovingWhatIsNotThereDoesNothingAndTheLastRemovalClearsHasEventListener()
    {
        var log = new List<string>();
        var never = new EventDispatcher();
        // Removing from a dispatcher that never had a listener, or removing null, must not throw.
        never.removeEventListener<Event>(Ping, new Probe("x", log).On);
        never.removeEventListener<Event>(Ping, null);
        Assert.False(never.hasEventListener(Ping));

        var d = new EventDispatcher();
        var a = new Probe("a", log);
        d.addEventListener<Event>(Ping, a.On);
        d.removeEventListener<Event>("other", a.On);
        // Same method but another object, so this does not match a; nor does the removal under
        // another type above it.
        d.removeEventListener<Event>(Ping, new Probe("stranger", log).On);
        Assert.True(d.hasEventListener(Ping));

        d.removeEventListener<Event>(Ping, a.On);
        Assert.False(d.hasEventListener(Ping));
        d.dispatchEvent(new Event(Ping));
        Assert.Empty(log);
    }

    [Fact]
    public void ANullListenerIsIgnored()
    {
        var d = new EventDispatcher();
        d.addEventListener<Event>(Ping, null);
        // The null add must leave no entry, or the type would be reported as listened to and a
        // dispatch would have nothing to call.
        Assert.False(d.hasEventListener(Ping));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StoppingInTheFirstOfThreeListenersEndsTheDispatchAndTheBubbling(bool bubbles)
    {
        var log = new List<string>();
        var parent = new Sprite();
        var child = new Sprite();
        parent.addChild(child);
        parent.addEventListener<Event>(Ping, new Probe("parent", log).On);
        child.addEventListener<Event>(Ping, e =>
        {
            log.Add("first");
            // Stopping ends the remaining listeners on the same object as well as the climb to the
            // parent. In the case without bubbling the parent would stay silent anyway, so there
            // only second and third are put to the test.
            e.stopPropagation();
        });
        child.addEventListener<Event>(Ping, new Probe("second", log).On);
        child.addEventListener<Event>(Ping, new Probe("third", log).On);

        child.dispatchEvent(new Event(Ping, bubbles));

        Assert.Equal(new[] { "first" }, log);
    }

    [Fact]
    public void ANonBubblingEventStaysWithItsTarget()
    {
        var log = new List<string>();
        var parent = new Sprite();
        var child = new Sprite();
        parent.addChild(child);
        parent.addEventListener<Event>(Ping, new Probe("parent", log).On);
        child.addEventListener<Event>(Ping, new Probe("child", log).On);

        child.dispatchEvent(new Event(Ping, bubbles: false));

        // The parent listens to the same type but is not reached, because the event does not
        // bubble.
        Assert.Equal(new[] { "child" }, log);
    }

    [Fact]
    public void ABubblingEventClimbsToTheStageKeepingItsTarget()
    {
        var stage = new Stage(800, 480);
        var grand = new Sprite { name = "grand" };
        var parent = new Sprite { name = "parent" };
        var child = new Sprite { name = "child" };
        stage.addChild(grand);
        grand.addChild(parent);
        parent.addChild(child);
        stage.name = "stage";
        var seen = new List<(string current, object? target)>();
        // The same event object travels up and its currentTarget changes at each level, so the
        // listener has to note the name while it runs. The target stays the child throughout.
        foreach (DisplayObject o in new DisplayObject[] { stage, grand, parent, child })
            o.addEventListener<Event>(Ping, e => seen.Add((((DisplayObject)e.currentTarget!).name, e.target)));

        child.dispatchEvent(new Event(Ping, bubbles: true));

        Assert.Equal(new[] { "child", "parent", "grand", "stage" }, seen.ConvertAll(s => s.current));
        Assert.All(seen, s => Assert.Same(child, s.target));
    }

    [Fact]
    public void AnEventSentAgainKeepsItsFirstTargetAndStaysStopped()
    {
        var log = new List<string>();
        var first = new EventDispatcher();
        first.addEventListener<Event>(Ping, e => e.stopImmediatePropagation());
        var second = new EventDispatcher();
        second.addEventListener<Event>(Ping, new Probe("a", log).On);
        second.addEventListener<Event>(Ping, new Probe("b", log).On);
        var ping = new Event(Ping);

        first.dispatchEvent(ping);
        second.dispatchEvent(ping);

        // The first dispatch sets the target and the second keeps it, while currentTarget follows
        // the latest dispatcher. The stop flag also survives, and it is looked at after a listener
        // has run: a is still called, b is not.
        Assert.Same(first, ping.target);
        Assert.Same(second, ping.currentTarget);
        Assert.Equal(new[] { "a" }, log);
    }

    [Fact]
    public void ListenersChangedDuringADispatchTakeEffectFromTheNextOne()
    {
        var log = new List<string>();
        var d = new EventDispatcher();
        var late = new Probe("late", log);
        var added = new Probe("added", log);
        d.addEventListener<Event>(Ping, e =>
        {
            log.Add("first");
            // A dispatch works on the listeners it started with, so late still runs this time and
            // added does not.
            d.removeEventListener<Event>(Ping, late.On);
            d.addEventListener<Event>(Ping, added.On);
        });
        d.addEventListener<Event>(Ping, late.On);

        d.dispatchEvent(new Event(Ping));
        Assert.Equal(new[] { "first", "late" }, log);

        log.Clear();
        // The first listener repeats its changes in this round: late is already gone and added is
        // already there, so both calls do nothing.
        d.dispatchEvent(new Event(Ping));
        Assert.Equal(new[] { "first", "added" }, log);
    }

    [Fact]
    public void ANestedDispatchDoesNotDisturbTheOuterOne()
    {
        var log = new List<string>();
        var d = new EventDispatcher();
        d.addEventListener<Event>(Ping, e =>
        {
            log.Add("outer1");
            // The inner dispatch runs to its end inside outer1, so both inner listeners are logged
            // before outer2. The depth must be back at 0 once both dispatches have returned.
            d.dispatchEvent(new Event("pong"));
        });
        d.addEventListener<Event>(Ping, new Probe("outer2", log).On);
        d.addEventListener<Event>("pong", new Probe("inner1", log).On);
        d.addEventListener<Event>("pong", new Probe("inner2", log).On);

        d.dispatchEvent(new Event(Ping));

        Assert.Equal(new[] { "outer1", "inner1", "inner2", "outer2" }, log);
        Assert.Equal(0, EventDispatcher._dispatchDepth);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AListenerForAnotherEventClassFailsAndTheDepthIsRestored(int listeners)
    {
        var d = new EventDispatcher();
        // Adds listeners - 1 harmless listeners first: none for 1, two for 3. The mismatched one
        // is thus tried both alone and as the last of several.
        for (int i = 1; i < listeners; i++) d.addEventListener<Event>(Ping, _ => { });
        d.addEventListener<MouseEvent>(Ping, _ => { });
        var outer = new EventDispatcher();
        outer.addEventListener<Event>(Ping, _ => { });
        // The failing dispatch is nested in another, so the exception passes through two levels,
        // and each has to restore its share of the depth.
        outer.addEventListener<Event>(Ping, _ => d.dispatchEvent(new Event(Ping)));

        Assert.Throws<InvalidCastException>(() => outer.dispatchEvent(new Event(Ping)));
        Assert.Equal(0, EventDispatcher._dispatchDepth);
    }

    [Fact]
    public void ListenersOfABaseClassReceiveSubclassEvents()
    {
        var d = new EventDispatcher();
        MouseEvent? got = null;
        Event? asBase = null;
        // Both listeners get the very same object: one asks for the exact class, the other for its
        // base class, and neither gets a copy.
        d.addEventListener<MouseEvent>(MouseEvent.CLICK, e => got = e);
        d.addEventListener<Event>(MouseEvent.CLICK, e => asBase = e);
        var click = new MouseEvent(MouseEvent.CLICK, true, false, 3, 4);

        d.dispatchEvent(click);

        Assert.Same(click, got);
        Assert.Same(click, asBase);
        Assert.Equal((3.0, 4.0), (got!.localX, got.localY));
    }

    [Fact]
    public void DispatchAllocatesNothingOnceWarm()
    {
        var stage = new Stage(800, 480);
        var parent = new Sprite();
        var child = new Sprite();
        stage.addChild(parent);
        parent.addChild(child);
        int calls = 0;
        var pong = new Event("pong");
        // The delegates and events are created up front, so that only the dispatch itself could
        // allocate during the measured rounds.
        Action<Event> count = _ => calls++;
        Action<Event> nest = _ => parent.dispatchEvent(pong);
        child.addEventListener(Ping, count);
        child.addEventListener(Ping, nest);
        child.addEventListener(Ping, new Action<Event>(_ => calls++));
        parent.addEventListener(Ping, count);
        parent.addEventListener("pong", count);
        parent.addEventListener("pong", new Action<Event>(_ => calls++));
        stage.addEventListener(Ping, count);
        var ping = new Event(Ping, bubbles: true);

        void Round()
        {
            // An event keeps its first target and its stop flag across dispatches, so reused
            // events are put back to their starting state before each round.
            ping.target = null;
            ping._stopped = false;
            pong.target = null;
            child.dispatchEvent(ping);
        }

        // One unmeasured round takes any one-time allocations out of the count.
        Round();
        // Counts this thread's allocations only, so tests running on other threads do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Round();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Each round makes 6 calls: two on the child, two on the parent for the nested pong, and
        // one each on parent and stage as ping bubbles. The warm-up makes it 101 rounds.
        Assert.Equal(101 * 6, calls);
    }

    [Fact]
    public void CloneIsAPlainEventWithTheSameTypeAndFlags()
    {
        var original = new MouseEvent(MouseEvent.CLICK, true, true, 1, 2);
        new EventDispatcher().dispatchEvent(original);
        // Stopped before cloning, so a clone that copied the flag would fail the last check.
        original.stopPropagation();

        Event copy = original.clone();

        // GetType is compared exactly, so a MouseEvent would fail here: the clone keeps type and
        // flags but not the subclass.
        Assert.Equal(typeof(Event), copy.GetType());
        Assert.Equal((MouseEvent.CLICK, true, true), (copy.type, copy.bubbles, copy.cancelable));
        Assert.Null(copy.target);
        Assert.Null(copy.currentTarget);
        Assert.False(copy._stopped);
    }

    [Fact]
    public void KeyboardEventTakesTheCharacterCodeBeforeTheKeyCode()
    {
        // Both codes are plain numbers, so swapped arguments would still compile; two different
        // values reveal a swap.
        var key = new KeyboardEvent(KeyboardEvent.KEY_DOWN, false, false, 97, 65);
        Assert.Equal((97, 65), (key.charCode, key.keyCode));
    }
}
