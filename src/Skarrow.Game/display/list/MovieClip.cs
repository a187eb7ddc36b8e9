using System;

namespace vuz;

/// <summary>A clip with a single frame: the timeline calls work but there is nothing to move through.</summary>
public class MovieClip : Sprite
{
    private int _currentFrame = 1;
    private bool _playing;
    public bool enabled = true;

    public virtual int totalFrames => 1;

    public int currentFrame => _currentFrame;

    public bool isPlaying => _playing;

    public int framesLoaded => totalFrames;

    public string? currentLabel => null;

    public void play() => _playing = true;

    public void stop() => _playing = false;

    /// <summary>Goes to the frame, clamped to 1..totalFrames.</summary>
    public void GoTo(int frame) => _currentFrame = Math.Max(1, Math.Min(totalFrames, frame));

    public void gotoAndPlay(int frame)
    {
        _playing = true;
        GoTo(frame);
    }

    /// <summary>Labels are not kept: any label goes to frame 1.</summary>
    public void gotoAndPlay(string label)
    {
        _playing = true;
        GoTo(1);
    }

    public void gotoAndStop(int frame)
    {
        _playing = false;
        GoTo(frame);
    }

    /// <summary>Labels are not kept: any label goes to frame 1.</summary>
    public void gotoAndStop(string label)
    {
        _playing = false;
        GoTo(1);
    }

    public void nextFrame()
    {
        _playing = false;
        GoTo(Math.Min(totalFrames, currentFrame + 1));
    }

    public void prevFrame()
    {
        _playing = false;
        GoTo(Math.Max(1, currentFrame - 1));
    }

    /// <summary>Called once per enter-frame pass: a playing clip of several frames moves on, wrapping to 1.</summary>
    internal void AdvanceTimeline()
    {
        if (_playing && totalFrames > 1) _currentFrame = _currentFrame % totalFrames + 1;
    }
}
