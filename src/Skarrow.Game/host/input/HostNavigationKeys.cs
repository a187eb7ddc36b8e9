using kestrow;

namespace Skarrow.Game;

/// <summary>The navigation keys as the host's controllers read them (only in keyboard or controller mode).</summary>
public sealed class HostNavigationKeys : IKesNavigationKeys
{
    public bool justReleased() => controllers.Controllers.anyJustReleased();
}
