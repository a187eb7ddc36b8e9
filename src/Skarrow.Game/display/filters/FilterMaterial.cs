using System;
using System.Numerics;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Logging;

namespace vuz;

/// <summary>
/// The filter program "SKFilter" built on one device, its properties, and the quad that covers a whole
/// render texture. <see cref="Blit"/> runs one pass at once on the device, with the properties as they
/// are set at that moment: filter passes read the results of earlier passes straight away, so they are
/// not recorded on the renderer's command lists. Main thread only.
/// </summary>
public sealed class FilterMaterial
{
    private readonly IGpuDevice _device;
    private readonly Pass[] _passes = new Pass[FilterShader.PassCount];
    private readonly GpuMesh? _quad;

    internal FilterMaterial(IGpuDevice device)
    {
        _device = device;
        try
        {
            for (int i = 0; i < FilterShader.PassCount; i++)
            {
                _passes[i] = new Pass(device, device.CreateProgram(FilterShader.Vertex, FilterShader.Fragment, FilterShader.PassDefines[i]));
            }
        }
        catch (InvalidOperationException error)
        {
            // Without the program every pass leaves its target as it was; the log says once why.
            Log.Error($"{FilterShader.Name} shader failed to build: filters draw nothing", error);
            Destroy();
            return;
        }

        _quad = device.CreateMesh();
        device.UpdateMesh(_quad, stackalloc GpuVertex[]
        {
            new(new Vector2(0, 0), new Vector2(0, 0)),
            new(new Vector2(1, 0), new Vector2(1, 0)),
            new(new Vector2(1, 1), new Vector2(1, 1)),
            new(new Vector2(0, 1), new Vector2(0, 1)),
        }, stackalloc ushort[] { 0, 1, 2, 0, 2, 3 });
    }

    public IGpuDevice Device => _device;

    /// <summary>False when the program did not build; blits then do nothing.</summary>
    public bool Ready => _quad != null;

    /// <summary>Pass 0: (dx, dy, radius, 0), the direction of one blur step and its radius in texels.</summary>
    public Vector4 Dir;

    /// <summary>Pass 1: the tint's straight colour and alpha.</summary>
    public Vector4 Color;

    /// <summary>Pass 1: multiplies the tint's alpha.</summary>
    public float Strength;

    /// <summary>
    /// Pass 2: entry (i, j) multiplies input channel j into output channel i (channels r, g, b, a), stored
    /// transposed for the device, which reads a matrix as rows of System.Numerics vectors.
    /// </summary>
    public Matrix4x4 ColorMatrix = Matrix4x4.Identity;

    /// <summary>Pass 2: the offsets added after the matrix, 0..1 per channel.</summary>
    public Vector4 ColorOffset;

    /// <summary>Pass 3: the texture whose alpha is taken.</summary>
    public GpuTexture? AlphaTex;

    /// <summary>Pass 3: (x, y, width, height) of the area of <see cref="AlphaTex"/> sampled over the target.</summary>
    public Vector4 AlphaRect = new(0, 0, 1, 1);

    /// <summary>Sets the colour matrix from entries by output row and input column.</summary>
    public void SetColorMatrix(int row, int column, float value)
    {
        // Row-vector convention on the device: element (column, row) of the stored matrix.
        ColorMatrix[column, row] = value;
    }

    /// <summary>Draws <paramref name="source"/> over the whole of <paramref name="dest"/> through one pass, replacing what was there.</summary>
    public void Blit(GpuTexture source, GpuRenderTarget dest, int pass)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(dest);
        if ((uint)pass >= FilterShader.PassCount)
        {
            throw new ArgumentOutOfRangeException(nameof(pass), pass, $"{FilterShader.Name} has passes 0 to {FilterShader.PassCount - 1}");
        }

        if (_quad == null || source.Destroyed || dest.Destroyed)
        {
            return;
        }

        Pass p = _passes[pass];
        _device.SetRenderTarget(dest);
        GpuProgram program = p.Program!;
        _device.UseProgram(program);
        switch (pass)
        {
            case FilterShader.BlurPass:
                _device.SetUniform(program, p.Dir, Dir);
                break;
            case FilterShader.TintPass:
                _device.SetUniform(program, p.Color, Color);
                _device.SetUniform(program, p.Strength, Strength);
                break;
            case FilterShader.ColorMatrixPass:
                _device.SetUniform(program, p.ColorMatrix, ColorMatrix);
                _device.SetUniform(program, p.ColorOffset, ColorOffset);
                break;
            case FilterShader.AlphaCopyPass:
                _device.SetUniform(program, p.AlphaRect, AlphaRect);
                _device.BindTexture(1, AlphaTex ?? source);
                break;
        }

        _device.BindTexture(0, source);
        _device.SetBlend(BlendFactor.One, BlendFactor.Zero);
        _device.DrawMesh(_quad);
        if (pass == FilterShader.AlphaCopyPass)
        {
            _device.BindTexture(1, null);
        }
    }

    /// <summary>Destroys the programs and the quad.</summary>
    public void Destroy()
    {
        foreach (Pass pass in _passes)
        {
            if (pass.Program is { Destroyed: false } program)
            {
                _device.Destroy(program);
            }
        }

        if (_quad is { Destroyed: false })
        {
            _device.Destroy(_quad);
        }
    }

    private readonly struct Pass
    {
        public Pass(IGpuDevice device, GpuProgram program)
        {
            Program = program;
            device.SetSampler(program, device.GetUniformLocation(program, FilterShader.MainTexture), 0);
            device.SetSampler(program, device.GetUniformLocation(program, FilterShader.AlphaTexture), 1);
            Dir = device.GetUniformLocation(program, FilterShader.Dir);
            Color = device.GetUniformLocation(program, FilterShader.Color);
            Strength = device.GetUniformLocation(program, FilterShader.Strength);
            ColorMatrix = device.GetUniformLocation(program, FilterShader.ColorMatrix);
            ColorOffset = device.GetUniformLocation(program, FilterShader.ColorOffset);
            AlphaRect = device.GetUniformLocation(program, FilterShader.AlphaRect);
        }

        public GpuProgram? Program { get; }
        public int Dir { get; }
        public int Color { get; }
        public int Strength { get; }
        public int ColorMatrix { get; }
        public int ColorOffset { get; }
        public int AlphaRect { get; }
    }
}
