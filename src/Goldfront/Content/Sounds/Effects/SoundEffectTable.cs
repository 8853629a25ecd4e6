/*
 * Joins the eight groups into one list, in the order written, when the type is initialised; later
 * reads return that same list without rebuilding it.
 */
namespace Goldfront.Content.Sounds.Effects;

/// <summary>Every sound effect the game plays, by name.</summary>
public static class SoundEffectTable
{
    public static IReadOnlyList<SoundEffectDefinition> All { get; } =
    [
        .. CombatSounds.Definitions,
        .. MovementSounds.Definitions,
        .. VoiceSounds.Definitions,
        .. SpellSounds.Definitions,
        .. DestructionSounds.Definitions,
        .. InterfaceSounds.Definitions,
        .. RewardSounds.Definitions,
        .. StorySounds.Definitions,
    ];
}
