using System.Numerics;
using Goldfront.Content.Effects;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Audio;
using Goldfront.Engine.Core;
using Goldfront.Engine.Effects;
using Goldfront.Engine.Particles;
using Goldfront.Engine.Rendering;
using Goldfront.Presentation;
using Goldfront.Presentation.Effects;
using Goldfront.Tests.Battle;

namespace Goldfront.Tests.Content.Effects;

[Collection(BattleCollection.NAME)]
public sealed class EffectTemplateTests
{
    /// <summary>The effects the battle asks its pools for by name (the projectiles, which carry rules, come apart).</summary>
    private static readonly string[] NameList =
    [
        "Blood", "HealthTick", "GoldIncome", "GoldIncomeSash", "Mine Spark", "ArrowImpact", "ArrowFlame", "GroundSlam", "LazerBeam",
        "Lightning", "StatueDeath", "BlockTick", "ConversionChannel", "DirtRise", "ExplosionGroundScorch", "Gold Drop Off", "ZuzezediStun",
        "SpawnMinion", "DuzevHeal", "DuzevDeath", "SnowFlake", "UnitSelect", "UnitSelectLarge",
    ];

    public static readonly TheoryData<string> Names = new(NameList);

    [Fact]
    public void EveryNamedEffectIsRegisteredAndNothingElse()
    {
        var runtime = new EffectRuntime().Runtime;
        var registered = runtime.Resources.LoadAll("Effects").Select(t => t.Name).Order(StringComparer.Ordinal);
        Assert.Equal(NameList.Order(StringComparer.Ordinal), registered);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EachEffectHidesItselfWithinItsTimeAndGoesBackToItsPool(string name)
    {
        var fx = new EffectRuntime();
        var effect = fx.Spawn(name, new Vector3(2f, -3f, -3f));
        var onDemand = effect.GetComponent<SetInActiveAfterTimeOnDemand>();
        // A flame is hidden only after the arrow that carries it stops; the arrow then starts its timer.
        onDemand?.StartTimer();
        var lifetime = onDemand?.secondsToWait ?? effect.GetComponent<SetInActiveAfterTime>()!.secondsToWait;
        Assert.InRange(lifetime, 0.3f, 12f);

        fx.Run(lifetime - 0.1f);
        Assert.True(effect.ActiveSelf, $"{name} hid itself before its {lifetime} s were up.");
        fx.Run(0.2f);
        Assert.False(effect.ActiveSelf, $"{name} is still shown after {lifetime} s.");
        Assert.Same(effect, AssetCache.GetEffect(name));
        Assert.Equal(AssetCache.POOL_SIZE, AssetCache.effects[name].pool.Count);
    }

    [Fact]
    public void AFloatingNumberStaysAtLeastItsLifeOfSevenTenths()
    {
        var fx = new EffectRuntime();
        var tick = fx.Spawn("HealthTick", Vector3.Zero);
        fx.Run(0.7f);
        Assert.True(tick.ActiveSelf);
        Assert.NotNull(tick.GetComponentInChildren<WorldText>());
    }

    [Fact]
    public void AShownEffectRestartsItsTimeFromZero()
    {
        var fx = new EffectRuntime();
        var blood = fx.Spawn("Blood", Vector3.Zero);
        fx.Run(3f);
        blood.SetActive(false);
        blood.SetActive(true);
        fx.Run(3f);
        Assert.True(blood.ActiveSelf);
        fx.Run(1.1f);
        Assert.False(blood.ActiveSelf);
    }

    [Theory]
    [InlineData("Blood")]
    [InlineData("Mine Spark")]
    [InlineData("ZuzezediStun")]
    [InlineData("DirtRise")]
    public void ParticlesLeaveFromWhereTheEffectWasPlacedNotWhereItLastStood(string name)
    {
        var fx = new EffectRuntime();
        var first = fx.Spawn(name, new Vector3(-6f, 1f, 0f));
        fx.Run(0.1f);
        first.SetActive(false);

        var again = fx.Spawn(name, new Vector3(5f, -3f, -3f));
        Assert.Same(first, again);
        fx.Runtime.Tick(EffectRuntime.FRAME);
        var emitters = new List<ParticleEmitter>();
        again.GetComponentsInChildren(emitters);
        var particles = emitters.SelectMany(e => e.Particles.ToArray()).ToList();
        Assert.NotEmpty(particles);
        Assert.All(particles, p => Assert.InRange(Vector2.Distance(p.Position, new Vector2(5f, -3f)), 0f, 2f));
    }

    [Fact]
    public void TheEffectsCarryThePartsTheBattleLooksFor()
    {
        var fx = new EffectRuntime();
        GameObject Get(string name) => fx.Spawn(name, Vector3.Zero);

        var blood = Get("Blood");
        Assert.NotNull(blood.GetComponent<SpriteRenderer>());
        Assert.True(blood.GetComponent<Animator>()!.HasState("Blood"));

        var slam = Get("GroundSlam").GetComponentInChildren<GroundSlam>()!;
        Assert.NotNull(slam.particleSystem);
        Assert.NotNull(Get("ExplosionGroundScorch").GetComponentInChildren<ExplosionScorch>());
        Assert.NotNull(Get("StatueDeath").GetComponent<StatueDeath>()!.statueParent);

        var channel = Get("ConversionChannel");
        Assert.NotNull(channel.Transform.Find(MagicEffects.SPRITE)!.GameObject.GetComponent<SpriteRenderer>());

        var beam = Get("LazerBeam");
        var lines = new List<LineRenderer>();
        beam.GetComponentsInChildren(lines);
        var sources = new List<AudioSource>();
        beam.GetComponentsInChildren(sources);
        Assert.Equal(2, lines.Count);
        Assert.True(sources.Count >= 3);
        Assert.NotNull(beam.Transform.Find(SpellEffects.GROUND_SMOKE)!.GameObject.GetComponent<ParticleEmitter>());

        var flame = Get("ArrowFlame");
        Assert.NotNull(flame.GetComponent<ParticleEmitter>());
        Assert.NotNull(flame.Transform.Children[0].GameObject.GetComponent<ParticleEmitter>());

        Assert.NotNull(Get("Lightning").GetComponentInChildren<LightningBolt>());
        foreach (var name in (string[])["BlockTick", "GoldIncome", "GoldIncomeSash"])
            Assert.Equal("Text", Get(name).GetComponentInChildren<WorldText>(includeInactive: true)!.Name);
    }

    [Theory]
    [InlineData(-10f, -1f)]
    [InlineData(10f, 1f)]
    public void AFallenStatueTopplesAwayFromTheMiddleOfTheField(float x, float side)
    {
        var fx = new EffectRuntime();
        var fall = fx.Spawn("StatueDeath", new Vector3(x, -3.5f, -3.5f));
        var statue = fx.Runtime.CreateObject("Statue");
        statue.Transform.Position = new Vector3(x, -3.5f, -3.5f);
        var top = fx.Runtime.CreateObject("Top", statue.Transform);
        top.Transform.LocalPosition = new Vector3(0f, 4.5f, 0f);
        statue.Transform.SetParent(fall.GetComponent<StatueDeath>()!.statueParent, worldPositionStays: true);

        fx.Run(0.3f);
        Assert.InRange(top.Transform.Position.X - x, -0.3f, 0.3f);
        fx.Run(2.5f);
        var p = top.Transform.Position;
        Assert.True((p.X - x) * side > 3.5f, $"The top ended at {p}.");
        Assert.InRange(p.Y, -4.5f, -1.5f);
    }
}
