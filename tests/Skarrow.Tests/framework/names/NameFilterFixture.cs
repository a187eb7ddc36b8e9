/*
 * Supplies the word list that the name filter tests parse, with one group of entries for each kind
 * of rule.
 */
namespace Skarrow.Tests.framework.names;

/// <summary>A small word list in the shipped format, with harmless stand-in words.</summary>
internal static class NameFilterFixture
{
    /// <summary>
    /// The CRLF ending, the padded "frak" and the blank line are deliberate input for the parser,
    /// so keep them when editing.
    /// </summary>
    public const string LIST =
        "# strong words: offensive anywhere in a name\n" +
        "darn\r\n" +
        "  frak  \n" +
        "vile\n" +
        "lame\n" +
        "ネコ\n" +
        "\n" +
        "# allowed words are cut out before strong words are searched\n" +
        "!darnel\n" +
        "# weak words: only as a whole name or joined from list pieces\n" +
        "=butt\n" +
        "=poo\n" +
        "=as\n" +
        "# joining pieces\n" +
        "+head\n" +
        "+face\n" +
        "+s\n" +
        "# entries that normalise to nothing are dropped\n" +
        "=\u0301\n";
}
