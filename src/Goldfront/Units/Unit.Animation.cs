using Goldfront.Engine.Skeletal;
using Goldfront.Presentation;
using Goldfront.Presentation.Sound;

namespace Goldfront.Units;

public partial class Unit
{
    public const string RUN_WITH_ONLY_ARMS = "RunWithOnlyArms";

    /// <summary>
    /// Plays an animation on a track. Unqueued: an empty name clears the track; the same animation already playing at
    /// the same time scale is left alone and null is returned. Queued: it follows the current entry unless that entry
    /// already has it queued.
    /// </summary>
    public TrackEntry? PlayAnimation(string animation, bool loop, float timeScale, int track, bool playAfter)
    {
        if (skeletonAnimation == null)
            return null;
        var state = animationState!;
        var current = state.GetCurrent(track);
        if (playAfter)
        {
            if (current?.Next != null && current.Next.Animation.Name == animation)
                return null;
            var queued = state.AddAnimation(track, animation, loop, 0f);
            queued.TimeScale = timeScale;
            return queued;
        }
        if (animation.Length == 0)
        {
            // Clearing an empty track changes nothing.
            if (current != null)
                state.ClearTrack(track);
            return null;
        }
        if (current != null && Plays(track, current, animation) && current.TimeScale == timeScale)
            return null;
        var entry = state.SetAnimation(track, animation, loop);
        entry.TimeScale = timeScale;
        return entry;
    }

    // The body and the overlay are asked every frame for what they already play.
    private TrackNameMatch bodyPlays;
    private TrackNameMatch overlayPlays;

    private bool Plays(int track, TrackEntry current, string animation) => track switch
    {
        0 => bodyPlays.Of(current, animation) != null,
        1 => overlayPlays.Of(current, animation) != null,
        _ => current.Animation.Name == animation,
    };

    /// <summary>
    /// Empties the overlay track. Asked every frame while nothing plays there: an empty track is left alone, which also
    /// spares the state its look for callbacks owed (between its operations it owes none).
    /// </summary>
    protected void ClearOverlay()
    {
        if (Current(1) != null)
            animationState!.ClearTrack(1);
    }

    /// <summary>Builds the arms-only copy of the first run animation that the block overlay uses while running.</summary>
    public void CreateRunWithArmsAnimation()
    {
        var skeleton = skeletonAnimation ?? GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
        if (skeleton == null || runAnimations.Count == 0)
            return;
        var run = skeleton.SkeletonData.FindAnimation(runAnimations[0]);
        if (run != null)
            basicRunWithOnlyArms = Animation.FromBoneFilter(run, RUN_WITH_ONLY_ARMS, IsArmBone);
    }

    private static bool IsArmBone(string boneName) => boneName.Contains("arm", StringComparison.Ordinal);

    public bool IsInStandAnimation() => IsTrackPlayingAny(0, standAnimations);

    public bool IsRunning() => ClassifiedBodyEntry() != null && bodyIsRunning;

    public bool IsInIdle()
    {
        var entry = idleMatch.Of(Current(0), idleAnimations);
        return entry != null && (entry.AnimationTime < 0.95f * entry.AnimationEnd || entry.Loop);
    }

    public bool IsInUnitSelectAnimation()
    {
        var entry = unitSelectMatch.Of(Current(0), unitSelectedAnimation);
        return entry != null && entry.AnimationTime < 0.9f * entry.AnimationEnd;
    }

    // Asked every frame a unit stands.
    private TrackListMatch idleMatch;
    private TrackNameMatch unitSelectMatch;

    public bool IsFalling()
    {
        var entry = FallEntry();
        return entry != null && IsFallInProgress(entry);
    }

    private static bool IsFallInProgress(TrackEntry fall) => fall.AnimationTime < 0.9f * fall.AnimationEnd;

    // Both block queries compare the body track's time with the overlay's end.
    public bool IsInBlockAnimation() => IsOverlayInProgress(BlockEntry());

    public bool IsInBlockTransition() => IsOverlayInProgress(NeutralEntry());

    /// <summary>The overlay track's entry while it plays a block pose, else null.</summary>
    private TrackEntry? BlockEntry() => blockMatch.Of(Current(1), blockAnimations);

    /// <summary>The overlay track's entry while it plays the pose back out of a block, else null.</summary>
    private TrackEntry? NeutralEntry() =>
        neutralMatch.Of(Current(1), neutralAnimationAfterBlocking);

    // Asked every frame by the block overlay of the kinds that block.
    private TrackListMatch blockMatch;
    private TrackNameMatch neutralMatch;

    public bool IsBlocking() => !IsAttacking(false) && Now - blockTime < BLOCK_COOLDOWN;

    public bool IsStunned() => Now < timeStunnedTill;

    public bool IsDead() => health <= 0f;

    private bool IsOverlayInProgress(TrackEntry? overlay)
    {
        var body = Current(0);
        return overlay != null && body != null && body.AnimationTime < 0.9f * overlay.AnimationEnd;
    }

    private bool IsInSwing(float doneFraction)
    {
        var entry = CurrentAttackEntry();
        return entry != null && entry.AnimationTime < doneFraction * entry.AnimationEnd;
    }

    private bool IsInSwingMiddle()
    {
        var entry = CurrentAttackEntry();
        if (entry == null)
            return false;
        var time = entry.AnimationTime;
        return 0.4f * entry.AnimationEnd < time && time < 0.8f * entry.AnimationEnd;
    }

    /// <summary>The body track's entry while it plays one of the attacks (any line, or while blocking), else null.</summary>
    protected TrackEntry? CurrentAttackEntry()
    {
        var entry = ClassifiedBodyEntry();
        return entry != null && bodyIsAttacking ? entry : null;
    }

    // The body track is asked many times a step whether it swings, runs or falls; the answer changes only with its
    // animation (or a kind's new list: the lists are set whole, never edited), so it is worked out once for each.
    private TrackEntry? classifiedEntry;
    private Animation? classifiedAnimation;
    private List<string>? classifiedAttacks;
    private List<string>? classifiedSecondLineAttacks;
    private List<string>? classifiedBlockingAttacks;
    private List<string>? classifiedRuns;
    private List<string>? classifiedBlockingRuns;
    private List<string>? classifiedFalls;
    private bool bodyIsAttacking;
    private bool bodyIsRunning;
    private bool bodyIsFalling;

    private TrackEntry? ClassifiedBodyEntry()
    {
        var entry = Current(0);
        if (entry == null)
            return null;
        if (entry != classifiedEntry || entry.Animation != classifiedAnimation || classifiedAttacks != attackAnimations
            || classifiedSecondLineAttacks != attackAnimationsSecondLine
            || classifiedBlockingAttacks != attackWhileBlockingAnimations || classifiedRuns != runAnimations
            || classifiedBlockingRuns != runWhileBlockingAnimations || classifiedFalls != fallAnimations)
        {
            classifiedEntry = entry;
            classifiedAnimation = entry.Animation;
            classifiedAttacks = attackAnimations;
            classifiedSecondLineAttacks = attackAnimationsSecondLine;
            classifiedBlockingAttacks = attackWhileBlockingAnimations;
            classifiedRuns = runAnimations;
            classifiedBlockingRuns = runWhileBlockingAnimations;
            classifiedFalls = fallAnimations;
            var name = entry.Animation.Name;
            bodyIsAttacking = attackAnimations.Contains(name) || attackAnimationsSecondLine.Contains(name)
                              || attackWhileBlockingAnimations.Contains(name);
            bodyIsRunning = runAnimations.Contains(name) || runWhileBlockingAnimations.Contains(name);
            bodyIsFalling = fallAnimations.Contains(name);
        }
        return entry;
    }

    /// <summary>The body track's entry while it plays a fall, else null.</summary>
    protected TrackEntry? FallEntry()
    {
        var entry = ClassifiedBodyEntry();
        return entry != null && bodyIsFalling ? entry : null;
    }

    /// <summary>The current entry of a track of the body's animations, or null (also without a skeleton).</summary>
    protected TrackEntry? Current(int track) => animationState?.GetCurrent(track);

    // The skeleton's animation state and the skeleton, held beside the component that owns them: the frame asks the
    // state more than anything else, and going through the component would bring one more object in each time.
    private AnimationState? animationState;
    private Skeleton? bodySkeleton;

    /// <summary>The track's current entry when it plays one of the names, else null.</summary>
    protected TrackEntry? TrackPlayingAny(int track, List<string> names)
    {
        var entry = Current(track);
        if (entry == null)
            return null;
        var playing = entry.Animation.Name;
        for (var i = 0; i < names.Count; i++)
            if (names[i] == playing)
                return entry;
        return null;
    }

    protected bool IsTrackPlayingAny(int track, List<string> names) => TrackPlayingAny(track, names) != null;

    /// <summary>The track's current entry when it plays the named animation, else null.</summary>
    protected TrackEntry? TrackPlaying(int track, string name)
    {
        var entry = Current(track);
        return entry != null && entry.Animation.Name == name ? entry : null;
    }

    /// <summary>The name of the animation on the track, or an empty text.</summary>
    protected string TrackAnimationName(int track) => Current(track)?.Animation.Name ?? "";

    private void OnAnimationEvent(TrackEntry entry, AnimationEvent animationEvent)
    {
        switch (animationEvent.Name)
        {
            case "Hit":
            case "hit":
                if (type is Type.GIANT or Type.GIANT_BOSS or Type.GIANT_LEADER)
                    GroundSlam();
                Hit();
                break;
            case "Mine":
                Mine();
                break;
            case "Sound":
                PlayEventSound(animationEvent);
                break;
        }
    }

    private void GroundSlam()
    {
        var reach = type switch
        {
            Type.GIANT_BOSS => 1.9f,
            Type.GIANT_LEADER => 1.7f,
            _ => 1f,
        };
        var position = Transform.Position;
        SoundManager.PlayRandomSound("GiantThump", position, 0.6f, false, 100, SoundManager.MIXER_GROUP.DUCK1);
        var slam = AssetCache.GetEffect("GroundSlam");
        if (slam == null)
            return;
        var x = position.X;
        switch (TrackAnimationName(0))
        {
            case "Giant-Attack":
                x += directionFacing * reach * 1.8f;
                break;
            case "Giant-Attack2":
                x += directionFacing * reach * 2.2f;
                break;
            case "Giant-Stomp":
                x += directionFacing * 0.7f;
                break;
        }
        slam.Transform.Position = new System.Numerics.Vector3(x, position.Y, position.Y);
    }

    private void PlayEventSound(in AnimationEvent animationEvent)
    {
        var text = animationEvent.String;
        if (string.IsNullOrEmpty(text))
            return;
        if (text.Contains('\n') || text.Contains('\r'))
            text = text.Replace("\n", "", StringComparison.Ordinal).Replace("\r", "", StringComparison.Ordinal);
        var volume = animationEvent.Float == 0f ? 1f : animationEvent.Float;
        var position = Transform.Position;
        if (text == "Step")
        {
            if (type == Type.GIANT)
                SoundManager.PlayRandomSound("FootstepGiant", position, volume, false, 255, SoundManager.MIXER_GROUP.DUCK3);
            else if (type is Type.GIANT_BOSS or Type.GIANT_LEADER)
                SoundManager.PlayRandomSound("FootstepBossGiant", position, volume, false, 255, SoundManager.MIXER_GROUP.DUCK1);
            text = "FootstepGrass";
        }
        SoundManager.PlayRandomSound(text, position, volume, false, 200, SoundManager.MIXER_GROUP.DUCK2);
    }
}
