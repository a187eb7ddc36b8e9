using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.Support;
using Skarrow.Physics;
using Skarrow.Platform.Audio;
using Skarrow.Platform.Resources;
using Skarrow.Tests.display.assets;
using Skarrow.Tests.display.sound;
using Skarrow.Tests.scene;
using Skarrow.Tests.vehicles;

namespace Skarrow.Tests.race.track;

/// <summary>
/// Track objects on the player rig's flat ground (its top at y 300, the camera over 0..800 x 0..400):
/// the real player's vehicle, stand-in self-driving opponents, the race's sounds as short clips, and
/// the race started unless a test says otherwise.
/// </summary>
internal sealed class TrackRig : IDisposable
{
    public const double Floor = VehicleRig.FloorTop;


    private readonly SoundStatics _mixer = new();
    public readonly PlayerRig players;

    public TrackRig(string objects, bool started = true, Action<SceneRig>? prepare = null)
    {
        var clips = new MemoryAssetStore();
        foreach (string clip in new[] { "collectCash", "speedBoost", "spring", "gravitySwitcher", "bigImpact", "clank", "hiss", "wind" })
            clips.Clip("sfx/" + clip, 0.3);
        vuz.Assets.UseStore(new ClipsOver(clips, vuz.Assets.store));
        Gk.random.seed = 11;
        players = new PlayerRig(objects, prepare);
        players.race.levelStarted = started;
    }

    public TestRaceState race => players.race;

    public KesState state => players.state;

    public T get<T>(string name) where T : class => (KesRegistry.mainCreateObjects!.getObject(name) as T)!;

    /// <summary>The object by name with a plain picture of its size, so that drawing it counts as on screen.</summary>
    public T drawn<T>(string name) where T : GkSprite
    {
        T o = get<T>(name);
        if (o.frame == null)
            o.loadGraphic(new vuz.BitmapData(System.Math.Max(1, (int)o.width), System.Math.Max(1, (int)o.height)));
        return o;
    }

    /// <summary>A static sensor of the kind: a box or circle shape, the kind's callback type and "everything".</summary>
    public static string sensor(string className, string name, double x, double y, string shape, string callbackType,
        string extra = "") =>
        VehicleRig.phys(name, "STATIC", shape, x, y,
            "sensor=\"true\" collisionGroup=\"1\" collisionMask=\"2\" callbackTypes=\"" + callbackType + ",everything\" " + extra, className);

    /// <summary>A finish line the platforms measure against.</summary>
    public static string finish(double x) =>
        "<f className=\"KesSprite\" name=\"finishLine\" x=\"" + VehicleRig.n(x) + "\" y=\"0\" width=\"10\" height=\"10\"/>";

    /// <summary>The player's vehicle with its main body at (x, y).</summary>
    public Player player(double x, double y = Floor - 80)
    {
        Player p = players.player();
        place(p, x, y);
        return p;
    }

    /// <summary>A stand-in self-driving opponent with its main body at (x, y).</summary>
    public TestBot bot(double x, double y = Floor - 80)
    {
        players.vehicles.rig.assets["vehicles/vehicle16.oel"] = PlayerRig.scene();
        var bot = new TestBot(state);
        state.add(bot);
        bot.created();
        place(bot, x, y);
        return bot;
    }

    /// <summary>A vehicle that is neither the player nor a self-driving opponent: a replaying opponent to the track.</summary>
    public TestVehicle replaying(double x, double y = Floor - 80)
    {
        players.vehicles.rig.assets["vehicles/vehicle16.oel"] = PlayerRig.scene();
        TestVehicle v = players.vehicles.vehicle(PlayerRig.scene());
        v.name = "ai";
        place(v, x, y);
        return v;
    }

    public static void place(Vehicle v, double x, double y) => v.setxya(new Vec2(x, y), 0);

    /// <summary>Every launch body of the vehicle moving at this velocity (per second).</summary>
    public static void drive(Vehicle v, Vec2 velocity)
    {
        foreach (Body b in v.compound!.bodies)
            b.velocity = velocity;
    }

    /// <summary>
    /// Race steps as the race screen runs them: the state (physics, then its members), the level's vector
    /// sprites, then the race frame; the game's millisecond tick moves 16 a step (the sounds' repeat guard reads it).
    /// </summary>
    public void step(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            countdown(1);
            KesRegistry.recordingSyncFrame++;
        }
    }

    /// <summary>Steps of the countdown: the race frame stands still.</summary>
    public void countdown(int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (Gk.game != null)
                Gk.game.ticks += 16;
            state.update();
            (KesRegistry.mainCreateObjects as KesCreateObjects)?.update();
        }
    }

    /// <summary>A shake target on the state: it moves while the screen shakes.</summary>
    public ShakeProbe shakes()
    {
        var probe = new ShakeProbe();
        state.shakeCameraTargets!.Add(probe);
        return probe;
    }

    /// <summary>Sound effects started so far whose file name holds the name.</summary>
    public static int started(string sound) =>
        Gk.sound.list.members.Count(s => s is { exists: true } && (s.name ?? "").Contains("/" + sound + "."));

    public void Dispose()
    {
        // As the race screen ends: every object goes, and with it the race's shared pad state.
        state.destroy();
        Gk.sound.destroy(forceDestroy: true);
        KesSound.reset();
        players.Dispose();
        _mixer.Dispose();
        Fakes.reset();
    }
}

/// <summary>A stand-in self-driving opponent: its compound carries "botCompound", and it notes what the track asks of it.</summary>
internal sealed class TestBot : Vehicle, ITrackBot
{
    public readonly List<string> asked = new();
    public (double x, double y, double rotation)? checkpoint;

    public TestBot(KesState state) : base(state, 0, 0, 16, -1, true) => name = "ai";

    public override void createInteractions()
    {
        base.createInteractions();
        compound!.cbTypes.add(((KesState)parentState!).getCallbackType(TrackVehicles.BOT_COMPOUND));
    }

    public override void update()
    {
        base.update();
        updateVelocity();
    }

    public void setLastCheckpoint(double x, double y, double rotation) => checkpoint = (x, y, rotation);

    public void autoplayActionJump(double chance) => asked.Add("jump " + chance);

    public void autoplayActionReverse(double chance) => asked.Add("reverse " + chance);
}

/// <summary>The test's own sound clips over the shipped pictures and texts.</summary>
internal sealed class ClipsOver(MemoryAssetStore clips, IResourceStore shipped) : IResourceStore
{
    public IReadOnlyCollection<string> Keys => shipped.Keys;

    public bool Exists(string key) => clips.Exists(key) || shipped.Exists(key);

    public bool Exists(string key, ResourceKind kind) =>
        kind == ResourceKind.Audio ? clips.Exists(key, kind) : shipped.Exists(key, kind);

    public RgbaImage? LoadTexture(string key) => shipped.LoadTexture(key);

    public string? LoadText(string key) => shipped.LoadText(key);

    public byte[]? LoadBytes(string key) => shipped.LoadBytes(key);

    public AudioClip? LoadAudio(string key) => clips.LoadAudio(key);

    public byte[]? LoadFont(string key) => shipped.LoadFont(key);
}

/// <summary>Receives the state's shake offset.</summary>
internal sealed class ShakeProbe : IKesShakeTarget
{
    public vuz.Point shakeOffset { get; } = new(0, 0);

    public bool moved => shakeOffset.x != 0 || shakeOffset.y != 0;
}
