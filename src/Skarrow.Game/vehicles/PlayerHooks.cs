using System;
using gamekit;

namespace Skarrow.Game;

/// <summary>
/// The player's calls into the stunt detectors, the crash and finish checks and the
/// engine sounds. Each of those installs its own; until then each does nothing (a check finds nothing),
/// so the vehicle drives on its own and a test can watch the step's order.
/// </summary>
public static class PlayerHooks
{
    /// <summary>The stunt detectors, in their order: wheelies, flips, see-saws, inverts, vertical holds, landing, combos.</summary>
    public static Action<Player> updateStunts = static _ => { };

    /// <summary>A wheelie is being counted as a stunt right now.</summary>
    public static Func<Player, bool> wheelieCounted = static _ => false;

    /// <summary>Steps of the back wheelie being counted.</summary>
    public static Func<Player, int> backWheelieSteps = static _ => 0;

    /// <summary>Whether the vehicle has crashed (and handles it); false lets the crush check run.</summary>
    public static Func<Player, bool> checkCrashed = static _ => false;
    public static Action<Player> checkLevelFinished = static _ => { };

    public static Action<Player> updateEngineSound = static _ => { };
    public static Action<Player> updateEngineSoundStartLine = static _ => { };
    public static Action<Player> updateEngineSoundFinishLine = static _ => { };
    public static Action<Player> updateRocketSound = static _ => { };

    /// <summary>Sets up the name tag the first time: the text in the language's font, white, and the avatar.</summary>
    public static Action<Player, GkText, GkSprite, string> showNameTag = static (_, text, _, name) =>
    {
        text.color = 0xFFFFFF;
        text.text = name;
    };

    /// <summary>Puts every hook back to doing nothing.</summary>
    public static void reset()
    {
        updateStunts = static _ => { };
        wheelieCounted = static _ => false;
        backWheelieSteps = static _ => 0;
        checkCrashed = static _ => false;
        checkLevelFinished = static _ => { };
        updateEngineSound = updateEngineSoundStartLine = updateEngineSoundFinishLine = updateRocketSound = static _ => { };
        showNameTag = static (_, text, _, name) =>
        {
            text.color = 0xFFFFFF;
            text.text = name;
        };
    }
}
