/*
 * Checks how a scene document becomes a list of objects. The tests put a small document into the
 * rig's assets as "s.oel", build it and look at the object list, the rig's log of build and
 * creation calls, or the state the build changed. Most go through the rig's build helper; the one
 * on attached objects calls the constructor itself to watch the completion callback. The test
 * kinds report what they were given through the log, their names or the static onBuild hook.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.scene;

/// <summary>Building a scene: order, definitions, common attributes, immediate and spread builds, completion.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesCreateObjectsBuildTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so no assets, log or completed
    /// scenes carry over from one to another.
    /// </summary>
    private readonly SceneRig _rig = new();

    public void Dispose()
    {
        // The hook is static and would otherwise go on recording into a finished test's list.
        TestKinds.onBuild = null;
        _rig.Dispose();
    }

    [Fact]
    public void AnImmediateBuildCompletesInsideTheConstructorInLayerThenDocumentOrder()
    {
        // The document starts with "back" and splits it in two, while the layers attribute names
        // "front" first. Layer order decides first, document order within a layer second, so f1
        // and f2 come before b1 and b2.
        _rig.assets["s.oel"] = SceneRig.scene(SceneRig.mainCameraOnly +
            "<back><TestSprite className=\"TestSprite\" name=\"b1\"/></back>" +
            "<front><TestSprite className=\"TestSprite\" name=\"f1\"/><TestSprite className=\"TestSprite\" name=\"f2\"/></front>" +
            "<back><TestSprite className=\"TestSprite\" name=\"b2\"/></back>",
            "layers=\"front layer mainCamera 1:1,back layer mainCamera 0:0\"");

        KesCreateObjects scene = _rig.build("s.oel");

        // No frame has been stepped since the build call, so the completion must have come from
        // within it.
        Assert.Same(scene, Assert.Single(_rig.completed));
        Assert.Equal(0, KesRegistry.loading);
        Assert.Equal(new[] { "f1", "f2", "b1", "b2" }, scene.objects!.Select(KesObjects.nameOf));
        // Each object is configured, added and listed before its created().
        Assert.Equal(new[] { "built f1", "created f1", "built f2", "created f2", "built b1", "created b1", "built b2", "created b2" }, _rig.log);
        Assert.All(scene.objects!, o => Assert.Contains((global::gamekit.GkBasic)o, _rig.state.members));
        // An immediate build leaves no frame listener on the stage; the string only makes a
        // failure readable.
        Assert.Null(_rig.stage.hasEventListener(Event.ENTER_FRAME) ? "listening" : null);
        Assert.Same(scene, KesRegistry.mainCreateObjects);
    }

    [Fact]
    public void DefinitionsSupplyDefaultsAndTheLastOfANameWins()
    {
        // "a" has neither class nor name of its own and takes both from the definition. "b" has
        // its own name, which wins over the definition's.
        _rig.assets["s.oel"] = SceneRig.scene(
            "<definitions><thing className=\"TestColor\" color=\"5\"/></definitions>" +
            "<objects><a definition=\"thing\"/><b className=\"TestSprite\" definition=\"thing\" name=\"own\"/></objects>" +
            "<definitions><thing className=\"TestSprite\" name=\"fromDefinition\"/></definitions>",
            "layers=\"objects layer none 1:1\"");

        KesCreateObjects scene = _rig.build("s.oel");

        // The later definition replaced the earlier one for the objects before it too.
        Assert.Equal(new[] { "fromDefinition", "own" }, scene.objects!.Select(KesObjects.nameOf));
    }

    /// <summary>
    /// The object's name carries the colour its constructor received, so the name is enough to tell
    /// an empty attribute (-1) from an absent one (0), and to show that 0xFF and 255 read alike.
    /// </summary>
    [Theory]
    [InlineData("color=\"\"", "color -1")]
    [InlineData("color=\"255\"", "color 255")]
    [InlineData("color=\"0xFF\"", "color 255")]
    [InlineData("", "color 0")]
    public void TheColourArgumentReadsEmptyAsNoneAndAbsentAsZero(string attribute, string name)
    {
        _rig.assets["s.oel"] = SceneRig.scene("<objects><o className=\"TestColor\" " + attribute + "/></objects>",
            "layers=\"objects layer none 1:1\"");
        Assert.Equal(name, KesObjects.nameOf(_rig.build("s.oel").objects!.Single()));
    }

    [Fact]
    public void TheCommonAttributesTakeTheBuildersOffsetAndDefaults()
    {
        var seen = new List<(double x, double y, int w, int h, double angle)>();
        TestKinds.onBuild = c => seen.Add((c.x, c.y, c.width, c.height, c.angle));
        _rig.assets["s.oel"] = SceneRig.scene(
            "<objects><o className=\"TestSprite\" x=\"10.5\" y=\"-2\" width=\"30.9\" height=\"0x10\" angle=\"45\"/><p className=\"TestSprite\"/></objects>",
            "layers=\"objects layer none 1:1\"");

        _rig.build("s.oel", x: 100, y: 50);

        // The builder's offset is added to the position: 100 + 10.5 = 110.5 and 50 - 2 = 48. The
        // width 30.9 is cut to 30, and the height 0x10 is read as hexadecimal 16.
        Assert.Equal((110.5, 48.0, 30, 16, 45.0), seen[0]);
        // An absent x arrives as NaN, not as the offset 100, so a kind can tell "not given" from a
        // real position.
        Assert.True(double.IsNaN(seen[1].x));
        Assert.Equal(0, seen[1].angle);
    }

    [Fact]
    public void FilteredElementsLeaveNoTrace()
    {
        _rig.assets["s.oel"] = SceneRig.scene(
            "<objects><a className=\"TestSprite\" name=\"a\" device=\"mobile\" quality=\"high\"/>" +
            "<b className=\"TestSprite\" name=\"b\" device=\"desktop\"/><c className=\"Nope\" quality=\"high\"/></objects>",
            "layers=\"objects layer none 1:1\"");
        // With low quality on, "a" and "c" are dropped for their quality; "b" has no quality
        // attribute and is dropped for its device.
        KesRegistry.lowQualityMode = true;

        KesCreateObjects scene = _rig.build("s.oel");

        // "a" is a phone object but a high-quality one; "c" would be an unknown kind but is filtered first.
        Assert.Same(scene, Assert.Single(_rig.completed));
        Assert.Empty(scene.objects!);
        // An empty log shows that the filtered elements were never built, not merely left out of
        // the list.
        Assert.Empty(_rig.log);
    }

    [Fact]
    public void AttachedObjectsAreListedAtOnceButSetUpAndCreatedAfterTheLastElement()
    {
        _rig.assets["s.oel"] = SceneRig.scene(
            "<objects><a className=\"TestAttached\" name=\"att\"/><b className=\"TestSprite\" name=\"host\"/></objects>",
            "layers=\"objects layer none 1:1\"");

        KesCreateObjects? seenInCallback = null;
        // Starts at -1 so that a callback that never ran cannot be mistaken for one that saw an
        // empty list.
        int attachedInCallback = -1;
        // The callback runs before the constructor returns, when "scene" is not yet assigned, so
        // it has to work from its own argument.
        var scene = new KesCreateObjects(_rig.state, "s.oel", b =>
        {
            seenInCallback = b;
            attachedInCallback = b!.attachedSprites!.Count;
        });

        // "att" is built first but waits: its attach and created steps come only after "host" has
        // been created, although it stands before it in the document.
        Assert.Equal(new[] { "built att", "built host", "created host", "attach att", "created att" }, _rig.log);
        Assert.Equal(new[] { "att", "host" }, scene.objects!.Select(KesObjects.nameOf));
        // An immediate build still shows its attached lists to the callback, and drops them after.
        Assert.Equal(1, attachedInCallback);
        Assert.Null(scene.attachedSprites);
    }

    [Fact]
    public void AGatedKindIsBuiltInALiveEventOrWhenTheMissionCountsItsClass()
    {
        _rig.assets["s.oel"] = SceneRig.scene("<objects><o className=\"TestMission\" name=\"m\"/></objects>",
            "layers=\"objects layer none 1:1\"");
        // With neither a live event nor a matching mission the element gives no object, and the
        // build still completes.
        Assert.Empty(_rig.build("s.oel").objects!);
        _rig.services.missionTargetClassName = () => "TestMission";
        Assert.Single(_rig.build("s.oel").objects!);
        // The mission is cleared again so that the last build can owe its object to the live event
        // alone.
        _rig.services.missionTargetClassName = () => "";
        _rig.services.liveEventActive = () => true;
        Assert.Single(_rig.build("s.oel").objects!);
    }

    [Fact]
    public void AMainSceneSetsGravityOnlyForAValueOtherThanZero()
    {
        foreach ((string attribute, double gravity) in new[] { ("gravityY=\"0\"", 0.0), ("gravityY=\"\"", 0.0), ("gravityY=\"600\"", 600.0) })
        {
            // Gravity goes back to zero for each row, so a value set by an earlier row cannot pass
            // for this one's.
            _rig.state.setGravity(0, 0);
            _rig.assets["s.oel"] = SceneRig.scene("", attribute);
            // A scene that is not the main one leaves gravity alone, even with 600 in its
            // document; the second build, as the main scene, applies it.
            _rig.build("s.oel", main: false);
            Assert.Equal(0, _rig.state.space!.gravity.y);
            _rig.build("s.oel");
            Assert.Equal(gravity, _rig.state.space!.gravity.y);
        }
    }

    [Fact]
    public void ADocumentHookSeesTheRootFirstAndMayChangeIt()
    {
        _rig.assets["s.oel"] = SceneRig.scene("<objects><o className=\"TestSprite\" name=\"a\"/></objects>",
            "layers=\"objects layer none 1:1\"");
        // The hook gets the parsed root before any object is made from it, so the new name ends up
        // on the built object.
        KesCreateObjects scene = _rig.build("s.oel", hook: root =>
        {
            root.elementsNamed("objects").Single().firstElement()!.set("name", "changed");
            return true;
        });
        Assert.Equal("changed", KesObjects.nameOf(scene.objects!.Single()));
    }
}
