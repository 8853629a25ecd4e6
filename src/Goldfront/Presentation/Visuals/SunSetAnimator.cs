using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Rendering;

namespace Goldfront.Presentation.Visuals;

/// <summary>
/// Slides and stretches a sky picture over a set time, so the light sinks like a setting sun: the picture's offset
/// and vertical scale move from their first to their last values on the game clock.
/// </summary>
public sealed class SunSetAnimator : Component
{
    public const float OFFSET_X = 0.2f;
    public const float SCALE_X = 0.5f;

    public float animationLengthInSeconds = 1f;
    public float initialOffsetY;
    public float goalOffsetY;
    public float initialYScale = 1f;
    public float goalYScale = 1f;
    public float timePassed;

    private SpriteRenderer? sprite;

    protected override void Start() => sprite = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        timePassed += Runtime.Time.FrameDeltaTime;
        if (sprite == null)
            return;
        var p = animationLengthInSeconds > 0f ? Math.Clamp(timePassed / animationLengthInSeconds, 0f, 1f) : 1f;
        sprite.TextureOffset = new Vector2(OFFSET_X, initialOffsetY + (goalOffsetY - initialOffsetY) * p);
        sprite.TextureScale = new Vector2(SCALE_X, initialYScale + (goalYScale - initialYScale) * p);
    }
}
