namespace Skarrow.Game;

/// <summary>The race as the results see it once it ends: its own results panel, which the neutral answer opens.</summary>
public interface IFinishedRace
{
    /// <summary>Shows the race's results panel.</summary>
    void uiLevelFinishedDisplay();
}
