using System.Numerics;
using Goldfront.Content.Rigs;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.Skeletal;
using Goldfront.Units;

namespace Goldfront.Desktop.LookBook;

/// <summary>
/// The developer's look book (--look-book FILE, or --scene lookbook to look at it in the window): every unit kind in its own cell, shown in four poses side by side,
/// the first two in the player's colours and the last two in the enemy's, the kind's name above them. The layout is
/// public so the window test can find each cell in the picture.
/// </summary>
public static class LookBookScene
{
    public const int Columns = 5;
    public const int Rows = 6;
    public const int PosesPerCell = 4;

    /// <summary>World units per cell; the camera shows exactly the grid.</summary>
    public const float CellWidth = 4.8f;
    public const float CellHeight = 2.25f;

    /// <summary>Figures taller than this (their weapons come on top) are shrunk to fit their cell.</summary>
    public const float TallestFigure = 1.62f;

    public const float LabelHeight = 0.3f;

    public static readonly Color Background = new(0.93f, 0.91f, 0.85f);
    private static readonly Color Rule = new(0.8f, 0.77f, 0.7f);
    private static readonly Color LabelColor = new(0.2f, 0.17f, 0.15f);

    public static float CameraSize => Rows * CellHeight / 2f;

    public static IReadOnlyList<Unit.Type> Kinds => RigCatalogue.Kinds;

    /// <summary>The world rectangle of the cell of the kind at <paramref name="index"/> in <see cref="Kinds"/>.</summary>
    public static (Vector2 Min, Vector2 Max) Cell(int index)
    {
        var column = index % Columns;
        var row = index / Columns;
        var min = new Vector2(-Columns * CellWidth / 2f + column * CellWidth, Rows * CellHeight / 2f - (row + 1) * CellHeight);
        return (min, min + new Vector2(CellWidth, CellHeight));
    }

    public static void Build(Runtime runtime)
    {
        var camera = runtime.CreateObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = Background;
        for (var i = 0; i < Kinds.Count; i++)
            BuildCell(runtime, i, Kinds[i]);
        for (var column = 1; column < Columns; column++)
            RuleLine(runtime, new Vector2(-Columns * CellWidth / 2f + column * CellWidth, -CameraSize), new Vector2(-Columns * CellWidth / 2f + column * CellWidth, CameraSize));
        for (var row = 1; row < Rows; row++)
            RuleLine(runtime, new Vector2(-Columns * CellWidth / 2f, CameraSize - row * CellHeight), new Vector2(Columns * CellWidth / 2f, CameraSize - row * CellHeight));
    }

    private static void BuildCell(Runtime runtime, int index, Unit.Type kind)
    {
        var (min, max) = Cell(index);
        var looks = RigCatalogue.Looks(kind);
        var label = runtime.CreateObject(kind + " label").At(new Vector3((min.X + max.X) / 2f, max.Y - LabelHeight * 0.6f, 0f)).AddComponent<WorldText>();
        label.Text = kind.ToString();
        label.Size = 0.22f;
        label.Color = LabelColor;
        label.SortingLayerName = "Foreground";
        // A giant's club rises well above its head: it is shrunk a little further to keep clear of the name.
        var fit = MathF.Min(1f, TallestFigure / MathF.Max(looks.Height, 0.01f)) * (looks.Height > 2f ? 0.85f : 1f);
        var ground = min.Y + 0.22f;
        var samples = looks.Showcase.Count > 0 ? looks.Showcase : [new PoseSample(looks.StandAnimations[0], 0f)];
        for (var i = 0; i < PosesPerCell; i++)
        {
            var sample = samples[i % samples.Count];
            var enemy = i >= PosesPerCell / 2;
            var x = min.X + CellWidth * (i + 0.5f) / PosesPerCell - 0.12f;
            var skeleton = Posed(kind, looks, sample, enemy);
            var figure = runtime.CreateObject($"{kind} {sample.Animation}").At(new Vector3(x, ground, 0f));
            figure.Transform.LocalScale = new Vector3(fit, fit, 1f);
            var renderer = figure.AddComponent<SkeletonRenderer>();
            renderer.Skeleton = skeleton;
            renderer.SortingLayerName = "Stage";
            renderer.SortingOrder = i;
        }
    }

    /// <summary>A skeleton of the kind in the sample's pose, in the chosen army's colours.</summary>
    public static Skeleton Posed(Unit.Type kind, UnitLooks looks, PoseSample sample, bool enemy)
    {
        var data = RigCatalogue.For(kind);
        var skeleton = new Skeleton(data);
        var skin = enemy ? looks.EnemySkin : looks.Skin;
        if (skin.Length > 0)
        {
            skeleton.SetSkin(skin);
            skeleton.SetSlotsToSetupPose();
        }
        var state = new AnimationState(new AnimationStateData(data));
        state.SetAnimation(0, sample.Animation, loop: false).TrackTime = sample.Time;
        if (sample.Overlay != null)
            state.SetAnimation(1, sample.Overlay, loop: false).TrackTime = sample.OverlayTime;
        state.Update(0f);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        return skeleton;
    }

    private static void RuleLine(Runtime runtime, Vector2 from, Vector2 to)
    {
        var line = runtime.CreateObject("Rule").AddComponent<ShapeRenderer>().SetLineStrip([from, to], 0.02f);
        line.FillColor = Rule;
        line.SortingLayerName = "Background";
    }
}
