namespace Goldfront.Content.Rigs;

/// <summary>The attachment names one body slot shows, one per upgrade level from 0, and the upgrade that picks them.</summary>
public sealed record SlotUpgrades(string Slot, string Upgrade, IReadOnlyList<string> Attachments)
{
    /// <summary>The name at a level; a level past the list takes its last name.</summary>
    public string At(int level) => Attachments[Math.Clamp(level, 0, Attachments.Count - 1)];
}
