using kestrow;
using Skarrow.Game;

namespace Skarrow.Sandbox.GameScreens;

/// <summary>
/// The first screen with the profile card (or a picker, or a picker over the card) open over it, as a
/// player reaches them; each overlay of the chain opens once the one before it has its layout.
/// </summary>
public sealed class ProfileCardAt : BaseState
{
    private readonly string[] _chain;
    private int _opened;

    /// <summary>The name the card shows instead of the saved one (in memory only), or null.</summary>
    public string? name { get; init; }

    public ProfileCardAt(string card, string googleId, params string[] chain)
    {
        ShowProfileSubState.googleId = googleId;
        ShowProfileSubState.id = "0";
        ShowProfileSubState.avatar = AvatarSubState.chosenAvatar();
        _chain = card.Length == 0 ? chain : [card, .. chain];
    }

    public override void create()
    {
        base.create();
        // A player with a few races behind them, in memory only, so the card has something to show.
        if (name != null) KesSharedObject.setUserName(name);
        else if (string.IsNullOrEmpty(KesSharedObject.getUserName())) KesSharedObject.setUserName("Sandbox42");
        KesSharedObject.setData("player.multiplayer.played", 12);
        KesSharedObject.setData("player.multiplayer.won", 5);
        KesSharedObject.setData("player.multiplayer.streak", 2);
        KesSharedObject.setData("player.multiplayer.bestStreak", 4);
        KesSharedObject.setData("player.multiplayer.xp", 3.4);
        KesSharedObject.setData("events.played", 3);
        KesSharedObject.setData("events.won", 1);
        loadLayout(FirstScreenState.Layout, 0);
    }

    public override void update()
    {
        base.update();
        if (_ui == null || _opened >= _chain.Length)
            return;
        // The next overlay opens on the innermost open one once that has its layout.
        gamekit.GkState top = this;
        while (top.subState != null) top = top.subState;
        if (top is BaseSubState { ui: null })
            return;
        if (ScreenClasses.current.overlay(_chain[_opened++]) is { } make)
            top.openSubState(make());
    }
}
