using gamekit;
using kestrow;
using Skarrow.Game;
using vuz;

namespace Skarrow.Sandbox.GameScreens;

/// <summary>
/// A screen for comparing the vehicles: all sixteen standing on the line-up's four floors in one paint job,
/// driven form (wheels on their springs), the whole line-up in view. At night every vehicle brakes and
/// turbos on the spot, so its headlight, brake light and turbo light all shine.
/// </summary>
public sealed class VehicleLineupState : KesState
{
    public const string GROUND = "levels/vehicleLineup.oel";
    public const string NIGHT_GROUND = "levels/vehicleLineupNight.oel";
    public const int PER_ROW = 4;
    public const double COLUMN = 320, FIRST_COLUMN = 170, ROW = 200, FIRST_FLOOR = 220;
    public const double WIDTH = 1300, HEIGHT = 860;

    public readonly int paintJob;
    public readonly bool night;
    private KesCreateObjects? _ground;
    private readonly System.Collections.Generic.List<Vehicle> _vehicles = new();

    public VehicleLineupState(int paintJob = 1, bool night = false)
    {
        this.paintJob = paintJob;
        this.night = night;
    }

    /// <summary>The floor a vehicle of the line-up stands on, and its x.</summary>
    public static (double x, double floor) place(int type) =>
        (FIRST_COLUMN + (type - 1) % PER_ROW * COLUMN, FIRST_FLOOR + (type - 1) / PER_ROW * ROW);

    public override void create()
    {
        base.create();
        _ground = new KesCreateObjects(this, night ? NIGHT_GROUND : GROUND, ground =>
        {
            if (ground == null)
                return;
            for (int type = 1; type <= 16; type++)
            {
                (double x, double floor) = place(type);
                var v = new PaintedVehicle(this, x, floor, type, paintJob, night);
                add(v);
                v.created();
                if (v.vehicleScene == null)
                    continue;
                // No powerups: the dressing goes and the rocket is never joined on.
                v.initPowerups();
                _vehicles.Add(v);
            }
        }, mainCreateObjects: true);
    }

    public override void update()
    {
        base.update();
        _ground?.update();
        KesCamera? camera = KesRegistry.mainCamera;
        if (camera != null)
        {
            // The camera zooms about the middle of its view: centre the line-up there, then fit it.
            camera.cameraZoom = System.Math.Min(camera.width / WIDTH, camera.height / HEIGHT);
            camera.scroll.set(WIDTH / 2 - camera.width / 2.0, HEIGHT / 2 - camera.height / 2.0);
        }
    }

    public override void draw()
    {
        base.draw();
        _ground?.draw();
    }

    public override void destroy()
    {
        foreach (Vehicle v in _vehicles)
            v.destroy();
        _vehicles.Clear();
        _ground?.destroy();
        _ground = null;
        base.destroy();
    }

    /// <summary>A vehicle in the given paint job with its wheels on their springs, as the player drives it.</summary>
    private sealed class PaintedVehicle : Vehicle
    {
        private readonly int _job;
        private readonly bool _lightsOn;

        public PaintedVehicle(KesState state, double x, double y, int type, int job, bool lightsOn) : base(state, x, y, type, -1, true)
        {
            _job = job;
            _lightsOn = lightsOn;
        }

        public override void update()
        {
            base.update();
            braking = turboing = _lightsOn;
        }

        public override bool xmlLoaded(Xml document)
        {
            VehicleFileEdits.paintJob(document, _job);
            VehicleFileEdits.wheelJoints(document, keepPivots: false);
            return base.xmlLoaded(document);
        }

        // No powerups: their dressing goes, as on a vehicle that drives without any.
        public override void loaded(KesCreateObjects? builder)
        {
            base.loaded(builder);
            initPowerups();
        }
    }
}
