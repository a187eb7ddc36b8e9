/*
 * Builds small scenes from markup held in memory and checks the cameras, layers and camera targets
 * that result. A test stores scene text in the rig's assets, builds it, then reads both the
 * returned builder and the static state in Gk and KesRegistry. Because that state is static, the
 * classes share one xUnit collection, which keeps their tests from running in parallel. The parent
 * and child tests build the outer scene first, since the inner one takes it as its parent.
 */
using System;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.scene;

/// <summary>Cameras and layers of a scene and of a scene built inside it.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesCreateObjectsCameraTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a rig serves one case and
    /// Dispose ends it.
    /// </summary>
    private readonly SceneRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ACameraIsPlacedInPercentOfTheGameWithWholePercentForItsCorner()
    {
        _rig.assets["s.oel"] = SceneRig.scene("<cameras><camera name=\"ui\" cameraPercentX=\"12.5\" cameraPercentY=\"50\" " +
            "cameraPercentWidth=\"12.5\" cameraPercentHeight=\"25\" angle=\"10\" alpha=\"0.5\" zooming=\"true\" enableFill=\"true\" " +
            "antialiasing=\"true\" pixelPerfectRender=\"true\" bgColor=\"0x80FF0000\"/></cameras>");

        KesCamera ui = _rig.build("s.oel", x: 5, y: 7).getCamera("ui")!;

        // A width of 12.5% gives 100 and a height of 25% gives 100, so the game measures 800 by
        // 400. The corner loses its fraction before it is scaled: 12.5% counts as 12%, which is 96
        // and not 100, while 50% of 400 stays 200.
        Assert.Equal((96.0, 200.0, 100, 100), (ui.x, ui.y, ui.width, ui.height));
        Assert.Equal((10.0, 0.5, true, true, true, true), (ui.angle, ui.alpha, ui.zooming, ui.enableFill, ui.antialiasing, ui.pixelPerfectRender));
        Assert.Equal(0x80FF0000u, ui.bgColor);
        // The scroll range starts at the build offset and spans 800 by 400 from there: 5 to 805
        // across and 7 to 407 down.
        Assert.Equal((5.0, 805.0, 7.0, 407.0), (ui.minScrollX, ui.maxScrollX, ui.minScrollY, ui.maxScrollY));
        // No camera named "mainCamera": the first one stands in for it.
        Assert.Same(ui, KesRegistry.mainCamera);
        Assert.Same(ui, Gk.camera);
    }

    [Theory]
    [InlineData("bgColor=\"\"", 0xFF000000u)]    // present but empty keeps the default
    [InlineData("", 0u)]                         // absent reads as 0
    public void TheBackgroundColourKeepsItsDefaultOnlyForAnEmptyValue(string attribute, uint color)
    {
        _rig.assets["s.oel"] = SceneRig.scene("<cameras>" + SceneRig.camera("mainCamera", attribute) + "</cameras>");
        Assert.Equal(color, _rig.build("s.oel").getCamera("mainCamera")!.bgColor);
    }

    [Fact]
    public void LayersTakeTheirCamerasByNameWhereverTheyStandAndSkipUnknownOnes()
    {
        // The cameras stand in two separate blocks, and the layer lists them in the reverse of
        // document order with an unknown name between, so order, lookup and skipping are checked
        // together.
        _rig.assets["s.oel"] = SceneRig.scene(
            "<cameras>" + SceneRig.camera("mainCamera") + "</cameras><cameras>" + SceneRig.camera("ui") + "</cameras>",
            "layers=\"back layer ui:nowhere:mainCamera 0.5:0,hud layer nowhere 0:0\"");

        KesCreateObjects scene = _rig.build("s.oel");

        Layer back = scene.layers![0], hud = scene.layers[1];
        Assert.Equal(("back", 0.5, 0.0), (back.name, back.scrollFactorX, back.scrollFactorY));
        // The layer's own order decides here, ui before mainCamera, and "nowhere" leaves no null
        // gap.
        Assert.Equal(new[] { scene.getCamera("ui"), scene.getCamera("mainCamera") }, back.cameras);
        // A layer whose only camera name is unknown gets an empty list, not null, and the build
        // still succeeds.
        Assert.Empty(hud.cameras);
        // The framework draws the scene's cameras in document order, and only those.
        Assert.Equal(new GkCamera[] { scene.getCamera("mainCamera")!, scene.getCamera("ui")! }, Gk.cameras.list);
        Assert.Same(scene.getCamera("mainCamera"), KesRegistry.mainCamera);
    }

    [Fact]
    public void ASceneWithoutCamerasInANewStateLeavesTheFrameworkWithNone()
    {
        _rig.assets["s.oel"] = SceneRig.scene("");
        _rig.build("s.oel");
        // No default camera is put in place here, unlike after the teardown of a scene that had
        // cameras, which leaves one plain camera.
        Assert.Empty(Gk.cameras.list);
        Assert.Null(Gk.camera);
        Assert.Null(KesRegistry.mainCamera);
    }

    [Fact]
    public void AChildSceneUsesItsParentsCamerasAndLayersAndLeavesThemWhenItGoes()
    {
        _rig.assets["level.oel"] = SceneRig.scene("<cameras>" + SceneRig.camera("mainCamera") + SceneRig.camera("ui") + "</cameras>",
            "layers=\"track layer mainCamera 1:1\"");
        // The inner scene puts its wheel under "track", a layer only the parent declares, and its
        // own layer mixes the parent's mainCamera with its own mirror.
        _rig.assets["vehicle.oel"] = SceneRig.scene("<cameras>" + SceneRig.camera("mirror") + "</cameras>" +
            "<track><o className=\"TestSprite\" name=\"wheel\"/></track>", "layers=\"parts layer mainCamera:mirror 1:1\"");
        KesCreateObjects level = _rig.build("level.oel");
        KesCamera main = level.getCamera("mainCamera")!;

        KesCreateObjects vehicle = _rig.build("vehicle.oel", main: false, parent: level);

        var layers = vehicle.layers!;
        Assert.Equal(new[] { "track", "parts" }, layers.Select(l => l.name));
        // The parent's layer is shared by reference and comes first, ahead of the child's own.
        Assert.Same(level.layers![0], layers[0]);
        // The child keeps a list of its own, so adding "parts" must not lengthen the parent's
        // list.
        Assert.Single(level.layers!);
        Assert.Equal("wheel", KesObjects.nameOf(vehicle.objects!.Single()));
        Assert.Same(main, vehicle.getCamera("mainCamera"));
        Assert.Equal(new[] { main, vehicle.getCamera("mirror") }, layers[1].cameras);
        // With strict off an empty name matches every camera: two from the parent and one of the
        // child's own make 3.
        Assert.Equal(3, vehicle.getCameras("", strict: false)!.Count);

        vehicle.destroy();

        // Destroying the child may take away only mirror. The parent's cameras must survive in the
        // lookup, the registry and the framework's draw list.
        Assert.Same(main, level.getCamera("mainCamera"));
        Assert.Same(main, KesRegistry.mainCamera);
        Assert.Equal(new GkCamera[] { main, level.getCamera("ui")! }, Gk.cameras.list);

        level.destroy();

        Assert.Null(KesRegistry.mainCamera);
        // After the last scene goes, the framework holds one new camera of its own, so it never
        // keeps a reference to a destroyed KesCamera.
        GkCamera fresh = Assert.Single(Gk.cameras.list);
        Assert.IsNotType<KesCamera>(fresh);
        Assert.Same(fresh, Gk.camera);
    }

    [Fact]
    public void AChildSceneMayNotNameACameraItsParentHas()
    {
        _rig.assets["level.oel"] = SceneRig.scene("<cameras>" + SceneRig.camera("mainCamera") + "</cameras>");
        _rig.assets["vehicle.oel"] = SceneRig.scene("<cameras>" + SceneRig.camera("mainCamera") + "</cameras>");
        KesCreateObjects level = _rig.build("level.oel");
        _rig.build("vehicle.oel", main: false, parent: level);
        // Entry 0 is the parent's result and entry 1 the child's, which is null because the name
        // is taken. The single camera left is the parent's.
        Assert.Null(_rig.completed[1]);
        Assert.Single(Gk.cameras.list);
    }

    [Fact]
    public void ACameraTargetFollowsItsObjectWithItsCameras()
    {
        _rig.assets["s.oel"] = SceneRig.scene("<cameras>" + SceneRig.camera("mainCamera") + SceneRig.camera("ui") + "</cameras>" +
            "<objects><car className=\"TestSprite\" name=\"car\" x=\"100\" y=\"50\"/>" +
            "<t className=\"KesCameraTarget\" name=\"mainCameraTarget\" cameras=\"mainCamera,nowhere\" targetName=\"car\" " +
            "leadXMin=\"0\" leadXMax=\"1\" leadYMin=\"0\" leadYMax=\"1\" offsetPercentX=\"10\" offsetPercentY=\"-50\" boundsCheck=\"true\"/></objects>",
            "layers=\"objects layer mainCamera 1:1\"");
        // The zoom is static and read during the build, so it has to be set first.
        KesRegistry.cameraZoom = 2;

        KesCreateObjects scene = _rig.build("s.oel");

        var target = (KesCameraTarget)scene.getObject("mainCameraTarget")!;
        Assert.Same(scene.getObject("car"), target.GetTarget());
        Assert.Same(target, scene.getCamera("mainCamera")!.target);
        Assert.Null(scene.getCamera("ui")!.target);
        // Offsets are percentages of the game size divided by the zoom: 10% of 800 is 80, halved
        // to 40, and -50% of 400 is -200, halved to -100.
        Assert.Equal((40.0, -100.0, true), (target.offsetX, target.offsetY, target.boundsCheck));
        Assert.Contains(target, _rig.state.members);
    }

    [Fact]
    public void TheStatesShakeMovesTheMainScenesCameraTarget()
    {
        _rig.assets["s.oel"] = SceneRig.scene("<o><t className=\"KesCameraTarget\" name=\"mainCameraTarget\" leadXMin=\"0\" leadXMax=\"0\" " +
            "leadYMin=\"0\" leadYMax=\"0\" offsetPercentX=\"0\" offsetPercentY=\"0\"/></o>", "layers=\"o layer none 1:1\"");
        var target = (KesCameraTarget)_rig.build("s.oel").getObject("mainCameraTarget")!;

        _rig.state.shake(50, 1);
        _rig.state.update();

        // The tuples differ as soon as one axis has moved, so the test does not depend on the
        // direction or size of the shake.
        Assert.NotEqual((0.0, 0.0), (target.shakeOffset.x, target.shakeOffset.y));
    }

    [Fact]
    public void ASceneWithObjectsTheTeardownCannotEndRefusesThemWhileBuilding()
    {
        var factory = new KesObjectFactory();
        // The class name is registered, so the build gets past the lookup that stops an unknown
        // class, and the refusal concerns the created object itself.
        factory.register("Plain", c => new object(), new KesRecipe<object>("plain", KesRecipeSteps.list));
        KesCreateObjects.factoryOverride = factory;
        _rig.assets["s.oel"] = SceneRig.scene("<o><p className=\"Plain\"/></o>", "layers=\"o layer none 1:1\"");
        _rig.build("s.oel");
        Assert.Null(Assert.Single(_rig.completed));
    }
}
