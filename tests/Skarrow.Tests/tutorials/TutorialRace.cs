using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Harness;

namespace Skarrow.Tests.tutorials;

/// <summary>
/// A first-time player's race with its lessons, played with the touch controls: a finger held on the
/// accelerator (so keyboard mode never comes on) and a tap in the middle of the screen whenever a
/// lesson waits for one. It notes each overlay that opened, with what it found.
/// </summary>
public sealed class TutorialRace : IDisposable
{
    public const int AccelerateTouch = 5;
    public const int TapTouch = 6;

    public readonly RaceHarness harness;
    public readonly List<Lesson> lessons = new();
    private bool _accelerating;
    private int _tap;

    public sealed class Lesson
    {
        public required GkSubState overlay;
        public bool hadLayout;
        public int steps;
        public int raceTimeAtOpening;
        public int raceTimeAtClosing;
        public bool closed;
    }

    /// <summary>The steps in which the race screen did not update (a lesson held it still).</summary>
    public readonly HashSet<long> frozenSteps = new();
    private bool _heldStill;

    public TutorialRace(int level, Action? seams = null, IReadOnlyDictionary<string, object>? save = null, int vehicle = 16,
        bool tutorials = true, Func<string, string?, string?>? sceneText = null)
    {
        harness = new RaceHarness(new RaceSetUp
        {
            level = level,
            vehicle = vehicle,
            tutorials = tutorials,
            sceneText = sceneText,
            stepLimit = 60 * 60 * 4,
            seams = seams,
            save = save ?? new Dictionary<string, object>(),
            afterStep = note,
        });
    }

    public PlayState race => harness.race!;

    public Lesson? open => lessons.Count > 0 && !lessons[^1].closed ? lessons[^1] : null;

    private void note(RaceView view)
    {
        // An overlay open at the end of a step keeps the race from updating in the next one, unless the
        // race keeps updating under it.
        if (_heldStill)
            frozenSteps.Add(view.step);
        _heldStill = view.race is { subState: not null, persistentUpdate: false };
        GkSubState? now = view.race?.subState;
        if (open is { } last && !ReferenceEquals(last.overlay, now))
        {
            last.closed = true;
            last.raceTimeAtClosing = view.raceTime;
        }
        if (now != null && (lessons.Count == 0 || !ReferenceEquals(lessons[^1].overlay, now)))
            lessons.Add(new Lesson { overlay = now, raceTimeAtOpening = view.raceTime });
        if (open is { } lesson)
        {
            lesson.steps++;
            lesson.hadLayout |= (lesson.overlay as BaseSubState)?.ui != null;
        }
    }

    /// <summary>Holds a finger on the race's accelerator, once the race's interface has it.</summary>
    public void accelerate()
    {
        if (_accelerating || harness.race is not { levelStarted: true }
            || KesRegistry.inGameUiCreateObjects?.getObject("uiTouchControlAccelerate") is not GkObject pedal || !pedal.alive)
            return;
        harness.devices.BeginTouch(AccelerateTouch, (float)pedal.x, (float)pedal.y);
        _accelerating = true;
    }

    /// <summary>A finger down in one frame and up in the next, in the middle of the screen.</summary>
    public void tap() => _tap = 1;

    /// <summary>One frame: the finger on the pedal, a pending tap, the frame.</summary>
    public void frame()
    {
        accelerate();
        if (_tap == 1)
        {
            harness.devices.BeginTouch(TapTouch, harness.setUp.width / 2f, harness.setUp.height / 2f);
            _tap = 2;
        }
        else if (_tap == 2)
        {
            harness.devices.EndTouch(TapTouch);
            _tap = 0;
        }
        harness.frame();
    }

    /// <summary>The trace's poses of the steps in which the race updated.</summary>
    public List<VehiclePose> racePoses()
    {
        var poses = new List<VehiclePose>();
        foreach (VehiclePose pose in harness.result.trace.poses)
            if (!frozenSteps.Contains(pose.step))
                poses.Add(pose);
        return poses;
    }

    /// <summary>Frames, tapping each lesson away once it takes a tap, until <paramref name="done"/> holds or the race ends.</summary>
    public void playUntil(Func<TutorialRace, bool> done, int frames = 60 * 60 * 3)
    {
        for (int i = 0; i < frames && !done(this) && !harness.race!.levelFinished; i++)
        {
            if (_tap == 0 && harness.race.subState is TimedTutorialSubState { timer: 0, ui: not null })
                tap();
            frame();
        }
    }

    public void Dispose() => harness.Dispose();
}
