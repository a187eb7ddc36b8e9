using System;
using System.Collections.Generic;

namespace gamekit;

/// <summary>
/// The frame animations of one sprite: animations by name, the one playing, and the sheet frame shown. The
/// <see cref="callback"/> hears of every change of the shown sheet frame, never of a frame shown again in a row.
/// </summary>
public sealed class GkAnimationController
{
    readonly GkSprite _sprite;
    readonly Dictionary<string, GkAnimation> _animations = new(StringComparer.Ordinal);
    GkAnimation? _curAnim;
    int _frameIndex;

    internal GkAnimationController(GkSprite sprite) => _sprite = sprite;

    /// <summary>Called with (animation name or null, position in the animation, sheet frame) when the shown sheet frame changes.</summary>
    public Action<string?, int, int>? callback;

    /// <summary>The animation playing or last played, or null.</summary>
    public GkAnimation? curAnim => _curAnim;

    /// <summary>Name of <see cref="curAnim"/>, or null.</summary>
    public string? name => _curAnim?.name;

    public bool paused => _curAnim?.paused ?? false;

    public bool finished => _curAnim?.finished ?? true;

    /// <summary>Frames of the sprite's sheet.</summary>
    public int numFrames => _sprite.numFrames;

    /// <summary>
    /// The sheet frame shown. Setting it shows that frame (kept inside the sheet by wrapping), leaves the
    /// animation where it is, and calls back when the frame changes.
    /// </summary>
    public int frameIndex
    {
        get => _frameIndex;
        set => show(value);
    }

    public GkAnimation? getByName(string name) => _animations.GetValueOrDefault(name);

    /// <summary>Adds (or replaces) an animation of the given sheet frames.</summary>
    public void add(string name, IReadOnlyList<int> frames, double frameRate = 30, bool looped = true)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(frames);
        if (frames.Count == 0)
            throw new ArgumentException($"The animation \"{name}\" needs at least one frame.", nameof(frames));
        if (!double.IsFinite(frameRate) || frameRate < 0)
            throw new ArgumentOutOfRangeException(nameof(frameRate), frameRate, $"The animation \"{name}\" needs a frame rate of 0 or more.");
        var copy = new int[frames.Count];
        for (int i = 0; i < copy.Length; i++)
        {
            if (frames[i] < 0)
                throw new ArgumentException($"The animation \"{name}\" has a negative frame ({frames[i]}).", nameof(frames));
            copy[i] = frames[i];
        }
        var animation = new GkAnimation(name, copy, frameRate, looped);
        if (_curAnim != null && _curAnim.name == name)
            _curAnim = null;
        _animations[name] = animation;
    }

    /// <summary>
    /// Plays the animation from position <paramref name="frame"/> of its list. The animation already playing and not
    /// finished only goes on (unpaused) unless <paramref name="force"/> restarts it.
    /// </summary>
    public void play(string name, bool force = false, int frame = 0)
    {
        GkAnimation animation = getByName(name)
            ?? throw new ArgumentException($"The sprite has no animation \"{name}\".", nameof(name));
        if (!force && animation == _curAnim && !animation.finished)
        {
            animation.paused = false;
            return;
        }
        _curAnim = animation;
        animation.restart(frame);
        showCurrent();
    }

    /// <summary>Holds the animation on the frame it shows.</summary>
    public void pause()
    {
        if (_curAnim != null)
            _curAnim.paused = true;
    }

    public void resume()
    {
        if (_curAnim != null)
            _curAnim.paused = false;
    }

    /// <summary>Ends the animation where it is (it counts as finished).</summary>
    public void stop()
    {
        if (_curAnim == null)
            return;
        _curAnim.finished = true;
        _curAnim.paused = true;
    }

    /// <summary>Advances the playing animation; the sprite's update calls this every step.</summary>
    public void update(double elapsed)
    {
        if (_curAnim != null && _curAnim.advance(elapsed))
            showCurrent();
    }

    /// <summary>Forgets every animation; the shown frame stays.</summary>
    public void destroyAnimations()
    {
        _animations.Clear();
        _curAnim = null;
    }

    /// <summary>Shows the current frame index again after the sprite's frames changed, without calling back.</summary>
    internal void refresh()
    {
        _frameIndex = wrap(_frameIndex);
        _sprite.showFrame(_frameIndex);
    }

    void showCurrent() => show(_curAnim!.curIndex);

    void show(int index)
    {
        index = wrap(index);
        _sprite.showFrame(index);
        if (index == _frameIndex)
            return;
        _frameIndex = index;
        callback?.Invoke(_curAnim?.name, _curAnim?.curFrame ?? 0, index);
    }

    int wrap(int index)
    {
        int count = _sprite.numFrames;
        if (count > 0)
        {
            index %= count;
            if (index < 0)
                index += count;
        }
        return index;
    }
}
