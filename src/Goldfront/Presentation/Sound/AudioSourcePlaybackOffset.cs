using Goldfront.Engine.Audio;
using Goldfront.Engine.Core;

namespace Goldfront.Presentation.Sound;

/// <summary>Starts the object's audio source part-way into its clip.</summary>
public sealed class AudioSourcePlaybackOffset : Component
{
    /// <summary>Seconds into the clip.</summary>
    public float offset;

    protected override void Start()
    {
        if (GetComponent<AudioSource>() is { } source)
            source.Time = offset;
    }
}
