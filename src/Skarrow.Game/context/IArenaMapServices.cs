using System;
using gamekit;

namespace Skarrow.Game;

/// <summary>
/// What the arena map asks of the screens and services around it that come with their own owners: the
/// live-event button's data and probe, the bonus chest, the notifications offer, the player's profile
/// card and the promotion popup.
/// </summary>
public interface IArenaMapServices
{
    /// <summary>The live-event data has loaded from the server in this run.</summary>
    bool liveEventDataOnline();

    /// <summary>A live-event probe is under way.</summary>
    bool liveEventProbeLoading();

    /// <summary>
    /// Asks the server whether a live event runs; <paramref name="answered"/> runs once on the main
    /// thread, with true when the device has no connection.
    /// </summary>
    void probeLiveEvents(Action<bool> answered);

    /// <summary>The server's button scene name of the running event ("" for none).</summary>
    string liveEventButtonName();

    /// <summary>The button's two texts as the event data gives them.</summary>
    string liveEventButtonText1();

    string liveEventButtonText2();

    /// <summary>The last event's winner as the server sent it ("" for none); the map filters it before showing it.</summary>
    string liveEventWinner();

    /// <summary>Whether the next race screen races the live event.</summary>
    void setLiveEventActive(bool active);

    /// <summary>Where the cash shop's coins fly to on this screen (the cash counter), in screen pixels.</summary>
    void setCashEmitterTarget(double x, double y);

    /// <summary>The bonus chest can be opened now.</summary>
    bool bonusChestReady();

    /// <summary>The time left until the bonus chest, as its countdown shows it.</summary>
    string bonusChestTimeText();

    /// <summary>The bonus chest's wait in ms: what is left of it, and the full wait (equal when it is not counting down).</summary>
    (int left, int full) bonusChestWait();

    /// <summary>Opens the bonus chest over <paramref name="over"/>, flying in from the screen point given.</summary>
    void openBonusChest(GkState over, double startX, double startY);

    /// <summary>Offers to turn notifications on (the platform's own dialog).</summary>
    void offerNotifications();

    /// <summary>Opens the profile card of this device's player over <paramref name="over"/>.</summary>
    void showLocalProfile(GkState over, int avatar);


    /// <summary>The promotion popup wants to be shown now.</summary>
    bool promotionPopupReady();

    void openPromotionPopup(GkState over);
}
