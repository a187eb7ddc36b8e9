using System;
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

// The bot's stunts: the player's detectors with the bot's leans, whose rewards only fill the turbo
// meter and count combos. Nothing is shown, sounded or counted for statistics.
public partial class Bot
{
    protected double _flipOldBodyRotation;
    protected double _backFlipCounter;
    protected double _frontFlipCounter;
    protected int _backFlipCount;
    protected int _frontFlipCount;
    protected double _seeSawOldBodyRotation;
    protected double _seeSawCounter;
    protected int _seeSawStage;
    protected int _seeSawCount;
    protected int _seeSawTimer;
    protected int _invertCounter;
    protected int _verticalHoldCounter;
    protected int _backWheelieCounter;
    protected int _frontWheelieCounter;
    protected int _combos;
    protected int _oldCombos;

    public int backFlipCount => _backFlipCount;
    public int frontFlipCount => _frontFlipCount;
    public int combos => _combos;

    private double bodyRotation => _body?.body?.rotation ?? 0;

    public void updateWheelies()
    {
        if (_wasCollidingWheelsCount == 1)
        {
            if (_collidingWheel == _leftWheel && _wheelieAngle < -Player.WHEELIE_MIN_ANGLE)
            {
                if (_vehicleVelocity > Player.WHEELIE_MIN_VELOCITY)
                    _backWheelieCounter++;
                if (_frontWheelieCounter >= Player.WHEELIE_TIME)
                    stuntFrontWheelie();
            }
            else if (_collidingWheel == _rightWheel && _wheelieAngle > Player.WHEELIE_MIN_ANGLE)
            {
                if (_vehicleVelocity > Player.WHEELIE_MIN_VELOCITY)
                    _frontWheelieCounter++;
                if (_backWheelieCounter >= Player.WHEELIE_TIME)
                    stuntBackWheelie();
            }
        }
        else if (_wasCollidingWheelsCount >= 2)
        {
            if (_backWheelieCounter >= Player.WHEELIE_TIME)
                stuntBackWheelie();
            if (_frontWheelieCounter >= Player.WHEELIE_TIME)
                stuntFrontWheelie();
            _backWheelieCounter = 0;
            _frontWheelieCounter = 0;
        }
    }

    public void updateFlips()
    {
        if (colliding)
        {
            resetFlips(true);
            return;
        }
        double r = bodyRotation;
        double d = r - _flipOldBodyRotation;
        _flipOldBodyRotation = r;
        _backFlipCounter += d;
        _frontFlipCounter += d;
        if (_backFlipCounter < -Math.PI)
            stuntBackFlip();
        else if (_frontFlipCounter > Math.PI)
            stuntFrontFlip();
    }

    public void updateSeeSaws()
    {
        if (colliding)
        {
            resetSeeSaws();
            return;
        }
        double r = bodyRotation;
        _seeSawCounter += r - _seeSawOldBodyRotation;
        _seeSawOldBodyRotation = r;
        if (_seeSawTimer > 0)
            _seeSawTimer--;
        double swing = Player.SEE_SAW_ANGLE * Math.PI / 180;
        switch (_seeSawStage)
        {
            case 0:
                if (_seeSawCounter > swing && controlsLeft())
                    seeSawSwing(-1, false);
                else if (_seeSawCounter < -swing && controlsRight())
                    seeSawSwing(1, false);
                break;
            case -1:
                if (_seeSawTimer == 0)
                    _seeSawStage = 0;
                else if (_seeSawCounter < -2 * swing && controlsRight())
                    seeSawSwing(1, true);
                break;
            default:
                if (_seeSawTimer == 0)
                    _seeSawStage = 0;
                else if (_seeSawCounter > 2 * swing && controlsLeft())
                    seeSawSwing(-1, true);
                break;
        }
    }

    private void seeSawSwing(int stage, bool stunt)
    {
        _seeSawStage = stage;
        _seeSawCounter = 0;
        _seeSawTimer = Player.SEE_SAW_TIME;
        if (stunt)
            stuntSeeSaw();
    }

    private bool inverted()
    {
        double a = Math.Abs(_bodyAngle);
        return (_body?.body?.gravMass ?? 1) >= 0 ? a > Player.INVERT_ANGLE : a < 180 - Player.INVERT_ANGLE;
    }

    public void updateInverts()
    {
        if (colliding)
            _invertCounter = 0;
        else if (inverted())
            _invertCounter++;
        else if (_invertCounter >= Player.INVERT_TIME)
            stuntInvert();
        else
            _invertCounter = 0;
    }

    public void updateVerticalHolds()
    {
        double a = Math.Abs(_bodyAngle);
        if (colliding)
            _verticalHoldCounter = 0;
        else if (a > Player.VERTICAL_HOLD_MIN_ANGLE && a < Player.VERTICAL_HOLD_MAX_ANGLE)
            _verticalHoldCounter++;
        else if (_verticalHoldCounter >= Player.VERTICAL_HOLD_TIME)
            stuntVerticalHold();
        else
            _verticalHoldCounter = 0;
    }

    /// <summary>The landing of a flight that ends in this step: a perfect landing or a touch on the roof.</summary>
    public override void updateLanding()
    {
        base.updateLanding();
        if (_collidingWheelsCount < 1)
            return;
        if (_airTime >= LANDING_MIN_AIRTIME && touches(_leftWheel) && touches(_rightWheel))
            stuntPerfectLanding();
        Wheel? wheel = _collidingWheel;
        if (_airTime >= Player.ROOF_TOUCH_MIN_AIRTIME && wheel != null && !wheel.collisionNotStatic
            && _body?.body is { gravMass: > 0 } && Math.Abs(wheel.collisionAngle) > Player.ROOF_TOUCH_ANGLE && _velocityVector.y < 0)
            stuntRoofTouch();
    }

    public void updateCombos()
    {
        if (_combos > _oldCombos)
            stuntCombo();
        if (_bodyColliding || _collidingWheelsCount >= 2)
            _combos = _oldCombos = 0;
        else
            _oldCombos = _combos;
    }

    public void stuntBackFlip()
    {
        _backFlipCount++;
        if (_backFlipCount == 1)
            _combos++;
        increaseTurboLevel(0.5);
        resetFlips(false);
        // Each further flip of a flight needs a full turn.
        _backFlipCounter = Math.PI;
    }

    public void stuntFrontFlip()
    {
        _frontFlipCount++;
        if (_frontFlipCount == 1)
            _combos++;
        increaseTurboLevel(0.5);
        resetFlips(false);
        _frontFlipCounter = -Math.PI;
    }

    public void stuntSeeSaw()
    {
        _seeSawCount++;
        if (_seeSawCount == 1)
            _combos++;
        increaseTurboLevel(0.25 + 0.01 * _seeSawCount);
    }

    public void stuntInvert()
    {
        if (_invertCounter > Player.INVERT_TIME - 1)
        {
            _combos++;
            increaseTurboLevel(_invertCounter / 60.0 * 0.2 + 0.3);
        }
        _invertCounter = 0;
    }

    public void stuntVerticalHold()
    {
        if (_verticalHoldCounter > Player.VERTICAL_HOLD_TIME - 1)
        {
            _combos++;
            increaseTurboLevel(_verticalHoldCounter / 60.0 * 0.075 + 0.2);
        }
        _verticalHoldCounter = 0;
    }

    public void stuntBackWheelie()
    {
        if (_backWheelieCounter > Player.WHEELIE_TIME - 1)
            increaseTurboLevel(_backWheelieCounter / 60.0 * 0.25);
        _backWheelieCounter = 0;
    }

    public void stuntFrontWheelie()
    {
        if (_frontWheelieCounter > Player.WHEELIE_TIME - 1)
            increaseTurboLevel(_frontWheelieCounter / 60.0 * 0.25);
        _frontWheelieCounter = 0;
    }

    public void stuntCombo()
    {
        if (_combos > 1)
            increaseTurboLevel((_combos - 1) * 0.15);
    }

    public void stuntPerfectLanding()
    {
        increaseTurboLevel(0.75);
        _combos++;
        if (powerupPerfectLandingBoost)
        {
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

    public void resetFlips(bool all)
    {
        _backFlipCounter = 0;
        _frontFlipCounter = 0;
        if (all)
        {
            _backFlipCount = 0;
            _frontFlipCount = 0;
        }
        _flipOldBodyRotation = bodyRotation;
    }

    public void resetSeeSaws()
    {
        _seeSawCounter = 0;
        _seeSawStage = 0;
        _seeSawCount = 0;
        _seeSawTimer = 0;
        _seeSawOldBodyRotation = bodyRotation;
    }
}
