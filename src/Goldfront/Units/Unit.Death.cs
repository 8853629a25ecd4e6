namespace Goldfront.Units;

public partial class Unit
{
    private void Die(bool isHeadShot, int dir, bool isSpearHeadShot)
    {
        team?.RemoveUnit(this);
        SetStar(false);
        Enabled = false;
        health = 0f;
        Invoke(RemoveTheSwoosh, REMOVE_SWOOSH_DELAY_AFTER_DEATH);
        Invoke(Remove, REMOVE_DELAY_AFTER_DEATH);
    }

    /// <summary>Clears the weapon trail.</summary>
    public void RemoveTheSwoosh()
    {
        if (swooshSlot != null)
            skeletonAnimation?.Skeleton.SetAttachment(swooshSlot.Name, null);
    }

    /// <summary>Deactivates the object, which returns it to its pool.</summary>
    public void Remove() => GameObject.SetActive(false);

    /// <summary>Takes the unit out at once, with no death, sound or animation.</summary>
    public void RemoveWithoutKilling()
    {
        team?.RemoveUnit(this);
        SetStar(false);
        Enabled = false;
        health = 0f;
        Remove();
    }
}
