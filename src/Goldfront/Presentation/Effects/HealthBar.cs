using Goldfront.Units;

namespace Goldfront.Presentation.Effects;

/// <summary>A unit's health bar above its head.</summary>
public sealed class HealthBar
{
    public bool isFriendly;

    public static HealthBar Create(Unit unit) => new();

    public void SetColour(bool friendly) => isFriendly = friendly;

    public void UpdateBar(Unit unit)
    {
    }
}
