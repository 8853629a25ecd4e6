namespace Goldfront.Engine.Animation;

/// <summary>What a transition waits for: a trigger that was set, or a flag with a given value.</summary>
public readonly record struct AnimatorCondition(string Parameter, bool IsTrigger, bool Value);
