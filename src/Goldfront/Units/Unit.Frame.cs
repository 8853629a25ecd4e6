using System.Numerics;
using Goldfront.Battle;
using Goldfront.Presentation;

namespace Goldfront.Units;

public partial class Unit
{
    private const float MIN_RUN_SPEED_TO_TURN = 0.2f;
    private const float MIN_SPEED_TO_START_RUNNING = 0.3f;
    private const float MAX_SPEED_TO_KEEP_STANDING = 0.1f;
    private const float RECENT_RUN_COMMAND = 0.5f;
    private const float IDLE_ENEMY_DISTANCE = 12f;
    private const float NEUTRAL_OVERLAY_LENGTH = 0.98f;
    private const float NEUTRAL_MIX_OUT = 0.2f;
    private const float BLOCK_MIX_OUT_FOR_ATTACK = 0.4f;

    /// <summary>The base per-frame update; the kinds' frame updates call it.</summary>
    private void FrameUpdate()
    {
        if (UserInterface.instance == null || EndOfGameAnimationUpdate() || IsDead())
            return;
        if (Clock.TimeScale == 0f)
        {
            PhysicsDragAndBounds();
            return;
        }
        UpdateHealthBar();
        if (hasBeenFrozen)
            return;
        // Whether the unit swings is read once for the block, the overlay and the turn: it depends on the body track
        // alone, which nothing changes before the body animation below (the overlay plays on track 1).
        var attacking = IsAttacking(false);
        var now = Now;
        var blocking = !attacking && now - blockTime < BLOCK_COOLDOWN && !IsStunned();
        UpdateBlockOverlay(blocking, attacking);
        var speed = Velocity.Length();
        var runIsRecent = now - lastRunCommand < RECENT_RUN_COMMAND;
        if (!attacking && speed > MIN_RUN_SPEED_TO_TURN && runIsRecent)
            directionFacing = intendedRunDirection;
        UpdateLooks();
        if (CanRun())
            UpdateBodyAnimation(blocking, speed, runIsRecent);
        if (skeletonAnimation != null && Current(0) == null)
            PlayStand(blocking);
        PhysicsDragAndBounds();
        ApplyLifeSteal();
    }

    /// <summary>Mirroring by facing, size by depth, and drawing order by depth.</summary>
    protected void UpdateLooks()
    {
        if (skeletonAnimation != null)
            SetFlip(directionFacing == -1f);
        // One read of the position for both: scaling the skeleton's object leaves the unit's own placement alone.
        var p = Transform.Position;
        if (skeletonRenderer != null && (skeletonRenderer != scaledRenderer || p.Y != scaledAtY || originalScale != scaledFrom))
        {
            skeletonRenderer.Transform.LocalScale = originalScale * Game.BattlefieldScale(p.Y);
            scaledRenderer = skeletonRenderer;
            scaledAtY = p.Y;
            scaledFrom = originalScale;
        }
        Transform.Position = p with { Z = p.Y };
    }

    /// <summary>Mirrors the skeleton, or leaves it as it is when this unit already mirrored it so.</summary>
    private void SetFlip(bool mirrored)
    {
        var skeleton = bodySkeleton!;
        if (skeleton == flippedSkeleton && mirrored == flippedMirrored)
            return;
        skeleton.FlipX = mirrored;
        flippedSkeleton = skeleton;
        flippedMirrored = mirrored;
    }

    // Only a unit mirrors and sizes its own skeleton, and it does so every frame, mostly to what it already is: what it
    // last set is kept here, so an unchanged look leaves the skeleton and its object untouched (they are seldom in the
    // cache when a unit's frame comes). A spawn forgets them.
    private Engine.Skeletal.Skeleton? flippedSkeleton;
    private bool flippedMirrored;
    private Engine.Skeletal.SkeletonRenderer? scaledRenderer;
    private float scaledAtY;
    private Vector3 scaledFrom;

    private void ForgetLooksSet()
    {
        flippedSkeleton = null;
        scaledRenderer = null;
    }

    /// <summary>Track 1: into the block pose while blocking, through the neutral pose back out of it.</summary>
    private void UpdateBlockOverlay(bool blocking, bool attacking)
    {
        if (skeletonAnimation == null)
            return;
        var state = animationState!;
        var hasNeutral = neutralAnimationAfterBlocking.Length > 0;
        if (!blocking)
        {
            if (!hasNeutral)
                ClearOverlay();
            else if (IsInBlockAnimation() && !attacking)
                PlayAnimation(neutralAnimationAfterBlocking, false, 1f, 1, false);
            else if (NeutralEntry() is { } neutral && neutral.TrackTime > NEUTRAL_OVERLAY_LENGTH)
                state.SetEmptyAnimation(1, NEUTRAL_MIX_OUT);
            else if (attacking)
                ClearOverlay();
        }
        else if (attacking)
        {
            if (state.GetCurrent(1) is { } overlay && overlay.Animation.Duration > 0f)
                state.SetEmptyAnimation(1, BLOCK_MIX_OUT_FOR_ATTACK);
        }
        else if (blockAnimations.Count == 0)
            PlayAnimation(neutralAnimationAfterBlocking, false, 1f, 1, false);
        else
        {
            var index = this == UserInterface.UnitSelected ? 0 : Math.Min(blockAnimations.Count - 1, ai?.colInFormation ?? 0);
            if (state.GetCurrent(1) != null)
                PlayAnimation(blockAnimations[index], true, 1f, 1, false);
            else
                PlayAnimation(neutralAnimationAfterBlocking, false, 1f, 1, false);
        }
    }

    /// <summary>Track 0: run, stand, idle flourishes.</summary>
    private void UpdateBodyAnimation(bool blocking, float speed, bool runIsRecent)
    {
        if (IsRunning())
        {
            if (speed < MAX_SPEED_TO_KEEP_STANDING)
                PlayStand(blocking);
            else
                PlayRun(blocking);
            return;
        }
        if (speed > MIN_SPEED_TO_START_RUNNING && runIsRecent)
        {
            var entry = PlayRun(blocking);
            if (entry != null)
                entry.TrackTime = Chance.Value;
            return;
        }
        if (IsInUnitSelectAnimation())
            return;
        TryIdleFlourish();
        var current = Current(0);
        if ((!IsInIdle() || blocking) && current != null && current.Next == null)
            PlayStand(blocking);
    }

    private void TryIdleFlourish()
    {
        var enemyFront = team?.enemyTeam?.mostForwardUnit;
        var now = Now;
        if (idleAnimations.Count == 0 || enemyFront == null || now - lastIdleAnimationPlayTime <= idleAnimationGapTime)
            return;
        if (Chance.Value >= idleAnimationChance)
            return;
        if (MathF.Abs(enemyFront.Transform.Position.X - Transform.Position.X) <= IDLE_ENEMY_DISTANCE)
            return;
        PlayAnimation(RandomEntry(idleAnimations), idleAnimationGapTime == 0f, 1f, 0, false);
        lastIdleAnimationPlayTime = now;
    }

    private Engine.Skeletal.TrackEntry? PlayStand(bool blocking)
    {
        var list = blocking && standWhileBlockingAnimations.Count > 0 ? standWhileBlockingAnimations : standAnimations;
        return PlayAnimation(KeepOrDraw(list), true, 1f, 0, false);
    }

    private Engine.Skeletal.TrackEntry? PlayRun(bool blocking)
    {
        var list = blocking && runWhileBlockingAnimations.Count > 0 ? runWhileBlockingAnimations : runAnimations;
        return PlayAnimation(KeepOrDraw(list), true, GetRunModifier(), 0, false);
    }

    /// <summary>The animation playing on track 0 while it belongs to the list, so a list of several never flickers;
    /// otherwise a random entry.</summary>
    protected string KeepOrDraw(List<string> list)
    {
        var playing = keptMatch.Of(Current(0), list);
        return playing != null ? playing.Animation.Name : RandomEntry(list);
    }

    // Asked every frame a unit stands or runs.
    private TrackListMatch keptMatch;

    /// <summary>A uniformly drawn entry; an empty text (which clears a track) for an empty list.</summary>
    protected string RandomEntry(List<string> list) =>
        list.Count == 0 ? "" : list[Chance.Range(0, list.Count)];

    /// <summary>The level's takeover once the battle is decided; true when it took the unit over this frame.</summary>
    public bool EndOfGameAnimationUpdate()
    {
        if (IsStunned())
        {
            PhysicsDragAndBounds();
            return false;
        }
        var level = Game.instance?.level;
        if (level == null || team == null)
            return false;
        if (level.ShouldRunHome(this))
        {
            RunHome();
            return true;
        }
        if (level.ShouldUnitCheer(this))
        {
            if (TrackPlaying(0, CHEERING) == null)
                PlayFromRandomTime(CHEERING);
            SetDrag(staticDrag);
            return true;
        }
        if (level.ShouldUnitStandStill(this))
        {
            if (standAnimations.Count > 0)
                PlayAnimation(standAnimations[0], true, 1f, 0, false);
            SetDrag(staticDrag);
            return true;
        }
        return false;
    }

    public const string CHEERING = "Cheering";

    private void RunHome()
    {
        var direction = team!.direction;
        SetDrag(runningDrag);
        rigidbody2d?.AddForce(new Vector2(-direction * runPower, 0f));
        if (skeletonAnimation == null || runAnimations.Count == 0)
            return;
        SetFlip(direction == 1);
        if (TrackPlaying(0, runAnimations[0]) != null)
            return;
        skeletonAnimation.State.ClearTrack(1);
        PlayFromRandomTime(runAnimations[0]);
    }

    private void PlayFromRandomTime(string animation)
    {
        if (skeletonAnimation == null)
            return;
        var entry = skeletonAnimation.State.SetAnimation(0, animation, true);
        entry.TrackTime = Chance.Value;
    }

    private void SetDrag(float drag)
    {
        if (rigidbody2d != null)
            rigidbody2d.Drag = drag;
    }
}
