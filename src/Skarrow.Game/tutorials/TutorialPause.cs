namespace Skarrow.Game;

/// <summary>What a tutorial overlay holds still while it is open.</summary>
public enum TutorialPause
{
    /// <summary>Everything beneath runs on.</summary>
    Nothing,

    /// <summary>The tweens that run when it opens.</summary>
    Tweens,

    /// <summary>The tweens and the framework timers that run when it opens.</summary>
    TweensAndTimers,
}
