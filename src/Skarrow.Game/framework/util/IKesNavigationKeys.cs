namespace kestrow;

/// <summary>Whether keyboard or controller navigation just released a navigation key (fire, a direction, a device pad key).</summary>
public interface IKesNavigationKeys
{
    bool justReleased();

    /// <summary>Without the host's controllers no key counts.</summary>
    public static readonly IKesNavigationKeys None = new NoKeys();

    private sealed class NoKeys : IKesNavigationKeys
    {
        public bool justReleased() => false;
    }
}
