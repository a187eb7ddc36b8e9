/*
 * Runs KesGame frame passes by hand and reads the order of events from a shared log. started()
 * makes a game whose timer and screen both write to that log, and passes() advances the display
 * clock by 1/60 s before each pass. The harness asks its step plan how many steps the time scale
 * and draw rate allow, hands that to runPass, and draws only if runPass reports a step. The other
 * tests call runPass directly, switch screens or put the game on a stage.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.framework.game;

/// <summary>The enter-frame pass: time scale, loading hold, double steps, drawing and the screen switch.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesGameFrameTests : IDisposable
{
    readonly KesGameHarness _h = new();
    readonly List<string> _log = new();

    public void Dispose() => _h.Dispose();

    /// <summary>A started game whose timers write "timer" and the first-update flag on every timer update.</summary>
    KesGame started(int drawFramerate = 60)
    {
        KesGame game = _h.make(() => new LoggingKesState(_log), drawFramerate);
        game.start();
        var timer = new GkTimer { persistent = true };
        // With no delay and loops 0 the timer fires on each timer update without end, so one line
        // stands for one update. The log is cleared afterwards to drop the screen's creation.
        timer.start(0, _ => _log.Add("timer " + KesRegistry.firstUpdate), loops: 0);
        _log.Clear();
        return game;
    }

    void passes(KesGame game, int count)
    {
        for (int i = 0; i < count; i++)
        {
            _h.clock.elapsedSeconds += 1.0 / 60;
            _h.pass(game);
        }
    }

    static readonly string[] OnePass = { "timer True", "screen.update True", "screen.draw" };

    [Fact]
    public void HalfTimeScaleRunsEverySecondPassAndZeroRunsNone()
    {
        KesGame game = started();
        game.timeScale = 0.5;
        passes(game, 4);
        // At 0.5 four passes add up to two whole steps.
        Assert.Equal([.. OnePass, .. OnePass], _log);

        _log.Clear();
        game.timeScale = 0;
        passes(game, 5);
        Assert.Empty(_log);

        // A scale above 1 gains nothing: two passes still give two steps, not six.
        game.timeScale = 3;
        passes(game, 2);
        Assert.Equal([.. OnePass, .. OnePass], _log);
    }

    [Fact]
    public void WhileAScreenIsBeingBuiltTimersRunButNothingStepsOrDraws()
    {
        KesGame game = started();
        KesRegistry.loading = 1;
        passes(game, 2);
        // Timers advance during loading, but the pass reports no step, so the harness does not
        // draw either.
        Assert.Equal(new[] { "timer True", "timer True" }, _log);

        _log.Clear();
        KesRegistry.loading = 0;
        passes(game, 1);
        Assert.Equal(OnePass, _log);
    }

    /// <summary>
    /// The order matters: the timers of both steps run before the first screen update. The
    /// first-update flag goes true then false for the timers and again for the screen, so code that
    /// must run once per pass can test it.
    /// </summary>
    [Fact]
    public void BelowFortyDrawsASecondEveryPassUpdatesTimersAndStepsTwiceThenDrawsOnce()
    {
        KesGame game = started(drawFramerate: 30);
        passes(game, 1);
        Assert.Equal(new[] { "timer True", "timer False", "screen.update True", "screen.update False", "screen.draw" }, _log);
    }

    /// <summary>
    /// The argument is the number of steps to run. Of the three calls only the first may update the
    /// screen: the second asks for none and the third meets a screen that is loading.
    /// </summary>
    [Fact]
    public void APassDrawsNothingItselfAndSaysWhetherItStepped()
    {
        KesGame game = started();
        Assert.True(game.runPass(1));
        Assert.False(game.runPass(0));
        KesRegistry.loading = 1;
        Assert.False(game.runPass(1));
        Assert.DoesNotContain("screen.draw", _log);
        Assert.Equal(1, _log.Count(line => line.StartsWith("screen.update", StringComparison.Ordinal)));
    }

    [Fact]
    public void EachPassRecordsTheDisplayClockAsTheGameTick()
    {
        KesGame game = started();
        // The first pass sets the base for the second: 2.52 s becomes tick 2520, and 2520 - 2500
        // gives 20 ms elapsed.
        _h.clock.elapsedSeconds = 2.5;
        _h.pass(game);
        _h.clock.elapsedSeconds = 2.52;
        _h.pass(game);
        Assert.Equal((2520, 2520, 20), (game.ticks, game.total, game.elapsedMS));
    }

    [Fact]
    public void TheScreenSwitchClearsTheCacheAppliesThePendingSizeSwapsScreensAndThenUnloads()
    {
        KesGame game = _h.make(() => new LoggingKesState(_log, "intro"));
        game.start();
        _h.calls.Clear();
        _log.Clear();
        var order = new List<string>();
        _h.services.clearBitmapCache = () => order.Add("clearBitmapCache");
        _h.services.applyPendingSize = () => order.Add("applyPendingSize");
        // Copies the log at the moment of the call, which shows that the old screen is already
        // destroyed and the new one created, but not yet updated. Unloading sooner would find the
        // old screen still alive.
        _h.services.unloadUnused = () => order.Add("unloadUnused " + string.Join(",", _log));

        Gk.switchState(new LoggingKesState(_log, "garage"));
        passes(game, 1);

        Assert.Equal(new[] { "clearBitmapCache", "applyPendingSize", "unloadUnused intro.destroy,garage.create" }, order);
        Assert.IsType<LoggingKesState>(KesRegistry.state);
        Assert.Equal("garage", ((LoggingKesState)KesRegistry.state!).name);
    }

    [Fact]
    public void OnTheStageTheFirstScreenStartsAndTheStageFocusNoticesReachTheGame()
    {
        var stage = new Stage(800, 400) { color = 0x336699 };
        Lib.stage = stage;
        try
        {
            KesGame game = _h.make(() => new LoggingKesState(_log));
            // The game takes the stage colour and adds full alpha. 0xFF336699 does not fit a
            // positive int, hence the unchecked cast.
            Assert.Equal(unchecked((int)0xFF336699), game.opaqueBackground);
            Assert.Empty(_log);

            stage.addChild(game);
            // Making the game does not create its screen; joining the stage does, with no call to
            // start.
            Assert.Equal(new[] { "screen.create" }, _log);

            // The host runs the game's passes; the stage's enter-frame is not the game's.
            Assert.False(stage.hasEventListener(Event.ENTER_FRAME));
            stage.dispatchEvent(new Event(Event.DEACTIVATE));
            Assert.True(game.lostFocus);
            stage.dispatchEvent(new Event(Event.ACTIVATE));
            Assert.False(game.lostFocus);
        }
        finally
        {
            // The stage is global and the harness's Dispose does not reset it, so it would
            // otherwise leak into later tests.
            Lib.stage = null;
        }
    }
}
