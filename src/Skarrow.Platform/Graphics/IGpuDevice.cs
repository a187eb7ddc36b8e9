using System;
using System.Numerics;

namespace Skarrow.Platform.Graphics;

/// <summary>
/// The GPU as the renderer sees it: programs, meshes, textures, render targets and the raw pipeline
/// state (blend, scissor, viewport). Coordinates of viewport and scissor are framebuffer pixels with
/// the origin at the bottom left. Everything is called from the main thread.
/// </summary>
public interface IGpuDevice
{
    /// <summary>The most texture units any device offers a draw.</summary>
    const int MaxTextureUnits = 32;

    /// <summary>Draw calls issued since the device was made; callers take differences for per-frame figures.</summary>
    long DrawCalls { get; }

    /// <summary>Texture units a draw can sample at once (1..<see cref="MaxTextureUnits"/>), as many as the driver offers.</summary>
    int TextureUnits { get; }

    /// <summary>
    /// Whether a program may pick a sampler of an array by a value that differs from pixel to pixel
    /// within one draw. Otherwise it branches to the sampler, which costs the software rasteriser every
    /// branch at every pixel.
    /// </summary>
    bool IndexesSamplersFreely { get; }

    /// <summary>Width of the window's framebuffer as given to the last <see cref="BeginFrame"/>.</summary>
    int WindowWidth { get; }

    /// <summary>Height of the window's framebuffer as given to the last <see cref="BeginFrame"/>.</summary>
    int WindowHeight { get; }

    /// <summary>
    /// Starts a frame: the window becomes the target with a full viewport, scissor off, blending on with
    /// (One, OneMinusSourceAlpha), no depth test and no face culling.
    /// </summary>
    void BeginFrame(int windowWidth, int windowHeight);

    /// <summary>Ends a frame: the window becomes the target again so that it can be shown or captured.</summary>
    void EndFrame();

    /// <summary>
    /// Compiles and links a GLSL 330 program. Each define becomes a "#define NAME" line after the
    /// #version line, which is how variants of one source are chosen. Throws when compiling or linking fails.
    /// </summary>
    GpuProgram CreateProgram(string vertexSource, string fragmentSource, params string[] defines);

    void Destroy(GpuProgram program);

    /// <summary>The program draws the following <see cref="DrawMesh"/> calls.</summary>
    void UseProgram(GpuProgram program);

    /// <summary>Location of a uniform, or −1 when the program has none of that name (setting −1 does nothing).</summary>
    int GetUniformLocation(GpuProgram program, string name);

    void SetUniform(GpuProgram program, int location, float value);

    void SetUniform(GpuProgram program, int location, Vector4 value);

    /// <summary>Sets the first values.Length entries of a vec4 array uniform.</summary>
    void SetUniform(GpuProgram program, int location, ReadOnlySpan<Vector4> values);

    /// <summary>
    /// Sets a mat4 uniform from a matrix in the System.Numerics convention (row vectors, translation in
    /// M41..M43, as <see cref="Matrix4x4.CreateOrthographicOffCenter(float,float,float,float,float,float)"/>
    /// makes it); the shader multiplies <c>matrix * vec4(position, 1.0)</c>.
    /// </summary>
    void SetUniform(GpuProgram program, int location, in Matrix4x4 value);

    /// <summary>Points a sampler uniform at a texture unit.</summary>
    void SetSampler(GpuProgram program, int location, int unit);

    /// <summary>
    /// Makes a texture from RGBA 8-bit pixels given top row first (as image files store them). The rows
    /// are stored bottom-up, so v = 0 samples the image's bottom row.
    /// </summary>
    GpuTexture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, GpuWrap wrap = GpuWrap.Clamp);

    /// <summary>Replaces a rectangle (x, y from the top left of the image) with RGBA pixels given top row first.</summary>
    void UpdateTexture(GpuTexture texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba);

    void SetTextureWrap(GpuTexture texture, GpuWrap wrap);

    /// <summary>Generates the texture's mipmaps from its top level and switches it to trilinear filtering.</summary>
    void GenerateMipmaps(GpuTexture texture);

    void Destroy(GpuTexture texture);

    /// <summary>Binds a texture to a texture unit for the following draws (null unbinds).</summary>
    void BindTexture(int unit, GpuTexture? texture);

    /// <summary>Makes a render target cleared to transparent black.</summary>
    GpuRenderTarget CreateRenderTarget(int width, int height, GpuWrap wrap = GpuWrap.Clamp);

    /// <summary>Destroys the target and its texture.</summary>
    void Destroy(GpuRenderTarget target);

    /// <summary>
    /// Draws into a render target, or into the window when null. The viewport becomes the whole target
    /// and the scissor is switched off.
    /// </summary>
    void SetRenderTarget(GpuRenderTarget? target);

    void SetViewport(int x, int y, int width, int height);

    /// <summary>Restricts drawing and clearing to a rectangle of the current target (bottom-left origin).</summary>
    void SetScissor(int x, int y, int width, int height);

    void DisableScissor();

    void SetBlend(BlendFactor source, BlendFactor destination);

    /// <summary>Clears the colour of the current target (inside the scissor when one is on).</summary>
    void Clear(float r, float g, float b, float a);

    GpuMesh CreateMesh();

    /// <summary>
    /// Refills a mesh. At most <see cref="GpuMesh.MaxVertices"/> vertices, since indices are 16-bit;
    /// every index must refer to one of the given vertices.
    /// </summary>
    void UpdateMesh(GpuMesh mesh, ReadOnlySpan<GpuVertex> vertices, ReadOnlySpan<ushort> indices);

    void Destroy(GpuMesh mesh);

    /// <summary>Draws the mesh's triangles with the current program, textures and blend; counts one draw call.</summary>
    void DrawMesh(GpuMesh mesh);

    /// <summary>
    /// Draws the triangles of the indices [firstIndex, firstIndex + indexCount) of the mesh, as
    /// <see cref="DrawMesh(GpuMesh)"/> does: many batches share one mesh and are drawn a range each.
    /// </summary>
    void DrawMesh(GpuMesh mesh, int firstIndex, int indexCount);

    /// <summary>Reads a render target as RGBA 8-bit, rows from the bottom row up.</summary>
    byte[] ReadPixels(GpuRenderTarget target);

    /// <summary>Reads a render target into width × height × 4 bytes, rows from the bottom row up.</summary>
    void ReadPixels(GpuRenderTarget target, Span<byte> destination);
}
