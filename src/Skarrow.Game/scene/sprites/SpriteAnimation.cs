using System;
using vuz;

namespace kestrow;

/// <summary>
/// A scene sprite's frame animation, read from its "animation" attribute: specs separated by ":", one chosen at
/// random, each "rate looped frames" (the frames separated by ",").
/// </summary>
public sealed class SpriteAnimation
{
    public readonly int frameRate;
    public readonly bool looped;
    public readonly int[] frames;

    SpriteAnimation(int frameRate, bool looped, int[] frames)
    {
        this.frameRate = frameRate;
        this.looped = looped;
        this.frames = frames;
    }

    /// <summary>One of the specs, chosen uniformly through the framework's random generator.</summary>
    public static SpriteAnimation choose(string value)
    {
        string[] specs = value.Split(':');
        string spec = specs[FrameworkRandom.pick(specs.Length)];
        string[] fields = spec.Split(' ');
        if (fields.Length < 3)
            throw new kestrow.KesSceneException("ERROR: Bad animation: " + value);
        string[] list = fields[2].Split(',');
        var frames = new int[list.Length];
        for (int i = 0; i < list.Length; i++)
            frames[i] = KesSceneNumbers.integer(list[i], "", "animation");
        return new SpriteAnimation(KesSceneNumbers.integer(fields[0], "", "animation"), fields[1] == "true", frames);
    }
}
