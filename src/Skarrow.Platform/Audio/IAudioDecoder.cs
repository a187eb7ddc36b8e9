namespace Skarrow.Platform.Audio;

/// <summary>Turns the bytes of a sound file into a clip.</summary>
public interface IAudioDecoder
{
    /// <summary>The clip, or null when the data does not decode. <paramref name="extension"/> is like ".wav".</summary>
    AudioClip? Decode(byte[] data, string extension);
}
