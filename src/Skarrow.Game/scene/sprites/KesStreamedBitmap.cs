using gamekit;
using Skarrow.Platform.Graphics;
using vuz;

namespace kestrow;

/// <summary>
/// What a streamed object knows of its bitmap: the parameters of the bitmap-cache lookup, whether the bitmap is
/// loaded now, and the loaded cache entry. One of these serves every streamed kind, so they load and release the
/// same way.
/// </summary>
public sealed class KesStreamedBitmap
{
    public bool streamOut;
    public string wantedGfxName = "";
    public int wantedColor = -1;
    public BitmapFilter? wantedFilter;
    public double wantedScaleWidth;
    public double wantedScaleHeight;
    public int wantedFrameToBake = -1;
    public int wantedBaseWidth;
    public int wantedGfxWidth;
    public int wantedGfxHeight;

    /// <summary>The bitmap is loaded now (or was asked for and is missing).</summary>
    public bool streamed;

    /// <summary>The loaded bitmap: an entry of the bitmap cache, which owns it.</summary>
    public BitmapData? _gfxBitmapData;

    /// <summary>
    /// The streaming rule of one draw: an alive object coming on screen loads its bitmap; a streamed-out object
    /// going off screen gives it back. Returns whether the object should draw (only while streamed).
    /// </summary>
    public bool beforeDraw(GkSprite sprite, bool onScreen, bool releaseKeepsGraphic)
    {
        if (onScreen && !streamed)
        {
            // A dead object is never loaded.
            if (sprite.alive)
                forceLoadGraphic(sprite);
        }
        else if (!onScreen && streamed && streamOut)
        {
            streamed = false;
            release(sprite, releaseKeepsGraphic);
        }
        return streamed;
    }

    /// <summary>Killing a streamed-out object gives its bitmap back at once.</summary>
    public void onKill(GkSprite sprite, bool releaseKeepsGraphic)
    {
        if (streamOut && streamed)
        {
            streamed = false;
            release(sprite, releaseKeepsGraphic);
        }
    }

    /// <summary>
    /// Loads the bitmap now (dropping any earlier one) and shows it as the sprite's graphic. A missing or empty
    /// bitmap leaves the sprite without one, but it still counts as streamed.
    /// </summary>
    public void forceLoadGraphic(GkSprite sprite)
    {
        streamed = true;
        destroyBitmapData();
        _gfxBitmapData = KesAssets.getBitmapData(wantedGfxName, wantedColor, wantedFrameToBake, wantedBaseWidth,
            wantedFilter, null, wantedGfxWidth, wantedGfxHeight, wantedScaleWidth, wantedScaleHeight);
        if (_gfxBitmapData != null && _gfxBitmapData.width > 0 && _gfxBitmapData.height > 0)
            sprite.loadGraphic(_gfxBitmapData, false, wantedGfxWidth, wantedGfxHeight);
    }

    /// <summary>Removes the loaded bitmap's cache entries and forgets it.</summary>
    public void destroyBitmapData()
    {
        if (_gfxBitmapData == null)
            return;
        KesAssets.removeBitmapData(KesAssets.getBitmapDataKey(_gfxBitmapData));
        _gfxBitmapData = null;
    }

    /// <summary>
    /// Gives the bitmap back: its cache entry goes and, unless <paramref name="keepGraphic"/> or a running
    /// animation still needs it, the sprite shows an empty frame of the same size and the texture is queued for
    /// release a few renderer frames later (a draw of this frame may still use it).
    /// </summary>
    void release(GkSprite sprite, bool keepGraphic)
    {
        if (keepGraphic)
        {
            destroyBitmapData();
            return;
        }
        GpuTexture? texture = _gfxBitmapData?.texture;
        destroyBitmapData();
        if (sprite.animation.curAnim != null)
            return;
        sprite.loadGraphic((BitmapData?)null, false, sprite.frameWidth, sprite.frameHeight);
        Assets.ReleaseTextureLater(texture);
    }
}
