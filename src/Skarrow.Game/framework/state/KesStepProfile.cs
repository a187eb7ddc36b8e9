using gamekit;

namespace kestrow;

/// <summary>
/// Hears how long the parts of a state's logic step take, in stopwatch ticks: the physics step, each
/// member's update and the main scene's update. The race benchmarks listen; in the game nothing does.
/// </summary>
public interface IKesStepProfile
{
    void physics(long ticks);

    void member(GkBasic member, long ticks);

    void scene(long ticks);
}

/// <summary>The one listener to the step's parts; null (the game's case) costs a test per step.</summary>
public static class KesStepProfile
{
    public static IKesStepProfile? current;
}
