namespace Goldfront.Engine.Skeletal;

/// <summary>A key of a slot attachment timeline: from <see cref="Time"/> on the slot shows the named attachment
/// (null empties the slot).</summary>
public readonly record struct AttachmentKey(float Time, string? Name);
