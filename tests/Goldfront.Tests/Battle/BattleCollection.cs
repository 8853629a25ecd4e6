namespace Goldfront.Tests.Battle;

/// <summary>The battle's drivers and caches are reached through statics, so battle tests run one at a time.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class BattleCollection
{
    public const string NAME = "Battle";
}
