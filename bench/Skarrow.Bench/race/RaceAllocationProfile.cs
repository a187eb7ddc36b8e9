using System;
using System.Collections.Generic;
using System.Diagnostics.Tracing;
using System.Globalization;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Harness;

namespace Skarrow.Bench.race;

/// <summary>
/// Where a race's frames allocate once warm, per step over the racing (up to the finish or the time
/// limit): the frame's start with the physics step, each kind of member's update, the level scene, the
/// rest of the update (the game's own draw among it when the host does not interpolate, as in the
/// harness) and the host's draw; for each part how many frames allocated at all, so that a cache
/// growing to its size shows apart from garbage made every frame. Then the kinds of object that the
/// runtime's allocation samples name (one per about 100 KB, from every thread, this listener's own
/// among them). Run as <c>--race-allocations [level] [vehicle]</c>: level 0, the test level, races the
/// player alone under the accelerator; another level races the made-up field with the scripted player.
/// </summary>
internal sealed class RaceAllocationProfile : IKesStepProfile
{
    private readonly Dictionary<string, (long bytes, long frames)> _parts = new();
    private readonly Dictionary<string, long> _updates = new();
    private long _mark;
    private bool _counting;

    public static int Run(int level, int vehicle)
    {
        RaceSetUp setUp = level == RaceSetUp.TestLevel
            ? new RaceSetUp { vehicle = vehicle, input = RaceInput.hold(RaceKeys.Accelerate), tapAfterFinish = true }
            : new RaceSetUp
            {
                level = level,
                vehicle = vehicle,
                seed = LevelRaceBenchmarks.Seed,
                opponents = OpponentCache.madeUp(level, MultiplayerGet.MAX, LevelRaceBenchmarks.Seed),
                input = new DrivingPolicy().input(),
                tapAfterFinish = true,
                stepLimit = 60 * 240,
            };
        var profile = new RaceAllocationProfile();
        using var samples = new AllocationSamples();
        long steps = 0, racingSteps = 0;
        using (var h = new RaceHarness(setUp))
        {
            KesStepProfile.current = profile;
            try
            {
                while (!h.resultsOpened && h.view.step < h.setUp.stepLimit && !h.view.finished)
                {
                    long before = h.view.step;
                    profile._mark = GC.GetAllocatedBytesForCurrentThread();
                    h.frameUpdate();
                    profile.add("the rest of the update (the game's draw, the host)");
                    h.frameDraw();
                    profile.add("the host's draw");
                    if (h.view.step <= before || h.race is not { levelStarted: true })
                        continue;
                    steps++;
                    if (profile._counting)
                    {
                        racingSteps++;
                    }
                    else if (steps == MeasuredRace.WarmSteps)
                    {
                        // The harness's own record of every step's poses is not the race's.
                        h.result.trace.reserve((int)(h.setUp.stepLimit - h.view.step) * h.result.vehicles.Count);
                        profile._counting = true;
                        samples.start();
                    }
                }
            }
            finally
            {
                KesStepProfile.current = null;
                samples.stop();
            }
        }

        double perStep = Math.Max(1, racingSteps);
        Console.WriteLine($"// race allocations: level {level}, vehicle {vehicle}, {racingSteps} racing steps after {MeasuredRace.WarmSteps} warm ones");
        Console.WriteLine(FormattableString.Invariant($"//   in all: {profile._parts.Values.Sum(static p => p.bytes) / perStep:0.0} B per step"));
        foreach ((string part, (long bytes, long frames)) in profile._parts.Where(static p => p.Value.bytes > 0).OrderByDescending(static p => p.Value.bytes))
        {
            string updates = profile._updates.TryGetValue(part, out long n)
                ? FormattableString.Invariant($", {n / perStep:0.0} updates a step, {bytes / (double)n:0.0} B each")
                : "";
            Console.WriteLine(FormattableString.Invariant($"//   {bytes / perStep,9:0.0} B per step  {part} (in {frames} steps{updates})"));
        }
        Console.WriteLine("// allocation samples (about 100 KB each) by kind:");
        foreach ((string type, int count) in samples.byType.OrderByDescending(static t => t.Value))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"//   {count,5}  {type}"));
        return 0;
    }

    public void physics(long ticks) => add("the frame's start and the physics step");

    public void member(GkBasic member, long ticks)
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        string part = "member " + member.GetType().Name;
        if (_counting)
        {
            _updates.TryGetValue(part, out long n);
            _updates[part] = n + 1;
        }
        addAt(part, now);
    }

    public void scene(long ticks) => add("the level scene");

    private void add(string part) => addAt(part, GC.GetAllocatedBytesForCurrentThread());

    /// <summary>Books what was allocated since the last mark to the part; what the profile itself allocates is booked nowhere.</summary>
    private void addAt(string part, long now)
    {
        if (_counting)
        {
            _parts.TryGetValue(part, out (long bytes, long frames) p);
            _parts[part] = (p.bytes + now - _mark, p.frames + (now > _mark ? 1 : 0));
        }
        _mark = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>The runtime's allocation ticks (the GC keyword at verbose level), counted by the kind of object.</summary>
    private sealed class AllocationSamples : EventListener
    {
        public readonly Dictionary<string, int> byType = new();
        private EventSource? _runtime;
        private volatile bool _on;

        public void start() => _on = true;

        public void stop() => _on = false;

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name != "Microsoft-Windows-DotNETRuntime")
                return;
            _runtime = source;
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (!_on || e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || e.Payload == null)
                return;
            int index = e.PayloadNames?.IndexOf("TypeName") ?? -1;
            string type = index >= 0 ? e.Payload[index] as string ?? "?" : "?";
            lock (byType)
            {
                byType.TryGetValue(type, out int count);
                byType[type] = count + 1;
            }
        }

        public override void Dispose()
        {
            if (_runtime != null)
                DisableEvents(_runtime);
            base.Dispose();
        }
    }
}
