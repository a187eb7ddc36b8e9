using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The garage's upgrades in two parts, what they do and then the button that buys one, for a player who
/// has bought none; the garage's tweens wait beneath, and its own tap-here pointer is hidden meanwhile.
/// </summary>
public sealed class TutorialUpgrades : TimedMenuTutorialSubState
{
    public const string LAYOUT = "uiTutorialUpgrades";
    public const string TAP_HERE = "uiTutorialTapHere";

    public static bool timerShown = true;

    public override int parts => 2;

    public override bool showTimer { get => timerShown; set => timerShown = value; }

    protected override string layoutName => LAYOUT;

    protected override TutorialPause pauses => TutorialPause.Tweens;

    private static GkSprite? tapHere => KesRegistry.mainCreateObjects?.getObject(TAP_HERE) as GkSprite;

    public override void create()
    {
        base.create();
        if (tapHere is { } marker)
            marker.alpha = 0;
    }

    public override void destroy()
    {
        if (tapHere is { } marker)
            marker.alpha = 1;
        base.destroy();
    }
}
