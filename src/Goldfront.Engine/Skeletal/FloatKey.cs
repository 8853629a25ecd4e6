namespace Goldfront.Engine.Skeletal;

/// <summary>A key of a rotation timeline: degrees added to the bone's set-up rotation at <see cref="Time"/>;
/// <see cref="Curve"/> shapes the way to the next key.</summary>
public readonly record struct FloatKey(float Time, float Value, Curve Curve = default);
