using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Tests.display.assets;
using vuz;

namespace Skarrow.Tests.framework.assets;

/// <summary>
/// The bitmap cache over a test store (bitmap files "car" 101 x 51, "strip" 400 x 60 and "fallback"
/// 64 x 32 under gfxHd/, the atlas picture "plate" and the symbol sheet "badge" of two 20 x 10 frames) on a headless renderer,
/// with configured hosts and a fake picture loader that records every download it is asked for.
/// Afterwards the cache, the graphics the tests made and the settings are as before. Tests using it
/// belong to the display statics collection.
/// </summary>
internal sealed class BitmapCacheRig : IDisposable
{
    public const string Publisher = "publisher.skarrow.test";
    public const string Studio = "studio.skarrow.test";
    public const string GameServer = "game.skarrow.test:8443";

    private static readonly string[] _hostSettings = { KesSettings.GAME_SERVER, RemoteBitmapHosts.PUBLISHER_HOST, RemoteBitmapHosts.STUDIO_HOST };

    private readonly Action<string, Action<BitmapData?, bool>, bool> _savedLoader = KesAssets.remoteImageLoader;
    private readonly string[] _savedHosts = _hostSettings.Select(KesSettings.get).ToArray();
    private readonly List<GkSprite> _sprites = new();

    public BitmapCacheRig()
    {
        Assets = new AssetStatics(new MemoryAssetStore()
            .Texture("gfxHd/car", 101, 51)
            .Texture("gfxHd/strip", 400, 60)
            .Texture("gfxHd/fallback", 64, 32)
            .Text(SymbolSheets.Resource, """{"badge": {"w": 20, "h": 10, "cw": 40, "ch": 20, "frames": 2, "columns": 2}}""")
            .Texture("symbolSheets/badge", 80, 20)
            // A 60 x 30 picture packed from one 30 x 30 piece shown twice.
            .Text("gfx_layouts", """{"gfxHd/plate": {"w": 60, "h": 30, "cells": [[0, 0, 30, 30, 0, 0, 30, 30], [30, 0, 30, 30, 0, 0, 30, 30]]}}""")
            .Texture("gfxHd/plate", 30, 30));
        KesAssets.remoteImageLoader = (url, done, alwaysCallback) => Loads.Add(new Load(url, done, alwaysCallback));
        KesSettings.set(KesSettings.GAME_SERVER, GameServer);
        KesSettings.set(RemoteBitmapHosts.PUBLISHER_HOST, Publisher);
        KesSettings.set(RemoteBitmapHosts.STUDIO_HOST, Studio);
    }

    /// <summary>One download asked of the fake loader; <see cref="done"/> answers it.</summary>
    public sealed record Load(string url, Action<BitmapData?, bool> done, bool alwaysCallback);

    public AssetStatics Assets { get; }

    public List<Load> Loads { get; } = new();

    /// <summary>The texture a bitmap file of gfxHd/ is loaded into.</summary>
    public static Skarrow.Platform.Graphics.GpuTexture Texture(string name) => vuz.Assets.LoadTexture("gfxHd/" + name)!;

    /// <summary>A sprite that waits for a picture, faded out so that showing it can be seen.</summary>
    public GkSprite Sprite()
    {
        var sprite = new GkSprite { alpha = 0.25 };
        _sprites.Add(sprite);
        return sprite;
    }

    public void Dispose()
    {
        foreach (string key in KesAssets.cache.Keys.ToArray())
            KesAssets.removeBitmapData(key);
        foreach (GkSprite sprite in _sprites)
        {
            if (sprite.graphic is { } graphic) Gk.bitmap.remove(graphic);
        }
        Gk.bitmap.clearCache();
        KesAssets.remoteImageLoader = _savedLoader;
        for (int i = 0; i < _hostSettings.Length; i++)
            KesSettings.set(_hostSettings[i], _savedHosts[i]);
        Assets.Dispose();
    }
}
