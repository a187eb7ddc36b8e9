using System;
using System.Collections.Generic;

namespace Skarrow.Harness;

/// <summary>Everything a harness race starts from. Two races of equal set-ups take the same course bit for bit.</summary>
public sealed record RaceSetUp
{
    /// <summary>The race test level's number.</summary>
    public const int TestLevel = 0;

    /// <summary>The level file number (1..28, or 0 for the test level).</summary>
    public int level { get; init; } = TestLevel;

    /// <summary>The player's vehicle, 1..16; null keeps the one the save holds.</summary>
    public int? vehicle { get; init; } = 16;

    /// <summary>The vehicle's paint job; null keeps what the save holds.</summary>
    public int? paintJob { get; init; }

    /// <summary>Save entries written before the race screen opens (stats, upgrades, powerups and their levels, races played, XP).</summary>
    public IReadOnlyDictionary<string, object> save { get; init; } = new Dictionary<string, object>();

    public IReadOnlyList<OpponentEntry> opponents { get; init; } = Array.Empty<OpponentEntry>();

    /// <summary>Puts the <see cref="opponents"/> into the game's opponent cache; by default as the game's cache holds them.</summary>
    public Action<IReadOnlyList<OpponentEntry>> fillOpponents { get; init; } = OpponentCache.gameCache;

    /// <summary>
    /// Runs after the save opens and before the race screen is made: the place to give the race's
    /// context (<c>GameContext.Current</c>: the live event, the mission, the results panel) answers of
    /// the test's own. The context is the race's alone and goes when the harness is disposed.
    /// </summary>
    public Action? seams { get; init; }

    /// <summary>How much of a <see cref="liveEvent"/> is left when the race starts, ms.</summary>
    public const int LiveEventTimeLeft = 3_600_000;

    /// <summary>The race is a plain live event on its level, raced from the shipped files, for every piece of the race.</summary>
    public bool liveEvent { get; init; }

    /// <summary>The seed of the game's one random generator (and of a random frame pattern).</summary>
    public int seed { get; init; } = 20261229;

    public FrameKind frames { get; init; } = FrameKind.OneStep;

    /// <summary>The most logic steps the race may run, loading included.</summary>
    public int stepLimit { get; init; } = 20000;

    public RaceInput input { get; init; } = RaceInput.none;

    /// <summary>Once <c>levelFinished</c> is set, a tap (a touch down and up) asks for the results panel.</summary>
    public bool tapAfterFinish { get; init; }

    /// <summary>
    /// The step from which the harness presses the in-race give-up button ("uiButtonQuit") from code, as
    /// the keyboard navigation's fire key would, until the press is taken; null never gives up.
    /// </summary>
    public long? giveUpAtStep { get; init; }

    /// <summary>Runs after every logic step, once the step's poses are in the trace (for checks a test makes step by step).</summary>
    public Action<RaceView>? afterStep { get; init; }

    /// <summary>
    /// The text of each scene file the race reads, given its name and its shipped text (null when no
    /// such file ships): the place for a level or vehicle changed by a test. Null races the shipped files.
    /// </summary>
    public Func<string, string?, string?>? sceneText { get; init; }

    /// <summary>
    /// The levels keep their tutorial sensors (the lessons that stop the race until a tap, the hint
    /// panel's sensors). Off by default: a scripted race takes no lessons, and its course is the one a
    /// level without them gives (the sensors meet nothing but the player, so the physics is the same).
    /// </summary>
    public bool tutorials { get; init; }

    /// <summary>The window size.</summary>
    public int width { get; init; } = 1280;

    public int height { get; init; } = 720;
}
