using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Audio;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.UI;
using Goldfront.Presentation;
using Goldfront.Presentation.ControlPanels;
using Goldfront.Presentation.Effects;
using Goldfront.Presentation.EndScreens;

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

        var hud = BuildHud(runtime);

        var canvas = runtime.CreateObject("ScreenSpaceCanvas");
        var survivalDay = runtime.CreateObject("DadadurEdazaDay");
        var cannotSaveAndQuit = runtime.CreateObject("DadadurEdazaCanNotSaveAndQuit");
        var userInterface = runtime.CreateObject("UserInterface").AddComponent<UserInterface>();
        EffectTemplates.CreateStoneParticleSystem(runtime);

        var gameObject = runtime.CreateObject("Game");
        var cache = gameObject.AddComponent<AssetCache>();
        var game = gameObject.AddComponent<Game>();
        game.backgroundMusic = gameObject.AddComponent<AudioSource>();
        game.hud = hud;
        game.assetCache = cache;
        game.screenEdgeLeft = left;
        game.screenEdgeRight = right;
        game.tutorialMessage = hud.Transform.Find(HudLayout.TUTORIAL_MESSAGE)?.GameObject;
        game.screenSpaceCanvas = canvas;
        game.dadadurEdazaDay = survivalDay;
        game.dadadurEdazaCanNotSaveAndQuit = cannotSaveAndQuit;
        BuildBackgroundScroll(runtime, game, userInterface);
    }

    /// <summary>
    /// The invisible scroll area behind every other interface: dragging anywhere on the battlefield pans the camera,
    /// and it stops at the battlefield's ends; a release on it is a tap for the touch controller.
    /// </summary>
    private static void BuildBackgroundScroll(Runtime runtime, Game game, UserInterface userInterface)
    {
        var canvas = UiObjects.CreateCanvas(runtime, "BackgroundCanvas", sortingOrder: BACKGROUND_CANVAS_ORDER);
        var scroll = UiObjects.CreateScrollArea(canvas.RectTransform, "BackgroundScroll", vertical: false);
        var view = scroll.GetComponent<RectTransform>()!;
        view.Stretch();
        scroll.GetComponent<Image>()!.Color = Color.Clear;
        scroll.MovementType = ScrollMovementType.Clamped;
        scroll.OnValueChanged.AddListener(game.ScrollRectMove);
        scroll.GameObject.AddComponent<EventTrigger>().PointerUp.AddListener(userInterface.PointerUpOnScrollView);
        game.backgroundScrollRect = scroll;
        game.backgroundViewPort = view;
        game.backgroundContent = scroll.Content;
    }

    /// <summary>The HUD with its start scroll, pause screen and message box, and the end-of-battle screens.</summary>
    private static Hud BuildHud(Runtime runtime)
    {
        var hud = HudLayout.Build(runtime);
        ControlPanelsView.Fill(hud);
        EndScreenLayout.Build(hud);
        return hud;
    }

    private const int BACKGROUND_CANVAS_ORDER = -100;
}
