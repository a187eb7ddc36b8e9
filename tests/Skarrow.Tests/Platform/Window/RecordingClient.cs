/*
 * Logs each call from the frame loop as a line of text in a list the test supplies, and can throw
 * in chosen frames to test recovery.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Skarrow.Platform.Window;

namespace Skarrow.Tests.Platform.Window;

internal sealed class RecordingClient : IFrameClient
{
    /// <summary>
    /// Held by reference and shared with the fake window, which is what puts both sides' entries in
    /// one order.
    /// </summary>
    private readonly List<string> _log;

    public RecordingClient(List<string> log)
    {
        _log = log;
    }

    /// <summary>Frame numbers (counted by the client) that throw.</summary>
    public HashSet<int> FailingFrames { get; } = new();

    public int Frames { get; private set; }

    public void Frame(double deltaSeconds)
    {
        // Counted and logged before the throw, so a failed frame still uses up its number and the
        // next one moves on.
        int frame = Frames++;
        _log.Add(string.Create(CultureInfo.InvariantCulture, $"frame {frame}"));
        if (FailingFrames.Contains(frame))
        {
            throw new InvalidOperationException("frame " + frame + " broke");
        }
    }

    public void FocusChanged(bool focused) => _log.Add("focused " + focused);

    public void Minimised(bool minimised) => _log.Add("minimised " + minimised);

    public void Resized(int width, int height) => _log.Add(string.Create(CultureInfo.InvariantCulture, $"resized {width}x{height}"));

    public void CloseRequested() => _log.Add("close");
}
