/*
 * Builds the miner's rig with four levels of pick-axe and bag, its skins, two mining strikes and
 * one attack. Build passes one GearDrawer, made by Draw, to SkinLooks, which calls it back for the
 * upgrade levels and skin mappings and attaches what it returns. The motions come afterwards from
 * a few shared poses, and MineStrike turns those poses into timed mining animations. The upgrade
 * lists gathered on the way are handed over in the looks, next to the finished skeleton data.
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
using SkinableUnit = Goldfront.PlayerData.Vorthane.Skin.SkinableUnit;

namespace Goldfront.Content.Rigs.Kinds;

/// <summary>The miner: a pick-axe on the shoulder, a gold bag on the back and a lamp on the cap; its strikes raise
/// "Mine" as the pick bites.</summary>
internal static class MinerRig
{
    private const string Word = "miner";
    private const string Cap = "miner_cap";

    public static RigSet Build(Unit.Type kind)
    {
        var figure = new Figure { Bulk = 1.05f, Torso = 0.4f };
        var outfit = new Outfit { Beard = true, Pants = Tone.Of(0.45f, 0.36f, 0.26f), Bracers = Outfit.Leather, Hair = HairStyle.Short };
        // The setup asks for the level 0 weapon and bag by name. AddUpgrades makes its names from
        // the same Word plus RigNames.SlotWord of the slot, so "weapon" and "bag" here must match
        // those slot words.
        var rig = new FigureRig(kind.ToString(), figure, outfit, new FigureOptions
        {
            Setup = new Dictionary<string, string>
            {
                [RigNames.WeaponSlot] = RigNames.Upgrade(Word, "weapon", 0),
                [RigNames.BagSlot] = RigNames.Upgrade(Word, "bag", 0),
                [RigNames.HelmetSlot] = Cap,
            },
        });
        rig.Attach(RigNames.HelmetSlot, LampCap(rig.Scale, figure.HeadRadius));
        // Four levels means names for levels 0 to 3. The calls attach the drawings as well as
        // returning the name lists, so dropping one would also leave the setup without its level 0
        // piece.
        var upgrades = new List<SlotUpgrades>
        {
            SkinLooks.AddUpgrades(rig, Word, RigNames.WeaponSlot, "miner_pickaxe", 4, Draw(rig)),
            SkinLooks.AddUpgrades(rig, Word, RigNames.BagSlot, "miner_bag", 4, Draw(rig)),
        };
        SkinLooks.AddSkins(rig, SkinableUnit.MINER, Draw(rig));
        rig.Attach(RigNames.SwooshSlot, Weapons.Swoosh(rig.Scale, 0.62f));

        var stance = new Stance { Ready = Pose.Neutral.ArmNear(12f, 108f).ArmFar(-8f, 25f), RunLean = -14f };
        var moves = new FigureMoves(figure, stance);
        CommonSet.AddLife(rig, moves);
        var ready = moves.Ready;
        // The wind-up pose for both mining strikes and for the attack, so a change here shows in
        // three animations.
        var lifted = ready.ArmNear(175f, 55f).ArmFar(160f, 70f).With(Joint.Torso, 12f).With(Joint.Head, 6f).LegNear(8f, -6f).LegFar(-8f, -4f);
        var bite = moves.Crouch(ready.ArmNear(62f, -35f, -35f).ArmFar(40f, -10f).With(Joint.Torso, -26f).With(Joint.Head, -8f), 0.05f, 14f);
        // Starts from the bite so that the crouch and legs carry over, and only lets the near arm
        // and torso spring back a little.
        var recoil = bite.ArmNear(75f, -25f, -25f).Plus(Joint.Torso, 4f);
        // Lifts by 0.34 and bites at 0.55, where the event is raised. The recoil follows at 0.67
        // and the ready pose at 1, with the swoosh shown from 0.40 to 0.61. The end must stay
        // later than the bite plus 0.12, or the keys would fall out of order.
        rig.Add(MineStrike(Mine, ready, lifted, bite, recoil, 0.34f, 0.55f, 1f));
        // A quicker variant with a lower lift (near upper arm 175 - 15 = 160) and a bite at 62 + 8
        // = 70. It bites at 0.48, recoils at 0.60 and is back to ready at 0.9.
        rig.Add(MineStrike(Mine2, ready, lifted.Plus(Joint.UpperArmNear, -15f), bite.Plus(Joint.UpperArmNear, 8f), recoil, 0.3f, 0.48f, 0.9f));
        rig.Add(moves.Blow(Attack1, lifted,
            FigureMoves.Lunge(ready).ArmNear(70f, -10f, -40f).ArmFar(20f, 20f).With(Joint.Torso, -18f),
            windUpAt: 0.3f, hitAt: 0.45f, end: 0.85f));
        // The two Mine times in the showcase are the bite (0.55) and the lift (0.34) passed to
        // MineStrike above, so retiming that strike means changing them too.
        var looks = CommonSet.Looks(kind, rig, blocks: false) with
        {
            AttackAnimations = [Attack1],
            MineAnimations = [Mine, Mine2],
            Upgrades = upgrades,
            Showcase = [new(Stand, 0.5f), new(Mine, 0.55f), new(Run, 0.3f), new(Mine, 0.34f)],
        };
        return new RigSet(rig.Build(), looks);
    }

    /// <summary>A strike at the rock: the "Mine" event falls as the pick bites.</summary>
    private static Motion MineStrike(string name, Pose ready, Pose lifted, Pose bite, Pose recoil, float liftAt, float biteAt, float end) =>
        new Motion(name)
            .Key(0f, ready).Key(liftAt, lifted, Ease.Strike).Key(biteAt, bite, Ease.Settle).Key(biteAt + 0.12f, recoil).Key(end, ready)
            .Event(biteAt, RigNames.MineEvent)
            .Show(RigNames.SwooshSlot, 0f, null).Show(RigNames.SwooshSlot, liftAt + 0.06f, RigNames.Swoosh).Show(RigNames.SwooshSlot, biteAt + 0.06f, null);

    /// <summary>
    /// Only the bag slot is singled out; any other slot gets a pick-axe. The bag takes its size
    /// from the figure's chest, bulk and torso, so it follows changes to the body.
    /// </summary>
    private static GearDrawer Draw(FigureRig rig) => (slot, style, level, name) => slot == RigNames.BagSlot
        ? Packs.GoldBag(rig.Scale, rig.Figure.Chest * rig.Figure.Bulk, rig.Figure.Torso, style, level, name)
        : Weapons.Pickaxe(rig.Scale, style, level, name);

    /// <summary>
    /// Nearly all measures are multiples of the head radius r, so the cap grows with the head; only
    /// the small forward shift cx is fixed. The lamp's housing, its wide faint glow (0.32 r) and
    /// its small bright dot (0.12 r) sit close together at the front and should be moved as one.
    /// </summary>
    private static ShapeAttachment LampCap(float scale, float r)
    {
        var cx = 0.02f;
        var cy = r * 0.98f;
        var cap = Tone.Of(0.62f, 0.5f, 0.3f);
        return new Sketch(scale)
            .Poly(cap, Geometry.Arc(new Vector2(cx, cy), r * 1.1f, 20f, 198f, 12))
            .Poly(cap.Far(0.85f), new(cx - 1.15f * r, cy + 0.05f * r), new(cx + 1.3f * r, cy + 0.38f * r), new(cx + 1.28f * r, cy + 0.5f * r),
                new(cx - 1.12f * r, cy + 0.18f * r))
            .Poly(GearStyle.Iron, new(cx + 0.55f * r, cy + 0.7f * r), new(cx + 0.9f * r, cy + 0.62f * r), new(cx + 0.95f * r, cy + 0.95f * r),
                new(cx + 0.6f * r, cy + 1.0f * r))
            .FlatBlob(new Color(1f, 0.9f, 0.4f, 0.35f), new Vector3(cx + 1.05f * r, cy + 0.82f * r, 0.32f * r))
            .Dot(new Color(1f, 0.95f, 0.6f), cx + 0.95f * r, cy + 0.8f * r, 0.12f * r)
            .Build(Cap);
    }
}
