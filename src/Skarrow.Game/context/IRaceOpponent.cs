namespace Skarrow.Game;

/// <summary>What a race needs of an opponent ("ai"): its recorded time for the order, its finish, and the camera.</summary>
public interface IRaceOpponent
{
    /// <summary>The recorded (or target) time the race orders the opponents by, ms.</summary>
    int recordingTime { get; }

    bool crossedFinishLine { get; }

    /// <summary>The opponent is outside the camera's view.</summary>
    bool offScreen { get; }

    void moveCamera(object? timer = null);
}
