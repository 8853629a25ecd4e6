using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Rendering;
using Goldfront.Presentation;

namespace Goldfront.Content.Scenes;

/// <summary>
/// The battle scene "Game": the camera, the two ends of the battlefield, the HUD with its start scroll, the message
/// box, the touch controller and the battle driver with its asset cache. The level brings everything else.
/// </summary>
public static class GameScene
{
    public const string NAME = "Game";

    /// <summary>Half the height of the view in world units; the battlefield band sits in its lower part.</summary>
    public const float CAMERA_SIZE = 5f;

    /// <summary>Where the ends stand until a level's foreground moves them.</summary>
    private const float DEFAULT_EDGE_X = 30f;

    public static void Build(Runtime runtime)
    {
        var cameraObject = runtime.CreateObject("Main Camera");
        cameraObject.AddComponent(new Camera { OrthographicSize = CAMERA_SIZE });

        foreach (var tag in (ReadOnlySpan<string>)[Level.BACKGROUND_TAG, Level.MIDDLEGROUND_TAG, Level.FOREGROUND_TAG])
            runtime.CreateObject(tag + " placeholder").Tag = tag;

        var middleY = (Game.BATTLEFIELD_TOP + Game.BATTLEFIELD_BOTTOM) / 2f;
        var left = runtime.CreateObject("ScreenEdgeLeft").At(new Vector3(-DEFAULT_EDGE_X, middleY, 0f));
        left.AddComponent<ScreenEdge>();
        var right = runtime.CreateObject("ScreenEdgeRight").At(new Vector3(DEFAULT_EDGE_X, middleY, 0f));
        right.AddComponent<ScreenEdge>();

        var hudObject = runtime.CreateObject("Hud");
        var hud = hudObject.AddComponent<Hud>();
        var scroll = runtime.CreateObject("StartOfGameScroll", hudObject.Transform);
        hud.startOfGameScroll = scroll.AddComponent<StartOfGameScroll>();

        var message = runtime.CreateObject("TutorialMessage");
        var canvas = runtime.CreateObject("ScreenSpaceCanvas");
        var survivalDay = runtime.CreateObject("DadadurEdazaDay");
        var cannotSaveAndQuit = runtime.CreateObject("DadadurEdazaCanNotSaveAndQuit");
        runtime.CreateObject("UserInterface").AddComponent<UserInterface>();

        var gameObject = runtime.CreateObject("Game");
        var cache = gameObject.AddComponent<AssetCache>();
        var game = gameObject.AddComponent<Game>();
        game.hud = hud;
        game.assetCache = cache;
        game.screenEdgeLeft = left;
        game.screenEdgeRight = right;
        game.tutorialMessage = message;
        game.screenSpaceCanvas = canvas;
        game.dadadurEdazaDay = survivalDay;
        game.dadadurEdazaCanNotSaveAndQuit = cannotSaveAndQuit;
    }
}
