using Goldfront.Content.Sounds;

namespace Goldfront.Tests.Content.Sounds;

/// <summary>One library with every clip made, shared by the sound tests (making them all takes a moment).</summary>
public sealed class GeneratedSounds
{
    public GeneratedSounds()
    {
        Library = new SoundLibrary();
        Library.PrepareAsync().Wait();
    }

    public SoundLibrary Library { get; }
}
