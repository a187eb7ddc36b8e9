using System.Globalization;
using kestrow;
using vuz;

namespace Skarrow.Game;

// The card's statistics texts, from the record's attributes as they stand.
public sealed partial class ShowProfileSubState
{
    /// <summary>"won / played".</summary>
    public static string playedText(string won, string played) => won + " / " + played;

    /// <summary>The share of races won to two decimals in its shortest form, then "%"; "0%" with no races.</summary>
    public static string winPercentageText(string won, string played)
    {
        double races = NumberText.parseFloat(played);
        if (!(races > 0))
            return "0%";
        double share = roundHalfUp(NumberText.parseFloat(won) / races * 100 * 100) / 100;
        if (double.IsNaN(share) || double.IsInfinity(share))
            return "0%";
        return share.ToString("R", CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>"streak (best bestStreak)" with the language's word for best.</summary>
    public static string streakText(string streak, string bestStreak) =>
        streak + " (" + KesAssets.getText("uiGlobal.best") + " " + bestStreak + ")";

    /// <summary>"eventsWon / eventsPlayed".</summary>
    public static string eventsText(string eventsWon, string eventsPlayed) => eventsWon + " / " + eventsPlayed;

    private static double roundHalfUp(double value) => System.Math.Floor(value + 0.5);
}
