using System;
using System.Runtime.InteropServices;

namespace Skarrow.Platform.Graphics;

/// <summary>
/// What the window's GL context tells of itself that rlgl does not pass on: asked straight of the
/// system's GL library, on the thread whose context is current. Where that library cannot be reached
/// the answers are the least every GL 3.3 driver gives.
/// </summary>
internal static unsafe class GlQueries
{
    private const string Library = "libGL.so.1";
    private const int MaxTextureImageUnits = 0x8872;
    private const int Renderer = 0x1F01;
    // Every GL 3.3 driver samples at least this many textures in a fragment program.
    private const int LeastTextureUnits = 16;

    /// <summary>Texture units a fragment program samples, at most <paramref name="most"/>.</summary>
    public static int TextureUnits(int most)
    {
        int units = 0;
        try
        {
            glGetIntegerv(MaxTextureImageUnits, &units);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return Math.Min(LeastTextureUnits, most);
        }

        return Math.Clamp(units <= 0 ? LeastTextureUnits : units, 1, most);
    }

    /// <summary>
    /// Whether the driver is Mesa's software rasteriser, which samples an array of textures by any index
    /// in one fetch per pixel but runs every branch of a program at every pixel.
    /// </summary>
    public static bool IsSoftwareRasteriser()
    {
        try
        {
            string? renderer = Marshal.PtrToStringUTF8((IntPtr)glGetString(Renderer));
            return renderer != null && renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport(Library)]
    private static extern void glGetIntegerv(int name, int* data);

    [DllImport(Library)]
    private static extern byte* glGetString(int name);
}
