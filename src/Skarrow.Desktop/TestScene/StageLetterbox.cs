using System;
using System.Drawing;
using Skarrow.Platform.Graphics;
using vuz;

namespace Skarrow.Desktop.TestScene;

/// <summary>Where a fixed-size stage lies in the window: scaled to fit, centred, with bars on the other sides.</summary>
internal static class StageLetterbox
{
    /// <summary>The stage's rectangle in the window, or null (draw as is) when the window has the stage's own size.</summary>
    public static RectangleF? Viewport(int stageWidth, int stageHeight, int windowWidth, int windowHeight)
    {
        if (windowWidth == stageWidth && windowHeight == stageHeight)
        {
            return null;
        }

        double scale = Math.Min(windowWidth / (double)stageWidth, windowHeight / (double)stageHeight);
        double width = stageWidth * scale, height = stageHeight * scale;
        return new RectangleF((float)Math.Round((windowWidth - width) / 2, MidpointRounding.ToEven),
            (float)Math.Round((windowHeight - height) / 2, MidpointRounding.ToEven), (float)width, (float)height);
    }

    /// <summary>Draws the stage into the window, letterboxed, the way the game's frame ends.</summary>
    public static void DrawStage(Stage stage, IGpuDevice device)
    {
        int width = stage.stageWidth, height = stage.stageHeight;
        Gpu.ScreenViewport = Viewport(width, height, device.WindowWidth, device.WindowHeight);
        Gpu.BeginFrame(width, height, 0, 0, 0, 1);
        DisplayRenderer.RenderStage(stage);
        Gpu.EndFrame();
        Gpu.ScreenBuffer.Execute();
    }
}
