using Goldfront.Presentation.Sound;

namespace Goldfront.Units;

public partial class Unit
{
    private bool hasDied;

    /// <summary>The base death: out of the army at once, the death animation, and back to the pool 25 s later.</summary>
    private void Die(bool isHeadShot, int dir, bool isSpearHeadShot)
    {
        // A unit dies once per life: a second death would take it out of its army twice.
        if (hasDied)
            return;
        slowStartTime = float.NegativeInfinity;
        hasBeenSlowed = false;
        TakeOutOfBattle();
        skeletonAnimation?.State.ClearTrack(1);
        SetSkeletonTimeScale(1f);
        hasBeenFrozen = false;
        SetDrag(staticDrag);
        var sound = (isHeadShot || isSpearHeadShot) && headShotDeathSound.Length > 0 ? headShotDeathSound : deathSound;
        SoundManager.PlayRandomSound(sound, Transform.Position, 1.5f, false, 100, SoundManager.MIXER_GROUP.DUCK1);
        var death = PlayAnimation(DeathAnimation(isHeadShot, dir, isSpearHeadShot), false, 1f, 0, false);
        // The delegates are made at the spawn and kept for the object's life, so a death allocates nothing.
        Invoke(removeTheSwoosh ??= RemoveTheSwoosh, REMOVE_SWOOSH_DELAY_AFTER_DEATH);
        Invoke(remove ??= Remove, REMOVE_DELAY_AFTER_DEATH);
        if (death != null)
            Invoke(holdDeathPose ??= HoldDeathPose, death.AnimationEnd);
    }

    private Action? removeTheSwoosh;
    private Action? remove;
    private Action? holdDeathPose;

    /// <summary>
    /// A finished death animation only holds its last pose, so the skeleton stops being posed until the unit's next
    /// life: the corpses of a long battle cost nothing to animate.
    /// </summary>
    public void HoldDeathPose()
    {
        if (IsDead() && skeletonAnimation != null)
            skeletonAnimation.Enabled = false;
    }

    /// <summary>A blow that travels the way the unit faces came from behind and throws it forward.</summary>
    private string DeathAnimation(bool isHeadShot, int dir, bool isSpearHeadShot)
    {
        var mirrored = skeletonAnimation?.Skeleton.FlipX ?? directionFacing == -1f;
        var fromBehind = (dir == 1) != mirrored;
        if (isSpearHeadShot && isHeadShot && headShotSpearDeathAnimations.Count > 0)
            return fromBehind ? headShotSpearFrontDeathAnimation : RandomEntry(headShotSpearDeathAnimations);
        if (isHeadShot && headShotDeathAnimations.Count > 0)
            return fromBehind ? headShotFrontDeathAnimation : RandomEntry(headShotDeathAnimations);
        return RandomEntry(deathAnimations);
    }

    /// <summary>Out of its army, unselected, no longer updated, at zero health, its bar hidden and its colliders off
    /// (a projectile passes through the dead).</summary>
    private void TakeOutOfBattle()
    {
        if (!hasDied)
            team?.RemoveUnit(this);
        hasDied = true;
        SetStar(false);
        Enabled = false;
        health = 0f;
        healthBar?.Hide();
        if (collider2d != null)
            collider2d.Enabled = false;
        if (hitBox != null)
            hitBox.Enabled = false;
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
        TakeOutOfBattle();
        Remove();
    }
}
