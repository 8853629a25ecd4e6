/*
 * Checks the pooled battle effects: which are registered, how long each shows, how it looks and
 * which parts it carries. Most tests make an EffectRuntime, take an effect from its pool with
 * Spawn, start it the way its kind requires and run the clock in steps of 0.02 s. The pools belong
 * to the static AssetCache, which every new EffectRuntime initialises again, so the class joins
 * the battle collection to keep its tests from running beside others that use it.
 */
using System.Numerics;
using Goldfront.Content.Effects;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Audio;
using Goldfront.Engine.Core;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Effects;
using Goldfront.Engine.Particles;
using Goldfront.Engine.Rendering;
using Goldfront.Presentation;
using Goldfront.Presentation.HealthBars;
using Goldfront.Presentation.Visuals;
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

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below the
    /// array it reads.
    /// </summary>
    public static readonly TheoryData<string> Names = new(NameList);

    [Fact]
    public void EveryNamedEffectIsRegisteredAndNothingElse()
    {
        var runtime = new EffectRuntime().Runtime;
        // Both sides are sorted by the same ordinal rule, so registration order does not matter,
        // but a missing, extra or doubled name fails.
        var registered = runtime.Resources.LoadAll("Effects").Select(t => t.Name).Order(StringComparer.Ordinal);
        Assert.Equal(NameList.Order(StringComparer.Ordinal), registered);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EachEffectHidesItselfWithinItsTimeAndGoesBackToItsPool(string name)
    {
        var fx = new EffectRuntime();
        var effect = fx.Spawn(name, new Vector3(2f, -3f, -3f));
        var lifetime = StartAsTheBattleDoes(effect);
        Assert.InRange(lifetime, 0.3f, 12f);

        // The two runs bracket the moment of hiding: an effect of 2 s must still show at about 1.9
        // s and be gone at about 2.1 s. The margin of 0.1 s is five frames, which absorbs rounding
        // to whole steps.
        fx.Run(lifetime - 0.1f);
        Assert.True(effect.ActiveSelf, $"{name} hid itself before its {lifetime} s were up.");
        fx.Run(0.2f);
        Assert.False(effect.ActiveSelf, $"{name} is still shown after {lifetime} s.");
        // Asking again must give back the very same object, and the pool must hold exactly its set
        // number, so showing an effect neither uses up an entry nor makes the pool grow.
        Assert.Same(effect, AssetCache.GetEffect(name));
        Assert.Equal(AssetCache.EffectPoolSize(name), AssetCache.effects[name].pool.Count);
    }

    /// <summary>Starts the effect as its user does and answers how long it then shows.</summary>
    private static float StartAsTheBattleDoes(GameObject effect)
    {
        // A flame is hidden only after the arrow that carries it stops; the arrow then starts its timer.
        if (effect.GetComponent<SetInActiveAfterTimeOnDemand>() is { } onDemand)
        {
            onDemand.StartTimer();
            return onDemand.secondsToWait;
        }
        // Blood and floating numbers start through their own calls and keep their own show time,
        // so they are told apart before the general timer is read.
        if (effect.GetComponent<Blood>() is { } blood)
        {
            blood.ShowBlood(true);
            return Blood.SHOW_TIME;
        }
        if (effect.GetComponent<HealthTick>() is { } tick)
        {
            tick.init(1, effect.Transform.Position, "12", HealthTick.DisplayType.NORMAL);
            return tick.lifeTime;
        }
        // The remaining effects need no start call: their timer runs from activation. An effect
        // with none of these four components fails here with a null reference.
        return effect.GetComponent<SetInActiveAfterTime>()!.secondsToWait;
    }

    [Fact]
    public void AFloatingNumberStaysAtLeastItsLifeOfSevenTenths()
    {
        var fx = new EffectRuntime();
        var tick = fx.Spawn("HealthTick", Vector3.Zero);
        var lifetime = StartAsTheBattleDoes(tick);
        Assert.True(lifetime >= 0.7f);
        fx.Run(0.7f);
        Assert.True(tick.ActiveSelf);
        Assert.Equal("12", tick.GetComponent<HealthTick>()!.text!.Text);
    }

    [Fact]
    public void AShownEffectRestartsItsTimeFromZero()
    {
        var fx = new EffectRuntime();
        var slam = fx.Spawn("GroundSlam", Vector3.Zero);
        var lifetime = StartAsTheBattleDoes(slam);
        // With a lifetime of 2 s this runs 1.5 s, hides and shows the effect, then runs 1.5 s
        // more. A timer that carried on would have ended at 2 s; a restarted one stands at 1.5 s
        // and ends during the last 0.6 s.
        fx.Run(lifetime * 0.75f);
        slam.SetActive(false);
        slam.SetActive(true);
        fx.Run(lifetime * 0.75f);
        Assert.True(slam.ActiveSelf);
        fx.Run(lifetime * 0.3f);
        Assert.False(slam.ActiveSelf);
    }

    [Fact]
    public void BloodShownAgainWhileItLiesSpreadStartsSmallAndFadesOnlyInItsLastSecond()
    {
        var fx = new EffectRuntime();
        var effect = fx.Spawn("Blood", Vector3.Zero);
        var blood = effect.GetComponent<Blood>()!;
        blood.ShowBlood(true);
        fx.Run(1f);
        Assert.Equal(1f, effect.Transform.LocalScale.X, 4);
        Assert.Equal(1f, blood.drops[0].Alpha, 4);

        // The second call comes without hiding the effect first, so the splash has to reset its
        // own scale. One frame later it must be below nine tenths of full size.
        blood.ShowBlood(true);
        fx.Run(EffectRuntime.FRAME);
        Assert.True(effect.Transform.LocalScale.X < 0.9f, $"The splash shows at {effect.Transform.LocalScale.X} of its size.");
        // Counted from the second showing, this reaches 2.52 s, where the drop is still opaque;
        // one more second reaches 3.52 s, where its alpha must be about half.
        fx.Run(2.5f);
        Assert.Equal(1f, effect.Transform.LocalScale.X, 4);
        Assert.Equal(1f, blood.drops[0].Alpha, 4);
        fx.Run(1f);
        Assert.InRange(blood.drops[0].Alpha, 0.3f, 0.7f);
    }

    [Fact]
    public void BloodIsRedOnTheEnemyAndDarkOnThePlayersArmy()
    {
        var fx = new EffectRuntime();
        // The drop is read before the effect is hidden. Its visible colour is the product of the
        // fill and the tint, so neither alone would do for the comparison.
        Color Shown(bool enemy)
        {
            var effect = fx.Spawn("Blood", Vector3.Zero);
            var blood = effect.GetComponent<Blood>()!;
            blood.ShowBlood(enemy);
            var drop = blood.drops[0];
            effect.SetActive(false);
            return drop.FillColor * drop.Color;
        }
        var enemy = Shown(true);
        Assert.True(enemy.R > 0.5f && enemy.G < 0.1f && enemy.B < 0.25f, $"The enemy bleeds {enemy}.");
        var friend = Shown(false);
        Assert.True(friend.R < 0.3f && friend.G < 0.1f, $"The player's army bleeds {friend}.");
    }

    [Theory]
    [InlineData("Blood")]
    [InlineData("Mine Spark")]
    [InlineData("ZuzezediStun")]
    [InlineData("DirtRise")]
    public void ParticlesLeaveFromWhereTheEffectWasPlacedNotWhereItLastStood(string name)
    {
        var fx = new EffectRuntime();
        // The two places lie about 11.7 units apart, far beyond the 2 units allowed below, so a
        // particle born at the old place cannot pass.
        var first = fx.Spawn(name, new Vector3(-6f, 1f, 0f));
        fx.Run(0.1f);
        first.SetActive(false);

        var again = fx.Spawn(name, new Vector3(5f, -3f, -3f));
        Assert.Same(first, again);
        // A tick is needed after the move, as the emitters give off their particles during it. The
        // effect is placed after it leaves the pool, and emission must wait for that position.
        fx.Runtime.Tick(EffectRuntime.FRAME);
        var emitters = new List<ParticleEmitter>();
        again.GetComponentsInChildren(emitters);
        var particles = emitters.SelectMany(e => e.Particles.ToArray()).ToList();
        // Without this the distance check would pass on an empty list.
        Assert.NotEmpty(particles);
        Assert.All(particles, p => Assert.InRange(Vector2.Distance(p.Position, new Vector2(5f, -3f)), 0f, 2f));
    }

    [Fact]
    public void TheEffectsCarryThePartsTheBattleLooksFor()
    {
        var fx = new EffectRuntime();
        // Taking an effect from its pool suffices here; no time passes, so the parts must be there
        // from the start.
        GameObject Get(string name) => fx.Spawn(name, Vector3.Zero);

        Assert.NotEmpty(Get("Blood").GetComponent<Blood>()!.drops);
        Assert.NotNull(Get("HealthTick").GetComponent<HealthTick>()!.text);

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
        // The flame's second emitter is looked up as the first child, so the order of its children
        // matters.
        Assert.NotNull(flame.Transform.Children[0].GameObject.GetComponent<ParticleEmitter>());

        Assert.NotNull(Get("Lightning").GetComponentInChildren<LightningBolt>());
        // The text may be inactive at this point, and the first one found must be the object named
        // Text.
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
        // Keeping the world position leaves the statue standing where it was when it becomes a
        // child of the falling parent, so the top starts 4.5 above the foot, at a height of 1.
        statue.Transform.SetParent(fall.GetComponent<StatueDeath>()!.statueParent, worldPositionStays: true);

        fx.Run(0.3f);
        // Shortly after the start the top has hardly moved sideways. By 2.8 s it must lie more
        // than 3.5 units outward and at least 2.5 lower.
        Assert.InRange(top.Transform.Position.X - x, -0.3f, 0.3f);
        fx.Run(2.5f);
        var p = top.Transform.Position;
        // Multiplying by the side lets one check serve both ends: at x = -10 the top must pass
        // -13.5, and at x = 10 it must pass 13.5.
        Assert.True((p.X - x) * side > 3.5f, $"The top ended at {p}.");
        Assert.InRange(p.Y, -4.5f, -1.5f);
    }
}
