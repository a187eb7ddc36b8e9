using System;

namespace Skarrow.Desktop;

/// <summary>
/// One option of the command line: how it is spelled, the argument it takes, how that argument is
/// checked and entered into the options (<see cref="Apply"/> throws a <see cref="FormatException"/>
/// that says what is wrong), and its line of the help. The usage line and the help are made from the
/// table of these (<see cref="CommandLineOptions.Table"/>).
/// </summary>
/// <param name="Name">"--frames".</param>
/// <param name="Argument">The argument's name in the help ("N"); null for an option that takes none.</param>
/// <param name="Apply">The options with this one's argument entered (the argument is "" for an option that takes none).</param>
/// <param name="Help">Its help text; each further line of it goes below the first, under the text.</param>
public sealed record CommandLineOption(
    string Name,
    string? Argument,
    Func<CommandLineOptions, string, CommandLineOptions> Apply,
    string Help)
{
    /// <summary>A second spelling ("-h").</summary>
    public string? Alias { get; init; }

    /// <summary>The argument as the usage line shows it, where it differs from the help ("watched|declined").</summary>
    public string? UsageArgument { get; init; }

    /// <summary>May be given more than once (each time adds); any other option given twice is an error.</summary>
    public bool Repeatable { get; init; }

    /// <summary>Only goes with <c>--race</c>: nested in its part of the usage line, and an error without it.</summary>
    public bool NeedsRace { get; init; }

    /// <summary>The option this one cannot be given with (shown as alternatives in the usage line), with the reason; null for none.</summary>
    public string? NotWith { get; init; }

    /// <summary>The spellings: the alias first, as the help shows them ("-h, --help").</summary>
    public string Spelling => Alias == null ? Name : Alias + ", " + Name;

    public bool IsSpelled(string text) => text == Name || text == Alias;
}
