/*
 * Builds the rig and the looks of a spearman who thrusts, blocks, throws and plays a part in the
 * boss's finale. Build chooses outfit and gear by kind, attaches the pictures, and then adds the
 * motions: CommonSet brings the shared life and block motions, AddBlows the attacks and the throw,
 * Lifted the finale. These work from one FigureMoves, which needs the figure and the stance first.
 * The front guard pose goes to the block motions and to the attack made behind the shield, so both
 * hold the shield alike. The rig is turned into a RigSet last, when gear and motions are all in.
 */
using Goldfront.Content.Rigs.Body;
using Goldfront.Content.Rigs.Drawing;
using Goldfront.Content.Rigs.Gear;
using Goldfront.Content.Rigs.Moves;
using Goldfront.Units;
using static Goldfront.Content.Rigs.AnimationNames;
using SkinableUnit = Goldfront.PlayerData.Vorthane.Skin.SkinableUnit;

namespace Goldfront.Content.Rigs.Kinds;

/// <summary>
/// The Darurori spearman: a spear in the far hand (where it leaves from, "minerarm4"), a shield on the near arm in
/// "Arrow1", a helmet, and a short sword for after the throw. The golden, elite and Rudezud versions wear gold, dark
/// steel with a cape, and a fur mantle with a horned helm.
/// </summary>
internal static class DaruroriRig
{
    private const string Word = "darurori";

    public static RigSet Build(Unit.Type kind)
    {
        var gold = kind == Unit.Type.DARURORI_GOLD;
        var elite = kind == Unit.Type.DARURORI_ELITE;
        var rudezud = kind == Unit.Type.DARURORI_RUDEZUD;
        var plain = kind == Unit.Type.DARURORI;
        var prefix = gold ? "gold" : elite ? "elite" : rudezud ? "rudezud" : null;
        // Without a prefix this is the name of upgrade level 0, so the plain kind starts in its
        // lowest gear; with one it is a fixed name such as gold_helm. Setup and the Attach calls
        // of the other kinds both go through it, which keeps their names equal.
        string Name(string slotWord) => prefix == null ? RigNames.Upgrade(Word, slotWord, 0) : $"{prefix}_{slotWord}";
        var figure = new Figure { Bulk = 1.08f, Scale = gold || elite ? 1.05f : 1f };
        var outfit = gold
            ? new Outfit { Armour = GearStyle.Gold, Pauldrons = GearStyle.Gold, Bracers = GearStyle.Gold, Trim = GearStyle.Gold, TeamCape = true }
            : elite
                ? new Outfit { Armour = GearStyle.Elite.Metal, Pauldrons = GearStyle.Elite.Metal, Bracers = GearStyle.Elite.Metal,
                    Trim = GearStyle.Elite.Trim, TeamCape = true, Pants = Tone.Of(0.25f, 0.25f, 0.3f) }
                : rudezud
                    ? new Outfit { Cape = Tone.Of(0.55f, 0.42f, 0.3f), Sleeves = false, Beard = true, Hair = HairStyle.Wild,
                        HairTone = Tone.Of(0.6f, 0.35f, 0.16f), Bracers = Outfit.Leather, Pants = Tone.Of(0.35f, 0.28f, 0.22f) }
                    : new Outfit { Bracers = Outfit.Leather, Pauldrons = GearStyle.Bronze };
        var rig = new FigureRig(kind.ToString(), figure, outfit, new FigureOptions
        {
            WeaponHand = Side.Far,
            ArrowHand = Side.Near,
            Setup = new Dictionary<string, string>
            {
                [RigNames.WeaponSlot] = Name("weapon"),
                [RigNames.HelmetSlot] = Name("helm"),
                [RigNames.ArrowSlot] = Name("arrow"),
            },
        });
        if (plain)
            rig.AliasPlayerSkin(RigNames.DaruroriFinaleSkin);
        var r = figure.HeadRadius;
        var upgrades = new List<SlotUpgrades>();
        if (plain)
        {
            upgrades.Add(SkinLooks.AddUpgrades(rig, Word, RigNames.WeaponSlot, "darurori_spear", 4, Draw(rig)));
            upgrades.Add(SkinLooks.AddUpgrades(rig, Word, RigNames.HelmetSlot, "darurori_helmet", 4, Draw(rig)));
            upgrades.Add(SkinLooks.AddUpgrades(rig, Word, RigNames.ArrowSlot, "darurori_shield", 4, Draw(rig)));
            SkinLooks.AddSkins(rig, SkinableUnit.DARURORI, Draw(rig));
        }
        else
        {
            // For the Rudezud kind this style reaches only the spear, as its helm and shield name
            // their own materials. Its spear is level 1 at 0.95 of the size, against level 3 at
            // 1.05 for gold and elite.
            var style = gold ? GearStyle.Golden : elite ? GearStyle.Elite : GearStyle.Classic;
            rig.Attach(RigNames.WeaponSlot, Weapons.Spear(rig.Scale, style, rudezud ? 1 : 3, Name("weapon"), rudezud ? 0.95f : 1.05f));
            rig.Attach(RigNames.HelmetSlot, rudezud
                ? Armour.CrestedHelm(rig.Scale, r, GearStyle.Iron, GearStyle.Bronze, GearStyle.Bronze, Name("helm"), horns: true)
                : Armour.DaruroriHelmet(rig.Scale, r, style, 3, Name("helm"), elite ? Tone.Of(0.15f, 0.14f, 0.18f) : Tone.Of(0.98f, 0.96f, 0.9f)));
            rig.Attach(RigNames.ArrowSlot, rudezud
                ? Armour.Shield(rig.Scale, GearStyle.Classic, 1, Name("arrow"), GearStyle.Timber, 0.9f)
                : Armour.Shield(rig.Scale, style, 3, Name("arrow"), null, elite ? 1.15f : 1.05f));
        }
        // This is a further picture for the weapon slot. Setup names the spear there, so the
        // figure starts with the spear, and the looks pass on the sword's name for the change
        // after the throw.
        rig.Attach(RigNames.WeaponSlot, Weapons.Sword(rig.Scale, gold ? GearStyle.Golden : GearStyle.Classic, 1, RigNames.DaruroriSword, 0.8f));
        rig.Attach(RigNames.SwooshSlot, Weapons.Swoosh(rig.Scale, 1.0f, 0.7f));

        var stance = new Stance
        {
            Ready = Pose.Neutral.ArmFar(15f, 45f).ArmNear(25f, 65f),
            Raised = Pose.Neutral.ArmFar(165f, -30f, -60f).ArmNear(120f, 30f),
            ArmSwing = 16f,
        };
        var moves = new FigureMoves(figure, stance);
        // The run is added under DaruroriRun, so the Looks call below has to be given the same
        // name; its default, Run, is not among the motions added here.
        CommonSet.AddLife(rig, moves, run: DaruroriRun);
        // Behind the shield the spear stays couched at the hip with its point raised ahead, and in the second column
        // it rides over the front rank's heads tilted up: never point down, even with a run's arm swing and lean.
        var guard = Pose.Neutral.ArmNear(60f, 35f).ArmFar(45f, -35f, 30f);
        // The first guard also shapes the guarded stand and run, while the second is used for
        // Block2 alone.
        CommonSet.AddBlocks(rig, moves, guard, Pose.Neutral.ArmNear(85f, 20f).ArmFar(140f, -30f, -85f));
        AddBlows(rig, moves, guard);
        rig.Add(Lifted(moves));
        var looks = CommonSet.Looks(kind, rig, blocks: true, run: DaruroriRun) with
        {
            AttackAnimations = ["Darurori-Attack1", "Darurori-Attack2"],
            AttackAnimationsSecondLine = ["Darurori-Attack-SecondLine"],
            AttackWhileBlockingAnimations = [DaruroriBlockAttack],
            SpearThrowAnimation = DaruroriThrow,
            Sword = RigNames.DaruroriSword,
            Upgrades = upgrades,
            Showcase = [new(Stand, 0.5f), new("Darurori-Attack1", 0.38f), new(DaruroriRun, 0.1f), new(DaruroriThrow, 0.42f)],
        };
        return new RigSet(rig.Build(), looks);
    }

    /// <summary>
    /// The shield answers to the arrow slot because this kind wears it there. The helmet is the
    /// fallback, so a slot other than weapon and arrow gets a helmet and not an exception.
    /// </summary>
    private static GearDrawer Draw(FigureRig rig) => (slot, style, level, name) => slot switch
    {
        RigNames.WeaponSlot => Weapons.Spear(rig.Scale, style, level, name),
        RigNames.ArrowSlot => Armour.Shield(rig.Scale, style, level, name),
        _ => Armour.DaruroriHelmet(rig.Scale, rig.Figure.HeadRadius, style, level, name),
    };

    /// <summary>
    /// A blow is given as a wind-up pose and a hit pose with their times. In these poses the three
    /// ArmFar numbers add up to between 0 and 10, as in 82 - 72 + 0 = 10 or 105 - 5 - 100 = 0,
    /// which keeps the spear near level while the arm swings; a change to one number needs a
    /// balancing change in the others.
    /// </summary>
    private static void AddBlows(FigureRig rig, FigureMoves moves, Pose guard)
    {
        var ready = moves.Ready;
        rig.Add(moves.Blow("Darurori-Attack1",
            ready.ArmFar(-15f, 25f, -10f).With(Joint.Torso, 6f),
            FigureMoves.Lunge(ready, 0.08f).ArmFar(82f, -72f, 0f).With(Joint.Torso, -12f),
            windUpAt: 0.24f, hitAt: 0.38f, end: 0.8f, trail: false));
        // ArmNear is the same in both poses, so the shield arm keeps still while the spear arm
        // drives.
        rig.Add(moves.Blow("Darurori-Attack2",
            ready.ArmFar(150f, -20f, -125f).ArmNear(50f, 40f).With(Joint.Torso, 8f),
            FigureMoves.Lunge(ready, 0.06f).ArmFar(105f, -5f, -100f).ArmNear(50f, 40f).With(Joint.Torso, -10f),
            windUpAt: 0.28f, hitAt: 0.42f, end: 0.85f, trail: false));
        rig.Add(moves.Blow("Darurori-Attack-SecondLine",
            ready.ArmFar(170f, -30f, -130f).ArmNear(70f, 30f).With(Joint.Torso, 10f).With(Joint.Head, 6f),
            FigureMoves.Lunge(ready, 0.08f).ArmFar(120f, 0f, -113f).ArmNear(70f, 30f).With(Joint.Torso, -10f),
            windUpAt: 0.3f, hitAt: 0.46f, end: 0.9f, trail: false));
        // WithArmsOf has to come before ArmFar: it brings in both arms of the guard, and ArmFar
        // then replaces the spear arm only, leaving the shield up.
        rig.Add(moves.Blow(DaruroriBlockAttack,
            ready.WithArmsOf(guard).ArmFar(5f, 15f, -20f),
            FigureMoves.Lunge(ready, 0.05f).WithArmsOf(guard).ArmFar(85f, -75f, 0f).With(Joint.Torso, -8f),
            windUpAt: 0.22f, hitAt: 0.34f, end: 0.7f, trail: false));
        // From cocked to release the far arm's sum stays at 10 (160 + 40 - 190, then 100 - 10 -
        // 80), so the spear keeps its tilt until it leaves the hand.
        var cocked = ready.ArmFar(160f, 40f, -190f).ArmNear(60f, 30f).With(Joint.Torso, 15f).With(Joint.Head, 5f).LegNear(25f, -15f).LegFar(-20f, -10f, 10f);
        var release = FigureMoves.Lunge(ready, 0.08f).ArmFar(100f, -10f, -80f).ArmNear(-20f, 40f).With(Joint.Torso, -15f);
        var follow = FigureMoves.Lunge(ready, 0.08f).ArmFar(45f, 0f, -30f).ArmNear(-30f, 40f).With(Joint.Torso, -20f);
        // The hit shares its time, 0.5 s, with the release key, only 0.1 s after the cocked pose;
        // move the two together, or the spear would leave the hand in the wrong pose.
        rig.Add(new Motion(DaruroriThrow)
            .Key(0f, ready).Key(0.4f, cocked, Ease.Strike).Key(0.5f, release, Ease.Settle).Key(0.7f, follow).Key(1.1f, ready).Hit(0.5f));
    }

    /// <summary>The giant boss's finale: grabbed, lifted to the giant's face, a last stab, dropped, and up again with the
    /// spear raised. Its times match the giant's "Giant-Grabbng-Darurori".</summary>
    private static Motion Lifted(FigureMoves moves)
    {
        var ready = moves.Ready;
        var grabbed = ready.ArmFar(120f, 20f, -60f).ArmNear(140f, 30f).With(Joint.Torso, 10f).With(Joint.Head, 15f).Body(0.05f, 0.1f);
        // Body sets the whole offset and does not add to the last one: up holds the figure 1.55
        // above its stand, and kick, made from up, gives 1.6 to bob by 0.05.
        var up = Pose.Neutral.ArmFar(60f, 60f).ArmNear(100f, 40f).With(Joint.Torso, 5f).LegNear(15f, -30f, 20f).LegFar(-10f, -20f, 25f).Body(0.55f, 1.55f);
        var kick = up.LegNear(-20f, -60f, 20f).LegFar(30f, -10f, 20f).Body(0.55f, 1.6f);
        var aim = up.ArmFar(170f, -30f, -125f).ArmNear(60f, 40f).With(Joint.Torso, 10f).With(Joint.Head, 20f);
        var stab = up.ArmFar(118f, 0f, -102f).ArmNear(30f, 40f).With(Joint.Torso, -10f).With(Joint.Head, 10f).Body(0.62f, 1.52f);
        var drop = Pose.Neutral.ArmFar(150f, 0f, -110f).ArmNear(150f, 20f).LegNear(20f, -40f).LegFar(-10f, -30f).Body(0.45f, 0.8f);
        // The -0.22 repeats the depth given to Crouch, because Body, called after it, sets height
        // and forward offset together. The 0.4 ahead is kept in triumph, so the figure rises where
        // it landed.
        var land = moves.Crouch(ready.ArmFar(90f, 0f, -80f).ArmNear(40f, 50f).With(Joint.Torso, -20f), 0.22f, 20f).Body(0.4f, -0.22f);
        var triumph = ready.ArmFar(170f, -20f, -60f).ArmNear(60f, 50f).With(Joint.Head, 15f).With(Joint.Torso, 4f).Body(0.4f, 0f);
        // Keys that must agree with the giant's: grabbed at 1.1 s with its stoop, up at 1.9 s with
        // its lift, the kicks at 2.5 and 3.5 s with its shakes, and the drop at 4.9 s with its
        // lowered arm. The stab at 4.2 s comes 0.15 s before the giant's hurt pose.
        return new Motion(DaruroriLifted)
            .Key(0f, ready).Key(0.9f, ready).Key(1.1f, grabbed, Ease.Settle).Key(1.9f, up).Key(2.5f, kick).Key(3.0f, up).Key(3.5f, kick)
            .Key(3.9f, aim).Key(4.2f, stab, Ease.Strike).Key(4.5f, stab).Key(4.9f, drop, Ease.Strike).Key(5.05f, land, Ease.Settle)
            .Key(5.8f, triumph).Key(6.5f, triumph.Plus(Joint.UpperArmFar, 5f));
    }
}
