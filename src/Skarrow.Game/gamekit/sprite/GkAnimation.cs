using System;

namespace gamekit;

/// <summary>A named frame animation: a list of sheet frames shown at a frame rate, once or looping.</summary>
public sealed class GkAnimation
{
    readonly int[] _frames;
    double _timer;

    internal GkAnimation(string name, int[] frames, double frameRate, bool looped)
    {
        this.name = name;
        _frames = frames;
        this.frameRate = frameRate;
        this.looped = looped;
    }

    public string name { get; }

    /// <summary>The sheet frames in showing order.</summary>
    public ReadOnlySpan<int> frames => _frames;

    public int numFrames => _frames.Length;

    /// <summary>Frames per second; 0 holds the first frame.</summary>
    public double frameRate { get; }

    public bool looped { get; }

    /// <summary>Position in <see cref="frames"/> of the frame shown.</summary>
    public int curFrame { get; private set; }

    /// <summary>The sheet frame shown.</summary>
    public int curIndex => _frames[curFrame];

    /// <summary>A one-shot animation has shown its last frame for a whole frame's time.</summary>
    public bool finished { get; internal set; }

    public bool paused { get; internal set; }

    /// <summary>Starts again at position <paramref name="frame"/> of the list (kept inside it), not paused or finished.</summary>
    internal void restart(int frame)
    {
        curFrame = Math.Clamp(frame, 0, _frames.Length - 1);
        _timer = 0;
        paused = false;
        finished = false;
    }

    /// <summary>Advances by <paramref name="elapsed"/> seconds; true when the position changed.</summary>
    internal bool advance(double elapsed)
    {
        if (paused || finished || !(frameRate > 0))
            return false;
        double delay = 1 / frameRate;
        int start = curFrame;
        _timer += elapsed;
        while (!finished && _timer >= delay - GkTime.EPSILON)
        {
            _timer -= delay;
            if (curFrame < _frames.Length - 1)
                curFrame++;
            else if (looped)
                curFrame = 0;
            else
                finished = true;
        }
        return curFrame != start;
    }
}
