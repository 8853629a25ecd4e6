namespace Goldfront.Content.Sounds;

/// <summary>
/// One sound name and how to make it: how many takes it has (the clips that name picks from at random), which sound
/// bundle files it, the loudest sample of each take, and the recipe that makes a take. A looping sound is played on
/// a looping source, so its end must run into its start and it gets no fades.
/// </summary>
public sealed record SoundEffectDefinition(string Name, string Bundle, int Takes, float Peak, Func<SoundTake, float[]> Make, bool Loops = false)
{
    public IReadOnlyList<string> ClipNames => ClipNaming.ClipNamesOf(Name, Takes);
}
