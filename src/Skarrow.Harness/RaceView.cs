using Skarrow.Game;

namespace Skarrow.Harness;

/// <summary>What a driving policy sees of the race when the frame's keys are chosen.</summary>
public sealed class RaceView
{
    internal RaceView()
    {
    }

    /// <summary>Logic steps run so far (loading included).</summary>
    public long step { get; internal set; }

    /// <summary>The race screen, once it exists.</summary>
    public PlayState? race { get; internal set; }

    /// <summary>The player's vehicle, once the level has built it.</summary>
    public Player? player { get; internal set; }

    public bool started => race?.levelStarted == true;

    public bool finished => race?.levelFinished == true;

    /// <summary>Race time since the start, ms.</summary>
    public int raceTime => race?.time ?? 0;
}
