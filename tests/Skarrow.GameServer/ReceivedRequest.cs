using System.Collections.Generic;

namespace Skarrow.GameServer;

/// <summary>One request as the server received it: method, path below the server's root, the headers the tests look at, and the body.</summary>
public sealed record ReceivedRequest(string method, string path, string contentType, string userAgent, string body)
{
    /// <summary>The query of the address, after "?" (the publisher's reports carry their parameters there).</summary>
    public string query { get; init; } = "";

    /// <summary>The body read as the game's form parameters.</summary>
    public FormBody form => new(body);

    /// <summary>The parameter names in the order sent.</summary>
    public IReadOnlyList<string> parameterNames => new List<string>(form.names);
}
