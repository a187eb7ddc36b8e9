/*
 * Drives GameHost frame by frame through HostHarness and checks what each frame did. The harness
 * starts the host with a frame of zero length, then each call to frame moves the clock and the
 * host on by the same time. Results are read from logs: the first screen writes its updates and
 * draws into states, and the platform services write theirs into calls. Tests that need an
 * unstarted host or a rate override call GameHost.Boot themselves.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Logging;
using Skarrow.Platform.Window;
using Skarrow.Tests.framework.game;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.host;

/// <summary>The host's start-up and frame: the step accumulator, adverts, interpolated draws, failing frames and minimising.</summary>
[Collection(GamekitCollection.Name)]
public sealed class GameHostFrameTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts with its own
    /// harness and Dispose puts the static hooks back.
    /// </summary>
    private readonly HostHarness _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Matched by prefix because the logged line carries a flag after the name, as in
    /// "screen.update True".
    /// </summary>
    private int Steps => _h.states.Count(line => line.StartsWith("screen.update", StringComparison.Ordinal));

    [Fact]
    public void StartUpMakesALandscapeStageAndTheGameWithItsFirstScreen()
    {
        // A portrait size goes in; the host swaps the sides, so the stage is 2340 wide and the
        // zoom is 1080 / 400 = 2.7.
        GameHost host = _h.start(1080, 2340);

        Assert.Equal((2340, 1080), (host.stage!.stageWidth, host.stage.stageHeight));
        Assert.Same(host.stage, vuz.Lib.stage);
        Assert.Equal((2340, 1080), (Gk.width, Gk.height));
        Assert.Equal(1080 / 400.0, KesRegistry.cameraZoom);
        Assert.Equal(0.5, KesAssets.objectScale);
        Assert.False(KesRegistry.lowQualityMode);
        Assert.Same(vuz.Lib.current, KesRegistry.game!.parent);
        Assert.Same(host.stage, vuz.Lib.current.parent);
        Assert.Equal(new[] { "screen.create" }, _h.states);
        // A second Boot hands back the running host and does not use the new screen or services.
        Assert.Same(host, GameHost.Boot(new FakeScreen(), new HostServices(), () => new GkState()));
    }

    [Fact]
    public void TwoShortFramesMakeOneStepALongOneFourAndTheRestIsDropped()
    {
        _h.start();

        // A step is 1/60 s, about 0.0167: one frame of 0.016 falls short, two make 0.032 and pay
        // for one step.
        _h.frame(0.016);
        Assert.Equal(0, Steps);
        _h.frame(0.016);
        Assert.Equal(1, Steps);

        // One second would be 60 steps, but the count only goes from 1 to 5 and the unspent time
        // is thrown away.
        _h.frame(1);
        Assert.Equal(5, Steps);
        Assert.Equal(0, _h.host.accumulator, 12);
    }

    [Fact]
    public void WithoutInterpolationTheGameIsDrawnAfterEachStepAndTheMixerIsFedEveryFrame()
    {
        var mixer = new PumpLog();
        Skarrow.Platform.Audio.IAudioMixer before = vuz.SoundMixer.current;
        vuz.SoundMixer.current = mixer;
        try
        {
            // Differs from the frame length passed below, so the pumps show which of the two times
            // the mixer gets.
            _h.screen.frameSeconds = 0.25;
            _h.start();
            _h.states.Clear();

            _h.frame(2.0 / 60);

            Assert.Equal(new[] { "screen.update True", "screen.draw", "screen.update True", "screen.draw" }, _h.states);
            // The window's real frame time, also on the start-up's frame.
            Assert.Equal(new[] { 0.25, 0.25 }, mixer.pumps);
        }
        finally
        {
            // The mixer is static, so the earlier one goes back even when an assertion fails.
            vuz.SoundMixer.current = before;
        }
    }

    private sealed class PumpLog : Skarrow.Platform.Audio.IAudioMixer
    {
        public readonly List<double> pumps = new();
        public bool HasDevice => false;
        public int SampleRate => 44100;
        public Skarrow.Platform.Audio.AudioVoice CreateVoice() => throw new NotSupportedException();
        public void Pump(double elapsedSeconds) => pumps.Add(elapsedSeconds);
        public void Dispose() { }
    }

    [Fact]
    public void WhileAnAdvertShowsNoStepRunsButTheScreenIsStillDrawn()
    {
        _h.start();
        _h.frame(1.0 / 60);
        double updateMs = GameHost.UpdateMs;
        int draws = _h.device.Draws.Count;

        // The two half-second frames under the advert must not be saved up: the 1/60 s frame after
        // it makes one step, not a burst. An unchanged UpdateMs shows that no update was timed
        // meanwhile.
        GameHost.SetAdShowing(true);
        _h.frame(0.5);
        _h.frame(0.5);

        Assert.Equal(1, Steps);
        Assert.Equal(updateMs, GameHost.UpdateMs);
        Assert.True(_h.device.Draws.Count > draws, "the covered game is still drawn");
        GameHost.SetAdShowing(false);
        _h.frame(1.0 / 60);
        Assert.Equal(2, Steps);
    }

    [Fact]
    public void FramesBeforeTheStartDoNothingAndAnAdvertWithoutAHostIsIgnored()
    {
        // Called with no host booted, so it must leave no trace: the host started below is not
        // paused.
        GameHost.SetAdShowing(true);
        // With a width of zero the host holds back its start; the first frame after the width is
        // set starts it. Boot is called directly because the harness's start would set a size and
        // run that frame.
        _h.screen.width = 0;
        GameHost host = GameHost.Boot(_h.screen, _h.services, () => new LoggingKesState(_h.states));
        host.Frame(1);
        host.OnApplicationQuit();
        Assert.False(host.started);
        Assert.Empty(_h.states);

        _h.screen.width = 800;
        host.Frame(0);
        Assert.True(host.started);
        Assert.False(host.paused);
    }

    [Fact]
    public void AFastDisplayTurnsInterpolationOnAndAFrameWithoutAStepDrawsAsAnExtraDraw()
    {
        _h.screen.refreshRate = (144, 1);
        var blend = new RecordingBlend();
        // Installed before the start, then its log is cleared, so that only the two frames below
        // are compared.
        FrameInterpolation.blend = blend;
        _h.start();
        Assert.True(FrameInterpolation.enabled);
        Assert.Equal(144, _h.screen.frameRates.Last());
        blend.log.Clear();

        _h.frame(1.0 / 60);
        // No step is due here. The weight is the part of a step that has passed: (1/144) / (1/60)
        // = 0.4167, logged as 0.42.
        _h.frame(1.0 / 144);
        Assert.Equal(new[] { "snapshot", "apply 0 extra False", "restore", "apply 0.42 extra True", "restore" }, blend.log);
        // The game counted its step and left drawing to the host: one draw per host frame, the start-up's included.
        Assert.Equal(3, _h.states.Count(line => line == "screen.draw"));
        Assert.Equal(0, _h.host.stepsSinceDraw);
    }

    [Fact]
    public void ARateOverrideRunsTheFastDisplayPathOnAnyScreen()
    {
        // A reading of 0/1 alone would give 60 without interpolation, so the result below can only
        // come from the override.
        _h.screen.refreshRate = (0, 1);
        GameHost host = GameHost.Boot(_h.screen, _h.services, () => new LoggingKesState(_h.states), (240, 1));

        Assert.Equal(new DisplayRate(240, 240, true), host.displayRate);
        Assert.True(FrameInterpolation.enabled);
    }

    [Fact]
    public void AnErrorRepeatingEveryFrameIsLoggedOnceWithItsStackAndThenCounted()
    {
        _h.start(first: () => new FailingState());
        using var capture = LogCapture.Start();

        // The first failure is logged with its exception and the next four are only counted.
        for (int i = 0; i < 5; i++)
            _h.frame(1.0 / 60);
        ((FailingState)Gk.state!).failing = false;
        // This update succeeds, which ends the run of errors and brings out the line with the
        // count of 4.
        _h.frame(1.0 / 60);

        LogLine[] errors = capture.Lines.Where(line => line.Level == LogLevel.Error).ToArray();
        Assert.Equal(2, errors.Length);
        Assert.Equal("GameHost: the update failed", errors[0].Message);
        Assert.IsType<InvalidOperationException>(errors[0].Exception);
        Assert.Equal("GameHost: the same update error repeated 4 more times", errors[1].Message);
        // Each failing step still took its time: the next frames went on stepping.
        Assert.Equal(6, ((FailingState)Gk.state!).updates);
    }

    [Fact]
    public void AMinimisedWindowRunsNoStepsAndComesBackWithoutABurst()
    {
        _h.start();
        _h.recordStageNotices();
        IFrameClient client = _h.host;

        client.Minimised(true);
        // Three seconds pass while minimised; had they been accumulated, the first frame after
        // coming back would run more than one step.
        for (int i = 0; i < 30; i++)
            _h.frame(0.1);
        Assert.Equal(0, Steps);

        client.Minimised(false);
        _h.frame(1.0 / 60);
        Assert.Equal(1, Steps);
        // The first three notices belong to minimising and the last three to coming back; their
        // order is part of the check.
        Assert.Equal(new[] { "cloudUpload", "statsFlush", "deactivate", "servicesResume", "cloudReread", "activate" }, _h.calls);
    }

    private sealed class FailingState : KesState
    {
        public bool failing = true;
        public int updates;

        public override void update()
        {
            // Counted before the throw, so failed updates are included.
            updates++;
            if (failing)
                throw new InvalidOperationException("broken screen");
        }
    }

    /// <summary>
    /// Logs the order of the host's interpolation calls. Apply also notes extraDraw as it stands at
    /// that moment, and rounds the weight with the invariant culture so that the text is the same
    /// under any locale.
    /// </summary>
    private sealed class RecordingBlend : IRenderInterpolation
    {
        public readonly List<string> log = new();

        public void Snapshot() => log.Add("snapshot");

        public void Apply(double weight) =>
            log.Add("apply " + Math.Round(weight, 2).ToString(System.Globalization.CultureInfo.InvariantCulture) + " extra " + FrameInterpolation.extraDraw);

        public void Restore() => log.Add("restore");

        public void Clear() => log.Add("clear");

        /// <summary>
        /// Returning false tells the caller that there is no blended pose for the body.
        /// </summary>
        public bool TryGetBodyPose(Skarrow.Physics.Body body, out BodyPose pose)
        {
            pose = default;
            return false;
        }
    }
}
