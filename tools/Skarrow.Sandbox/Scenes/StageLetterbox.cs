using Skarrow.Game;
using Skarrow.Platform.Graphics;
using vuz;

namespace Skarrow.Sandbox.Scenes;

/// <summary>Where a fixed-size stage lies in the window: scaled to fit, centred, with bars on the other sides.</summary>
internal static class StageLetterbox
{
    /// <summary>Draws the stage into the window, letterboxed, the way the game's frame ends.</summary>
    public static void DrawStage(Stage stage, IGpuDevice device)
    {
        int width = stage.stageWidth, height = stage.stageHeight;
        Gpu.ScreenViewport = LetterboxViewport.Of(device.WindowWidth, device.WindowHeight, width, height);
        Gpu.BeginFrame(width, height, 0, 0, 0, 1);
        DisplayRenderer.RenderStage(stage);
        Gpu.EndFrame();
        Gpu.ScreenBuffer.Execute();
    }
}
