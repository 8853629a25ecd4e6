namespace Goldfront.Content.Rigs.Body;

/// <summary>What a figure's skeleton carries besides its body: where the weapon and the "Arrow1" piece sit, whether
/// it aims with "bone3", which body slots it has, and the attachment each slot shows as set up.</summary>
internal sealed record FigureOptions
{
    public Side WeaponHand { get; init; } = Side.Near;

    /// <summary>The hand the "Arrow1" slot hangs on: the archer's drawing hand, the Darurori's shield hand.</summary>
    public Side ArrowHand { get; init; } = Side.Near;

    /// <summary>Both arms hang from "bone3", which turns them to the aim (the archer).</summary>
    public bool Aims { get; init; }

    /// <summary>The helmet goes in "giant-helm" instead of "helm".</summary>
    public bool GiantHelmet { get; init; }

    /// <summary>The body slots "Arrow1", "Quiver1", "bag", "weapon" and "helm" (zombies have none).</summary>
    public bool BodySlots { get; init; } = true;

    /// <summary>Set-up attachment names of the slots that show something other than their own name or nothing.</summary>
    public IReadOnlyDictionary<string, string> Setup { get; init; } = new Dictionary<string, string>();
}
