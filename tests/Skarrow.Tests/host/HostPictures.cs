using System;
using System.IO;
using Skarrow.Assets.gfx.png;
using Skarrow.Game;
using vuz;

namespace Skarrow.Tests.host;

/// <summary>What the host draws, read back from the GL device, and written out as a PNG for a look.</summary>
internal static class HostPictures
{
    /// <summary>The host's next frame drawn into an offscreen target and read back (bottom row first).</summary>
    public static byte[] draw(Skarrow.Platform.Graphics.RaylibGpuDevice device, GameHost host, int width, int height) =>
        HostReadBack.draw(device, host, width, height);

    /// <summary>
    /// Whether the keyboard selection marker is drawn over everything on the game object but a screen
    /// fade: every camera, also those of overlays and panels made after the marker.
    /// </summary>
    public static bool selectionMarkerOnTop()
    {
        if (Skarrow.Game.BaseState.selectedNavigationButtonSprite is not { } marker || kestrow.KesRegistry.game is not { } game)
            return false;
        int at = game.getChildIndex(marker);
        for (int i = at + 1; i < game.numChildren; i++)
            if (game.getChildAt(i) is not Skarrow.Game.ScreenFade)
                return false;
        return at >= 0;
    }

    /// <summary>The pixel at (x, y) from the top left; the read-back holds the bottom row first.</summary>
    public static byte[] pixel(byte[] rgba, int width, int height, int x, int y) =>
        rgba.AsSpan(((height - 1 - y) * width + x) * 4, 4).ToArray();

    /// <summary>Writes the read-back into the temporary folder under that name, top row first.</summary>
    public static void save(string name, byte[] rgba, int width, int height)
    {
        var rows = new byte[rgba.Length];
        int stride = width * 4;
        for (int y = 0; y < height; y++)
            Array.Copy(rgba, (height - 1 - y) * stride, rows, y * stride, stride);
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), name), PngFile.encode(width, height, rows));
    }
}
