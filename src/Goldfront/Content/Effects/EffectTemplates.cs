/*
 * Hands one registry to each group of effects in turn, so that a single call to Register makes all
 * their templates known; a new group has to be added to the list by hand.
 */
using Goldfront.Engine.Resources;

namespace Goldfront.Content.Effects;

/// <summary>Registers every effect template under "Effects/" + its name (see <see cref="EffectNames"/>).</summary>
public static class EffectTemplates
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
