/*
 * Runs three independent effects on one object from a single per-frame update, each gated by its
 * own switch and keeping its progress in its own fields. Every Init call resets an effect's
 * progress and leaves it off, and the matching Ctrl call then switches it on, so Init comes first.
 * Blink and zoom step by a fixed amount per frame, so their speed follows the frame rate, while
 * the shake scales with the frame time.
 */
using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.UI;

namespace Goldfront.Presentation.Visuals;

/// <summary>
/// Three small effects for a menu image or text, run each frame in this order: a shake up and down (on the game
/// clock), a blink of its transparency and a zoom, either a steady pulse or a single grow-and-settle. The blink and the
/// zoom move a fixed step each frame. Switched on and off by the menus through the Init and Ctrl operations.
/// </summary>
public sealed class TweenImage : Component
{
    public const float ZOOM_PULSE_STEP = 0.008f;
    public const float ZOOM_PULSE_MIN = 0.8f;
    public const float ZOOM_ONCE_GROW_STEP = 0.025f;
    public const float ZOOM_ONCE_SHRINK_STEP = 0.012f;
    public const float ZOOM_ONCE_END = 0.9f;

    // Shake.
    public bool NeedShake;
    public float shakeSpeed = 1f;
    public float shakeTimeValue = 0.5f;
    public float shakeTime;
    /// <summary>
    /// Both direction and strength: the sign flips at each turn and the size multiplies shakeSpeed,
    /// so the defaults move 5 units a second.
    /// </summary>
    public int isUp = 5;

    // Blink, on a 0 to 255 scale.
    public bool NeedSplash;
    public float splashtween;
    /// <summary>
    /// True while fading out toward alphaMin, false while fading back in.
    /// </summary>
    public bool splashsign;
    public float splashspeed = 7f;
    public float alphaMin = 50f;
    public float R = 255f;
    public float G = 255f;
    public float B = 255f;
    public bool splashimageSign = true;
    public Image? tweenAlpha_Image;
    public Text? tweenAlpha_Text;

    // Zoom.
    public bool NeedZoom;
    public float zoomtween;
    public bool zoomsign;
    public float zoommaxscale = 1.2f;
    /// <summary>
    /// True once the resting scale has been restored, so Zoom writes DefaultScale only once after a
    /// stop and then leaves the scale alone.
    /// </summary>
    public bool endzoom;
    public Vector3 DefaultScale = Vector3.One;
    public bool IsOnce;

    public void ShakeInit()
    {
        NeedShake = false;
        shakeTime = shakeTimeValue;
    }

    public void ShakeCtrl(bool on) => NeedShake = on;

    public void SplashInit()
    {
        tweenAlpha_Image = GetComponent<Image>();
        if (tweenAlpha_Image == null)
        {
            tweenAlpha_Text = GetComponent<Text>();
            splashimageSign = false;
        }
        splashsign = true;
        splashtween = 255f;
        NeedSplash = false;
    }

    public void SplashCtrl(bool on) => NeedSplash = on;

    /// <summary>
    /// Also puts DefaultScale back to one, so a different resting scale must be set after this
    /// call. IsOnce and zoommaxscale are kept.
    /// </summary>
    public void ZoomInit()
    {
        zoomsign = true;
        zoomtween = 1f;
        NeedZoom = false;
        endzoom = true;
        DefaultScale = Vector3.One;
    }

    public void ZoomCtrl(bool on)
    {
        NeedZoom = on;
        if (on)
            endzoom = false;
    }

    public void ZoomScale(float scale) => zoommaxscale = scale;

    public void SetZoomMaxScale(float scale) => zoommaxscale = scale;

    public void SetOncetime() => IsOnce = true;

    protected override void Update()
    {
        Shake(Runtime.Time.FrameDeltaTime);
        Blink();
        Zoom();
    }

    private void Shake(float dt)
    {
        if (!NeedShake)
            return;
        if (shakeTime > 0f)
        {
            // Moves relative to the current position, so switching off mid-swing leaves the object
            // where it is.
            Transform.LocalPosition += new Vector3(0f, dt * shakeSpeed * isUp, 0f);
            shakeTime -= dt;
        }
        else
        {
            shakeTime = shakeTimeValue;
            isUp = -isUp;
        }
    }

    private void Blink()
    {
        if (!NeedSplash)
            return;
        if (splashsign)
        {
            if (splashtween > alphaMin)
            {
                SetAlpha(splashtween / 255f);
                splashtween -= splashspeed;
                return;
            }
            // Falls through, so the fade-in starts in this same frame. With the defaults the value
            // drops from 255 in steps of 7 to 45, the first value not above 50, and 45 is then
            // drawn.
            splashsign = false;
        }
        if (splashtween >= 255f)
        {
            splashsign = true;
            return;
        }
        SetAlpha(splashtween / 255f);
        splashtween += splashspeed;
    }

    private void SetAlpha(float alpha)
    {
        if (splashimageSign)
        {
            // The image takes its whole colour from R, G and B, while a text keeps its own colour
            // and changes only in alpha.
            if (tweenAlpha_Image != null)
                tweenAlpha_Image.Color = new(R / 255f, G / 255f, B / 255f, alpha);
        }
        else if (tweenAlpha_Text != null)
            tweenAlpha_Text.Color = tweenAlpha_Text.Color with { A = alpha };
    }

    private void Zoom()
    {
        if (!NeedZoom)
        {
            if (!endzoom)
            {
                endzoom = true;
                Transform.LocalScale = DefaultScale;
            }
            return;
        }
        if (IsOnce)
            ZoomOnce();
        else
            ZoomPulse();
    }

    private void ZoomPulse()
    {
        if (!zoomsign)
        {
            if (zoomtween > ZOOM_PULSE_MIN)
            {
                SetScale(zoomtween);
                zoomtween -= ZOOM_PULSE_STEP;
            }
            else
                zoomsign = true;
            return;
        }
        if (zoomtween < zoommaxscale)
        {
            SetScale(zoomtween);
            zoomtween += ZOOM_PULSE_STEP;
        }
        else
            zoomsign = false;
    }

    private void ZoomOnce()
    {
        // The turn and the first shrink step share a frame. From 1 to a maximum of 1.2 takes about
        // 8 growing frames, then about 25 shrinking ones down to 0.9, before the jump to
        // DefaultScale.
        if (zoomtween >= zoommaxscale)
            zoomsign = false;
        if (zoomsign)
        {
            SetScale(zoomtween);
            zoomtween += ZOOM_ONCE_GROW_STEP;
            return;
        }
        if (zoomtween > ZOOM_ONCE_END)
        {
            SetScale(zoomtween);
            zoomtween -= ZOOM_ONCE_SHRINK_STEP;
            return;
        }
        Transform.LocalScale = DefaultScale;
        // Switches itself off but leaves zoomtween and zoomsign at their end values, so a replay
        // needs ZoomInit before ZoomCtrl; otherwise it ends on its first frame.
        NeedZoom = false;
    }

    private void SetScale(float scale) => Transform.LocalScale = new Vector3(scale, scale, 1f);
}
