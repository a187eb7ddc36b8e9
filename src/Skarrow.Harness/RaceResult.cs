using System.Collections.Generic;
using Skarrow.Game;
using Skarrow.Platform.Logging;

namespace Skarrow.Harness;

/// <summary>
/// How one vehicle's race went: the player by its multiplayer name with its finish time and crashes, an
/// opponent by its name with the race time of its row in the standings (its crashes are its respawns);
/// the respawns are the times its main body was put elsewhere while the race ran. Of those, the meant
/// respawns followed a self-driving opponent's wreck at the end of a roof landing it aimed for (the crash
/// landings of a bot ahead of its schedule): the others are the ones the track caused.
/// </summary>
public sealed record VehicleResult(string name, bool finished, int finishTime, int crashes, int respawns, int meantRespawns = 0);

/// <summary>What a harness race came to.</summary>
public sealed class RaceResult
{
    /// <summary>Logic steps run, loading included.</summary>
    public long steps { get; internal set; }

    /// <summary>Frames run.</summary>
    public long frames { get; internal set; }

    /// <summary>The step in which the start lights gave the start; -1 if they never did.</summary>
    public long startStep { get; internal set; } = -1;

    /// <summary>The race time when the race ended or the harness stopped, ms.</summary>
    public int raceTime { get; internal set; }

    public bool levelStarted { get; internal set; }

    public bool levelFinished { get; internal set; }

    /// <summary>The step in which <c>levelFinished</c> was first set; -1 if never.</summary>
    public long levelFinishedStep { get; internal set; } = -1;

    /// <summary>The race time in that step, ms; -1 if never.</summary>
    public int levelFinishedRaceTime { get; internal set; } = -1;

    public bool timeOut { get; internal set; }

    /// <summary>The results panel opened.</summary>
    public bool resultsOpened { get; internal set; }

    /// <summary>The step in which the results panel opened, and the race time then; -1 if never.</summary>
    public long resultsStep { get; internal set; } = -1;

    public int resultsRaceTime { get; internal set; } = -1;

    /// <summary>The step after which the give-up button was pressed; -1 if never.</summary>
    public long gaveUpStep { get; internal set; } = -1;

    /// <summary>The harness stopped at the step limit before the results opened.</summary>
    public bool hitStepLimit { get; internal set; }

    /// <summary>The level did not build, or its race could not step: the race screen left without a race.</summary>
    public bool loadFailed { get; internal set; }

    /// <summary>The player's place, 0 first; -1 without a place badge.</summary>
    public int place { get; internal set; } = -1;

    /// <summary>The standings rows as the race wrote them, first place first.</summary>
    public IReadOnlyList<AiStanding> standings { get; internal set; } = new List<AiStanding>();

    /// <summary>The player first, then the opponents in the race's order.</summary>
    public IReadOnlyList<VehicleResult> vehicles { get; internal set; } = new List<VehicleResult>();

    // The six race counters.
    public int objectsKnockedOver { get; internal set; }
    public int objectsDestroyed { get; internal set; }
    public int objectsToFinishLine { get; internal set; }
    public int objectsCollected { get; internal set; }
    public int objectsSold { get; internal set; }
    public int objectsPassed { get; internal set; }

    /// <summary>The player's stunt counters by their field names ("flipTotal", "wheelieTotal", ...).</summary>
    public IReadOnlyDictionary<string, int> stunts { get; internal set; } = new Dictionary<string, int>();

    // The player's stunt counters the results panel reads first.
    public int stuntTotal { get; internal set; }
    public int jumpTotal { get; internal set; }
    public int crashTotal { get; internal set; }

    /// <summary>The player's recording as the game saved it after a valid finish, as codec text; empty without one.</summary>
    public string recording { get; internal set; } = "";

    /// <summary>
    /// Once the harness is disposed: the saved recording, or without one the run as far as it went (with
    /// no finish time), for replaying a run that fell or ran out of time.
    /// </summary>
    public string recordingSoFar { get; internal set; } = "";

    /// <summary>Warnings and errors logged during the race.</summary>
    public IReadOnlyList<LogLine> log { get; internal set; } = new List<LogLine>();

    public PoseTrace trace { get; internal set; } = new();
}
