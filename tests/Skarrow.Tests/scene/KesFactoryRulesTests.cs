/*
 * Checks rules applied while a scene is built: which opponents, mission objects and composites are
 * made, and what the builder's small initialisers write into an object. The building cases put a
 * scene text into the rig's assets, set the services the rule reads, build, then compare the rig's
 * log or the scene with the expected result. The gate and initialiser cases call the builder's
 * methods directly, with the rig supplying services and state. Services, the camera zoom, the
 * build hook and the language are shared through statics, so each case sets what it needs before
 * the call that reads it.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.scene;

/// <summary>The rules the race kinds are built by, and the factory's small initialisers.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesFactoryRulesTests : IDisposable
{
    private readonly SceneRig _rig = new();

    public void Dispose()
    {
        // The hook is static and runs inside the build step of the named test kinds, so one left
        // behind would also run in later tests' builds.
        TestKinds.onBuild = null;
        _rig.Dispose();
    }

    private sealed record Opponent(string username, string recording) : IKesOpponentRecording
    {
        public string id => "id-" + username;
        public string country => "de";
        public string language => "de";
        public string powerups => "";
        public int avatar => 3;
    }

    /// <summary>
    /// The number of recordings caps the opponents, not the number of elements: five elements with
    /// three recordings give slots 0, 1 and 2, and the last two elements build nothing. An empty
    /// recording still uses up its slot but is logged as a Bot.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { "" }, new[] { "Bot 0 p0" })]
    [InlineData(5, new[] { "run", "", "run" }, new[] { "Ai 0 p0", "Bot 1 p1", "Ai 2 p2" })]
    [InlineData(2, new string[0], new string[0])]
    public void OpponentsTakeTheSlotsOfTheRecordingsCacheInOrderAndTheRestAreSkipped(int elements, string[] recordings, string[] built)
    {
        // Each username carries its list index, so a log entry such as "Bot 1 p1" proves that slot
        // 1 received the second recording.
        _rig.services.recordingsCache = () => recordings.Select((r, i) => (IKesOpponentRecording)new Opponent("p" + i, r)).ToList();
        _rig.assets["s.oel"] = SceneRig.scene("<track>" + string.Concat(Enumerable.Repeat("<ai className=\"TestAi\"/>", elements)) + "</track>",
            "layers=\"track layer none 1:1\"");

        KesCreateObjects scene = _rig.build("s.oel");

        Assert.Equal(built, _rig.log);
        Assert.Equal(built.Length, scene.objects!.Count);
    }

    /// <summary>
    /// With no magnets the level has no effect: level 7 still gives radius 50. One magnet at level
    /// 0 gives 200, and three at level 10 give 700.
    /// </summary>
    [Theory]
    [InlineData(0, 7, "CIRCLE 50")]
    [InlineData(1, 0, "CIRCLE 200")]
    [InlineData(3, 10, "CIRCLE 700")]
    public void TheCashPickupsReachIsWrittenIntoItsDefinitionForEveryPickupOfIt(int magnets, int level, string shape)
    {
        _rig.services.powerupTotal = type => type == 1 ? magnets : 0;
        _rig.services.powerupLevel = type => type == 1 ? level : 0;
        var seen = new List<string?>();
        TestKinds.onBuild = c =>
        {
            // Only the first pickup passes this test, since it takes the name "cash" from the
            // definition while the second has its own name, "plain". The second still sees the
            // shape, because it was written into the definition they share.
            if (c.text("name") == "cash") KesCreateObjects.writeCashShape(c);
            seen.Add(c.text("shape"));
        };
        _rig.assets["s.oel"] = SceneRig.scene("<definitions><coin className=\"TestSprite\" name=\"cash\"/></definitions>" +
            "<track><c definition=\"coin\"/><p className=\"TestSprite\" definition=\"coin\" name=\"plain\"/></track>",
            "layers=\"track layer none 1:1\"");

        KesCreateObjects scene = _rig.build("s.oel");

        Assert.Equal(new[] { shape, shape }, seen);
        Assert.Equal(shape, scene.getDefinition("coin")!.get("shape"));
    }

    /// <summary>
    /// Without a live event the target must equal the whole class name: "Crat" does not let "Crate"
    /// through, and an empty target lets nothing through.
    /// </summary>
    [Theory]
    [InlineData(false, "", "Crate", false)]
    [InlineData(false, "Crate", "Crate", true)]
    [InlineData(false, "Crat", "Crate", false)]
    [InlineData(true, "", "Crate", true)]
    public void MissionObjectsNeedALiveEventOrTheirExactClass(bool live, string target, string className, bool built)
    {
        _rig.services.liveEventActive = () => live;
        _rig.services.missionTargetClassName = () => target;
        Assert.Equal(built, KesCreateObjects.missionObjectGate(className));
    }

    /// <summary>
    /// Here the target need only be a prefix, so "TrashCan" admits "TrashCanComplex". Every string
    /// starts with the empty one, so an empty target has to be refused separately.
    /// </summary>
    [Theory]
    [InlineData(false, "TrashCan", "TrashCanComplex", true)]
    [InlineData(false, "", "TrashCanComplex", false)]
    [InlineData(false, "Speed", "SpeedCamera", true)]
    [InlineData(false, "Crate", "SpeedCamera", false)]
    [InlineData(true, "", "SpeedCamera", true)]
    public void CompositeMissionObjectsNeedALiveEventOrAMissionClassThatStartsTheirName(bool live, string target, string className, bool built)
    {
        _rig.services.liveEventActive = () => live;
        _rig.services.missionTargetClassName = () => target;
        Assert.Equal(built, KesCreateObjects.complexObjectGate(className));
    }

    private sealed class Composite : IKesComplexObject
    {
        public string name { get; set; } = "unset";
        public double zoomFactor { get; set; }
    }

    /// <summary>
    /// The depth is the builder's zoom plus the attribute times the camera zoom of 2. The third
    /// case gives 3 + 0.25 * 2 = 3.5, with the element's 0.25 winning over the definition's 0.5.
    /// With no name on either side the composite keeps "unset".
    /// </summary>
    [Theory]
    [InlineData("name=\"own\"", "name=\"defined\"", 0.0, "own", 0.0)]
    [InlineData("", "name=\"defined\" zoomFactor=\"0.5\"", 0.0, "defined", 1.0)]
    [InlineData("zoomFactor=\"0.25\"", "zoomFactor=\"0.5\"", 3.0, "unset", 3.5)]
    public void ACompositeTakesItsNameAndDepthFromItselfThenItsDefinition(string own, string defined, double builderZoom,
        string name, double zoom)
    {
        // Set after the rig is made, because the rig's constructor puts the camera zoom back to 1.
        KesRegistry.cameraZoom = 2;
        _rig.assets["s.oel"] = SceneRig.scene("");
        var builder = new KesCreateObjects(_rig.state, "s.oel", _ => { }, zoomFactor: builderZoom);
        var composite = new Composite();

        builder.initComplexObject(composite, Xml.parse("<o " + own + "/>").firstElement()!, Xml.parse("<d " + defined + "/>").firstElement()!);

        Assert.Equal((name, zoom), (composite.name, composite.zoomFactor));
    }

    private sealed class Hint : IKesPopupTutorialActivator
    {
        public string popupTutorialName { get; set; } = "";
        public string popupTutorialText { get; set; } = "";
    }

    /// <summary>
    /// With no keyboard or gamepad the hint keeps the text of its own id. A keyboard with controls
    /// type 2 gives the simple text, and a gamepad with type 0 the full one. The stunt hint is no
    /// jump hint, so it keeps its text even with both devices in use.
    /// </summary>
    [Theory]
    [InlineData("uiTutorial.jump", false, false, 0, "tap")]
    [InlineData("uiTutorial.jumpGap", true, false, 2, "simple")]
    [InlineData("uiTutorial.jumpTrampoline", false, true, 0, "full")]
    [InlineData("uiTutorial.stunt", true, true, 2, "stunt")]
    public void AJumpHintNamesTheKeyWhenAKeyboardOrGamepadIsInUse(string id, bool keyboard, bool gamepad, int controls, string text)
    {
        KesAssets.useLanguage("en", Xml.parse("<language><uiTutorial><jump>tap</jump><jumpGap>tap</jumpGap><jumpTrampoline>tap</jumpTrampoline>" +
            "<jumpControllerSimple>simple</jumpControllerSimple><jumpControllerFull>full</jumpControllerFull><stunt>stunt</stunt></uiTutorial></language>").firstElement());
        try
        {
            _rig.services.keyboardActive = () => keyboard;
            _rig.services.gamepadConnected = () => gamepad;
            _rig.services.controlsType = () => controls;
            _rig.assets["s.oel"] = SceneRig.scene("");
            var hint = new Hint();
            _rig.build("s.oel").initPopupTutorialActivator(hint,
                Xml.parse("<h popupTutorialName=\"jumps\" popupTutorialText=\"" + id + "\"/>").firstElement()!);
            Assert.Equal(("jumps", text), (hint.popupTutorialName, hint.popupTutorialText));
        }
        finally
        {
            // The language is static, so it is cleared even when an assertion fails.
            KesAssets.useLanguage("", null);
        }
    }
}
