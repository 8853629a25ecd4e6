using System.Numerics;
using Goldfront.Battle;
using Goldfront.Content.Rigs;
using Goldfront.Content.Units;
using Goldfront.Engine.Input;
using Goldfront.Presentation;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Presentation.Controls;

/// <summary>
/// A started battle of the real "Game" scene without a computer commander, in which the test places the units: rigged
/// soldiers (the placeholder rig, playing any kind) with an AI that decides nothing, the game's own archers, swordsmen
/// and spearmen and, on request, its own miners (else the plain stand-ins the level starts with). The pointer and the keyboard are driven through the engine's input as the window would: taps and drags
/// at world points, keys held for a time.
/// </summary>
internal sealed class ControlsFixture : IDisposable
{
    public const float FIELD_Y = -3.5f;

    /// <summary>The pool the soldiers come from; the kind no rule builds, so nothing else draws on it.</summary>
    private const Unit.Type SOLDIER_POOL = Unit.Type.KING;

    public ControlsFixture(bool gameMiners = false)
    {
        Battle = new BattleFixture(register: runtime =>
        {
            runtime.Resources.Register("Units/RiggedSoldier", r => PlaceholderRig.Build<Unit>(r, "RiggedSoldier", u =>
            {
                u.type = Unit.Type.ZEDOVIDADE;
                u.prefabType = SOLDIER_POOL;
                u.formationGroup = Formation.Group.MEELEE;
            }));
            // The game's archer in place of the plain stand-in under its path; the miner's only on request.
            runtime.Resources.Register(ArcherTemplate.PATH, ArcherTemplate.Build);
            if (gameMiners)
                runtime.Resources.Register(MinerTemplate.PATH, MinerTemplate.Build);
        });
        Battle.StartBattle();
        Battle.Level.enemyAi = null;
        // A unit counts as blocking until half a second after its last block, and the block clock starts at 0.
        Battle.Seconds(1f);
    }

    public BattleFixture Battle { get; }

    public Game Game => Battle.Game;

    public UserInterface UserInterface => UserInterface.instance ?? throw new InvalidOperationException("No touch controller.");

    public InputSystem Input => Battle.Runtime.RequireSystem<InputSystem>();

    /// <summary>The control panel shown now.</summary>
    public Goldfront.Battle.Controls Panel =>
        Goldfront.Presentation.Hud.instance?.currentControls?.GetComponent<Goldfront.Battle.Controls>() ?? throw new InvalidOperationException("No panel shows.");

    /// <summary>The archer's control panel, shown or not.</summary>
    public ArcherControls ArcherPanel => Goldfront.Presentation.Hud.instance!.archerControls!.GetComponent<ArcherControls>()!;

    public float CameraX => Game.CameraPosition.X;

    public float WallX => Game.friendlyWall!.Transform.Position.X;

    /// <summary>A soldier of the army standing at x, facing the enemy, with an AI that does nothing.</summary>
    public Unit Spawn(Team team, float x, float y = FIELD_Y)
    {
        var unit = team.BuildUnit(SOLDIER_POOL, true) ?? throw new InvalidOperationException("No soldier pool.");
        Place(unit, team, x, y);
        unit.ai = new PassiveAi(unit);
        return unit;
    }

    /// <summary>A soldier of the player's army this far ahead of its wall, on screen, playing the given kind.</summary>
    public Unit Soldier(float aheadOfWall = 4f, float y = FIELD_Y, Unit.Type kind = Unit.Type.ZEDOVIDADE)
    {
        var unit = Spawn(Battle.Friendly, WallX + aheadOfWall, y);
        unit.type = kind;
        return unit;
    }

    /// <summary>One of the game's own units of the kind in the player's army, this far ahead of its wall.</summary>
    public T Made<T>(Unit.Type kind, float aheadOfWall = 4f) where T : Unit
    {
        var unit = (T)(Battle.Friendly.BuildUnit(kind, true) ?? throw new InvalidOperationException($"No {kind} pool."));
        Place(unit, Battle.Friendly, WallX + aheadOfWall, FIELD_Y);
        return unit;
    }

    public Archer Archer(float aheadOfWall = 4f) => Made<Archer>(Unit.Type.ARCHER, aheadOfWall);

    public Vector2 ScreenPoint(Vector3 world) => Game.MainCamera!.WorldToScreen(new Vector2(world.X, world.Y));

    public Vector2 ScreenPoint(Unit unit, float dx = 0f, float dy = 0f) =>
        ScreenPoint(unit.Transform.Position + new Vector3(dx, dy, 0f));

    /// <summary>Presses and releases the left button at the world point (a frame each).</summary>
    public void Tap(Vector3 world) => Battle.Click(ScreenPoint(world));

    public void Tap(Unit unit, float dx = 0f, float dy = 0f) => Battle.Click(ScreenPoint(unit, dx, dy));

    /// <summary>Holds the keys for the given seconds, then lets them go (one more frame).</summary>
    public void Hold(float seconds, params Key[] keys)
    {
        foreach (var key in keys)
            Input.SubmitKey(key, true);
        Battle.Seconds(seconds);
        foreach (var key in keys)
            Input.SubmitKey(key, false);
        Battle.Steps(1);
    }

    /// <summary>Presses the left button at a screen point and keeps it down.</summary>
    public void Press(Vector2 screen)
    {
        Input.SubmitMouse(screen, true, false, false, 0f);
        Battle.Steps(1);
    }

    public int Count(Team team, Unit.Type kind) => Battle.Count(team, kind);

    public void Dispose() => Battle.Dispose();

    private static void Place(Unit unit, Team team, float x, float y)
    {
        unit.SetPosition(new Vector3(x, y, 0f));
        unit.directionFacing = team.direction;
    }

    private sealed class PassiveAi(Unit unit) : Goldfront.Battle.Ai(unit)
    {
        public override void Update()
        {
        }
    }
}
