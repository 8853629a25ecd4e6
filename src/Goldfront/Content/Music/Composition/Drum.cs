using Goldfront.Content.Sounds.Synthesis;

namespace Goldfront.Content.Music.Composition;

/// <summary>One hit of a drum at a velocity from 0 to 1.</summary>
public delegate float[] Drum(int sampleRate, float velocity, Noise noise);
