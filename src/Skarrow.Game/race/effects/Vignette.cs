using System;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The full-screen overlay that gives a race its mood: tinted once, when it is made, by the level being raced (or
/// the live event's colour), white on other screens, and hidden in low-quality mode.
/// </summary>
public class Vignette : KesSprite
{
    public Vignette(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
        if (parentState is IKesRaceState)
        {
            if (KesRegistry.lowQualityMode)
            {
                active = false;
                visible = false;
                return;
            }
            active = true;
            visible = true;
            ILiveEvent liveEvent = GameContext.Current.LiveEvent;
            color = liveEvent.active()
                ? liveEvent.vignetteColor()
                : levelTint(NumberText.parseInt(KesSharedObject.getData("player.level")));
            return;
        }
        active = true;
        visible = true;
        alpha = 1;
        color = 0xFFFFFF;
    }

    /// <summary>The tint of level <paramref name="level"/>: dusk blue, a purple night, red volcano levels, black elsewhere.</summary>
    public static int levelTint(int level) => level switch
    {
        >= 11 and <= 18 => 0x0044EE,
        19 => 0x2D0E1A,
        20 => 0x0044EE,
        >= 21 and <= 25 => 0xFF0000,
        _ => 0x000000,
    };
}
