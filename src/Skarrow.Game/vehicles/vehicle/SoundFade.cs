namespace Skarrow.Game;

/// <summary>How a vehicle's braking and wheelspin volumes die away once nothing feeds them.</summary>
public static class SoundFade
{
    public const double FADE = 0.95;
    public const double SILENT = 0.01;

    /// <summary>One step of fading: 5% less, or 0 once it is at or below the audible floor.</summary>
    public static double step(double volume) => volume > SILENT ? volume * FADE : 0;
}
