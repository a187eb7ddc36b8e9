namespace Skarrow.Game;

/// <summary>
/// What a vehicle's driving step reads of whoever drives it: the player's controls, a bot's decisions or
/// a replay's samples. A bot's answers cost dice, so the step asks each one only where it needs it.
/// </summary>
public interface IDrivingInputs
{
    /// <summary>False while nobody drives (a wrecked bot): the step then only lets go of last step's brake and grip.</summary>
    bool driving { get; }

    /// <summary>Once a step, before the contacts are counted again: a look at what the last step left.</summary>
    void beginStep();

    /// <summary>The pedal is down.</summary>
    bool accelerate();

    /// <summary>Brake, and once stopped reverse, with the pedal up.</summary>
    bool reverse();

    /// <summary>A jump is asked for in this step.</summary>
    bool jump();
}
