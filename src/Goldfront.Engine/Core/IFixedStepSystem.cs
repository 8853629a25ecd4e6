namespace Goldfront.Engine.Core;

/// <summary>An engine facility stepped once per fixed step, after every component's FixedUpdate (physics).</summary>
public interface IFixedStepSystem
{
    void FixedStep(float deltaTime);
}
