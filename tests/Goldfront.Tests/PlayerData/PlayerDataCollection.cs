namespace Goldfront.Tests.PlayerData;

/// <summary>The player-data stores are static, so their tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlayerDataCollection
{
    public const string Name = "Player data stores";
}
