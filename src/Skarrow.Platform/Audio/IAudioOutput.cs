using System;

namespace Skarrow.Platform.Audio;

/// <summary>A device that takes mixed interleaved stereo float frames in blocks of <see cref="BlockFrames"/>.</summary>
internal interface IAudioOutput : IDisposable
{
    int SampleRate { get; }

    int BlockFrames { get; }

    /// <summary>The device is up; when it is not, the mixer keeps time by the clock instead.</summary>
    bool IsReady { get; }

    /// <summary>The device has room for another block.</summary>
    bool WantsBlock();

    void Submit(float[] stereo, int frames);
}
