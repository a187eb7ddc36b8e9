/*
 * Builds small scenes from XML text and checks the sprites, scrolling backdrops and parent
 * rectangles that come out. build() puts the elements under two cameras and one layer, stores the
 * text as s.oel in the rig and runs the builder; a failed build shows as a null in the rig's
 * completed list and a logged message. The layout tests also call initParentRectangle and
 * SquareShift directly, with a chosen camera size or band. Camera zoom and screen area are static,
 * so a test sets them before it builds.
 */
using System;
using System.Linq;
using kestrow;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.scene.sprites;

/// <summary>Sprites, backdrops and layout rectangles built from scene elements.</summary>
[Collection(GamekitCollection.Name)]
public sealed class SpriteSceneTests : IDisposable
{
    readonly SceneRig _rig = new();
    readonly AssetScale _assetScale = AssetScale.set();
    readonly LowerAnswers _lower = new();

    /// <summary>
    /// The screen area is static and some tests replace it, so each test starts again from None.
    /// </summary>
    public SpriteSceneTests() => Skarrow.Game.GameContext.Current.ScreenArea = IKesScreenArea.None;

    public void Dispose()
    {
        _assetScale.Dispose();
        _lower.Dispose();
        _rig.Dispose();
    }

    /// <summary>
    /// The main camera covers the whole view and the inset its top left quarter. Tests refer to
    /// both by name, and the default layer uses main.
    /// </summary>
    const string Cameras =
        "<cameras><camera name=\"main\" cameraPercentX=\"0\" cameraPercentY=\"0\" cameraPercentWidth=\"100\" cameraPercentHeight=\"100\" angle=\"0\" alpha=\"1\"/>" +
        "<camera name=\"inset\" cameraPercentX=\"0\" cameraPercentY=\"0\" cameraPercentWidth=\"50\" cameraPercentHeight=\"50\" angle=\"0\" alpha=\"1\"/></cameras>";

    KesCreateObjects build(string objects, string layer = "main 1:1")
    {
        // The same asset name is overwritten on each call, so a test can build several scenes in a
        // row; the rig's completed list keeps growing unless the test clears it.
        _rig.assets["s.oel"] = SceneRig.scene(Cameras + "<things>" + objects + "</things>", "layers=\"things layer " + layer + "\"");
        return _rig.build("s.oel");
    }

    /// <summary>
    /// Fails unless the scene holds exactly one object, so a test that uses it also shows that
    /// nothing extra was built.
    /// </summary>
    T only<T>(KesCreateObjects scene) where T : class => Assert.IsAssignableFrom<T>(Assert.Single(scene.objects!));

    /// <summary>
    /// The 200 in the second row fits half the 800 wide view times 1 - factor: 400 x 0.5. With
    /// factor 1 that term is 0 and x stays 300; at zoom 1 it drops out too, leaving 0.5 x 300 =
    /// 150. Factor 0 is a case of its own: the same sum would give 400, but the sprite keeps its
    /// scene position of 300.
    /// </summary>
    [Theory]
    [InlineData("1", 2, 300)]            // a layer moving with the camera keeps its place at any zoom
    [InlineData("0.5", 2, 350)]          // 0.5 x 300 + (1 - 2) x -200
    [InlineData("0.5", 1, 150)]
    [InlineData("0", 2, 300)]            // fixed to the screen
    public void ParallaxScalesThePositionAndLinesItUpAtTheDesignZoom(string factor, double cameraZoom, double x)
    {
        // Must be set before build(), because the position is worked out from the zoom while the
        // scene is built.
        KesRegistry.cameraZoom = cameraZoom;
        KesCreateObjects scene = build($"<p className=\"KesSprite\" x=\"300\" y=\"0\" width=\"20\" height=\"10\" scrollFactorX=\"{factor}\"/>");
        KesSprite s = only<KesSprite>(scene);
        // No bitmap in this rig, so the origin is at 0 and created() leaves the position.
        Assert.Equal(x, s.x, 9);
        Assert.Equal(double.Parse(factor), s.scrollFactor.x);
    }

    [Fact]
    public void SceneAttributesNameCamerasDepthMotionAlphaAndBlend()
    {
        KesRegistry.cameraZoom = 2;
        KesCreateObjects scene = build(
            "<p className=\"KesSprite\" name=\"sun\" x=\"10\" y=\"10\" width=\"20\" height=\"10\" cameras=\"inset nowhere main\"" +
            " zoomFactor=\"0.25\" alpha=\"0.5\" blendMode=\"ADD\" linearVelocityX=\"30\" tint=\"0xFF0000\"/>" +
            "<q className=\"KesSprite\" x=\"10\" y=\"10\" width=\"20\" height=\"10\"/>");
        var sun = (KesSprite)scene.getObject("sun")!;
        var plain = (KesSprite)scene.objects![1];

        // The unknown name "nowhere" is skipped without ending the build, and the others keep the
        // order of the attribute, so inset comes first and becomes the main camera.
        Assert.Equal(new[] { scene.getCamera("inset"), scene.getCamera("main") }, sun.cameras);
        Assert.Same(scene.getCamera("inset"), sun.mainCamera);
        // The scene's 0.25 is multiplied by the camera zoom of 2 set above.
        Assert.Equal(0.5, sun.zoomFactor);
        Assert.Equal((0.5, BlendMode.ADD, 0xFF0000), (sun.alpha, sun.blend, sun.color));
        Assert.Equal((30.0, true), (sun.velocity.x, sun.moves));
        Assert.Equal((1.0, null, 0xFFFFFF, false), (plain.alpha, plain.blend, plain.color, plain.moves));
        Assert.Same(scene.getCamera("main"), plain.mainCamera);
        // Without a bitmap lookup the sprite is sized from its scene size at the object scale.
        Assert.Equal((20 / 40.0, 10 / 20.0), (plain.scale.x, plain.scale.y));
    }

    [Fact]
    public void ASpriteWithoutAPictureBuildsQuietly()
    {
        using var log = LogCapture.Start();
        KesCreateObjects scene = build("<p className=\"KesSprite\" name=\"sensor\" x=\"0\" y=\"0\" width=\"20\" height=\"10\"/>");
        Assert.NotNull(scene.getObject("sensor"));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// A bad value does not throw out of build(): the scene completes as null and the reason is
    /// found only in the log, so both are checked.
    /// </summary>
    [Theory]
    [InlineData("filter=\"SPARKLE true 1\"", "ERROR: Unknown filter: SPARKLE true 1")]
    [InlineData("blendMode=\"OVERLAY\"", "ERROR: Unknown blendMode: OVERLAY")]
    [InlineData("parentRectangle=\"nowhere\"", "ERROR: Parent rectangle not found: nowhere")]
    public void ABadSpriteAttributeEndsTheBuildWithItsMessage(string attribute, string message)
    {
        using var log = LogCapture.Start();
        build($"<p className=\"KesSprite\" x=\"0\" y=\"0\" width=\"20\" height=\"10\" {attribute}/>");
        Assert.Null(Assert.Single(_rig.completed));
        Assert.Contains(log.Lines, line => line.Message.Contains(message));
    }

    [Fact]
    public void AFrameRangeGivesAFrameInsideItAndAnAnimationIsChosenFromItsSpecs()
    {
        // The frame is picked anew in each build, so the test repeats it 20 times and checks the
        // range 3 to 5, both ends included, rather than one value.
        for (int i = 0; i < 20; i++)
        {
            KesCreateObjects scene = build("<p className=\"KesSpriteStream\" x=\"0\" y=\"0\" width=\"20\" height=\"10\" frame=\"3,5\" gfx=\"car.png\" streamOut=\"true\"/>");
            var s = (IKesStream)only<KesSprite>(scene);
            Assert.InRange(s.wantedFrameToBake, 3, 5);
            Assert.True(s.streamOut);
            Assert.Equal(("car.png", 40, 20, 2.0), (s.wantedGfxName, s.wantedGfxWidth, s.wantedGfxHeight, s.wantedScaleWidth));
            // Keeps the results of one round from piling up into the next.
            _rig.completed.Clear();
        }
        // The spec text holds the frame rate, the loop flag and the comma-separated frames,
        // divided by spaces.
        SpriteAnimation a = SpriteAnimation.choose("12 true 0,1,2");
        Assert.Equal((12, true), (a.frameRate, a.looped));
        Assert.Equal(new[] { 0, 1, 2 }, a.frames);
    }

    [Fact]
    public void ScrollingBackdropsTakeTheirTileSizeAndDriftFromTheirElementAndNeedBothDrifts()
    {
        KesCreateObjects scene = build(
            "<p className=\"KesScrollingSprite\" x=\"300\" y=\"100\" scale=\"1.5\" gfxWidth=\"40\" gfxHeight=\"20\" repeatX=\"true\" velocityX=\"-2\" velocityY=\"0\"/>");
        var s = only<KesScrollingSprite>(scene);
        Assert.Equal((true, false, -2.0, 0.0), (s.repeatX, s.repeatY, s.velocityX, s.velocityY));
        Assert.Equal(0, s.x);               // laid from the camera
        // The wanted size is scale times gfx size, 1.5 x 40 = 60 and 1.5 x 20 = 30; divided by a
        // frame of 80 x 40, both axes come to 0.75.
        Assert.Equal((60 / 80.0, 30 / 40.0), (s.scale.x, s.scale.y));

        using var log = LogCapture.Start();
        // Drops the first, successful result, so that Assert.Single sees only the build below,
        // which gives velocityX without velocityY and therefore ends as null.
        _rig.completed.Clear();
        build("<p className=\"KesScrollingSprite\" x=\"0\" y=\"0\" scale=\"1\" gfxWidth=\"40\" gfxHeight=\"20\" velocityX=\"1\"/>");
        Assert.Null(Assert.Single(_rig.completed));
    }

    // ---- layout rectangles ----

    static double padding(double w, double h) => w <= 0 || h <= 0 || w / h >= 4.0 / 3 ? 0 : Math.Floor((h - w * 0.75) * 0.5);

    /// <summary>A root rectangle of the 800 x 400 design area fitted to a camera of the given size.</summary>
    KesParentRectangle fit(KesCreateObjects scene, int cameraWidth, int cameraHeight, string attributes, double x, double y, double w, double h)
    {
        // initParentRectangle takes the screen size from the layer's camera, so a layer made by
        // hand can stand for any screen without a scene for each.
        var layer = new Layer();
        layer.cameras.Add(new KesCamera(0, 0, cameraWidth, cameraHeight));
        var r = new KesParentRectangle(x, y, w, h);
        scene.initParentRectangle(r, layer, Xml.parse("<r " + attributes + "/>").firstElement()!);
        return r;
    }

    /// <summary>
    /// Traced for 800 x 800: the band is (800 - 600) / 2 = 100, leaving 600 of height, so the scale
    /// is 600 / 400 = 1.5, the width 1200 and x (800 - 1200) / 2 = -200. With "fill" the scale is
    /// 800 / 400 = 2. The lower rectangle becomes 150 high and ends at the screen's bottom, 800 -
    /// 150 = 650. The bottom scale of 0.8 turns 800 x 600 into 640 x 480, at x 80 and y 320.
    /// </summary>
    [Theory]
    // a full-height rectangle scaled to height and centred: no band on 16:9 or 4:3, a 100 px band on a square
    [InlineData(1280, 720, "scaleToHeight=\"true\" align=\"CENTER\"", 0, 0, 800, 400, -80, 0, 1440, 720, 0)]
    [InlineData(1024, 768, "scaleToHeight=\"true\" align=\"CENTER\"", 0, 0, 800, 400, -256, 0, 1536, 768, 0)]
    [InlineData(800, 800, "scaleToHeight=\"true\" align=\"CENTER\"", 0, 0, 800, 400, -200, 100, 1200, 600, 100)]
    // "fill" gives up the bands
    [InlineData(800, 800, "scaleToHeight=\"true\" align=\"CENTER\" squareAlign=\"fill\"", 0, 0, 800, 400, -400, 0, 1600, 800, 0)]
    // a rectangle in the lower half on a tall screen keeps its scaled distance from the bottom
    [InlineData(800, 800, "scaleToWidth=\"true\" scaleToHeight=\"true\"", 0, 300, 800, 100, 0, 650, 800, 150, 0)]
    // a bottom scale preset for the next builder puts a full-height rectangle in a bottom-centred box
    [InlineData(800, 800, "scaleToWidth=\"true\" scaleToHeight=\"true\" bottom", 0, 0, 800, 400, 80, 320, 640, 480, 0)]
    public void RootRectanglesFitWideSquareAndTallScreens(int cw, int ch, string attributes, double x, double y, double w, double h,
        double fx, double fy, double fw, double fh, double uiPadding)
    {
        Skarrow.Game.GameContext.Current.ScreenArea = new FixedScreenArea(padding);
        KesCreateObjects scene = build("");
        // The trailing " bottom" is a mark for this test, not XML. Its 7 characters, space
        // included, must be cut off before fit() parses the attributes, and the scale must be on
        // the scene before the rectangle is fitted.
        if (attributes.EndsWith(" bottom"))
        {
            scene.squareBottomScale = 0.8;
            attributes = attributes[..^7];
        }
        KesParentRectangle r = fit(scene, cw, ch, attributes, x, y, w, h);
        Assert.Equal((fx, fy, fw, fh, uiPadding), (r.x, r.y, r.width, r.height, r.uiPadding));
        // Fitting changes the rectangle in place, and original keeps the design values.
        Assert.Equal((x, y, w, h), (r.original!.x, r.original.y, r.original.width, r.original.height));
    }

    /// <summary>
    /// Words and numbers become a factor from -1 to 1 that is multiplied by the band of 100, so 3
    /// and -7 are clamped to 100 and -100. "stretch" fits 2 y / height - 1: y 300 of 400 gives 0.5,
    /// thus 50, and y 0 gives -100. An empty or unknown word gives no shift.
    /// </summary>
    [Theory]
    [InlineData("top", 300, -100)]
    [InlineData("bottom", 300, 100)]
    [InlineData("0.5", 300, 50)]
    [InlineData("3", 300, 100)]
    [InlineData("-7", 300, -100)]
    [InlineData("stretch", 300, 50)]
    [InlineData("stretch", 0, -100)]
    [InlineData("", 300, 0)]
    [InlineData("sideways", 300, 0)]
    public void TheSquareShiftMovesIntoTheBands(string align, double y, double shift)
    {
        var parent = new KesParentRectangle(0, 0, 800, 400) { uiPadding = 100 };
        Assert.Equal(shift, KesLayoutInit.SquareShift(parent, align, y));
        // Without a band there is nothing to move into, so the same alignments must all give 0.
        parent.uiPadding = 0;
        Assert.Equal(0, KesLayoutInit.SquareShift(parent, align, y));
    }

    [Fact]
    public void ASpriteFittedToARectangleIsMappedIntoItAndItsShiftIsRecorded()
    {
        // The rig's camera is 800 x 400, wider than 4:3: give it a 50 px band by hand.
        Skarrow.Game.GameContext.Current.ScreenArea = new FixedScreenArea(static (_, _) => 50);
        KesCreateObjects scene = build(
            "<r className=\"KesParentRectangle\" name=\"box\" x=\"0\" y=\"0\" width=\"800\" height=\"400\" scaleToHeight=\"true\" align=\"CENTER\"/>" +
            "<p className=\"KesSprite\" name=\"title\" x=\"400\" y=\"40\" width=\"200\" height=\"40\" parentRectangle=\"box\" squareAlign=\"top\"/>" +
            "<p className=\"KesSprite\" name=\"back\" x=\"400\" y=\"200\" width=\"800\" height=\"400\" parentRectangle=\"box\" squareAlign=\"top\"/>");
        var box = (KesParentRectangle)scene.getObject("box")!;
        var title = (KesSprite)scene.getObject("title")!;
        var back = (KesSprite)scene.getObject("back")!;

        // The band of 50 at top and bottom leaves 300 of the 400, so the box scales its contents
        // by 300 / 400 = 0.75.
        Assert.Equal((50.0, 400.0 - 100, 50.0), (box.y, box.height, box.uiPadding));
        // The title moves into the top band: -50 + 50 + 0.75 x 40 (no bitmap in this rig, so no origin shift).
        Assert.Equal(30, title.y, 9);
        // The shift is stored under the sprite itself, as the signed distance already included in
        // its y.
        Assert.Equal(-50.0, scene.squareShifts![title]);
        // The backdrop covers the design height, so it stretches over both bands: top 0, scale (300 + 100) / 400.
        Assert.Equal(200, back.y, 9);
        // Both sprites ask for "top"; only the full design height of 400 makes this one stretch
        // instead, and a stretched sprite gets no entry.
        Assert.False(scene.squareShifts.ContainsKey(back));
    }
}
