namespace Skarrow.Game;

/// <summary>
/// The live event's winner as the event button shows it. The name comes from the server as another
/// player typed it, so it passes the filter the game applies to the names it shows of other players:
/// nothing offensive, letters and digits only, at most twelve of them.
/// </summary>
public static class EventWinnerName
{
    public const int MAX_LENGTH = 12;

    /// <summary>The name to show; "" when there is nothing fit to show.</summary>
    public static string shown(string? winner)
    {
        if (string.IsNullOrEmpty(winner) || kestrow.KesUtil.profanityCheck(winner))
            return "";
        return kestrow.KesUtil.alphanumeric(winner, MAX_LENGTH);
    }
}
