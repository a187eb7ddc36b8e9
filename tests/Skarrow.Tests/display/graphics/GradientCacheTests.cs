/*
 * Checks the static gradient cache behind `Graphics`: when fills share an entry, which entry is
 * evicted when it is full, and how stops become texels. Pictures keep a reference to their
 * `GradientEntry`, so an evicted entry can still be inspected and drawn again. The counts only
 * hold if the cache is empty when a test starts.
 */
using System;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.graphics;

[Collection(DisplayStatics.Name)]
public sealed class GradientCacheTests : IDisposable
{
    private readonly HeadlessGpu _gpu = new();

    public void Dispose() => _gpu.Dispose();

    /// <summary>
    /// The colour is the only thing that varies, so each different value yields its own cache
    /// entry.
    /// </summary>
    private static Graphics Filled(int color)
    {
        var g = new Graphics();
        g.beginGradientFill("linear", new[] { color, 0 }, new[] { 1.0, 1.0 }, new[] { 0, 255 });
        g.drawRect(0, 0, 10, 10);
        g.endFill();
        return g;
    }

    private static GradientEntry EntryOf(Graphics g) => ((MeshCmd)g.Commands[0]).gradient!;

    [Fact]
    public void Equal_stops_share_one_entry_whether_ratios_are_integers_or_doubles()
    {
        var a = new Graphics();
        a.beginGradientFill("linear", new[] { 1, 2 }, new[] { 1.0, 0.5 }, new[] { 0, 255 });
        a.drawRect(0, 0, 1, 1);
        a.endFill();
        var b = new Graphics();
        b.beginGradientFill("radial", new[] { 1, 2 }, new[] { 1.0, 0.5 }, new[] { 0.0, 255.0 });
        b.drawRect(0, 0, 1, 1);
        b.endFill();

        // One fill is linear and the other radial, so the kind of gradient must not be part of the
        // cache key. The count is checked before `Filled(3)` adds a second entry.
        Assert.Same(EntryOf(a), EntryOf(b));
        Assert.Single(Graphics.CachedGradients);
        Assert.NotSame(EntryOf(a), EntryOf(Filled(3)));
    }

    [Fact]
    public void The_65th_gradient_evicts_the_least_recently_used_which_is_rebuilt_when_drawn()
    {
        var pictures = new Graphics[Graphics.MaxGradients];
        for (int i = 0; i < pictures.Length; i++) pictures[i] = Filled(i + 1);
        Assert.Equal(Graphics.MaxGradients, Graphics.CachedGradients.Count);

        // Drawing the first one makes the second the least recently used.
        pictures[0].Render(new Matrix(1, 0, 0, 1, 0, 0), null, GpuBlend.Normal);
        Graphics newest = Filled(1000);

        GradientEntry evicted = EntryOf(pictures[1]);
        Assert.Null(evicted.tex);
        Assert.DoesNotContain(evicted, Graphics.CachedGradients);
        Assert.NotNull(EntryOf(pictures[0]).tex);
        Assert.Contains(EntryOf(newest), Graphics.CachedGradients);
        Assert.Equal(Graphics.MaxGradients, Graphics.CachedGradients.Count);

        // The cache is full again, so bringing this entry back pushes out another: picture 0 was
        // refreshed by its draw, which leaves picture 2 as the oldest.
        pictures[1].Render(new Matrix(1, 0, 0, 1, 0, 0), null, GpuBlend.Normal);
        Assert.NotNull(evicted.tex);
        Assert.Contains(evicted, Graphics.CachedGradients);
        Assert.Null(EntryOf(pictures[2]).tex);
    }

    [Fact]
    public void Gradient_texels_interpolate_between_stops_and_round_halves_to_even()
    {
        // Ratios are texel positions from 0 to 255, so texel 11 lies midway between stops 10 and
        // 12. Its green is 2 at alpha 128, which shows that colours are not premultiplied.
        var entry = new GradientEntry(new[] { 0x000000, 0x010300, 0xFF00FF }, new[] { 0.0, 1.0, 1.0 }, new[] { 10.0, 12.0, 255.0 });
        var rgba = new byte[256 * 4];
        Graphics.WriteGradientTexels(entry, rgba);

        // Before the first stop: its colour.
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, rgba[0..4]);
        // Half way between the first two stops: 0.5 rounds to 0, 1.5 to 2, 127.5 to 128.
        Assert.Equal(new byte[] { 0, 2, 0, 128 }, rgba[(11 * 4)..(12 * 4)]);
        Assert.Equal(new byte[] { 1, 3, 0, 255 }, rgba[(12 * 4)..(13 * 4)]);
        Assert.Equal(new byte[] { 255, 0, 255, 255 }, rgba[(255 * 4)..]);
    }
}
