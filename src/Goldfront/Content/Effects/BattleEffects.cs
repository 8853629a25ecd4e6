using Goldfront.Engine.Resources;

namespace Goldfront.Content.Effects;

/// <summary>
/// Registers every effect the battle takes from its pools by name, under "Effects/" + its name (see
/// <see cref="EffectNames"/>); the projectiles, which fly by rules of their own, are filed beside them elsewhere.
/// </summary>
public static class BattleEffects
{
    public static void Register(ResourceRegistry resources)
    {
        CombatEffects.Register(resources);
        ProjectileEffects.Register(resources);
        EconomyEffects.Register(resources);
        MagicEffects.Register(resources);
        ImpactEffects.Register(resources);
        SpellEffects.Register(resources);
        SkyEffects.Register(resources);
        StatueEffects.Register(resources);
        SelectionEffects.Register(resources);
    }
}
