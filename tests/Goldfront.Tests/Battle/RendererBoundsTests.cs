/*
 * Compares two ways of getting a skeleton's box: SkeletonDrawing.TryMeasure and the extremes of
 * the vertices that Draw emits. One test goes through the rigs in the catalogue with their skins,
 * animations, placements and tints; the other swaps skin attachments and then empties or fades
 * slots. Both hand each pose to Compare, which fails with a description of the case. No battle is
 * started, so the class needs neither the fixture nor the battle collection.
 */
using System.Numerics;
using Goldfront.Content.Rigs;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.Skeletal;
using Goldfront.PlayerData;
using Goldfront.Units;
using VorthaneSkin = Goldfront.PlayerData.Vorthane.Skin;

namespace Goldfront.Tests.Battle;

/// <summary>Units are measured from the points that bound their shapes, not drawn: the box must be the drawn one.</summary>
public class RendererBoundsTests
{
    /// <summary>
    /// The largest gap allowed on either axis at either corner, in the units of the placed figure.
    /// </summary>
    private const float Tolerance = 1e-4f;

    // Facing right, mirrored to face left, and turned and squashed as a bone's scale can leave a figure.
    private static readonly Matrix3x2[] Placements =
    [
        Matrix3x2.CreateTranslation(3f, -1f),
        Matrix3x2.CreateScale(-1.2f, 1.2f) * Matrix3x2.CreateTranslation(-7f, 2f),
        Matrix3x2.CreateScale(1.3f, 0.7f) * Matrix3x2.CreateRotation(0.5f) * Matrix3x2.CreateTranslation(1f, 1f),
    ];

    // Opaque, faded, and so faint that fills pack to nothing while lines still draw their segments.
    private static readonly Color[] Tints = [Color.White, new(1f, 0.5f, 0.5f, 0.4f), Color.White.WithAlpha(0.001f)];

    [Fact]
    public void Every_rig_in_every_skin_and_pose_measures_the_box_it_draws()
    {
        var list = new DrawList();
        var scratch = new DrawList();
        var measured = 0;
        foreach (var kind in RigCatalogue.Kinds)
        {
            var data = RigCatalogue.For(kind);
            var skeleton = new Skeleton(data);
            // The null put in front adds the case of a rig with no skin chosen.
            foreach (var skin in data.Skins.Prepend(null))
            {
                skeleton.SetSkin(skin);
                foreach (var animation in data.Animations)
                {
                    foreach (var time in (ReadOnlySpan<float>)[0f, animation.Duration * 0.4f, animation.Duration * 0.8f])
                    {
                        // The order matters: the reset removes what the previous animation left on
                        // bones and slots the next one does not key, and world transforms must be
                        // computed after the pose is applied.
                        skeleton.SetToSetupPose();
                        animation.Apply(skeleton, -1f, time, loop: false, events: null, alpha: 1f, MixBlend.Setup);
                        skeleton.UpdateWorldTransform();
                        foreach (var placement in Placements)
                            foreach (var tint in Tints)
                                measured += Compare(skeleton, placement, tint, list, scratch, $"{kind} {skin} {animation} {time}");
                    }
                }
            }
        }
        // Compare returns 0 when nothing is drawn, so without this count a run that drew nothing
        // would pass.
        Assert.True(measured > 1000, $"Only {measured} boxes were measured.");
    }

    [Fact]
    public void Skin_swaps_hidden_slots_and_clear_slots_measure_the_box_they_draw()
    {
        var list = new DrawList();
        var scratch = new DrawList();
        foreach (var skin in SkinTable.Create())
        {
            var kind = VorthaneSkin.GetTypeFromSkinnableUnit(skin.unit);
            var skeleton = new Skeleton(RigCatalogue.For(kind));
            skeleton.UpdateWorldTransform();
            foreach (var mapping in skin.GetAllSlotMappings())
            {
                // The skin table says "helm" for the giant too, while his rig calls that slot
                // "giant-helm".
                var slot = kind == Unit.Type.GIANT && mapping.slotName == "helm" ? "giant-helm" : mapping.slotName;
                foreach (var name in mapping.attachments)
                {
                    // Attachments stay on from one round to the next, so later slots are measured
                    // together with the last piece put in earlier ones.
                    skeleton.SetAttachment(slot, name);
                    Compare(skeleton, Placements[1], Color.White, list, scratch, $"{kind} {slot} {name}");
                }
            }
            // Slots left empty, or fading out, leave the box.
            var slots = skeleton.Slots;
            // Covers three cases in one pose: no attachment, fully clear and partly faded. With 20
            // slots these are numbers 0, 10 and 19.
            skeleton.SetAttachment(slots[0].Name, null);
            slots[slots.Count / 2].Color = Color.White.WithAlpha(0f);
            slots[slots.Count - 1].Color = Color.White.WithAlpha(0.3f);
            Compare(skeleton, Placements[2], Color.White, list, scratch, $"{kind} emptied");
        }
    }

    /// <summary>
    /// Returns 1 when a box was compared and 0 when both ways agree that nothing is drawn.
    /// Measuring gets its own scratch list, so the drawn vertices in the other list stay intact for
    /// the comparison.
    /// </summary>
    private static int Compare(Skeleton skeleton, in Matrix3x2 placement, Color tint, DrawList list, DrawList scratch, string what)
    {
        list.Clear();
        SkeletonDrawing.Draw(skeleton, list, placement, tint);
        var found = SkeletonDrawing.TryMeasure(skeleton, placement, tint, scratch, out var min, out var max);
        // The comparison with zero binds tighter than ==, so this asks whether "found" agrees with
        // "something was drawn".
        Assert.True(found == list.VertexCount > 0, $"{what}: measured {found} with {list.VertexCount} vertices drawn.");
        if (!found)
            return 0;
        // Starting from the opposite extremes lets the first vertex replace both corners.
        var drawnMin = new Vector2(float.MaxValue);
        var drawnMax = new Vector2(float.MinValue);
        foreach (var vertex in list.Vertices)
        {
            drawnMin = Vector2.Min(drawnMin, vertex.Position);
            drawnMax = Vector2.Max(drawnMax, vertex.Position);
        }
        var error = MathF.Max(MaxAbs(min - drawnMin), MaxAbs(max - drawnMax));
        Assert.True(error <= Tolerance, $"{what}: measured {min}..{max}, drawn {drawnMin}..{drawnMax}.");
        return 1;
    }

    private static float MaxAbs(Vector2 v) => MathF.Max(MathF.Abs(v.X), MathF.Abs(v.Y));
}
