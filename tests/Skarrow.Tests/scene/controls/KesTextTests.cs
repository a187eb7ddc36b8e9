/*
 * Checks scene texts, both created directly and built from scene elements. Assigned text is only
 * stored at first; doSetText, an on-screen draw or the colour-injecting setter carries it into the
 * field, which marks the text dirty and changes its measured width. The remaining tests cover
 * culling, hiding by name, and how size, origin and position come from the element, the asset
 * scale and a parent rectangle. Language, camera zoom and screen area are global and are set
 * before the build that reads them.
 */
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.scene.controls;

/// <summary>Scene texts: stored text, injected colours, culling and the set-up from scene elements.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesTextTests : System.IDisposable
{
    readonly ButtonRig _b = new();

    public void Dispose()
    {
        KesAssets.useLanguage("", null);
        _b.Dispose();
    }

    /// <summary>
    /// Builds one 100 x 20 text centred on (200, 100) and returns it. It also fails if the build
    /// ended without a scene, or if another build had already completed on the same rig.
    /// </summary>
    KesText text(string attributes)
    {
        KesCreateObjects scene = _b.build("<t className=\"KesText\" x=\"200\" y=\"100\" width=\"100\" height=\"20\" " + attributes + "/>");
        Assert.Same(scene, Assert.Single(_b.rig.completed));
        return (KesText)scene.objects!.Single();
    }

    [Fact]
    public void AssignedTextIsStoredAtOnceAndReachesTheFieldOnlyWhenApplied()
    {
        var t = new KesText(null, 0, 0, 100, 0, "old");
        // A new text starts out needing an update, so the flag is cleared to make the next change
        // visible.
        t.dirty = false;
        t.text = "new";
        Assert.Equal("new", t.GetText());
        Assert.False(t.dirty);
        t.doSetText();
        Assert.True(t.dirty);
        t.dirty = false;
        // Applying the same text again must not count as a change, or an unchanged text would be
        // redrawn.
        t.doSetText();
        Assert.False(t.dirty);
    }

    [Fact]
    public void TheFieldIsMeasuredAfreshOnceTheTextReachesItButNotBefore()
    {
        // Expected widths come from a fresh text rather than from fixed numbers, so the test holds
        // for whatever font is in use.
        double widthOf(string text) => new GkText(0, 0, 0, text).textField.textWidth;
        var t = new KesText(null, 0, 0, 0, 0, "Go");
        double shortWidth = t.textField.textWidth;
        Assert.True(widthOf("Go further now") > shortWidth);

        // Assigned text waits for the next draw on screen: the field still measures the old one.
        t.text = "Go further now";
        Assert.Equal(shortWidth, t.textField.textWidth);
        // The highlight setter applies at once, and so does every setter of the framework's text.
        t.setTextAndInjectColor("Go [further] now", "[", "]", 0xFEC400);
        Assert.Equal(widthOf("Go further now"), t.textField.textWidth);
        var g = new GkText(0, 0, 0, "Go");
        Assert.Equal(shortWidth, g.textField.textWidth);
        g.text = "Go further now";
        Assert.Equal(widthOf("Go further now"), g.textField.textWidth);
        g.size = 16;
        Assert.True(g.textField.textWidth > widthOf("Go further now"));
    }

    /// <summary>
    /// The start is where the opening delimiter stood and the end is exclusive: in "Win [100] cash"
    /// the bracket is at 4, so the three digits cover 4 to 7. The emoji counts as one position,
    /// which puts "go" at 2 to 4; in UTF-16 units it would be 3 to 5. With two bracketed parts all
    /// delimiters are removed but only the first part is coloured.
    /// </summary>
    [Theory]
    // the middle word coloured, brackets gone; positions count code points, so an emoji before it shifts by one
    [InlineData("Win [100] cash", "Win 100 cash", 4, 7)]
    [InlineData("😀 [go] now", "😀 go now", 2, 4)]
    [InlineData("[a] and [b]", "a and b", 0, 1)]
    // without an end delimiter the text is shown as it stands; an end before the start colours nothing
    [InlineData("Win [100 cash", "Win [100 cash", -1, -1)]
    [InlineData("a] [b", "a b", -1, -1)]
    public void InjectedColoursCoverTheFirstDelimitedPart(string given, string shown, int start, int end)
    {
        var t = new KesText(null, 0, 0, 100, 0, "x");
        // An older format is put in first to show that injecting replaces the earlier formats,
        // even when nothing gets coloured.
        t.addFormat(new GkTextFormat(0x123456), 0, 1);
        t.setTextAndInjectColor(given, "[", "]", 0xFEC400, 0x111111);
        Assert.Equal(shown, t.GetText());
        if (start < 0)
        {
            Assert.Empty(t.formats);
            return;
        }
        GkTextFormat f = Assert.Single(t.formats);
        Assert.Equal((start, end, 0xFEC400, 0x111111), (f.start, f.end, f.fontColor, f.borderColor));
    }

    [Fact]
    public void ATextFixedToTheScreenIsNeverCulledAndAnInvisibleOneIsNeverOnScreen()
    {
        var camera = new KesCamera(0, 0, 800, 400);
        var t = new KesText(null, 5000, 5000, 100, 0, "far") { zoomFactor = 3 };
        // A small size keeps the text well clear of the 800 x 400 camera, since it starts at 5000.
        t.width = t.height = 10;
        Assert.True(t.offScreen(camera));
        // With a scroll factor of 0 the text no longer moves with the camera, so its position is
        // not used for culling.
        t.scrollFactor.set(0, 0);
        Assert.False(t.offScreen(camera));

        t.SetCameras(new System.Collections.Generic.List<GkCamera> { camera });
        // The text now counts as on screen by position, so only its zero alpha can keep
        // wasOnScreen false.
        t.alpha = 0;
        t.draw();
        Assert.False(t.wasOnScreen);
    }

    [Theory]
    [InlineData(":Hello", "Hello")]
    [InlineData("menu.play", "Play")]
    public void SceneTextIsLiteralAfterAColonAndOtherwiseALanguageKey(string value, string shown)
    {
        // The language has to be in place before the build, which looks up the key.
        KesAssets.useLanguage("en", Xml.parse("<l><menu><play>Play</play></menu></l>").firstElement()!);
        KesText t = text($"text=\"{value}\" name=\"title\"");
        Assert.Equal((shown, "title", true), (t.GetText(), t.name, t.alive));
    }

    [Fact]
    public void HidingTheSceneSparesTextsAndButtonsWhoseNamesHoldAnExcludeWord()
    {
        KesCreateObjects scene = _b.build(
            "<t className=\"KesText\" name=\"uiTimer\" x=\"0\" y=\"0\" width=\"20\" height=\"10\" text=\":1\"/>" +
            "<u className=\"KesText\" name=\"uiHint\" x=\"0\" y=\"0\" width=\"20\" height=\"10\" text=\":2\"/>" +
            "<b className=\"TestButton\" name=\"uiPauseButton\" x=\"0\" y=\"0\" width=\"20\" height=\"10\"/>");
        // The words are separated by commas and match anywhere in a name, whatever the case:
        // "timer" spares uiTimer and "PAUSE" spares uiPauseButton. uiHint holds neither and is
        // killed.
        scene.killObjects("timer,PAUSE");
        Assert.Equal((true, false, true),
            (((KesText)scene.getObject("uiTimer")!).alive, ((KesText)scene.getObject("uiHint")!).alive, ((KesButton)scene.getObject("uiPauseButton")!).alive));
    }

    /// <summary>
    /// An element without a text attribute still yields an object, but set-up kills it, so it is
    /// neither updated nor drawn.
    /// </summary>
    [Fact]
    public void ATextWithoutTextIsDeadAfterSetUp()
    {
        KesText t = text("");
        Assert.False(t.alive);
        Assert.False(t.exists);
    }

    [Fact]
    public void PlainTextsAreLaidOutAtTheAssetScaleAroundTheirCentre()
    {
        KesText t = text("text=\":Go\" textLineHeight=\"0.5\" textColor=\"0xFF0000\" textAlign=\"center\" wordWrap=\"true\"");
        // 100 x 20 at asset scale 2: a 200-pixel field, the origin in its middle, drawn at half size
        Assert.Equal((200.0, 200.0, 40.0), (t.fieldWidth, t.width, t.height));
        // The origin is half of the 200 x 40 field. The position is the element's centre less that
        // origin, which keeps the half-size text centred on (200, 100).
        Assert.Equal((100.0, 20.0), (t.origin.x, t.origin.y));
        Assert.Equal((200 - 100.0, 100 - 20.0), (t.x, t.y));
        // The line height is a share of the field height: 0.5 x 40 = 20.
        Assert.Equal((0.5, 20.0, 0xFF0000, GkTextAlign.CENTER, true), (t.scale.x, t.size, t.textColor, t.alignment, t.wordWrap));
    }

    /// <summary>
    /// From zoom 0.5 to zoom 2 the offset doubles from 1.2 to 2.4 instead of growing fourfold, so
    /// it does not simply follow the zoom.
    /// </summary>
    [Theory]
    [InlineData(2, 2.4)]
    [InlineData(0.5, 1.2)]
    public void AShadowBorderLiesFurtherOutOnAZoomedScreen(double cameraZoom, double offset)
    {
        // Set before the build because the offset is worked out during set-up; the test reads it
        // without drawing.
        KesRegistry.cameraZoom = cameraZoom;
        KesText t = text("text=\":Go\" textBorderType=\"SHADOW\" textShadowDistance=\"2\" scrollFactorX=\"1\" scrollFactorY=\"1\"");
        Assert.Equal(GkTextBorderStyle.SHADOW, t.borderStyle);
        Assert.Equal((offset, offset), (t.shadowOffset.x, t.shadowOffset.y), new ToleranceComparer());
    }

    /// <summary>
    /// The ampersand is escaped for the scene's XML, and the message shows it as parsed.
    /// </summary>
    [Theory]
    [InlineData("filter=\"B&amp;W 1 1 1\"", "ERROR: Unknown filter: B&W 1 1 1")]
    [InlineData("blendMode=\"OVERLAY\"", "ERROR: Unknown blendMode: OVERLAY")]
    public void ABadTextAttributeEndsTheBuildWithItsMessage(string attribute, string message)
    {
        using var log = LogCapture.Start();
        _b.build($"<t className=\"KesText\" x=\"0\" y=\"0\" width=\"20\" height=\"10\" text=\":x\" {attribute}/>");
        // A failed build still reports completion, with null in place of the scene, so whoever
        // waits for it is not left hanging.
        Assert.Null(Assert.Single(_b.rig.completed));
        Assert.Contains(log.Lines, line => line.Message.Contains(message));
    }

    [Fact]
    public void AFittedTextIsMappedIntoItsRectangleAndTakesTheSquareShift()
    {
        // The rig's camera is 800 x 400, wider than 4:3: give it a 50 px band by hand.
        using var lower = new LowerAnswers();
        // The delegate returns a band of 50 whatever it is asked, which leaves 400 - 2 x 50 = 300
        // pixels of height.
        Skarrow.Game.GameContext.Current.ScreenArea = new FixedScreenArea(static (_, _) => 50);
        try
        {
            KesCreateObjects scene = _b.build(
                "<r className=\"KesParentRectangle\" name=\"box\" x=\"0\" y=\"0\" width=\"800\" height=\"400\" scaleToHeight=\"true\" align=\"CENTER\"/>" +
                "<t className=\"KesText\" name=\"title\" x=\"400\" y=\"40\" width=\"200\" height=\"40\" text=\":Hi\" textLineHeight=\"0.5\" parentRectangle=\"box\" squareAlign=\"top\"/>");
            // The scale is 300 / 400 = 0.75, so 200 x 40 becomes 150 x 30. The fitted size goes
            // straight into the field, which is why the scale is 1 and not the 0.5 of a plain
            // text.
            var title = (KesText)scene.getObject("title")!;
            // the box is fitted to the 300 pixels between the bands: 0.75 of the design both ways, 600 wide from x 100
            Assert.Equal((150.0, 30.0, 150.0, 1.0), (title.width, title.height, title.fieldWidth, title.scale.x));
            Assert.Equal((75.0, 15.0), (title.origin.x, title.origin.y));
            // Half of the fitted height: 0.5 x 30 = 15.
            Assert.Equal(15, title.size, 9);
            // x: 100 + 0.75 x 400; y: 50 + 0.75 x 40, moved 50 up into the top band; both less the origin
            Assert.Equal((400 - 75.0, 30 - 15.0), (title.x, title.y));
            // The shift is also kept per object in the scene, negative because the text moved up.
            Assert.Equal(-50.0, scene.squareShifts![title]);
        }
        finally
        {
            // The screen area is global, so the band would reach later tests if a failed assertion
            // skipped this.
            Skarrow.Game.GameContext.Current.ScreenArea = IKesScreenArea.None;
        }
    }

    /// <summary>
    /// Compares both offsets within 1e-9, as the scaled values need not be exact. The constant hash
    /// keeps close pairs from being told apart before Equals runs.
    /// </summary>
    sealed class ToleranceComparer : System.Collections.Generic.IEqualityComparer<(double, double)>
    {
        public bool Equals((double, double) a, (double, double) b) =>
            System.Math.Abs(a.Item1 - b.Item1) < 1e-9 && System.Math.Abs(a.Item2 - b.Item2) < 1e-9;

        public int GetHashCode((double, double) obj) => 0;
    }
}
