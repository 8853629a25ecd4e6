/*
 * Builds a zombie's keyed motions, upright and crawling, from one figure's proportions. Upright
 * moves start from the ready pose of the shared FigureMoves and borrow its stride, blow, crouch
 * and lunge helpers, while the crawler's moves vary one belly-down pose, Crawling. Rise leads from
 * the ground to the ready pose, and CollapseIntoCrawl from the ready pose to Crawling. Poses never
 * change once made, and a key's curve shapes the travel to the key after it.
 */
using Goldfront.Content.Rigs.Body;
using static Goldfront.Content.Rigs.AnimationNames;

namespace Goldfront.Content.Rigs.Moves;

/// <summary>
/// The zombies' own animations: the hunched shamble and stand, the claw, the throw (guts leave the near hand), the
/// pounce, the rise from the ground, the collapse into crawling and the crawler's moves, attacks and death.
/// </summary>
internal sealed class ZombieMoves
{
    private readonly Figure figure;
    private readonly FigureMoves moves;
    private readonly float tempo;

    /// <summary>
    /// The figure must be the one moves was built with, since Crouch bends the legs by its own
    /// figure while the drops come from this one.
    /// </summary>
    public ZombieMoves(Figure figure, FigureMoves moves)
    {
        this.figure = figure;
        this.moves = moves;
        tempo = moves.Stance.Tempo;
    }

    /// <summary>
    /// Stretches seconds by the stance's tempo. Stride takes its cycle as given, so Walk stretches
    /// it first; Blow stretches its own times, so Claw passes plain seconds.
    /// </summary>
    private float T(float seconds) => seconds * tempo;

    /// <summary>
    /// The hip's offset from standing height, by the same sum as in FigureMoves. A hip height of 1,
    /// chest of 0.3 and bulk of 1 give -0.745, so the hip rests at 0.255.
    /// </summary>
    private float LieDown => -(figure.HipHeight - figure.Chest * figure.Bulk * 0.85f);

    // Lying face down the hip sits behind the feet's old place, so the body lies centred where the zombie stood.
    private float Back => -figure.Torso * 0.55f;

    /// <summary>Lying on the belly with the arms reaching ahead and the head raised.</summary>
    public Pose Crawling => Pose.Neutral.With(Joint.Hip, -84f).With(Joint.Torso, -4f).With(Joint.Head, 70f).Body(Back, LieDown)
        .ArmNear(170f, 10f).ArmFar(120f, 35f).LegNear(-8f, 25f, 20f).LegFar(6f, 15f, 30f);

    public Motion Stand()
    {
        var slump = moves.Ready.With(Joint.Head, -18f).Plus(Joint.UpperArmNear, -6f).Plus(Joint.UpperArmFar, -4f);
        return new Motion(ZombieStand).Key(0f, moves.Ready).Key(T(1.2f), slump.Body(0.01f, -0.015f)).Loop(T(2.4f));
    }

    /// <summary>A dragging shamble: the far leg barely lifts.</summary>
    public Motion Walk(string name = ZombieWalk, float cycle = 1.4f, float lurch = 1f)
    {
        var ready = moves.Ready;
        // Stride sounds its steps at the start and at half the cycle, so a and c must stay the
        // landing poses. It also works out the hip's height from the legs, keeping only the x of
        // Body.
        var a = ready.LegNear(24f * lurch, -6f, -6f).LegFar(-16f * lurch, -12f, 10f).Body(0.01f, -0.025f).With(Joint.Head, -12f)
            .Plus(Joint.UpperArmNear, 8f).Plus(Joint.UpperArmFar, -6f);
        var b = ready.LegNear(-4f, -12f, 6f).LegFar(14f * lurch, -68f, 24f).Body(0f, 0.01f).Plus(Joint.Torso, 4f).With(Joint.Head, -2f);
        var c = ready.LegNear(-18f * lurch, -10f, 10f).LegFar(20f * lurch, -4f, -4f).Body(0.01f, -0.03f).With(Joint.Head, -14f)
            .Plus(Joint.UpperArmNear, -6f).Plus(Joint.UpperArmFar, 8f);
        var d = ready.LegNear(14f * lurch, -62f, 24f).LegFar(-4f, -10f, 6f).Body(0f, 0.012f).Plus(Joint.Torso, -3f);
        return moves.Stride(name, T(cycle), [a, b, c, d], moves.Stance.StepVolume * 0.6f);
    }

    public Motion Claw(string name = ZombieAttack1)
    {
        var ready = moves.Ready;
        // With no follow pose, Blow holds the strike from the hit at 0.45 to 0.63, then returns to
        // ready.
        return moves.Blow(name,
            ready.ArmNear(150f, 40f).ArmFar(60f, 30f).With(Joint.Torso, 5f).With(Joint.Head, 5f),
            FigureMoves.Lunge(ready, 0.06f).ArmNear(55f, -10f).ArmFar(90f, 10f).With(Joint.Torso, -25f).With(Joint.Head, -15f),
            windUpAt: 0.3f, hitAt: 0.45f, end: 0.9f, trail: false);
    }

    /// <summary>The throw: the arm wound back over the head, the "Hit" as it comes forward.</summary>
    public Motion Throw()
    {
        var ready = moves.Ready;
        // A turn of 200 is past straight up, and Motion goes the shorter way: from a ready turn of
        // 30 the arm rises 170 degrees forward, from 10 it is keyed as -160 and swings backward.
        var back = ready.ArmNear(200f, 30f).ArmFar(40f, 30f).With(Joint.Torso, 15f).With(Joint.Head, 10f).LegFar(-15f, -10f).LegNear(15f, -10f);
        var hurl = FigureMoves.Lunge(ready, 0.05f).ArmNear(95f, -10f).ArmFar(-20f, 30f).With(Joint.Torso, -20f);
        return new Motion(ZombieAttack2).Key(0f, ready).Key(T(0.4f), back, Ease.Strike).Key(T(0.55f), hurl, Ease.Settle)
            .Key(T(0.7f), hurl.Plus(Joint.UpperArmNear, -15f)).Key(T(1f), ready).Hit(T(0.55f));
    }

    public Motion Pounce()
    {
        var ready = moves.Ready;
        var crouch = moves.Crouch(ready.With(Joint.Torso, -30f).ArmNear(20f, 30f).ArmFar(10f, 30f), 0.16f);
        var leap = ready.With(Joint.Torso, -40f).With(Joint.Head, 20f).ArmNear(110f, 0f).ArmFar(100f, 5f).LegNear(-25f, -60f).LegFar(-45f, -30f)
            .Body(0.1f, 0.25f);
        var strike = ready.With(Joint.Torso, -45f).With(Joint.Head, 10f).ArmNear(60f, -10f).ArmFar(70f, 0f).LegNear(30f, -50f).LegFar(-10f, -40f)
            .Body(0.15f, 0.05f);
        // Crouch keeps the ready pose's x, so Body sets the 0.15 carried forward and must repeat
        // the 0.14 drop to match the bent knees.
        var land = moves.Crouch(ready.With(Joint.Torso, -35f).ArmNear(70f, 10f).ArmFar(60f, 10f), 0.14f).Body(0.15f, -0.14f);
        return new Motion(ZombiePounce).Key(0f, ready).Key(T(0.15f), crouch).Key(T(0.3f), leap, Ease.Settle).Key(T(0.45f), strike, Ease.Strike)
            .Key(T(0.6f), land, Ease.Settle).Key(T(1f), ready.Body(0.1f, 0f)).Hit(T(0.45f));
    }

    /// <summary>Out of the ground: face down, an arm reaching up, pushing up to the knees and standing.</summary>
    public Motion Rise()
    {
        var buried = Crawling.With(Joint.Head, 20f).ArmNear(150f, 30f).ArmFar(140f, 30f).Body(Back, LieDown - 0.04f);
        // The hip's -84 tips the whole body forward, so an arm turn of 215 points about 131 from
        // hanging, ahead and upward, where buried's 150 points ahead and down.
        var reach = buried.ArmNear(215f, 10f).With(Joint.Head, 60f);
        var push = Pose.Neutral.With(Joint.Hip, -50f).With(Joint.Torso, -10f).With(Joint.Head, 45f).Body(Back * 0.6f, LieDown * 0.6f)
            .ArmNear(130f, -20f).ArmFar(120f, -10f).LegNear(-20f, 60f).LegFar(-10f, 50f);
        var kneel = moves.Crouch(moves.Ready.With(Joint.Torso, -40f).With(Joint.Head, 10f), figure.HipHeight * 0.5f, 25f);
        var hunch = moves.Ready.With(Joint.Torso, -25f).With(Joint.Head, -10f).Body(0f, -0.03f);
        return new Motion(ZombieRiseUp).Key(0f, buried).Key(T(0.35f), reach).Key(T(0.75f), push).Key(T(1.15f), kneel).Key(T(1.6f), hunch)
            .Key(T(2f), moves.Ready);
    }

    /// <summary>Cut down but not dead: staggers, drops to the knees and falls forward into the crawl.</summary>
    public Motion CollapseIntoCrawl()
    {
        var ready = moves.Ready;
        var stagger = ready.With(Joint.Torso, 12f).With(Joint.Head, 25f).Body(-0.05f, 0f).ArmNear(120f, 30f).ArmFar(110f, 40f);
        // With thigh and shin equal, a drop of 1.05 shins puts the thighs at about 87 and 37
        // degrees and folds the knees by 123.
        var knees = moves.Crouch(ready.With(Joint.Torso, -20f).ArmNear(60f, 20f).ArmFar(50f, 20f), figure.Shin * 1.05f, 25f);
        var fall = Crawling.With(Joint.Head, 40f).ArmNear(150f, 20f).ArmFar(140f, 20f).Body(Back, LieDown + 0.02f);
        return new Motion(ZombieDeathIntoCrawl).Key(0f, ready).Key(T(0.18f), stagger, Ease.Settle).Key(T(0.5f), knees).Key(T(0.85f), fall, Ease.Strike)
            .Key(T(1.2f), Crawling);
    }

    public Motion Crawl()
    {
        var pull = Crawling;
        var reach = Crawling.ArmNear(115f, 40f).ArmFar(172f, 8f).Body(Back + 0.04f, LieDown).With(Joint.Head, 60f).LegNear(6f, 15f, 20f).LegFar(-8f, 25f, 30f);
        var k = T(1.6f);
        // The arms trade places between the two keys, so each scrape sounds midway through a pull.
        // k already holds the tempo.
        return new Motion(ZombieCrawl).Key(0f, pull).Key(k * 0.5f, reach).Loop(k)
            .Step(k * 0.25f, moves.Stance.StepVolume * 0.35f).Step(k * 0.75f, moves.Stance.StepVolume * 0.35f);
    }

    public Motion CrawlStand()
    {
        var rest = Crawling.ArmNear(150f, 25f).ArmFar(140f, 25f);
        return new Motion(ZombieCrawlStand).Key(0f, rest).Key(T(1f), rest.With(Joint.Head, 50f).Body(Back, LieDown - 0.01f)).Loop(T(2f));
    }

    public Motion CrawlerSwipe()
    {
        var up = Crawling.ArmNear(235f, 20f).With(Joint.Head, 75f).Body(Back - 0.02f, LieDown + 0.04f);
        var down = Crawling.ArmNear(150f, -10f).With(Joint.Head, 60f).Body(Back + 0.04f, LieDown);
        return new Motion(ZombieCrawlerAttack1).Key(0f, Crawling).Key(T(0.3f), up, Ease.Strike).Key(T(0.45f), down, Ease.Settle).Key(T(0.9f), Crawling)
            .Hit(T(0.45f));
    }

    public Motion CrawlerBite()
    {
        var gather = Crawling.ArmNear(130f, 40f).ArmFar(125f, 40f).Body(Back - 0.06f, LieDown + 0.02f).With(Joint.Head, 50f);
        var lunge = Crawling.ArmNear(175f, 0f).ArmFar(170f, 5f).With(Joint.Torso, 8f).With(Joint.Head, 95f).Body(Back + 0.14f, LieDown + 0.06f);
        // Keying the lunge twice holds the bite from 0.45 to 0.6, after the hip has shot 0.2
        // forward from the gather.
        return new Motion(ZombieCrawlerAttack2).Key(0f, Crawling).Key(T(0.3f), gather).Key(T(0.45f), lunge, Ease.Strike).Key(T(0.6f), lunge)
            .Key(T(1f), Crawling).Hit(T(0.45f));
    }

    public Motion CrawlDeath()
    {
        var still = Crawling.With(Joint.Head, 0f).ArmNear(140f, 20f).ArmFar(150f, 10f).Body(Back, LieDown - 0.02f);
        // Repeating still keeps the body motionless at the end, and the motion finishes there, not
        // back in Crawling.
        return new Motion(ZombieCrawlDeath).Key(0f, Crawling).Key(T(0.25f), Crawling.With(Joint.Head, 90f)).Key(T(0.7f), still, Ease.Strike)
            .Key(T(1f), still);
    }
}
