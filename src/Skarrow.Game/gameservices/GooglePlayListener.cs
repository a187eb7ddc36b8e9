namespace Skarrow.Game;

/// <summary>What the game-services adapter would tell of its screens; nothing calls it, and it does nothing.</summary>
public class GooglePlayListener
{
    public virtual void onShowAchievements() { }
}

/// <summary>The achievements facade's listener, installed at its first connect; it does nothing either.</summary>
public sealed class GamecenterListener : GooglePlayListener
{
    public override void onShowAchievements() { }
}
