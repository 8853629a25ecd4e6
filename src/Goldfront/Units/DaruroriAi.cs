using Goldfront.Battle;

namespace Goldfront.Units;

/// <summary>
/// The darurori's AI: the base decision tree, plus one spear throw per grant at a target at middle distance, and a
/// shield that also goes up while running at a melee target.
/// </summary>
public class DaruroriAi : Ai
{
    private const float MIN_THROW_DISTANCE = 3f;
    private const float MAX_THROW_DISTANCE = 8f;
    private const float THROW_DEPTH_TOLERANCE = 0.5f;

    /// <summary>One spear throw is allowed; a new AI, made at every spawn, holds none.</summary>
    public bool canThrowASpear;

    public DaruroriAi(Darurori unit) : base(unit)
    {
    }

    public void EnableASingleSpearThrow() => canThrowASpear = true;

    public override void Update()
    {
        if (target != null && canThrowASpear)
        {
            var dx = target.Transform.Position.X - unit.Transform.Position.X;
            var dy = target.Transform.Position.Y - unit.Transform.Position.Y;
            var facing = dx >= 0f ? 1f : -1f;
            var distance = MathF.Abs(dx);
            if (unit.directionFacing == facing && MIN_THROW_DISTANCE < distance && distance < MAX_THROW_DISTANCE &&
                MathF.Abs(dy) < THROW_DEPTH_TOLERANCE && ((Darurori)unit).ThrowSpear())
                canThrowASpear = false;
        }
        base.Update();
    }

    /// <summary>Running, it keeps the shield down only without a target or against archers and giants.</summary>
    public override void UpdateBlock()
    {
        if (unit.IsRunning() && (target == null || target.type is Unit.Type.ARCHER or Unit.Type.GIANT or Unit.Type.GIANT_BOSS))
            return;
        if (IsUnderThreat() && !NeedsToRunAway())
            unit.Block();
    }
}
