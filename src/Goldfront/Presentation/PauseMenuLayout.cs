using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.UI;
using Goldfront.FrontEnd.Rewards;

namespace Goldfront.Presentation;

/// <summary>
/// The pause screen as the scene holds it, hidden: a framed panel over the dimmed battle with Resume, Restart (the
/// HUD's restart button, hidden in the tournament), the exit of each mode, the music switch, and the question asked
/// before a battle is left.
/// </summary>
public static class PauseMenuLayout
{
    public const int CANVAS_ORDER = 90;
    public static readonly Vector2 PanelSize = new(460f, 440f);
    public static readonly Vector2 ButtonSize = new(320f, 64f);

    public static GameObject Build(Hud hud)
    {
        var canvas = ScreenStyle.Canvas(hud.Runtime, "PauseMenu", CANVAS_ORDER, hud.Transform);
        // Built hidden, so that nothing of it runs (and touches the clock) until the player pauses.
        canvas.GameObject.SetActive(false);
        var root = canvas.RectTransform;
        var menu = canvas.GameObject.AddComponent<PauseMenu>();
        ScreenStyle.Shade(root, ScreenStyle.Dim);
        var face = ScreenStyle.Panel(root, "Panel", PanelSize, ScreenStyle.Parchment);
        face.Parent!.SetPosition(0f, -16f);
        ScreenStyle.Ribbon(face, "Title", HudTerms.PAUSED, ScreenStyle.Blue, 300f);

        var resume = ScreenStyle.Button(face, "ResumeButton", HudTerms.RESUME, ScreenStyle.Green,
            () => canvas.GameObject.SetActive(false), ButtonSize);
        resume.GetComponent<RectTransform>()!.SetPosition(0f, 106f);
        var restart = ScreenStyle.Button(face, "RestartButton", HudTerms.RESTART, ScreenStyle.Blue,
            () => Game.instance?.Restart(), ButtonSize);
        restart.GetComponent<RectTransform>()!.SetPosition(0f, 28f);
        hud.restartButton = restart.GameObject;

        menu.campaignMenu = ModeMenu(face, "CampaignMenu", HudTerms.QUIT_BATTLE, () => menu.areyouSure?.SetActive(true));
        menu.tournamentMenu = ModeMenu(face, "TournamentMenu", HudTerms.GIVE_UP, () => menu.areyouSure?.SetActive(true));
        menu.dadadurEdazaMenu = ModeMenu(face, "DadadurEdazaMenu", HudTerms.SAVE_AND_QUIT,
            () => Game.instance?.SaveAndQuitForDadadurEdaza());
        menu.toggleMusic = MusicSwitch(face, menu);
        // Last, so that the question lies over everything else of the screen.
        menu.areyouSure = BuildAreYouSure(root, menu);
        return canvas.GameObject;
    }

    /// <summary>The exits of one mode, in the place between Restart and the music switch.</summary>
    private static GameObject ModeMenu(RectTransform face, string name, string term, Action onClick)
    {
        var menu = UiObjects.CreateRect(face, name);
        menu.SetSize(ButtonSize.X, ButtonSize.Y).SetPosition(0f, -50f);
        ScreenStyle.Button(menu, "ExitButton", term, ScreenStyle.Crimson, onClick, ButtonSize);
        return menu.GameObject;
    }

    /// <summary>A row with a note, the word "Music" and a switch that slides right when the music is on.</summary>
    private static Toggle MusicSwitch(RectTransform face, PauseMenu menu)
    {
        var row = UiObjects.CreateRect(face, "Music");
        row.SetSize(ButtonSize.X, 60f).SetPosition(0f, -136f);
        var note = HudLayout.Icon(row, "Note", 40f, HudIcons.Music);
        note.RectTransform.SetAnchor(UiAnchor.Left).SetPosition(8f, 0f);
        var label = ScreenStyle.Term(row, "Label", HudTerms.MUSIC, 28f, ScreenStyle.Ink, TextAnchor.MiddleLeft);
        label.Bold = true;
        label.RectTransform.SetAnchor(UiAnchor.Left).SetSize(150f, 50f).SetPosition(60f, 0f);

        var track = UiObjects.CreateImage(row, "ToggleMusic", ScreenStyle.Stone, ImageShape.RoundedRectangle);
        track.CornerRadius = 20f;
        track.RectTransform.SetAnchor(UiAnchor.Right).SetSize(96f, 44f).SetPosition(-8f, 0f);
        var offKnob = HudLayout.Decor(track.RectTransform, "OffKnob", ScreenStyle.Parchment, 0f);
        offKnob.Shape = ImageShape.Ellipse;
        offKnob.RectTransform.SetAnchor(UiAnchor.Left).SetSize(36f, 36f).SetPosition(4f, 0f);
        var on = HudLayout.Decor(track.RectTransform, "On", ScreenStyle.Green, 20f);
        on.RectTransform.Stretch();
        var onKnob = HudLayout.Decor(on.RectTransform, "OnKnob", Color.White, 0f);
        onKnob.Shape = ImageShape.Ellipse;
        onKnob.RectTransform.SetAnchor(UiAnchor.Right).SetSize(36f, 36f).SetPosition(-4f, 0f);

        var toggle = track.GameObject.AddComponent(new Toggle());
        toggle.TargetGraphic = track;
        toggle.Graphic = on;
        toggle.SetIsOnWithoutNotify(true);
        toggle.OnValueChanged.AddListener(menu.MusicToggle);
        return toggle;
    }

    /// <summary>The question before leaving: Yes ends the trials and leaves the battle, No goes back to the pause screen.</summary>
    private static GameObject BuildAreYouSure(RectTransform root, PauseMenu menu)
    {
        var holder = UiObjects.CreateRect(root, "AreYouSure");
        holder.Stretch();
        ScreenStyle.Shade(holder, ScreenStyle.Dim with { A = 0.35f });
        var face = ScreenStyle.Panel(holder, "Panel", new Vector2(500f, 250f), ScreenStyle.Parchment);
        var question = ScreenStyle.Term(face, "Question", HudTerms.LEAVE_BATTLE, 32f, ScreenStyle.Ink);
        question.Bold = true;
        question.RectTransform.SetAnchor(UiAnchor.Top).SetSize(440f, 50f).SetPosition(0f, -26f);
        var warning = ScreenStyle.Term(face, "Warning", HudTerms.LEAVE_WARNING, 22f, ScreenStyle.FrameLight);
        warning.RectTransform.SetAnchor(UiAnchor.Top).SetSize(440f, 36f).SetPosition(0f, -80f);
        var size = new Vector2(180f, 60f);
        var yes = ScreenStyle.Button(face, "YesButton", HudTerms.YES, ScreenStyle.Crimson, () =>
        {
            menu.FinishTry();
            Game.instance?.Quit();
        }, size);
        yes.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.Bottom).SetPosition(-104f, 26f);
        var no = ScreenStyle.Button(face, "NoButton", HudTerms.NO, ScreenStyle.Green, () => holder.GameObject.SetActive(false), size);
        no.GetComponent<RectTransform>()!.SetAnchor(UiAnchor.Bottom).SetPosition(104f, 26f);
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }
}
