namespace Skarrow.Game;

/// <summary>
/// The menus' answers with the game-server client's two: the intro's configuration request and its
/// resend of queued deletions. Everything else is the answer of the services it was put over.
/// </summary>
public sealed class OnlineMenus(IMenuServices under) : IMenuServices
{
    /// <summary>The answers this was put over; <see cref="OnlineServices.remove"/> puts them back.</summary>
    public IMenuServices under { get; } = under;

    public void requestRemoteInfo() => _ = new GetRemoteInfo(null);

    public void retryPendingDeletes() => PendingDeletes.retryAll();

    public void connectAchievements(bool silent) => under.connectAchievements(silent);
    public void setArenaAvatarToCurrent() => MultiplayerChooseRaceState.setAvatarPositionToCurrent();
    public int firstLobbyLevel() => under.firstLobbyLevel();
    public int checkAge() => under.checkAge();
    public int consentChoice() => under.consentChoice();
    public bool ownConsentScreenNeeded() => under.ownConsentScreenNeeded();
    public void initAgeRestrictedServices() => under.initAgeRestrictedServices();
    public void initAdverts(bool consentPlatform, bool? consent) => under.initAdverts(consentPlatform, consent);
    public void setAdvertConsent(bool consent) => under.setAdvertConsent(consent);
    public bool consentPlatformOn() => under.consentPlatformOn();
    public bool privacyOptionsRequired() => under.privacyOptionsRequired();
    public void showPrivacyOptions() => under.showPrivacyOptions();
    public void setConsentTab(int tab) => under.setConsentTab(tab);
    public void showBanner(string position) => under.showBanner(position);
    public void hideBanner() => under.hideBanner();
    public void requestNotificationPermission() => under.requestNotificationPermission();
    public int xpLevel() => under.xpLevel();
    public void forgetLiveEventData() => under.forgetLiveEventData();
    public void introDrawnFull() => under.introDrawnFull();
    public string graphicsDeviceName() => under.graphicsDeviceName();
}
