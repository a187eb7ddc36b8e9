using System;
using System.Collections.Generic;
using Skarrow.Platform.Window;

namespace Skarrow.Tests.Platform.Window;

/// <summary>A window whose state a test script sets per frame; it logs what the loop does with it.</summary>
internal sealed class FakeWindow : IWindowBackend
{
    public List<string> Log { get; } = new();

    /// <summary>Runs at the start of each frame with the frame's number, to change the window's state.</summary>
    public Action<int>? Script { get; set; }

    public int Frame { get; private set; }

    public bool CloseRequested { get; set; }

    public bool Focused { get; set; } = true;

    public bool Minimised { get; set; }

    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public double FrameSeconds { get; set; } = 1.0 / 60;

    public void BeginFrame()
    {
        Script?.Invoke(Frame);
        Log.Add("begin");
    }

    public void EndFrame()
    {
        Log.Add("end");
        Frame++;
    }

    public void SaveScreenshot(string path) => Log.Add("screenshot " + path);
}
