/*
 * Lays out the battlefield art in two labelled rows before a painted backdrop, so the pieces can
 * be compared side by side. Build runs once from top to bottom: it sets up the camera and
 * backdrop, then has each art builder paint under a fresh object and places and scales the result.
 * Statue and Label are its helpers for the upper row and the captions. Positions are fixed numbers
 * measured from the two row constants, so a new piece needs a free place found by hand.
 */
using System.Numerics;
using Goldfront.Content.Art.Drawing;
using Goldfront.Content.Art.Fixtures;
using Goldfront.Content.Art.Projectiles;
using Goldfront.Content.Art.Statues;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;

namespace Goldfront.Content.Art.Preview;

/// <summary>
/// The developer's gallery of the battlefield's pieces, scene "ArtPreview" (--dev --scene ArtPreview): every statue in
/// a row, then the main statue dressed with a crown, a sash and its turret, the wall, the barricade, mines with their
/// heaps at three sizes, the two selection stars and the projectiles' looks, each with its name.
/// </summary>
public static class ArtPreviewScene
{
    public const string NAME = "ArtPreview";

    private const float STATUE_ROW = 0.35f;
    private const float PIECE_ROW = -4.1f;

    public static void Build(Runtime runtime)
    {
        var camera = runtime.CreateObject("Main Camera");
        camera.AddComponent(new Camera { OrthographicSize = 5f, BackgroundColor = Color.FromHex("#2a2c33") });
        // The backdrop stands at z = 20, behind the pieces near z = 0 and the labels at z = -5.
        // Its two gradients meet at y = -1.2, so both must change if that horizon moves.
        var backdrop = ArtObjects.Picture(runtime.CreateObject("Backdrop"), "Sky", new Vector3(0f, 0f, 20f));
        backdrop.Gradient(new Vector2(-40f, -1.2f), new Vector2(40f, 5.5f), Color.FromHex("#e6eef0"), Color.FromHex("#8fb8d8"));
        backdrop.Gradient(new Vector2(-40f, -5.5f), new Vector2(40f, -1.2f), Color.FromHex("#6e6048"), Color.FromHex("#9aa868"));
        backdrop.Rect(new Vector2(-40f, STATUE_ROW - 0.15f), new Vector2(40f, STATUE_ROW + 0.02f), Color.FromHex("#5c6a3a") with { A = 0.5f });

        for (var i = 0; i < StatueArt.All.Length; i++)
        {
            var name = StatueArt.All[i];
            // Statues stand 2.1 apart from -7.35, so an eighth would stand at 7.35, the mirror of
            // the first; a longer list runs on to the right.
            var x = -7.35f + 2.1f * i;
            var statue = Statue(runtime, name, new Vector3(x, STATUE_ROW, 0f), 0.5f);
            if (name == StatueArt.GIANT)
                statue.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1f);
            Label(runtime, name, new Vector2(x, STATUE_ROW - 0.4f), Color.FromHex("#2a2c33"));
        }

        var dressed = runtime.CreateObject("Dressed MainStatue");
        var parts = StatueArt.Build(dressed, StatueArt.MAIN);
        // These indices count from 0, so 2 is the third crown and 4 the fifth sash. The label
        // below spells the choice out by hand and has to be changed along with them.
        parts.Crowns[2].SetActive(true);
        parts.Sashes[4].sprite!.GameObject.SetActive(true);
        parts.Turret.SetActive(true);
        dressed.Transform.LocalPosition = new Vector3(-7.6f, PIECE_ROW, 0f);
        dressed.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        Label(runtime, "crown 3, Lava sash, turret", new Vector2(-7.6f, PIECE_ROW - 0.4f));

        var wall = runtime.CreateObject("Wall");
        WallArt.Build(wall, 2.5f, 1f);
        // The wall's base is centred on its object in y: a depth of 2.5 at scale 0.8 reaches 1 up
        // and down, so its near end stands 0.25 above the row line. In x it slants from -5.2 to
        // -4.4, and its label sits at the middle, -4.8.
        wall.Transform.LocalPosition = new Vector3(-5.2f, PIECE_ROW + 1.25f, 0f);
        wall.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        Label(runtime, "Wall", new Vector2(-4.8f, PIECE_ROW - 0.4f));

        var barricade = runtime.CreateObject("Barricade");
        BarricadeArt.Build(barricade, 2.5f, 1f);
        barricade.Transform.LocalPosition = new Vector3(-2.7f, PIECE_ROW + 1.15f, 0f);
        barricade.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        Label(runtime, "Barricade", new Vector2(-2.4f, PIECE_ROW - 0.4f));

        var mines = new[] { 1f, 0.6f, 0.25f };
        for (var i = 0; i < mines.Length; i++)
        {
            var mine = runtime.CreateObject("Mine");
            var pieces = MineArt.Paint(mine);
            var s = mines[i];
            // Multiplying keeps the scale the heap was painted with: at 0.25 its 0.85 becomes
            // 0.2125. The rocks stay full size, which shows how a nearly spent mine looks.
            pieces.goldToScale.Transform.LocalScale *= s;
            mine.Transform.LocalPosition = new Vector3(-0.3f + 2.05f * i, PIECE_ROW + 0.1f, 0f);
            mine.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
            Label(runtime, $"Mine {s * 100:0} %", new Vector2(-0.3f + 2.05f * i, PIECE_ROW - 0.4f));
        }

        var star = StarMarkerArt.Build(runtime, StarMarkerArt.STAR, StarMarkerArt.PlayerGold);
        star.Transform.LocalPosition = new Vector3(5.6f, PIECE_ROW + 1.55f, 0f);
        // Star markers are built inactive, so without this call, and the one for the enemy star,
        // they would not appear here.
        star.SetActive(true);
        var enemyStar = StarMarkerArt.Build(runtime, StarMarkerArt.ENEMY_STAR, StarMarkerArt.EnemyRed);
        enemyStar.Transform.LocalPosition = new Vector3(6.5f, PIECE_ROW + 1.55f, 0f);
        enemyStar.SetActive(true);
        Label(runtime, "Star, EnemyStar", new Vector2(6.05f, PIECE_ROW + 1f));

        var flying = runtime.CreateObject("Projectiles");
        flying.Transform.LocalPosition = new Vector3(6.2f, PIECE_ROW, 0f);
        // These positions are relative to the holder at (6.2, PIECE_ROW), so moving it moves the
        // whole group, though not its label.
        ProjectileLooks.Arrow(flying).Transform.LocalPosition = new Vector3(-0.6f, 0.75f, 0f);
        ProjectileLooks.VolleyArrow(flying).Transform.LocalPosition = new Vector3(0.7f, 0.75f, 0f);
        // Going by SPEAR_MODELS shows each grade, stacked 0.2 apart at 0.42, 0.22 and 0.02 above
        // the row line.
        for (var model = 0; model < ProjectileLooks.SPEAR_MODELS; model++)
            ProjectileLooks.Spear(flying, model).Transform.LocalPosition = new Vector3(0.4f, 0.42f - 0.2f * model, 0f);
        ProjectileLooks.Guts(flying).Transform.LocalPosition = new Vector3(1.3f, 0.2f, 0f);
        Label(runtime, "Arrow, VolleyArrow, Spears, Guts", new Vector2(6.2f, PIECE_ROW - 0.4f));
    }

    /// <summary>
    /// The name serves both as the object's name and as the key by which StatueArt chooses what to
    /// paint, so it must be one that StatueArt knows.
    /// </summary>
    private static GameObject Statue(Runtime runtime, string name, Vector3 at, float scale)
    {
        var obj = runtime.CreateObject(name);
        StatueArt.Build(obj, name);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return obj;
    }

    /// <summary>
    /// Without an ink the text is white with a small drop shadow. Passing any ink, even white,
    /// leaves the shadow out, as the statue names do with their dark ink on the pale sky.
    /// </summary>
    private static void Label(Runtime runtime, string text, Vector2 at, Color? ink = null)
    {
        var label = ArtObjects.Text(runtime.CreateObject("Label " + text), "Text", new Vector3(at, -5f), 0.19f, "Overlay");
        label.Text = text;
        label.Color = ink ?? Color.White;
        if (ink == null)
            label.ShadowOffset = new Vector2(0.015f, -0.015f);
    }
}
