/*
 * Builds the on-screen battle controls in code, one panel in each place the HUD offers. Fill picks
 * the emblems for each unit kind. Panel and ArcherPanel both start from PanelWithJoystick, which
 * adds the controls component and the joystick, and then add their own buttons. An action button
 * gets its picture from DrawEmblem, which composes it from Piece calls measured in shares of the
 * button, so a picture scales with its button. The class keeps no state between calls: the knob
 * and the attack, block and camera buttons are handed to the controls component on the place.
 */
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Input;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.UI;

namespace Goldfront.Presentation.ControlPanels;

/// <summary>
/// Fills the HUD's five control panel places: the joystick at the lower left and the action buttons at the lower
/// right, each marked with the key that stands in for it on the desktop.
/// </summary>
public static class ControlPanelsView
{
    /// <summary>
    /// Sizes and offsets share one unit. Button offsets count from the lower right corner, so x is
    /// negative to move left and y positive to move up.
    /// </summary>
    private const float JOYSTICK_SIZE = 200f;
    private const float KNOB_SIZE = 90f;
    private const float MARGIN = 50f;
    private const float ATTACK_SIZE = 150f;
    private const float BLOCK_SIZE = 115f;
    private const float SPECIAL_SIZE = 90f;
    private const float CAMERA_SIZE = 90f;

    private static readonly Color Area = new(0f, 0f, 0f, 0.3f);
    private static readonly Color Knob = new(1f, 1f, 1f, 0.75f);
    private static readonly Color Letter = new(1f, 1f, 1f, 0.8f);
    /// <summary>
    /// The hex string gives only the tint; the with expression then sets the alpha to 0.85.
    /// </summary>
    private static readonly Color AttackColor = Color.FromHex("#b8432f") with { A = 0.85f };
    private static readonly Color BlockColor = Color.FromHex("#2f6aa0") with { A = 0.85f };
    private static readonly Color SpecialColor = Color.FromHex("#c99a2e") with { A = 0.85f };
    private static readonly Color CameraColor = new(0.1f, 0.1f, 0.1f, 0.6f);
    private static readonly Color Steel = Color.FromHex("#e6e9ec");
    private static readonly Color Hilt = Color.FromHex("#6b4a2a");
    private static readonly Color Gold = Color.FromHex("#f2c84b");
    private static readonly Color Magic = Color.FromHex("#b57be0");

    /// <summary>
    /// Selects a picture only, not what the button does. A new value also needs a case in
    /// DrawEmblem, or its button shows just the key.
    /// </summary>
    private enum Emblem
    {
        Sword,
        Shield,
        Dig,
        Summon,
        Jump,
        Spear,
    }

    /// <summary>
    /// Nothing here looks for an earlier fill, so call it once per HUD; a second call would add
    /// another joystick and controls component to each place.
    /// </summary>
    public static void Fill(Hud hud)
    {
        Panel(hud.zedovidadeControls, Emblem.Sword, Emblem.Shield, Emblem.Jump);
        Panel(hud.daruroriControls, Emblem.Sword, Emblem.Shield, Emblem.Spear);
        Panel(hud.zuzezediControls, Emblem.Sword, Emblem.Summon, null);
        // A miner digs with the attack button (Space) and swings its pick with the block button (Q).
        Panel(hud.minerControls, Emblem.Dig, Emblem.Sword, null);
        ArcherPanel(hud.archerControls);
    }

    /// <summary>
    /// The keys are the same for each kind that comes through here: Space, Q and F. A null place is
    /// skipped, and a null special leaves out the third button.
    /// </summary>
    private static void Panel(GameObject? place, Emblem attack, Emblem block, Emblem? special)
    {
        if (place == null)
            return;
        var controls = PanelWithJoystick<Controls>(place);
        var panel = UiObjects.EnsureRect(place);
        controls.attackButton = ActionButton(panel, "AttackButton", attack, AttackColor, Key.Space, ATTACK_SIZE, -MARGIN, MARGIN);
        // x is -50 - 150 - 30 = -230: the attack button's width plus 30 farther left than the
        // attack button, at the same height.
        controls.blockButton = ActionButton(panel, "BlockButton", block, BlockColor, Key.Q, BLOCK_SIZE,
            -MARGIN - ATTACK_SIZE - 30f, MARGIN);
        // Sits above the attack button: x is -50 - 30 = -80 and y is 50 + 150 + 25 = 225, so a
        // change of ATTACK_SIZE moves it along.
        if (special is { } move)
            ActionButton(panel, "SpecialButton", move, SpecialColor, Key.F, SPECIAL_SIZE, -MARGIN - 30f,
                MARGIN + ATTACK_SIZE + 25f);
    }

    /// <summary>The archer's panel: the joystick, and the camera button that follows the flying arrow while held.</summary>
    private static void ArcherPanel(GameObject? place)
    {
        if (place == null)
            return;
        var controls = PanelWithJoystick<ArcherControls>(place);
        var image = UiObjects.CreateImage(UiObjects.EnsureRect(place), "ArrowCam", CameraColor, ImageShape.Ellipse);
        image.RectTransform.SetAnchor(UiAnchor.BottomRight).SetSize(CAMERA_SIZE, CAMERA_SIZE).SetPosition(-MARGIN, MARGIN);
        Piece(image.RectTransform, "Body", Steel, new(0.22f, 0.3f), new(0.68f, 0.66f), shape: ImageShape.RoundedRectangle);
        // The polygon narrows to the left, and the lens starts at 0.66 while the body ends at
        // 0.68, so the two overlap without a gap.
        Piece(image.RectTransform, "Lens", Steel, new(0.66f, 0.36f), new(0.82f, 0.6f), [new(0f, 0.3f), new(1f, 0f), new(1f, 1f), new(0f, 0.7f)]);
        var button = image.GameObject.AddComponent<Button>();
        button.PointerDown.AddListener(_ => controls.OnPointerDown());
        button.PointerUp.AddListener(_ => controls.OnPointerUp());
        controls.arrowCam = button;
        // Starts hidden, after its listeners are attached and the controls have received it
        // through arrowCam.
        image.GameObject.SetActive(false);
    }

    /// <summary>
    /// The type parameter lets the archer get its own subclass. The joystick field receives the
    /// movable knob, not the round area, and KeyboardKnob needs the same controls object in panel.
    /// </summary>
    private static T PanelWithJoystick<T>(GameObject place) where T : Controls, new()
    {
        var knob = Joystick(UiObjects.EnsureRect(place));
        var controls = place.AddComponent<T>();
        controls.joystick = knob.GameObject;
        knob.GameObject.AddComponent<KeyboardKnob>().panel = controls;
        return controls;
    }

    /// <summary>The joystick area at the lower left with the four keys around it; returns the knob.</summary>
    private static RectTransform Joystick(RectTransform panel)
    {
        var area = UiObjects.CreateImage(panel, "Joystick", Area, ImageShape.Ellipse);
        area.RectTransform.SetAnchor(UiAnchor.BottomLeft).SetSize(JOYSTICK_SIZE, JOYSTICK_SIZE).SetPosition(MARGIN, MARGIN);
        // The offsets push each letter inward from its edge: down from the top, up from the
        // bottom, right from the left, left from the right.
        KeyLetter(area.RectTransform, "W", UiAnchor.Top, 0f, -4f);
        KeyLetter(area.RectTransform, "S", UiAnchor.Bottom, 0f, 4f);
        KeyLetter(area.RectTransform, "A", UiAnchor.Left, 8f, 0f);
        KeyLetter(area.RectTransform, "D", UiAnchor.Right, -8f, 0f);
        var knob = UiObjects.CreateImage(area.RectTransform, "Knob", Knob, ImageShape.Ellipse);
        // Lets the pointer through to the area beneath the knob.
        knob.RaycastTarget = false;
        knob.RectTransform.SetSize(KNOB_SIZE, KNOB_SIZE);
        return knob.RectTransform;
    }

    private static void KeyLetter(RectTransform parent, string key, Vector2 anchor, float x, float y)
    {
        var text = UiObjects.CreateText(parent, "Key" + key, key, 22f, TextAnchor.MiddleCenter);
        text.Color = Letter;
        text.Bold = true;
        text.RectTransform.SetAnchor(anchor).SetSize(32f, 32f).SetPosition(x, y);
    }

    /// <summary>A round button at the lower right, with its picture and its key, held while the key is.</summary>
    private static GameObject ActionButton(RectTransform panel, string name, Emblem emblem, Color color, Key key, float size,
        float x, float y)
    {
        var button = UiObjects.CreateImage(panel, name, color, ImageShape.Ellipse);
        button.RectTransform.SetAnchor(UiAnchor.BottomRight).SetSize(size, size).SetPosition(x, y);
        var obj = button.GameObject;
        obj.AddComponent<KeyHeldButton>().key = key;
        KeyHeldButton.AddAnimator(obj);
        DrawEmblem(button.RectTransform, emblem);
        var label = UiObjects.CreateText(button.RectTransform, "Key", key.ToString(), 20f,
            TextAnchor.MiddleCenter);
        label.Bold = true;
        // Anchors the key's name to the lowest quarter of the button, between 2% and 24% of its
        // height; the zero size and position below make the text box match that band exactly.
        label.RectTransform.SetAnchors(new Vector2(0f, 0.02f), new Vector2(1f, 0.24f));
        label.RectTransform.SizeDelta = Vector2.Zero;
        label.RectTransform.AnchoredPosition = Vector2.Zero;
        return obj;
    }

    /// <summary>
    /// Coordinates run from 0 to 1, y upward. A piece's corners are shares of the button, but
    /// polygon points are shares of the piece.
    /// </summary>
    private static void DrawEmblem(RectTransform button, Emblem emblem)
    {
        switch (emblem)
        {
            case Emblem.Sword:
                // On a 150 button the piece is 0.4 × 150 = 60 wide, and the polygon uses 0.375 to
                // 0.625 of that, a blade 15 wide with its tip at the top.
                Piece(button, "Blade", Steel, new(0.3f, 0.3f), new(0.7f, 0.9f), [new(0.375f, 0f), new(0.625f, 0f), new(0.625f, 0.8f), new(0.5f, 1f), new(0.375f, 0.8f)]);
                Piece(button, "Guard", Hilt, new(0.34f, 0.28f), new(0.66f, 0.33f));
                Piece(button, "Grip", Hilt, new(0.47f, 0.22f), new(0.53f, 0.29f));
                break;
            case Emblem.Shield:
                Piece(button, "Shield", Steel, new(0.28f, 0.26f), new(0.72f, 0.8f), [new(0f, 1f), new(1f, 1f), new(0.95f, 0.5f), new(0.5f, 0f), new(0.05f, 0.5f)]);
                break;
            case Emblem.Dig:
                Piece(button, "Nugget", Gold, new(0.3f, 0.35f), new(0.7f, 0.75f), shape: ImageShape.Ellipse);
                break;
            case Emblem.Summon:
                Piece(button, "Orb", Magic, new(0.32f, 0.34f), new(0.68f, 0.8f), shape: ImageShape.Ellipse);
                break;
            case Emblem.Jump:
                Piece(button, "Leap", Steel, new(0.3f, 0.36f), new(0.7f, 0.8f), [new(0f, 0f), new(0.5f, 1f), new(1f, 0f)]);
                break;
            case Emblem.Spear:
                Piece(button, "Shaft", Hilt, new(0.2f, 0.48f), new(0.68f, 0.54f));
                Piece(button, "Head", Steel, new(0.66f, 0.42f), new(0.84f, 0.6f), [new(0f, 0f), new(1f, 0.5f), new(0f, 1f)]);
                break;
        }
    }

    /// <summary>A picture part covering the given share of the button, let through by the pointer.</summary>
    private static void Piece(RectTransform parent, string name, Color color, Vector2 min, Vector2 max,
        Vector2[]? polygon = null, ImageShape shape = ImageShape.Rectangle)
    {
        // A polygon overrides the shape argument, so callers pass one or the other.
        var image = UiObjects.CreateImage(parent, name, color, polygon != null ? ImageShape.Polygon : shape);
        image.PolygonPoints = polygon;
        image.RaycastTarget = false;
        image.RectTransform.SetAnchors(min, max);
        // With no extra size or offset the piece fills its anchors exactly: 0.3 to 0.7 of a 150
        // button covers 45 to 105.
        image.RectTransform.SizeDelta = Vector2.Zero;
        image.RectTransform.AnchoredPosition = Vector2.Zero;
    }
}
