using System;
using gamekit;
using Skarrow.Game;
using vuz;

namespace kestrow;

/// <summary>
/// What the game object asks of the host, the screen base, the asset layer and the platform
/// services. Each of those installs its own operation here when it starts, so the game object runs
/// without them (and tests run it alone). The stand-ins treat every pause as a stay in
/// the background and have no menu screen to rebuild; bitmaps and unloading are the asset loader's
/// and the bitmap cache's.
/// </summary>
public sealed class KesGameServices
{
    /// <summary>The pause that just ended was a stay in the background, not an advert.</summary>
    public Func<bool> returnedFromBackground = () => true;

    /// <summary>The pause that just ended began on a game-services screen the game opened.</summary>
    public Func<bool> returnedFromGameServicesScreen = () => false;

    /// <summary>Schedules the bonus-chest notification (when notifications are on).</summary>
    public Action startLocalNotifications = () => { };

    /// <summary>Cancels every scheduled local notification.</summary>
    public Action cancelLocalNotifications = () => { };

    /// <summary>Empties the bitmap cache except its persistent entries.</summary>
    public Action clearBitmapCache = KesAssets.clearCache;

    /// <summary>Lets a settled new screen size take effect (stage, game size, base camera zoom).</summary>
    public Action applyPendingSize = () => { };

    /// <summary>Releases the resources that nothing references any more.</summary>
    public Action unloadUnused = Assets.UnloadUnused;

    /// <summary>Whether a bitmap of that id exists ("gfxHd/de.png"); asked without loading it.</summary>
    public Func<string, bool> bitmapExists = static id => Assets.exists(id);

    /// <summary>
    /// Whether the state is a menu screen that rebuilds itself on a return from the background
    /// (a screen-base state that is neither the race nor the intro).
    /// </summary>
    public Func<GkState, bool> isReloadableMenu = _ => false;

    /// <summary>Asks that menu screen to rebuild itself on its next update.</summary>
    public Action<GkState> requestReload = _ => { };

    /// <summary>The device language tag ("de-DE", "zh-Hant-TW").</summary>
    public Func<string> langCode = ExtensionLocale.getLangCode;
}
