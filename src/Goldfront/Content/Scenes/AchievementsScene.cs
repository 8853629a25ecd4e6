/*
 * Builds the achievements screen in code: Register stores Build under the scene's name, and Build
 * creates the camera, the canvas and then the ribbon, back button and list frame under the canvas
 * root. The menu component joins the canvas midway, because the back button needs its handler and
 * the list it fills does not exist yet.
 */
using Goldfront.Engine.Core;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.UI;
using Goldfront.PlayerData.Ui;

namespace Goldfront.Content.Scenes;

/// <summary>
/// The scene "Achievements": a title ribbon, a back button and a scrolling list of every achievement, run by an
/// <see cref="AchievementsMenu"/>.
/// </summary>
public static class AchievementsScene
{
    public const string NAME = "Achievements";
    /// <summary>
    /// A text term for the label, separate from NAME although the words match: NAME is the key the
    /// scene is registered under.
    /// </summary>
    public const string TitleTerm = "Achievements";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(NAME, Build);

    public static void Build(Runtime runtime)
    {
        var camera = runtime.CreateObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = UiPalette.Backdrop;
        var canvas = UiObjects.CreateCanvas(runtime, "AchievementsCanvas");
        var root = canvas.RectTransform;
        MenuBackdrop.Create(root);

        var ribbon = PanelView.Create(root, "TitleRibbon", UiPalette.RedDark, UiPalette.Gold, 4f, 18f);
        ribbon.PassPointerThrough();
        ribbon.RectTransform.SetAnchor(UiAnchor.Top).SetSize(440f, 70f).SetPosition(0f, -18f);
        var title = UiKit.TermLabel(ribbon.RectTransform, "Title", TitleTerm, 38f, UiPalette.GoldBright, bold: true);
        title.BestFit = true;
        title.RectTransform.Stretch(16f, 4f, 16f, 4f);

        var menu = canvas.GameObject.AddComponent(new AchievementsMenu());
        var back = UiKit.Button(root, "BackButton", 84f, 70f, UiPalette.WoodLight, UiPalette.Gold, menu.MainMenuButton);
        back.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.TopLeft).SetPosition(28f, -18f);
        IconView.Create(UiKit.RectOf(back.GameObject), "Arrow", UiIcon.BackArrow, 44f, UiPalette.Parchment);

        var frame = PanelView.Create(root, "ListFrame", UiPalette.WoodDark, UiPalette.GoldDark, 4f, 18f);
        frame.PassPointerThrough();
        // The 108 inset clears the header: the ribbon's offset of 18 plus its height of 70 makes
        // 88, which leaves 20 units between them.
        frame.RectTransform.Stretch(48f, 24f, 48f, 108f);
        var list = UiObjects.CreateScrollArea(frame.RectTransform, "List", vertical: true);
        list.GetComponent<Image>()!.Color = Engine.Mathematics.Color.Clear;
        list.GetComponent<RectTransform>()!.Stretch(8f, 8f, 8f, 8f);
        list.ScrollSensitivity = 70f;
        // Nothing else here links the menu to the scroll area, so without this line it has no
        // parent for its rows.
        menu.content = list.Content;
    }
}
