using System.Numerics;

namespace Goldfront.Units;

public partial class Unit
{
    private bool CanStartSwing() => !IsStunned();

    private void StartSwing()
    {
        if (!CanAttack())
            return;
        hasHit = false;
    }

    private Unit? StrikeInReach(float damage) => null;

    /// <summary>The unit or barricade a blow in the facing direction strikes, or null.</summary>
    public Unit? FindTargetHit() => null;

    private void DamageAround(Vector3 position, float amount, Unit? targetHit)
    {
    }

    /// <summary>Raises the guard: the block overlay, the blocking pose, and a turn toward the threat.</summary>
    public void Block()
    {
        blockTime = Now;
    }
}
