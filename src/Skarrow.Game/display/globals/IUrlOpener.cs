namespace vuz;

/// <summary>What opens an address that has passed the checks (the browser or the mail program).</summary>
public interface IUrlOpener
{
    void open(string address);

    /// <summary>The desktop's own: the system opens it.</summary>
    public static readonly IUrlOpener Desktop = new SystemOpener();

    private sealed class SystemOpener : IUrlOpener
    {
        public void open(string address) => UrlOpener.open(address);
    }
}
