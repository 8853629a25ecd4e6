using System.Numerics;
using Goldfront.Engine.Core;

namespace Goldfront.Engine.Skeletal;

/// <summary>
/// A skeleton and its animation state on an object. Every frame, after LateUpdate, it advances the state by the
/// frame's scaled time (unscaled with <see cref="UseUnscaledTime"/>), poses the skeleton and updates its world
/// transform; animation events are raised then. Draw it with a <see cref="SkeletonRenderer"/> on the same object.
/// </summary>
public sealed class SkeletonAnimation : Component
{
    private SkeletonAnimationSystem? system;

    public SkeletonAnimation(SkeletonData data, AnimationStateData? stateData = null, string? initialSkinName = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (stateData != null && stateData.SkeletonData != data)
            throw new ArgumentException("The mix data belongs to another rig.", nameof(stateData));
        Skeleton = new Skeleton(data);
        State = new AnimationState(stateData ?? new AnimationStateData(data));
        InitialSkinName = initialSkinName;
        if (initialSkinName != null)
        {
            Skeleton.SetSkin(initialSkinName);
            Skeleton.SetSlotsToSetupPose();
        }
        Skeleton.UpdateWorldTransform();
    }

    public Skeleton Skeleton { get; }

    public AnimationState State { get; }

    public SkeletonData SkeletonData => Skeleton.Data;

    /// <summary>The skin the skeleton was made with (null for none).</summary>
    public string? InitialSkinName { get; }

    /// <summary>Advance by real time, so the skeleton keeps moving while the game's time is stopped.</summary>
    public bool UseUnscaledTime
    {
        get => useUnscaledTime;
        set
        {
            State.WakeUp();
            useUnscaledTime = value;
        }
    }

    private bool useUnscaledTime;

    /// <summary>The system advancing it, once it has been enabled.</summary>
    internal SkeletonAnimationSystem? AdvancingSystem => system;

    /// <summary>Where the system keeps it while enabled; -1 otherwise.</summary>
    internal int SystemIndex { get; set; } = -1;

    /// <summary>Raised whenever the animations pose the skeleton, before its world transform is updated: the place to
    /// turn a bone by hand (an aimed bow arm). A skeleton nobody looks at is not posed, so a handler only poses, from
    /// state kept elsewhere; it never changes the game.</summary>
    public event Action<SkeletonAnimation>? UpdateLocal
    {
        add
        {
            State.BeforePoseHookAdded();
            updateLocal += value;
        }
        remove => updateLocal -= value;
    }

    private Action<SkeletonAnimation>? updateLocal;

    internal bool HasPoseHook => updateLocal != null;

    /// <summary>Advances the animations by <paramref name="deltaTime"/> seconds and poses the skeleton.</summary>
    public void Advance(float deltaTime)
    {
        State.Update(deltaTime);
        // The pose waits for the first look at the skeleton (drawing it, reading a bone or slot); the events do not.
        // A skeleton with a pose hook is still posed when a mix ends: the hook poses from game state (an aimed arm),
        // and a look before the next frame finds the pose of this frame's aim, not of a later one.
        if (State.TryPassWithoutPose(this, poseAtMixEnd: HasPoseHook))
            return;
        Refresh();
    }

    /// <summary>Poses the skeleton from its animation state now, without advancing time.</summary>
    public void Refresh()
    {
        Skeleton.DeferPose(null);
        State.Apply(Skeleton);
        updateLocal?.Invoke(this);
        Skeleton.ComputeWorldTransform();
    }

    /// <summary>Applies the pose the last <see cref="Advance"/> left waiting.</summary>
    internal void PoseDeferred()
    {
        // Asleep, the system would not defer the next frame's pose again.
        State.WakeUp();
        State.ApplyWaitingPose(Skeleton);
        updateLocal?.Invoke(this);
        Skeleton.ComputeWorldTransform();
    }

    /// <summary>Where a point given in the bone's space lies in the world.</summary>
    public Vector2 BoneToWorld(Bone bone, Vector2 local = default) =>
        Transform.TransformPoint(bone.LocalToWorld(local));

    protected override void OnEnable()
    {
        system ??= Runtime.GetSystem<SkeletonAnimationSystem>() ?? Runtime.AddSystem(new SkeletonAnimationSystem(Runtime.Time));
        system.Add(this);
    }

    protected override void OnDisable() => system?.Remove(this);
}
