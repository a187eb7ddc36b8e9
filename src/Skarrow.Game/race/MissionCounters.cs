namespace Skarrow.Game;

/// <summary>
/// The counter each mission type reads in a race: the player's stunt totals for types 1 to 15 (the
/// timed ones in frames), the race's counters of track objects for 16 to 19; 0 for any other type
/// or without a player.
/// </summary>
public static class MissionCounters
{
    public static int of(int type, PlayState race)
    {
        if (type is >= Mission.TYPE_TRAFFIC_LIGHTS and <= Mission.TYPE_KNOCKED_OVER)
            return type switch
            {
                Mission.TYPE_TRAFFIC_LIGHTS or Mission.TYPE_SPEED_CAMERAS => race.objectsPassed,
                Mission.TYPE_SMASHED => race.objectsDestroyed,
                _ => race.objectsKnockedOver,
            };
        if (race.session.player is not Player p)
            return 0;
        return type switch
        {
            1 => p.flipTotal,
            2 => p.backFlipTotal,
            3 => p.frontFlipTotal,
            4 => p.seeSawTotal,
            5 => p.perfectLandingTotal,
            6 => p.invertTotal,
            7 => p.invertTotalTime,
            8 => p.verticalHoldTotal,
            9 => p.verticalHoldTotalTime,
            10 => p.wheelieTotal,
            11 => p.backWheelieTotal,
            12 => p.backWheelieTotalTime,
            13 => p.frontWheelieTotal,
            14 => p.frontWheelieTotalTime,
            15 => p.combosTotal,
            _ => 0,
        };
    }
}
