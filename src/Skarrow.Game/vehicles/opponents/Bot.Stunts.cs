/*
 * Rewards the bot's stunts by filling its turbo meter and counting combos. Each handler passes an
 * amount to increaseTurboLevel, which scales it by the level's multiplier and _turbo and adds
 * nothing once the meter is full. The timed stunts pay by their counter and then clear it, and
 * stuntCombo pays extra for the combos counted so far.
 */
using System;
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

// The bot's stunts: the detectors every vehicle shares, with the bot's leans for the see-saw, and rewards
// that only fill the turbo meter and count combos. Nothing is shown, sounded or counted for statistics.
public partial class Bot
{
    /// <summary>
    /// Each call is a real query of the lean, so a see-saw test also shortens a running hold.
    /// </summary>
    protected override bool stuntLeanLeft() => controlsLeft();

    protected override bool stuntLeanRight() => controlsRight();

    public int backFlipCount => _backFlipCount;
    public int frontFlipCount => _frontFlipCount;
    public int combos => _combos;

    /// <summary>The landing of a flight that ends in this step: a perfect landing or a touch on the roof.</summary>
    public override void updateLanding()
    {
        base.updateLanding();
        if (_collidingWheelsCount < 1)
            return;
        // _airTime must still hold the length of the flight here. The two tests are independent,
        // so one step can pay for both.
        if (_airTime >= LANDING_MIN_AIRTIME && touches(_leftWheel) && touches(_rightWheel))
            stuntPerfectLanding();
        Wheel? wheel = _collidingWheel;
        // Counts only a static surface met while moving upwards (negative y) under normal gravity.
        if (_airTime >= ROOF_TOUCH_MIN_AIRTIME && wheel != null && !wheel.collisionNotStatic
            && _body?.body is { gravMass: > 0 } && Math.Abs(wheel.collisionAngle) > ROOF_TOUCH_ANGLE && _velocityVector.y < 0)
            stuntRoofTouch();
    }

    public override void stuntBackFlip()
    {
        _backFlipCount++;
        // Only the first flip counted adds a combo; later ones still fill the meter.
        if (_backFlipCount == 1)
            _combos++;
        increaseTurboLevel(0.5);
        resetFlips(false);
        // Each further flip of a flight needs a full turn.
        _backFlipCounter = Math.PI;
    }

    public override void stuntFrontFlip()
    {
        _frontFlipCount++;
        if (_frontFlipCount == 1)
            _combos++;
        increaseTurboLevel(0.5);
        resetFlips(false);
        // Mirrors the back flip's start value, and is set after resetFlips so the reset cannot
        // overwrite it.
        _frontFlipCounter = -Math.PI;
    }

    public override void stuntSeeSaw()
    {
        _seeSawCount++;
        if (_seeSawCount == 1)
            _combos++;
        // The first see-saw pays 0.26, the tenth 0.35.
        increaseTurboLevel(0.25 + 0.01 * _seeSawCount);
    }

    public override void stuntInvert()
    {
        if (_invertCounter > INVERT_TIME - 1)
        {
            _combos++;
            // A count of 60 pays 0.5, 120 pays 0.7.
            increaseTurboLevel(_invertCounter / 60.0 * 0.2 + 0.3);
        }
        // Cleared even when too short to pay, so brief spells do not add up.
        _invertCounter = 0;
    }

    public override void stuntVerticalHold()
    {
        if (_verticalHoldCounter > VERTICAL_HOLD_TIME - 1)
        {
            _combos++;
            increaseTurboLevel(_verticalHoldCounter / 60.0 * 0.075 + 0.2);
        }
        _verticalHoldCounter = 0;
    }

    public override void stuntBackWheelie()
    {
        // Pays 0.25 for a count of 60 and, unlike the other timed stunts, adds no combo.
        if (_backWheelieCounter > WHEELIE_TIME - 1)
            increaseTurboLevel(_backWheelieCounter / 60.0 * 0.25);
        _backWheelieCounter = 0;
    }

    public override void stuntFrontWheelie()
    {
        if (_frontWheelieCounter > WHEELIE_TIME - 1)
            increaseTurboLevel(_frontWheelieCounter / 60.0 * 0.25);
        _frontWheelieCounter = 0;
    }

    public override void stuntCombo()
    {
        // A single combo pays nothing extra; three pay 0.3.
        if (_combos > 1)
            increaseTurboLevel((_combos - 1) * 0.15);
    }

    public void stuntPerfectLanding()
    {
        increaseTurboLevel(0.75);
        _combos++;
        if (powerupPerfectLandingBoost)
        {
            // While _extraBoost stays above 1, accelerate() and reverse() multiply push and top
            // speed by the power drawn here.
            _extraBoost = PERFECT_LANDING_SPEED_BOOST_TIMER;
            _extraBoostPower = lerp(PERFECT_LANDING_SPEED_BOOST_MIN, PERFECT_LANDING_SPEED_BOOST_MAX, Gk.random.number(0, 1));
            KesSound.playProximitySound("upgradeTurbo", this, SOUND_RADIUS);
        }
    }

    public void stuntRoofTouch()
    {
        increaseTurboLevel(1);
        _combos++;
    }
}
