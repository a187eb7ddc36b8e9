using Raylib_cs;
using Skarrow.Platform.Logging;

namespace Skarrow.Platform.Audio;

/// <summary>
/// The mixer's single raylib audio stream (32-bit float stereo), refilled from the frame loop. Every call
/// checks that the device is up: raylib's audio functions are not safe without one.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    private AudioStream _stream;
    private readonly bool _ownsDevice;
    private bool _open;

    private RaylibAudioOutput(AudioStream stream, int sampleRate, int blockFrames, bool ownsDevice)
    {
        _stream = stream;
        SampleRate = sampleRate;
        BlockFrames = blockFrames;
        _ownsDevice = ownsDevice;
        _open = true;
    }

    /// <summary>Opens the device and the stream; null (after a warning) when there is no sound device.</summary>
    public static RaylibAudioOutput? TryOpen(int sampleRate, int blockFrames)
    {
        bool ownsDevice = false;
        if (!Raylib.IsAudioDeviceReady())
        {
            // Neither the sound library nor raylib speaks during the probe: a missing device is said
            // once, below, in the game's own words.
            using (SoundLibraryErrors.Silence())
            {
                Raylib.SetTraceLogLevel(TraceLogLevel.None);
                try
                {
                    Raylib.InitAudioDevice();
                }
                finally
                {
                    RaylibLogFilter.Apply(Log.Level);
                }
            }

            ownsDevice = Raylib.IsAudioDeviceReady();
        }
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("AudioMixer: no audio device, sound is silent");
            return null;
        }

        Raylib.SetAudioStreamBufferSizeDefault(blockFrames);
        var stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Log.Warning("AudioMixer: the audio stream could not be opened, sound is silent");
            if (ownsDevice) Raylib.CloseAudioDevice();
            return null;
        }
        // The stream keeps raylib's centre pan and full volume; voices are panned in the mixer
        // (raylib's own pan runs the other way: 0 is right, 1 is left).
        Raylib.PlayAudioStream(stream);
        return new RaylibAudioOutput(stream, sampleRate, blockFrames, ownsDevice);
    }

    public int SampleRate { get; }

    public int BlockFrames { get; }

    public bool IsReady => _open && Raylib.IsAudioDeviceReady();

    public bool WantsBlock() => IsReady && Raylib.IsAudioStreamProcessed(_stream);

    public void Submit(float[] stereo, int frames)
    {
        if (!IsReady) return;
        fixed (float* data = stereo) Raylib.UpdateAudioStream(_stream, data, frames);
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        if (Raylib.IsAudioDeviceReady()) Raylib.UnloadAudioStream(_stream);
        if (_ownsDevice && Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
    }
}
