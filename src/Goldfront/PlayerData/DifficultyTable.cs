namespace Goldfront.PlayerData;

/// <summary>
/// The game's six difficulty sets. They act on the computer's army: each step up gives it sturdier, harder-hitting
/// and cheaper units and more miners at the start. The tournament's opponents already bring their own strengths,
/// so its steps are a little gentler. Unit costs stay at or below 1 so the computer's buying test never lets a kind
/// through that it then cannot pay for.
/// </summary>
internal static class DifficultyTable
{
    public static CampaignData Create() => new()
    {
        normalModifiers = Set(health: 1f, damage: 1f, unitCost: 1f, extraMiners: 0),
        hardModifiers = Set(health: 1.3f, damage: 1.2f, unitCost: 0.85f, extraMiners: 1),
        insaneModifiers = Set(health: 1.7f, damage: 1.45f, unitCost: 0.7f, extraMiners: 2),
        normalTournamentModifiers = Set(health: 1f, damage: 1f, unitCost: 1f, extraMiners: 0),
        hardTournamentModifiers = Set(health: 1.2f, damage: 1.15f, unitCost: 0.9f, extraMiners: 1),
        insaneTournamentModifiers = Set(health: 1.5f, damage: 1.3f, unitCost: 0.8f, extraMiners: 2),
    };

    private static CampaignData.DifficultyModifiers Set(float health, float damage, float unitCost, int extraMiners) => new()
    {
        health = health,
        damage = damage,
        unitCost = unitCost,
        extraMiners = extraMiners,
    };
}
