/*
 * Lets the sound test classes share a single GeneratedSounds through xUnit.
 */
namespace Goldfront.Tests.Content.Sounds;

[CollectionDefinition(Name)]
public sealed class GeneratedSoundsCollection : ICollectionFixture<GeneratedSounds>
{
    public const string Name = "Generated sounds";
}
