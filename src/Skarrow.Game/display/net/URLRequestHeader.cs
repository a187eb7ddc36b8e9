namespace vuz;

/// <summary>One header line of a <see cref="URLRequest"/>.</summary>
public sealed class URLRequestHeader
{
    public string name;
    public string value;

    public URLRequestHeader(string name, string value)
    {
        this.name = name;
        this.value = value;
    }
}
