/*
 * Ties each clip name to its bundle group and to the method that composes it. The entries hold
 * method references, so building the table composes nothing; samples are made when a caller
 * invokes Compose with a sample rate.
 */
using Goldfront.Content.Music.Pieces;

namespace Goldfront.Content.Music;

/// <summary>The nine music pieces by clip name, each in the music group whose bundle holds it.</summary>
public static class MusicTable
{
    /// <summary>
    /// Names are plain strings and need not match the class: "victorymusic" is composed by
    /// VictoryMusic.
    /// </summary>
    public static IReadOnlyList<MusicDefinition> All { get; } =
    [
        new("EnteringTheStronghold", "bgmusica", EnteringTheStronghold.Compose),
        new("BattleOfShadowElves", "bgmusicb", BattleOfShadowElves.Compose),
        new("IntroTournament", "bgmusicb", IntroTournament.Compose),
        new("FieldOfMemories", "bgmusicc", FieldOfMemories.Compose),
        new("Fieldmemoriesloop", "bgmusicc", Fieldmemoriesloop.Compose),
        new("Introcustom", "bgmusicintro", Introcustom.Compose),
        new("IntroDadadurEdaza", "bgmusicintro", IntroDadadurEdaza.Compose),
        new("GatesOfHell", "bgmusicelse", GatesOfHell.Compose),
        new("victorymusic", "bgmusicelse", VictoryMusic.Compose),
    ];
}
