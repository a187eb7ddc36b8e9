using System.Drawing;
using Skarrow.Game;

namespace Skarrow.Harness;

/// <summary>The window a harness race runs in: a fixed size and refresh rate, its clock the race's virtual clock.</summary>
internal sealed class HarnessScreen(int width, int height, int refreshRate, VirtualClock clock) : IHostScreen
{
    public int width { get; } = width;

    public int height { get; } = height;

    public (uint numerator, uint denominator) refreshRate { get; } = ((uint)refreshRate, 1);

    /// <summary>The frame the harness is running (its frame pattern's time), which the host feeds the mixer.</summary>
    public double frameSeconds { get; set; }

    public double unscaledTime => clock.elapsedSeconds;

    public RectangleF safeArea => new(0, 0, width, height);

    public void setTargetFrameRate(int framesPerSecond)
    {
    }
}
