namespace Goldfront.Units;

public partial class Unit
{
    private void ApplyDamage(float amount, float direction, Unit? inflictor, bool isHeadShot, DAMAGE_TYPE damageType)
    {
        if (health <= 0f)
            return;
        health -= amount;
        lastHealthChange = Now;
        if (health <= 0f)
            Kill(isHeadShot, (int)direction, false);
    }

    /// <summary>Heals up to the maximum; with a cure it also ends poison.</summary>
    public void Heal(int amount, bool canCure, bool isLifeSteal)
    {
        if (amount == 0)
            return;
        health = Math.Min(health + amount, maxHealth);
        lastHealthChange = Now;
        if (canCure)
            poisonPerPeriod = 0;
    }

    public void AddLifeSteal(int amount) => lifeStealed += amount;

    public void ApplyLifeSteal()
    {
        if (lifeStealed <= 0)
            return;
        Heal(lifeStealed, false, true);
        lifeStealed = 0;
    }
}
