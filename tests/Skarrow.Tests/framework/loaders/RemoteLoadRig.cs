using System;
using System.Collections.Generic;
using System.Globalization;
using gamekit;
using kestrow;
using Skarrow.Tests.display;
using Skarrow.Tests.display.net;
using Skarrow.Tests.Support;
using vuz;

namespace Skarrow.Tests.framework.loaders;

/// <summary>
/// The world a remote load runs in, held still: a fake network, the millisecond and interval-timer
/// clocks, a timer manager of its own and a current state the test sets. Polls advance the clock
/// and the framework timers together, 1/30 s at a time. Tests using it belong to the display
/// statics collection.
/// </summary>
internal sealed class RemoteLoadRig : IDisposable
{
    public readonly FakeNetwork net = new();
    public readonly List<string> calls = new();

    /// <summary>The registry's current state.</summary>
    public KesState? state
    {
        get => KesRegistry.state;
        set => KesRegistry.SetState(value);
    }

    private readonly LoaderClock _clock = new();
    private readonly ITextResources _savedResources = Skarrow.Game.GameContext.Current.ResourceTexts;

    public RemoteLoadRig()
    {
        TestCodecKey.install();
        state = new KesState();
    }

    /// <summary>Timers still running: a finished load has left none behind.</summary>
    public int runningTimers => _clock.runningTimers;

    /// <summary>Milliseconds since the load was made, on the loaders' clock.</summary>
    public int elapsedMs => _clock.now;

    public void poll(int times = 1) => _clock.poll(times);

    /// <summary>Advances only the framework timers, by <paramref name="seconds"/>.</summary>
    public void advanceTimers(double seconds) => Gk.timers.update(seconds);

    /// <summary>Waits for the fake network's replies, hands them to the loads and polls once.</summary>
    public void deliver(int replies = 1)
    {
        FakeNetwork.Deliver(replies);
        poll();
    }

    public Action<object, bool> jsonLoaded => (value, same) => calls.Add("loaded " + Describe(value) + " " + same);
    public Action<Xml, bool> xmlLoaded => (xml, same) => calls.Add("loaded " + xml.toString() + " " + same);
    public Action<bool> failed => same => calls.Add("error " + same);
    public Action<double, bool> progress => (share, same) => calls.Add("progress " + share.ToString(CultureInfo.InvariantCulture) + " " + same);

    private static string Describe(object value) => value switch
    {
        DynamicObject record => "object " + string.Join(",", record.Keys),
        List<object?> list => "array " + list.Count,
        _ => value.ToString() ?? "",
    };

    public void Dispose()
    {
        KesRegistry.SetState(null);
        KesRegistry.previousState = null;
        KesRegistry.stateRestarted = false;
        Skarrow.Game.GameContext.Current.ResourceTexts = _savedResources;
        _clock.Dispose();
        net.Dispose();
    }
}
