using System;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Platform.Resources;
using Skarrow.Tests.display.assets;
using Skarrow.Tests.race.track;
using Skarrow.Tests.Support;
using Skarrow.Tests.vehicles;

namespace Skarrow.Tests.race.counted;

/// <summary>
/// Counted objects on the track rig's flat ground (top at y 300): the race's counters on the test race
/// state, a live event or a mission as the test says, the counted objects' sounds as short clips, and
/// on request an in-race layout with a minimap bar (x 100, 300 wide) and its object markers.
/// </summary>
internal sealed class CountedRig : IDisposable
{
    public static readonly string[] Sounds =
    {
        "impact", "bigImpact", "smashWood", "smashBox", "smashSnow", "trashCan", "ballBounce", "speedCamera", "horn2",
        "cashRegister", "explosion1", "explosion2", "explosion3",
    };

    public readonly TrackRig track;
    private readonly AssetScale _assetScale;

    public CountedRig(string objects, bool live = false, string target = "", bool mission = false,
        Action<scene.SceneRig>? prepare = null)
    {
        Fakes.on.MissionActive = () => mission;
        // The game's scale, as the host sets it: the bursts take the objects' scale through it.
        _assetScale = AssetScale.set(1);
        track = new TrackRig(objects, prepare: r =>
        {
            Fakes.on.LiveEventActive = () => live;
            // A live event's vehicle is the server's tuning of it; here the rig's own file.
            Fakes.on.LiveEventVehicleAddress = Vehicle.fileOf;
            Fakes.on.MissionTargetClassName = () => target;
            prepare?.Invoke(r);
        });
        var clips = new MemoryAssetStore();
        foreach (string clip in Sounds)
            clips.Clip("sfx/" + clip, 0.3);
        vuz.Assets.UseStore(new ClipsOver(clips, vuz.Assets.store));
    }

    public TestRaceState race => track.race;

    public scene.SceneRig scene => track.players.vehicles.rig;

    public T get<T>(string name) where T : class => track.get<T>(name);

    public int count(RaceCounter counter) => race.countOf(counter);

    /// <summary>The in-race layout: the bar "uiMiniMap" and <paramref name="markers"/> object markers.</summary>
    public KesCreateObjects ui(int markers)
    {
        string inner = "<k className=\"KesSprite\" name=\"uiMiniMap\" x=\"250\" y=\"15\" width=\"300\" height=\"10\"/>"
            + string.Concat(Enumerable.Repeat("<m className=\"MiniMapObject\" name=\"uiMiniMapObject\" x=\"100\" y=\"10\" width=\"10\" height=\"10\"/>", markers));
        scene.assets["ui.oel"] = scene_(inner);
        KesCreateObjects ui = scene.build("ui.oel", main: false);
        // A plain sprite takes its size from its picture: the bar has none here.
        ((GkObject)ui.getObject("uiMiniMap")!).width = 300;
        KesRegistry.inGameUiCreateObjects = ui;
        return ui;
    }

    private static string scene_(string inner) =>
        Skarrow.Tests.scene.SceneRig.scene(Skarrow.Tests.scene.SceneRig.mainCameraOnly + "<objects>" + inner + "</objects>",
            "layers=\"objects layer mainCamera 1:1\"");

    /// <summary>A dynamic counted object: a box of the class's callback type.</summary>
    public static string box(string className, string name, double x, double y, string callbackType, double size = 40,
        string extra = "") =>
        VehicleRig.phys(name, "DYNAMIC", "BOX " + VehicleRig.n(size) + "," + VehicleRig.n(size), x, y,
            "width=\"" + VehicleRig.n(size) + "\" height=\"" + VehicleRig.n(size) + "\" callbackTypes=\"" + callbackType
            + ",everything\" " + extra, className);

    /// <summary>A burst emitter of the level.</summary>
    public static string emitter(string name) =>
        "<e className=\"KesEmitter\" name=\"" + name + "\" x=\"0\" y=\"0\" width=\"10\" height=\"10\" quantity=\"3\" frequency=\"0.05\" gravity=\"50\""
        + " alphaStartMin=\"1\" alphaStartMax=\"1\" alphaEndMin=\"0\" alphaEndMax=\"0\" scaleStartMin=\"1\" scaleStartMax=\"1\""
        + " scaleEndMin=\"0.5\" scaleEndMax=\"0.5\" minRotation=\"0\" maxRotation=\"0\" directionAngle=\"90\" directionAngleRange=\"20\""
        + " distance=\"100\" distanceRange=\"10\" lifespan=\"0.5\" lifespanRange=\"0.2\" frames=\"1\" colorStart=\"0xFF0000\" colorEnd=\"0x0000FF\" gfx=\"none.png\"/>";

    /// <summary>The player's vehicle with its main body at (x, y).</summary>
    public Player player(double x, double y = TrackRig.Floor - 80) => track.player(x, y);

    /// <summary>Puts the vehicle's every body at rest at (x, y) moving at this velocity (px/s), and lets the vehicle read it.</summary>
    public static void set(Vehicle v, double x, double y, Vec2 velocity)
    {
        TrackRig.place(v, x, y);
        TrackRig.drive(v, velocity);
    }

    public void step(int count = 1) => track.step(count);

    public static int started(string sound) => TrackRig.started(sound);

    public void Dispose()
    {
        track.Dispose();
        Fakes.reset();
        KesRegistry.inGameUiCreateObjects = null;
        _assetScale.Dispose();
    }
}
