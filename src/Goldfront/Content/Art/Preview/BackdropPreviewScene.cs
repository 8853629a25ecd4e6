using System.Numerics;
using Goldfront.Content.Art.Backdrops;
using Goldfront.Content.Art.Fixtures;
using Goldfront.Content.Art.Sky;
using Goldfront.Content.Art.Statues;
using Goldfront.Content.Levels;
using Goldfront.Engine.Core;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.Scenes;

namespace Goldfront.Content.Art.Preview;

/// <summary>
/// Developer scenes "BackdropPreview/" + backdrop name (--dev --scene BackdropPreview/edaza): the backdrop's three
/// layers around the middle of its field with two statues, a wall, mines and the barricade standing in it, and the
/// moon on the nights and the setting sun at dusk, so every backdrop can be looked at without playing its level. With
/// "/end" after the name the camera stands at the right end of the field, before the enemy's castle, wall and statue.
/// </summary>
public static class BackdropPreviewScene
{
    public const string PREFIX = "BackdropPreview/";
    public const string END = "/end";

    private const float MIDDLE_Y = -3.53f;

    public static void Register(SceneManager scenes)
    {
        foreach (var name in BackdropThemes.Names)
        {
            var backdrop = name;
            scenes.Register(PREFIX + backdrop, runtime => Build(runtime, backdrop, atEnd: false));
            scenes.Register(PREFIX + backdrop + END, runtime => Build(runtime, backdrop, atEnd: true));
        }
    }

    private static void Build(Runtime runtime, string backdrop, bool atEnd)
    {
        var palette = BackdropThemes.For(backdrop)!;
        var camera = runtime.CreateObject("Main Camera");
        camera.AddComponent(new Camera { OrthographicSize = 5f });
        GameObject Layer(string layer) => runtime.Instantiate(runtime.Resources.Load(LevelBackdrops.Path(backdrop, layer))!);
        Layer(LevelBackdrops.BACKGROUND).Transform.SetParent(camera.Transform, worldPositionStays: false);
        Layer(LevelBackdrops.MIDDLEGROUND);
        Layer(LevelBackdrops.FOREGROUND);

        if (palette.Kind == BackdropKind.Night)
        {
            var moon = runtime.Instantiate(runtime.Resources.Load(MoonArt.PATH)!);
            moon.Transform.SetParent(camera.Transform, worldPositionStays: false);
            moon.Transform.LocalPosition = MoonArt.START;
        }
        else if (palette.Kind == BackdropKind.Sunset)
        {
            var sun = runtime.Instantiate(runtime.Resources.Load(SunArt.PATH)!);
            sun.Transform.SetParent(camera.Transform, worldPositionStays: false);
            sun.Transform.LocalPosition = new Vector3(3.5f, -1.3f, SunArt.DEPTH);
        }

        if (atEnd)
        {
            // The right end as the battle sets it: the wall 1.7 and the statue 7 inside the field's end.
            var right = LevelBackdrops.WidthOf(backdrop) / 2f;
            camera.Transform.Position = new Vector3(right - 8.9f, 0f, 0f);
            var enemyWall = runtime.CreateObject("Wall");
            WallArt.Build(enemyWall, 2.49f, 1f);
            enemyWall.Transform.LocalPosition = new Vector3(right - 1.7f, MIDDLE_Y, -1f);
            enemyWall.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
            Statue(runtime, palette.Kind == BackdropKind.Night ? StatueArt.NO_MANS_LAND : StatueArt.GIANT,
                new Vector3(right - 7f, MIDDLE_Y, MIDDLE_Y), mirrored: true);
            return;
        }

        Statue(runtime, StatueArt.MAIN, new Vector3(-5.5f, MIDDLE_Y, MIDDLE_Y), mirrored: false);
        Statue(runtime, palette.Kind == BackdropKind.Night ? StatueArt.NO_MANS_LAND : StatueArt.ZEDOVIDADE,
            new Vector3(5.5f, MIDDLE_Y, MIDDLE_Y), mirrored: true);
        var wall = runtime.CreateObject("Wall");
        WallArt.Build(wall, 2.49f, 1f);
        wall.Transform.LocalPosition = new Vector3(-8.4f, MIDDLE_Y, -1f);
        var barricade = runtime.CreateObject("Barricade");
        BarricadeArt.Build(barricade, 2.49f, 1f);
        barricade.Transform.LocalPosition = new Vector3(1.8f, MIDDLE_Y, MIDDLE_Y);
        // The mines scale themselves by their depth, as in the battle.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-2.2f, -4.3f), (-1.4f, -2.8f)])
            runtime.Instantiate(runtime.Resources.Load(Battle.Game.MINE_TEMPLATE)!, new Vector3(x, y, y));
    }

    private static void Statue(Runtime runtime, string name, Vector3 at, bool mirrored)
    {
        var statue = runtime.CreateObject(name);
        StatueArt.Build(statue, name);
        statue.Transform.LocalPosition = at;
        if (mirrored)
            statue.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
    }
}
