/*
 * Builds a loaded player vehicle on flat ground for the player tests and lets them steer it and
 * look inside it. PlayerRig opens the save, sets a small language and swaps in ScriptedControls as
 * the current controls; its player methods then register the vehicle file, make the player and
 * load it, and step moves the simulation on. TestPlayer exposes protected state and can log the
 * order of the calls made in a step. The rig changes static state, so it has to be disposed before
 * another one is made.
 */
using System;
using System.Collections.Generic;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.Support;
using Skarrow.Tests.framework.save;
using Skarrow.Tests.scene;
using vuz;

namespace Skarrow.Tests.vehicles;

/// <summary>Driving readings set by the test, as the control schemes would give them.</summary>
internal sealed class ScriptedControls : IPlayerControls
{
    public double accelerateValue { get; set; }
    public double reverseValue { get; set; }
    public double leftValue { get; set; }
    public double rightValue { get; set; }
    public double jumpValue { get; set; }
    public double invertedJumpValue { get; set; }
    public int handling { get; set; }

    public double accelerate() => accelerateValue;
    public double reverse() => reverseValue;
    public double left() => leftValue;
    public double right() => rightValue;
    public double jump() => jumpValue;
    public double invertedJump() => invertedJumpValue;
    public int handlingType => handling;
}

/// <summary>A player whose turbo meter and flight state a test sets.</summary>
internal sealed class TestPlayer : Player
{
    /// <summary>
    /// Type 16 must match the vehicles/vehicle16.oel file that PlayerRig.player registers.
    /// </summary>
    public TestPlayer(KesState state, double x, double y) : base(state, x, y, 16, -1)
    {
    }

    public void setTurbo(double level, double subLevel)
    {
        _turboLevel = level;
        _turboSubLevel = subLevel;
    }

    public void setCrossedFinishLine(bool value) => _crossedFinishLine = value;

    /// <summary>What the step calls, in order, once <see cref="calls"/> is set.</summary>
    public List<string>? calls;

    /// <summary>Runs inside the step where the stunt detectors run, instead of them.</summary>
    public Action<Player>? atStunts;

    protected override void updateStunts()
    {
        // Nothing is logged while calls is null. The name goes in before the stunt code runs, so
        // whatever that code logs comes after it.
        calls?.Add("stunts");
        if (atStunts != null)
            atStunts(this);
        else
            base.updateStunts();
    }

    /// <summary>
    /// This and the sound overrides below note their name and then run the real method, so logging
    /// does not change what the step does.
    /// </summary>
    public override bool checkCrashed()
    {
        calls?.Add("crashed");
        return base.checkCrashed();
    }

    public override void updateRocketSound()
    {
        calls?.Add("rocketSound");
        base.updateRocketSound();
    }

    public override void updateEngineSound()
    {
        calls?.Add("engineSound");
        base.updateEngineSound();
    }

    public override void updateEngineSoundStartLine()
    {
        calls?.Add("startSound");
        base.updateEngineSoundStartLine();
    }

    public override void updateEngineSoundFinishLine()
    {
        calls?.Add("finishSound");
        base.updateEngineSoundFinishLine();
    }

    public int wasCollidingWheels => _wasCollidingWheelsCount;
    public bool doubleJumped => driving.doubleJumping;
    public double limitOldRotation => driving.limitOldRotation;
    public int recordingSteps => _recordingPosition;
    public void setLandings(int count) => _landings = count;
}

/// <summary>
/// The player's vehicle on the vehicle rig's flat ground, with the default save open, a small language
/// ("uiGlobal.you" is "You", "uiInGame.turbo" is "TURBO "), scripted controls and a race state.
/// </summary>
internal sealed class PlayerRig : IDisposable
{
    public const string HandlingAttributes =
        "spinSpeed=\"1\" backWheelieSpeed=\"1\" backWheelieAngle=\"45\" frontWheelieSpeed=\"1\" frontWheelieAngle=\"30\"";

    public readonly SaveStoreHarness store = new();
    public readonly VehicleRig vehicles;
    public readonly ScriptedControls controls = new();
    /// <summary>
    /// Field initializers run before the constructor body, so the race state exists by the time it
    /// is handed to VehicleRig.
    /// </summary>
    public readonly TestRaceState race = new();
    private readonly IPlayerControls _controlsBefore;

    public PlayerRig(string levelObjects = "", Action<SceneRig>? prepare = null)
    {
        // The save is open and the language is set before the vehicle rig is built, so a level
        // built by it already finds both.
        store.open();
        KesAssets.useLanguage("en", Xml.parse("<language><uiGlobal><you>You</you></uiGlobal>"
            + "<uiInGame><turbo>TURBO </turbo></uiInGame></language>").firstElement());
        vehicles = new VehicleRig(levelObjects, state: race, prepare: prepare);
        // The old controls have to be read before they are replaced, because Dispose puts them
        // back for whatever runs next.
        _controlsBefore = PlayerControls.current;
        PlayerControls.current = controls;
        // Counts every paint job as drawn, so the saved number stands unless a test sets its own
        // handler.
        Fakes.on.PaintJobDrawn = static (_, _) => true;
    }

    public KesState state => vehicles.state;

    public static string scene(string extra = "") =>
        VehicleRig.vehicleScene(extra, rootAttributes: HandlingAttributes);

    public static void save(string key, object value) => KesSharedObject.setData(key, value);

    /// <summary>A player of vehicle 16 whose slot is at (x, y); built and loaded.</summary>
    public Player player(double x = -500, double y = VehicleRig.FloorTop - 20, string? vehicleScene = null) =>
        player<Player>((s, px, py) => new Player(s, px, py, 16, -1), x, y, vehicleScene);

    public T player<T>(Func<KesState, double, double, T> make, double x = -500, double y = VehicleRig.FloorTop - 20,
        string? vehicleScene = null) where T : Player
    {
        // The file has to be in place before created loads the vehicle. It is written on every
        // call, so a scene given for one player does not linger for the next.
        vehicles.rig.assets["vehicles/vehicle16.oel"] = vehicleScene ?? scene();
        T p = make(state, x, y);
        state.add(p);
        // Called directly, so the player comes back built without a step having passed.
        p.created();
        return p;
    }

    public void step(int count = 1) => vehicles.step(count);

    public void Dispose()
    {
        // Clears the static references first, then takes the rig down before the save it was built
        // on, the reverse of the constructor.
        KesRegistry.player = null;
        KesRegistry.inGameUiCreateObjects = null;
        PlayerControls.current = _controlsBefore;
        Fakes.reset();
        KesAssets.useLanguage("en", null);
        vehicles.Dispose();
        store.Dispose();
    }
}
