using Goldfront.Engine.Core;
using Goldfront.Engine.UI;

namespace Goldfront.Presentation.Visuals;

/// <summary>
/// The fade canvas, tagged "Fade": it survives scene loads, darkens a step each frame its user calls
/// <see cref="FadeIn"/>, and once told to fade out clears a step each frame and removes itself when nearly clear.
/// The steps are per frame, as the fade is paced by frames.
/// </summary>
public sealed class FadeOutIn : Component
{
    public const string TAG = "Fade";
    public const string TEMPLATE = "FadeOutIn";
    public const float FADE_IN_STEP = 0.03f;
    public const float FADE_OUT_STEP = 0.02f;
    public const float GONE_ALPHA = 0.01f;

    public bool isFadingOut;

    private CanvasGroup? group;

    public CanvasGroup? Group => group ??= GetComponentInChildren<CanvasGroup>(includeInactive: true);

    public void FadeIn()
    {
        if (Group != null)
            Group.Alpha += (1f - Group.Alpha) * FADE_IN_STEP;
    }

    public void StartFadeOut() => isFadingOut = true;

    protected override void Start() => Runtime.Scenes.KeepAcrossLoads(GameObject);

    protected override void Update()
    {
        if (!isFadingOut || Group == null)
            return;
        Group.Alpha += (0f - Group.Alpha) * FADE_OUT_STEP;
        if (Group.Alpha < GONE_ALPHA)
            Runtime.Destroy(GameObject);
    }
}
