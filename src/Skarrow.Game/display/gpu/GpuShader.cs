using System;
using System.Collections.Generic;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Logging;

namespace vuz;

/// <summary>
/// The sprite shader "SKSprite" loaded on a device, over as many texture units as the device offers.
/// Its variants (by the keywords "SRC_STRAIGHT", "SRC_ALPHA_ONLY" and "COLOR_ADD") are compiled when a
/// material first needs them.
/// </summary>
public sealed class GpuShader
{
    private readonly IGpuDevice _device;
    // Index: kind keyword (none, straight, alpha only) · 2 + colour add.
    private readonly GpuShaderVariant?[] _variants = new GpuShaderVariant?[6];
    private readonly bool[] _failed = new bool[6];

    private GpuShader(IGpuDevice device, string name)
    {
        _device = device;
        Name = name;
    }

    public string Name { get; }

    /// <summary>
    /// The shader of that name, with its plain variant compiled; null when the device has no such shader
    /// or cannot build it.
    /// </summary>
    public static GpuShader? Load(IGpuDevice device, string name)
    {
        if (name != SpriteShader.Name)
        {
            return null;
        }

        var shader = new GpuShader(device, name);
        try
        {
            shader._variants[0] = shader.Compile(Array.Empty<string>());
        }
        catch (InvalidOperationException)
        {
            return null;
        }

        return shader;
    }

    /// <summary>The keywords of a variant, in the order they are defined.</summary>
    public static string[] KeywordsFor(SrcKind kind, bool hasAdd)
    {
        var keywords = new List<string>(2);
        if (kind == SrcKind.AlphaOnly)
        {
            keywords.Add(SpriteShader.SrcAlphaOnly);
        }
        else if (kind == SrcKind.Straight)
        {
            keywords.Add(SpriteShader.SrcStraight);
        }

        if (hasAdd)
        {
            keywords.Add(SpriteShader.ColorAdd);
        }

        return keywords.ToArray();
    }

    /// <summary>The variant for the keywords of (kind, hasAdd), or null when it does not compile.</summary>
    public GpuShaderVariant? Variant(SrcKind kind, bool hasAdd)
    {
        int kindIndex = kind switch
        {
            SrcKind.Straight => 1,
            SrcKind.AlphaOnly => 2,
            _ => 0,
        };
        int index = kindIndex * 2 + (hasAdd ? 1 : 0);
        if (_variants[index] == null && !_failed[index])
        {
            string[] keywords = KeywordsFor(kind, hasAdd);
            try
            {
                _variants[index] = Compile(keywords);
            }
            catch (InvalidOperationException error)
            {
                // Draws of this variant show nothing; the log says once why.
                _failed[index] = true;
                Log.Error($"{Name} variant [{string.Join(' ', keywords)}] failed to build", error);
            }
        }

        return _variants[index];
    }

    /// <summary>Destroys every compiled variant.</summary>
    public void Destroy()
    {
        for (int i = 0; i < _variants.Length; i++)
        {
            if (_variants[i] is { } variant)
            {
                _device.Destroy(variant.Program);
                _variants[i] = null;
            }
        }
    }

    private GpuShaderVariant Compile(string[] keywords)
    {
        GpuProgram program = SpriteShader.Create(_device, keywords);
        return new GpuShaderVariant(program, _device.GetUniformLocation(program, SpriteShader.Projection),
            _device.GetUniformLocation(program, SpriteShader.Colours));
    }
}
