using System.Numerics;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.UI;
using Goldfront.FrontEnd.Rewards;
using Goldfront.PlayerData;

namespace Goldfront.Presentation.EndScreens;

/// <summary>
/// The star award popup's template "AwardStars": a star bar across the top of the screen ending in the chest it fills,
/// the count toward that chest, and the placeholder in the middle of the screen that the stars leave from. The chest
/// bounces as each star lands. Registering it also lets the star store open it.
/// </summary>
public static class AwardStarsTemplate
{
    public const int CANVAS_ORDER = 800;
    private const float BAR_WIDTH = 430f;
    private const float BAR_HEIGHT = 38f;

    public static void Register(Runtime runtime)
    {
        runtime.Resources.Register(AwardStarsPopup.TEMPLATE, Build);
        PlayerDataHooks.AwardStarsPopup = static (before, amount) => AwardStarsPopup.Init(before, amount);
    }

    private static GameObject Build(Runtime runtime)
    {
        var canvas = UiObjects.CreateCanvas(runtime, "AwardStars", sortingOrder: CANVAS_ORDER);
        var root = canvas.RectTransform;
        var popup = canvas.GameObject.AddComponent<AwardStarsPopup>();

        var face = ScreenStyle.Panel(root, "Bar", new Vector2(640f, 104f), ScreenStyle.Parchment);
        face.Parent!.SetAnchor(UiAnchor.Top).SetPosition(0f, -18f);
        var icon = RewardIcons.Star(face, "StarIcon", 64f);
        icon.RectTransform.SetPosition(-265f, 0f);

        var track = UiObjects.CreateImage(face, "Track", ScreenStyle.Frame, ImageShape.RoundedRectangle);
        track.CornerRadius = BAR_HEIGHT / 2f;
        track.RaycastTarget = false;
        track.RectTransform.SetSize(BAR_WIDTH + 8f, BAR_HEIGHT + 8f).SetPosition(-10f, 0f);
        var fill = UiObjects.CreateImage(track.RectTransform, "Fill", RewardIcons.StarMid, ImageShape.RoundedRectangle);
        fill.CornerRadius = BAR_HEIGHT / 2f;
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.RectTransform.Stretch(4f, 4f, 4f, 4f);
        popup.progressBar = fill;
        var count = ScreenStyle.Label(track.RectTransform, "Count", "0/20", 28f, Color.White);
        count.Bold = true;
        count.Shadow = true;
        count.RectTransform.Stretch();
        popup.progressText = count;

        var chest = RewardIcons.Chest(face, "Chest", 84f);
        chest.RectTransform.SetPosition(262f, 4f);
        popup.starLandingPoint = chest.Transform;
        popup.starAwardedAnimator = Bounce(chest.GameObject);

        var placeholder = UiObjects.CreateRect(root, "TemplateStar");
        placeholder.SetSize(10f, 10f).SetPosition(0f, 40f);
        popup.templateStar = placeholder.GameObject;
        return canvas.GameObject;
    }

    /// <summary>An animator that rests, and on "awardStar" makes the chest jump and settle.</summary>
    private static Animator Bounce(GameObject chest)
    {
        var animator = chest.AddComponent(new Animator { UseUnscaledTime = true });
        var transform = chest.Transform;
        animator.AddState("Idle");
        var bounce = new AnimationClip("Bounce").LocalScale(transform,
            new Keyframe<Vector3>(0f, Vector3.One),
            new Keyframe<Vector3>(0.08f, new Vector3(1.3f, 1.3f, 1f)),
            new Keyframe<Vector3>(0.22f, new Vector3(0.92f, 0.92f, 1f)),
            new Keyframe<Vector3>(0.32f, Vector3.One));
        animator.AddState("Bounce", bounce);
        animator.AddTransitionFromAnyState("Bounce").OnTrigger(AwardStarsPopup.AWARD_STAR_TRIGGER);
        animator.AddTransition("Bounce", "Idle");
        return animator;
    }
}
