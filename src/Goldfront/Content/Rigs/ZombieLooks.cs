/*
 * Names the clips for one zombie look, with matching walk, attack, stand and death lists for
 * crawling and for upright movement. The properties are init-only and have defaults, so a variant
 * sets just the entries that differ. Record equality compares the lists by reference, so two
 * instances built separately are unequal even when their names match.
 */
namespace Goldfront.Content.Rigs;

/// <summary>The zombie template's walking and crawling animation sets and its rise, pounce and throw.</summary>
public sealed record ZombieLooks
{
    public string TransitionToCrawlModeAnimation { get; init; } = AnimationNames.ZombieDeathIntoCrawl;

    public IReadOnlyList<string> CrawlWalkAnimations { get; init; } = [AnimationNames.ZombieCrawl];

    public IReadOnlyList<string> CrawlAttackAnimations { get; init; } = [AnimationNames.ZombieCrawlerAttack1, AnimationNames.ZombieCrawlerAttack2];

    public IReadOnlyList<string> CrawlStandAnimations { get; init; } = [AnimationNames.ZombieCrawlStand];

    public IReadOnlyList<string> CrawlDeathAnimations { get; init; } = [AnimationNames.ZombieCrawlDeath];

    public IReadOnlyList<string> NormalWalkAnimations { get; init; } = [AnimationNames.ZombieWalk];

    public IReadOnlyList<string> NormalAttackAnimations { get; init; } = [AnimationNames.ZombieAttack1];

    public IReadOnlyList<string> NormalStandAnimations { get; init; } = [AnimationNames.ZombieStand];

    public IReadOnlyList<string> NormalDeathAnimations { get; init; } = [AnimationNames.ZombieDeath];

    public IReadOnlyList<string> PounceAttackAnimations { get; init; } = [AnimationNames.ZombiePounce];

    public string RiseAnimation { get; init; } = AnimationNames.ZombieRiseUp;

    /// <summary>
    /// Defaults to the second attack clip, which the default NormalAttackAnimations leaves out, so
    /// a throw looks different from an ordinary blow.
    /// </summary>
    public string ZombieThrowAnimation { get; init; } = AnimationNames.ZombieAttack2;
}
