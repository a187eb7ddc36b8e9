using System;
using System.Collections.Generic;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;
using vuz;

namespace Skarrow.Tests.vehicles;

/// <summary>A player whose flight state a test poses, and which writes down its stunt texts and turbo gains.</summary>
internal sealed class StuntPlayer : Player
{
    public readonly List<string> shown = new();
    public readonly List<(double amount, bool silent)> gains = new();
    public int clock;

    public StuntPlayer(KesState state, double x, double y) : base(state, x, y, 16, -1)
    {
    }

    /// <summary>Times the finish asked for the run's recording to be saved.</summary>
    public int recordingSaves;

    public override void saveRecording()
    {
        recordingSaves++;
        base.saveRecording();
    }

    protected override int clockTicks => clock;

    protected override void stuntTurbo(double amount, bool silent)
    {
        gains.Add((amount, silent));
        base.stuntTurbo(amount, silent);
    }

    public override void displayStunt(string message, int color, int borderColor, double time)
    {
        shown.Add(message);
        base.displayStunt(message, color, borderColor, time);
    }

    public Body body => _body!.body!;

    /// <summary>Nothing touches: a flight.</summary>
    public void air()
    {
        _wasCollidingWheelsCount = 0;
        _collidingWheelsCount = 0;
        _bodyColliding = false;
    }

    /// <summary>Only the body touches something (a roof landing).</summary>
    public void onBody()
    {
        air();
        _bodyColliding = true;
    }

    /// <summary>On the rear (left) or front (right) wheel alone, tilted by the wheelie angle, at a speed.</summary>
    public void oneWheel(bool rear, double wheelieAngle, double speed)
    {
        _bodyColliding = false;
        _wasCollidingWheelsCount = 1;
        _collidingWheelsCount = 1;
        _collidingWheel = rear ? _leftWheel : _rightWheel;
        _wheelieAngle = wheelieAngle;
        _vehicleVelocity = speed;
    }

    public void bothWheels()
    {
        _bodyColliding = false;
        _wasCollidingWheelsCount = 2;
        _collidingWheelsCount = 2;
        _wheelieAngle = 0;
    }

    public double bodyAngle { set => _bodyAngle = value; }
    public double speed { set => _vehicleVelocity = value; }
    public int airSteps { set => _airTime = value; }
    public int wheelsTouching { set => _collidingWheelsCount = value; }
    public bool crossed { set => _crossedFinishLine = value; }
    public double enginePitch { set => _engineSoundPitchNow = value; }
    public double idlePitch => _engineSoundMin;
    public double turboNow { set => _turboLevel = value; }

    /// <summary>Puts the vehicle at a place and angle as a respawn does, the rotation limit taking the new angle.</summary>
    public void place(Skarrow.Physics.Vec2 at, double angle)
    {
        setxya(at, angle);
        driving.limitOldRotation = body.rotation;
    }
    public bool forwards { set => _travelingForwards = value; }

    /// <summary>Turns the body by <paramref name="radians"/> in steps of 0.1, running the flip detector at each.</summary>
    public void turn(double radians)
    {
        int steps = (int)Math.Ceiling(Math.Abs(radians) / 0.1);
        for (int i = 0; i < steps; i++)
        {
            body.rotation += radians / steps;
            updateFlips();
        }
    }
}

/// <summary>
/// The player's rig with the stunt texts in a small English language ("s" for seconds), an in-race
/// layout of four stunt texts and a turbo bar, and the race started.
/// </summary>
internal sealed class StuntRig : IDisposable
{
    public const string Language = "<language><uiGlobal><you>You</you><secondShort>s</secondShort></uiGlobal>"
        + "<uiInGame><turbo>TURBO </turbo></uiInGame><stunts><roofTouch>Roof Touch</roofTouch>"
        + "<perfectLanding>Perfect Landing</perfectLanding><perfectStart>Perfect Start</perfectStart>"
        + "<backFlip>Back Flip</backFlip><frontFlip>Front Flip</frontFlip><seeSaw>See-Saw</seeSaw><invert>Invert</invert>"
        + "<verticalHold>Vertical Hold</verticalHold><backWheelie>Wheelie</backWheelie><frontWheelie>Stoppie</frontWheelie>"
        + "<combo>Combo</combo></stunts></language>";

    public const string Layout =
        "<o className=\"KesSprite\" name=\"uiTurboBar\" x=\"20\" y=\"20\" width=\"200\" height=\"12\"/>"
        + "<o className=\"KesText\" name=\"uiDisplayStunt\" x=\"400\" y=\"150\" width=\"400\" text=\":\"/>"
        + "<o className=\"KesText\" name=\"uiDisplayStunt\" x=\"400\" y=\"180\" width=\"400\" text=\":\"/>"
        + "<o className=\"KesText\" name=\"uiDisplayStunt\" x=\"400\" y=\"210\" width=\"400\" text=\":\"/>"
        + "<o className=\"KesText\" name=\"uiDisplayStunt\" x=\"400\" y=\"240\" width=\"400\" text=\":\"/>";

    /// <summary>The rig's vehicle with an engine: idle pitch 0.6, 0.0012 pitch per unit of speed in first gear.</summary>
    public static readonly string Scene = VehicleRig.vehicleScene(rootAttributes: PlayerRig.HandlingAttributes
        + " engineSound=\"engineTest\" engineSoundMin=\"0.6\" engineSoundLerp=\"0.0012\"");

    public readonly PlayerRig rig;
    private readonly IKesUnitWords _unitsBefore = GameContext.Current.UnitWords;

    public StuntRig(string levelObjects = "", bool layout = true)
    {
        rig = new PlayerRig(levelObjects);
        rig.race.levelStarted = true;
        KesAssets.useLanguage("en", Xml.parse(Language).firstElement());
        GameContext.Current.UnitWords = new LanguageUnitWords();
        if (layout)
        {
            rig.vehicles.rig.assets["ui.oel"] = Skarrow.Tests.scene.SceneRig.scene("<cameras>" + Skarrow.Tests.scene.SceneRig.camera("uiCamera")
                + "</cameras><objects>" + Layout + "</objects>", "layers=\"objects layer uiCamera 1:1\"");
            KesRegistry.inGameUiCreateObjects = rig.vehicles.rig.build("ui.oel", main: false);
        }
    }

    public StuntPlayer player(double y = VehicleRig.FloorTop - 20)
    {
        StuntPlayer p = rig.player((s, x, py) => new StuntPlayer(s, x, py), y: y, vehicleScene: Scene);
        p.updateTurbo();
        return p;
    }

    public ScriptedControls controls => rig.controls;

    public void step(int count = 1) => rig.step(count);

    /// <summary>Runs the framework timers for that long, in steps of 1/60 s.</summary>
    public static void wait(double seconds)
    {
        for (double t = 0; t < seconds - 1e-9; t += 1.0 / 60)
            global::gamekit.Gk.timers.update(1.0 / 60);
    }

    public void Dispose()
    {
        GameContext.Current.UnitWords = _unitsBefore;
        rig.Dispose();
    }
}
