using System;
using System.Globalization;
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

// The stunts the player's vehicle is rewarded for: flips, see-saws, inverts and vertical holds in the
// air, wheelies on one wheel, the perfect landing, the roof touch and the perfect start. Each shows a
// text, fills the turbo meter, may cheer and counts for the results; stunts strung together in one
// flight make a combo.
public partial class Player
{
    public const int STUNT_SOUNDS_CHANCE = 40;
    public const int STUNT_SOUND_MIN_TICKS = 3000;
    public const double STUNT_SOUND_MIN_VELOCITY = 400;

    /// <summary>The in-race layout's stunt texts; the live-event texts share them.</summary>
    public const string DISPLAY_STUNT = "uiDisplayStunt";

    public const double STUNT_DISPLAY_TIME = 1;
    public const double COMBO_DISPLAY_TIME = 1.5;

    protected int _stuntSoundTicks;
    private bool _stuntSoundPlayed;

    private readonly string _textRoofTouch;
    private readonly string _textPerfectLanding;
    private readonly string _textPerfectStart;
    private readonly string _textBackFlip;
    private readonly string _textFrontFlip;
    private readonly string _textSeeSaw;
    private readonly string _textInvert;
    private readonly string _textVerticalHold;
    private readonly string _textBackWheelie;
    private readonly string _textFrontWheelie;
    private readonly string _textCombo;

    // The race counters the results and the timed missions read.
    public int flipTotal;
    public int backFlipTotal;
    public int frontFlipTotal;
    public int seeSawTotal;
    public int roofTouchTotal;
    public int perfectLandingTotal;
    public int invertTotal;
    public int invertTotalTime;
    public int verticalHoldTotal;
    public int verticalHoldTotalTime;
    public int wheelieTotal;
    public int backWheelieTotal;
    public int backWheelieTotalTime;
    public int frontWheelieTotal;
    public int frontWheelieTotalTime;
    public int combosTotal;
    public int combosBest;

    private static string text(string key) => KesAssets.getText(key) ?? "";

    /// <summary>A wheelie is being counted as a stunt right now.</summary>
    public bool wheelieCounted => _backWheelieCounter > 0 || _frontWheelieCounter > 0;

    public int backWheelieSteps => _backWheelieCounter;
    public int frontWheelieSteps => _frontWheelieCounter;
    public int invertSteps => _invertCounter;
    public int combos => _combos;

    /// <summary>The seven detectors, in the order each reads what the ones before it left.</summary>
    protected virtual void updateStunts()
    {
        updateWheelies();
        updateFlips();
        updateSeeSaws();
        updateInverts();
        updateVerticalHolds();
        updateLanding();
        updateCombos();
    }

    /// <summary>The landing of a flight that ends in this step: the air time still holds its length.</summary>
    public override void updateLanding()
    {
        base.updateLanding();
        if (_collidingWheelsCount < 1)
            return;
        Body? main = _body?.body;
        if (_airTime >= LANDING_MIN_AIRTIME && _leftWheel != null && _leftWheel.colliding()
            && _rightWheel != null && _rightWheel.colliding())
        {
            stuntPerfectLanding();
            if (_travelingForwards)
                _autoWheelie = Gk.random.integer(10, 60);
            if (powerupPerfectLandingBoost)
            {
                _extraBoost = 1.8;
                _extraBoostPower = lerp(1.15, 1.45, GameContext.Current.Player.powerupLevel(PowerupType.PERFECTLANDINGBOOST) / 10.0);
                KesSound.playProximitySound("upgradeTurbo", this, SOUND_RADIUS);
            }
        }
        Wheel? wheel = _collidingWheel;
        if (_airTime >= ROOF_TOUCH_MIN_AIRTIME && wheel != null && !wheel.collisionNotStatic && main is { gravMass: > 0 }
            && Math.Abs(wheel.collisionAngle) > ROOF_TOUCH_ANGLE && _velocityVector.y < 0)
            stuntRoofTouch();
        if (_driving.invertedJumping)
        {
            KesSound.playSound("vehicleImpact" + Gk.random.integer(1, 3).ToString(CultureInfo.InvariantCulture));
            parentState.shake(TURBO_CAMERA_SHAKE_STRENGTH, TURBO_CAMERA_SHAKE_DURATION);
        }
    }

    protected override bool stuntLeanLeft() => controls.left() > 0;

    protected override bool stuntLeanRight() => controls.right() > 0;

    /// <summary>Adds a stunt's turbo; the one place the stunts fill the meter.</summary>
    protected virtual void stuntTurbo(double amount, bool silent) => increaseTurboLevel(amount, silent);

    private static string numbered(string text, int n) =>
        n >= 2 ? text + " x" + n.ToString(CultureInfo.InvariantCulture) : text;

    private static string timed(string text, int steps) => text + " " + KesUtil.formatTimeSimple(steps / 60.0);

    private void swishUnlessCheered()
    {
        if (!stuntSound())
            KesSound.playSound("swish" + Gk.random.integer(1, 2).ToString(CultureInfo.InvariantCulture));
    }

    public override void stuntBackFlip()
    {
        _backFlipCount++;
        resetFlips(false);
        // The first flip of a flight needs half a turn, every further one a full turn.
        _backFlipCounter = Math.PI;
        flipTotal++;
        backFlipTotal++;
        if (_backFlipCount == 1)
            _combos++;
        swishUnlessCheered();
        displayStunt(numbered(_textBackFlip, _backFlipCount), 0xFF7700, 0x743600, STUNT_DISPLAY_TIME);
        stuntTurbo(0.5, false);
    }

    public override void stuntFrontFlip()
    {
        _frontFlipCount++;
        resetFlips(false);
        _frontFlipCounter = -Math.PI;
        flipTotal++;
        frontFlipTotal++;
        if (_frontFlipCount == 1)
            _combos++;
        swishUnlessCheered();
        displayStunt(numbered(_textFrontFlip, _frontFlipCount), 0xFF7700, 0x743600, STUNT_DISPLAY_TIME);
        stuntTurbo(0.5, false);
    }

    public override void stuntSeeSaw()
    {
        _seeSawCount++;
        seeSawTotal++;
        if (_seeSawCount == 1)
            _combos++;
        stuntSound();
        displayStunt(numbered(_textSeeSaw, _seeSawCount), 0x00EE00, 0x006C00, STUNT_DISPLAY_TIME);
        stuntTurbo(0.25 + 0.01 * _seeSawCount, false);
    }

    public override void stuntInvert()
    {
        int s = _invertCounter;
        _invertCounter = 0;
        invertTotal++;
        invertTotalTime += s;
        _combos++;
        stuntSound();
        displayStunt(timed(_textInvert, s), 0x0088FF, 0x003E74, STUNT_DISPLAY_TIME);
        stuntTurbo(0.3 + 0.2 * s / 60.0, false);
    }

    public override void stuntVerticalHold()
    {
        int s = _verticalHoldCounter;
        _verticalHoldCounter = 0;
        verticalHoldTotal++;
        verticalHoldTotalTime += s;
        _combos++;
        stuntSound();
        displayStunt(timed(_textVerticalHold, s), 0x00FFFF, 0x007474, STUNT_DISPLAY_TIME);
        stuntTurbo(0.2 + 0.075 * s / 60.0, false);
    }

    public override void stuntBackWheelie()
    {
        int s = _backWheelieCounter;
        _backWheelieCounter = 0;
        wheelieTotal++;
        backWheelieTotal++;
        backWheelieTotalTime += s;
        displayStunt(timed(_textBackWheelie, s), 0xFFFFFF, 0x747474, STUNT_DISPLAY_TIME);
        stuntTurbo(0.25 * s / 60.0, false);
    }

    public override void stuntFrontWheelie()
    {
        int s = _frontWheelieCounter;
        _frontWheelieCounter = 0;
        wheelieTotal++;
        frontWheelieTotal++;
        frontWheelieTotalTime += s;
        displayStunt(timed(_textFrontWheelie, s), 0xFFFFFF, 0x747474, STUNT_DISPLAY_TIME);
        // A front wheelie is harder to hold with the two screen halves.
        double rate = controls.handlingType == PlayerControls.HANDLING_SCREEN_HALVES ? 0.5 : 0.25;
        stuntTurbo(rate * s / 60.0, false);
    }

    public override void stuntCombo()
    {
        if (_combos < 2)
            return;
        int multiplier = _combos - 1;
        combosTotal++;
        combosBest = Math.Max(combosBest, multiplier);
        string suffix = _combos == 2 ? "!" : " x" + multiplier.ToString(CultureInfo.InvariantCulture);
        stuntSound();
        displayStunt(_textCombo + suffix, 0xFF0000, 0x740000, COMBO_DISPLAY_TIME);
        stuntTurbo(0.15 * multiplier, false);
    }

    public void stuntPerfectLanding()
    {
        perfectLandingTotal++;
        _combos++;
        stuntSound();
        displayStunt(_textPerfectLanding, 0xFFFF00, 0x747400, STUNT_DISPLAY_TIME);
        stuntTurbo(0.75, false);
    }

    public void stuntRoofTouch()
    {
        roofTouchTotal++;
        _combos++;
        stuntSound();
        displayStunt(_textRoofTouch, 0xFF66CC, 0x742E5D, STUNT_DISPLAY_TIME);
        stuntTurbo(1, false);
    }

    public const double PERFECT_START_DELAY = 0.1;
    public const double PERFECT_START_PITCH_MARGIN = 0.25;

    /// <summary>The start lights said "go": the perfect start is judged a moment later.</summary>
    public void stuntPerfectStart()
    {
        if (powerupTurboStart)
            _traction = TRACTION_MAX;
        new GkTimer().start(PERFECT_START_DELAY, _ => doStuntPerfectStart());
    }

    /// <summary>Rewarded when the pedal is down now but the engine was not revved on the line.</summary>
    public void doStuntPerfectStart()
    {
        if (!ReferenceEquals(racePlayer, this) || _vehicle == null || controls.accelerate() == 0
            || _engineSoundPitchNow > _engineSoundMin + PERFECT_START_PITCH_MARGIN)
            return;
        displayStunt(_textPerfectStart, 0xFFFF00, 0x747400, STUNT_DISPLAY_TIME);
        stuntTurbo(1, true);
        _traction = 0.8;
        _autoWheelie = Gk.random.integer(80, 160);
        _wheelieOffCounter = _autoWheelie + 40;
        parentState.shake(TURBO_CAMERA_SHAKE_STRENGTH, TURBO_CAMERA_SHAKE_DURATION);
        KesSound.playSound("turbo");
    }

    /// <summary>
    /// The cheer: now and then, for a fast stunt in the air, never twice within three seconds. The
    /// crowd grows through five groups of two cheers and starts again.
    /// </summary>
    public bool stuntSound()
    {
        if (_crossedFinishLine || _collidingWheelsCount >= 1 || _vehicleVelocity <= STUNT_SOUND_MIN_VELOCITY)
            return false;
        int now = clockTicks;
        if (_stuntSoundPlayed && unchecked(now - _stuntSoundTicks) <= STUNT_SOUND_MIN_TICKS)
            return false;
        if (!Gk.random.chance(STUNT_SOUNDS_CHANCE))
            return false;
        _stuntSoundPlayed = true;
        _stuntSoundTicks = now;
        KesSound.playSound(cheerName(_stuntSoundQuarter, Gk.random.integer(1, 2)), 1);
        _stuntSoundQuarter = (_stuntSoundQuarter + 1) % 5;
        return true;
    }

    /// <summary>The cheer of a group 0..4 and a pick 1..2: "stunt1" or "stunt2" up to "stunt10" or "stunt11".</summary>
    public static string cheerName(int quarter, int pick) =>
        "stunt" + (pick + (int)Math.Truncate(2.4 * quarter)).ToString(CultureInfo.InvariantCulture);

    /// <summary>The framework clock in milliseconds that spaces the cheers.</summary>
    protected virtual int clockTicks => Gk.game?.ticks ?? 0;

    public void resetInverts() => _invertCounter = 0;

    public void resetVerticalHolds() => _verticalHoldCounter = 0;

    public void resetBackWheelie() => _backWheelieCounter = 0;

    public void resetFrontWheelie() => _frontWheelieCounter = 0;

    public void resetCombos()
    {
        _combos = 0;
        _oldCombos = 0;
    }
}
