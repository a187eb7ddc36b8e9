using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using System.Numerics;
using Skarrow.Platform.Graphics;

namespace vuz;

/// <summary>
/// A list of GPU commands recorded now and replayed on the device later: the renderer's screen list,
/// replayed once per frame after everything else, and its offscreen list, executed whenever render
/// texture contents are needed. Replaying does not empty the list.
/// </summary>
public sealed class GpuCommandList
{
    // Stamps of projections set during replays, shared by all lists, so that a shader variant knows
    // whether it already holds the projection in force.
    private static long _projectionStamps;

    private readonly IGpuDevice _device;
    private readonly GpuStream _stream;
    private readonly List<GpuCommand> _commands = new(256);
    // What the draws bind: their textures' blocks by unit and their colour tables, one after another.
    private readonly List<GpuPropertyBlock> _blocks = new(256);
    private readonly List<Vector4> _colours = new(512);
    // A blit's one colour: its texture as it stands.
    private static readonly Vector4[] BlitColours = { Vector4.One, Vector4.Zero };

    // Replay state: what the commands so far have bound, so that a blit can restore it.
    private bool _targetSet;
    // Drawing into a target destroyed after the commands were recorded shows nothing.
    private bool _discarding;
    private GpuRenderTarget? _target;
    private GpuRect? _viewport;
    private GpuRect? _scissor;
    private Matrix4x4 _projection = Matrix4x4.Identity;
    private long _projectionStamp;

    internal GpuCommandList(IGpuDevice device, GpuStream stream, string name)
    {
        _device = device;
        _stream = stream;
        this.name = name;
    }

    public string name { get; }

    public int Count => _commands.Count;

    internal GpuCommand this[int index] => _commands[index];

    /// <summary>Replays every command in order. The screen list's own target is <paramref name="cameraTarget"/>, the window when null.</summary>
    public void Execute(GpuRenderTarget? cameraTarget = null)
    {
        // The batches recorded so far draw from the stream's page: it goes to the GPU first.
        _stream.Upload();
        _targetSet = false;
        _discarding = false;
        _target = null;
        _viewport = null;
        _scissor = null;
        _projection = Matrix4x4.Identity;
        _projectionStamp = ++_projectionStamps;
        // Each command is read in place: a frame replays thousands, and a copy of each would cost more
        // than most of them do. Replaying records nothing, so the list stays as it is meanwhile.
        ReadOnlySpan<GpuCommand> commands = CollectionsMarshal.AsSpan(_commands);
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly GpuCommand command = ref commands[i];
            if (_discarding && command.Kind is not (GpuCommandKind.SetCameraTarget or GpuCommandKind.SetTarget
                    or GpuCommandKind.Projection or GpuCommandKind.Mipmaps or GpuCommandKind.Blit))
            {
                continue;
            }

            switch (command.Kind)
            {
                case GpuCommandKind.SetCameraTarget:
                    BindTarget(cameraTarget);
                    break;
                case GpuCommandKind.SetTarget:
                    BindTarget(command.Target);
                    break;
                case GpuCommandKind.Clear:
                    _device.Clear(command.Colour.X, command.Colour.Y, command.Colour.Z, command.Colour.W);
                    break;
                case GpuCommandKind.Viewport:
                    _viewport = command.Rect;
                    _device.SetViewport(command.Rect.X, command.Rect.Y, command.Rect.Width, command.Rect.Height);
                    break;
                case GpuCommandKind.Projection:
                    _projection = command.Matrix;
                    _projectionStamp = ++_projectionStamps;
                    break;
                case GpuCommandKind.Scissor:
                    _scissor = command.Rect;
                    _device.SetScissor(command.Rect.X, command.Rect.Y, command.Rect.Width, command.Rect.Height);
                    break;
                case GpuCommandKind.NoScissor:
                    _scissor = null;
                    _device.DisableScissor();
                    break;
                case GpuCommandKind.Draw:
                    Draw(command);
                    break;
                case GpuCommandKind.Mipmaps:
                    if (!command.Target!.Destroyed)
                    {
                        _device.GenerateMipmaps(command.Target.Texture);
                    }

                    break;
                case GpuCommandKind.Blit:
                    Blit(command);
                    break;
            }
        }
    }

    internal void Clear()
    {
        _commands.Clear();
        _blocks.Clear();
        _colours.Clear();
    }

    internal void Add(in GpuCommand command) => _commands.Add(command);

    /// <summary>A draw of the indices [first, first + count) of a mesh with these textures by unit and this colour table.</summary>
    internal void AddDraw(GpuMesh mesh, int firstIndex, int indexCount, GpuMaterial material,
        ReadOnlySpan<GpuTexture> textures, ReadOnlySpan<Vector4> colours)
    {
        var command = new GpuCommand
        {
            Kind = GpuCommandKind.Draw, Mesh = mesh, FirstIndex = firstIndex, IndexCount = indexCount, Material = material,
            FirstTexture = _blocks.Count, TextureCount = textures.Length, FirstColour = _colours.Count, ColourCount = colours.Length,
        };
        foreach (GpuTexture texture in textures)
        {
            _blocks.Add(Gpu.GetBlock(texture));
        }

        _colours.AddRange(colours);
        _commands.Add(command);
    }

    /// <summary>A copy of the texture over the whole target through the material, with the quad at the given indices of the mesh.</summary>
    internal void AddBlit(GpuRenderTarget target, GpuTexture source, GpuMaterial material, GpuMesh mesh, int firstIndex) =>
        _commands.Add(new GpuCommand
        {
            Kind = GpuCommandKind.Blit, Target = target, Source = source, Material = material,
            Mesh = mesh, FirstIndex = firstIndex, IndexCount = 6,
        });

    internal void AddCameraTarget() => _commands.Add(new GpuCommand { Kind = GpuCommandKind.SetCameraTarget });

    internal void AddTarget(GpuRenderTarget target) => _commands.Add(new GpuCommand { Kind = GpuCommandKind.SetTarget, Target = target });

    internal void AddClear(Vector4 colour) => _commands.Add(new GpuCommand { Kind = GpuCommandKind.Clear, Colour = colour });

    internal void AddViewport(GpuRect rect) => _commands.Add(new GpuCommand { Kind = GpuCommandKind.Viewport, Rect = rect });

    internal void AddProjection(in Matrix4x4 projection) =>
        _commands.Add(new GpuCommand { Kind = GpuCommandKind.Projection, Matrix = projection });

    internal void AddScissor(GpuRect? rect) => _commands.Add(rect is { } r
        ? new GpuCommand { Kind = GpuCommandKind.Scissor, Rect = r }
        : new GpuCommand { Kind = GpuCommandKind.NoScissor });

    internal void AddMipmaps(GpuRenderTarget target) => _commands.Add(new GpuCommand { Kind = GpuCommandKind.Mipmaps, Target = target });

    /// <summary>The kinds and arguments of the commands, for traces and tests.</summary>
    internal string[] Describe()
    {
        var lines = new string[_commands.Count];
        for (int i = 0; i < lines.Length; i++)
        {
            lines[i] = _commands[i].ToString();
        }

        return lines;
    }

    private void BindTarget(GpuRenderTarget? target)
    {
        _targetSet = true;
        _target = target;
        _viewport = null;
        _scissor = null;
        _discarding = target is { Destroyed: true };
        if (!_discarding)
        {
            _device.SetRenderTarget(target);
        }
    }

    private void Draw(in GpuCommand command)
    {
        GpuShaderVariant? variant = command.Material!.Variant;
        ReadOnlySpan<GpuPropertyBlock> blocks = CollectionsMarshal.AsSpan(_blocks).Slice(command.FirstTexture, command.TextureCount);
        // Without the shader, or with a texture destroyed under it, a draw shows nothing.
        if (variant == null || command.Mesh!.Destroyed)
        {
            return;
        }

        foreach (GpuPropertyBlock block in blocks)
        {
            if (block.MainTex.Destroyed)
            {
                return;
            }
        }

        _device.UseProgram(variant.Program);
        if (variant.ProjectionStamp != _projectionStamp)
        {
            _device.SetUniform(variant.Program, variant.ProjectionLocation, _projection);
            variant.ProjectionStamp = _projectionStamp;
        }

        for (int unit = 0; unit < blocks.Length; unit++)
        {
            _device.BindTexture(unit, blocks[unit].MainTex);
        }

        _device.SetUniform(variant.Program, variant.ColoursLocation,
            CollectionsMarshal.AsSpan(_colours).Slice(command.FirstColour, command.ColourCount));
        _device.SetBlend(command.Material.SrcBlend, command.Material.DstBlend);
        DrawMesh(command);
    }

    private void DrawMesh(in GpuCommand command)
    {
        if (command.IndexCount > 0)
        {
            _device.DrawMesh(command.Mesh!, command.FirstIndex, command.IndexCount);
        }
        else
        {
            _device.DrawMesh(command.Mesh!);
        }
    }

    private void Blit(in GpuCommand command)
    {
        GpuShaderVariant? variant = command.Material!.Variant;
        GpuRenderTarget destination = command.Target!;
        if (variant == null || destination.Destroyed || command.Source!.Destroyed || command.Mesh!.Destroyed)
        {
            return;
        }

        _device.SetRenderTarget(destination);
        _device.UseProgram(variant.Program);
        _device.SetUniform(variant.Program, variant.ProjectionLocation,
            Matrix4x4.CreateOrthographicOffCenter(0, destination.Width, destination.Height, 0, -1, 1));
        variant.ProjectionStamp = -1;
        _device.BindTexture(0, command.Source);
        _device.SetUniform(variant.Program, variant.ColoursLocation, BlitColours);
        _device.SetBlend(command.Material.SrcBlend, command.Material.DstBlend);
        DrawMesh(command);

        // A blit leaves the list's own target as it was, as though it had drawn elsewhere.
        if (_targetSet && !_discarding)
        {
            GpuRect? viewport = _viewport;
            GpuRect? scissor = _scissor;
            BindTarget(_target);
            if (viewport is { } v)
            {
                _viewport = v;
                _device.SetViewport(v.X, v.Y, v.Width, v.Height);
            }

            if (scissor is { } s)
            {
                _scissor = s;
                _device.SetScissor(s.X, s.Y, s.Width, s.Height);
            }
        }
    }
}
