using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.display;
using vuz;

namespace Skarrow.Tests.scene;

/// <summary>
/// A scene-building world: an 800 x 400 game on a physics state, scene files from a dictionary, a
/// hand-turned clock, a stage whose enter-frame pass runs on <see cref="frame"/>, and a factory of the
/// game's kinds plus the test kinds below. Everything static goes back when the test ends.
/// </summary>
internal sealed class SceneRig : IDisposable
{
    public readonly Dictionary<string, string> assets = new(StringComparer.Ordinal);
    public readonly ManualClock clock = new();
    public readonly List<string> log = new();
    public readonly KesObjectFactory factory = new();
    public readonly KesSceneServices services = new();
    public readonly Stage stage = new(800, 400);
    public readonly KesState state;
    public readonly List<KesCreateObjects?> completed = new();

    /// <param name="makeState">Makes the state the game runs (a race stand-in).</param>
    public SceneRig(Func<KesState> makeState) : this(makeState())
    {
    }

    /// <param name="first">The state the scenes are built into; a plain state when null.</param>
    public SceneRig(KesState? first = null)
    {
        Lib.Clock = clock;
        Lib.stage = stage;
        GameContext.Current.TextAssets = new TextLookup(id => assets.TryGetValue(id, out string? text) ? text : null);
        KesRegistry.loading = 0;
        KesRegistry.mainCamera = null;
        KesRegistry.mainCreateObjects = null;
        KesRegistry.lowQualityMode = false;
        KesRegistry.cameraZoom = 1;
        SceneKindRegistrations.RegisterAll(factory);
        TestKinds.register(factory, log);
        KesCreateObjects.factoryOverride = factory;
        GameContext.Current.SceneBuilder = services;
        // As the host does: the builder reads the live event and the mission from the test's context.
        GameContext.joinScene(services);
        first ??= new KesState();
        new GkGame(800, 400, () => first).start();
        state = first;
    }

    /// <summary>Builds a scene file of <see cref="assets"/> and records what the callback got.</summary>
    public KesCreateObjects build(string file, int progressBarShowTime = 0, bool main = true,
        KesCreateObjects? parent = null, Func<Xml, bool>? hook = null, string backup = "", double x = 0, double y = 0,
        bool counted = true) =>
        new(state, file, result => completed.Add(result), hook, parent, -1, main, x, y, 0, progressBarShowTime, counted, backup);

    /// <summary>A scene text with the given root attributes and inner XML, 800 x 400.</summary>
    public static string scene(string inner, string attributes = "") =>
        "<level " + attributes + "><width>800</width><height>400</height>" + inner + "</level>";

    /// <summary>A full-screen camera element (angle 0, alpha 1) with any further attributes.</summary>
    public static string camera(string name, string extra = "") =>
        "<camera name=\"" + name + "\" cameraPercentX=\"0\" cameraPercentY=\"0\" cameraPercentWidth=\"100\" cameraPercentHeight=\"100\" angle=\"0\" alpha=\"1\" " + extra + "/>";

    /// <summary>A cameras element with the main camera alone.</summary>
    public static string mainCameraOnly => "<cameras>" + camera("mainCamera") + "</cameras>";

    /// <summary>One enter-frame pass, the clock moved on first.</summary>
    public void frame(int ms = 16)
    {
        clock.elapsedSeconds += ms / 1000.0;
        DisplayRenderer.EnterFrame(stage);
    }

    public void Dispose()
    {
        KesCreateObjects.factoryOverride = null;
        GameContext.Current.SceneBuilder = new KesSceneServices();
        GameContext.Current.TextAssets = vuz.Assets.ShippedTexts;
        Lib.Clock = new StopwatchClock();
        Lib.stage = null;
        KesRegistry.loading = 0;
        KesRegistry.mainCamera = null;
        KesRegistry.mainCreateObjects = null;
        KesRegistry.lowQualityMode = false;
        KesRegistry.SetState(null);
        KesRegistry.space = null;
        Gk.cameras.reset();
    }
}

/// <summary>A framework object of a test kind: it logs its created() and carries a scene name.</summary>
internal class TestObject : GkObject, IKesNamed, IKesSceneObject, IKesExcludable
{
    private readonly List<string> _log;

    public TestObject(List<string> log, double x, double y) : base(x, y)
    {
        _log = log;
    }

    public string? name { get; set; }
    public bool isCreated;
    public bool destroyed;

    public void created()
    {
        isCreated = true;
        _log.Add("created " + name);
    }

    public override void destroy()
    {
        destroyed = true;
        base.destroy();
    }
}

/// <summary>An emitter stand-in: a named framework object kept by name, not in the objects.</summary>
internal sealed class TestEmitter : TestObject
{
    public TestEmitter(List<string> log, double x, double y) : base(log, x, y)
    {
    }
}

/// <summary>A part that the state does not own (a backdrop stand-in).</summary>
internal sealed class TestBackdrop : IKesSceneTeardown, IKesSceneFrame, IKesNamed
{
    public string? name { get; set; }
    public int updates;
    public int draws;
    public bool destroyed;

    public void sceneDestroy() => destroyed = true;
    public void update() => updates++;
    public void draw() => draws++;
}

/// <summary>Test kinds, entered the way a subsystem enters its own.</summary>
internal static class TestKinds
{
    public static Action<KesObjectContext>? onBuild;

    public static void register(KesObjectFactory factory, List<string> log)
    {
        KesStep<TestObject> named = (c, o) =>
        {
            o.name = c.text("name");
            onBuild?.Invoke(c);
            log.Add("built " + o.name);
        };
        factory.register("TestSprite", c => new TestObject(log, c.x, c.y),
            new KesRecipe<TestObject>("test sprite", named, KesRecipeSteps.add, KesRecipeSteps.list, KesRecipeSteps.created));
        factory.register("TestAttached", c => new TestObject(log, c.x, c.y),
            new KesRecipe<TestObject>("test attached", named, KesRecipeSteps.add,
                KesRecipeSteps.attachSprite((b, o, e) => log.Add("attach " + ((TestObject)o).name)), KesRecipeSteps.list));
        factory.register("TestEmitter", c => new TestEmitter(log, c.x, c.y),
            new KesRecipe<TestEmitter>("test emitter", named, KesRecipeSteps.add, KesRecipeSteps.keepEmitter, KesRecipeSteps.created));
        factory.register("TestBackdrop", c => new TestBackdrop { name = c.text("name") },
            new KesRecipe<TestBackdrop>("test backdrop", (c, o) => c.builder.keepGradientBackdrop(o), KesRecipeSteps.list));
        factory.register("TestThrows", c => new TestObject(log, c.x, c.y),
            new KesRecipe<TestObject>("test throws", (c, o) => throw new InvalidOperationException("ERROR: Bad blend mode: x")));
        factory.register("TestMission", c => new TestObject(log, c.x, c.y),
            new KesRecipe<TestObject>("test gated", named, KesRecipeSteps.list), c => KesCreateObjects.missionObjectGate(c.className));
        factory.register("TestColor", c => new TestObject(log, c.x, c.y) { name = "color " + c.color },
            new KesRecipe<TestObject>("test colour", KesRecipeSteps.list));
        // The opponent rule as the vehicles will use it: the slot's recording decides the kind.
        factory.register("TestAi", c => KesCreateObjects.opponentSlot(c) is { } slot
                ? new TestObject(log, c.x, c.y) { name = "ai" }.also(o => log.Add((slot.entry.recording != "" ? "Ai " : "Bot ") + slot.slot + " " + slot.entry.username))
                : null,
            new KesRecipe<TestObject>("test opponent", KesRecipeSteps.add, KesRecipeSteps.list));
    }

    private static T also<T>(this T obj, Action<T> then)
    {
        then(obj);
        return obj;
    }
}
