namespace Skarrow.Game;

/// <summary>
/// How many game steps one logic step of the host gives the game object. A time scale below 1
/// skips whole passes (a running value loses the scale every pass and the pass runs once it has
/// reached 0, so 0.5 runs every second pass and 0 none); a draw rate below 40 makes every running
/// pass two steps. Kept with the host so that one place decides when the game steps.
/// </summary>
public sealed class GameStepPlan
{
    public const int DoubleStepBelowDrawRate = 40;

    private double _timeScaleStep = 1;

    /// <summary>The steps of the next pass: 0, 1, or 2.</summary>
    public int next(double timeScale, int drawFramerate)
    {
        _timeScaleStep -= timeScale;
        if (_timeScaleStep > 0)
            return 0;
        _timeScaleStep = 1;
        return drawFramerate < DoubleStepBelowDrawRate ? 2 : 1;
    }

    public void reset() => _timeScaleStep = 1;
}
