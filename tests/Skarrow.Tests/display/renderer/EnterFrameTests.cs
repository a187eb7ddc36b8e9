/*
 * Runs DisplayRenderer.EnterFrame over small display trees and checks which objects hear
 * ENTER_FRAME, in what order, and what happens when listeners change the tree, stop the event or
 * throw. xUnit builds a new instance for each test, so every test starts with an empty stage and
 * an empty _heard. Listen makes an object write its name into _heard, so the list's order is the
 * order in which the pass reached the listeners.
 */
using System;
using System.Collections.Generic;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.renderer;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other, which matters to
/// code that works through static members of DisplayRenderer.
/// </summary>
[Collection(DisplayStatics.Name)]
public sealed class EnterFrameTests
{
    private readonly Stage _stage = new(1280, 720);
    private readonly List<string> _heard = new();

    [Fact]
    public void TheWholeTreeHearsInPreOrderHiddenAndTransparentObjectsIncluded()
    {
        var hidden = new Sprite { name = "hidden", visible = false };
        var inside = new Sprite { name = "inside" };
        var faded = new Shape { name = "faded", alpha = 0 };
        var last = new Sprite { name = "last" };
        hidden.addChild(inside);
        hidden.addChild(faded);
        _stage.addChild(hidden);
        _stage.addChild(last);
        _stage.name = "stage";
        foreach (DisplayObject o in new DisplayObject[] { _stage, hidden, inside, faded, last })
        {
            Listen(o);
        }

        // This object listens but has no place in the tree, so its absence from the expected names
        // shows that a listener alone is not enough to be reached.
        var offStage = new Sprite { name = "off stage" };
        Listen(offStage);

        DisplayRenderer.EnterFrame(_stage);

        Assert.Equal(new[] { "stage", "hidden", "inside", "faded", "last" }, _heard);
    }

    [Fact]
    public void ObjectsAddedDuringAPassHearTheNextOneAndObjectsRemovedStillHearThisOne()
    {
        var adder = new Sprite { name = "adder" };
        var removed = new Sprite { name = "removed" };
        var added = new Sprite { name = "added" };
        _stage.addChild(adder);
        _stage.addChild(removed);
        Listen(added);
        Listen(removed);
        adder.addEventListener<Event>(Event.ENTER_FRAME, _ =>
        {
            _heard.Add("adder");
            // The parent check lets the swap happen in the first pass only; in the second pass
            // added already has a parent and the tree stays as it is.
            if (added.parent == null)
            {
                _stage.addChild(added);
                _stage.removeChild(removed);
            }
        });

        DisplayRenderer.EnterFrame(_stage);
        Assert.Equal(new[] { "adder", "removed" }, _heard);

        _heard.Clear();
        DisplayRenderer.EnterFrame(_stage);
        Assert.Equal(new[] { "adder", "added" }, _heard);
    }

    [Fact]
    public void OneEventServesEveryListenerAndAStopAtOneObjectDoesNotStopTheNext()
    {
        var first = new Sprite { name = "first" };
        var second = new Sprite { name = "second" };
        _stage.addChild(first);
        _stage.addChild(second);
        var events = new List<Event>();
        first.addEventListener<Event>(Event.ENTER_FRAME, e =>
        {
            events.Add(e);
            Assert.Same(first, e.target);
            Assert.Same(first, e.currentTarget);
            // The same event instance goes on to second, so the stop made here must not last
            // beyond first, and target must be set anew for each object.
            e.stopImmediatePropagation();
        });
        second.addEventListener<Event>(Event.ENTER_FRAME, e =>
        {
            events.Add(e);
            Assert.Same(second, e.target);
        });

        DisplayRenderer.EnterFrame(_stage);
        DisplayRenderer.EnterFrame(_stage);

        // Two passes with two listeners give four entries, and the check below finds one instance
        // in all four, so it is kept between passes too.
        Assert.Equal(4, events.Count);
        Assert.All(events, e => Assert.Same(events[0], e));
        Assert.False(events[0].bubbles);
        Assert.Equal(Event.ENTER_FRAME, events[0].type);
    }

    [Fact]
    public void PlayingClipsAdvanceOncePerPassBeforeTheirListenersRun()
    {
        var clip = new ThreeFrameClip();
        _stage.addChild(clip);
        var frames = new List<int>();
        clip.addEventListener<Event>(Event.ENTER_FRAME, _ => frames.Add(clip.currentFrame));
        clip.play();

        for (int i = 0; i < 4; i++)
        {
            DisplayRenderer.EnterFrame(_stage);
        }

        // The clip moves on before its listener reads it: 1 to 2, 2 to 3, then from the last frame
        // back to 1, then 2.
        Assert.Equal(new[] { 2, 3, 1, 2 }, frames);
    }

    [Fact]
    public void AListenersErrorEndsThePassAndReachesTheCaller()
    {
        var failing = new Sprite { name = "failing" };
        var after = new Sprite { name = "after" };
        _stage.addChild(failing);
        _stage.addChild(after);
        failing.addEventListener<Event>(Event.ENTER_FRAME, _ => throw new InvalidOperationException("listener failed"));
        Listen(after);

        Assert.Throws<InvalidOperationException>(() => DisplayRenderer.EnterFrame(_stage));
        // The object after comes later in the walk, so an empty list shows that the pass did not
        // go on past the error.
        Assert.Empty(_heard);
    }

    private void Listen(DisplayObject o) => o.addEventListener<Event>(Event.ENTER_FRAME, _ => _heard.Add(o.name));

    private sealed class ThreeFrameClip : MovieClip
    {
        public override int totalFrames => 3;
    }
}
