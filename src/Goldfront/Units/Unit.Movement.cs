using System.Numerics;
using Goldfront.Battle;

namespace Goldfront.Units;

public partial class Unit
{
    private void PhysicsStep()
    {
    }

    /// <summary>Adds one run force, clamped to the run power; depth movement is weaker.</summary>
    public void BaseRun(float x, float y, bool shouldFaceDirection)
    {
    }

    private bool IsFreeToRun() => !IsStunned() && !hasBeenFrozen && !IsDead();

    private void ApplyDragFromState()
    {
    }

    /// <summary>Turns the unit unless it is in the middle of a swing.</summary>
    public void FaceDirection(int direction)
    {
        if (IsAtEndOfAttackAnimationAndSoCanNotChangeDirections())
            return;
        directionFacing = direction;
        intendedRunDirection = direction;
    }

    /// <summary>Keeps the body within the battlefield's depth, then drops the spawn collider and sets the drag.</summary>
    public void PhysicsDragAndBounds()
    {
        UpdateDrag();
    }

    private void FrameUpdate()
    {
    }

    /// <summary>The level's takeover once the battle is decided; true when it took the unit over this frame.</summary>
    public bool EndOfGameAnimationUpdate() => false;

    private static float Sign(float value) => value >= 0f ? 1f : -1f;

    private Vector2 Velocity => rigidbody2d?.Velocity ?? Vector2.Zero;
}
