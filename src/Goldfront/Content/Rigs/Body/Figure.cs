namespace Goldfront.Content.Rigs.Body;

/// <summary>
/// The proportions of a two-legged figure in figure units (an ordinary soldier is about 1.4 tall), and the scale
/// that turns them into world units. <see cref="Bulk"/> widens limbs and body without making them longer.
/// </summary>
internal sealed record Figure
{
    public float Scale { get; init; } = 1f;

    public float Bulk { get; init; } = 1f;

    public float Thigh { get; init; } = 0.29f;

    public float Shin { get; init; } = 0.27f;

    /// <summary>Height of the ankle above the sole.</summary>
    public float Ankle { get; init; } = 0.05f;

    /// <summary>Hip to the base of the neck.</summary>
    public float Torso { get; init; } = 0.42f;

    public float HeadRadius { get; init; } = 0.15f;

    public float UpperArm { get; init; } = 0.22f;

    public float Forearm { get; init; } = 0.21f;

    /// <summary>Half the body's depth seen from the side at the chest.</summary>
    public float Chest { get; init; } = 0.15f;

    public float Waist { get; init; } = 0.12f;

    public float LimbWidth { get; init; } = 0.05f;

    public float HipHeight => Thigh + Shin + Ankle;

    public float Shoulder => Torso - 0.05f;

    /// <summary>Top of the head, from the ground (unscaled).</summary>
    public float Height => HipHeight + 0.02f + Torso + HeadRadius * 2f;
}
