using System.Runtime.CompilerServices;

namespace Skarrow.Game;

/// <summary>
/// The player's vehicle as the race screen and its results panel see it: its finish, the crash at a
/// time-out, the camera, the perfect start, its finish time, its stunt totals in the order of the career
/// statistics, and whether its run may be kept as a best time (the same test its recording passes before
/// it is uploaded).
/// </summary>
public sealed class PlayerRaceEntry : IRaceResultsPlayer
{
    // One entry per vehicle, gone with it; the race asks for it every step.
    private static readonly ConditionalWeakTable<Player, PlayerRaceEntry> Entries = new();

    private readonly Player _player;

    private PlayerRaceEntry(Player player)
    {
        _player = player;
    }

    public static PlayerRaceEntry of(Player player) => Entries.GetValue(player, static p => new PlayerRaceEntry(p));

    public Player player => _player;

    public bool crossedFinishLine => _player.crossedFinishLine;

    public void crashed() => _player.crashed();

    public void moveCamera(object? timer = null) => _player.moveCamera(timer);

    public void stuntPerfectStart() => _player.stuntPerfectStart();

    public int finishTime => _player.finishTime;

    public bool isRecordingValid() => _player.isRecordingValid(_player.liveEventTime(_player.finishTime));

    public double stuntStat(int index) => index switch
    {
        0 => _player.backFlipTotal,
        1 => _player.frontFlipTotal,
        2 => _player.seeSawTotal,
        3 => _player.perfectLandingTotal,
        4 => _player.invertTotal,
        5 => _player.invertTotalTime,
        6 => _player.verticalHoldTotal,
        7 => _player.verticalHoldTotalTime,
        8 => _player.roofTouchTotal,
        9 => _player.backWheelieTotal,
        10 => _player.frontWheelieTotal,
        11 => _player.backWheelieTotalTime,
        12 => _player.frontWheelieTotalTime,
        _ => 0,
    };
}
