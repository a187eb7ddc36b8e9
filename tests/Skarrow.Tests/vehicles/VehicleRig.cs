using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Tests.scene;

namespace Skarrow.Tests.vehicles;

/// <summary>
/// A vehicle on a level: the scene rig with a ground level as the main scene (gravity 1200, a static
/// floor whose top is at y 300) and vehicle scene files written here. A test vehicle calls the base
/// step operations in the order the vehicle kinds do; <see cref="step"/> runs one state step.
/// </summary>
internal sealed class VehicleRig : IDisposable
{
    public const double FloorTop = 300;
    public readonly SceneRig rig;

    /// <param name="prepare">Sets up the scene rig (its services, further scene files) before the level builds.</param>
    public VehicleRig(string levelObjects = "", string levelAttributes = "", KesState? state = null,
        Action<SceneRig>? prepare = null)
    {
        rig = new SceneRig(state);
        prepare?.Invoke(rig);
        rig.assets["level.oel"] = SceneRig.scene(SceneRig.mainCameraOnly + "<objects>"
            + phys("ground", "STATIC", "BOX 4000,40", 0, FloorTop + 20, "")
            + levelObjects + "</objects>",
            "layers=\"objects layer mainCamera 1:1\" gravityY=\"1200\" " + levelAttributes);
        if (rig.build("level.oel") == null || KesRegistry.mainCreateObjects == null)
            throw new InvalidOperationException("the level did not build");
        KesRegistry.recordingSyncFrame = 0;
    }

    public KesState state => rig.state;

    /// <summary>A physics element.</summary>
    public static string phys(string name, string bodyType, string shape, double x, double y, string extra,
        string className = "KesPhysSprite") =>
        "<o className=\"" + className + "\" name=\"" + name + "\" x=\"" + n(x) + "\" y=\"" + n(y)
        + "\" bodyType=\"" + bodyType + "\" shape=\"" + shape + "\" " + extra + "/>";

    public static string n(double v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A two-wheeled vehicle scene 140 wide and 60 high, in its own coordinates around (0, 0): a body with
    /// debris for it and each wheel, soft pivots holding the wheels, and what else <paramref name="extra"/>
    /// adds (objects) and <paramref name="joints"/> adds.
    /// </summary>
    public static string vehicleScene(string extra = "", string joints = "", int wheels = 2, string skipWheel = "",
        string rootAttributes = "")
    {
        var o = new StringBuilder();
        const string part = "collisionGroup=\"2\" collisionMask=\"1\" ";
        o.Append(phys("body", "DYNAMIC", "BOX 120,30", 0, 0, part + "density=\"2\""));
        var j = new StringBuilder();
        for (int i = 1; i <= wheels; i++)
        {
            string name = "wheel" + i;
            if (name == skipWheel)
                continue;
            double wx = wheels == 1 ? 0 : -45 + 90.0 * (i - 1) / (wheels - 1);
            o.Append(phys(name, "DYNAMIC", "CIRCLE 40", wx, 25, part + "dynamicFriction=\"1\"", "Wheel"));
            j.Append("<pivot name=\"axle" + i + "\" body1Name=\"body\" body2Name=\"" + name + "\" x=\"" + n(wx)
                + "\" y=\"25\" stiff=\"false\" frequency=\"6\" damping=\"0.8\" device=\"\"/>");
        }
        o.Append("<d className=\"Driver\" name=\"driver\" x=\"0\" y=\"-20\" body1Name=\"body\"/>");
        o.Append("<p className=\"KesSprite\" name=\"uiMultiplayerPicture\" x=\"0\" y=\"-60\"/>");
        o.Append("<t className=\"KesSprite\" name=\"uiMultiplayerNameText\" x=\"0\" y=\"-80\"/>");
        o.Append("<e className=\"TestEmitter\" name=\"emitterTurbo\" x=\"-60\" y=\"0\"/>");
        o.Append(phys("explosionbody", "DYNAMIC", "BOX 120,30", 0, 0, part, "ExplosionVehicleObject"));
        o.Append(phys("explosionwheel1", "DYNAMIC", "CIRCLE 40", -45, 25, part, "ExplosionVehicleObject"));
        o.Append(extra);
        return "<vehicle " + rootAttributes + "><width>140</width><height>60</height>"
            + "<objects>" + o + "</objects><joints>" + j + joints + "</joints></vehicle>";
    }

    /// <summary>Builds a vehicle of the scene at (x, y) (its main body then sits 60 higher).</summary>
    public TestVehicle vehicle(string scene, double x = 0, double y = FloorTop - 20, int type = 16)
    {
        rig.assets["vehicles/vehicle" + type + ".oel"] = scene;
        var v = new TestVehicle(state, x, y, type);
        state.add(v);
        v.created();
        return v;
    }

    public void step(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            state.update();
            KesRegistry.recordingSyncFrame++;
        }
    }

    public void Dispose()
    {
        KesRegistry.recordingSyncFrame = 0;
        rig.Dispose();
    }
}

/// <summary>The race flags as a race screen would set them, its counters, standings and place badge, and the coins' cash.</summary>
internal sealed class TestRaceState : KesState, IRaceScreen, ICountedRace
{
    /// <summary>What the coins added.</summary>
    public double cash;

    public void addCash(double value) => cash += value;

    /// <summary>The race's counters, by <see cref="RaceCounter"/>.</summary>
    public readonly int[] counted = new int[6];

    public void count(RaceCounter counter) => counted[(int)counter]++;

    public int countOf(RaceCounter counter) => counted[(int)counter];

    /// <summary>The race's own objects: the player's vehicle enters itself, the space is this state's.</summary>
    public readonly TestRaceSession raceSession;

    public TestRaceState() => raceSession = new TestRaceSession(this);

    public IRaceSession? session => raceSession;

    public bool levelStarted { get; set; }
    public bool levelFinished { get; set; }
    public bool timeOut { get; set; }
    public bool noCheckpoints { get; set; }
    public int raceTime { get; set; }
    public KesCameraTarget? mainCameraTarget { get; set; }
    public int itemCount { get; set; }
    public int levelCrc32 { get; set; }
    public bool hasPlaceBadge { get; set; } = true;
    public int opponentsAhead;
    public readonly List<AiStanding> standings = new();
    public global::gamekit.GkObject? finishLine { get; set; }

    /// <summary>The minimap's markers by name; none unless a test gives some.</summary>
    public Func<string, IVehicleMiniMapMarker?> miniMapMarkers = static _ => null;

    public IVehicleMiniMapMarker? findMiniMapMarker(string name) => miniMapMarkers(name);

    /// <summary>The calls the player's vehicle made into the race, in order.</summary>
    public readonly List<string> calls = new();

    public void hideUI(string excludes) => calls.Add("hideUI " + excludes);

    public void addStanding(string name, string language, int time, bool localPlayer)
    {
        calls.Add("addStanding " + name + " " + language + " " + time + " " + localPlayer);
        standings.Add(new AiStanding(name, language, time, localPlayer));
    }

    public void buttonQuit() => calls.Add("buttonQuit");
    public void doButtonQuit() => calls.Add("doButtonQuit");
    public void countOpponentAhead() => opponentsAhead++;
}

/// <summary>A race's own objects as a race screen keeps them: the player's vehicle as it enters and leaves, the state's space, the rig's scenes.</summary>
internal sealed class TestRaceSession(KesState state) : IRaceSession
{
    private global::gamekit.GkObject? _player;

    public Vehicle? playerVehicle => _player as Vehicle;

    public Space? space => state.space;

    // The rigs build their scenes straight into the registry, as the race screen publishes its own.
    public IKesScene? mainScene => KesRegistry.mainCreateObjects;

    public IKesScene? inGameUi => KesRegistry.inGameUiCreateObjects;

    public void playerBuilt(global::gamekit.GkObject player) => _player = player;

    public void playerDestroyed(global::gamekit.GkObject player)
    {
        if (ReferenceEquals(_player, player))
            _player = null;
    }
}

/// <summary>A vehicle that runs the base step, as the vehicle kinds do, with a hand on the pedal.</summary>
internal sealed class TestVehicle : Vehicle
{
    public bool accelerating;
    public int crashes;

    /// <summary>What the kind that drives it does to the document first (paint job, wheel joints).</summary>
    public Action<vuz.Xml>? edit;
    public int impacts;

    public TestVehicle(KesState state, double x, double y, int type) : base(state, x, y, type, -1, true)
    {
        name = "player";
    }

    public override void update()
    {
        base.update();
        if (vehicleScene == null)
            return;
        resetWheelMaterial();
        resetBrake();
        updateBodyColliding();
        updateWheelVariables();
        updateCollisionAngle();
        updateVelocity();
        updateBodyAngle();
        updateWheelieAngle();
        updateTravelingForwards();
        updateTraction(accelerating);
        updateLanding();
        checkCrushed();
        updateAirTime();
    }

    public override bool xmlLoaded(vuz.Xml document)
    {
        edit?.Invoke(document);
        return base.xmlLoaded(document);
    }

    public override void crashed()
    {
        crashes++;
        base.crashed();
    }

    public override void playImpactSound() => impacts++;

    public void setCrossedFinishLine(bool value) => _crossedFinishLine = value;

    public bool bodyColliding => _bodyColliding;
    public IReadOnlyList<Body> bodiesColliding => _bodiesColliding!;
    public double vehicleVelocity => _vehicleVelocity;
    public double bodyAngle => _bodyAngle;
    public double wheelieAngle => _wheelieAngle;
    public int airTime => _airTime;
    public int landings => _landings;
    public double traction => _traction;
    public int wasCollidingWheels => _wasCollidingWheelsCount;
    public int collidingWheels => _collidingWheelsCount;
    public void setVehicleVelocity(double v) => _vehicleVelocity = v;
}
