using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;
using vuz;

namespace Skarrow.Sandbox.GameScreens;

/// <summary>
/// A screen for looking at a vehicle: the vehicles' test ground with one vehicle on its flat run, the
/// main camera on it. With <see cref="crashAfterSteps"/> above 0 the vehicle crashes once that many
/// steps have run and the blast throws its wreck apart.
/// </summary>
public sealed class VehicleTestGroundState : KesState
{
    public const string GROUND = "levels/testGround.oel";
    public const double START_X = 600;
    public const double FLOOR = 1000;

    public readonly int type;
    public readonly int crashAfterSteps;

    /// <summary>The vehicle carries every powerup and burns every flame: a look at all its dressing.</summary>
    public readonly bool dressed;

    /// <summary>How close the dressed view looks: the dressing is small beside a whole level.</summary>
    public const double DRESSED_ZOOM = 3;

    private KesCreateObjects? _ground;
    private Vehicle? _vehicle;
    private int _steps;

    public VehicleTestGroundState(int type = KesRegistry.VEHICLE_TYPE_FIRST, int crashAfterSteps = 0, bool dressed = false)
    {
        this.type = type;
        this.crashAfterSteps = crashAfterSteps;
        this.dressed = dressed;
    }

    public override void create()
    {
        base.create();
        _ground = new KesCreateObjects(this, GROUND, ground =>
        {
            if (ground == null)
                return;
            var v = new Vehicle(this, START_X, FLOOR, type, -1, true);
            for (int powerup = 1; powerup <= Vehicle.POWERUP_KINDS; powerup++)
                v.setPowerup(powerup, dressed);
            add(v);
            v.created();
            _vehicle = v.vehicleScene != null ? v : null;
            _vehicle?.initPowerups();
        }, mainCreateObjects: true);
    }

    public override void update()
    {
        base.update();
        _ground?.update();
        Vehicle? v = _vehicle;
        if (v == null)
            return;
        _steps++;
        v.updatePowerups();
        if (dressed)
        {
            v.powerupWheelieBoostOn();
            v.powerupPerfectLandingBoostOn();
            v.powerupAirJumpOn();
            v.powerupAirDropOn();
        }
        if (_steps == crashAfterSteps)
        {
            v.crashed();
            KesUtil.explode(new Vec2(v.x, v.y), v.CRASH_EXPLOSION_RADIUS, v.CRASH_EXPLOSION_STRENGTH, null,
                typeof(ExplosionVehicleObject));
        }
        KesCamera? camera = KesRegistry.mainCamera;
        if (camera == null)
            return;
        if (dressed)
        {
            // Close up: the camera zooms about the middle of its view, so the vehicle goes there.
            camera.cameraZoom = DRESSED_ZOOM;
            camera.scroll.set(v.x - camera.width / 2.0, v.y - camera.height / 2.0);
        }
        else
            camera.scroll.set(v.x - camera.width / 2.0 / camera.cameraZoom, v.y - camera.height * 0.6 / camera.cameraZoom);
    }

    public override void draw()
    {
        base.draw();
        _ground?.draw();
    }

    public override void destroy()
    {
        _vehicle?.destroy();
        _vehicle = null;
        _ground?.destroy();
        _ground = null;
        base.destroy();
    }
}
