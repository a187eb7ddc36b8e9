using System;

namespace Skarrow.Game;

// What the results panel reads of the player's vehicle. The validity check and the stunt totals are
// hooks that the recording and the stunt detection install; until then every run counts as valid and
// no stunts are counted.
public partial class Player : IRaceResultsPlayer
{
    /// <summary>Whether the player's run may be kept as a best time.</summary>
    public static Func<Player, bool> recordingValidCheck = static _ => true;

    /// <summary>The player's race total of one statistic (an index into the results' statistics keys).</summary>
    public static Func<Player, int, double> stuntStatTotal = static (_, _) => 0;

    int IRaceResultsPlayer.finishTime => finishTime;

    bool IRaceResultsPlayer.isRecordingValid() => recordingValidCheck(this);

    double IRaceResultsPlayer.stuntStat(int index) => stuntStatTotal(this, index);
}
