using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>The save's record of the level being raced, as the race tutorials read it ("player.level").</summary>
public static class TutorialLevel
{
    /// <summary>A level raced more than this many times shows its race tutorials no more.</summary>
    public const int PLAYED_LIMIT = 2;

    private static string key(string field) => "levels.level" + (KesSharedObject.getData("player.level") ?? "") + "." + field;

    /// <summary>How often the level has been raced.</summary>
    public static int played() => NumberText.parseInt(KesSharedObject.getData(key("played")));

    /// <summary>Raced more than twice: its race tutorials close at once.</summary>
    public static bool playedOften() => played() > PLAYED_LIMIT;

    /// <summary>The level has a best time (one that is not the save's "no time").</summary>
    public static bool hasBestTime()
    {
        string? best = KesSharedObject.getData(key("bestTime"));
        return best != null && best != KesSharedObject.NO_TIME.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
