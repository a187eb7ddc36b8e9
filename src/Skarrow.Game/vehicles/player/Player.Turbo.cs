using System;
using System.Globalization;
using gamekit;
using kestrow;
using Skarrow.Platform.Logging;

namespace Skarrow.Game;

// The turbo meter: whole levels 0..10 earned by stunts, cash and the perfect start, a sub-level filling
// toward the next, drained by driving forwards on the ground. The level raises the top speed and the
// acceleration; the in-race layout shows it as a bar, a sub-bar and a caption.
public partial class Player
{
    public const double TURBO_CAMERA_SHAKE_STRENGTH = 500;
    public const double TURBO_CAMERA_SHAKE_DURATION = 2;
    public const double TURBO_EMITTER_FREQUENCY = 0.01;

    /// <summary>The speed share of a turbo level, read at ceil(level); 11 is read just above 9.</summary>
    public static readonly double[] TURBO_LEVEL_RATIOS =
        { 0, 0.24, 0.25, 0.26, 0.27, 0.28, 0.30, 0.32, 0.34, 0.36, 0.38, 0.40 };

    /// <summary>The gain per level for the worst turbo stat.</summary>
    public static readonly double[] TURBO_LEVEL_MIN_MULTIPLIERS =
        { 1.1, 0.8, 0.4, 0.25, 0.175, 0.15, 0.125, 0.1, 0.075, 0.05, 0.025 };

    /// <summary>The gain per level for the best turbo stat.</summary>
    public static readonly double[] TURBO_LEVEL_MAX_MULTIPLIERS =
        { 1.1, 0.95, 0.9, 0.85, 0.8, 0.7, 0.6, 0.5, 0.4, 0.3, 0.2 };

    protected double _turboLevel;
    protected double _turboSubLevel;
    public double turboLevelBest;

    protected double[] _turboLevelRatios = Array.Empty<double>();
    protected double[] _turboLevelMinMultipliers = Array.Empty<double>();
    // The effective gains once the stats are known.
    protected double[] _turboLevelMaxMultipliers = Array.Empty<double>();

    protected GkSprite? _turboBar;
    protected GkSprite? _turboBarSub;
    protected GkText? _turboBarText;
    protected GkSprite? _turboBarForeground;
    protected double _turboBarTextX;
    protected double _turboBarTextY;
    protected string[] _textTurboBar = Array.Empty<string>();

    // The in-race layout has been looked at: from then on gains count, bar or no bar.
    private bool _turboLayoutFound;

    public double turboLevel => _turboLevel;
    public double turboSubLevel => _turboSubLevel;

    /// <summary>The turbo meter's effective gain per level.</summary>
    public System.Collections.Generic.IReadOnlyList<double> turboGains => _turboLevelMaxMultipliers;

    private void buildTurboTables()
    {
        _turboLevelRatios = (double[])TURBO_LEVEL_RATIOS.Clone();
        _turboLevelMinMultipliers = (double[])TURBO_LEVEL_MIN_MULTIPLIERS.Clone();
        _turboLevelMaxMultipliers = (double[])TURBO_LEVEL_MAX_MULTIPLIERS.Clone();
    }

    private void buildTurboCaptions()
    {
        string caption = KesAssets.getText("uiInGame.turbo") ?? "";
        _textTurboBar = new string[TURBO_LEVEL_MAX + 1];
        for (int i = 0; i <= TURBO_LEVEL_MAX; i++)
            _textTurboBar[i] = caption + i.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The caption the meter shows for ceil(level).</summary>
    public string turboCaption => _textTurboBar.Length == 0 ? "" : _textTurboBar[(int)Math.Ceiling(_turboLevel)];

    /// <summary>Adds turbo from a stunt, a cash pickup or the perfect start.</summary>
    public void increaseTurboLevel(double amount, bool silent)
    {
        if (_turboLevel >= TURBO_LEVEL_MAX || !_turboLayoutFound)
        {
            _turboSubLevel = 0;
            updateTurboing();
            return;
        }
        _turboBarForeground?.animation.play("flash", true);
        _turboSubLevel += _turboLevelMaxMultipliers[(int)Math.Ceiling(_turboLevel)] * amount * _turbo;
        if (_turboSubLevel >= 1)
        {
            double n = Math.Floor(_turboSubLevel);
            // A level being used up counts as its whole level before the gain.
            _turboLevel = Math.Ceiling(_turboLevel) + n;
            _turboSubLevel -= n;
            if (_turboLevel >= TURBO_LEVEL_MAX)
            {
                _turboLevel = TURBO_LEVEL_MAX;
                _turboSubLevel = 0;
            }
            if (_turboLevel > turboLevelBest)
                turboLevelBest = _turboLevel;
            if (!_crossedFinishLine && !silent)
                turboFanfare();
        }
        updateTurboing();
    }

    private void turboFanfare()
    {
        parentState.shake(TURBO_CAMERA_SHAKE_STRENGTH, TURBO_CAMERA_SHAKE_DURATION);
        if (_turboSpecialSoundPlayOnce && (_turboLevel == 1 || Gk.random.chance(30)))
        {
            KesSound.playSound("turbo", 0.5);
            KesSound.playSound(_turboSpecialSoundName, 1);
        }
        else if (_turboLevel == 1 && Gk.random.chance(25))
        {
            KesSound.playSound("turbo", 0.5);
            KesSound.playSound("horn" + _type.ToString(CultureInfo.InvariantCulture), 1);
        }
        else
        {
            KesSound.playSound("turbo", 1);
        }
    }

    /// <summary>A cash pickup with the cash-boost powerup adds a share of a level.</summary>
    public void doPowerupCashBoost()
    {
        if (powerupCashBoost)
            increaseTurboLevel(GameContext.Current.Player.powerupLevel(PowerupType.CASHBOOST) / 5.0 / 10.0, false);
    }

    private void updateTurboing() => turboing = _turboLevel > 0 && !_crossedFinishLine;

    /// <summary>The meter's step: the drain on a driven forward run, the exhaust, and the bar.</summary>
    public override void updateTurbo()
    {
        IKesScene? layout = KesRegistry.inGameUiCreateObjects;
        if (layout == null)
        {
            updateTurboing();
            return;
        }
        if (!_turboLayoutFound)
            findTurboBar(layout);

        if (_turboLevel > 0 && PlayerControls.current.accelerate() != 0 && _travelingForwards
            && _wasCollidingWheelsCount >= 1 && !_crossedFinishLine)
        {
            if (_turboEmitter != null)
                _turboEmitter.frequency = TURBO_EMITTER_FREQUENCY;
            _turboLevel = Math.Max(0, _turboLevel - _turboDecrease);
        }
        else if (_turboEmitter != null)
        {
            _turboEmitter.frequency = TURBO_EMITTER_IDLE_FREQUENCY;
        }

        if (powerupTurboStart && _turboLevel == 0)
            powerupTurboStartOff();

        if (_turboBarText != null && KesRegistry.firstUpdate)
        {
            if (_turboLevel > 0 && !_crossedFinishLine)
            {
                // It jumps away from home on every other frame.
                if (_turboBarText.x == _turboBarTextX && _turboBarText.y == _turboBarTextY)
                {
                    double zoom = KesRegistry.cameraZoom;
                    _turboBarText.x = _turboBarTextX + Gk.random.number(-2 * zoom, 2 * zoom);
                    _turboBarText.y = _turboBarTextY + Gk.random.number(-1.5 * zoom, 1.5 * zoom);
                }
                else
                {
                    _turboBarText.x = _turboBarTextX;
                    _turboBarText.y = _turboBarTextY;
                }
            }
            else
            {
                _turboBarText.x = _turboBarTextX;
                _turboBarText.y = _turboBarTextY;
            }
        }
        if (_turboBar != null)
            _turboBar.scale.x = turboBarScale(_turboLevel);
        if (_turboBarSub != null)
            _turboBarSub.scale.x = _turboSubLevel;
        if (_turboBarText != null)
            _turboBarText.text = turboCaption;
        updateTurboing();
    }

    /// <summary>The bar shows the level's fraction; a whole level above 0 fills it.</summary>
    public static double turboBarScale(double level)
    {
        double fraction = level - Math.Floor(level);
        return fraction == 0 && level > 0 ? 1 : fraction;
    }

    private void findTurboBar(IKesScene layout)
    {
        _turboLayoutFound = true;
        _turboBar = layout.getObject("uiTurboBar") as GkSprite;
        _turboBarSub = layout.getObject("uiTurboBarSub") as GkSprite;
        _turboBarText = layout.getObject("uiTurboText") as GkText;
        _turboBarForeground = layout.getObject("uiTurboForeground") as GkSprite;
        if (_turboBar == null || _turboBarSub == null || _turboBarText == null || _turboBarForeground == null)
        {
            // The meter still counts; a layout without its bar shows nothing of it.
            Log.Warning("Player: the in-race layout lacks \"uiTurboBar\", \"uiTurboBarSub\", \"uiTurboText\" or \"uiTurboForeground\"; the turbo meter is not shown");
            _turboBar = _turboBarSub = _turboBarForeground = null;
            _turboBarText = null;
            if (powerupSuperTurbo)
                initPowerUpSuperTurbo();
            return;
        }
        _turboBar.origin.x = 0;
        _turboBarSub.origin.x = 0;
        _turboBarText.revive();
        _turboBarText.visible = true;
        _turboBarTextX = _turboBarText.x;
        _turboBarTextY = _turboBarText.y;
        _turboBarForeground.animation.add("flash", new[] { 1, 0 }, 10, false);
        if (powerupSuperTurbo)
        {
            if (layout.getObject("uiTurboIcon") is GkSprite icon)
            {
                icon.revive();
                icon.visible = true;
                icon.animation.frameIndex = 1;
            }
            _turboBar.color = 0x0000FF;
            _turboBarSub.color = 0x00FFFF;
            initPowerUpSuperTurbo();
        }
        else
        {
            _turboBar.color = 0xFF0000;
            _turboBarSub.color = 0xFFFF00;
        }
    }
}
