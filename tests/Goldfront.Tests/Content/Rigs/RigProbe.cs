using System.Numerics;
using Goldfront.Content.Rigs;
using Goldfront.Engine.Skeletal;
using Goldfront.Units;

namespace Goldfront.Tests.Content.Rigs;

/// <summary>Poses a kind's rig at a moment of an animation and reads where its bones are, in skeleton space.</summary>
internal sealed class RigProbe
{
    private readonly Skeleton skeleton;

    public RigProbe(Unit.Type kind)
    {
        Kind = kind;
        Data = RigCatalogue.For(kind);
        Looks = RigCatalogue.Looks(kind);
        skeleton = new Skeleton(Data);
    }

    public Unit.Type Kind { get; }

    public SkeletonData Data { get; }

    public UnitLooks Looks { get; }

    public Animation Animation(string name) =>
        Data.FindAnimation(name) ?? throw new Xunit.Sdk.XunitException($"{Kind} has no animation \"{name}\".");

    /// <summary>The skeleton posed by the animation alone at <paramref name="time"/>.</summary>
    public Skeleton At(string animation, float time)
    {
        skeleton.SetToSetupPose();
        Animation(animation).Apply(skeleton, -1f, time, loop: false, events: null, alpha: 1f, MixBlend.Setup);
        skeleton.UpdateWorldTransform();
        return skeleton;
    }

    /// <summary>The skeleton posed by the body animation with the overlay of the second track over it.</summary>
    public Skeleton At(string animation, float time, string overlay, float overlayTime)
    {
        At(animation, time);
        Animation(overlay).Apply(skeleton, -1f, overlayTime, loop: false, events: null, alpha: 1f, MixBlend.Replace);
        skeleton.UpdateWorldTransform();
        return skeleton;
    }

    /// <summary>The weapon bone's heading in degrees, counter-clockwise from straight ahead of a figure facing right.</summary>
    public static float WeaponHeading(Skeleton posed)
    {
        var weapon = posed.FindBone("weapon")!;
        var along = weapon.LocalToWorld(Vector2.UnitX) - weapon.WorldPosition;
        return MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
    }

    public Vector2 Bone(string animation, float time, string bone) => At(animation, time).FindBone(bone)!.WorldPosition;

    /// <summary>A point <paramref name="reach"/> along the weapon bone: where the blade or the pick meets its target.</summary>
    public Vector2 WeaponTip(string animation, float time, float reach)
    {
        var weapon = At(animation, time).FindBone("weapon")!;
        return weapon.LocalToWorld(new Vector2(reach, 0f));
    }

    /// <summary>The height of one ankle ("footNear" or "footFar").</summary>
    public float Foot(string animation, float time, string foot) => At(animation, time).FindBone(foot)!.WorldPosition.Y;

    /// <summary>The lower of the two ankles.</summary>
    public float LowestFoot(string animation, float time)
    {
        var posed = At(animation, time);
        return MathF.Min(posed.FindBone("footNear")!.WorldPosition.Y, posed.FindBone("footFar")!.WorldPosition.Y);
    }

    public static IEnumerable<AnimationEvent> EventsOf(Animation animation) =>
        animation.Timelines.OfType<EventTimeline>().SelectMany(t => t.Events);

    public static IEnumerable<float> EventTimes(Animation animation, string name) =>
        EventsOf(animation).Where(e => e.Name == name).Select(e => e.Time);
}
