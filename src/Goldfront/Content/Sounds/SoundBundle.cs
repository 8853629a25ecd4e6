namespace Goldfront.Content.Sounds;

/// <summary>A named set of clips, as the asset bundle loader selects them by name: a music group, or a bundle whose name contains "audio".</summary>
public sealed record SoundBundle(string Name, IReadOnlyList<string> ClipNames);
