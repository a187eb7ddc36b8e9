using System.Collections.Generic;
using Skarrow.Platform.Graphics;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.bitmap;

/// <summary>How draw hands display objects to the display renderer and filtered objects to the filters.</summary>
[Collection(DisplayStatics.Name)]
public sealed class BitmapDrawTests : System.IDisposable
{
    private readonly HeadlessGpu _gpu = new();

    public void Dispose() => _gpu.Dispose();

    [Fact]
    public void A_display_object_is_rendered_into_the_bitmap_with_the_blend_of_its_mode_inside_the_clip()
    {
        var calls = new List<string>();
        var target = new BitmapData(100, 50);
        var sprite = new RecordingObject(calls) { name = "s" };

        int before = _gpu.Device.Calls.Count;
        _gpu.Frame(() =>
        {
            target.draw(sprite, new Matrix(1, 0, 0, 1, 7, 0), new ColorTransform(1, 1, 1, 0.5, 0, 0, 0, 0), BlendMode.ADD,
                new Rectangle(10, 10, 20, 20));
            target.draw(null);
        });
        Assert.Equal(new[] { "s 7 0.5 Add" }, calls);
        // The clip is the rectangle in the render texture's rows, bottom-up, and it is switched off again.
        List<string> ran = _gpu.Device.Calls.GetRange(before, _gpu.Device.Calls.Count - before);
        int clip = ran.IndexOf("SetScissor 10 20 20 20");
        Assert.True(clip >= 0, string.Join("\n", ran));
        Assert.Contains("DisableScissor", ran.GetRange(clip, ran.Count - clip));
    }

    [Fact]
    public void A_display_object_with_filters_is_drawn_as_its_filtered_bitmap_placed_at_its_bounds()
    {
        var shape = new Shape { filters = new BitmapFilter[] { new BlurFilter(3, 2, 1) } };
        shape.graphics.beginFill(0xFF0000);
        shape.graphics.drawRect(0, 0, 4, 4);
        shape.graphics.endFill();
        var target = new BitmapData(20, 20);

        int before = _gpu.Device.Draws.Count;
        _gpu.Frame(() => target.draw(shape, new Matrix(2, 0, 0, 2, 10, 10)));
        List<NullGpuDraw> draws = _gpu.Device.Draws.GetRange(before, _gpu.Device.Draws.Count - before);

        NullGpuDraw last = draws.FindLast(d => d.Target == target.renderTexture)!;
        // Drawn from a render texture of the filtered size, not from the shape's white fill.
        Assert.Equal((10, 8), (last.Texture!.Width, last.Texture.Height));
        NullGpuVertex corner = last.Vertices[^4];
        // The filtered bitmap's corner (0, 0) sits at its bounds' corner (−3, −2), then the matrix applies.
        Assert.Equal((4f, 6f), (corner.Position.X, corner.Position.Y));
    }

    /// <summary>Records every draw of its content: world x, alpha multiplier and blend.</summary>
    private sealed class RecordingObject : DisplayObject
    {
        private readonly List<string> _calls;

        public RecordingObject(List<string> calls)
        {
            _calls = calls;
        }

        public override void RenderContent(Matrix world, ColorTransform ct, GpuBlend blend) =>
            _calls.Add($"{name} {world.tx} {ct.alphaMultiplier} {blend}");
    }
}
