using Goldfront.Engine.Audio;

namespace Goldfront.Presentation.Sound;

/// <summary>
/// One clip the game ships in a bundle: the bundle it goes in (a music group's name, or a name containing "audio" for
/// sound effects), the clip's name and how to make it. Clips are made only when their bundle loads.
/// </summary>
public sealed record BundledClip(string Bundle, string ClipName, Func<AudioClip> Create);
