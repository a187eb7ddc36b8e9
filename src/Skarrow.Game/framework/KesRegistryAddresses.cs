using kestrow;

namespace Skarrow.Game;

/// <summary>The race's scene addresses on the game server.</summary>
public static class KesRegistryAddresses
{
    public static string liveEventLevel(int level) => KesRegistry.URL_REMOTE_LIVE_EVENTS + "levels/level" + level + ".php";
}
