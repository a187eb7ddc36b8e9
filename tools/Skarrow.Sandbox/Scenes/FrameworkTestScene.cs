using System;
using gamekit;
using Skarrow.Game;
using kestrow;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Window;
using vuz;

namespace Skarrow.Sandbox.Scenes;

/// <summary>
/// What the window shows until the game's host drives it: a game of the 2D framework on the stage, with the
/// shipped assets and language file, drawn the way the game draws. Every logic step (60 a second) is one
/// enter-frame pass of the stage, in which the game steps; then the game draws through its cameras and the
/// stage goes through the display renderer.
/// </summary>
public sealed class FrameworkTestScene : IFrameClient, IDisposable
{
    private const int StageWidth = FrameworkTestState.WorldWidth;
    private const int StageHeight = FrameworkTestState.WorldHeight;
    private readonly IGpuDevice _device;
    private readonly Stage _stage = new(StageWidth, StageHeight);
    private readonly GkGame _game;
    private readonly bool _stepPerFrame;
    private readonly StepAccumulator _steps = new();

    /// <param name="stepPerFrame">
    /// Every frame is exactly one logic step, however long it took: a run of counted frames is a tool run, and its
    /// screenshot must show the same moment of the scene on every machine.
    /// </param>
    public FrameworkTestScene(IGpuDevice device, bool stepPerFrame)
    {
        _device = device;
        _stepPerFrame = stepPerFrame;
        Gpu.UseDevice(device);
        KesAssets.loadLanguage(KesAssets.LANGUAGE_ISO_DEFAULT);

        _game = new GkGame(StageWidth, StageHeight, () => new FrameworkTestState());
        _stage.addChild(_game);
        _stage.addEventListener<Event>(Event.ENTER_FRAME, _ => _game.step());
    }

    public void Frame(double deltaSeconds)
    {
        // The state draws its scenery into bitmaps as it is made. That waits for the first frame: the GPU device
        // sets up its drawing state (no face culling among it) only when a frame begins.
        if (_game.state == null)
        {
            _game.start();
        }

        // The game's own fixed-step accumulator decides the steps, as the game host does.
        _steps.add(_stepPerFrame ? StepAccumulator.FrameTime : deltaSeconds);
        while (_steps.takeStep())
        {
            DisplayRenderer.EnterFrame(_stage);
        }

        _game.draw();
        StageLetterbox.DrawStage(_stage, _device);
    }

    public void FocusChanged(bool focused)
    {
    }

    public void Minimised(bool minimised)
    {
    }

    public void Resized(int width, int height)
    {
    }

    public void CloseRequested()
    {
    }

    public void Dispose()
    {
        _game.state?.destroy();
        Gk.bitmap.clearCache();
        Gpu.Shutdown();
    }
}
