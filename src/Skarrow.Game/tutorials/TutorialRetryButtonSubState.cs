using System;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The retry hint over a lost race's results: the retries the player has, the XP a win would have paid
/// and what this place pays or costs, and two answers, retry or play on. The answer goes back through the
/// results' callback (<see cref="RaceOverlays.retryHintCallback"/>) 0.01 s after the hint has closed, on a
/// timer that outlives a screen change; the race reads <see cref="RaceOverlays.retryHintRetry"/> then.
/// </summary>
public sealed class TutorialRetryButtonSubState : TutorialAnswerSubState
{
    public const string LAYOUT = "uiTutorialRetryButton";

    /// <summary>The highlight of the win's XP, of a loss of XP, and of the other texts' marked words.</summary>
    public const int WIN_COLOR = 0x00DD00;
    public const int LOSS_COLOR = 0xDD0000;
    public const int NOTE_COLOR = 0x999999;

    /// <summary>The retry badge's last frame, which reads "10" for ten retries or more.</summary>
    public const int LAST_COUNT_FRAME = 9;

    protected override string layoutName => LAYOUT;

    protected override bool callbackSet => RaceOverlays.retryHintCallback != null;

    protected override void keepAnswer(bool yes) => RaceOverlays.retryHintRetry = yes;

    protected override void runCallback() => doCallback(null);

    protected override void addButtonHandlers(KesButtonHandlers table)
    {
        base.addButtonHandlers(table);
        table.add("buttonRetry", args => buttonRetry(ScreenButtonHandlers.button(args)));
        table.add("buttonFinish", args => buttonFinish(ScreenButtonHandlers.button(args)));
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        int retries = GameContext.Current.Results.ownedRetries() + ResultsServices.freeRetries();
        if (builder.getObject("uiRetryCountDisplay") is KesSprite badge)
        {
            badge.revive();
            badge.animation.frameIndex = Math.Clamp(retries - 1, 0, LAST_COUNT_FRAME);
        }
        if (builder.getObject("uiButtonNo") is KesButton no)
        {
            no.stateFrameNormal = 2;
            no.stateFrameAction = 3;
            no.animation.frameIndex = 2;
        }

        int tier = GameContext.Current.Race.lobbyTier();
        int win = XP.getAdded(XP.multiplayerTierReward(tier, 0));
        int place = XP.getAdded(XP.multiplayerTierReward(tier, (_openedOn as PlayState)?.racePosition?.position ?? 0));
        showXp(builder, "uiText2", "uiRetryButtonTutorial.text2", win, WIN_COLOR);
        showXp(builder, "uiText3", place < 0 ? "uiRetryButtonTutorial.text3" : "uiRetryButtonTutorial.text2", Math.Abs(place), LOSS_COLOR);

        // The XP texts have lost their brackets: what is left is the layout's other marked words.
        TutorialText.highlightAll(builder, NOTE_COLOR);
    }

    private static void showXp(KesCreateObjects builder, string name, string key, int points, int color)
    {
        if (builder.getObject(name) is not KesText text)
            return;
        text.revive();
        string words = KesAssets.getText(key).Replace("$", points.ToString(System.Globalization.CultureInfo.InvariantCulture),
            StringComparison.Ordinal);
        text.setTextAndInjectColor(words, "[", "]", color, 0x000000);
    }

    /// <summary>Retry the race: the answer is kept and the hint closes.</summary>
    public void buttonRetry(object? button) => answer(true);

    /// <summary>Play on: the hint closes and the results go on to the award.</summary>
    public void buttonFinish(object? button) => answer(false);

    /// <summary>
    /// Runs the results' callback and clears it afterwards: while it runs it is still set, so the play
    /// button it presses again does not open the hint a second time.
    /// </summary>
    public static void doCallback(GkTimer? timer) => RaceOverlays.runRetryHintCallback();
}
