using Skarrow.Game;

namespace Skarrow.Sandbox.GameScreens;

/// <summary>The consent screen opened on one of its tabs, as the options' privacy button opens it on the switches.</summary>
public static class ConsentScreenAt
{
    public static GDPR tab(int tab)
    {
        GDPR.tab = tab;
        return new GDPR();
    }
}
