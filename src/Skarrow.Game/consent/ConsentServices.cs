namespace Skarrow.Game;

/// <summary>
/// The menus' age and consent answers from the age gate and the consent screen's own rules; everything
/// else stays neutral until its owner lands.
/// </summary>
public class ConsentServices : NeutralServices
{
    public override int checkAge() => AgeGate.checkAge();
    public override int consentChoice() => GDPR.getGDPR();
    public override bool ownConsentScreenNeeded() => GDPR.ownScreenNeeded();
    public override void initAgeRestrictedServices() => AgeGate.initAgeAndGDPRRestrictedServices();
    public override bool consentPlatformOn() => GDPR.useGoogleConsent();
    public override void setConsentTab(int tab) => GDPR.tab = tab;
}
