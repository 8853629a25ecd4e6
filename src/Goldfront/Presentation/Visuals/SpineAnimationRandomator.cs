using Goldfront.Engine.Core;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Presentation.Visuals;

/// <summary>
/// Weighted random idle animations: each time one of its skeletons' animations completes, a new one is drawn by
/// weight and looped at a slightly random speed. A skeleton inside the interface varies less than one in the world.
/// </summary>
public sealed class SpineAnimationRandomator : Component
{
    public sealed record WeightedAnimation(string animation, float weight);

    public const float UI_MIN_SPEED = 0.9f;
    public const float WORLD_MIN_SPEED = 0.8f;
    public const float MAX_SPEED = 1.05f;

    public WeightedAnimation[] animations = [];

    private float total;
    private AnimationState? uiState;
    private AnimationState? worldState;
    private Action<TrackEntry>? onUiComplete;
    private Action<TrackEntry>? onWorldComplete;

    protected override void Start()
    {
        total = 0f;
        foreach (var entry in animations)
            total += entry.weight;
        uiState = GetComponent<UiSkeleton>()?.State;
        worldState = GetComponent<SkeletonAnimation>()?.State;
        if (uiState != null)
            uiState.Complete += onUiComplete ??= _ => PlayNext(uiState, UI_MIN_SPEED);
        if (worldState != null)
            worldState.Complete += onWorldComplete ??= _ => PlayNext(worldState, WORLD_MIN_SPEED);
    }

    protected override void OnDestroy()
    {
        if (uiState != null && onUiComplete != null)
            uiState.Complete -= onUiComplete;
        if (worldState != null && onWorldComplete != null)
            worldState.Complete -= onWorldComplete;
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

    private void PlayNext(AnimationState state, float minSpeed)
    {
        var chosen = Pick(Runtime.Random.Value * total);
        if (chosen == null)
            return;
        state.SetAnimation(0, chosen.animation, true);
        state.TimeScale = minSpeed + Runtime.Random.Value * (MAX_SPEED - minSpeed);
    }
}
