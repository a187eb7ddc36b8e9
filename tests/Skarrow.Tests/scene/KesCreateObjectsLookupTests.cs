/*
 * Builds one fixed scene and checks how its parts are found, hidden, updated and destroyed. The
 * expected positions and counts follow from the order of the elements in build(), so a change
 * there shifts the numbers in the tests. Killing only hides objects and keeps the lists, whereas
 * destroying empties the lists, the registry and the state's members. The last test interrupts a
 * spread build instead of letting it finish.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.scene;

/// <summary>Finding a scene's parts, hiding it, driving its own parts and tearing it down.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesCreateObjectsLookupTests : IDisposable
{
    private readonly SceneRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private KesCreateObjects build()
    {
        // Seven elements give six entries in objects, because the emitter is kept apart: 0 and 2
        // are the two buttonPlay sprites, 1 the title, 3 the unnamed sprite, 4 the sky and 5 the
        // camera target.
        _rig.assets["s.oel"] = SceneRig.scene(
            "<cameras><camera name=\"mainCamera\" angle=\"0\" alpha=\"1\" cameraPercentWidth=\"100\" cameraPercentHeight=\"100\"/>" +
            "<camera name=\"uiCamera\" angle=\"0\" alpha=\"1\"/></cameras>" +
            "<objects><a className=\"TestSprite\" name=\"buttonPlay\"/><b className=\"TestSprite\" name=\"textTitle\"/>" +
            "<c className=\"TestSprite\" name=\"buttonPlay\"/><d className=\"TestSprite\"/>" +
            "<e className=\"TestEmitter\" name=\"sparks\"/><f className=\"TestBackdrop\" name=\"sky\"/>" +
            "<g className=\"KesCameraTarget\" name=\"mainCameraTarget\" cameras=\"mainCamera\"/></objects>",
            "layers=\"objects layer mainCamera 1:1\" defaultButton=\"buttonPlay\"");
        return _rig.build("s.oel");
    }

    [Fact]
    public void LookupsByNameKeepCreationOrderAndGiveNullRatherThanEmptyLists()
    {
        KesCreateObjects scene = build();
        List<object> all = scene.objects!.ToList();

        Assert.Same(all[0], scene.getObject("buttonPlay"));
        // A strict lookup needs the whole name, while a loose one accepts a part of it. "button"
        // therefore finds entries 0 and 2 only when strict is off.
        Assert.Equal(new[] { all[0], all[2] }, scene.getObjects("buttonPlay", strict: true));
        Assert.Equal(new[] { all[0], all[2] }, scene.getObjects("button", strict: false));
        Assert.Null(scene.getObjects("button", strict: true));
        Assert.Null(scene.getObjects("nothing", strict: false));
        // Asking for object returns everything in the list, and that is 6 and not 7 because the
        // emitter is not in it.
        Assert.Equal(6, scene.getObjectsOfType<object>()!.Count);
        Assert.Single(scene.getObjectsOfType<KesCameraTarget>()!);
        Assert.Null(scene.getObjectsOfType<string>());
        // An emitter is found as an emitter only.
        Assert.IsType<TestEmitter>(scene.getEmitter("sparks"));
        Assert.Null(scene.getObject("sparks"));
        Assert.Same(all[4], scene.getObject("sky"));
        Assert.Equal(new[] { "mainCamera", "uiCamera" }.Select(scene.getCamera), scene.getCameras("Camera", strict: false));
        Assert.Null(scene.getCameras("Camera", strict: true));
        Assert.Null(scene.getJoint("weld"));
    }

    [Fact]
    public void TheBuilderDrivesTheBackdropsItKeeps()
    {
        KesCreateObjects scene = build();
        scene.update();
        scene.draw();
        scene.draw();
        var sky = (TestBackdrop)scene.getObject("sky")!;
        // One update and two draws give different counts, so a mix-up between the two calls would
        // show.
        Assert.Equal((1, 2), (sky.updates, sky.draws));
    }

    /// <summary>
    /// Words are compared without case and match part of a name, so "BUTTON" spares both buttonPlay
    /// sprites. The last row names the backdrop and the camera target, which are neither sprites
    /// nor texts, so the words spare nothing.
    /// </summary>
    [Theory]
    [InlineData("", new string[0])]
    [InlineData("BUTTON,title", new[] { "buttonPlay", "textTitle", "buttonPlay" })]
    [InlineData("sky,maincameratarget", new string[0])]
    public void KillingHidesTheFrameworkObjectsExceptSpritesAndTextsNamedLikeAnExcludeWord(string excludes, string[] alive)
    {
        KesCreateObjects scene = build();
        scene.killObjects(excludes);
        Assert.Equal(alive, scene.objects!.OfType<GkBasic>().Where(o => o.alive).Select(o => KesObjects.nameOf(o)));
        // Killing hides; it keeps every object in its lists.
        Assert.Equal(6, scene.objects!.Count);
        Assert.False(((TestBackdrop)scene.getObject("sky")!).destroyed);
    }

    [Fact]
    public void TeardownLeavesNoMemberBehindAndEveryLookupNull()
    {
        var withdrawn = new List<string>();
        var added = new List<string>();
        // The hooks must be in place before build(), because the default button is announced
        // during the build.
        _rig.services.addDefaultNavigationButton = added.Add;
        _rig.services.removeDefaultNavigationButton = withdrawn.Add;
        KesCreateObjects scene = build();
        // Copies are taken first, since destroy sets the list to null and the lookups then find
        // nothing.
        var built = scene.objects!.ToList();
        var emitter = (TestEmitter)scene.getEmitter("sparks")!;
        Assert.Equal(new[] { "buttonPlay" }, added);
        Assert.Same(scene, KesRegistry.mainCreateObjects);

        scene.destroy();

        // The state's list may keep its slots, but none may still point to an object.
        Assert.All(_rig.state.members, m => Assert.Null(m));
        Assert.All(built.OfType<TestObject>(), o => Assert.True(o.destroyed));
        Assert.True(emitter.destroyed);
        Assert.True(((TestBackdrop)built[4]).destroyed);
        Assert.Equal(new[] { "buttonPlay" }, withdrawn);
        Assert.Null(scene.objects);
        Assert.Null(scene.getObject("buttonPlay"));
        Assert.Null(scene.getObjects("button", false));
        Assert.Null(scene.getEmitter("sparks"));
        Assert.Null(scene.getCamera("mainCamera"));
        Assert.Null(scene.xml);
        Assert.Null(scene.parentState);
        Assert.Null(scene.layers);
        Assert.Null(scene.getDefinition("x"));
        Assert.Null(KesRegistry.mainCreateObjects);
        Assert.Null(KesRegistry.mainCamera);

        // A second destroy must do nothing; the button is not withdrawn again.
        scene.destroy();
        Assert.Single(withdrawn);
    }

    [Fact]
    public void DestroyingABuildStillRunningGivesBackItsLoadingCountAndListener()
    {
        _rig.assets["s.oel"] = SceneRig.scene("<objects><a className=\"TestSprite\"/></objects>", "layers=\"objects layer none 1:1\"");
        KesCreateObjects scene = _rig.build("s.oel", progressBarShowTime: 1);
        // One frame creates the object, but the hold frames are still to come, so the build counts
        // as loading.
        _rig.frame();
        Assert.Equal(1, KesRegistry.loading);

        scene.destroy();
        _rig.frame();

        Assert.Equal(0, KesRegistry.loading);
        Assert.False(_rig.stage.hasEventListener(Event.ENTER_FRAME));
        Assert.Null(scene.progressBar);
        // Destroying a running build is not a failure: the callback is not called at all, not even
        // with null.
        Assert.Empty(_rig.completed);
        Assert.All(_rig.state.members, m => Assert.Null(m));
    }
}
