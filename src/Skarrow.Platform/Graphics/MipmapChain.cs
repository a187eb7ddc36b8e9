using System;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Skarrow.Platform.Graphics;

/// <summary>
/// Makes a texture's mipmaps by drawing each level from the one above it, bilinearly filtered, with a
/// program of our own: what the driver's own mipmap generation computes, but through the ordinary draw
/// path. The software GL compiles its mipmap generation afresh in every process (about a tenth of a
/// second, on the first one), while the variant this program needs is kept in its shader cache from run
/// to run. The device makes the program from <see cref="Vertex"/> and <see cref="Fragment"/> as it makes
/// any other. Needs the device's GL context current; leaves the framebuffer, program, viewport, scissor,
/// blending and unit 0's texture changed, which the device sets again.
/// </summary>
internal sealed unsafe class MipmapChain
{
    private const int Texture2D = 0x0DE1;
    private const int TextureBaseLevel = 0x813C;
    private const int TextureMaxLevel = 0x813D;
    private const int TextureMinFilter = 0x2801;
    private const int Linear = 0x2601;
    private const int Rgba = 0x1908;
    private const int Rgba8 = 0x8058;
    private const int UnsignedByte = 0x1401;
    private const int DefaultMaxLevel = 1000;

    // One triangle that covers the whole viewport, made from the vertex index alone: no vertex buffer.
    public const string Vertex = """
        #version 330
        out vec2 v_uv;

        void main()
        {
            vec2 corner = vec2(float((gl_VertexID << 1) & 2), float(gl_VertexID & 2));
            v_uv = corner;
            gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 v_uv;
        uniform sampler2D _Level;
        out vec4 fragColor;

        void main()
        {
            fragColor = texture(_Level, v_uv);
        }
        """;

    private uint _vertexArray;
    private uint _framebuffer;

    /// <summary>The number of levels a full chain of a texture this size has (1 for 1x1).</summary>
    public static int Levels(int width, int height)
    {
        int levels = 1;
        for (int size = Math.Max(width, height); size > 1; size >>= 1)
            levels++;
        return levels;
    }

    /// <summary>
    /// Fills levels 1 and below of <paramref name="texture"/> from level 0 with <paramref name="program"/>,
    /// giving them storage first when <paramref name="allocate"/> (a texture that had no chain yet). The
    /// number of levels.
    /// </summary>
    public int Generate(GpuTexture texture, GpuProgram program, bool allocate)
    {
        int levels = Levels(texture.Width, texture.Height);
        if (levels == 1)
            return 1;

        if (_vertexArray == 0)
        {
            _vertexArray = Rlgl.LoadVertexArray();
            Rlgl.DisableVertexArray();
            _framebuffer = Rlgl.LoadFramebuffer();
        }

        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture.Id);
        if (allocate)
        {
            for (int level = 1; level < levels; level++)
                glTexImage2D(Texture2D, level, Rgba8, LevelSize(texture.Width, level), LevelSize(texture.Height, level),
                    0, Rgba, UnsignedByte, null);
        }

        glTexParameteri(Texture2D, TextureMinFilter, Linear);
        Rlgl.DisableColorBlend();
        Rlgl.DisableScissorTest();
        // The sampler is unit 0, a uniform's default: nothing to set.
        Rlgl.EnableShader(program.Id);
        Rlgl.EnableVertexArray(_vertexArray);
        for (int level = 1; level < levels; level++)
        {
            // Only the level above is sampled while this one is drawn into, so the two never overlap.
            Rlgl.EnableTexture(texture.Id);
            glTexParameteri(Texture2D, TextureBaseLevel, level - 1);
            glTexParameteri(Texture2D, TextureMaxLevel, level - 1);
            Rlgl.FramebufferAttach(_framebuffer, texture.Id, FramebufferAttachType.ColorChannel0,
                FramebufferAttachTextureType.Texture2D, level);
            Rlgl.EnableFramebuffer(_framebuffer);
            Rlgl.Viewport(0, 0, LevelSize(texture.Width, level), LevelSize(texture.Height, level));
            Rlgl.DrawVertexArray(0, 3);
        }

        Rlgl.DisableVertexArray();
        Rlgl.EnableTexture(texture.Id);
        glTexParameteri(Texture2D, TextureBaseLevel, 0);
        glTexParameteri(Texture2D, TextureMaxLevel, DefaultMaxLevel);
        Rlgl.EnableColorBlend();
        return levels;
    }

    private static int LevelSize(int size, int level) => Math.Max(1, size >> level);

    [DllImport("libGL.so.1")]
    private static extern void glTexParameteri(int target, int name, int value);

    [DllImport("libGL.so.1")]
    private static extern void glTexImage2D(int target, int level, int internalFormat, int width, int height,
        int border, int format, int type, void* pixels);
}
