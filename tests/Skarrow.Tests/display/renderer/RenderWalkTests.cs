/*
 * Checks what DisplayRenderer passes to RenderContent while it walks the display tree, and which
 * scissor commands it writes on the way. RecordingObject leaves note a copy of the matrix, colours
 * and blend they receive, so each test builds a tree, draws it through Frame and reads the leaves
 * afterwards. Scissors are read as text from Gpu.ScreenBuffer after the frame. Some tests call
 * RenderInto, TransformRect or Intersect directly, and two disturb the walk with a nested drawing
 * or an exception to see that its state survives.
 */
using System;
using System.Linq;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.renderer;

/// <summary>What the drawing pass hands each object: composed matrix, colour transform, blend and scissor.</summary>
[Collection(DisplayStatics.Name)]
public sealed class RenderWalkTests : IDisposable
{
    private readonly HeadlessGpu _gpu = new();
    private readonly Stage _stage = new(1280, 720);

    public void Dispose() => _gpu.Dispose();

    [Theory]
    [InlineData(2.0)]
    // Only moved: the parent's turn carries over as it stands.
    [InlineData(1.0)]
    public void EachObjectsLocalTransformComesFirstThenItsParentsWorld(double scaleX)
    {
        var parent = new Sprite { x = 100, rotation = 90 };
        var leaf = new RecordingObject { x = 10, y = 5, scaleX = scaleX };
        parent.addChild(leaf);
        _stage.addChild(parent);
        _stage.x = 999;

        Frame();

        Matrix world = leaf.Last.World;
        // The scale lands in b because it is applied before the parent's turn; the other way round
        // it would land in c and give (0, 1, −2, 0) for a scale of 2. Rounding removes the tiny
        // remainder that the cosine of 90 degrees leaves.
        Assert.Equal((0, scaleX, -1, 0), (Math.Round(world.a, 12), Math.Round(world.b, 12), Math.Round(world.c, 12), Math.Round(world.d, 12)));
        // (10, 5) turned a quarter to (−5, 10), then moved by the parent; the stage's own placement is not used.
        Assert.Equal((95.0, 10.0), (Math.Round(world.tx, 9), Math.Round(world.ty, 9)));
    }

    [Fact]
    public void AnObjectTurnedAgainBetweenFramesIsDrawnAtItsNewAngle()
    {
        var leaf = new RecordingObject { rotation = 90 };
        _stage.addChild(leaf);
        Frame();

        // The first frame has already drawn the leaf at 90 degrees, so a matrix or sine kept from
        // that frame would show up in the next one.
        leaf.rotation = 30;
        Frame();
        Matrix thirty = leaf.Last.World;
        leaf.rotation = 0;
        Frame();

        Assert.Equal((Math.Cos(Math.PI / 6), Math.Sin(Math.PI / 6)), (thirty.a, thirty.b));
        // Going back to zero must give exactly 1 and 0, so the comparison does without rounding.
        Assert.Equal((1.0, 0.0), (leaf.Last.World.a, leaf.Last.World.b));
    }

    [Theory]
    [InlineData(false)]
    // A container between them that changes no colour hands the parent's on unchanged.
    [InlineData(true)]
    public void AlphasMultiplyDownTheTreeAndTheParentsColourTransformAppliesFirst(bool plainBetween)
    {
        var parent = new Sprite { alpha = 0.5 };
        // This transform has an alpha multiplier of 1 and is set after alpha, yet the alpha of 0.5
        // still counts: the two are kept apart and multiplied when drawing.
        parent.colorTransformValue = new ColorTransform(1, 1, 1, 1, 40, 0, 0, 0);
        var leaf = new RecordingObject { alpha = 0.5 };
        leaf.colorTransformValue = new ColorTransform(0.5, 1, 1, 1, 0, 0, 0, 0);
        var plain = new Sprite();
        plain.addChild(leaf);
        parent.addChild(plainBetween ? plain : leaf);
        _stage.addChild(parent);

        Frame();

        ColorTransform ct = leaf.Last.Colors;
        Assert.Equal(0.25, ct.alphaMultiplier);
        // The parent's red offset goes in first and is then scaled by the child's red multiplier.
        Assert.Equal((0.5, 20.0), (ct.redMultiplier, ct.redOffset));
    }

    [Theory]
    [InlineData(BlendMode.MULTIPLY, BlendMode.ADD, GpuBlend.Add)]
    [InlineData(BlendMode.ADD, BlendMode.NORMAL, GpuBlend.Add)]
    [InlineData(BlendMode.SCREEN, null, GpuBlend.Screen)]
    [InlineData(BlendMode.ADD, BlendMode.LAYER, GpuBlend.Normal)]
    [InlineData(BlendMode.NORMAL, BlendMode.ERASE, GpuBlend.Erase)]
    public void NormalInheritsTheParentsBlendAndAnyOtherNameIsItsOwn(string parentMode, string? childMode, GpuBlend drawn)
    {
        var parent = new Sprite { blendMode = parentMode };
        // A null mode acts like NORMAL and takes the parent's blend. LAYER counts as a name of its
        // own, so under an ADD parent it gives Normal and not Add.
        var leaf = new RecordingObject { blendMode = childMode! };
        parent.addChild(leaf);
        _stage.addChild(parent);

        Frame();

        Assert.Equal(drawn, leaf.Last.Blend);
    }

    [Fact]
    public void HiddenAndTransparentSubtreesAreNotDrawn()
    {
        var hidden = new Sprite { visible = false };
        // The leaves under both sprites are visible and opaque themselves, so only the skipped
        // parent can keep them from being drawn.
        var underHidden = new RecordingObject();
        hidden.addChild(underHidden);
        var clear = new Sprite { alpha = 0 };
        var underClear = new RecordingObject();
        clear.addChild(underClear);
        var shown = new RecordingObject();
        _stage.addChild(hidden);
        _stage.addChild(clear);
        _stage.addChild(shown);

        Frame();

        Assert.Empty(underHidden.Draws);
        Assert.Empty(underClear.Draws);
        Assert.Single(shown.Draws);
    }

    [Fact]
    public void NestedScrollRectsClipToTheirIntersectionAndEachRestoresTheClipItFound()
    {
        var outer = new Sprite { x = 100, y = 100, scrollRect = new Rectangle(10, 0, 50, 50) };
        var outerLeaf = new RecordingObject();
        var inner = new Sprite { x = 20, y = 20, scrollRect = new Rectangle(0, 0, 100, 100) };
        var innerLeaf = new RecordingObject();
        var after = new RecordingObject();
        inner.addChild(innerLeaf);
        outer.addChild(inner);
        // Added after inner, so this leaf is drawn once inner has put the outer clip back.
        outer.addChild(outerLeaf);
        _stage.addChild(outer);
        _stage.addChild(after);

        Frame();

        // The outer window is (100, 100, 50, 50) on the stage; the inner one starts at (110, 120) and is
        // cut by it to (110, 120, 40, 30). Scissors are bottom-up on the 720 pixel high screen.
        string[] scissors = Gpu.ScreenBuffer.Describe().Where(c => c.Contains("Scissor", StringComparison.Ordinal)).ToArray();
        // The bottom-up y is 720 − 100 − 50 = 570 for the outer window and 720 − 120 − 30 = 570
        // for the cut one. The third command is inner restoring the clip of outer, and the last
        // one clears it before the next object on the stage.
        Assert.Equal(new[] { "Scissor 100 570 50 50", "Scissor 110 570 40 30", "Scissor 100 570 50 50", "NoScissor" }, scissors);
        // The content shows from local x 10 at the window's left edge.
        Assert.Equal(90, outerLeaf.Last.World.tx);
        // The inner origin follows the scrolled content of outer: 90 + 20 = 110 and 100 + 20 =
        // 120. Its own scroll rectangle starts at zero and shifts nothing.
        Assert.Equal((110.0, 120.0), (innerLeaf.Last.World.tx, innerLeaf.Last.World.ty));
        Assert.Single(after.Draws);
    }

    [Fact]
    public void AScrollRectClipsAtTheObjectsScaleWhileItsOwnContentScrolls()
    {
        var scaled = new Sprite { x = 40, y = 30, scaleX = 2, scaleY = 0.5, scrollRect = new Rectangle(5, 5, 100, 100) };
        var leaf = new RecordingObject();
        scaled.addChild(leaf);
        _stage.addChild(scaled);

        Frame();

        // The window is 100 × 2 = 200 wide and 100 × 0.5 = 50 high at (40, 30), so its bottom-up y
        // is 720 − 30 − 50 = 640.
        Assert.Contains("Scissor 40 640 200 50", Gpu.ScreenBuffer.Describe());
        // The scroll offset is scaled too: 40 − 5 × 2 = 30 and 30 − 5 × 0.5 = 27.5.
        Assert.Equal((30.0, 27.5), (leaf.Last.World.tx, leaf.Last.World.ty));
    }

    [Fact]
    public void RenderIntoLeavesOutTheObjectsOwnPlacementButNotItsChildrens()
    {
        // Each property set here would spoil the result if it were used: the position moves the
        // child, the alpha fades it, the hidden flag drops it and the scroll rectangle writes a
        // scissor.
        var root = new Sprite { x = 500, alpha = 0.1, visible = false, scrollRect = new Rectangle(0, 0, 1, 1) };
        var child = new RecordingObject { x = 3, alpha = 0.5 };
        root.addChild(child);
        var matrix = new Matrix(1, 0, 0, 1, 7, 0);

        _gpu.Frame(() => DisplayRenderer.RenderInto(root, matrix, null, GpuBlend.Add));

        // The child's x is 7 from the given matrix plus its own 3. A null colour transform changes
        // nothing, so only the child's alpha of 0.5 remains.
        Assert.Equal((10.0, 0.5, GpuBlend.Add), (child.Last.World.tx, child.Last.Colors.alphaMultiplier, child.Last.Blend));
        // The caller's matrix must come back unchanged.
        Assert.Equal(7, matrix.tx);
        Assert.DoesNotContain(Gpu.ScreenBuffer.Describe(), c => c.StartsWith("Scissor", StringComparison.Ordinal));
    }

    [Fact]
    public void ADrawingIntoABitmapInTheMiddleOfTheWalkLeavesTheWalksPlacementAsItFoundIt()
    {
        var drawnInto = new Sprite { x = 500 };
        var inner = new RecordingObject { x = 3, alpha = 0.5 };
        drawnInto.addChild(inner);
        var parent = new Sprite { x = 100, alpha = 0.5 };
        parent.addChild(new DrawsIntoABitmap(drawnInto));
        var after = new RecordingObject { x = 1 };
        // This leaf comes after the nested drawing, so it would show any placement or colour that
        // the drawing left behind.
        parent.addChild(after);
        _stage.addChild(parent);

        Frame();

        // The inner drawing starts from its own arguments: 7 + 3 = 10 and 0.2 × 0.5 = 0.1. Nothing
        // of the surrounding parent's 100 or 0.5 enters it.
        Assert.Equal((10.0, 0.1), (inner.Last.World.tx, Math.Round(inner.Last.Colors.alphaMultiplier, 12)));
        Assert.Equal((101.0, 0.5), (after.Last.World.tx, after.Last.Colors.alphaMultiplier));
    }

    [Fact]
    public void AnErrorWhileDrawingReachesTheCallerAndTheNextFrameDrawsAsUsual()
    {
        // The failing object sits two containers deep, so the exception leaves the walk with
        // several levels still open.
        var deep = new Sprite();
        var nested = new Sprite();
        var failing = new FailingObject();
        nested.addChild(failing);
        deep.addChild(nested);
        _stage.addChild(deep);
        var leaf = new RecordingObject { x = 1 };
        _stage.addChild(leaf);

        Assert.Throws<InvalidOperationException>(() => Frame());
        failing.fail = false;
        Frame();

        // A depth or matrix left over from the failed frame would move this leaf away from 1.
        Assert.Equal(1, leaf.Last.World.tx);
    }

    [Theory]
    [InlineData(1, 0, 0, 1, 5, 7, 10, 10, 5, 7, 10, 10)]
    [InlineData(0, 1, -1, 0, 0, 0, 10, 20, -20, 0, 20, 10)]
    [InlineData(2, 0, 0, 3, 5, 7, 1, 1, 5, 7, 2, 3)]
    public void TransformRectBoundsTheFourCorners(double a, double b, double c, double d, double tx, double ty, double w, double h,
        float x, float y, float width, float height)
    {
        // In the turned case the corners of the 10 by 20 rectangle go to (0, 0), (0, 10), (−20, 0)
        // and (−20, 10), which gives a box at (−20, 0) that is 20 wide and 10 high.
        var r = DisplayRenderer.TransformRect(new Matrix(a, b, c, d, tx, ty), w, h);
        Assert.Equal((x, y, width, height), (r.X, r.Y, r.Width, r.Height));
    }

    [Fact]
    public void IntersectNeverGivesANegativeSize()
    {
        var apart = DisplayRenderer.Intersect(new(0, 0, 10, 10), new(20, 5, 10, 10));
        var overlap = DisplayRenderer.Intersect(new(0, 0, 10, 10), new(5, -5, 10, 10));
        // The left edge is max(0, 20) = 20 and the right edge min(10, 30) = 10, so the width would
        // be −10 and is held at 0. The vertical overlap from 5 to 10 is kept.
        Assert.Equal((20f, 5f, 0f, 5f), (apart.X, apart.Y, apart.Width, apart.Height));
        Assert.Equal((5f, 0f, 5f, 5f), (overlap.X, overlap.Y, overlap.Width, overlap.Height));
    }

    private void Frame() => _gpu.Frame(() => DisplayRenderer.RenderStage(_stage));

    private sealed class FailingObject : DisplayObject
    {
        public bool fail = true;

        public override void RenderContent(Matrix world, ColorTransform ct, GpuBlend blend)
        {
            if (fail)
            {
                throw new InvalidOperationException("content failed");
            }
        }
    }

    /// <summary>Draws another object into a bitmap while it is itself drawn, as a picture made during the walk does.</summary>
    private sealed class DrawsIntoABitmap(DisplayObject other) : DisplayObject
    {
        /// <summary>
        /// The arguments are fixed and ignore the world handed in, so whatever the other object
        /// shows of the surrounding walk must have leaked through shared state.
        /// </summary>
        public override void RenderContent(Matrix world, ColorTransform ct, GpuBlend blend) =>
            DisplayRenderer.RenderInto(other, new Matrix(1, 0, 0, 1, 7, 0), new ColorTransform(1, 1, 1, 0.2, 0, 0, 0, 0), GpuBlend.Add);
    }
}
