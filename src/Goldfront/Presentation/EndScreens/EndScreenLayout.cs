/*
 * Builds the HUD's end screens in code and stores each root object in a field of the given Hud.
 * Build loads the words and then calls one builder per screen, which lays out its parts through
 * ScreenStyle and returns its canvas switched off, so a screen is later shown by activating that
 * object. The win, defeat and unlock builders also attach a component and fill its fields with the
 * objects they make. This class keeps no state between calls: the HUD and those components hold
 * the results.
 */
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.UI;
using Goldfront.FrontEnd.Rewards;

namespace Goldfront.Presentation.EndScreens;

/// <summary>
/// The battle HUD's end screens: victory, defeat, the survival night's defeat and the unit-unlocked popup, each a
/// hidden canvas under the HUD. Their buttons call the battle's exits on the running <see cref="Game"/>.
/// </summary>
public static class EndScreenLayout
{
    /// <summary>
    /// The victory and two defeat canvases share this order; the unlock popup takes one more, 101,
    /// to rank above them.
    /// </summary>
    public const int SCREEN_CANVAS_ORDER = 100;

    /// <summary>
    /// Full size for the win screen and the unlock popup; the defeat screen keeps only the height,
    /// as it fits three buttons in a row.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(250f, 72f);

    /// <summary>
    /// Needs a HUD whose Runtime and Transform are ready, since the canvases are created under
    /// them. UnitUnlocked later reads unitUnlockedMenu back from the HUD to hide or reopen itself.
    /// </summary>
    public static void Build(Hud hud)
    {
        // Loaded before the first label or button is made from these words. The English strings
        // below are also the keys in EndScreenTerms, compared ordinally, so a changed wording has
        // to change there too.
        EndScreenTerms.Table.Load();
        hud.winScreen = BuildWinScreen(hud);
        hud.defeatScreen = BuildDefeatScreen(hud);
        hud.dadadurEdazaDefeatScreen = BuildSurvivalDefeatScreen(hud);
        hud.unitUnlockedMenu = BuildUnitUnlocked(hud);
    }

    /// <summary>
    /// Fills a WinMenu with two sets of gem displays, one for ordinary battles and one for the
    /// survival night, and leaves the ordinary set switched on.
    /// </summary>
    private static GameObject BuildWinScreen(Hud hud)
    {
        var canvas = ScreenStyle.Canvas(hud.Runtime, "WinScreen", SCREEN_CANVAS_ORDER, hud.Transform);
        var root = canvas.RectTransform;
        ScreenStyle.Shade(root, ScreenStyle.Dim);
        // Added before the controls because its fields receive them and the double button binds to
        // its BeginDouble method.
        var menu = canvas.GameObject.AddComponent<WinMenu>();
        var face = ScreenStyle.Panel(root, "Panel", new Vector2(680f, 450f), ScreenStyle.Parchment);
        // The parent is moved rather than the face, so the panel shifts as a whole with all that
        // is placed in it.
        face.Parent!.SetPosition(0f, -30f);

        // Only an empty holder at the top edge; the menu receives it as a game object.
        var profiles = UiObjects.CreateRect(face, "TournamentModeProfiles");
        profiles.SetAnchor(UiAnchor.Top).SetSize(200f, 90f).SetPosition(0f, 40f);
        menu.tournamentModeProfiles = profiles.GameObject;

        // Label is used for text set at run time, Term for fixed words from the table. BestFit
        // lets a message of unknown length fit the 580 by 96 box.
        var message = ScreenStyle.Label(face, "WinMessage", "", 30f, ScreenStyle.Ink);
        message.RectTransform.SetSize(580f, 96f).SetPosition(0f, 110f);
        message.BestFit = true;
        menu.winMessageText = message;

        // The time and gem boxes are 270 wide and centred 300 apart, which leaves a gap of 30
        // between them.
        var timeBox = ScreenStyle.Inset(face, "Time", new Vector2(270f, 110f), new Vector2(-150f, -10f));
        ScreenStyle.Term(timeBox, "Caption", "Battle time", 24f, ScreenStyle.FrameLight).RectTransform
            .SetAnchor(UiAnchor.Top).SetSize(250f, 34f).SetPosition(0f, -8f);
        var time = ScreenStyle.Label(timeBox, "TimeText", "00:00", 46f, ScreenStyle.Ink);
        time.Bold = true;
        time.RectTransform.SetSize(250f, 60f).SetPosition(0f, -14f);
        menu.timeText = time;

        var gemBox = ScreenStyle.Inset(face, "Gems", new Vector2(270f, 110f), new Vector2(150f, -10f));
        ScreenStyle.Term(gemBox, "Caption", "Gems won", 24f, ScreenStyle.FrameLight).RectTransform
            .SetAnchor(UiAnchor.Top).SetSize(250f, 34f).SetPosition(0f, -8f);
        menu.gemLandingPad = GemCounter(gemBox, "GemLandingPad", new Vector2(-60f, -14f));
        menu.gemsText = GemText(gemBox, "GemsText", new Vector2(20f, -14f), ScreenStyle.Ink);

        // A survival night shows its gems on a band of night sky over the results.
        var night = UiObjects.CreateImage(face, "EdazaBackground", ScreenStyle.Night, ImageShape.RoundedRectangle);
        // At 600 by 120 and the same height on the panel as the two 270 by 110 boxes, the band
        // covers both, with 15 to spare at each side and 5 above and below.
        night.CornerRadius = 16f;
        // The band is decoration, so it must not catch pointer input.
        night.RaycastTarget = false;
        night.RectTransform.SetSize(600f, 120f).SetPosition(0f, -10f);
        menu.edazaBackground = night.GameObject;
        // Made after the band so that they lie on top of it. They carry the same tags as the pair
        // in the gem box.
        menu.gemLandingPadTournament = GemCounter(face, "GemLandingPadEdaza", new Vector2(-60f, -10f));
        menu.gemsEdazaText = GemText(face, "GemsEdazaText", new Vector2(20f, -10f), Color.White);

        var buttons = UiObjects.CreateRect(face, "Buttons");
        buttons.SetSize(600f, ButtonSize.Y).SetPosition(0f, -150f);
        var doubleGems = ScreenStyle.Button(buttons, "DoubleGems", "Double gems", ScreenStyle.Purple, menu.BeginDouble, ButtonSize);
        doubleGems.GetComponent<RectTransform>()!.SetPosition(-140f, 0f);
        menu.doubleButton = doubleGems;
        // Game.instance is read at the click, not while building, so the button acts on the battle
        // running then and does nothing if there is none.
        ScreenStyle.Button(buttons, "Continue", "Continue", ScreenStyle.Green, () => Game.instance?.ShowUnlockOrQuit(), ButtonSize)
            .GetComponent<RectTransform>()!.SetPosition(140f, 0f);
        menu.titleText = ScreenStyle.Ribbon(face, "Title", "Victory!", ScreenStyle.Gold, 380f).GameObject;

        // Band, counter and number start hidden together and need to be switched on together for a
        // survival night.
        night.GameObject.SetActive(false);
        menu.gemLandingPadTournament.SetActive(false);
        menu.gemsEdazaText.GameObject.SetActive(false);
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>
    /// DefeatMenu is given only the tip's label; the three buttons call the game directly.
    /// </summary>
    private static GameObject BuildDefeatScreen(Hud hud)
    {
        var canvas = ScreenStyle.Canvas(hud.Runtime, "DefeatScreen", SCREEN_CANVAS_ORDER, hud.Transform);
        var root = canvas.RectTransform;
        ScreenStyle.Shade(root, ScreenStyle.Dim);
        var menu = canvas.GameObject.AddComponent<DefeatMenu>();
        var face = ScreenStyle.Panel(root, "Panel", new Vector2(680f, 420f), ScreenStyle.Parchment);
        face.Parent!.SetPosition(0f, -20f);
        ScreenStyle.Ribbon(face, "Title", "Defeat", ScreenStyle.Crimson, 360f);

        var tipBox = ScreenStyle.Inset(face, "Tip", new Vector2(600f, 170f), new Vector2(0f, 40f));
        ScreenStyle.Term(tipBox, "Caption", "Tip", 26f, ScreenStyle.Crimson).RectTransform
            .SetAnchor(UiAnchor.Top).SetSize(560f, 36f).SetPosition(0f, -8f);
        // Empty until a tip is set, and shrunk to fit because tips differ in length.
        var description = ScreenStyle.Label(tipBox, "Description", "", 30f, ScreenStyle.Ink);
        description.RectTransform.SetSize(560f, 110f).SetPosition(0f, -18f);
        description.BestFit = true;
        menu.description = description;

        var buttons = UiObjects.CreateRect(face, "Buttons");
        buttons.SetSize(620f, ButtonSize.Y).SetPosition(0f, -130f);
        // Three buttons of 192 placed 206 apart leave gaps of 14 and take 604 of the row's 620.
        var size = new Vector2(192f, ButtonSize.Y);
        ScreenStyle.Button(buttons, "Restart", "Try again", ScreenStyle.Blue, () => Game.instance?.Restart(), size)
            .GetComponent<RectTransform>()!.SetPosition(-206f, 0f);
        ScreenStyle.Button(buttons, "MainMenu", "Main menu", ScreenStyle.Stone, () => Game.instance?.MainMenu(), size)
            .GetComponent<RectTransform>()!.SetPosition(0f, 0f);
        // Goes straight to Quit, where the win screen's button first passes through
        // ShowUnlockOrQuit.
        ScreenStyle.Button(buttons, "Continue", "Continue", ScreenStyle.Green, () => Game.instance?.Quit(), size)
            .GetComponent<RectTransform>()!.SetPosition(206f, 0f);

        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>
    /// Has neither a button nor a menu component, so leaving it is up to the code that shows it.
    /// </summary>
    private static GameObject BuildSurvivalDefeatScreen(Hud hud)
    {
        var canvas = ScreenStyle.Canvas(hud.Runtime, "DadadurEdazaDefeatScreen", SCREEN_CANVAS_ORDER, hud.Transform);
        var root = canvas.RectTransform;
        ScreenStyle.Shade(root, ScreenStyle.Dim);
        var face = ScreenStyle.Panel(root, "Panel", new Vector2(640f, 260f), ScreenStyle.Night);
        ScreenStyle.Ribbon(face, "Title", "The night is lost", ScreenStyle.Crimson, 420f);
        var text = ScreenStyle.Term(face, "Text", "The dead have overrun your statue.", 30f, Color.White);
        text.RectTransform.SetSize(560f, 120f).SetPosition(0f, -20f);
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>
    /// Lays one group per unit kind on the same spot; UnitUnlocked shows one of them at a time. The
    /// ribbon and button belong to the panel itself, so they stay for each kind.
    /// </summary>
    private static GameObject BuildUnitUnlocked(Hud hud)
    {
        var canvas = ScreenStyle.Canvas(hud.Runtime, "UnitUnlockedMenu", SCREEN_CANVAS_ORDER + 1, hud.Transform);
        var root = canvas.RectTransform;
        ScreenStyle.Shade(root, ScreenStyle.Dim);
        var face = ScreenStyle.Panel(root, "Panel", new Vector2(640f, 440f), ScreenStyle.Parchment);
        face.Parent!.SetPosition(0f, -20f);
        ScreenStyle.Ribbon(face, "Title", "New unit unlocked!", ScreenStyle.Gold, 460f);

        // Built inactive so that its component first wakes when the battle shows it, with the queue filled.
        canvas.GameObject.SetActive(false);
        // Waking runs OnEnable, which takes a kind off the queue; an early wake could use up an
        // announcement before the groups below exist.
        var popup = canvas.GameObject.AddComponent<UnitUnlocked>();
        // A new kind needs a group here, a field and a case in UnitUnlocked.Group, an emblem in
        // UnitEmblems and its words in EndScreenTerms. Without its own case it would fall through
        // to the giant's group and club.
        popup.unlockedArcherStuff = UnitGroup(face, UnitUnlocked.UnitType.ARCHER, "Durazara",
            "Archers who shoot over your front line. Keep them behind your swords.");
        popup.unlockedCastleArcherStuff = UnitGroup(face, UnitUnlocked.UnitType.CASTLE_ARCHER, "Castle archers",
            "Archers on your wall shoot every enemy who comes near it.");
        popup.unlockedZedovidadeStuff = UnitGroup(face, UnitUnlocked.UnitType.ZEDOVIDADE, "Zedovidade swords",
            "Sharper blades for your swordsmen: their sword upgrades are open in the armory.");
        popup.unlockedDaruroriStuff = UnitGroup(face, UnitUnlocked.UnitType.DARURORI, "Darurori",
            "Spearmen behind great shields who hold the line and throw their spears.");
        popup.unlockedZuzezediStuff = UnitGroup(face, UnitUnlocked.UnitType.ZUZEZEDI, "Zuzezedi",
            "Casters who stun the enemy and call up minions to fight for you.");
        popup.unlockedGiantStuff = UnitGroup(face, UnitUnlocked.UnitType.GIANT, "Giant",
            "A huge brute whose club sends whole groups flying.");

        // Close switches the canvas off and on to bring up the next kind, or quits the battle once
        // the queue is empty.
        ScreenStyle.Button(face, "Continue", "Continue", ScreenStyle.Green, popup.Close, ButtonSize)
            .GetComponent<RectTransform>()!.SetPosition(0f, -150f);
        return canvas.GameObject;
    }

    /// <summary>A kind's medallion, name and line, hidden until the popup shows that kind.</summary>
    private static GameObject[] UnitGroup(RectTransform face, UnitUnlocked.UnitType kind, string name, string line)
    {
        // Medallion on the left, from x -265 to -115, and texts on the right, from -55 to 275,
        // both inside the group's 600 width.
        var group = UiObjects.CreateRect(face, kind.ToString());
        group.SetSize(600f, 300f).SetPosition(0f, 40f);
        UnitEmblems.Medallion(group, "Medallion", 150f, kind).RectTransform.SetPosition(-190f, 10f);
        var title = ScreenStyle.Term(group, "Name", name, 40f, ScreenStyle.Ink, TextAnchor.MiddleLeft);
        title.Bold = true;
        title.RectTransform.SetSize(330f, 56f).SetPosition(110f, 60f);
        var text = ScreenStyle.Term(group, "Line", line, 26f, ScreenStyle.Ink, TextAnchor.UpperLeft);
        text.RectTransform.SetSize(330f, 120f).SetPosition(110f, -30f);
        group.GameObject.SetActive(false);
        // UnitUnlocked toggles arrays of objects; one root is enough, since its children show and
        // hide with it.
        return [group.GameObject];
    }

    /// <summary>
    /// Returns the game object, not the icon, because the win screen switches it on and off.
    /// </summary>
    private static GameObject GemCounter(RectTransform parent, string name, Vector2 position)
    {
        var icon = RewardIcons.Gem(parent, name, 56f);
        icon.RectTransform.SetPosition(position.X, position.Y);
        // The tag marks the icon as a landing place for GemRewardEffect's gems.
        icon.GameObject.Tag = GemRewardEffect.GEMS_LANDING_PAD_TAG;
        return icon.GameObject;
    }

    /// <summary>
    /// Left-aligned, so the first digit stays in place beside the gem icon as the number grows
    /// longer.
    /// </summary>
    private static Text GemText(RectTransform parent, string name, Vector2 position, Color color)
    {
        var text = ScreenStyle.Label(parent, name, "0", 46f, color, TextAnchor.MiddleLeft);
        text.Bold = true;
        text.RectTransform.SetSize(120f, 60f).SetPosition(position.X, position.Y);
        text.GameObject.Tag = GemRewardEffect.GEMS_TEXT_TAG;
        return text;
    }
}
