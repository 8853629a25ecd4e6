/*
 * Builds the whole range of zombies from one recipe, with the differences held in a ZombieBreed.
 * Build asks Breed for the body, outfit, tempo and optional gear of the kind, creates the rig, and
 * only then calls the breed's gear functions, since they need the rig to draw on. ZombieMoves and
 * FigureMoves share one stance and supply the animations, which are nearly the same for all kinds.
 * The looks are filled in by hand here, and they pick which of those animations the kind uses. The
 * methods after Breed draw head pieces and things held in the hand.
 */
using System.Numerics;
using Goldfront.Content.Rigs.Body;
using Goldfront.Content.Rigs.Drawing;
using Goldfront.Content.Rigs.Gear;
using Goldfront.Content.Rigs.Moves;
using Goldfront.Engine.Mathematics;
using Goldfront.Engine.Skeletal;
using Goldfront.Units;
using static Goldfront.Content.Rigs.AnimationNames;

namespace Goldfront.Content.Rigs.Kinds;

/// <summary>
/// The zombie family of the survival nights, one rig per kind on the same hunched body: the walker, the dirt-caked
/// riser, the legless crawler, the bloated tank, the thrower with guts in hand, the lean runner, the hooded Kai with
/// its scythe, the horned leaders, and the Kai and stone giants. Zombies wear no army colours and no upgrades; the
/// guts of a throw leave the near hand ("minerarm4").
/// </summary>
internal static class ZombieRig
{
    /// <summary>
    /// Shared by the leader's armour and the horned helm, so helm and plates keep the same colour.
    /// </summary>
    private static readonly Tone Rust = Tone.Of(0.55f, 0.34f, 0.22f);

    public static RigSet Build(Unit.Type kind)
    {
        var breed = Breed(kind);
        // A slot is entered only if the breed has something for it. Slot and attachment go by the
        // same name, which is why the drawing methods below finish under FigureRig.Headgear or
        // FigureRig.Held; another name would not match this setup.
        var setup = new Dictionary<string, string>();
        if (breed.Headgear != null)
            setup[FigureRig.Headgear] = FigureRig.Headgear;
        if (breed.Held != null)
            setup[FigureRig.Held] = FigureRig.Held;
        // The gear functions take the rig as argument, so it has to exist before they run, while
        // the setup must already be filled when it is passed in.
        var rig = new FigureRig(kind.ToString(), breed.Figure, breed.Outfit, new FigureOptions { BodySlots = false, Setup = setup }, teamSkins: false);
        if (breed.Headgear != null)
            rig.Attach(FigureRig.Headgear, breed.Headgear(rig));
        if (breed.Held != null)
            rig.Attach(FigureRig.Held, breed.Held(rig));

        // The arms reach forward even at rest, and the tempo comes from the breed. Above a tempo
        // of 1.2 the steps are twice as loud (0.9 against 0.45): that takes in the tanks at 1.25
        // and 1.3 and the giants at 1.35 and 1.4, but not the walker at 1.
        var stance = new Stance
        {
            Ready = Pose.Neutral.ArmNear(80f, 15f).ArmFar(68f, 22f),
            Hunch = -14f,
            ArmSwing = 10f,
            RunLean = -22f,
            Tempo = breed.Tempo,
            StepVolume = breed.Tempo > 1.2f ? 0.9f : 0.45f,
        };
        var moves = new FigureMoves(breed.Figure, stance);
        var zombie = new ZombieMoves(breed.Figure, moves);
        // Added for all kinds without a test, so a walker also has the crawling motions and the
        // crawler the standing ones. Which of them are used is decided by the looks and by the
        // code that plays them.
        rig.Add(zombie.Stand()).Add(zombie.Walk()).Add(zombie.Claw()).Add(zombie.Throw()).Add(zombie.Pounce()).Add(zombie.Rise())
            .Add(zombie.CollapseIntoCrawl()).Add(zombie.Crawl()).Add(zombie.CrawlStand()).Add(zombie.CrawlerSwipe()).Add(zombie.CrawlerBite())
            .Add(zombie.CrawlDeath());
        // ZombieRun exists only in the runner's rig. The choice of walk below tests the same flag,
        // so that no other kind names an animation it lacks.
        var runner = kind == Unit.Type.ZOMBIE_RUNNER;
        if (runner)
            rig.Add(moves.Run(ZombieRun, Pose.Neutral.ArmNear(95f, 10f).ArmFar(60f, 40f), cycle: 0.62f));
        rig.Add(moves.Death(ZombieDeath)).Add(moves.Fall(ZombieFall)).Add(moves.Salute(ControlUnit));
        // Only the deaths come from the common set. The other rigs here call AddLife, but zombies
        // get their standing, walking and falling from the lines above.
        CommonSet.AddDeaths(rig, moves);
        var walk = runner ? ZombieRun : ZombieWalk;
        var crawler = kind == Unit.Type.ZOMBIE_RISER_CRAWLER;
        // Height multiplies the figure's own height by its scale, so a tank with scale 1.2 counts
        // as 1.2 times its unscaled height. The chosen walk serves both as run and as normal
        // zombie walk. In the showcase, the thrower shows its second attack and the riser its
        // rising in place of the pounce.
        var looks = new UnitLooks
        {
            Kind = kind,
            Skin = "",
            EnemySkin = "",
            Height = breed.Figure.Height * breed.Figure.Scale,
            RunAnimations = [walk],
            StandAnimations = [ZombieStand],
            AttackAnimations = [ZombieAttack1],
            DeathAnimations = [ZombieDeath],
            FallAnimations = [ZombieFall],
            Zombie = new ZombieLooks { NormalWalkAnimations = [walk] },
            Showcase = crawler
                ? [new(ZombieCrawl, 0.2f), new(ZombieCrawlerAttack1, 0.3f), new(ZombieRiseUp, 0.75f), new(ZombieCrawlerAttack2, 0.45f)]
                : [new(ZombieStand, 0.5f), new(kind == Unit.Type.ZOMBIE_THROWER ? ZombieAttack2 : ZombieAttack1, 0.4f), new(walk, 0.3f),
                    new(kind == Unit.Type.ZOMBIE_RISER ? ZombieRiseUp : ZombiePounce, kind == Unit.Type.ZOMBIE_RISER ? 0.75f : 0.3f)],
        };
        return new RigSet(rig.Build(), looks);
    }

    /// <summary>
    /// Describes a kind without drawing anything: headgear and held items are passed as functions
    /// that Build calls later. Arguments left out keep the record's defaults, which are tempo 1 and
    /// no gear.
    /// </summary>
    private static ZombieBreed Breed(Unit.Type kind)
    {
        // The common outfit. The breeds change copies of it through "with", so whatever they don't
        // name, such as the belt or the bare arms, comes from here, and an edit here reaches them
        // all.
        var rotten = new Outfit
        {
            Undead = true, Cut = TorsoCut.Rags, Sleeves = false, Skin = Tone.Of(0.6f, 0.72f, 0.52f), Cloth = Tone.Of(0.45f, 0.38f, 0.3f),
            Pants = Tone.Of(0.33f, 0.3f, 0.28f), Boots = Tone.Of(0.26f, 0.22f, 0.2f), Belt = Tone.Of(0.3f, 0.24f, 0.18f),
            EyeTone = Tone.Flat(new Color(1f, 0.9f, 0.3f)), HairTone = Tone.Of(0.25f, 0.22f, 0.2f),
        };
        var body = new Figure { HeadRadius = 0.155f };
        // Kinds without a case of their own fall to the last line and get the plain body and
        // outfit. The two giants take their body from GiantRig.Body instead of the shared one, so
        // changes to the shared figure do not reach them.
        return kind switch
        {
            Unit.Type.ZOMBIE_RISER => new(body, rotten with
            {
                Skin = Tone.Of(0.62f, 0.6f, 0.48f), Cloth = Tone.Of(0.36f, 0.3f, 0.25f), Hair = HairStyle.None,
                EyeTone = Tone.Flat(new Color(1f, 0.55f, 0.15f)),
            }, Headgear: Dirt),
            Unit.Type.ZOMBIE_RISER_CRAWLER => new(body with { Shin = 0.16f, Thigh = 0.24f }, rotten with
            {
                Skin = Tone.Of(0.64f, 0.7f, 0.76f), Cloth = Tone.Of(0.4f, 0.42f, 0.46f), Hair = HairStyle.Long,
                EyeTone = Tone.Flat(new Color(0.4f, 1f, 0.4f)),
            }),
            Unit.Type.ZOMBIE_TANK => new(body with { Scale = 1.2f, Bulk = 1.65f, Chest = 0.17f, Waist = 0.16f }, rotten with
            {
                Cut = TorsoCut.Bare, Skin = Tone.Of(0.62f, 0.58f, 0.7f), Cloth = Tone.Of(0.35f, 0.3f, 0.3f), Hair = HairStyle.None,
                EyeTone = Tone.Flat(new Color(1f, 0.2f, 0.15f)),
            }, Tempo: 1.25f, Headgear: Stitches),
            Unit.Type.ZOMBIE_TANK_LEADER => new(body with { Scale = 1.28f, Bulk = 1.7f, Chest = 0.17f, Waist = 0.16f }, rotten with
            {
                Cut = TorsoCut.Bare, Skin = Tone.Of(0.55f, 0.5f, 0.62f), Cloth = Tone.Of(0.3f, 0.12f, 0.12f), Hair = HairStyle.None,
                Pauldrons = GearStyle.Iron, Bracers = GearStyle.Iron, EyeTone = Tone.Flat(new Color(1f, 0.2f, 0.15f)), Cape = Tone.Of(0.35f, 0.1f, 0.1f),
            }, Tempo: 1.3f, Headgear: HornedHelm),
            Unit.Type.ZOMBIE_THROWER => new(body with { Bulk = 0.85f }, rotten with
            {
                Skin = Tone.Of(0.7f, 0.74f, 0.45f), Cloth = Tone.Of(0.5f, 0.45f, 0.3f), Hair = HairStyle.Wild,
                EyeTone = Tone.Flat(new Color(0.95f, 0.95f, 0.9f)),
            }, Held: Guts),
            Unit.Type.ZOMBIE_RUNNER => new(body with { Bulk = 0.82f, Thigh = 0.32f, Shin = 0.3f }, rotten with
            {
                Skin = Tone.Of(0.72f, 0.74f, 0.68f), Cloth = Tone.Of(0.62f, 0.2f, 0.18f), Hair = HairStyle.Short,
                EyeTone = Tone.Flat(new Color(0.95f, 0.95f, 0.95f)),
            }, Tempo: 0.85f),
            Unit.Type.ZOMBIE_KAI => new(body, Kai(rotten), Headgear: KaiHood, Held: Scythe),
            Unit.Type.ZOMBIE_LEADER => new(body with { Scale = 1.08f, Bulk = 1.1f }, rotten with
            {
                Armour = Rust, Pauldrons = Rust, Bracers = Rust, Cape = Tone.Of(0.4f, 0.1f, 0.12f), Cloth = Tone.Of(0.32f, 0.16f, 0.16f),
                EyeTone = Tone.Flat(new Color(1f, 0.2f, 0.15f)), Hair = HairStyle.Long,
            }, Headgear: HornedHelm),
            Unit.Type.ZOMBIE_KAI_GIANT => new(GiantRig.Body(1.9f), Kai(rotten), Tempo: 1.35f, Headgear: KaiHood, Held: Scythe),
            Unit.Type.ZOMBIE_STONE_GIANT => new(GiantRig.Body(2f), rotten with
            {
                Cut = TorsoCut.Bare, Skin = Tone.Of(0.6f, 0.6f, 0.62f), Cloth = Tone.Of(0.36f, 0.45f, 0.28f), Pants = Tone.Of(0.45f, 0.45f, 0.47f),
                Boots = Tone.Of(0.4f, 0.4f, 0.42f), Hair = HairStyle.None, EyeTone = Tone.Flat(new Color(1f, 0.6f, 0.1f)),
            }, Tempo: 1.4f, Headgear: Moss, Held: StoneClub),
            _ => new(body, rotten),
        };
    }

    /// <summary>
    /// Used for both the Kai and the Kai giant, so the two differ in body and tempo but not in
    /// dress.
    /// </summary>
    private static Outfit Kai(Outfit rotten) => rotten with
    {
        Cut = TorsoCut.Robe, Skin = Tone.Of(0.9f, 0.88f, 0.82f), Cloth = Tone.Of(0.28f, 0.2f, 0.36f), Pants = Tone.Of(0.2f, 0.16f, 0.24f),
        Boots = Tone.Of(0.16f, 0.13f, 0.18f), Hair = HairStyle.None, EyeTone = Tone.Flat(new Color(0.85f, 0.4f, 1f)), Trim = Tone.Of(0.5f, 0.35f, 0.6f),
    };

    /// <summary>
    /// Clods of soil placed in multiples of the head radius. With the riser's 0.155 the first lies
    /// at a height of about 0.287 and is about 0.047 in radius.
    /// </summary>
    private static ShapeAttachment Dirt(FigureRig rig)
    {
        var r = rig.Figure.HeadRadius;
        var sketch = rig.Sketch();
        var soil = Tone.Of(0.42f, 0.32f, 0.22f);
        sketch.Circle(soil, -0.05f * r, 1.85f * r, 0.3f * r).Circle(soil, 0.4f * r, 1.8f * r, 0.22f * r).Circle(soil, -0.6f * r, 1.5f * r, 0.25f * r);
        return sketch.Build(FigureRig.Headgear);
    }

    /// <summary>
    /// One long slanting seam with two short stitches across it. The positions follow the head
    /// radius but the line widths are fixed, so a bigger head gets a longer seam and not a thicker
    /// one.
    /// </summary>
    private static ShapeAttachment Stitches(FigureRig rig)
    {
        var r = rig.Figure.HeadRadius;
        return rig.Sketch()
            .Line(Sketch.Ink, 0.012f, new Vector2(-0.7f * r, 1.6f * r), new Vector2(0.3f * r, 1.9f * r))
            .Line(Sketch.Ink, 0.01f, new Vector2(-0.5f * r, 1.55f * r), new Vector2(-0.45f * r, 1.8f * r))
            .Line(Sketch.Ink, 0.01f, new Vector2(-0.1f * r, 1.65f * r), new Vector2(-0.05f * r, 1.9f * r))
            .Build(FigureRig.Headgear);
    }

    private static ShapeAttachment HornedHelm(FigureRig rig) =>
        Armour.CrestedHelm(rig.Scale, rig.Figure.HeadRadius, Rust, Tone.Of(0.3f, 0.22f, 0.18f), Rust, FigureRig.Headgear, horns: true);

    private static ShapeAttachment KaiHood(FigureRig rig) => Armour.Hood(rig.Scale, rig.Figure.HeadRadius, Tone.Of(0.22f, 0.16f, 0.28f), FigureRig.Headgear);

    /// <summary>
    /// A crack bent at its middle point, then two patches of moss, all set by the head radius so
    /// that they fit the giant's head.
    /// </summary>
    private static ShapeAttachment Moss(FigureRig rig)
    {
        var r = rig.Figure.HeadRadius;
        var moss = Tone.Of(0.38f, 0.55f, 0.28f);
        return rig.Sketch()
            .Line(new Color(0.35f, 0.35f, 0.38f), 0.012f, new Vector2(0.3f * r, 1.7f * r), new Vector2(0.1f * r, 1.3f * r), new Vector2(0.35f * r, 1.0f * r))
            .Blob(moss, new Vector3(-0.3f * r, 1.9f * r, 0.35f * r), new Vector3(-0.8f * r, 1.6f * r, 0.3f * r))
            .Build(FigureRig.Headgear);
    }

    /// <summary>
    /// Measured from the slot's own origin in fixed figures, not by the head radius, because it
    /// belongs to the hand.
    /// </summary>
    private static ShapeAttachment Guts(FigureRig rig)
    {
        var red = Tone.Of(0.78f, 0.3f, 0.35f);
        return rig.Sketch()
            .Blob(red, new Vector3(0.03f, -0.01f, 0.05f), new Vector3(0.08f, 0.03f, 0.04f), new Vector3(0.05f, -0.06f, 0.035f))
            .Line(red.Dark, 0.01f, new Vector2(0.0f, 0.0f), new Vector2(0.06f, 0.02f), new Vector2(0.08f, -0.03f))
            .Build(FigureRig.Held);
    }

    /// <summary>
    /// The shaft runs from -0.3 to 0.8 along x, so the grip at the origin leaves the longer part in
    /// front. The blade is two polygons that share the edge from (0.6, -0.2) to (0.45, -0.24); move
    /// those points in both, or a gap opens in the blade.
    /// </summary>
    private static ShapeAttachment Scythe(FigureRig rig)
    {
        var wood = Tone.Of(0.3f, 0.24f, 0.22f);
        var blade = Tone.Of(0.75f, 0.78f, 0.8f);
        return rig.Sketch()
            .Capsule(wood, -0.3f, 0f, 0.018f, 0.8f, 0f, 0.02f)
            .Poly(blade, new(0.78f, 0.02f), new(0.8f, -0.06f), new(0.6f, -0.2f), new(0.45f, -0.24f))
            .Poly(blade, new(0.45f, -0.24f), new(0.6f, -0.2f), new(0.36f, -0.26f))
            .Build(FigureRig.Held);
    }

    private static ShapeAttachment StoneClub(FigureRig rig) => Weapons.Club(rig.Scale, GearStyle.Bone, 2, FigureRig.Held);
}
