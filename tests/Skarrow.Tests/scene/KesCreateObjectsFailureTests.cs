/*
 * Drives scene builds into errors and checks what is left afterwards. A failing build must report
 * null once, log one line and return the loading count, the frame listener and the objects already
 * made. The inputs cover bad elements, forbidden includes and files that are not scenes. The
 * remaining tests cover a callback that throws, a default button owned by another screen, and
 * static settings meant for a single builder. Log capture starts before the build, because a build
 * without a show time fails inside the constructor.
 */
using System;
using System.Linq;
using kestrow;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.scene;

/// <summary>A scene that cannot be built ends once, with null, and gives back everything it held.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesCreateObjectsFailureTests : IDisposable
{
    private readonly SceneRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private const string Layers = "layers=\"objects layer mainCamera 1:1\"";
    /// <summary>
    /// The first two rows place a good object before the bad one, so there is something to take
    /// back. The last row repeats the name of the camera that the test puts in front of the inner
    /// markup.
    /// </summary>
    [Theory]
    [InlineData("<objects><ok className=\"TestSprite\" name=\"ok\"/><Bogus className=\"Bogus\"/></objects>", "ERROR: Unknown object: Bogus", "<Bogus>")]
    [InlineData("<objects><ok className=\"TestSprite\" name=\"ok\"/><t className=\"TestThrows\"/></objects>", "ERROR: Bad blend mode: x", "<t>")]
    [InlineData("<objects><o definition=\"missing\"/></objects>", "ERROR: Unknown definition: missing", "<o>")]
    [InlineData("<objects><o name=\"no class\"/></objects>", "ERROR: Object without className: o", "<o>")]
    [InlineData("<cameras><c name=\"mainCamera\" angle=\"0\" alpha=\"1\"/></cameras>", "ERROR: Trying to create camera with name that already exists: mainCamera", "<c>")]
    public void ABuildErrorEndsWithNullOnceLogsOnceAndGivesEverythingBack(string inner, string message, string element)
    {
        // With 0 the build runs at once; with 1 it is spread over frames and fails inside the
        // frame listener. Both paths must clean up alike.
        foreach (int showTime in new[] { 0, 1 })
        {
            // Both passes share one rig, so the first pass's null would otherwise make the
            // single-result check fail in the second.
            _rig.completed.Clear();
            _rig.assets["s.oel"] = SceneRig.scene(SceneRig.mainCameraOnly + inner, Layers);
            KesRegistry.loading = 2;     // other builds in flight keep theirs
            using var capture = LogCapture.Start();

            KesCreateObjects builder = _rig.build("s.oel", progressBarShowTime: showTime);
            // The frames let the spread build reach its error, and they would also expose a second
            // callback or a second log line.
            for (int i = 0; i < 20; i++) _rig.frame();

            Assert.Null(Assert.Single(_rig.completed));
            LogLine line = Assert.Single(capture.Lines);
            Assert.Equal(LogLevel.Error, line.Level);
            Assert.Contains("s.oel", line.Message);
            Assert.Contains(element, line.Message);
            Assert.Contains(message, line.Message);
            // The build adds one and gives back exactly one: 2 becomes 3 and returns to 2.
            // Resetting the count to 0 would release the game while other builds still run.
            Assert.Equal(2, KesRegistry.loading);
            Assert.False(_rig.stage.hasEventListener(Event.ENTER_FRAME));
            Assert.Null(builder.progressBar);
            // What was built before the error is gone again.
            Assert.Null(builder.objects);
            // Only a live TestObject counts as a leftover; an emptied slot in the member list is
            // allowed.
            Assert.DoesNotContain(_rig.state.members, m => m is TestObject);
            Assert.Null(KesRegistry.mainCreateObjects);
            Assert.Null(KesRegistry.mainCamera);
        }
    }

    [Theory]
    [InlineData("<include file=\"s.oel\" replace=\"\"/>", "ERROR: Include cycle: s.oel -> s.oel")]
    [InlineData("<include file=\"../x\" replace=\"\"/>", "ERROR: Include names a file outside the assets: ../x")]
    [InlineData("<include file=\"c.oel\"/>", "ERROR: Include without replace: c.oel")]
    public void AnIncludeThatMayNotBeExpandedFailsTheBuildClearly(string include, string message)
    {
        // The included file exists, so the third row fails for the lack of a replace attribute and
        // not for a missing file. An empty replace, as in the other rows, counts as present.
        _rig.assets["c.oel"] = "<box/>";
        _rig.assets["s.oel"] = SceneRig.scene("<objects>" + include + "</objects>", Layers);
        using var capture = LogCapture.Start();

        _rig.build("s.oel");

        Assert.Null(Assert.Single(_rig.completed));
        Assert.Contains(message, Assert.Single(capture.Lines).Message);
        Assert.Equal(0, KesRegistry.loading);
    }

    [Theory]
    [InlineData("missing.oel", "ERROR: Scene file not found: missing.oel")]
    [InlineData("nosize.oel", "ERROR: Scene without width or height")]
    [InlineData("spaced.oel", "ERROR: Layer scroll factors are not two values")]
    [InlineData("scrambled.oel", "ERROR: Asset does not decode: scrambled.oel")]
    public void AFileThatIsNotASceneFailsTheBuildClearly(string file, string message)
    {
        _rig.assets["nosize.oel"] = "<level><width>10</width></level>";
        // A space after the comma shifts the second entry's fields by one.
        _rig.assets["spaced.oel"] = SceneRig.scene("", "layers=\"a layer c 1:1, b layer c 1:1\"");
        _rig.assets["scrambled.oel"] = "not codec text";
        using var capture = LogCapture.Start();

        _rig.build(file);

        Assert.Null(Assert.Single(_rig.completed));
        // In the spaced row the second entry splits into an empty field, "b", "layer", "c" and
        // "1:1". The field read as scroll factors is then "c", which has no second value.
        Assert.Contains(message, Assert.Single(capture.Lines).Message);
        Assert.Equal(0, KesRegistry.loading);
    }

    [Fact]
    public void ACallbackThatThrowsIsNotCalledAgain()
    {
        _rig.assets["s.oel"] = SceneRig.scene("");
        int calls = 0;
        using var capture = LogCapture.Start();
        // The builder is constructed directly so that the callback can throw. Reaching the next
        // statement shows that the exception did not escape the constructor.
        var builder = new KesCreateObjects(_rig.state, "s.oel", _ =>
        {
            calls++;
            throw new InvalidOperationException("screen bug");
        });
        Assert.Equal(1, calls);
        // The count is released although the callback failed; otherwise one faulty screen would
        // leave the game marked as loading.
        Assert.Equal(0, KesRegistry.loading);
        Assert.Contains("screen bug", Assert.Single(capture.Lines).Message);
        // The error belongs to the screen and not to the build, so the finished scene is not torn
        // down: destroy would have set xml to null.
        Assert.NotNull(builder.xml);
    }

    [Fact]
    public void AFailedScreenNeverTakesBackADefaultButtonItDidNotGive()
    {
        var navigation = new System.Collections.Generic.List<string>();
        _rig.services.addDefaultNavigationButton = b => navigation.Add("+" + b);
        _rig.services.removeDefaultNavigationButton = b => navigation.Add("-" + b);
        _rig.assets["good.oel"] = SceneRig.scene("", "defaultButton=\"play\"");
        // This scene names a default button too, but it fails on its unknown object before the
        // button is handed over.
        _rig.assets["bad.oel"] = SceneRig.scene("<o><x className=\"Bogus\"/></o>", "defaultButton=\"other\" layers=\"o layer none 1:1\"");

        KesCreateObjects good = _rig.build("good.oel");
        _rig.build("bad.oel");
        good.destroy();

        // Neither "+other" nor "-other" may appear. The only removal comes from destroying the
        // good screen, which had added "play".
        Assert.Equal(new[] { "+play", "-play" }, navigation);
    }

    [Fact]
    public void TheNextSquareSettingsGoToOneBuilderOnly()
    {
        _rig.assets["s.oel"] = SceneRig.scene("");
        // These settings are static and wait for the next builder. The first one takes them and
        // resets them, so the second sees 0 and null.
        KesCreateObjects.nextSquareBottomScale = 0.5;
        KesCreateObjects.nextSquareAlignDefault = "bottom";
        KesCreateObjects first = _rig.build("s.oel");
        KesCreateObjects second = _rig.build("s.oel");
        Assert.Equal((0.5, "bottom"), (first.squareBottomScale, first.squareAlignDefault));
        Assert.Equal((0.0, (string?)null), (second.squareBottomScale, second.squareAlignDefault));
    }
}
