namespace Skarrow.Assets.audio;

/// <summary>Plays one note: the voice of a tone of the given frequency lasting about the given time.</summary>
public delegate double[] Instrument(int sampleRate, double frequency, double seconds);
