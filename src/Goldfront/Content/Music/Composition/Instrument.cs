using Goldfront.Content.Sounds.Synthesis;

namespace Goldfront.Content.Music.Composition;

/// <summary>Plays one note: <paramref name="seconds"/> is how long it is held; the sound returned includes its release.</summary>
public delegate float[] Instrument(int sampleRate, float hz, float seconds, float velocity, Noise noise);
