using Goldfront.Engine.Core;

namespace Goldfront.Engine.UI;

/// <summary>
/// Settings for an object and everything below it: an alpha that multiplies what is drawn, whether its controls can be
/// used, and whether it stops the pointer at all. Groups multiply down the tree unless one ignores its parents.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;
    private bool blocksRaycasts = true;
    private bool ignoreParentGroups;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>False makes every control below it unusable (drawn in its disabled colours); it still stops the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through everything below it to what lies underneath.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set
        {
            if (blocksRaycasts == value)
                return;
            blocksRaycasts = value;
            Canvas.MarkHitChanged(this);
        }
    }

    /// <summary>Starts afresh here instead of combining with the groups above.</summary>
    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set
        {
            if (ignoreParentGroups == value)
                return;
            ignoreParentGroups = value;
            Canvas.MarkHitChanged(this);
        }
    }

    protected override void OnEnable() => Canvas.MarkHitChanged(Transform);

    protected override void OnDisable() => Canvas.MarkHitChanged(Transform);

    /// <summary>Whether controls on <paramref name="transform"/> may be used, as the groups above it say.</summary>
    internal static bool AllowsInteraction(Transform transform)
    {
        for (var t = transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is not { IsActiveAndEnabled: true } group)
                continue;
            if (!group.Interactable)
                return false;
            if (group.IgnoreParentGroups)
                return true;
        }
        return true;
    }
}
