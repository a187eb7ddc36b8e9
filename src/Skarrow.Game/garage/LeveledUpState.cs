using System.Globalization;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The short celebration after a race that raised the XP level: the old level slides out to the left and
/// the new one slides in from the right; when the level brings a new rank name the old rank slides out and
/// the new one in as well. Then the screen moves on by itself to <see cref="nextStateName"/>. It has no buttons.
/// </summary>
public sealed class LeveledUpState : BaseState
{
    public const string LAYOUT = "uiLeveledUpMenu";

    /// <summary>Seconds the final picture stays, each slide takes, and the pause before the rank slides out.</summary>
    public const double SHOW_DURATION = 2.75, TWEEN_DURATION = 0.2, TWEEN_DELAY = 0.5;

    /// <summary>Seconds before the old level slides out.</summary>
    public const double START_DELAY = 1.0;

    /// <summary>The screen that follows; the race's results set it before they open this one.</summary>
    public static string nextStateName
    {
        get => RaceResults.leveledUpNextState;
        set => RaceResults.leveledUpNextState = value;
    }

    private bool _newRank;
    private int _level;

    public bool newRank => _newRank;

    public override void create()
    {
        base.create();
        XP.leveledUp = false;
        loadLayout(LAYOUT);
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        _level = XP.level();
        _newRank = XP.rank(_level) != XP.rank(_level - 1);
        if (text("uiTextRankOld") is { } rankOld)
        {
            rankOld.text = XP.rank(_newRank ? _level - 1 : _level);
            rankOld.revive();
        }
        (text("uiTextRankNew"))?.kill();
        (text("uiTextLevelNew"))?.kill();
        if (builder.getEmitter("emitterTickerTape") is KesEmitter tape)
            tape.start(false, tape.life.min, tape.frequency);
        if (text("uiTextLevelOld") is { } levelOld)
        {
            levelOld.text = (_level - 1).ToString(CultureInfo.InvariantCulture);
            levelOld.revive();
            slideOut(levelOld, START_DELAY, oldLevelComplete);
        }
        else
            oldLevelComplete(null);
    }

    private KesText? text(string name) => _ui?.getObject(name) as KesText;

    private static void slideOut(KesText text, double delay, System.Action<GkTween> then) =>
        GkTween.tween(text, "x", text.x - 1.25 * Gk.width, TWEEN_DURATION,
            new GkTweenOptions { startDelay = delay, ease = GkEase.sineIn, onComplete = then });

    private static void slideIn(KesText text, System.Action<GkTween> then)
    {
        double x = text.x;
        text.x = x + 1.25 * Gk.width;
        text.revive();
        GkTween.tween(text, "x", x, TWEEN_DURATION, new GkTweenOptions { ease = GkEase.sineIn, onComplete = then });
    }

    public void oldLevelComplete(GkTween? tween)
    {
        if (_ui == null)
            return;
        shake(900, 0.25);
        KesSound.playSound("swish2");
        KesSound.playSound("cheers" + Gk.random.integer(1, 2));
        if (text("uiTextLevelNew") is { } levelNew)
        {
            levelNew.text = _level.ToString(CultureInfo.InvariantCulture);
            slideIn(levelNew, newLevelComplete);
        }
        else
            newLevelComplete(null);
    }

    public void newLevelComplete(GkTween? tween)
    {
        if (_ui == null)
            return;
        shake(900, 0.5);
        KesSound.playSound("punch");
        if (_newRank && text("uiTextRankOld") is { } rankOld)
            slideOut(rankOld, TWEEN_DELAY, oldRankComplete);
        else
            new GkTimer().start(SHOW_DURATION + TWEEN_DURATION, finished);
    }

    public void oldRankComplete(GkTween? tween)
    {
        if (_ui == null)
            return;
        shake(900, 0.25);
        KesSound.playSound("swish2");
        if (text("uiTextRankNew") is { } rankNew)
        {
            rankNew.text = XP.rank(_level);
            slideIn(rankNew, newRankComplete);
        }
        else
            newRankComplete(null);
    }

    public void newRankComplete(GkTween? tween)
    {
        if (_ui == null)
            return;
        shake(900, 0.5);
        KesSound.playSound("punch");
        new GkTimer().start(SHOW_DURATION, finished);
    }

    public void finished(GkTimer? timer) => buttonChangeState(nextStateName);
}
