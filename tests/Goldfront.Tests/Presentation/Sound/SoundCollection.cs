namespace Goldfront.Tests.Presentation.Sound;

/// <summary>The sound player and the loaded clips are reached through statics, so these tests run one at a time.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class SoundCollection
{
    public const string NAME = "Sound";
}
