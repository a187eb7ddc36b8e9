using System;
using System.Collections.Generic;

namespace kestrow;

/// <summary>
/// What the scene builder asks of the subsystems built on it: the screen base's keyboard navigation,
/// the live events, the mission, the powerups, the opponent lobby, the XP level, the adverts and the
/// input state. Each owner installs its own answer when it exists; until then the answers are
/// neutral (no live event, no mission, no powerups, no opponents, level 1, no adverts, touch control).
/// </summary>
public sealed class KesSceneServices
{
    private static readonly IReadOnlyList<IKesOpponentRecording> NoOpponents = Array.Empty<IKesOpponentRecording>();

    /// <summary>The button that navigation selects first on the screen that has just been built.</summary>
    public Action<string> addDefaultNavigationButton = static _ => { };

    /// <summary>Withdraws that default button again when its scene goes.</summary>
    public Action<string> removeDefaultNavigationButton = static _ => { };

    /// <summary>The player is racing in a live event.</summary>
    public Func<bool> liveEventActive = static () => false;

    /// <summary>The class name of the objects the current mission counts; "" when there is none.</summary>
    public Func<string> missionTargetClassName = static () => "";

    /// <summary>How many of the powerup the player holds (type 1 is the cash magnet).</summary>
    public Func<int, int> powerupTotal = static _ => 0;

    /// <summary>The powerup's level, 0 to 10.</summary>
    public Func<int, int> powerupLevel = static _ => 0;

    /// <summary>The opponent slots of the coming race, in order.</summary>
    public Func<IReadOnlyList<IKesOpponentRecording>> recordingsCache = static () => NoOpponents;

    /// <summary>The player's XP level (the loading tips are shuffled from level 2 on).</summary>
    public Func<int> xpLevel = static () => 1;

    /// <summary>Adverts may be shown to this player.</summary>
    public Func<bool> adsAllowed = static () => false;

    /// <summary>Hides the banner advert.</summary>
    public Action hideBanner = static () => { };

    /// <summary>Keyboard or controller navigation is the active control.</summary>
    public Func<bool> keyboardActive = static () => false;

    /// <summary>At least one gamepad is connected.</summary>
    public Func<bool> gamepadConnected = static () => false;

    /// <summary>The race control scheme: 0 on-screen buttons, 1 tilt, 2 screen halves.</summary>
    public Func<int> controlsType = static () => 0;
}
