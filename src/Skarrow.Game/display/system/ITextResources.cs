using System;

namespace vuz;

/// <summary>
/// Where the game's text resources come from: the text of an asset id as stored ("data/" + id first,
/// then the id, extension ignored), or null when it is missing. The shipped ones are
/// <see cref="Assets.ShippedTexts"/>.
/// </summary>
public interface ITextResources
{
    string? text(string id);
}

/// <summary>Text resources from a lookup of the caller's: a harness race's edited scenes, a test's own files.</summary>
public sealed class TextLookup(Func<string, string?> lookup) : ITextResources
{
    public string? text(string id) => lookup(id);
}
