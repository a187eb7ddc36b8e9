using System;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Storage;
using Skarrow.Tests.host.menus;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.online.profile;

/// <summary>
/// The shipped profile layouts and English texts over a plain menu screen, the profile overlays in the
/// screen table, a preferences store in memory, and the pickers' and card's statics put back afterwards.
/// </summary>
internal sealed class ProfileRig : IDisposable
{
    public readonly MenuRig m = new(withRouteTargets: false);
    public readonly Preferences preferences = new();
    public BaseState screen = null!;

    public ProfileRig()
    {
        ProfileScreens.register(m.r.table);
        OnlineServices.install(preferences, new FixedReachability { current = NetworkReach.Unreachable });
        Fakes.on.CheckAge = () => 2;
    }

    public BaseState start(Func<global::gamekit.GkState>? first = null)
    {
        screen = m.start(first ?? (() => new FirstScreenState()));
        m.r.pass(2);
        return screen;
    }

    /// <summary>Opens an overlay over the innermost open one and lets its layout load.</summary>
    public T open<T>(string name) where T : BaseSubState
    {
        global::gamekit.GkState top = screen;
        while (top.subState != null) top = top.subState;
        if (top is BaseSubState overlay) overlay.buttonOpenSubState(null, name);
        else ((BaseState)top).buttonOpenSubState(null, name);
        m.r.pass(2);
        T opened = Assert.IsType<T>(top.subState);
        Assert.NotNull(opened.ui);
        return opened;
    }

    public ShowProfileSubState ownCard()
    {
        ShowProfileSubState.googleId = "-1";
        ShowProfileSubState.id = "0";
        ShowProfileSubState.avatar = AvatarSubState.chosenAvatar();
        return open<ShowProfileSubState>("ShowProfileSubState");
    }

    public static KesText text(BaseSubState overlay, string name) => Assert.IsType<KesText>(overlay.ui!.getObject(name));

    public void Dispose()
    {
        ShowProfileSubState.googleId = "0";
        ShowProfileSubState.id = "0";
        ShowProfileSubState.avatar = 0;
        ShowProfileSubState.startWithEditName = false;
        AvatarSubState.unlockedAvatars = null;
        AvatarSubState.currentDragStep = -1;
        FlagSubState.currentDragStep = -1;
        KesPopupKeyboard.reset();
        OnlineServices.remove();
        m.Dispose();
    }

}
