using System.Numerics;
using Goldfront.Engine.Audio;
using Goldfront.Engine.Core;

namespace Goldfront.Presentation.Sound;

/// <summary>Plays its sound each time its object is enabled: at the origin, full volume, default priority and group.</summary>
public sealed class PlayRandomSound : Component
{
    public string sound = "";

    protected override void OnEnable() =>
        SoundManager.PlayRandomSound(sound, Vector3.Zero, 1f, false, AudioSource.DefaultPriority, SoundManager.MIXER_GROUP.DEFAULT);
}
