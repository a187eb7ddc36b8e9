namespace Skarrow.Game;

/// <summary>The garage's powerups button, for a player whose powerups have run out; the garage's tweens wait beneath.</summary>
public sealed class TutorialTopUpPowerups : TimedMenuTutorialSubState
{
    public const string LAYOUT = "uiTutorialTopUpPowerups";

    public static bool timerShown = true;

    public override int parts => 1;

    public override bool showTimer { get => timerShown; set => timerShown = value; }

    protected override string layoutName => LAYOUT;

    protected override TutorialPause pauses => TutorialPause.Tweens;
}
