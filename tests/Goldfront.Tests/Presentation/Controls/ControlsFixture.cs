using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Input;
using Goldfront.Presentation;
using Goldfront.Tests.Battle;
using Goldfront.Tests.Units.Core;
using Goldfront.Units;

namespace Goldfront.Tests.Presentation.Controls;

/// <summary>
/// A started battle with rigged soldiers placed by the test (see <see cref="UnitFixture"/>), with the pointer and the
/// keyboard driven through the engine's input as the window would: taps and drags at world points, keys held for a time.
/// </summary>
internal sealed class ControlsFixture : IDisposable
{
    public ControlsFixture() => Units = new UnitFixture();

    public UnitFixture Units { get; }

    public BattleFixture Battle => Units.Battle;

    public Game Game => Units.Game;

    public UserInterface UserInterface => UserInterface.instance ?? throw new InvalidOperationException("No touch controller.");

    public InputSystem Input => Battle.Runtime.RequireSystem<InputSystem>();

    /// <summary>The control panel shown now.</summary>
    public Goldfront.Battle.Controls Panel => Hud.instance?.currentControls ?? throw new InvalidOperationException("No panel shows.");

    public float CameraX => Game.CameraPosition.X;

    /// <summary>A soldier of the player's army this far ahead of its wall, on screen, facing the enemy.</summary>
    public Unit Soldier(float aheadOfWall = 4f, float y = UnitFixture.FIELD_Y, Unit.Type kind = UnitFixture.KIND)
    {
        var unit = Units.Spawn(Battle.Friendly, Game.friendlyWall!.Transform.Position.X + aheadOfWall, y);
        unit.type = kind;
        return unit;
    }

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

    public int Count(Team team, Unit.Type kind) => Battle.Count(team, kind);

    public void Dispose() => Units.Dispose();
}
