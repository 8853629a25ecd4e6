/*
 * Builds each statue from its template in a fresh runtime and checks the parts that the game
 * drives later: the turret, the crowns and sashes of the main statue, and the giant statue's
 * break. These parts start inactive, so a test first activates the object, then sets a trigger,
 * then ticks the runtime for the animator or emitter to respond.
 */
using Goldfront.Content.Art.Statues;
using Goldfront.Content.Levels;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.Particles;
using Goldfront.Engine.Rendering;
using Goldfront.Units;

namespace Goldfront.Tests.Content.Art;

public sealed class StatueArtTests
{
    /// <summary>
    /// Taken from the template list itself, so a statue added there is tested without a change
    /// here.
    /// </summary>
    public static readonly TheoryData<string> Statues = new(StatueTemplates.All);

    /// <summary>
    /// The runtime is handed back with the statue because animations and particles advance only
    /// when the test ticks it.
    /// </summary>
    private static (Runtime Runtime, GameObject Statue) Build(string name)
    {
        var runtime = new Runtime(seed: 1);
        StatueTemplates.Register(runtime.Resources);
        return (runtime, runtime.Instantiate(runtime.Resources.Load(StatueTemplates.FOLDER + name)!));
    }

    [Theory]
    [MemberData(nameof(Statues))]
    public void EveryStatueIsCarvedWithAHiddenTurretThatFires(string name)
    {
        var (runtime, obj) = Build(name);
        var statue = obj.GetComponent<Statue>()!;
        Assert.NotNull(obj.GetComponentInChildren<Engine.Physics2D.BoxCollider2D>());
        var mesh = obj.Transform.Find(StatueArt.MESH)!.GameObject;
        var drawn = ArtMeasure.Drawn(mesh);
        Assert.InRange(drawn.Size.Y, 3f, 6.5f);
        // The statue stands on its origin: its lowest drawn point may lie at most 0.1 below it and
        // 0.05 above it.
        Assert.InRange(drawn.Min.Y, -0.1f, 0.05f);

        var turret = obj.Transform.Find(TurretArt.NAME)!.GameObject;
        Assert.False(turret.ActiveSelf);
        turret.SetActive(true);
        var animator = turret.GetComponent<Animator>()!;
        Assert.Same(animator, statue.towerPowerAnimator);
        // The first tick lets the newly activated animator enter its idle state; the trigger is
        // set after that and takes effect on the following tick.
        runtime.Tick(0.02f);
        Assert.True(animator.IsInState(TurretArt.IDLE));
        animator.SetTrigger(TurretArt.FIRE);
        runtime.Tick(0.02f);
        Assert.True(animator.IsInState(TurretArt.FIRE));
        // Thirty ticks of 0.02 s give the shot 0.6 s to play out and fall back to idle without
        // another trigger.
        for (var i = 0; i < 30; i++)
            runtime.Tick(0.02f);
        Assert.True(animator.IsInState(TurretArt.IDLE));
    }

    [Fact]
    public void TheMainStatueHasThreeHiddenCrownsAndASashPerSkinStyle()
    {
        var (_, obj) = Build(StatueArt.MAIN);
        for (var level = 1; level <= 3; level++)
            Assert.False(obj.Transform.Find("Crown" + level)!.GameObject.ActiveSelf);
        var main = obj.GetComponent<MainStatue>()!;
        Assert.Equal(3, main.crowns.Length);
        // The comparison covers order as well as names, so moving a sash within the array fails
        // here.
        Assert.Equal(["classic", "leaf", "ice", "savage", "lava", "vamp", "bone"], main.sashSkins.Select(s => s.name));
        Assert.All(main.sashSkins, s => Assert.False(s.sprite!.GameObject.ActiveSelf));
        Assert.Same(obj.Transform.Find(StatueArt.MESH)!.GameObject.GetComponent<Renderer>(), main.renderer);
        Assert.Null(obj.Transform.Find("Crown4"));
    }

    [Fact]
    public void TheGiantStatueBreaksApartThroughItsFirstAnimatorAndFirstEmitter()
    {
        var (runtime, obj) = Build(StatueArt.GIANT);
        // The search returns the first match, so an animator placed ahead of the break's in the
        // hierarchy would be picked up instead. Inactive objects must be included because both
        // parts start hidden.
        var animator = obj.GetComponentInChildren<Animator>(includeInactive: true)!;
        Assert.Equal(GiantStatueBreak.NAME, animator.Name);
        Assert.False(animator.GameObject.ActiveSelf);
        var explosion = obj.GetComponentInChildren<ParticleEmitter>(includeInactive: true)!;
        Assert.Equal(GiantStatueBreak.EXPLOSION, explosion.Name);
        Assert.False(explosion.GameObject.ActiveSelf);

        animator.GameObject.SetActive(true);
        animator.SetTrigger(GiantStatueBreak.BREAK_APART);
        runtime.Tick(0.02f);
        Assert.True(animator.IsInState(GiantStatueBreak.BREAK_APART));
        explosion.GameObject.SetActive(true);
        runtime.Tick(0.02f);
        // One tick of 0.02 s must already yield over a hundred particles, which calls for a burst
        // and not a slow stream.
        Assert.True(explosion.ParticleCount > 100);
    }
}
