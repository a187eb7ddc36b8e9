using System;

namespace Skarrow.Game;

// What the results panel reads of the player's vehicle: its finish time, its stunt totals in the order
// of the career statistics, and whether its run may be kept as a best time. The validity is a hook the
// race recording installs; until then every run counts as valid.
public partial class Player : IRaceResultsPlayer
{
    /// <summary>Whether the player's run may be kept as a best time.</summary>
    public static Func<Player, bool> recordingValidCheck = static _ => true;

    int IRaceResultsPlayer.finishTime => finishTime;

    bool IRaceResultsPlayer.isRecordingValid() => recordingValidCheck(this);

    double IRaceResultsPlayer.stuntStat(int index) => index switch
    {
        0 => backFlipTotal,
        1 => frontFlipTotal,
        2 => seeSawTotal,
        3 => perfectLandingTotal,
        4 => invertTotal,
        5 => invertTotalTime,
        6 => verticalHoldTotal,
        7 => verticalHoldTotalTime,
        8 => roofTouchTotal,
        9 => backWheelieTotal,
        10 => frontWheelieTotal,
        11 => backWheelieTotalTime,
        12 => frontWheelieTotalTime,
        _ => 0,
    };
}
