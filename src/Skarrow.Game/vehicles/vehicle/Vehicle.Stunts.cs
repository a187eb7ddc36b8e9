using System;

namespace Skarrow.Game;

// The stunt detectors every driven vehicle shares: flips, see-saws, inverts and vertical holds in the
// air, wheelies on one wheel, and the combo of a flight. What a stunt is worth, and which leans count
// for a see-saw, is the driving kind's own.
public partial class Vehicle
{
    public const double INVERT_ANGLE = 160;
    public const int INVERT_TIME = 30;
    public const double VERTICAL_HOLD_MIN_ANGLE = 75;
    public const double VERTICAL_HOLD_MAX_ANGLE = 105;
    public const int VERTICAL_HOLD_TIME = 30;
    public const double SEE_SAW_ANGLE = 13;
    public const int SEE_SAW_TIME = 70;
    public const double WHEELIE_MIN_ANGLE = 10;
    public const double WHEELIE_MIN_VELOCITY = 100;
    public const int WHEELIE_TIME = 40;
    public const int ROOF_TOUCH_MIN_AIRTIME = 40;
    public const double ROOF_TOUCH_ANGLE = 160;

    // Flight state: rotations in radians, counts in steps.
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

    protected double stuntBodyRotation => _body?.body?.rotation ?? 0;

    public void updateWheelies()
    {
        if (_wasCollidingWheelsCount == 1)
        {
            if (_collidingWheel == _leftWheel && _wheelieAngle < -WHEELIE_MIN_ANGLE)
            {
                if (_vehicleVelocity > WHEELIE_MIN_VELOCITY)
                    _backWheelieCounter++;
                if (_frontWheelieCounter >= WHEELIE_TIME)
                    stuntFrontWheelie();
            }
            else if (_collidingWheel == _rightWheel && _wheelieAngle > WHEELIE_MIN_ANGLE)
            {
                if (_vehicleVelocity > WHEELIE_MIN_VELOCITY)
                    _frontWheelieCounter++;
                if (_backWheelieCounter >= WHEELIE_TIME)
                    stuntBackWheelie();
            }
        }
        else if (_wasCollidingWheelsCount >= 2)
        {
            if (_backWheelieCounter >= WHEELIE_TIME)
                stuntBackWheelie();
            if (_frontWheelieCounter >= WHEELIE_TIME)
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
        double r = stuntBodyRotation;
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
        double r = stuntBodyRotation;
        _seeSawCounter += r - _seeSawOldBodyRotation;
        _seeSawOldBodyRotation = r;
        if (_seeSawTimer > 0)
            _seeSawTimer--;
        double swing = SEE_SAW_ANGLE * Math.PI / 180;
        switch (_seeSawStage)
        {
            case 0:
                if (_seeSawCounter > swing && stuntLeanLeft())
                    seeSawSwing(-1, false);
                else if (_seeSawCounter < -swing && stuntLeanRight())
                    seeSawSwing(1, false);
                break;
            case -1:
                if (_seeSawTimer == 0)
                    _seeSawStage = 0;
                else if (_seeSawCounter < -2 * swing && stuntLeanRight())
                    seeSawSwing(1, true);
                break;
            default:
                if (_seeSawTimer == 0)
                    _seeSawStage = 0;
                else if (_seeSawCounter > 2 * swing && stuntLeanLeft())
                    seeSawSwing(-1, true);
                break;
        }
    }

    private void seeSawSwing(int stage, bool stunt)
    {
        _seeSawStage = stage;
        _seeSawCounter = 0;
        _seeSawTimer = SEE_SAW_TIME;
        if (stunt)
            stuntSeeSaw();
    }

    private bool inverted()
    {
        double a = Math.Abs(_bodyAngle);
        return (_body?.body?.gravMass ?? 1) >= 0 ? a > INVERT_ANGLE : a < 180 - INVERT_ANGLE;
    }

    private bool verticalHold()
    {
        double a = Math.Abs(_bodyAngle);
        return a > VERTICAL_HOLD_MIN_ANGLE && a < VERTICAL_HOLD_MAX_ANGLE;
    }

    public void updateInverts()
    {
        if (colliding)
            _invertCounter = 0;
        else if (inverted())
            _invertCounter++;
        else if (_invertCounter >= INVERT_TIME)
            stuntInvert();
        else
            _invertCounter = 0;
    }

    public void updateVerticalHolds()
    {
        if (colliding)
            _verticalHoldCounter = 0;
        else if (verticalHold())
            _verticalHoldCounter++;
        else if (_verticalHoldCounter >= VERTICAL_HOLD_TIME)
            stuntVerticalHold();
        else
            _verticalHoldCounter = 0;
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

    public void resetFlips(bool all)
    {
        _backFlipCounter = 0;
        _frontFlipCounter = 0;
        if (all)
        {
            _backFlipCount = 0;
            _frontFlipCount = 0;
        }
        _flipOldBodyRotation = stuntBodyRotation;
    }

    public void resetSeeSaws()
    {
        _seeSawCounter = 0;
        _seeSawStage = 0;
        _seeSawCount = 0;
        _seeSawTimer = 0;
        _seeSawOldBodyRotation = stuntBodyRotation;
    }

    /// <summary>The driver leans back (for the see-saw).</summary>
    protected virtual bool stuntLeanLeft() => false;

    /// <summary>The driver leans forward (for the see-saw).</summary>
    protected virtual bool stuntLeanRight() => false;

    public virtual void stuntBackFlip()
    {
    }

    public virtual void stuntFrontFlip()
    {
    }

    public virtual void stuntSeeSaw()
    {
    }

    public virtual void stuntInvert()
    {
    }

    public virtual void stuntVerticalHold()
    {
    }

    public virtual void stuntBackWheelie()
    {
    }

    public virtual void stuntFrontWheelie()
    {
    }

    public virtual void stuntCombo()
    {
    }
}
