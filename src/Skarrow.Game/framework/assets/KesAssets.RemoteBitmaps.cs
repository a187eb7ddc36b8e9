using System;
using gamekit;
using Skarrow.Platform.Logging;
using vuz;

namespace kestrow;

// Remote pictures: a URL id is downloaded while its sprite waits inactive behind a blank
// placeholder; the picture (or the id's local fallback when the download fails) is then cached under
// the URL's key and shown in the sprite.
public static partial class KesAssets
{
    /// <summary>
    /// Starts a one-shot download of a picture: (address, callback with the bitmap or null and whether
    /// the asking screen is still current, call back even after a screen switch).
    /// </summary>
    internal static Action<string, Action<BitmapData?, bool>, bool> remoteImageLoader =
        static (url, done, alwaysCallback) => _ = new KesLoadExternalImage(url, done, alwaysCallback);

    private static BitmapData requestRemote(RemoteBitmapRequest request)
    {
        if (request.target != null) request.target.active = false;
        string url = firstEntry(request.id);

        bool started = false;
        if (!RemoteBitmapHosts.isAllowed(url))
        {
            Log.Warning("GetBitmapData: refused a picture from a host that is not configured: " + url);
        }
        else
        {
            try
            {
                remoteImageLoader(url, (bitmap, sameState) => remoteCompleted(request, bitmap, sameState), request.cachePersist);
                started = true;
            }
            catch (Exception e)
            {
                Log.Warning("GetBitmapData: Error loading " + url + " (" + e.Message + ")");
            }
        }

        // A load that never started ends here and now. Its fallback is what the caller gets, since a
        // placeholder loaded after it would cover the fallback in the sprite.
        BitmapData? now = started ? null : remoteCompleted(request, null, true);
        return now ?? new BitmapData(request.width, request.height, true, 0);
    }

    /// <summary>
    /// The end of a download: the picture (resized to the asked size) or the local fallback is cached
    /// under the URL's key and shown. Returns the bitmap shown, or null when nothing is.
    /// </summary>
    internal static BitmapData? remoteCompleted(RemoteBitmapRequest request, BitmapData? downloaded, bool sameState)
    {
        if (request.target == null)
        {
            downloaded?.dispose();
            return null;
        }

        string url = firstEntry(request.id);
        BitmapData? result;
        if (downloaded != null && downloaded.width > 1 && downloaded.height > 1)
        {
            if (downloaded.width != request.width || downloaded.height != request.height)
            {
                Log.Warning("GetBitmapData: Error (WRONG DIMENSIONS - resizing) " + url);
                downloaded = resized(downloaded, request.width, request.height);
            }
            if (!sameState)
            {
                request.target = null;
                request.loadedCallback = null;
            }
            // The frame width is halved because the cache doubles it again for authored files.
            result = getBitmapData(request.id, request.color, request.frame, (int)Math.Floor(request.frameWidth * 0.5 + 0.5),
                request.filter, downloaded, request.width, request.height, request.scaleX, request.scaleY,
                request.animated, request.target, request.cachePersist, request.loadedCallback);
            letGoUnlessUsed(downloaded, result);
            if (!sameState) return null;
        }
        else
        {
            if (downloaded != null)
            {
                Log.Warning("GetBitmapData: Error (ZERO DIMENSIONS!) " + url);
                downloaded.dispose();
            }
            else
            {
                Log.Warning("GetBitmapData: Error loading " + url);
            }
            if (!sameState) return null;

            string? fallback = secondEntry(request.id);
            if (fallback == null)
            {
                // The sprite stays inactive behind its placeholder.
                request.loadedCallback?.Invoke(request.target, null, request.width, request.height, request.animated);
                return null;
            }
            if (fallback.StartsWith("gfx:", StringComparison.Ordinal))
            {
                result = getBitmapData(fallback, request.color, request.frame, request.frameWidth, null, null,
                    request.width, request.height, request.scaleX, request.scaleY, request.animated, request.target,
                    request.cachePersist, request.loadedCallback);
            }
            else
            {
                BitmapData? file = Assets.getBitmapData(GFX_PATH + fallback, false);
                if (file == null) return null;
                // Cached under the URL's key, so the next request for the id finds it at once.
                result = getBitmapData(request.id, request.color, request.frame, request.frameWidth, request.filter, file,
                    request.width, request.height, request.scaleX, request.scaleY, request.animated, request.target,
                    request.cachePersist, request.loadedCallback);
                letGoUnlessUsed(file, result);
            }
        }

        show(request, request.target!, result);
        return result;
    }

    private static void show(RemoteBitmapRequest request, GkSprite target, BitmapData? bitmap)
    {
        target.alpha = 1;
        target.active = true;
        if (request.loadedCallback != null) return;
        target.loadGraphic(bitmap, request.animated, request.width, request.height);
        if (target.graphic != null) target.graphic.persist = request.cachePersist;
    }

    private static BitmapData resized(BitmapData picture, int width, int height)
    {
        var exact = new BitmapData(width, height, true, 0);
        _matrix.setTo((double)exact.width / picture.width, 0, 0, (double)exact.height / picture.height, 0, 0);
        exact.draw(picture, _matrix, null, null, null, true);
        picture.dispose();
        return exact;
    }

    // A source that lost the race to the cache (another request for the id filled the entry first)
    // is neither cached nor shown, so its texture goes now.
    private static void letGoUnlessUsed(BitmapData source, BitmapData? result)
    {
        if (!ReferenceEquals(source, result) && !source.disposed) source.dispose();
    }

    private static string firstEntry(string list)
    {
        int comma = list.IndexOf(',', StringComparison.Ordinal);
        return comma < 0 ? list : list.Substring(0, comma);
    }

    private static string? secondEntry(string list)
    {
        string[] entries = list.Split(',');
        return entries.Length > 1 ? entries[1] : null;
    }
}
