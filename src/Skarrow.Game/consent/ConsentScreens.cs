namespace Skarrow.Game;

/// <summary>The age gate and the consent screen.</summary>
public static class ConsentScreens
{
    public static void register(ScreenClasses table)
    {
        table.addScreen(IntroRouting.AGE_GATE, static () => new AgeGate());
        table.addScreen(IntroRouting.CONSENT, static () => new GDPR());
    }
}
