/*
 * Builds three related sword fighters from one recipe, with the unit kind choosing names,
 * proportions, clothing and gear. The general and the Edaza version get one fixed weapon and one
 * head piece, while the plain swordsman gets upgrade levels and skins through SkinLooks, which
 * calls back into Draw. From there the paths join again: all three share the stance, the block
 * poses and the blows added by AddBlows. The looks then name those animations for the unit.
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
/// The Zedovidade swordsman and its two special versions: the general (taller, gilded armour, cape, plumed helm and a
/// great sword) and the survival swordsman of the Dadadur Edaza nights (dark hooded cloak and a curved blade).
/// </summary>
internal static class SwordsmanRig
{
    private const string Word = "zedovidade";

    /// <summary>
    /// Used by all three versions, so a change to the ready pose moves the start and end of their
    /// blows alike.
    /// </summary>
    public static readonly Stance SwordStance = new()
    {
        Ready = Pose.Neutral.ArmNear(20f, 65f).ArmFar(-10f, 30f),
        Raised = Pose.Neutral.ArmNear(165f, 15f).ArmFar(150f, 20f),
    };

    /// <summary>
    /// Any kind other than the two special ones is built as the plain swordsman.
    /// </summary>
    public static RigSet Build(Unit.Type kind)
    {
        var general = kind == Unit.Type.ZEDOVIDADE_GENERAL;
        var edaza = kind == Unit.Type.ZEDOVIDADE_DADADUR_EDAZA;
        // These names are used twice: in the setup, and on the gear attached below. For the plain
        // swordsman the second use is inside AddUpgrades, which builds the level 0 name itself, so
        // the words "weapon" and "helm" must agree with RigNames.SlotWord.
        var weapon = general ? "general_sword" : edaza ? "edaza_blade" : RigNames.Upgrade(Word, "weapon", 0);
        var helm = general ? "general_helm" : edaza ? "edaza_hood" : RigNames.Upgrade(Word, "helm", 0);
        var figure = new Figure { Scale = general ? 1.1f : 1f, Bulk = general ? 1.08f : 1f };
        var outfit = general
            ? new Outfit { Armour = GearStyle.Gold, Pauldrons = GearStyle.Gold, Trim = GearStyle.Gold, TeamCape = true, Beard = true,
                Bracers = GearStyle.Gold, HairTone = Tone.Of(0.3f, 0.22f, 0.16f) }
            : edaza
                ? new Outfit { Cape = Tone.Of(0.24f, 0.27f, 0.26f), Pants = Tone.Of(0.22f, 0.22f, 0.24f), Bracers = Outfit.DarkLeather,
                    Beard = true, HairTone = Tone.Of(0.2f, 0.18f, 0.17f), Trim = Tone.Of(0.3f, 0.3f, 0.32f) }
                : new Outfit { Bracers = Outfit.Leather };
        var rig = new FigureRig(kind.ToString(), figure, outfit, new FigureOptions
        {
            Setup = new Dictionary<string, string> { [RigNames.WeaponSlot] = weapon, [RigNames.HelmetSlot] = helm },
        });
        var r = figure.HeadRadius;
        // Stays empty for the general and the Edaza version, whose looks therefore offer no
        // upgrade levels.
        var upgrades = new List<SlotUpgrades>();
        if (general)
        {
            rig.Attach(RigNames.WeaponSlot, Weapons.Sword(rig.Scale, GearStyle.Golden, 4, weapon, 1.15f));
            rig.Attach(RigNames.HelmetSlot, Armour.CrestedHelm(rig.Scale, r, GearStyle.Gold, Tone.Of(1f, 0.95f, 0.7f), Tone.Of(0.96f, 0.96f, 0.92f), helm));
        }
        else if (edaza)
        {
            rig.Attach(RigNames.WeaponSlot, Weapons.CurvedBlade(rig.Scale, GearStyle.Steel, Outfit.DarkLeather, weapon));
            rig.Attach(RigNames.HelmetSlot, Armour.Hood(rig.Scale, r, Tone.Of(0.26f, 0.3f, 0.28f), helm));
        }
        else
        {
            // Five sword levels (0 to 4) but four helmet levels (0 to 3). The strings are the
            // upgrades the lists belong to, so the helmet shows the progress of
            // "zedovidade_speed".
            upgrades.Add(SkinLooks.AddUpgrades(rig, Word, RigNames.WeaponSlot, "zedovidade_sword", 5, Draw(rig)));
            upgrades.Add(SkinLooks.AddUpgrades(rig, Word, RigNames.HelmetSlot, "zedovidade_speed", 4, Draw(rig)));
            SkinLooks.AddSkins(rig, SkinableUnit.ZEDOVIDADE, Draw(rig));
        }
        rig.Attach(RigNames.SwooshSlot, Weapons.Swoosh(rig.Scale, general ? 0.68f : 0.58f));

        var moves = new FigureMoves(figure, SwordStance);
        CommonSet.AddLife(rig, moves);
        // The far arm of the first pose (45, 60) returns in BlockAttack, so the guard stays up
        // during that blow. Change both together.
        CommonSet.AddBlocks(rig, moves, Pose.Neutral.ArmNear(60f, 35f).ArmFar(45f, 60f), Pose.Neutral.ArmNear(100f, 25f).ArmFar(60f, 70f));
        AddBlows(rig, moves);
        // Asking for blocks here relies on the AddBlocks call above having put the block
        // animations into the rig.
        var looks = CommonSet.Looks(kind, rig, blocks: true) with
        {
            AttackAnimations = [Attack1, Attack2],
            AttackAnimationsSecondLine = [AttackSecondLine],
            AttackWhileBlockingAnimations = [BlockAttack],
            JumpAttackAnimations = [JumpAttack],
            Upgrades = upgrades,
            Showcase = [new(Stand, 0.5f), new(Attack1, 0.4f), new(Run, 0.1f), new(JumpAttack, 0.3f)],
        };
        return new RigSet(rig.Build(), looks);
    }

    /// <summary>
    /// Only two slots are expected: the weapon slot gives a sword and anything else a helmet, so a
    /// further slot would need its own case here.
    /// </summary>
    private static GearDrawer Draw(FigureRig rig) => (slot, style, level, name) => slot == RigNames.WeaponSlot
        ? Weapons.Sword(rig.Scale, style, level, name)
        : Armour.SwordsmanHelmet(rig.Scale, rig.Figure.HeadRadius, style, level, name);

    private static void AddBlows(FigureRig rig, FigureMoves moves)
    {
        var ready = moves.Ready;
        // Besides wind-up and hit this blow has a third pose, a follow-through that carries the
        // near arm from 55 on down to 25. It gives no times and so runs on Blow's defaults.
        rig.Add(moves.Blow(Attack1,
            ready.ArmNear(165f, 45f).ArmFar(30f, 60f).With(Joint.Torso, 10f).With(Joint.Head, 5f),
            FigureMoves.Lunge(ready).ArmNear(55f, -5f, -45f).ArmFar(-20f, 30f).With(Joint.Torso, -16f).With(Joint.Head, -6f),
            FigureMoves.Lunge(ready).ArmNear(25f, 5f, -35f).ArmFar(-20f, 30f).With(Joint.Torso, -12f)));
        rig.Add(moves.Blow(Attack2,
            ready.ArmNear(-35f, 115f, -60f).ArmFar(20f, 50f).With(Joint.Torso, 8f),
            FigureMoves.Lunge(ready, 0.08f).ArmNear(85f, -5f, -75f).ArmFar(-30f, 20f).With(Joint.Torso, -14f),
            windUpAt: 0.25f, hitAt: 0.36f, end: 0.75f));
        rig.Add(moves.Blow(AttackSecondLine,
            ready.ArmNear(175f, 60f).ArmFar(40f, 70f).With(Joint.Torso, 12f).With(Joint.Head, 8f),
            FigureMoves.Lunge(ready, 0.07f).ArmNear(115f, -20f, -35f).ArmFar(-10f, 40f).With(Joint.Torso, -10f),
            windUpAt: 0.3f, hitAt: 0.45f, end: 0.9f));
        // The far arm keeps the same values in both poses, so only the sword arm strikes from
        // behind the guard.
        rig.Add(moves.Blow(BlockAttack,
            ready.ArmNear(50f, 60f).ArmFar(45f, 60f),
            FigureMoves.Lunge(ready, 0.04f).ArmNear(85f, -5f, -75f).ArmFar(45f, 60f).With(Joint.Torso, -8f),
            windUpAt: 0.2f, hitAt: 0.32f, end: 0.65f));
        // The leap in four poses: crouch, air, slash and land. The body's height offset goes from
        // 0.32 in the air to 0.1 in the slash and -0.1 on landing, so the cut is made on the way
        // down.
        var crouch = moves.Crouch(ready.ArmNear(-20f, 60f).ArmFar(-30f, 40f).With(Joint.Torso, -15f), 0.13f);
        var air = ready.ArmNear(170f, 40f).ArmFar(110f, 40f).With(Joint.Torso, 5f).LegNear(60f, -80f).LegFar(20f, -90f).Body(0.05f, 0.32f);
        var slash = ready.ArmNear(50f, -5f, -45f).ArmFar(-10f, 30f).With(Joint.Torso, -20f).LegNear(40f, -50f).LegFar(-10f, -40f).Body(0.08f, 0.1f);
        var land = moves.Crouch(FigureMoves.Lunge(ready).ArmNear(30f, 5f, -40f).With(Joint.Torso, -18f), 0.1f).Body(0.08f, -0.1f);
        // The hit at 0.5 sits on the slash key, and the swoosh, shown from 0.38 to 0.62, covers
        // the cut and vanishes on landing. Move these times together, or the damage will come
        // apart from the visible stroke.
        rig.Add(new Motion(JumpAttack)
            .Key(0f, ready).Key(0.12f, crouch).Key(0.32f, air, Ease.Settle).Key(0.5f, slash, Ease.Strike).Key(0.62f, land, Ease.Settle)
            .Key(1f, ready).Hit(0.5f)
            .Show(RigNames.SwooshSlot, 0f, null).Show(RigNames.SwooshSlot, 0.38f, RigNames.Swoosh).Show(RigNames.SwooshSlot, 0.62f, null));
    }
}
