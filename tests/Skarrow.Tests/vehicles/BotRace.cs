using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Tests.framework.save;
using Skarrow.Tests.scene;
using System.Xml.Linq;

namespace Skarrow.Tests.vehicles;

/// <summary>
/// Self-driving opponents racing the race test level headless, as the asset tool writes it and the
/// fleet's files: the level's opponent slots take the entries given, the start is given at once and the
/// race clock runs 16 ms a step. The player stands on its slot untouched (or is left out: the bots then keep to their own pace), and the start light is left out.
/// </summary>
internal sealed class BotRace : IDisposable
{
    public static readonly string[] STATS = { "topSpeed", "acceleration", "brakes", "handling", "grip", "jumpPower", "turbo" };
    public readonly SaveStoreHarness store = new();
    public readonly TestRaceState race = new();
    public readonly SceneRig rig;
    public readonly List<Bot> bots;
    public readonly Dictionary<Bot, int> finishTimes = new();

    public BotRace(IReadOnlyList<IKesOpponentRecording> entries, int seed, bool withPlayer = true)
    {
        store.open();
        // The stats a new player's save holds, which the bots take over for their vehicles.
        XElement vehicles = XDocument.Load(Path.Combine(AppContext.BaseDirectory, "assets", "settings", "settings.xml"))
            .Descendants("vehicles").First();
        for (int v = 1; v <= 16; v++)
            foreach (string stat in STATS)
                KesSharedObject.setData("vehicles.vehicle" + v + "." + stat, vehicles.Element("vehicle" + v)!.Element(stat)!.Value);
        rig = new SceneRig(race);
        Gk.random.seed = seed;
        string level = RaceScenes.testLevel().text();
        level = string.Join("\n", level.Split('\n').Where(l => !l.Contains("className=\"StartLight\"")
            && (withPlayer || !l.Contains("className=\"Player\""))));
        rig.assets[PlayState.levelFile(0)] = level;
        foreach (VehicleDesign d in VehicleFleet.DESIGNS)
            rig.assets[VehicleScenes.file(d.number)] = VehicleFleet.scene(d).text();
        rig.services.recordingsCache = () => entries;
        if (rig.build(PlayState.levelFile(0)) == null || KesRegistry.mainCreateObjects == null)
            throw new InvalidOperationException("the test level did not build");
        bots = (KesRegistry.mainCreateObjects.getObjects("ai", true) ?? new List<object>()).OfType<Bot>().ToList();
        race.finishLine = KesRegistry.mainCreateObjects.getObject("finishLine") as GkObject;
        // The minimap bar's rule: a vehicle's share of the track is its x over the finish line's.
        double finishX = race.finishLine!.x;
        race.miniMapMarkers = _ => new TrackShare(finishX);
        race.noCheckpoints = true;
        KesRegistry.recordingSyncFrame = 0;
    }

    public KesState state => rig.state;

    public void start() => race.levelStarted = true;

    public void step(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            // One step a frame: every step is a frame's first.
            KesRegistry.firstUpdate = true;
            state.update();
            KesRegistry.firstUpdate = false;
            foreach (Bot b in bots)
                if (b.crossedFinishLine && !b.dead && !finishTimes.ContainsKey(b))
                    finishTimes[b] = race.raceTime;
            if (race.levelStarted)
            {
                race.raceTime += 16;
                KesRegistry.recordingSyncFrame++;
            }
        }
    }

    /// <summary>Races until every bot is over the line or out, or the time runs out; gives the race time.</summary>
    public int run(int limitMs)
    {
        start();
        while (race.raceTime < limitMs && bots.Any(b => !b.crossedFinishLine))
            step();
        return race.raceTime;
    }

    public static Vec2 position(Vehicle v) => v.mainBody!.body!.position;

    private sealed class TrackShare(double finishX) : IVehicleMiniMapMarker
    {
        public string? name { get; set; } = "uiMiniMapAi";
        public double updatePosition(double x) => Math.Clamp(x / finishX, 0, 1);
    }

    public void Dispose()
    {
        KesRegistry.player = null;
        KesRegistry.recordingSyncFrame = 0;
        rig.Dispose();
        store.Dispose();
    }
}
