using System.Collections.Generic;

namespace vuz;

/// <summary>
/// An address to load, open or stream. <see cref="URLLoader"/> reads only <see cref="url"/> and
/// <see cref="method"/>; the other fields are kept for callers that fill them.
/// </summary>
public sealed class URLRequest
{
    public string url;
    public string method = URLRequestMethod.GET;
    public object? data;
    public string? contentType;
    public List<URLRequestHeader> requestHeaders = new();

    public URLRequest(string url)
    {
        this.url = url;
    }
}
