using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Window;
using vuz;

namespace Skarrow.Desktop.TestScene;

/// <summary>
/// What the window shows until the game's host drives it: a game of the 2D framework on the stage, with the
/// shipped assets and language file, drawn the way the game draws. Every logic step (60 a second) is one
/// enter-frame pass of the stage, in which the game steps; then the game draws through its cameras and the
/// stage goes through the display renderer. Over the game lies a small interface: the title plate, a call to
/// action and a frame round the corner camera.
/// </summary>
public sealed class FrameworkTestScene : IFrameClient, IDisposable
{
    private const int StageWidth = FrameworkTestState.WorldWidth;
    private const int StageHeight = FrameworkTestState.WorldHeight;
    private const double StepSeconds = 1.0 / 60;

    // A slow frame runs at most this many steps, so a stall is not followed by a burst of catching up.
    private const int MaxStepsPerFrame = 4;

    private const int Outline = WorldPictures.Outline;

    private readonly IGpuDevice _device;
    private readonly Stage _stage = new(StageWidth, StageHeight);
    private readonly GkGame _game;
    private readonly TextImages _text;
    private readonly bool _stepPerFrame;
    private readonly List<BitmapData> _views = new();
    private double _unstepped;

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
        _text = new TextImages(device);

        _game = new GkGame(StageWidth, StageHeight, () => new FrameworkTestState());
        _stage.addChild(_game);
        _stage.addEventListener<Event>(Event.ENTER_FRAME, _ => _game.step());

        _stage.addChild(OverviewFrame());
        _stage.addChild(TitlePlate(KesAssets.getText("uiGlobal.title")));
        _stage.addChild(CallToAction(KesAssets.getText("uiGlobal.tapHere")));
    }

    public void Frame(double deltaSeconds)
    {
        // The state draws its scenery into bitmaps as it is made. That waits for the first frame: the GPU device
        // sets up its drawing state (no face culling among it) only when a frame begins.
        if (_game.state == null)
        {
            _game.start();
        }

        int steps = 1;
        if (!_stepPerFrame)
        {
            _unstepped = Math.Min(_unstepped + deltaSeconds, MaxStepsPerFrame * StepSeconds);
            steps = (int)(_unstepped / StepSeconds);
            _unstepped -= steps * StepSeconds;
        }

        for (int i = 0; i < steps; i++)
        {
            DisplayRenderer.EnterFrame(_stage);
        }

        _game.draw();
        Gpu.ScreenViewport = StageLetterbox.Viewport(StageWidth, StageHeight, _device.WindowWidth, _device.WindowHeight);
        Gpu.BeginFrame(StageWidth, StageHeight, 0, 0, 0, 1);
        DisplayRenderer.RenderStage(_stage);
        Gpu.EndFrame();
        Gpu.ScreenBuffer.Execute();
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
        foreach (BitmapData view in _views)
        {
            view.dispose();
        }

        Gpu.Shutdown();
        _text.Dispose();
    }

    /// <summary>A white frame round the corner camera, with its caption below it.</summary>
    private Sprite OverviewFrame()
    {
        const int x = FrameworkTestState.OverviewX, y = FrameworkTestState.OverviewY;
        const int width = FrameworkTestState.OverviewWidth, height = FrameworkTestState.OverviewHeight;
        var frame = new Sprite();
        frame.graphics.lineStyle(6, Outline);
        frame.graphics.drawRoundRect(x - 3, y - 3, width + 6, height + 6, 10);
        frame.graphics.lineStyle(3, 0xFFFFFF);
        frame.graphics.drawRoundRect(x - 3, y - 3, width + 6, height + 6, 10);
        frame.addChild(Label("second camera · alpha 0.5", 16, x + 6, y + height + 8));
        return frame;
    }

    /// <summary>The game's title on an inset navy plate in the top-left corner.</summary>
    private Sprite TitlePlate(string title)
    {
        var plate = new Sprite { x = 24, y = 22 };
        plate.addChild(new Bitmap(Required("gfxHd/ui/uiPanelInner.png")) { scaleX = 0.72, scaleY = 0.72, smoothing = true });
        DisplayObject text = Label(title, 44, 0, 0);
        text.x = Math.Round((600 * 0.72 - text.width) / 2);
        text.y = Math.Round((120 * 0.72 - text.height) / 2);
        plate.addChild(text);
        return plate;
    }

    /// <summary>A yellow button at the bottom centre, in its normal frame (the left half of its picture).</summary>
    private Sprite CallToAction(string caption)
    {
        const double scale = 0.95;
        GpuTexture texture = Assets.LoadTexture("gfxHd/ui/uiButtonYellow")
            ?? throw new InvalidOperationException("the framework scene needs the asset \"gfxHd/ui/uiButtonYellow\"");
        var face = new BitmapData(texture, new vuz.Rectangle(0, 0, texture.Width / 2, texture.Height));
        _views.Add(face);
        var button = new Sprite { x = Math.Round((StageWidth - face.width * scale) / 2), y = StageHeight - face.height * scale - 18 };
        button.addChild(new Bitmap(face) { scaleX = scale, scaleY = scale, smoothing = true });
        DisplayObject text = Label(caption, 34, 0, 0);
        text.x = Math.Round((face.width * scale - text.width) / 2);
        text.y = Math.Round((72 * scale - text.height) / 2);
        button.addChild(text);
        return button;
    }

    /// <summary>
    /// A line of white text with the interface's dark outline. Until the text layer lands this is a picture of the
    /// line from the system font, outlined by a tight dark glow.
    /// </summary>
    private DisplayObject Label(string text, float size, double x, double y)
    {
        GpuTexture? texture = _text.Line(text, size);
        if (texture == null)
        {
            return new Sprite();
        }

        var view = BitmapData.fromTexture(texture);
        _views.Add(view);
        return new Bitmap(view)
        {
            x = x,
            y = y,
            smoothing = true,
            filters = new BitmapFilter[] { new GlowFilter(Outline, 1, 5, 5, 12, BitmapFilterQuality.HIGH, false, false) },
        };
    }

    private BitmapData Required(string id)
    {
        BitmapData bitmap = Assets.getBitmapData(id)
            ?? throw new InvalidOperationException($"the framework scene needs the asset \"{id}\"; run the game from its build folder, next to its assets");
        _views.Add(bitmap);
        return bitmap;
    }
}
