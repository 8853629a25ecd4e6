using System.Numerics;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.Input;
using Goldfront.Presentation;
using Goldfront.Units;

namespace Goldfront.Battle;

/// <summary>
/// The control panel of the unit the player steers directly (<see cref="UserInterface.UnitSelected"/>): a joystick,
/// an attack button and a block button. On the desktop the keyboard stands in for them: W, A, S and D run, Q blocks
/// (a miner swings its pick), Space attacks (a miner at its mine digs) and F makes a swordsman jump or a spearman
/// throw. Q and Space act while held, so a guard stays up and swings follow one another; F acts once per press.
/// </summary>
public class Controls : Component
{
    /// <summary>The animator state of a button while it is held.</summary>
    public const string PRESSED = "Pressed";

    /// <summary>The keyboard's run force is the direction times this times the unit's run power (the unit clamps it).</summary>
    public const float KEYBOARD_RUN_FACTOR = 100f;

    /// <summary>The joystick's knob; its parent is the joystick area.</summary>
    public GameObject? joystick;
    public GameObject? attackButton;
    public GameObject? blockButton;

    /// <summary>The knob's local position at rest, taken when the panel starts.</summary>
    public Vector3 joystickOrigin;

    public bool primaryButtonIsDown;
    public bool secondaryButtonIsDown;

    /// <summary>A controlled unit of any kind but the duzev and the king can raise a guard.</summary>
    public static bool UnitHasBlockButton() =>
        UserInterface.UnitSelected is { } unit && unit.type != Unit.Type.DUZEV && unit.type != Unit.Type.KING;

    /// <summary>W, A, S and D as a direction of length 1 or 0; A wins over D and S over W.</summary>
    public static Vector2 KeyboardDirection(InputSystem input)
    {
        var direction = Vector2.Zero;
        if (input.GetKey(Key.D))
            direction.X = 1f;
        if (input.GetKey(Key.A))
            direction.X = -1f;
        if (input.GetKey(Key.W))
            direction.Y = 1f;
        if (input.GetKey(Key.S))
            direction.Y = -1f;
        return direction == Vector2.Zero ? direction : Vector2.Normalize(direction);
    }

    /// <summary>Standing behind its own army's wall (nearer the castle than the wall).</summary>
    public static bool IsBehindOwnWall(Unit unit)
    {
        var team = unit.team;
        if (team?.wall == null)
            return false;
        return unit.Transform.Position.X * team.direction < team.wall.Transform.Position.X * team.direction;
    }

    protected override void Start()
    {
        if (joystick != null)
            joystickOrigin = joystick.Transform.LocalPosition;
    }

    protected override void OnEnable()
    {
        primaryButtonIsDown = false;
        secondaryButtonIsDown = false;
        var unit = UserInterface.UnitSelected;
        if (unit != null && blockButton != null)
            blockButton.SetActive(unit.type != Unit.Type.GIANT && unit.type != Unit.Type.GIANT_LEADER && UnitHasBlockButton());
    }

    protected override void FixedUpdate()
    {
        var unit = UserInterface.UnitSelected;
        if (unit == null || unit.IsDead())
            return;
        ReadButtons(unit);
        var input = Runtime.GetSystem<InputSystem>();
        if (input == null)
            return;
        var direction = KeyboardDirection(input);
        if (input.GetKey(Key.Q))
        {
            if (unit.type == Unit.Type.MINER)
                unit.Attack();
            else
                unit.Block();
        }
        if (input.GetKey(Key.Space))
        {
            if (unit is Miner { ai: MinerAi { currentMine: { } mine } } miner)
                miner.MineGold(mine);
            else
                unit.Attack();
        }
        if (input.GetKeyDownForFixedStep(Key.F))
            SpecialMove(unit);
        if (IsBehindOwnWall(unit))
            return;
        Run(unit, direction);
    }

    /// <summary>The buttons' held states; a miner's block button swings and its attack button digs.</summary>
    protected void ReadButtons(Unit unit)
    {
        var attack = IsHeld(attackButton);
        var block = IsHeld(blockButton);
        var swapped = unit.type == Unit.Type.MINER;
        primaryButtonIsDown = swapped ? block : attack;
        secondaryButtonIsDown = swapped ? attack : block;
    }

    private static void SpecialMove(Unit unit)
    {
        if (unit is Zedovidade { type: Unit.Type.ZEDOVIDADE } zedovidade)
            zedovidade.JumpAttack();
        else if (unit is Darurori { type: Unit.Type.DARURORI or Unit.Type.DARURORI_RUDEZUD } darurori)
            darurori.ThrowSpear();
    }

    protected static void Run(Unit unit, Vector2 direction) =>
        unit.Run(direction.X * KEYBOARD_RUN_FACTOR * unit.runPower, direction.Y * KEYBOARD_RUN_FACTOR * unit.runPower, true);

    private static bool IsHeld(GameObject? button) =>
        button?.GetComponent<Animator>() is { IsActiveAndEnabled: true } animator && animator.IsInState(PRESSED);
}
