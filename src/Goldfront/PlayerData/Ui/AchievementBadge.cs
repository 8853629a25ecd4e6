using Goldfront.Engine.Mathematics;

namespace Goldfront.PlayerData.Ui;

/// <summary>
/// The picture of one achievement, drawn as a medal: a symbol on a coloured face inside a brass rim. Tier stars
/// along the bottom tell apart the steps of one kind (difficulties, nights, kills); an upgrade arrow marks the
/// fully upgraded kinds.
/// </summary>
public sealed record AchievementBadge(BadgeSymbol Symbol, Color Face, int Tier = 0, bool Upgrade = false);
