namespace Skarrow.Game;

// What the results panel reads of the player's vehicle: its finish time, its stunt totals in the order
// of the career statistics, and whether its run may be kept as a best time: the same test its recording
// passes before it is uploaded.
public partial class Player : IRaceResultsPlayer
{
    int IRaceResultsPlayer.finishTime => finishTime;

    bool IRaceResultsPlayer.isRecordingValid() => isRecordingValid(liveEventTime(finishTime));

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
