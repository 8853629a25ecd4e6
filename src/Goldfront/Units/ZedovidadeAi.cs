using Goldfront.Battle;
using Goldfront.Engine.Physics2D;

namespace Goldfront.Units;

/// <summary>
/// The zedovidade's AI: the base decision tree, plus the jump attack when the unit, running fast in the front columns,
/// would reach its target's attack spot in about a second.
/// </summary>
public class ZedovidadeAi : Ai
{
    private const float MIN_SPEED_TO_JUMP = 2f;
    private const float TARGET_LEAD = 0.8f;
    private const float SPOT_TOLERANCE = 0.05f;
    private const float DEPTH_TOLERANCE = 0.3f;

    public readonly Rigidbody2D? rigidbody2d;

    public ZedovidadeAi(Zedovidade unit) : base(unit) => rigidbody2d = unit.rigidbody2d;

    public override void Update()
    {
        // The depth is compared first: the spot needs the target's body, which a target in another lane is not read for.
        if (colInFormation <= 1 && target != null && rigidbody2d != null && MathF.Abs(rigidbody2d.Velocity.X) > MIN_SPEED_TO_JUMP
            && MathF.Abs(unit.Transform.Position.Y - target.Transform.Position.Y) < DEPTH_TOLERANCE)
        {
            var a = GetTargetAttackSpot(target, unit).X;
            if (target.rigidbody2d != null)
                a += TARGET_LEAD * target.rigidbody2d.Velocity.X;
            var b = unit.Transform.Position.X + rigidbody2d.Velocity.X;
            if (MathF.Abs(a - b) < SPOT_TOLERANCE)
                ((Zedovidade)unit).JumpAttack();
        }
        base.Update();
    }
}
