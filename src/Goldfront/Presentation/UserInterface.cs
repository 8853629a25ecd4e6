using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Input;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.UI;
using Goldfront.Units;

namespace Goldfront.Presentation;

/// <summary>
/// The battle's pointer controller. A tap near one of the player's units takes it under direct control, a fast drag
/// pans the battlefield instead, and a double tap while steering hands control to the unit under the second tap (or
/// gives it up). While a unit is steered the camera follows it and its control panel shows; the selection markers
/// float over the steered units of both armies. In developer mode a few keys spawn, kill and decide.
/// </summary>
public partial class UserInterface : Component
{
    /// <summary>A tap selects the nearest unit strictly closer than this, in world units.</summary>
    public const float SELECTION_RADIUS = 2f;

    /// <summary>A drag faster than this along x, in world units per second, pans instead of selecting.</summary>
    public const float SWIPE_SPEED = 5f;

    /// <summary>Two releases on the battlefield closer together than this, in seconds, are a double tap.</summary>
    public const float DOUBLE_TAP_TIME = 0.6f;

    /// <summary>Per frame, the camera's aim moves this share of the way to the followed point...</summary>
    public const float CAMERA_FOLLOW = 0.1f;

    /// <summary>...and the camera this share of the way to its aim.</summary>
    public const float CAMERA_LERP = 0.6f;

    /// <summary>How far ahead of an archer facing the enemy the camera looks, in world units.</summary>
    public const float ARCHER_LOOK_AHEAD = 2.2f;

    /// <summary>Per frame, an untouched joystick knob moves this share of the way home.</summary>
    public const float JOYSTICK_EASE = 0.1f;

    /// <summary>Per frame, a marker moves this share of the way to its place over the unit.</summary>
    public const float STAR_EASE = 0.5f;

    public const float STAR_ABOVE_HEALTH_BAR = 0.5f;
    public const float STAR_ABOVE_UNIT = 1.9f;

    /// <summary>Where a marker waits while its army steers no unit.</summary>
    public static readonly Vector3 StarParking = new(0f, 10f, 0f);

    public static UserInterface? instance;

    private static Unit? unitSelected;

    /// <summary>While false an untouched joystick knob is eased home every frame.</summary>
    public bool isJoystickTouch;

    /// <summary>The current touch is a panning swipe.</summary>
    public bool isScreenMoveSwipe;

    /// <summary>Game time of the last release on the battlefield while a unit was steered.</summary>
    public float lastTapTime;

    /// <summary>A developer key acted and keys are still held.</summary>
    public bool debugKeyDown;

    /// <summary>Scripted levels switch these off: no selection by tapping; touches no longer count as the battlefield's.</summary>
    public bool isUnitSelectionEnabled = true;
    public bool isCameraMovementEnabled = true;

    /// <summary>The current touch began away from every interface control.</summary>
    public bool isNonUiTouch;

    private readonly List<Renderer> markerRenderers = [];
    private bool markersHidden;

    /// <summary>The unit under the player's direct control, or null; also the player's army's controlled unit.</summary>
    public static Unit? UnitSelected
    {
        get => instance == null ? null : unitSelected;
        set
        {
            if (Game.instance?.friendlyTeam != null)
                Game.instance.friendlyTeam.UnitSelected = value;
            unitSelected = value;
        }
    }

    /// <summary>
    /// A release on the battlefield while a unit is steered: the second of two within <see cref="DOUBLE_TAP_TIME"/>
    /// gives the unit up and takes the one under the pointer, if any.
    /// </summary>
    public void PointerUpOnScrollView(PointerEventData _)
    {
        if (UnitSelected == null || Runtime.Time.TimeScale == 0f)
            return;
        var now = Runtime.Time.Time;
        if (now - lastTapTime < DOUBLE_TAP_TIME)
        {
            UnitSelected = null;
            CheckForTouchOnUnit();
        }
        lastTapTime = now;
    }

    /// <summary>
    /// On a tap (the first touch ending, or a mouse press when the mouse is not a finger), takes the player's unit
    /// nearest to the pointer within <see cref="SELECTION_RADIUS"/>; statues are never taken.
    /// </summary>
    public void CheckForTouchOnUnit()
    {
        var input = Runtime.GetSystem<InputSystem>();
        if (!isUnitSelectionEnabled || UnitSelected != null || input == null || !IsTap(input))
            return;
        var camera = Game.MainCamera;
        var team = Game.instance?.friendlyTeam;
        if (camera == null || team == null)
            return;
        var screen = input.TouchCount > 0 ? input.GetTouch(0).Position : input.MousePosition;
        var point = camera.ScreenToWorld(screen);
        Unit? nearest = null;
        var nearestDistance = SELECTION_RADIUS;
        foreach (var unit in team.units)
        {
            if (unit.type == Unit.Type.STATUE)
                continue;
            var p = unit.Transform.Position;
            var distance = Vector2.Distance(point, new Vector2(p.X, p.Y));
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = unit;
            }
        }
        if (nearest == null)
            return;
        UnitSelected = nearest;
        nearest.SelectedUnit();
    }

    /// <summary>
    /// With no unit steered: hides the control panels, follows the touches (interface or battlefield, tap or swipe)
    /// and selects on a tap on the battlefield.
    /// </summary>
    public void UnitNotSelectedControlUpdates()
    {
        Hud.instance?.HideUnitControls();
        var input = Runtime.GetSystem<InputSystem>();
        if (UnitSelected != null || input == null)
            return;
        var camera = Game.MainCamera;
        foreach (var touch in input.Touches)
        {
            if (WasJustADamnedButton(touch) || !isCameraMovementEnabled)
            {
                isNonUiTouch = false;
                continue;
            }
            if (touch.Phase != TouchPhase.Ended)
                isNonUiTouch = true;
            if (Runtime.Time.DeltaTime == 0f || camera == null)
                continue;
            var movedX = camera.ScreenToWorld(touch.DeltaPosition).X - camera.ScreenToWorld(Vector2.Zero).X;
            if (touch.Phase == TouchPhase.Moved && touch.DeltaTime != 0f && MathF.Abs(movedX / touch.DeltaTime) > SWIPE_SPEED)
                isScreenMoveSwipe = true;
        }
        // A developer's click selects even through the interface, as the editor did.
        if (Runtime.DeveloperMode)
            isNonUiTouch = true;
        if (isNonUiTouch && !isScreenMoveSwipe && IsTap(input))
        {
            UnitSelected = null;
            CheckForTouchOnUnit();
        }
        // A swipe lasts until a touch begins or ends, so the release that ends it selects nothing.
        foreach (var touch in input.Touches)
            if (touch.HasBegun || touch.HasEnded)
                isScreenMoveSwipe = false;
    }

    /// <summary>While a unit is steered: it is given up once gone or dead, else its control panel shows.</summary>
    public void UnitSelectedControlUpdates()
    {
        var unit = UnitSelected;
        if (unit == null)
            return;
        if (!GameObject.IsAlive(unit) || !unit.GameObject.ActiveInHierarchy || unit.IsDead())
        {
            UnitSelected = null;
            return;
        }
        Hud.instance?.ActivateUnitControls(unit.type);
    }

    /// <summary>
    /// The camera follows the steered unit (or the projectile the archer panel follows), looking ahead of an archer
    /// that faces the enemy.
    /// </summary>
    public void UpdateCamera()
    {
        var unit = UnitSelected;
        var game = Game.instance;
        var camera = Game.MainCamera;
        if (unit == null || game == null || camera == null)
            return;
        var arrow = Hud.instance?.archerControls?.GetComponent<ArcherControls>()?.ArrowToFollow;
        var targetX = (arrow ?? unit.GameObject).Transform.Position.X;
        var direction = game.friendlyTeam?.direction ?? 1;
        if (arrow == null && unit.type == Unit.Type.ARCHER && (int)unit.directionFacing == direction)
            targetX += ARCHER_LOOK_AHEAD * direction;
        var x = camera.Transform.Position.X;
        game.SetCameraPosition(x + (targetX - x) * CAMERA_FOLLOW, CAMERA_LERP);
    }

    /// <summary>
    /// Floats the marker over the army's steered unit (above its health bar when it has one), or hides and parks it.
    /// </summary>
    public void UpdateStar(GameObject? star, Team? team)
    {
        if (star == null)
            return;
        var unit = team?.UnitSelected;
        if (unit == null)
        {
            if (star.ActiveSelf)
                star.SetActive(false);
            star.Transform.Position = StarParking;
            return;
        }
        if (!star.ActiveSelf)
            star.SetActive(true);
        var order = Game.layerOrder(unit.Transform.Position.Y);
        star.GetComponentsInChildren(markerRenderers, includeInactive: true);
        foreach (var renderer in markerRenderers)
            renderer.SortingOrder = order;
        var p = unit.Transform.Position;
        var above = unit.healthBar != null
            ? unit.healthBar.Transform.Position with { Z = p.Z } + new Vector3(0f, STAR_ABOVE_HEALTH_BAR, 0f)
            : p + new Vector3(0f, STAR_ABOVE_UNIT, 0f);
        star.Transform.Position = Vector3.Lerp(star.Transform.Position, above, STAR_EASE);
    }

    /// <summary>The touch is over an interface control; the battlefield's own scroll view is not one.</summary>
    public bool WasJustADamnedButton(Touch touch) =>
        EventSystem.For(Runtime).IsPointerOverUi(touch.FingerId) && IsPointerOverControls(Runtime);

    /// <summary>The pointer is over an interface control rather than the battlefield's scroll view.</summary>
    public static bool IsPointerOverControls(Runtime runtime)
    {
        var target = EventSystem.For(runtime).PointerTarget;
        if (target == null)
            return false;
        var view = Game.instance?.backgroundViewPort?.Transform;
        for (var t = target.Transform; t != null; t = t.Parent)
            if (t == view)
                return false;
        return true;
    }

    protected override void Start()
    {
        instance = this;
        unitSelected = null;
    }

    protected override void Update()
    {
        HideMarkersOnce();
        if (Runtime.Time.TimeScale == 0f)
            return;
        var game = Game.instance;
        if (game?.winningTeam != null && UnitSelected != null)
            UnitSelected = null;
        if (UnitSelected == null)
            UnitNotSelectedControlUpdates();
        var panel = Hud.instance?.currentControls?.GetComponent<Controls>();
        if (!isJoystickTouch && panel?.joystick != null)
        {
            var knob = panel.joystick.Transform;
            knob.LocalPosition += (panel.joystickOrigin - knob.LocalPosition) * JOYSTICK_EASE;
        }
        if (game != null)
        {
            UpdateStar(game.star, game.friendlyTeam);
            UpdateStar(game.enemyStar, game.enemyTeam);
        }
    }

    protected override void FixedUpdate()
    {
        var steering = UnitSelected != null;
        var marker = Hud.instance?.selectedUnit;
        if (marker != null && marker.ActiveSelf != steering)
            marker.SetActive(steering);
        if (steering)
            UnitSelectedControlUpdates();
        else
            DebugControls();
    }

    protected override void LateUpdate()
    {
        if (Runtime.Time.TimeScale != 0f)
            UpdateCamera();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>The markers stay out of sight from the moment the battle makes them.</summary>
    private void HideMarkersOnce()
    {
        var game = Game.instance;
        if (markersHidden || game?.star == null)
            return;
        game.star.SetActive(false);
        game.enemyStar?.SetActive(false);
        markersHidden = true;
    }

    /// <summary>The first touch ended this frame, or the mouse, when it is not a finger, was pressed.</summary>
    private static bool IsTap(InputSystem input) =>
        (input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Ended) || input.GetMouseButtonDown(MouseButton.Left);
}
