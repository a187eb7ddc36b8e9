/*
 * Checks how a state opens, holds, closes and replaces a sub-state. Most tests start a game on a
 * parent that writes its calls to a shared log, then compare that log with the exact order
 * expected. openSubState, close and Gk.switchState only make a request, and the next game.step
 * carries it out, so a step must stand between each request and the check of its effect.
 */
using System.Collections.Generic;
using gamekit;
using Xunit;

namespace Skarrow.Tests.gamekit;

[Collection(GamekitCollection.Name)]
public class GkStateTests
{
    [Fact]
    public void SubStateOpensAtTheParentsNextUpdateAndHoldsTheParent()
    {
        var log = new List<string>();
        var parent = new LoggingState(log, "parent");
        parent.add(new LoggingObject(log, "member"));
        GkGame game = TestGame.start(parent);
        var overlay = new LoggingState(log, "overlay");
        log.Clear();

        parent.openSubState(overlay);
        Assert.Null(parent.subState);
        Assert.Empty(log);

        // The parent is updated before the overlay opens, so it gets one last update here, and the
        // overlay is created and updated in the same step.
        game.step();
        game.draw();
        Assert.Equal(new[] { "parent.update", "member.update", "overlay.create", "overlay.update", "parent.draw", "member.draw", "overlay.draw" }, log);

        log.Clear();
        game.step();
        Assert.Equal(new[] { "overlay.update" }, log);
    }

    [Fact]
    public void PersistentFlagsKeepTheParentUpdatingAndDrawing()
    {
        var log = new List<string>();
        var parent = new LoggingState(log, "parent") { persistentUpdate = true, persistentDraw = false };
        parent.add(new LoggingObject(log, "member"));
        GkGame game = TestGame.start(parent);
        parent.openSubState(new LoggingState(log, "overlay"));
        game.step();

        log.Clear();
        game.step();
        game.draw();

        // With persistentDraw off the parent's own draw is still called, but its member is left
        // out: there is no member.draw.
        Assert.Equal(new[] { "parent.update", "member.update", "overlay.update", "parent.draw", "overlay.draw" }, log);
    }

    [Fact]
    public void ClosingDestroysTheSubStateAtTheNextUpdate()
    {
        var log = new List<string>();
        var parent = new LoggingState(log, "parent");
        GkGame game = TestGame.start(parent);
        var overlay = new LoggingState(log, "overlay");
        parent.openSubState(overlay);
        game.step();

        log.Clear();
        overlay.close();
        Assert.Same(overlay, parent.subState);
        game.step();

        Assert.Equal(new[] { "overlay.destroy" }, log);
        Assert.Null(parent.subState);
        Assert.Null(overlay.parentState);

        // The log is not cleared in between, so only parent.update is new: the closing step itself
        // did not update the parent.
        game.step();
        Assert.Equal(new[] { "overlay.destroy", "parent.update" }, log);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    public void OpeningClearsTheInputWhenAskedAndTheParentStops(bool resetInput, bool parentKeepsUpdating, bool keyStillHeld)
    {
        var parent = new GkState { persistentUpdate = parentKeepsUpdating };
        GkGame game = TestGame.start(parent);
        Gk.input.keyDown(32);
        game.step();

        parent.openSubState(new GkSubState(), resetInput);
        game.step();

        // The held key is lost only when a reset is asked for and the parent stops: (true, false)
        // clears it, (true, true) does not.
        Assert.Equal(keyStillHeld, Gk.keys.pressed(32));
    }

    [Fact]
    public void OpeningAnotherSubStateReplacesTheOpenOneAndDestroyingTheParentEndsIt()
    {
        var log = new List<string>();
        var parent = new LoggingState(log, "parent");
        GkGame game = TestGame.start(parent);
        parent.openSubState(new LoggingState(log, "first"));
        game.step();
        parent.openSubState(new LoggingState(log, "second"));
        game.step();
        Assert.Contains("first.destroy", log);

        log.Clear();
        Gk.switchState(new GkState());
        game.step();
        // The parent logs its own destroy before its open sub-state's.
        Assert.Equal(new[] { "parent.destroy", "second.destroy" }, log);
    }
}
