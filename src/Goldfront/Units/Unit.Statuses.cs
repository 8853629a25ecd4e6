namespace Goldfront.Units;

public partial class Unit
{
    private void StartPoison(int amount) => poisonPerPeriod = amount;

    private void StartSlow()
    {
        slowStartTime = Now;
        hasBeenSlowed = true;
    }

    private void StepSlow()
    {
    }

    public void UpdateBurn()
    {
    }

    public void UpdateFreeze()
    {
    }

    private void StartStun(float t, bool shouldFall)
    {
        if (IsStunned())
            return;
        timeStunnedTill = Now + t;
    }

    public bool IsBurnt() => Now - burnStartTime < BURN_PERIOD;

    public bool IsSlowed() => hasBeenSlowed;

    public bool IsFrozen() => hasBeenFrozen;

    public bool IsPoisoned() => poisonPerPeriod > 0;

    public bool IsBeingDamaged() => Now - lastDamagedTime < BEING_DAMAGED_WINDOW;

    public bool IsZombie() => isZombie;
}
