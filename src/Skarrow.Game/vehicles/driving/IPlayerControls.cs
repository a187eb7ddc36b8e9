namespace Skarrow.Game;

/// <summary>
/// The six driving readings the player's vehicle takes every step, and which handling rules apply. The
/// race control schemes answer them; <see cref="PlayerControls.current"/> is what the vehicle asks.
/// </summary>
public interface IPlayerControls
{
    /// <summary>0 or 1.</summary>
    double accelerate();

    /// <summary>0 or 1.</summary>
    double reverse();

    /// <summary>0 to 1: a key gives 1, a tilt its amount.</summary>
    double left();

    double right();

    /// <summary>Not 0 while a jump is asked for.</summary>
    double jump();

    double invertedJump();

    /// <summary>0 buttons or keyboard, 1 tilt, 2 the two screen halves.</summary>
    int handlingType { get; }
}

/// <summary>Where the player's vehicle finds its controls; the race control schemes install theirs.</summary>
public static class PlayerControls
{
    public const int HANDLING_BUTTONS = controllers.Controls.TOUCH;
    public const int HANDLING_TILT = controllers.Controls.TILT;
    public const int HANDLING_SCREEN_HALVES = controllers.Controls.SIMPLE;

    public static IPlayerControls current = new RaceControlsPlayerControls();
}
