using System.Diagnostics;
using System.Drawing;
using Skarrow.Game;
using Skarrow.Platform.Window;

namespace Skarrow.Desktop;

/// <summary>The game window as the host reads it: its drawable size, the monitor's refresh rate, a steady clock; no notch.</summary>
internal sealed class DesktopScreen : IHostScreen
{
    private readonly RaylibWindow _window;
    private readonly bool _toolRun;
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    /// <param name="toolRun">A run of counted frames goes as fast as it can, whatever the display's rate.</param>
    public DesktopScreen(RaylibWindow window, bool toolRun)
    {
        _window = window;
        _toolRun = toolRun;
    }

    public int width => _window.Width;

    public int height => _window.Height;

    // The window system reports whole Hz, and 0 when it does not know (as under Xvfb).
    public (uint numerator, uint denominator) refreshRate => ((uint)System.Math.Max(0, _window.RefreshRate), 1);

    public double frameSeconds => _window.FrameSeconds;

    public double unscaledTime => _clock.Elapsed.TotalSeconds;

    public RectangleF safeArea => new(0, 0, _window.Width, _window.Height);

    public void setTargetFrameRate(int framesPerSecond) => _window.TargetFrameRate = _toolRun ? 0 : framesPerSecond;
}
