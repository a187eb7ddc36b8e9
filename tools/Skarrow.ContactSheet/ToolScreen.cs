using System.Diagnostics;
using System.Drawing;
using Skarrow.Game;

namespace Skarrow.ContactSheet;

/// <summary>A screen of a fixed size that the host reads: the pictures are drawn offscreen at that size.</summary>
internal sealed class ToolScreen(int width, int height) : IHostScreen
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    public int width { get; } = width;

    public int height { get; } = height;

    public (uint numerator, uint denominator) refreshRate => (60, 1);

    public double frameSeconds => 1.0 / 60;

    public double unscaledTime => _clock.Elapsed.TotalSeconds;

    public RectangleF safeArea => new(0, 0, width, height);

    public void setTargetFrameRate(int framesPerSecond)
    {
    }
}

/// <summary>The machine as the display layer asks of it, for a run that shows nothing.</summary>
internal sealed class ToolDeviceHost(int width, int height) : vuz.IDeviceHost
{
    public double screenDpi => 96;

    public int screenWidth => width;

    public int screenHeight => height;

    public void setClipboard(string text)
    {
    }

    public void setCursorVisible(bool visible)
    {
    }

    public void exit()
    {
    }
}

/// <summary>No desktop notification is shown while photographing.</summary>
internal sealed class NoNotifier : IDesktopNotifier
{
    public bool available => false;

    public void show(string title, string body)
    {
    }
}
