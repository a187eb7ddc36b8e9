/*
 * Runs FrameLoop against a scripted FakeWindow, a NullGpuDevice that lists its calls and a
 * RecordingClient. The client writes into the window's own log, so one list shows the order of
 * window calls, notices and frames. Each run ends by a frame limit, a close request from the
 * window or RequestExit; without one of these Run would not return.
 */
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Logging;
using Skarrow.Platform.Window;
using Xunit;

namespace Skarrow.Tests.Platform.Window;

public class FrameLoopTests
{
    [Fact]
    public void AFailedFrameIsLoggedWithItsStackAndTheNextFrameRuns()
    {
        var window = new FakeWindow();
        var device = new NullGpuDevice();
        var client = new RecordingClient(window.Log);
        // The client numbers frames from 0, so the second of the three frames throws and one
        // healthy frame runs on either side of it.
        client.FailingFrames.Add(1);
        using var log = LogCapture.Start();

        new FrameLoop(window, device).Run(client, frameLimit: 3);

        Assert.Equal(3, client.Frames);
        LogLine line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Equal("frame failed in frame 1", line.Message);
        Assert.Equal("frame 1 broke", line.Exception!.Message);
        // The stack must still name the method that threw, so the loop has to log the caught
        // exception itself and not just its message.
        Assert.Contains(nameof(RecordingClient.Frame), line.Exception.StackTrace);
        // The GPU frame is closed after the failed frame too.
        Assert.Equal(new[] { "BeginFrame 1280x720", "EndFrame" }, device.Calls.GetRange(2, 2));
        // Two device calls for each of three frames. The range checked above starts at 2 because
        // frame 0 takes indices 0 and 1.
        Assert.Equal(6, device.Calls.Count);
    }

    [Fact]
    public void WindowChangesBecomeNoticesBeforeTheirFrame()
    {
        var window = new FakeWindow();
        // FakeWindow runs the script inside BeginFrame, before it logs "begin", so a change made
        // for frame 1 is there for the loop to notice in frame 1.
        window.Script = frame =>
        {
            if (frame == 1)
            {
                window.Focused = false;
                window.Minimised = true;
                window.Width = 0;
                window.Height = 0;
            }
            else if (frame == 2)
            {
                window.Focused = true;
                window.Minimised = false;
                window.Width = 800;
                window.Height = 600;
            }
            else if (frame == 3)
            {
                // The request arrives as frame 3 begins, yet that frame is still run and ended
                // before the client hears "close".
                window.CloseRequested = true;
            }
        };
        var client = new RecordingClient(window.Log);
        var device = new NullGpuDevice();

        new FrameLoop(window, device).Run(client);

        Assert.Equal(new[]
        {
            "begin", "frame 0", "end",
            // a minimised window reports no size: no resize notice, and the GPU keeps the last size
            "begin", "focused False", "minimised True", "frame 1", "end",
            "begin", "focused True", "minimised False", "resized 800x600", "frame 2", "end",
            "begin", "frame 3", "end",
            "close",
        }, window.Log);
        Assert.Contains("BeginFrame 1280x720", device.Calls);
        // Frames 0 and 1 fill indices 0 to 3, so index 4 is the BeginFrame of frame 2, the first
        // with the new size.
        Assert.Equal("BeginFrame 800x600", device.Calls[4]);
    }

    [Fact]
    public void TheScreenshotIsTakenAfterTheLastFrameBeforeItIsShown()
    {
        var window = new FakeWindow();
        var client = new RecordingClient(window.Log);

        new FrameLoop(window, new NullGpuDevice()).Run(client, frameLimit: 2, screenshotPath: "/tmp/shot.png");

        // The screenshot comes before the final "end" because EndFrame is what shows the picture.
        Assert.Equal(new[] { "begin", "frame 0", "end", "begin", "frame 1", "screenshot /tmp/shot.png", "end" }, window.Log);
    }

    [Fact]
    public void FrameStartHandlersRunBeforeEveryFrameAndSurviveTheirOwnFailures()
    {
        var window = new FakeWindow();
        var client = new RecordingClient(window.Log);
        using var log = LogCapture.Start();
        var loop = new FrameLoop(window, new NullGpuDevice());
        loop.AddFrameStartHandler(() => window.Log.Add("poll input"));
        // Added after the working handler and throwing in both frames: neither the input poll nor
        // the client's frame may be lost to it.
        loop.AddFrameStartHandler(() => throw new System.InvalidOperationException("mixer down"));

        loop.Run(client, frameLimit: 2);

        Assert.Equal(new[] { "begin", "poll input", "frame 0", "end", "begin", "poll input", "frame 1", "end" }, window.Log);
        // One line for each of the two frames shows that a failing handler stays registered and is
        // called again.
        Assert.Equal(2, log.Lines.Count);
        Assert.All(log.Lines, line => Assert.Equal("mixer down", line.Exception!.Message));
    }

    [Fact]
    public void ExitRequestedByTheGameEndsTheLoopWithoutACloseNotice()
    {
        var window = new FakeWindow();
        var client = new RecordingClient(window.Log);
        var loop = new FrameLoop(window, new NullGpuDevice());
        window.Script = frame =>
        {
            if (frame == 1)
            {
                // Called from within BeginFrame of frame 1, so that frame still completes and the
                // client counts two.
                loop.RequestExit();
            }
        };

        loop.Run(client);

        Assert.Equal(2, client.Frames);
        Assert.DoesNotContain("close", window.Log);
    }
}
