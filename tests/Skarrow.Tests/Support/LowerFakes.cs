using System;
using kestrow;

namespace Skarrow.Tests.Support;

/// <summary>The controls' input as a test scripts it: each reading is a field (a function for the typed text and Escape).</summary>
internal sealed class ScriptedControlsInput : IKesControlsInput
{
    public bool hovering { get; set; }
    public (double x, double y) hoverPosition { get; set; }
    public bool mouseHeld { get; set; }
    public Func<string> typed = static () => "";
    public Func<bool> escape = static () => false;

    public string takeTypedText() => typed();

    public bool escapePressedThisFrame => escape();
}

/// <summary>A safe area of a test: the band a function gives for a camera's size, and fixed insets.</summary>
internal sealed class FixedScreenArea(Func<double, double, double> padding, (double x, double y) insets = default) : IKesScreenArea
{
    public double uiPadding(double cameraWidth, double cameraHeight) => padding(cameraWidth, cameraHeight);

    public (double x, double y) safeAreaInsets() => insets;
}

/// <summary>A shake's main target of a test's choosing.</summary>
internal sealed class FixedCameraTarget(Func<IKesShakeTarget?> lookup) : IKesMainCameraTarget
{
    public IKesShakeTarget? find() => lookup();
}

/// <summary>A wall clock of a test's choosing, in 100-nanosecond ticks.</summary>
internal sealed class FixedClock(Func<long> ticks) : IKesClock
{
    public long wallClockTicks() => ticks();
}

/// <summary>The framework's random draws as a test scripts them.</summary>
internal sealed class ScriptedRandom(Func<int, int> draw) : IKesRandomSource
{
    public int next(int count) => draw(count);
}

/// <summary>Settings of a test's choosing.</summary>
internal sealed class FixedSettings(Func<string, string> lookup) : vuz.ISettings
{
    public string setting(string name) => lookup(name);
}

/// <summary>Navigation keys a test releases by hand.</summary>
internal sealed class ScriptedNavigationKeys(Func<bool> released) : IKesNavigationKeys
{
    public bool justReleased() => released();
}

/// <summary>A link opener that writes down the addresses it is given instead of opening them.</summary>
internal sealed class RecordingLinks(Action<string> opened) : vuz.IUrlOpener
{
    public void open(string address) => opened(address);
}
