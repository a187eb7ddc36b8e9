using System;
using System.Collections.Generic;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Logging;

namespace Skarrow.Platform.Window;

/// <summary>
/// Runs the window's frames: turns focus, minimise, resize and close into notices for the client,
/// brackets every frame with the GPU device's frame, and keeps going when a frame fails: the error goes to
/// the game's log with its stack and the next frame runs as usual.
/// </summary>
public sealed class FrameLoop
{
    private readonly IWindowBackend _window;
    private readonly IGpuDevice _device;
    private readonly List<Action> _frameStartHandlers = new();
    private bool _exitRequested;

    public FrameLoop(IWindowBackend window, IGpuDevice device)
    {
        _window = window;
        _device = device;
    }

    /// <summary>Frames run so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>
    /// Adds work that runs at the start of every frame, after the window's events were polled and before
    /// the client's frame: input devices poll and the audio mixer pumps here.
    /// </summary>
    public void AddFrameStartHandler(Action handler) => _frameStartHandlers.Add(handler);

    /// <summary>Ends the loop after the current frame, without a close notice (the game itself asked to quit).</summary>
    public void RequestExit() => _exitRequested = true;

    /// <summary>
    /// Runs frames until the window is closed, <see cref="RequestExit"/> is called or
    /// <paramref name="frameLimit"/> frames have run. With <paramref name="screenshotPath"/>, what the
    /// window shows after the last frame is saved there; a failed save is thrown to the caller.
    /// </summary>
    public void Run(IFrameClient client, int? frameLimit = null, string? screenshotPath = null)
    {
        bool focused = true;
        bool minimised = false;
        int width = _window.Width;
        int height = _window.Height;
        _exitRequested = false;

        while (!_exitRequested && (frameLimit == null || FrameCount < frameLimit))
        {
            if (_window.CloseRequested)
            {
                try
                {
                    client.CloseRequested();
                }
                catch (Exception error)
                {
                    LogFailure("close notice", error);
                }

                return;
            }

            _window.BeginFrame();
            try
            {
                if (_window.Focused != focused)
                {
                    focused = !focused;
                    client.FocusChanged(focused);
                }
            }
            catch (Exception error)
            {
                LogFailure("focus notice", error);
            }

            try
            {
                if (_window.Minimised != minimised)
                {
                    minimised = !minimised;
                    client.Minimised(minimised);
                }
            }
            catch (Exception error)
            {
                LogFailure("minimise notice", error);
            }

            try
            {
                int newWidth = _window.Width;
                int newHeight = _window.Height;
                if ((newWidth != width || newHeight != height) && newWidth >= 1 && newHeight >= 1)
                {
                    width = newWidth;
                    height = newHeight;
                    client.Resized(width, height);
                }
            }
            catch (Exception error)
            {
                LogFailure("resize notice", error);
            }

            foreach (Action handler in _frameStartHandlers)
            {
                try
                {
                    handler();
                }
                catch (Exception error)
                {
                    LogFailure("frame start", error);
                }
            }

            _device.BeginFrame(width, height);
            try
            {
                client.Frame(_window.FrameSeconds);
            }
            catch (Exception error)
            {
                LogFailure("frame", error);
            }

            // Also after a failed frame: the next one must start from the window as target.
            _device.EndFrame();
            FrameCount++;

            if (screenshotPath != null && frameLimit != null && FrameCount == frameLimit)
            {
                _window.SaveScreenshot(screenshotPath);
            }

            _window.EndFrame();
        }
    }

    // Written without closures so that a frame allocates nothing here.
    private void LogFailure(string what, Exception error) =>
        Log.Error($"{what} failed in frame {FrameCount}", error);
}
