using System;
using gamekit;

namespace Skarrow.Game;

/// <summary>
/// The desktop's stand-in for rewarded adverts: none are shown, and an offer is answered as an advert
/// overlay would answer, 0.01 s after it closes. The development option "--adverts watched" (or
/// "declined") allows rewarded adverts and answers each one at once as watched (or skipped), so the
/// offers that depend on them can be tried.
/// </summary>
public static class DesktopAdverts
{
    /// <summary>Seconds from an advert's close to its callback.</summary>
    public const double CALLBACK_DELAY = 0.01;

    /// <summary>Runs the callback with the result after the overlay's short delay; the timer outlives a screen change.</summary>
    public static void answer(Action<bool> done, bool result)
    {
        var timer = new GkTimer { persistent = true };
        timer.start(CALLBACK_DELAY, _ => done(result), 1);
    }

    /// <summary>Allows rewarded adverts and answers every one at once with <paramref name="watched"/>, for the race and for the offers that pay by advert.</summary>
    public static void install(bool watched)
    {
        var answered = new Answered(watched);
        GameContext.Current.Results = answered;
        GameContext.Current.Adverts = answered;
    }

    /// <summary>The results' answers with rewarded adverts allowed, each answered at once.</summary>
    private sealed class Answered(bool watched) : NeutralServices
    {
        public override bool rewardedAdsAllowed() => true;

        public override void showRewardedAd(string placement, Action<bool> done) => answer(done, watched);
    }
}
