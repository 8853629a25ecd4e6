namespace Goldfront.Engine.Skeletal;

/// <summary>How <see cref="Animation.Apply"/> combines the keyed pose with the skeleton's pose at an alpha below 1.</summary>
public enum MixBlend
{
    /// <summary>From the set-up pose toward the keyed pose; before a timeline's first key the set-up value holds.</summary>
    Setup,

    /// <summary>From the skeleton's current pose toward the keyed pose; before the first key nothing changes.</summary>
    Replace,
}
