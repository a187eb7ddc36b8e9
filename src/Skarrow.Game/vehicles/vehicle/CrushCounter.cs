namespace Skarrow.Game;

/// <summary>
/// Counts the steps in which the main body is squeezed. Before the finish line a crush must last six
/// steps in a row (a step without one takes one back) and a fresh landing forgives it; past the finish
/// line, or right after a long jump, one crushed step wrecks the vehicle.
/// </summary>
public sealed class CrushCounter
{
    public const int CRUSHED_STEPS = 5;

    public int count;

    /// <summary>One step of the body test; true when the vehicle is wrecked.</summary>
    /// <param name="crushFactor">The main body's crush factor in this step.</param>
    public bool step(bool bodyColliding, bool pastFinish, bool wheelTouching, int airTime, int oldAirTime,
        int landingMinAirTime, double crushFactor, double crushedMax)
    {
        if (!bodyColliding)
        {
            if (count > 0)
                count--;
            return false;
        }
        if (!pastFinish && wheelTouching && airTime >= landingMinAirTime)
        {
            count = 0;
            return false;
        }
        if (crushFactor > crushedMax)
        {
            count++;
            return count > CRUSHED_STEPS || pastFinish || oldAirTime >= landingMinAirTime;
        }
        if (count > 0)
            count--;
        return false;
    }
}
