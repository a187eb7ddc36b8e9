using System;
using System.Collections.Generic;
using Skarrow.Platform.Graphics;

namespace vuz;

public static partial class Gpu
{
    /// <summary>Frames between <see cref="DestroyLater(GpuTexture?)"/> and the destruction, while the GPU may still read the object.</summary>
    public const int DestroyDelayFrames = 3;

    /// <summary>Frames after an unload request beyond which loading no longer postpones it.</summary>
    public const int MaxUnloadPostponeFrames = 600;

    private static readonly Dictionary<int, GpuMaterial> _materials = new();
    private static readonly Dictionary<GpuTexture, GpuPropertyBlock> _blocks = new();
    private static readonly List<object> _destroyObjs = new();
    private static readonly List<int> _destroyFrames = new();
    private static readonly List<string> _lastTrace = new();
    private static int _frame;
    private static int _unloadFrame = -1;
    private static int _unloadRequestFrame;
    private static int _loadingFrame = -1000;
    private static int _drawCalls;
    private static int _offscreenCalls;
    private static int _quads;
    private static double _screenPixels;
    private static bool _tracing;

    /// <summary>Screen draws of the previous frame.</summary>
    public static int DrawCallsLastFrame { get; private set; }

    /// <summary>Offscreen draws of the previous frame.</summary>
    public static int OffscreenCallsLastFrame { get; private set; }

    public static int QuadsLastFrame { get; private set; }

    /// <summary>Screen pixels covered by quads in the previous frame divided by the screen area.</summary>
    public static double ScreenCoverageLastFrame { get; private set; }

    /// <summary>Set to trace the next frame: <see cref="LastTrace"/> then holds one line per screen batch.</summary>
    public static bool TraceNextFrame { get; set; }

    public static IReadOnlyList<string> LastTrace => _lastTrace;

    /// <summary>The frame number, counted by <see cref="BeginFrame"/>.</summary>
    public static int frame => _frame;

    /// <summary>
    /// The asset loader's releases and unloading, set by the game's services installer (the loader sits
    /// above the renderer); with none, due unloads are only counted.
    /// </summary>
    public static IGpuAssets? AssetLoader { get; set; }

    /// <summary>
    /// Releases what bitmaps collected without dispose left behind, on the main thread; set by the game's
    /// services installer (bitmaps sit above the renderer). It runs at the start of every frame, before
    /// the asset loader's releases, so a texture a collected bitmap viewed is no longer counted as viewed.
    /// </summary>
    public static Action? ReleaseCollected { get; set; }

    /// <summary>Unloads of unused resources that came due.</summary>
    public static int UnloadCount { get; private set; }

    /// <summary>The material of a key, made on first use.</summary>
    public static GpuMaterial GetMaterial(GpuBlend blend, SrcKind kind, bool hasAdd)
    {
        Init();
        int key = GpuMaterial.KeyOf(blend, kind, hasAdd);
        if (!_materials.TryGetValue(key, out GpuMaterial? material))
        {
            material = new GpuMaterial(blend, kind, hasAdd, _shader);
            _materials.Add(key, material);
        }

        return material;
    }

    /// <summary>The texture's property block (white's for null), made on first use.</summary>
    public static GpuPropertyBlock GetBlock(GpuTexture? tex)
    {
        Init();
        GpuTexture texture = tex ?? _white;
        if (!_blocks.TryGetValue(texture, out GpuPropertyBlock? block))
        {
            block = new GpuPropertyBlock(texture);
            _blocks.Add(texture, block);
        }

        return block;
    }

    public static void ForgetTexture(GpuTexture? tex)
    {
        if (tex != null)
        {
            _blocks.Remove(tex);
        }
    }

    public static void ForgetAllTextures() => _blocks.Clear();

    /// <summary>Destroys a texture <see cref="DestroyDelayFrames"/> frames from now; a render target's texture takes its target with it.</summary>
    public static void DestroyLater(GpuTexture? tex)
    {
        if (tex == null)
        {
            return;
        }

        ForgetTexture(tex);
        _destroyObjs.Add(tex);
        _destroyFrames.Add(_frame);
    }

    /// <summary>Destroys a render target and its texture <see cref="DestroyDelayFrames"/> frames from now.</summary>
    public static void DestroyLater(GpuRenderTarget? rt)
    {
        if (rt == null)
        {
            return;
        }

        ForgetTexture(rt.Texture);
        _destroyObjs.Add(rt);
        _destroyFrames.Add(_frame);
    }

    /// <summary>Asks for the unused resources to be unloaded 3 frames from now.</summary>
    public static void UnloadUnusedLater()
    {
        _unloadRequestFrame = _unloadFrame = _frame;
    }

    /// <summary>Called every frame while a scene is built: a pending unload waits, though at most <see cref="MaxUnloadPostponeFrames"/> frames after its request.</summary>
    public static void PostponeUnload()
    {
        _loadingFrame = _frame;
        if (_unloadFrame >= 0 && _frame - _unloadRequestFrame < MaxUnloadPostponeFrames)
        {
            _unloadFrame = _frame;
        }
    }

    /// <summary>The start of every frame: releases, destructions and the unload that came due.</summary>
    private static void ProcessDeferred()
    {
        _frame++;
        ReleaseCollected?.Invoke();
        AssetLoader?.ProcessTextureReleases(_frame, DestroyDelayFrames, _frame - _loadingFrame < DestroyDelayFrames);

        int due = 0;
        while (due < _destroyObjs.Count && _frame - _destroyFrames[due] >= DestroyDelayFrames)
        {
            DestroyNow(_destroyObjs[due]);
            due++;
        }

        _destroyObjs.RemoveRange(0, due);
        _destroyFrames.RemoveRange(0, due);

        if (_unloadFrame >= 0 && _frame - _unloadFrame >= DestroyDelayFrames)
        {
            _unloadFrame = -1;
            ForgetAllTextures();
            UnloadCount++;
            AssetLoader?.UnloadUnused();
        }
    }

    private static void DestroyNow(object queued)
    {
        GpuRenderTarget? rt = queued as GpuRenderTarget ?? (queued as GpuTexture)?.Target;
        if (rt != null)
        {
            // A target destroyed under the renderer is no longer bound: the next frame binds the screen.
            if (_targetRT == rt)
            {
                _targetRT = null;
                _targetIsScreen = false;
                _targetW = -1;
            }

            _blocks.Remove(rt.Texture);
            _device!.Destroy(rt);
        }
        else if (queued is GpuTexture texture)
        {
            _blocks.Remove(texture);
            _device!.Destroy(texture);
        }
    }
}
