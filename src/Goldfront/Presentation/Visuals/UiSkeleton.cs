using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.Skeletal;
using Goldfront.Engine.UI;

namespace Goldfront.Presentation.Visuals;

/// <summary>
/// A skeleton shown inside the interface (a unit's portrait on a button): posed by its own animation state, which runs
/// on real time so that it moves while the game is paused, or holds the animation's first pose, and drawn by the
/// custom graphic on its object.
/// Its feet stand at <see cref="Anchor"/> (fractions of the rectangle) and <see cref="FigureHeight"/> skeleton units
/// fill <see cref="HeightShare"/> of the rectangle's height.
/// </summary>
public sealed class UiSkeleton : Component
{
    private UiCustomGraphic? graphic;

    public Skeleton? Skeleton { get; private set; }

    public AnimationState? State { get; private set; }

    public Vector2 Anchor { get; set; } = new(0.5f, 0f);

    public float FigureHeight { get; set; } = 1f;

    public float HeightShare { get; set; } = 1f;

    /// <summary>Shows a skeleton of the rig in the skin, in the animation (none for the set-up pose) from the given time:
    /// looping, or held at that pose when <paramref name="play"/> is false.</summary>
    public void Show(SkeletonData data, string? skin, string? animation, bool play, AnimationStateData? mixes = null, float time = 0f)
    {
        Skeleton = new Skeleton(data);
        if (!string.IsNullOrEmpty(skin))
        {
            Skeleton.SetSkin(skin);
            Skeleton.SetSlotsToSetupPose();
        }
        State = new AnimationState(mixes ?? new AnimationStateData(data));
        if (!string.IsNullOrEmpty(animation) && data.FindAnimation(animation) != null)
            State.SetAnimation(0, animation, true).TrackTime = time;
        Pose(0f);
        Enabled = play;
        graphic ??= GetComponent<UiCustomGraphic>() ?? GameObject.AddComponent(new UiCustomGraphic());
        graphic.Drawer ??= Draw;
    }

    protected override void Update() => Pose(Runtime.Time.UnscaledDeltaTime);

    private void Pose(float deltaTime)
    {
        if (Skeleton == null || State == null)
            return;
        State.Update(deltaTime);
        State.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
    }

    private void Draw(DrawList list, Matrix3x2 localToList, Rect rect, Color color)
    {
        if (Skeleton == null || FigureHeight <= 0f)
            return;
        var scale = rect.Height * HeightShare / FigureHeight;
        var feet = rect.PointAt(Anchor);
        SkeletonDrawing.Draw(Skeleton, list, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(feet) * localToList, color);
    }
}
