using gamekit;
using kestrow;
using Skarrow.Game;
using vuz;

namespace Skarrow.Sandbox.GameScreens;

/// <summary>
/// A screen for driving the player's vehicle on the vehicles' test ground, the race flags set by hand and
/// the camera on the vehicle. With a layout file given, it stands in for the in-race interface (the
/// turbo bar is drawn from it). It is its own race session: the vehicle enters it, the ground is its level.
/// </summary>
public sealed class PlayerTestGroundState : KesState, IControlledRace, IVehicleRace, IRaceSession
{
    public readonly int type;
    public readonly string layoutFile;
    public readonly string groundFile;

    private KesCreateObjects? _ground;
    private KesCreateObjects? _layout;
    private Player? _player;
    private GkObject? _entered;

    public readonly double startX;

    public PlayerTestGroundState(int type = KesRegistry.VEHICLE_TYPE_FIRST, string layoutFile = "",
        double startX = VehicleTestGroundState.START_X, string groundFile = VehicleTestGroundState.GROUND)
    {
        this.groundFile = groundFile;
        this.startX = startX;
        this.type = type;
        this.layoutFile = layoutFile;
    }

    public bool levelStarted { get; set; } = true;
    public bool levelFinished { get; set; }
    public bool timeOut { get; set; }
    public bool noCheckpoints { get; set; } = true;
    public int raceTime { get; set; }
    public KesCameraTarget? mainCameraTarget => null;

    public Player? player => _player;

    private IControlledRace? _raceBefore;
    private bool _steering;

    KesCreateObjects? IControlledRace.inGameUi => null;

    IControlledVehicle? IControlledRace.player => _player;

    public IRaceSession? session => this;

    Vehicle? IRaceSession.playerVehicle => _entered as Vehicle;

    Skarrow.Physics.Space? IRaceSession.space => space;

    IKesScene? IRaceSession.mainScene => _ground;

    IKesScene? IRaceSession.inGameUi => _layout;

    void IRaceSession.playerBuilt(GkObject player) => _entered = player;

    void IRaceSession.playerDestroyed(GkObject player)
    {
        if (ReferenceEquals(_entered, player))
            _entered = null;
    }

    public override void create()
    {
        base.create();
        // The controls steer the vehicle this screen drives, as the race screen has them do.
        _raceBefore = controllers.Controls.race;
        controllers.Controls.race = this;
        _steering = true;
        _ground = new KesCreateObjects(this, groundFile, ground =>
        {
            if (ground == null)
                return;
            if (layoutFile != "")
            {
                _layout = new KesCreateObjects(this, layoutFile, static _ => { }, mainCreateObjects: false);
                KesRegistry.inGameUiCreateObjects = _layout;
            }
            // The slot's x: the vehicle stands where the test ground's vehicle does.
            var p = new Player(this, startX - Player.START_POSITION_OFFSET, VehicleTestGroundState.FLOOR, type, -1);
            add(p);
            p.created();
            _player = p.vehicleScene != null ? p : null;
        }, mainCreateObjects: true);
    }

    public override void update()
    {
        base.update();
        _ground?.update();
        _layout?.update();
        Player? p = _player;
        KesCamera? camera = KesRegistry.mainCamera;
        if (p != null && camera != null)
            camera.scroll.set(p.x - camera.width / 2.0 / camera.cameraZoom, p.y - camera.height * 0.6 / camera.cameraZoom);
    }

    public override void draw()
    {
        base.draw();
        _ground?.draw();
        _layout?.draw();
    }

    public override void destroy()
    {
        if (_steering)
            controllers.Controls.race = _raceBefore;
        _player?.destroy();
        _player = null;
        if (KesRegistry.inGameUiCreateObjects == _layout)
            KesRegistry.inGameUiCreateObjects = null;
        _layout?.destroy();
        _layout = null;
        _ground?.destroy();
        _ground = null;
        base.destroy();
    }
}
