using System;
using System.Collections.Generic;
using System.Numerics;
using Skarrow.Platform.Graphics;

namespace vuz;

// The gradient-texture cache shared by every Graphics, and the radial fill that needs it.
public sealed partial class Graphics
{
    /// <summary>How many gradient strips stay on the GPU at once; the least recently used one goes first.</summary>
    public const int MaxGradients = 64;

    /// <summary>Width of a gradient strip in texels; ratios run over the same range.</summary>
    private const int GradientTexels = 256;

    private static readonly List<GradientEntry> _gradients = new();
    private static int _gradientClock;
    private static readonly List<int> _radialTris = new();
    private static readonly byte[] _gradientPixels = new byte[GradientTexels * 4];

    /// <summary>The entries that currently own a texture, in cache order.</summary>
    internal static IReadOnlyList<GradientEntry> CachedGradients => _gradients;

    /// <summary>Empties the cache and hands its textures to the renderer to destroy (a device change makes them useless).</summary>
    internal static void ClearGradientCache()
    {
        foreach (GradientEntry entry in _gradients)
        {
            Gpu.DestroyLater(entry.tex);
            entry.tex = null;
        }
        _gradients.Clear();
    }

    /// <summary>
    /// The cached entry with equal stops (ratios compared as doubles), stamped as used; or a new entry
    /// with copies of the stops, which joins the cache once its texture is built.
    /// </summary>
    public static GradientEntry FindGradient(int[] colors, double[] alphas, double[]? ratiosD, int[]? ratiosI)
    {
        int ratioCount = ratiosD?.Length ?? ratiosI?.Length ?? 0;
        foreach (GradientEntry entry in _gradients)
        {
            if (SameStops(entry, colors, alphas, ratiosD, ratiosI, ratioCount))
            {
                entry.lastUse = ++_gradientClock;
                return entry;
            }
        }

        var ratios = new double[ratioCount];
        for (int i = 0; i < ratioCount; i++) ratios[i] = ratiosD != null ? ratiosD[i] : ratiosI![i];
        return new GradientEntry((int[])colors.Clone(), (double[])alphas.Clone(), ratios);
    }

    /// <summary>
    /// The entry's strip texture, stamped as used. An entry without one gets it built now and joins the
    /// cache; a full cache first evicts the least recently used entry and destroys its texture later.
    /// </summary>
    public static GpuTexture GradientTexture(GradientEntry entry)
    {
        entry.lastUse = ++_gradientClock;
        if (entry.tex != null) return entry.tex;

        if (_gradients.Count >= MaxGradients)
        {
            int oldest = 0;
            for (int i = 1; i < _gradients.Count; i++)
            {
                if (_gradients[i].lastUse < _gradients[oldest].lastUse) oldest = i;
            }
            GradientEntry evicted = _gradients[oldest];
            _gradients.RemoveAt(oldest);
            Gpu.DestroyLater(evicted.tex);
            evicted.tex = null;
        }

        WriteGradientTexels(entry, _gradientPixels);
        entry.tex = Gpu.Device.CreateTexture(GradientTexels, 1, _gradientPixels, GpuWrap.Clamp);
        _gradients.Add(entry);
        return entry.tex;
    }

    /// <summary>
    /// The 256 RGBA texels of a gradient strip: texel i lies between the stops around ratio i, colour
    /// and alpha interpolated linearly and rounded half to even.
    /// </summary>
    internal static void WriteGradientTexels(GradientEntry entry, Span<byte> rgba)
    {
        double[] ratios = entry.ratios;
        int last = ratios.Length - 1;
        for (int i = 0; i < GradientTexels; i++)
        {
            int k = last;
            for (int j = 0; j < last; j++)
            {
                if (ratios[j + 1] >= i)
                {
                    k = j;
                    break;
                }
            }
            int k2 = Math.Min(k + 1, last);
            double t = ratios[k] < ratios[k2] ? Math.Clamp((i - ratios[k]) / (ratios[k2] - ratios[k]), 0, 1) : 0;
            if (i < ratios[0]) t = 0;

            int c1 = entry.colors[k], c2 = entry.colors[k2];
            rgba[i * 4] = Mix((c1 >> 16) & 0xFF, (c2 >> 16) & 0xFF, t);
            rgba[i * 4 + 1] = Mix((c1 >> 8) & 0xFF, (c2 >> 8) & 0xFF, t);
            rgba[i * 4 + 2] = Mix(c1 & 0xFF, c2 & 0xFF, t);
            rgba[i * 4 + 3] = Mix(entry.alphas[k] * 255, entry.alphas[k2] * 255, t);
        }
    }

    private static byte Mix(double a, double b, double t) => (byte)Math.Clamp(Math.Round(a + (b - a) * t), 0, 255);

    private static bool SameStops(GradientEntry entry, int[] colors, double[] alphas, double[]? ratiosD, int[]? ratiosI,
        int ratioCount)
    {
        if (entry.colors.Length != colors.Length || entry.alphas.Length != alphas.Length || entry.ratios.Length != ratioCount)
            return false;
        for (int i = 0; i < colors.Length; i++)
        {
            if (entry.colors[i] != colors[i]) return false;
        }
        for (int i = 0; i < alphas.Length; i++)
        {
            if (entry.alphas[i] != alphas[i]) return false;
        }
        for (int i = 0; i < ratioCount; i++)
        {
            double r = ratiosD != null ? ratiosD[i] : ratiosI![i];
            if (entry.ratios[i] != r) return false;
        }
        return true;
    }

    /// <summary>
    /// A radial coordinate is a distance, which does not interpolate linearly across a triangle, so each
    /// triangle of the contour is cut 3 levels deep into 64 and every small triangle gets its own vertices.
    /// </summary>
    private void AddRadial(MeshCmd mesh, List<Vector2> contour)
    {
        _radialTris.Clear();
        Triangulator.EarClip(contour, _radialTris, 0);
        for (int t = 0; t + 2 < _radialTris.Count; t += 3)
        {
            Subdivide(mesh, contour[_radialTris[t]], contour[_radialTris[t + 1]], contour[_radialTris[t + 2]], 3);
        }
    }

    private void Subdivide(MeshCmd mesh, Vector2 a, Vector2 b, Vector2 c, int depth)
    {
        if (depth == 0)
        {
            int first = mesh.pos.Count;
            AddRadialVertex(mesh, a);
            AddRadialVertex(mesh, b);
            AddRadialVertex(mesh, c);
            mesh.idx.Add(first);
            mesh.idx.Add(first + 1);
            mesh.idx.Add(first + 2);
            return;
        }
        Vector2 ab = (a + b) * 0.5f, bc = (b + c) * 0.5f, ac = (a + c) * 0.5f;
        Subdivide(mesh, a, ab, ac, depth - 1);
        Subdivide(mesh, ab, b, bc, depth - 1);
        Subdivide(mesh, ac, bc, c, depth - 1);
        Subdivide(mesh, ab, bc, ac, depth - 1);
    }

    private void AddRadialVertex(MeshCmd mesh, Vector2 p)
    {
        mesh.pos.Add(p);
        mesh.uv.Add(FillUV(p));
        mesh.col.Add(_fillColor);
    }
}
