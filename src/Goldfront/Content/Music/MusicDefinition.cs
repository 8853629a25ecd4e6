namespace Goldfront.Content.Music;

/// <summary>One music piece: its clip name, the music group (bundle) that holds it, and how to compose it at a sample rate.</summary>
public sealed record MusicDefinition(string Name, string Group, Func<int, float[]> Compose);
