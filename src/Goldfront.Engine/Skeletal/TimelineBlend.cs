namespace Goldfront.Engine.Skeletal;

/// <summary>How a timeline writes its value. The animation state uses <see cref="Accumulate"/>: each entry on a track
/// adds its weighted difference from the pose the track started from, so mixing entries sum to a true crossfade.</summary>
internal enum TimelineBlend
{
    Setup,
    Replace,
    Accumulate,

    /// <summary>As <see cref="Accumulate"/> on the lowest track posed, which starts from the set-up pose of everything
    /// it keys (the state resets what any track keys first): the set-up value stands for the start, to the bit, so
    /// that track's start needs no copy.</summary>
    AccumulateOverSetup,
}
