using System.Collections.Generic;
using System.Drawing;
using Skarrow.Game;

namespace Skarrow.Tests.host;

/// <summary>A screen whose size, refresh rate, clock and safe area the test sets; it records the frame rates asked of it.</summary>
internal sealed class FakeScreen : IHostScreen
{
    public int width { get; set; } = 800;

    public int height { get; set; } = 400;

    public (uint numerator, uint denominator) refreshRate { get; set; } = (60, 1);

    /// <summary>The real time of a frame, which the host feeds the mixer: none unless a test sets it.</summary>
    public double frameSeconds { get; set; }

    public double unscaledTime { get; set; }

    /// <summary>Null: the whole screen is safe.</summary>
    public RectangleF? safe { get; set; }

    public RectangleF safeArea => safe ?? new RectangleF(0, 0, width, height);

    public readonly List<int> frameRates = new();

    public void setTargetFrameRate(int framesPerSecond) => frameRates.Add(framesPerSecond);
}
