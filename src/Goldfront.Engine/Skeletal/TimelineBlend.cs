namespace Goldfront.Engine.Skeletal;

/// <summary>How a timeline writes its value. The animation state uses <see cref="Accumulate"/>: each entry on a track
/// adds its weighted difference from the pose the track started from, so mixing entries sum to a true crossfade.</summary>
internal enum TimelineBlend
{
    Setup,
    Replace,
    Accumulate,
}
