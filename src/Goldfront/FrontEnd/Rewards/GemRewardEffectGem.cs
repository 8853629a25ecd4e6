using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.UI;
using Goldfront.Presentation.Sound;
using Goldfront.Presentation;

namespace Goldfront.FrontEnd.Rewards;

/// <summary>
/// One flying gem of a <see cref="GemRewardEffect"/>: after a short wait it bursts out fast and slows down, then is
/// sucked into the landing pad slowly at first and ever faster, on real time. Positions are screen pixels.
/// </summary>
public class GemRewardEffectGem : Component
{
    public const float SIZE = 38f;
    public const float BURST_TIME = 1.1f;
    public const float START_DELAY = 0.4f;

    /// <summary>A frame longer than this is a hitch (or a return from the background) and is skipped.</summary>
    public const float LONGEST_FRAME = 1f;

    public GemRewardEffect? gemRewardEffect;
    public Vector3 startPosition;
    public Vector3 startPositionForEase;
    public Vector3 velocity;
    public float t;
    public float delay;
    public UiCustomGraphic? image;

    /// <summary>Makes one gem under the effect's canvas and sets it off.</summary>
    public static GemRewardEffectGem Create(RectTransform parent, GemRewardEffect effect)
    {
        var icon = RewardIcons.Gem(parent, "Gem", SIZE);
        icon.RaycastTarget = false;
        var gem = icon.GameObject.AddComponent(new GemRewardEffectGem { gemRewardEffect = effect, image = icon });
        gem.Launch(parent.Transform.Position);
        return gem;
    }

    /// <summary>Two random directions: the second places the gem around its start, the first sends it off.</summary>
    public void Launch(Vector3 parentPosition)
    {
        var runtime = Runtime;
        var direction = ScreenPoints.RandomDirection(runtime);
        var offset = ScreenPoints.RandomDirection(runtime);
        Vector3 start;
        if (gemRewardEffect?.origin != null)
        {
            // Gems from an origin leave from close around it in a tighter spray.
            direction = ScreenPoints.RandomDirection(runtime);
            offset = ScreenPoints.RandomDirection(runtime);
            start = gemRewardEffect.gemsOrigin + offset * 1f;
            direction *= 2f;
        }
        else
        {
            start = parentPosition + offset * 4f;
            direction *= 5f;
        }
        velocity = direction * (runtime.Random.Value * 100f + 20f);
        startPosition = start;
        startPositionForEase = start + velocity * 0.5f;
        t = 0f;
        delay = START_DELAY;
        Transform.LocalScale = Vector3.One;
        Transform.Position = start;
        if (image != null)
            image.Enabled = false;
    }

    protected override void Update()
    {
        var dt = Runtime.Time.UnscaledDeltaTime;
        if (dt > LONGEST_FRAME || gemRewardEffect == null)
            return;
        if (delay > 0f)
        {
            delay -= dt;
            if (delay <= 0f && image != null)
                image.Enabled = true;
            return;
        }
        t += dt;
        var pad = gemRewardEffect.gemsLandingPad;
        Transform.Position = FlightPosition(t, startPosition, startPositionForEase, pad);
        if (Vector3.Distance(Transform.Position, pad) < 0.5f)
        {
            SoundManager.PlayRandomSound("GemDestroy", Transform.Position, 1f, false, 200, SoundManager.MIXER_GROUP.DUCK1);
            gemRewardEffect.GemArrived();
            Runtime.Destroy(GameObject);
        }
    }

    /// <summary>
    /// The burst eases out from the start over 1.1 s; the suck eases in toward the pad over a time that grows with
    /// the distance (1 s for 300 px, between 0.5 and 1.5 s).
    /// </summary>
    public static Vector3 FlightPosition(float t, Vector3 start, Vector3 easeStart, Vector3 pad)
    {
        if (t <= BURST_TIME)
            return Vector3.Lerp(start, easeStart, MathF.Pow(Math.Clamp(t / BURST_TIME, 0f, 1f), 0.2f));
        var k = Math.Clamp(Vector3.Distance(easeStart, pad) / 300f, 0.5f, 1.5f);
        var u = Math.Clamp((t - BURST_TIME) / k, 0f, 1f);
        return Vector3.Lerp(easeStart, pad, MathF.Pow(u, 4f));
    }
}
