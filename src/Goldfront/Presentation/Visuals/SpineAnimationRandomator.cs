using Goldfront.Engine.Core;
using Goldfront.Engine.Skeletal;
using Goldfront.Engine.UI;

namespace Goldfront.Presentation.Visuals;

/// <summary>
/// Weighted random idle animations: each time its skeleton's animation completes, a new one is drawn by weight and
/// looped at a slightly random speed. A skeleton shown inside the interface varies less than one in the world.
/// </summary>
public sealed class SpineAnimationRandomator : Component
{
    public sealed record WeightedAnimation(string animation, float weight);

    public const float UI_MIN_SPEED = 0.9f;
    public const float WORLD_MIN_SPEED = 0.8f;
    public const float MAX_SPEED = 1.05f;

    public WeightedAnimation[] animations = [];

    private float total;
    private SkeletonAnimation? skeleton;
    private bool inInterface;
    private Action<TrackEntry>? onComplete;

    protected override void Start()
    {
        total = 0f;
        foreach (var entry in animations)
            total += entry.weight;
        skeleton = GetComponent<SkeletonAnimation>();
        if (skeleton == null)
            return;
        inInterface = Canvas.RootOf(Transform) != null;
        skeleton.State.Complete += onComplete ??= OnComplete;
    }

    protected override void OnDestroy()
    {
        if (skeleton != null && onComplete != null)
            skeleton.State.Complete -= onComplete;
    }

    /// <summary>The entry whose running sum of weights first exceeds the draw, or null when none does.</summary>
    public WeightedAnimation? Pick(float draw)
    {
        var sum = 0f;
        foreach (var entry in animations)
        {
            sum += entry.weight;
            if (sum > draw)
                return entry;
        }
        return null;
    }

    private void OnComplete(TrackEntry completed)
    {
        if (skeleton == null)
            return;
        var chosen = Pick(Runtime.Random.Value * total);
        if (chosen == null)
            return;
        skeleton.State.SetAnimation(0, chosen.animation, true);
        var min = inInterface ? UI_MIN_SPEED : WORLD_MIN_SPEED;
        skeleton.State.TimeScale = min + Runtime.Random.Value * (MAX_SPEED - min);
    }
}
