namespace Skarrow.Assets.text;

/// <summary>
/// The word list of the name filter, "data/profanity": one entry per line; "#" starts a comment,
/// "!" an allowed word, "+" a joining piece, "=" a weak word, and any other line is a strong word.
/// Strong words are found anywhere inside a name, so the allowed words keep ordinary names that happen
/// to contain one ("Scrappy", "Closer") from being refused.
/// </summary>
public static class ProfanityList
{
    public const string FILE = "data/profanity";

    public const string TEXT =
        "# Name filter word list of Skarrow Rudava.\n" +
        "# Strong words: refused wherever they occur inside a name.\n" +
        "idiot\n" +
        "moron\n" +
        "stupid\n" +
        "crap\n" +
        "damn\n" +
        "loser\n" +
        "jerk\n" +
        "nitwit\n" +
        "dimwit\n" +
        "\n" +
        "# Allowed words: cut out of a name before strong words are searched.\n" +
        "!scrap\n" +
        "!closer\n" +
        "!jerky\n" +
        "!damnation\n" +
        "\n" +
        "# Weak words: refused as a whole name, or joined with other list pieces.\n" +
        "=dumb\n" +
        "=butt\n" +
        "=poo\n" +
        "=fart\n" +
        "=suck\n" +
        "=sucks\n" +
        "=noob\n" +
        "=dork\n" +
        "=twit\n" +
        "\n" +
        "# Joining pieces: harmless fragments that glue weak words together.\n" +
        "+head\n" +
        "+face\n" +
        "+brain\n" +
        "+s\n" +
        "+y\n" +
        "+er\n" +
        "+the\n" +
        "+big\n" +
        "+mr\n";
}
