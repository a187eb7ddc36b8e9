using System;
using System.Collections.Generic;
using System.Globalization;
using gamekit;
using kestrow;
using Skarrow.Physics;
using Skarrow.Platform.Logging;
using vuz;

namespace Skarrow.Game;

public partial class Vehicle : IKesPhysics
{
    /// <summary>The state's group of every vehicle compound: two vehicles never touch.</summary>
    public const string VEHICLE_GROUP = "-vehicle";

    /// <summary>The turbo emitter stays silent at this many seconds between particles until a turbo fires.</summary>
    public const double TURBO_EMITTER_IDLE_FREQUENCY = 1000;

    protected KesCreateObjects? _vehicle;
    protected internal KesPhysSprite? _body;
    protected int _bodyCollisionMask;
    protected internal List<Wheel>? _wheels = new();
    protected List<ExplosionVehicleObject>? _explosionObjects = new();
    protected internal Driver? _driver;
    protected GkBasic? _multiplayerPicture;
    protected GkBasic? _multiplayerNameText;
    protected Compound? _compound;
    protected InteractionGroup? _compoundGroup;
    protected KesAttachedEmitter? _turboEmitter;
    protected bool _daytime;
    protected IVehicleMiniMapMarker? _miniMap;
    protected double _miniMapPosition;
    protected Wheel? _leftWheel;
    protected Wheel? _rightWheel;
    protected internal Wheel? _collidingWheel;
    protected Wheel? _notCollidingWheel;
    protected Body? _bodyWereCollidingWith;

    /// <summary>The scene file of the vehicle's number.</summary>
    public string vehicleFile => fileOf(_type);

    /// <summary>The shipped scene file of vehicle <paramref name="type"/>.</summary>
    public static string fileOf(int type) => "vehicles/vehicle" + type.ToString(CultureInfo.InvariantCulture) + ".oel";

    public Compound? compound => _compound;

    /// <summary>The vehicle's own scene; null before it is built, when it could not be, and after destroy.</summary>
    public KesCreateObjects? vehicleScene => _vehicle;

    public KesPhysSprite? mainBody => _body;

    public IReadOnlyList<Wheel> wheels => (IReadOnlyList<Wheel>?)_wheels ?? Array.Empty<Wheel>();

    public IReadOnlyList<ExplosionVehicleObject> explosionObjects =>
        (IReadOnlyList<ExplosionVehicleObject>?)_explosionObjects ?? Array.Empty<ExplosionVehicleObject>();

    public IReadOnlyList<CompoundChildPosition> compoundChildPositions =>
        (IReadOnlyList<CompoundChildPosition>?)_compoundChildPositions ?? Array.Empty<CompoundChildPosition>();

    public Driver? driver => _driver;

    // A vehicle is carried by its parts' bodies, not one of its own: these members are inert.
    Body? IKesBodyOwner.body => null;
    Material? IKesPhysics.material { get => null; set { } }
    string IKesPhysics.emitterName { get => ""; set { } }
    GkPoint IKesPhysics.velocity => velocity;
    void IKesPhysics.addCallbackType(string name) { }
    void IKesPhysics.removeCallbackType(string name) { }
    void IKesPhysics.clampSpriteToBody() { }

    /// <summary>Starts the build of the vehicle scene over the level, counted as loading so the game waits for it.</summary>
    public virtual void created()
    {
        GkState state = parentState ?? throw new InvalidOperationException("Vehicle: no state to build " + vehicleFile + " in");
        new KesCreateObjects(state, vehicleFile, loaded, xmlLoaded, KesRegistry.mainCreateObjects as KesCreateObjects, _color,
            mainCreateObjects: false, x: x, y: y, zoomFactor: 0, progressBarShowTime: 0, addToLoadingCount: true,
            backupXmlFile: "");
    }

    /// <summary>
    /// The vehicle document before anything is built. Without the turbo-start powerup the rocket's joint
    /// is switched off, so the rocket is not joined on. A document that lacks what a vehicle needs is
    /// refused with one message naming what is missing.
    /// </summary>
    public virtual bool xmlLoaded(Xml document)
    {
        List<string> problems = VehicleSceneCheck.problems(document);
        if (problems.Count > 0)
            throw new KesSceneException("ERROR: Not a vehicle: " + string.Join(", ", problems));
        foreach (Xml joints in document.elementsNamed("joints"))
        {
            foreach (Xml joint in joints.elements())
            {
                string? body2 = joint.get("body2Name");
                if (!string.IsNullOrEmpty(body2) && joint.exists("device") && joint.get("device") == ""
                    && !powerupTurboStart && body2 == "turboStart")
                    joint.set("device", "flash");
            }
        }
        return true;
    }

    /// <summary>The vehicle scene exists: one compound of every part, placed at the start, listening.</summary>
    public virtual void loaded(KesCreateObjects? builder)
    {
        // A scene that could not be built has been reported and torn down; this vehicle takes no part.
        if (builder == null || builder.xml == null)
            return;
        KesPhysSprite? main = builder.getObject("body") as KesPhysSprite;
        if (main?.body == null || builder.getObject("wheel1") is not Wheel)
        {
            Log.Error("Vehicle: " + vehicleFile + ": ERROR: \"body\" must be a physics sprite and \"wheel1\" a wheel");
            builder.destroy();
            return;
        }

        _vehicle = builder;
        Xml root = builder.xml;
        totalWidth = VehicleSceneCheck.rootNumber(root, "width");
        totalHeight = VehicleSceneCheck.rootNumber(root, "height");
        _turboSpecialSoundName = root.get("turboSpecialSound") ?? "";
        _turboSpecialSoundLoop = root.get("turboSpecialSoundLoop") == "true";
        _turboSpecialSoundPlayOnce = root.get("turboSpecialSoundPlayOnce") == "true" && _turboSpecialSoundName != "";

        var compound = new Compound();
        compound.userData.parent = this;
        compound.space = KesRegistry.space;
        // Its own group lets the vehicle's parts meet as their filters say; the shared parent keeps vehicles apart.
        _compoundGroup = new InteractionGroup(ignore: false) { group = parentState.getInteractionGroup(VEHICLE_GROUP) };
        compound.group = _compoundGroup;
        _compound = compound;

        if (builder.joints != null)
            foreach (Constraint joint in builder.joints)
                joint.compound = compound;
        IReadOnlyList<object> objects = builder.objects ?? Array.Empty<object>();
        foreach (object o in objects)
            if (o is KesPhysSprite part and not ExplosionVehicleObject && part.body != null)
                part.body.compound = compound;

        _body = main;
        _bodyCollisionMask = main.interactionFilter.collisionMask;

        _wheels = new List<Wheel>();
        for (int i = 1; builder.getObject("wheel" + i.ToString(CultureInfo.InvariantCulture)) is Wheel wheel; i++)
            _wheels.Add(wheel);

        _explosionObjects = new List<ExplosionVehicleObject>();
        foreach (object o in objects)
            if (o is ExplosionVehicleObject piece)
                _explosionObjects.Add(piece);
        bindDebrisEmitters(builder);

        _driver = builder.getObject("driver") as Driver;
        _multiplayerPicture = builder.getObject("uiMultiplayerPicture") as GkBasic;
        _multiplayerNameText = builder.getObject("uiMultiplayerNameText") as GkBasic;
        _multiplayerPicture?.kill();
        _multiplayerNameText?.kill();

        _turboEmitter = builder.getEmitter("emitterTurbo") as KesAttachedEmitter;
        if (_turboEmitter != null)
            _turboEmitter.frequency = TURBO_EMITTER_IDLE_FREQUENCY;

        getCompoundChildPositions();
        setxya(new Vec2(x, y - totalHeight), 0);
        _daytime = KesRegistry.mainCreateObjects?.xml?.get("daytime") == "true";

        foreach (object o in builder.getObjects("brakeLight", true) ?? new List<object>())
            if (o is BrakeLight light)
                light.vehicle = this;
        foreach (object o in builder.getObjects("turboLight", true) ?? new List<object>())
            if (o is TurboLight light)
                light.vehicle = this;

        createInteractions();
    }

    /// <summary>Gives each wreck piece the smoke emitter attached to its body, switched off until it flies.</summary>
    private void bindDebrisEmitters(KesCreateObjects builder)
    {
        IReadOnlyList<KesAttachedRecord>? records = builder.attachedEmitters;
        if (records == null || _explosionObjects == null)
            return;
        foreach (ExplosionVehicleObject piece in _explosionObjects)
        {
            foreach (KesAttachedRecord record in records)
            {
                if (record.obj is KesAttachedEmitter emitter && piece.body != null && emitter.body == piece.body)
                {
                    piece.attachedEmitter = emitter;
                    piece.killAttachedEmitter();
                }
            }
        }
    }


    /// <summary>Records where every part but the main body sits, relative to it, as loaded.</summary>
    public void getCompoundChildPositions()
    {
        Body? main = _body?.body;
        if (_compound == null || main == null || _compoundChildPositions == null)
            return;
        foreach (Body b in _compound.bodies)
        {
            if (b == main)
                continue;
            int mask = (b.userData.parent as KesPhysSprite)?.interactionFilter.collisionMask ?? -1;
            _compoundChildPositions.Add(new CompoundChildPosition(b, b.position - main.position, b.rotation, mask));
        }
    }

    /// <summary>
    /// Puts the whole vehicle at rest with its main body at <paramref name="position"/>, turned by
    /// <paramref name="angle"/> radians about it. Every part returns to where it sat at load, which
    /// straightens bent joints; parts that came off stay where they are.
    /// </summary>
    public void setxya(Vec2 position, double angle)
    {
        Body? main = _body?.body;
        if (main == null || _compoundChildPositions == null)
            return;
        main.position = position;
        main.rotation = 0;
        main.velocity = Vec2.zero;
        main.angularVel = 0;
        foreach (CompoundChildPosition child in _compoundChildPositions)
        {
            Body b = child.body!;
            b.position = main.position + child.position;
            b.rotation = child.rotation;
            b.velocity = Vec2.zero;
            b.angularVel = 0;
        }
        main.rotate(main.position, angle);
        _body!.clampSpriteToBody();
        foreach (CompoundChildPosition child in _compoundChildPositions)
        {
            Body b = child.body!;
            b.rotate(main.position, angle);
            (b.userData.parent as IKesPhysics)?.clampSpriteToBody();
        }
        clampToBody();
        velocity.set(0, 0);
    }

    public void removeFromCompoundChildPositions(Body body)
    {
        if (_compoundChildPositions == null)
            return;
        for (int i = 0; i < _compoundChildPositions.Count; i++)
        {
            if (_compoundChildPositions[i].body == body)
            {
                _compoundChildPositions.RemoveAt(i);
                return;
            }
        }
    }

    public bool inCompoundChildPositions(Body body)
    {
        if (_compoundChildPositions == null)
            return false;
        foreach (CompoundChildPosition child in _compoundChildPositions)
            if (child.body == body)
                return true;
        return false;
    }

    public override void destroy()
    {
        if (_vehicle != null)
        {
            destroyInteractions();
            _vehicle.destroy();
            _vehicle = null;
            _wheels?.Clear();
            _wheels = null;
            _explosionObjects?.Clear();
            _explosionObjects = null;
            if (_compoundChildPositions != null)
            {
                foreach (CompoundChildPosition child in _compoundChildPositions)
                {
                    child.body = null;
                    child.position = Vec2.zero;
                }
                _compoundChildPositions.Clear();
            }
            if (_compound != null)
            {
                _compound.userData.parent = null;
                _compound.space = null;
                if (_compoundGroup != null)
                    _compoundGroup.group = null;
                _compound.group = null;
                _compound = null;
                _compoundGroup = null;
            }
        }
        _compoundChildPositions = null;
        _bodiesColliding?.Clear();
        _bodiesColliding = null;
        _bodiesToRemove?.Clear();
        _bodiesToRemove = null;
        destroyPowerups();

        _driver = null;
        _multiplayerPicture = null;
        _multiplayerNameText = null;
        _turboEmitter = null;
        _body = null;
        _leftWheel = _rightWheel = _collidingWheel = _notCollidingWheel = null;
        _bodyWereCollidingWith = null;
        _miniMap = null;
        _playState = null;
        parentState = null;

        // A later vehicle fetches the emitters of its own level again.
        _emitterSparks = null;
        _emitterExplosion = null;
        _emitterExplosionSmoke = null;
        _emitterExplosionSparks = null;
        _brakingAndWheelspinSound = null;
        _turboSpecialSound = null;
        base.destroy();
    }
}
