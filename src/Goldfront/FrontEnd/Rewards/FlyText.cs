using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.UI;

namespace Goldfront.FrontEnd.Rewards;

/// <summary>
/// A short message on a rounded background. Mode 0 rises and fades in its last second; any other mode grows in from
/// 40 % size and fades up to full, then vanishes after 2 s. It runs on real time, so a toast raised while the game is
/// stopped (the victory screen) still grows in and goes.
/// </summary>
public class FlyText : Component
{
    public const float GROW_IN_LIFETIME = 2f;
    public const float START_SCALE = 0.4f;

    public string content = "";
    public int mode;
    public Text? t;
    public Image? rootbg;
    public float fadeTimer = 1.1f;
    public float maxfadeTimer = 1.1f;

    private Color backgroundColor = Color.White;
    private Color textColor = Color.White;

    protected override void Start()
    {
        if (t != null)
        {
            t.Value = content;
            textColor = t.Color;
        }
        if (rootbg != null)
            backgroundColor = rootbg.Color;
        if (mode == 1)
        {
            SetAlphas(0.5f, 0.2f);
            if (rootbg != null)
                rootbg.Transform.LocalScale = new Vector3(START_SCALE, START_SCALE, 1f);
            maxfadeTimer = fadeTimer = GROW_IN_LIFETIME;
        }
        else
            fadeTimer = maxfadeTimer;
    }

    protected override void Update()
    {
        var dt = Runtime.Time.UnscaledDeltaTime;
        fadeTimer -= dt;
        var toast = rootbg != null ? rootbg.Transform : Transform;
        if (mode == 0)
        {
            if (t != null)
                t.Color = textColor with { A = Math.Clamp(fadeTimer, 0f, 1f) };
            var p = toast.LocalPosition;
            toast.LocalPosition = p with { Y = p.Y + dt };
        }
        else if (toast.LocalScale.X < 1f)
        {
            SetAlphas((rootbg?.Color.A ?? 1f) + dt, (t?.Color.A ?? 1f) + dt);
            toast.LocalScale += new Vector3(dt, dt, dt);
        }
        if (fadeTimer < 0f)
            Runtime.Destroy(toast.GameObject);
    }

    private void SetAlphas(float background, float text)
    {
        if (rootbg != null)
            rootbg.Color = backgroundColor with { A = Math.Min(background, 1f) };
        if (t != null)
            t.Color = textColor with { A = Math.Min(text, 1f) };
    }
}
