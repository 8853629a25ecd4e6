namespace Goldfront.Content.Music.Composition;

/// <summary>A note of a line: where it starts and how long it lasts, in beats; <see cref="Note"/> is null for a rest.</summary>
public readonly record struct NoteEvent(float Beat, float Beats, int? Note);
