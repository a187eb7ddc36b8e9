/*
 * Runs a game by hand, one step or draw at a time, and checks the order in which the state, the
 * cameras and the input are served. Logging states and cameras write to one list, so a single
 * comparison fixes the whole order of calls. The results are read back through the static Gk,
 * which the started game fills, so the classes share a test collection and do not run in parallel
 * with each other. A second class measures that steps allocate nothing once the game is warm.
 */
using System;
using System.Collections.Generic;
using gamekit;
using Xunit;

namespace Skarrow.Tests.gamekit;

[Collection(GamekitCollection.Name)]
public class GkGameTests
{
    /// <summary>
    /// Only destroy calls the base, so the update and draw overrides leave nothing but their log
    /// entry.
    /// </summary>
    sealed class LoggingCamera : GkCamera
    {
        readonly List<string> _log;

        public LoggingCamera(List<string> log) => _log = log;

        public override void update() => _log.Add("camera.update");
        public override void beginDraw() => _log.Add("camera.begin");
        public override void endDraw() => _log.Add("camera.end");
        public override void destroy()
        {
            _log.Add("camera.destroy");
            base.destroy();
        }
    }

    [Fact]
    public void StartMakesTheFirstStateAndAStepRunsItAfterTheCameras()
    {
        var log = new List<string>();
        var game = new GkGame(800, 400, () => new LoggingState(log, "intro"));
        Assert.Null(game.state);

        game.start();
        // The camera is added after start, since a change of state destroys the cameras that are
        // there.
        Gk.cameras.add(new LoggingCamera(log));
        game.step();
        game.draw();

        Assert.IsType<LoggingState>(Gk.state);
        Assert.Equal(new[] { "intro.create", "intro.update", "camera.update", "camera.begin", "intro.draw", "camera.end" }, log);
        Assert.Equal(1.0 / 60, Gk.elapsed);
        // 1000 / 60 is 16.67, and stepMS holds only the whole milliseconds, while Gk.elapsed keeps
        // the exact fraction.
        Assert.Equal(16, game.stepMS);
        Assert.Throws<InvalidOperationException>(game.start);
    }

    [Fact]
    public void SwitchHappensAtTheNextStepAndResetsInputBeforeTheOldStateGoes()
    {
        var log = new List<string>();
        GkGame game = TestGame.start(new LoggingState(log, "old"));
        Gk.cameras.add(new LoggingCamera(log));
        GkCamera defaultCamera = Gk.camera!;
        Gk.input.keyDown(40);
        game.step();
        log.Clear();

        // The switch is only requested here. The log stays empty until the next step, which
        // destroys the old state while its cameras still exist, then the cameras, and only then
        // creates the new state.
        Gk.switchState(new LoggingState(log, "new"));
        Assert.Empty(log);
        game.step();

        Assert.Equal(new[] { "old.destroy", "camera.destroy", "new.create", "new.update" }, log);
        Assert.False(Gk.keys.pressed(40));
        Assert.NotSame(defaultCamera, Gk.camera);
        Assert.Single(Gk.cameras.list);
        Assert.Equal((800, 400), (Gk.camera!.width, Gk.camera.height));
    }

    [Fact]
    public void HiddenStateIsNotDrawn()
    {
        var log = new List<string>();
        GkGame game = TestGame.start(new LoggingState(log, "s") { visible = false });
        log.Clear();

        game.draw();

        Assert.Empty(log);
    }

    [Fact]
    public void ResizeTakesEffectForTheCamerasOfTheNextState()
    {
        GkGame game = TestGame.start();
        game.resizeGame(1000, 500);
        Assert.Equal((1000, 500), (Gk.width, Gk.height));
        // The running state's camera keeps its 800 units, because only the cameras made at a
        // switch take the new size.
        Assert.Equal(800, Gk.camera!.width);

        Gk.switchState(new GkState());
        game.step();
        Assert.Equal((1000, 500), (Gk.camera!.width, Gk.camera.height));
    }

    [Fact]
    public void TicksKeepTheHostsClock()
    {
        GkGame game = TestGame.start();
        game.setTicks(1000);
        game.setTicks(1017);

        Assert.Equal((1017, 1017, 17), (game.ticks, game.total, game.elapsedMS));
    }

    /// <summary>
    /// Each row spoils one argument with a zero, so one missing check fails one row.
    /// </summary>
    [Theory]
    [InlineData(0, 400, 60, 60, 1.0)]
    [InlineData(800, 400, 0, 60, 1.0)]
    [InlineData(800, 400, 60, 0, 1.0)]
    [InlineData(800, 400, 60, 60, 0.0)]
    public void BadGameSettingsAreRefused(int width, int height, int updateRate, int drawRate, double zoom)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new GkGame(width, height, () => new GkState(), zoom, updateRate, drawRate));
    }
}

[Collection(GamekitCollection.Name)]
public class GkStepAllocationTests
{
    [Fact]
    public void RunningStepsAllocateNothing()
    {
        GkGame game = TestGame.start();
        for (int i = 0; i < 200; i++)
        {
            var obj = new GkObject(i, 0);
            obj.velocity.set(10, 5);
            obj.drag.x = 1;
            Gk.state!.add(obj);
            // Every tenth object, 20 in all, also gets a tween and a timer that fires every three
            // steps.
            if (i % 10 == 0)
            {
                GkTween.tween(obj, "angle", 360, 2, new GkTweenOptions { type = GkTweenType.PINGPONG, ease = GkEase.elasticInOut });
                new GkTimer().start(0.05, static _ => { }, 0);
            }
        }
        Gk.input.touchBegin(1, 10, 10);
        Gk.input.keyDown(38);
        // Warm-up steps let first-use allocations happen before the measurement.
        game.steps(10);

        long before = System.GC.GetAllocatedBytesForCurrentThread();
        // 300 steps are 5 seconds, longer than the 2-second tween, so its turning round is
        // measured as well.
        game.steps(300);
        long allocated = System.GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
