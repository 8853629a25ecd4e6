/*
 * Builds a scene with one cell for each name in EffectNames.All and a live copy of that effect in
 * it. Build makes the camera, the title and a single PreviewLoop, then for each name draws the
 * Cell, loads and instantiates the template and passes it to Stage. Stage picks the position, any
 * figure to stand by, and the seconds the effect needs to reach its best moment, and registers it
 * with the loop. From then on the loop drives everything: it hides and shows the effects, and runs
 * the SetText, AimBeam or SeatStatue callback after each showing.
 */
using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Content.Art.Projectiles;
using Goldfront.Engine.Core;
using Goldfront.Engine.Effects;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Content.Effects.Preview;

/// <summary>
/// The developer's effects strip, scene "EffectsPreview" (open it with --dev --scene EffectsPreview): every effect of
/// the battle in a grid of small battlefields, each under its name, replayed so that all of them show at their best
/// moment together while the game holds still (frames 80 to 160 of a run of fixed frames, for a screenshot).
/// </summary>
public static class EffectsPreviewScene
{
    public const string NAME = "EffectsPreview";

    private const int COLUMNS = 6;
    private const float CELL_WIDTH = 2.95f;
    private const float CELL_HEIGHT = 2.3f;
    /// <summary>
    /// Upper edge of the first row. Four rows of CELL_HEIGHT reach down to 4.4 - 4 * 2.3 = -4.8, so
    /// with an orthographic size of 5 a fifth row would need smaller cells or a larger camera.
    /// </summary>
    private const float TOP = 4.4f;

    private static readonly Color Sky = Color.FromHex("#a9c9de");
    private static readonly Color SkyLow = Color.FromHex("#e4eef0");
    private static readonly Color Ground = Color.FromHex("#8c9a5a");
    private static readonly Color GroundDark = Color.FromHex("#6e5a3c");
    private static readonly Color Figure = Color.FromHex("#3a3a40");

    public static void Build(Runtime runtime)
    {
        var camera = runtime.CreateObject("Main Camera");
        camera.AddComponent(new Camera { OrthographicSize = 5f, BackgroundColor = Color.FromHex("#2a2c33") });
        var title = ArtObjects.Text(camera, "Title", new Vector3(0f, 4.7f, 0f), 0.26f, "Overlay");
        title.Text = "Effects, each at its best moment";
        title.Bold = true;
        title.Color = Color.White;

        var loop = runtime.CreateObject("Preview").AddComponent<PreviewLoop>();
        for (var i = 0; i < EffectNames.All.Length; i++)
        {
            var name = EffectNames.All[i];
            // The remainder gives the column, centred about x = 0, and the whole-number division
            // gives the row, counted downwards. For i = 8 that is column 2 and row 1: x = (2 -
            // 2.5) * 2.95 = -1.475 and y = 4.4 - 2.3 - 1.15 = 0.95, which puts the ground at y =
            // 0.5.
            var centre = new Vector2((i % COLUMNS - (COLUMNS - 1) / 2f) * CELL_WIDTH, TOP - CELL_HEIGHT * (i / COLUMNS) - CELL_HEIGHT / 2f);
            var ground = centre + new Vector2(0f, -0.45f);
            Cell(runtime, name, centre, ground);
            var template = runtime.Resources.Load(EffectNames.Path(name));
            // The cell is already drawn by now, so a name without a template shows as an empty,
            // labelled field and the rest of the grid keeps its places.
            if (template == null)
                continue;
            var effect = runtime.Instantiate(template);
            Stage(runtime, loop, name, effect, ground);
        }
    }

    /// <summary>A small battlefield: sky, the ground line the effect stands on, and its name.</summary>
    private static void Cell(Runtime runtime, string name, Vector2 centre, Vector2 ground)
    {
        var cell = runtime.CreateObject("Cell " + name);
        var panel = ArtObjects.PictureOn(cell);
        // Only the depth is moved, to lie behind the figures and effects. X and y stay zero, so
        // the panel can be drawn in the grid's own coordinates, and the label's -5 brings the text
        // back to depth 0.
        cell.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        // The 0.05 taken off each side leaves a gap of 0.1 between neighbouring cells.
        var half = new Vector2(CELL_WIDTH / 2f - 0.05f, CELL_HEIGHT / 2f - 0.05f);
        panel.Gradient(new Vector2(centre.X - half.X, ground.Y), centre + half, SkyLow, Sky);
        panel.Gradient(centre - half, new Vector2(centre.X + half.X, ground.Y), GroundDark, Ground);
        var label = ArtObjects.Text(cell, "Label", new Vector3(centre.X, centre.Y - half.Y + 0.17f, -5f), 0.2f, "Overlay");
        label.Text = name;
        label.Color = Color.White;
        label.ShadowOffset = new Vector2(0.015f, -0.015f);
    }

    /// <summary>
    /// The number given to loop.Add is how long the effect should have played at
    /// PreviewLoop.SHOWCASE: blood, at 0.12, starts 1.2 - 0.12 = 1.08 seconds into the cycle. A
    /// number above SHOWCASE is clamped to a start at 0. Each case must end in loop.Add, since that
    /// is what hides the effect until its turn and replays it; a name without a case of its own
    /// takes the default.
    /// </summary>
    private static void Stage(Runtime runtime, PreviewLoop loop, string name, GameObject effect, Vector2 ground)
    {
        var at = new Vector3(ground, 0f);
        switch (name)
        {
            case EffectNames.BLOOD:
                Dummy(runtime, ground, 1f);
                loop.Add(effect, at + new Vector3(0.1f, 0.8f, -0.5f), 0.12f);
                break;
            case EffectNames.HEALTH_TICK:
                Dummy(runtime, ground, 1f);
                loop.Add(effect, at + new Vector3(0.35f, 1.25f, -0.5f), 0.3f, e => SetText(e, "25"));
                break;
            case EffectNames.BLOCK_TICK:
                Dummy(runtime, ground, 1f);
                loop.Add(effect, at + new Vector3(0.3f, 0.95f, -0.5f), 0.3f, e => SetText(e, "Block"));
                break;
            case EffectNames.GOLD_INCOME:
                loop.Add(effect, at + new Vector3(0f, 0.7f, -0.5f), 0.4f, e => SetText(e, "+5"));
                break;
            case EffectNames.GOLD_INCOME_SASH:
                loop.Add(effect, at + new Vector3(0f, 0.7f, -0.5f), 0.4f, e => SetText(e, "+4"));
                break;
            case EffectNames.SNOW_FLAKE:
                Dummy(runtime, ground, 1f);
                loop.Add(effect, at + new Vector3(0f, 1.5f, -0.5f), 0.4f);
                break;
            case EffectNames.DUZEV_HEAL:
                Dummy(runtime, ground, 1f);
                effect.Transform.LocalScale = new Vector3(3f, 3f, 3f);
                loop.Add(effect, at + new Vector3(0f, 1.25f, -0.5f), 0.45f);
                break;
            case EffectNames.UNIT_SELECT:
                Dummy(runtime, ground, 1f);
                loop.Add(effect, at, 0.2f);
                break;
            case EffectNames.UNIT_SELECT_LARGE:
                Dummy(runtime, ground, 1.25f);
                // The template is built 2.4 times the size of the ordinary one; 0.55 brings it to
                // 1.32 times, which suits the figure of 1.25 and keeps the ring inside the cell.
                effect.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
                loop.Add(effect, at, 0.25f);
                break;
            case EffectNames.MINE_SPARK:
            case EffectNames.GOLD_DROP_OFF:
            case EffectNames.ARROW_IMPACT:
                loop.Add(effect, at + new Vector3(0f, 0.3f, 0f), name == EffectNames.GOLD_DROP_OFF ? 0.25f : 0.1f);
                break;
            case EffectNames.ARROW_FLAME:
                var arrow = runtime.CreateObject("Flying arrow");
                ProjectileLooks.Arrow(arrow);
                // The arrow is not registered with the loop, so it stays visible and keeps
                // swinging from cycle to cycle, stopping only while the time scale is 0. Only the
                // flame is hidden and shown.
                arrow.AddComponent(new PreviewSwing { Origin = at + new Vector3(0f, 0.9f, -0.3f), Offset = new Vector3(0.85f, 0.15f, 0f), Period = 1.8f });
                effect.Transform.SetParent(arrow.Transform, worldPositionStays: false);
                effect.Transform.LocalPosition = new Vector3(ProjectileLooks.TIP - 0.05f, 0f, 0.01f);
                // A null position makes the loop leave the flame where it is; a fixed one would
                // tear it off the arrow's tip at each showing.
                loop.Add(effect, null, 1f);
                break;
            case EffectNames.CONVERSION_CHANNEL:
                // Here the swing sits on the effect itself, so its time restarts at each showing.
                // After the 1 second asked for below it stands at sin(360° * 1 / 2.4) = 0.5, half
                // of Offset to the right of the middle.
                effect.AddComponent(new PreviewSwing { Origin = at + new Vector3(0f, 0.9f, -0.3f), Offset = new Vector3(0.8f, 0.1f, 0f), Period = 2.4f });
                loop.Add(effect, null, 1f);
                break;
            case EffectNames.LAZER_BEAM:
                loop.Add(effect, at, 0.7f, e => AimBeam(e, ground));
                break;
            case EffectNames.LIGHTNING:
                loop.Add(effect, at, 0.06f, e =>
                {
                    var bolt = e.GetComponentInChildren<LightningBolt>()!;
                    // The template sets the bolt at a depth meant for the distant sky, so it is
                    // brought forward to the depth the other effects use before it strikes.
                    bolt.Transform.LocalPosition = new Vector3(0f, 0f, -0.5f);
                    bolt.Strike(new Vector2(0.35f, 1.75f), new Vector2(-0.25f, 0f));
                });
                break;
            case EffectNames.STATUE_DEATH:
                // At 1.15 seconds the statue is caught in mid-fall, tilted by about 30 degrees. It
                // lands at 1.6, after the hold, while the loop lets the effects run out.
                loop.Add(effect, at, 1.15f, e => SeatStatue(runtime, e));
                break;
            case EffectNames.SPAWN_MINION:
                loop.Add(effect, at + new Vector3(0f, 0.6f, -0.5f), 0.35f);
                break;
            case EffectNames.DUZEV_DEATH:
                loop.Add(effect, at, 0.6f);
                break;
            case EffectNames.ZUZEZEDI_STUN:
                loop.Add(effect, at, 0.15f);
                break;
            default:
                loop.Add(effect, at, 0.3f);
                break;
        }
    }

    /// <summary>
    /// Writes the text to the first label found, hidden ones included, and to the labels on the
    /// effect's direct children, so that copies of the text laid behind or beside it read the same.
    /// Labels nested deeper are not reached by the loop. An effect without a label is left as it
    /// is.
    /// </summary>
    private static void SetText(GameObject effect, string text)
    {
        var label = effect.GetComponentInChildren<WorldText>(includeInactive: true);
        if (label == null)
            return;
        label.Text = text;
        var children = effect.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.GetComponent<WorldText>() is { } copy)
                copy.Text = text;
    }

    /// <summary>Points the beam from a turret above the cell's left down to the ground ahead.</summary>
    private static void AimBeam(GameObject effect, Vector2 ground)
    {
        // Both ends are world points, worked out from the cell's ground and not from the effect.
        // The second beam starts 0.14 further right and 0.01 higher than the first, and both meet
        // at the same end, where the smoke is placed too.
        var origin = ground + new Vector2(-1.15f, 1.55f);
        var end = ground + new Vector2(0.7f, 0.05f);
        var beams = new List<LineRenderer>();
        effect.GetComponentsInChildren(beams);
        for (var i = 0; i < beams.Count; i++)
        {
            beams[i].SetPosition(0, origin + new Vector2(0.14f * i, 0.01f));
            beams[i].SetPosition(1, end);
        }
        var smoke = effect.Transform.Find(SpellEffects.GROUND_SMOKE);
        if (smoke != null)
            smoke.Position = new Vector3(end, 0f);
    }

    /// <summary>Gives the statue's fall a small statue to topple, the first time it is shown.</summary>
    private static void SeatStatue(Runtime runtime, GameObject effect)
    {
        var parent = effect.Transform.Find(StatueEffects.STATUE_PARENT)!;
        // These sizes must be set before the topple's first LateUpdate, which reads them to choose
        // the corner and the landing place. The loop's callback runs in Update, just after the
        // effect is shown, so they are in time.
        var topple = effect.GetComponent<ToppleAnimation>()!;
        topple.halfBase = 0.45f;
        topple.fallenLength = 0.85f;
        // A statue seated in an earlier cycle is kept and used again; ToppleAnimation sets it
        // upright when it is enabled.
        if (parent.Children.Count > 0)
            return;
        var template = runtime.Resources.Load("Statues/MainStatue");
        if (template == null)
            return;
        var statue = runtime.Instantiate(template, effect.Transform.Position);
        statue.Transform.LocalScale = new Vector3(0.36f, 0.36f, 1f);
        // The statue is placed and scaled in the world first, so keeping its world position holds
        // it on the effect's spot as it moves under the pivot.
        statue.Transform.SetParent(parent, worldPositionStays: true);
    }

    /// <summary>A plain figure for the effects that happen on a unit.</summary>
    private static void Dummy(Runtime runtime, Vector2 feet, float scale)
    {
        var dummy = runtime.CreateObject("Figure");
        // The feet are the figure's origin, so scaling makes it grow upwards from the ground.
        // Depth 0.5 puts it between the cell at 5 and the effects at 0 or nearer.
        dummy.Transform.LocalPosition = new Vector3(feet, 0.5f);
        dummy.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var p = ArtObjects.PictureOn(dummy);
        p.Stroke([new Vector2(-0.18f, 0f), new Vector2(0f, 0.55f), new Vector2(0.18f, 0f)], 0.09f, Figure);
        p.Stroke([new Vector2(0f, 0.55f), new Vector2(0.02f, 1.05f)], 0.11f, Figure);
        p.Stroke([new Vector2(-0.22f, 0.6f), new Vector2(0.02f, 0.95f), new Vector2(0.26f, 0.62f)], 0.08f, Figure);
        p.Circle(new Vector2(0.03f, 1.22f), 0.17f, Figure, 20);
    }
}
