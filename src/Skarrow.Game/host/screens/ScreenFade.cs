using System;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The black sheet over the whole game area that covers a change of screen: a fade-in goes from black
/// to clear in <see cref="FadeInFrames"/> frames, a fade-out from clear to black in
/// <see cref="FadeOutFrames"/>. The screen that owns it moves it on one frame per logic step.
/// </summary>
public sealed class ScreenFade : Sprite
{
    public const int FadeInFrames = 30;
    public const int FadeOutFrames = 25;

    private readonly bool _fadeIn;
    private int _frame = 1;

    public ScreenFade(bool fadeIn, double width, double height)
    {
        _fadeIn = fadeIn;
        graphics.beginFill(0x000000, 1);
        graphics.drawRect(0, 0, width, height);
        graphics.endFill();
        // The sheet only covers; taps go through to nothing beneath it while it is on.
        mouseEnabled = false;
        Show();
    }

    /// <summary>True from black to clear, false from clear to black.</summary>
    public bool fadeIn => _fadeIn;

    public int currentFrame => _frame;

    public int totalFrames => _fadeIn ? FadeInFrames : FadeOutFrames;

    public bool finished => _frame >= totalFrames;

    /// <summary>The alpha of a frame: a fade-in is clear only at its last frame, a fade-out black from its next to last.</summary>
    public static double AlphaAt(bool fadeIn, int frame) => fadeIn
        ? 1 - (frame - 1) / (double)(FadeInFrames - 1)
        : Math.Min(1, (frame - 1) / (double)(FadeOutFrames - 2));

    public void Show() => alpha = AlphaAt(_fadeIn, _frame);

    public void gotoFrame(int frame)
    {
        _frame = Math.Clamp(frame, 1, totalFrames);
        Show();
    }

    public void nextFrame() => gotoFrame(_frame + 1);
}
