using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

// The progress path: the player's XP drawn as the avatar's walk along the current tier's path. The map
// keeps, for the whole run, what the last visit showed; a visit after a race walks the avatar from there
// to the new progress, moves it to the next tier's path when a tier was reached, and hands out a reward
// chest the first time it reaches a prize box.
public sealed partial class MultiplayerChooseRaceState
{
    public const string PRIZE_BOXES_KEY = "player.multiplayer.prizeBoxesHighestUnlock";

    /// <summary>Seconds of the walk.</summary>
    public const double PROGRESS_TWEEN_DURATION = 1.2;

    /// <summary>Seconds before the walk starts.</summary>
    public const double PROGRESS_TWEEN_DELAY = 0.2;

    /// <summary>The lift of the avatar above its path point, in heights of the group's third member.</summary>
    public const double AVATAR_OFFSET = 2.75;

    public const double FANFARE_DELAY = 1.4;
    public const double NEW_TIER_DELAY = 1.65;
    public const double PRIZE_BOX_DELAY = 0.6;

    /// <summary>The tint of a prize box the avatar has reached.</summary>
    public const int PRIZE_BOX_REACHED = 0x00FFF4;

    // What the last visit showed, kept for the whole run.
    public static int _oldXP = 1;
    public static double _oldXPProgress;
    public static int _tweenOldXP = 1;
    public static int _highestTier = 1;
    public static int _prizeBoxesHighestUnlock;
    private static bool _baselineSet;

    private List<KesSprite> _worldMapWaypoints = new();
    private List<KesSprite> _worldMapPrizeBoxes = new();
    private List<GkObject> _avatarObjects = new();
    private bool _tweeningProgress;
    private bool _showingNewTier;
    private bool _showingPrizeBox;
    private int _oldDisableButtons;
    private GkNumTween? _walkTween;

    public bool tweeningProgress => _tweeningProgress;
    public bool showingNewTier => _showingNewTier;
    public bool showingPrizeBox => _showingPrizeBox;

    /// <summary>The avatar's anchor on the path (the group's second member), or null.</summary>
    public GkObject? avatarAnchor => _avatarObjects.Count > 1 ? _avatarObjects[1] : null;

    /// <summary>The next visit starts from the present XP: no walk, no tier change (the intro and a cloud merge call this).</summary>
    public static void setAvatarPositionToCurrent()
    {
        _oldXP = XP.level();
        _highestTier = _oldXP;
        _oldXPProgress = XP.progress();
        _prizeBoxesHighestUnlock = NumberText.parseInt(KesSharedObject.getData(PRIZE_BOXES_KEY));
        _baselineSet = true;
    }

    /// <summary>A new run: no baseline yet (tests).</summary>
    public static void resetRun()
    {
        _oldXP = _tweenOldXP = _highestTier = 1;
        _oldXPProgress = 0;
        _prizeBoxesHighestUnlock = 0;
        _baselineSet = false;
        _updateMessageShown = false;
    }

    /// <summary>The XP display, the walk and tier update, the promotions and the race highlight.</summary>
    private void initUi()
    {
        if (_ui == null)
            return;
        int level = XP.level();
        double progress = XP.progress();
        if (_ui.getObject("uiXPText") is KesText xpText)
        {
            xpText.text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            xpText.revive();
        }
        if (_ui.getObject("uiXPProgressText") is KesText progressText)
        {
            progressText.text = XP.progressString();
            progressText.revive();
        }
        if (_ui.getObject("uiXPBar") is KesSprite bar)
        {
            bar.origin.x = 0;
            bar.scale.x = barScale * XP.barFill();
        }
        walkAndTierUpdate(level, progress);
        displayPromotion();
        displayPromotion2();
        setRaceSelectButton();
        updateUi();
    }

    private double _barScale = double.NaN;

    // The bar's full length is its scale as laid out.
    private double barScale
    {
        get
        {
            if (double.IsNaN(_barScale) && _ui?.getObject("uiXPBar") is KesSprite bar)
                _barScale = bar.scale.x;
            return double.IsNaN(_barScale) ? 1 : _barScale;
        }
    }

    private void walkAndTierUpdate(int level, double progress)
    {
        if (!_baselineSet || Math.Abs(level - _oldXP) > 1)
            setAvatarPositionToCurrent();
        _tweenOldXP = _oldXP;
        updateAvatarPosition(_oldXPProgress);

        if (level <= 21)
        {
            (double from, double to, string sound)? walk = null;
            if (level == _oldXP && _oldXP < 21)
            {
                if (progress != _oldXPProgress)
                    walk = (_oldXPProgress, progress, progress > _oldXPProgress ? "xp" : "xpDown");
            }
            else if (_oldXP < level)
                walk = (_oldXPProgress, 1, "xp");
            else if (_oldXP <= 20)
                walk = (_oldXPProgress, progress, "xpDown");
            if (walk is { } w)
                startWalk(w.from, w.to, w.sound);
        }

        int m = Math.Min(level, TIERS);
        int jumpTo;
        if (_highestTier >= 21)
            jumpTo = TIERS;
        else if (m > _highestTier)
        {
            fadeTierOn();
            jumpTo = _highestTier;
        }
        else
            jumpTo = _highestTier;
        map.scrollToX(jumpTo, true);
        if (_cameraTarget != null)
            _cameraTarget.update();
        _highestTier = m;
        _oldXP = level;
        _oldXPProgress = progress;
    }

    private void startWalk(double from, double to, string sound)
    {
        _tweeningProgress = true;
        after(PROGRESS_TWEEN_DELAY, () => KesSound.playSound(sound, 1, 1, false));
        _tweenOldXP = _oldXP;
        _walkTween = GkTween.num(from, to, PROGRESS_TWEEN_DURATION,
            new GkTweenOptions
            {
                ease = GkEase.sineOut,
                startDelay = PROGRESS_TWEEN_DELAY,
                onComplete = _ =>
                {
                    _walkTween = null;
                    initAccounts();
                },
            },
            updateAvatarPosition);
    }

    /// <summary>The avatar at progress <paramref name="p"/> along the path of the tier it is drawn on.</summary>
    public void updateAvatarPosition(double p)
    {
        if (_ui == null || _worldMapWaypoints.Count == 0 || avatarAnchor is not { } a)
            return;
        List<KesSprite> path = pathOf(Math.Min(_tweenOldXP, TIERS));
        int n = path.Count;
        if (n == 0)
            return;
        if (_tweenOldXP >= 21)
            p = 1;
        (double x, double y) = pointAlong(path, p, a.width, a.height);
        setAvatarPosition(x, y);
    }

    /// <summary>The waypoints of tier <paramref name="tier"/>'s path, in layout order.</summary>
    public List<KesSprite> pathOf(int tier)
    {
        string name = "uiWorldMapWaypoint_" + tier + "_";
        var path = new List<KesSprite>();
        foreach (KesSprite w in _worldMapWaypoints)
            if (w.name == name)
                path.Add(w);
        return path;
    }

    /// <summary>
    /// Where an object of the given size stands, centred on the path at progress <paramref name="p"/>: the
    /// stops are evenly spaced in progress, and between two stops the place is interpolated.
    /// </summary>
    public static (double x, double y) pointAlong(IReadOnlyList<GkObject> path, double p, double width, double height)
    {
        int n = path.Count;
        int i = (int)Math.Floor(p * (n - 1));
        i = Math.Clamp(i, 0, n - 1);
        int j = Math.Min(i + 1, n - 1);
        double f = p * (n - 1) - i;
        GkObject wi = path[i], wj = path[j];
        double xi = wi.x + wi.width / 2 - width / 2, yi = wi.y + wi.height / 2 - height / 2;
        double xj = wj.x + wj.width / 2 - width / 2, yj = wj.y + wj.height / 2 - height / 2;
        return (xi + (xj - xi) * f, yi + (yj - yi) * f);
    }

    /// <summary>The anchor goes to the point, lifted; the rest of the group gathers round it.</summary>
    public void setAvatarPosition(double x, double y)
    {
        if (_ui == null || avatarAnchor is not { } a)
            return;
        double lift = _avatarObjects.Count > 2 ? AVATAR_OFFSET * _avatarObjects[2].height : 0;
        a.x = x;
        a.y = y - lift;
        double cx = a.x + a.width / 2, cy = a.y + a.height / 2;
        for (int k = 0; k < _avatarObjects.Count; k++)
        {
            if (k == 1)
                continue;
            GkObject o = _avatarObjects[k];
            o.x = cx - o.width / 2;
            o.y = cy - o.height / 2;
        }
        GkObject first = _avatarObjects[0];
        first.y += 0.0625 * first.height;
        GkObject last = _avatarObjects[^1];
        if (_avatarObjects.Count > 2)
        {
            last.x += 1.35 * last.width;
            last.y -= 1.35 * last.height;
        }
    }

    // ---- the tier change ----

    /// <summary>A new tier: a fanfare, the buttons held, and the move to the new tier's path.</summary>
    private void fadeTierOn()
    {
        _showingNewTier = true;
        after(FANFARE_DELAY, () => KesSound.playSound("achievement", 1, 1, false));
        _oldDisableButtons = KesRegistry.disableButtons;
        KesRegistry.disableButtons = 2;
        after(NEW_TIER_DELAY, scrollToNewTier);
    }

    private void scrollToNewTier()
    {
        KesRegistry.disableButtons = _oldDisableButtons;
        _tweenOldXP = XP.level();
        updateAvatarPosition(0);
        map.scrollToX(XP.level(), false);
    }

    // ---- prize boxes ----

    /// <summary>
    /// Marks the boxes the avatar has reached; the first box reached beyond the highest one so far is
    /// stored and, when <paramref name="showPrizeBox"/> is set and nothing else is showing, pays a reward
    /// chest a moment later. A second box reached in the same pass is marked and stored only.
    /// </summary>
    public void activatePrizeBoxes(bool showPrizeBox)
    {
        if (_worldMapPrizeBoxes.Count == 0 || avatarAnchor is not { } a || _ui == null)
            return;
        double anchorCentre = a.x + a.width / 2;
        for (int i = 1; i <= _worldMapPrizeBoxes.Count; i++)
        {
            KesSprite box = _worldMapPrizeBoxes[i - 1];
            if (!(box.x + box.width / 2 - 2 <= anchorCentre || i <= _prizeBoxesHighestUnlock))
                continue;
            if (box.color != PRIZE_BOX_REACHED)
                box.color = PRIZE_BOX_REACHED;
            if (i <= _prizeBoxesHighestUnlock)
                continue;
            _prizeBoxesHighestUnlock = i;
            KesSharedObject.setData(PRIZE_BOXES_KEY, i);
            if (showPrizeBox && !_showingPrizeBox && subState == null)
            {
                _showingPrizeBox = true;
                double scrollX = _dragCamera?.scroll.x ?? 0;
                double startX = box.x + box.width / 2 - scrollX, startY = box.y + box.height / 2;
                after(PRIZE_BOX_DELAY, () => displayPrizeBoxUnlock(startX, startY));
            }
        }
    }

    /// <summary>The prize: a chest drawn as prize boxes draw it (an avatar now and then, else cash or powerups).</summary>
    private void displayPrizeBoxUnlock(double startX, double startY)
    {
        RewardChestRequest request = GameContext.Current.RewardChest.drawPrize();
        request.vehicle = 0;
        request.callback = null;
        request.startX = startX;
        request.startY = startY;
        GameContext.Current.Shop.prizeBoxOpened();
        GameContext.Current.RewardChest.openRewardChest(this, request);
        _showingPrizeBox = false;
    }

    /// <summary>Each waypoint on screen shows whether the avatar has passed it.</summary>
    private void updateWaypointPictures()
    {
        if (avatarAnchor is not { } a)
            return;
        double anchorCentre = a.x + a.width / 2;
        foreach (KesSprite w in _worldMapWaypoints)
        {
            if (!w.wasOnScreen)
                continue;
            int frame = w.x + w.width / 2 - 2 < anchorCentre ? 0 : 1;
            if (w.animation.frameIndex != frame)
                w.animation.frameIndex = frame;
        }
    }
}
