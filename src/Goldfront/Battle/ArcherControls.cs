using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Input;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.UI;
using Goldfront.Presentation;
using Goldfront.Units;

namespace Goldfront.Battle;

/// <summary>
/// The control panel of a steered archer. W, A, S and D walk it (behind its own wall too); the mouse aims: while the
/// left button is held the bow draws and the archer aims straight at the pointer, and letting go shoots. A press that
/// begins on an interface control (this panel's camera button, the pause button) neither draws nor shoots. While the
/// player's last arrow flies, holding the camera button makes the battle camera follow it.
/// </summary>
public class ArcherControls : Controls
{
    /// <summary>Holding the camera button follows this projectile; the launching unit's code sets it.</summary>
    public GameObject? arrow;

    public Button? arrowCam;

    /// <summary>The camera button is held.</summary>
    public bool arrowMouseDown;

    /// <summary>The press in progress began on an interface control, so it is not a draw.</summary>
    private bool pressBeganOverInterface;

    /// <summary>The projectile the battle camera follows: the player's flying arrow while the camera button is held.</summary>
    public GameObject? ArrowToFollow => arrow != null && arrowMouseDown ? arrow : null;

    /// <summary>The camera button's press.</summary>
    public void OnPointerDown() => arrowMouseDown = true;

    /// <summary>The camera button's release.</summary>
    public void OnPointerUp() => arrowMouseDown = false;

    protected override void Start()
    {
        base.Start();
        arrowMouseDown = false;
    }

    protected override void OnEnable()
    {
        arrowMouseDown = false;
        arrowCam?.GameObject.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        if (SteeredArcher() is not { } archer)
            return;
        if (arrow != null)
        {
            ShowCameraButton(true);
            if (!arrow.ActiveInHierarchy)
                arrow = null;
        }
        else
        {
            ShowCameraButton(false);
            arrowMouseDown = false;
        }
        if (Runtime.GetSystem<InputSystem>() is { } input)
            Run(archer, KeyboardDirection(input));
    }

    protected override void Update()
    {
        var input = Runtime.GetSystem<InputSystem>();
        var camera = Game.MainCamera;
        if (Runtime.Time.TimeScale == 0f || input == null || camera == null || SteeredArcher() is not { } archer)
            return;
        var (began, held, released) = LeftPointer(input);
        if (began)
            pressBeganOverInterface = UserInterface.IsPointerOverControls(Runtime);
        if (pressBeganOverInterface)
            held = released = false;
        if (released)
        {
            archer.ReleaseAttack();
            return;
        }
        if (!held)
        {
            archer.targetAim = 0f;
            return;
        }
        archer.DrawBowGradually(1f);
        var pointer = camera.ScreenToWorld(input.MousePosition);
        var p = archer.Transform.Position;
        var d = pointer - new Vector2(p.X, p.Y);
        archer.directionFacing = d.X >= 0f ? 1f : -1f;
        if (archer.directionFacing < 0f)
            d = -d;
        var angle = d == Vector2.Zero ? 0f : Math.Clamp(MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg, -90f, 90f);
        archer.targetAim = archer.directionFacing > 0f ? angle : -angle;
    }

    private static Archer? SteeredArcher() =>
        UserInterface.UnitSelected is Archer { type: Unit.Type.ARCHER } archer && !archer.IsDead() ? archer : null;

    /// <summary>The left button this frame: pressed, held and released. While the mouse acts as a finger it is
    /// read as the first touch.</summary>
    private static (bool Began, bool Held, bool Released) LeftPointer(InputSystem input)
    {
        if (!input.MouseActsAsTouch)
            return (input.GetMouseButtonDown(MouseButton.Left), input.GetMouseButton(MouseButton.Left),
                input.GetMouseButtonUp(MouseButton.Left));
        if (input.TouchCount == 0)
            return (false, false, false);
        var touch = input.GetTouch(0);
        return (touch.HasBegun, !touch.HasEnded, touch.Phase == TouchPhase.Ended);
    }

    private void ShowCameraButton(bool shown)
    {
        if (arrowCam != null && arrowCam.GameObject.ActiveSelf != shown)
            arrowCam.GameObject.SetActive(shown);
    }
}
