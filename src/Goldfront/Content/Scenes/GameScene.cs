using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.UI;
using Goldfront.Presentation;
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
        runtime.CreateObject("UserInterface").AddComponent<UserInterface>();
        EffectTemplates.CreateStoneParticleSystem(runtime);

        var gameObject = runtime.CreateObject("Game");
        var cache = gameObject.AddComponent<AssetCache>();
        var game = gameObject.AddComponent<Game>();
        game.hud = hud;
        game.assetCache = cache;
        game.screenEdgeLeft = left;
        game.screenEdgeRight = right;
        game.tutorialMessage = hud.Transform.Find(TUTORIAL_MESSAGE)?.GameObject;
        game.screenSpaceCanvas = canvas;
        game.dadadurEdazaDay = survivalDay;
        game.dadadurEdazaCanNotSaveAndQuit = cannotSaveAndQuit;
        BuildBackgroundScroll(runtime, game);
    }

    /// <summary>
    /// The invisible scroll area behind every other interface: dragging anywhere on the battlefield pans the camera,
    /// and it stops at the battlefield's ends.
    /// </summary>
    private static void BuildBackgroundScroll(Runtime runtime, Game game)
    {
        var canvas = UiObjects.CreateCanvas(runtime, "BackgroundCanvas", sortingOrder: BACKGROUND_CANVAS_ORDER);
        var scroll = UiObjects.CreateScrollArea(canvas.RectTransform, "BackgroundScroll", vertical: false);
        var view = scroll.GetComponent<RectTransform>()!;
        view.Stretch();
        scroll.GetComponent<Image>()!.Color = Color.Clear;
        scroll.MovementType = ScrollMovementType.Clamped;
        scroll.OnValueChanged.AddListener(game.ScrollRectMove);
        game.backgroundScrollRect = scroll;
        game.backgroundViewPort = view;
        game.backgroundContent = scroll.Content;
    }

    /// <summary>The gold and population counters in the view's top-left corner, and the start scroll.</summary>
    private static Hud BuildHud(Runtime runtime)
    {
        var hudObject = runtime.CreateObject("Hud");
        var hud = hudObject.AddComponent<Hud>();
        hud.goldLabel = Shapes.Text(hudObject, "Gold", Vector3.Zero, 0.45f, Color.White);
        hud.goldLabel.Alignment = TextAlignment.Left;
        hud.populationLabel = Shapes.Text(hudObject, "Population", new Vector3(0f, -0.55f, 0f), 0.45f, Color.White);
        hud.populationLabel.Alignment = TextAlignment.Left;

        // The message box of tips and tutorials, under the counters' corner and across the top of the view.
        var message = runtime.CreateObject(TUTORIAL_MESSAGE, hudObject.Transform);
        message.Transform.LocalPosition = new Vector3(8.5f, -1.6f, -40f);
        var box = Shapes.Rect(message, "Box", Vector3.Zero, new Vector2(8f, 1.1f), Color.FromHex("#1c1a18") with { A = 0.75f }, OVERLAY);
        box.OutlineColor = Color.FromHex("#e8d7a8");
        box.OutlineWidth = 0.05f;
        var messageText = Shapes.Text(message, "Text", new Vector3(0f, 0f, -0.1f), 0.34f, Color.White);
        messageText.WrapWidth = 7.6f;

        var scroll = runtime.CreateObject("StartOfGameScroll", hudObject.Transform);
        var start = scroll.AddComponent<StartOfGameScroll>();
        var paper = Shapes.Rect(scroll, "Paper", Vector3.Zero, new Vector2(9f, 5f), Color.FromHex("#efe0b9"), OVERLAY);
        paper.OutlineColor = Color.FromHex("#8a6a3a");
        paper.OutlineWidth = 0.12f;
        start.titleText = Shapes.Text(scroll, "Title", new Vector3(0f, 1.7f, -0.1f), 0.6f, Ink);
        start.titleText.Bold = true;
        start.descriptionText = Shapes.Text(scroll, "Description", new Vector3(0f, 0.6f, -0.1f), 0.36f, Ink);
        start.descriptionText.WrapWidth = 8f;
        start.toWinText = Shapes.Text(scroll, "ToWin", new Vector3(0f, -0.6f, -0.1f), 0.36f, Ink);
        start.toWinText.WrapWidth = 8f;
        var prompt = Shapes.Text(scroll, "Prompt", new Vector3(0f, -1.8f, -0.1f), 0.3f, Ink with { A = 0.7f });
        prompt.Text = "Click to begin";
        hud.startOfGameScroll = start;
        EndScreenLayout.Build(hud);
        return hud;
    }

    private const string OVERLAY = "Overlay";
    private const int BACKGROUND_CANVAS_ORDER = -100;
    private const string TUTORIAL_MESSAGE = "TutorialMessage";
    private static readonly Color Ink = Color.FromHex("#3b2a14");
}
