using System.Numerics;
using Goldfront.Battle;
using Goldfront.Content.Rigs;
using Goldfront.Tests.Battle;
using Goldfront.Units;

namespace Goldfront.Tests.Units.Core;

/// <summary>
/// A started battle of the real "Game" scene with a rigged soldier template (the placeholder rig) and no computer
/// commander, so only the units a test places take part. Placed soldiers get an AI that decides nothing.
/// </summary>
internal sealed class UnitFixture : IDisposable
{
    /// <summary>The pool the soldiers come from; the kind no rule builds, so nothing else draws on it.</summary>
    public const Unit.Type POOL = Unit.Type.KING;

    /// <summary>The soldiers play as this kind, which has skins.</summary>
    public const Unit.Type KIND = Unit.Type.ZEDOVIDADE;

    public const float FIELD_Y = -3.5f;

    public UnitFixture(string level = "Level1")
    {
        Battle = new BattleFixture(level, register: runtime => runtime.Resources.Register("Units/RiggedSoldier",
            r => PlaceholderRig.Build<Unit>(r, "RiggedSoldier", u =>
            {
                u.type = KIND;
                u.prefabType = POOL;
                u.formationGroup = Formation.Group.MEELEE;
            })));
        Battle.StartBattle();
        Battle.Level.enemyAi = null;
        // A unit counts as blocking until half a second after its last block, and the block clock starts at 0.
        Battle.Seconds(1f);
    }

    public BattleFixture Battle { get; }

    public Game Game => Battle.Game;

    public float Now => Battle.Runtime.Time.Time;

    /// <summary>A soldier of the army standing at x, facing the enemy, with an AI that does nothing.</summary>
    public Unit Spawn(Team team, float x, float y = FIELD_Y)
    {
        var unit = team.BuildUnit(POOL, true) ?? throw new InvalidOperationException("No soldier pool.");
        unit.SetPosition(new Vector3(x, y, 0f));
        unit.ai = new PassiveAi(unit);
        unit.directionFacing = team.direction;
        return unit;
    }

    public void Dispose() => Battle.Dispose();

    private sealed class PassiveAi(Unit unit) : Goldfront.Battle.Ai(unit)
    {
        public override void Update()
        {
        }
    }
}
