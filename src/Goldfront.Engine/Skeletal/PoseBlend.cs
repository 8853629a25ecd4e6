namespace Goldfront.Engine.Skeletal;

/// <summary>The arithmetic of writing a keyed value into a pose under each blend.</summary>
internal static class PoseBlend
{
    public static float Value(float current, float setup, float start, float keyed, float alpha, TimelineBlend blend) =>
        blend switch
        {
            TimelineBlend.Setup => alpha >= 1f ? keyed : setup + (keyed - setup) * alpha,
            TimelineBlend.Replace => alpha >= 1f ? keyed : current + (keyed - current) * alpha,
            TimelineBlend.AccumulateOverSetup => current + (keyed - setup) * alpha,
            _ => current + (keyed - start) * alpha,
        };

    /// <summary>Like <see cref="Value"/>, but angles in degrees travel the short way round.</summary>
    public static float Angle(float current, float setup, float start, float keyed, float alpha, TimelineBlend blend) =>
        blend switch
        {
            TimelineBlend.Setup => alpha >= 1f ? keyed : setup + WrapDegrees(keyed - setup) * alpha,
            TimelineBlend.Replace => alpha >= 1f ? keyed : current + WrapDegrees(keyed - current) * alpha,
            TimelineBlend.AccumulateOverSetup => current + WrapDegrees(keyed - setup) * alpha,
            _ => current + WrapDegrees(keyed - start) * alpha,
        };

    /// <summary>The same turn in (-180, 180].</summary>
    public static float WrapDegrees(float degrees)
    {
        // The remainder leaves a turn under a full one as it is, to the bit; most are, and it is dear.
        if (degrees >= 360f || degrees <= -360f)
            degrees %= 360f;
        if (degrees > 180f)
            degrees -= 360f;
        else if (degrees <= -180f)
            degrees += 360f;
        return degrees;
    }
}
