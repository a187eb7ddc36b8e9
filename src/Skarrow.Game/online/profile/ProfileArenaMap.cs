using gamekit;

namespace Skarrow.Game;

/// <summary>The arena map's answers with the profile's: its profile button opens the player's own card.</summary>
public sealed class ProfileArenaMap(IArenaMapServices under) : ArenaMapServicesOver(under)
{
    public override void showLocalProfile(GkState over, int avatar) => ShowProfileSubState.openOwn(over, avatar);
}
