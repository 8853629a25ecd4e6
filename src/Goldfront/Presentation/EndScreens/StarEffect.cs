using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.UI;
using Goldfront.FrontEnd.Rewards;
using Goldfront.Presentation.Sound;

namespace Goldfront.Presentation.EndScreens;

/// <summary>One flying star of the star popup: it eases to the landing point in half a second of real time, following
/// the point if it moves, and reports its landing.</summary>
public class StarEffect : Component
{
    public const float FLIGHT_TIME = 0.5f;
    public const float SIZE = 64f;

    public AwardStarsPopup? awardStarsPopup;
    public Transform? landingPoint;
    public float timeStarted;
    public Vector3 startPosition;

    public static StarEffect Create(RectTransform parent, Vector3 localPosition)
    {
        var icon = RewardIcons.Star(parent, "Star", SIZE);
        icon.RaycastTarget = false;
        icon.Transform.LocalPosition = localPosition;
        return icon.GameObject.AddComponent<StarEffect>();
    }

    public void Init(Transform landingPoint, AwardStarsPopup popup)
    {
        awardStarsPopup = popup;
        this.landingPoint = landingPoint;
        startPosition = Transform.Position;
        timeStarted = Runtime.Time.UnscaledTime;
        SoundManager.PlayRandomSound("Get_a_Star", Vector3.Zero, 1f, false, 128, SoundManager.MIXER_GROUP.DEFAULT);
    }

    protected override void Update()
    {
        if (landingPoint == null)
            return;
        var elapsed = Runtime.Time.UnscaledTime - timeStarted;
        var u = elapsed * 2f;
        var target = landingPoint.Position;
        Transform.Position = new Vector3(AwardStarsPopup.SmoothStep(startPosition.X, target.X, u),
            AwardStarsPopup.SmoothStep(startPosition.Y, target.Y, u), 0f);
        // Growing out of the middle of the screen and shrinking into the bar.
        var scale = 1f + 0.6f * MathF.Sin(Math.Clamp(u, 0f, 1f) * MathF.PI);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (elapsed <= FLIGHT_TIME)
            return;
        awardStarsPopup?.StarArrived();
        SoundManager.PlayRandomSound("Star_Lands", Vector3.Zero, 1f, false, 128, SoundManager.MIXER_GROUP.DEFAULT);
        Runtime.Destroy(GameObject);
    }
}
