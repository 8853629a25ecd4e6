using Goldfront.Engine.Animation;
using Goldfront.Engine.Audio;
using Goldfront.Engine.Core;

namespace Goldfront.Presentation.Sound;

/// <summary>
/// Holds a comic panel's animation back until its music is ready, then plays it once; an event of the animation
/// starts the music (<see cref="PlayBackground"/>), so picture and sound begin together.
/// </summary>
public sealed class AnimationControlledMusic : Component
{
    public const string ANIMATION = "ComicSinglePanelAnimation";

    public AudioSource? backgroundAudio;
    public bool hasPlayed;

    private ClipAnimation? ourAnim;

    /// <summary>Called by the animation's event.</summary>
    public void PlayBackground() => backgroundAudio?.Play();

    protected override void Start() => ourAnim = GetComponent<ClipAnimation>();

    protected override void Update()
    {
        if (hasPlayed || ourAnim == null || ourAnim.IsPlaying || backgroundAudio?.Clip is not { IsLoaded: true })
            return;
        ourAnim.Play(ANIMATION);
        hasPlayed = true;
    }
}
