/*
 * Builds the rig and the looks of one archer kind. Build picks colours and gear from the kind,
 * attaches the drawn parts, adds the motions and only then turns the rig into a RigSet. ArcherDraw
 * supplies both the arm poses and the bend of the string, so the bow pictures made in Build and
 * the keys made in Shoot work from the same shares of the draw. Pictures and motions are tied
 * together by name alone, so a name has to be the same in Setup, Attach and Show. The plain archer
 * gets its quivers and castle gear through SkinLooks, the others one fixed set.
 */
using System.Numerics;
using Goldfront.Content.Rigs.Body;
using Goldfront.Content.Rigs.Drawing;
using Goldfront.Content.Rigs.Gear;
using Goldfront.Content.Rigs.Moves;
using Goldfront.Units;
using static Goldfront.Content.Rigs.AnimationNames;
using SkinableUnit = Goldfront.PlayerData.Vorthane.Skin.SkinableUnit;

namespace Goldfront.Content.Rigs.Kinds;

/// <summary>
/// The archer and its elite and golden versions. Both arms hang from "bone3", which the aim turns; the bow is in the
/// near hand ("minerarm4", where the arrow leaves) and the nocked arrow ("Arrow1") in the drawing hand. The shot is
/// one overlay animation: the draw from 0 to 0.46 s (the game holds it at a time set by the draw power), the release
/// from 0.575 s with "Hit" at 0.6 s, a new arrow from the quiver, and the end at 0.98 s. The bow's string follows the
/// drawing hand by switching between bow attachments bent to the hand's place at each stage of the draw.
/// </summary>
internal static class ArcherRig
{
    private const string Word = "archer";
    private const string CastleWord = "castleArcher";
    private const string ArrowName = "archer_arrow";
    /// <summary>
    /// The arm keys, the bow swaps, the drawn event and a showcase picture depend on this time. The
    /// four times have to stay in rising order, and the fixed 0.76 and 0.8 in Shoot have to stay
    /// between HitAt + 0.05 and ShotEnd, or the reload would run into the release.
    /// </summary>
    private const float DrawEnd = 0.46f;
    private const float ReleaseAt = 0.575f;
    private const float HitAt = 0.6f;
    private const float ShotEnd = 0.98f;
    /// <summary>
    /// Counts the bent bow pictures; the arm keys are one more, as the undrawn pose at 0 has a key
    /// too. Build and Shoot both loop up to it, so a picture that Shoot names has been attached.
    /// </summary>
    private const int DrawStages = 4;

    public static RigSet Build(Unit.Type kind)
    {
        var elite = kind == Unit.Type.ARCHER_ELITE;
        var golden = kind == Unit.Type.ARCHER_GOLDEN;
        var plain = kind == Unit.Type.ARCHER;
        // Begins the names of bow and cap, and of the quiver for all but the plain kind:
        // golden_bow, golden_cap, golden_quiver.
        var prefix = elite ? "elite" : golden ? "golden" : Word;
        var bow = prefix + "_bow";
        var figure = new Figure { Bulk = 0.96f, Scale = plain ? 1f : 1.04f };
        var outfit = elite
            ? new Outfit { Armour = GearStyle.Elite.Metal, Pauldrons = GearStyle.Steel, Bracers = GearStyle.Elite.Metal, Trim = GearStyle.Steel,
                TeamCape = true, Pants = Tone.Of(0.25f, 0.25f, 0.3f) }
            : golden
                ? new Outfit { Armour = GearStyle.Gold, Pauldrons = GearStyle.Gold, Bracers = GearStyle.Gold, Trim = GearStyle.Gold, TeamCape = true,
                    Hair = HairStyle.Long, HairTone = Tone.Of(0.85f, 0.66f, 0.3f) }
                : new Outfit { Bracers = Outfit.Leather, Pants = Tone.Of(0.36f, 0.4f, 0.26f), Hair = HairStyle.Long };
        var rig = new FigureRig(kind.ToString(), figure, outfit, new FigureOptions
        {
            Aims = true,
            WeaponHand = Side.Near,
            ArrowHand = Side.Far,
            Setup = new Dictionary<string, string>
            {
                [RigNames.WeaponSlot] = bow,
                [RigNames.ArrowSlot] = ArrowName,
                [RigNames.HelmetSlot] = prefix + "_cap",
                [RigNames.QuiverSlot] = plain ? RigNames.Upgrade(Word, "quiver", 0) : prefix + "_quiver",
            },
        });

        var draw = new ArcherDraw(figure);
        var wood = golden ? GearStyle.Gold : elite ? Tone.Of(0.3f, 0.26f, 0.24f) : Tone.Of(0.6f, 0.38f, 0.2f);
        var grip = golden ? Tone.Of(0.95f, 0.95f, 0.9f) : elite ? GearStyle.Steel : Outfit.DarkLeather;
        var size = plain ? 1f : 1.08f;
        rig.Attach(RigNames.WeaponSlot, Weapons.Bow(rig.Scale, wood, grip, new Vector2(0f, 0.13f * size), bow, size));
        // A bent bow takes its string point from the same share of the draw as an arm key: stage 3
        // of 4 asks NockOnBow for 0.75, and Shoot keys AimArms(0.75). Without the cast to float,
        // whole-number division would give 0 for stages 1 to 3.
        for (var stage = 1; stage <= DrawStages; stage++)
            rig.Attach(RigNames.WeaponSlot, Weapons.Bow(rig.Scale, wood, grip, draw.NockOnBow(stage / (float)DrawStages), BowStage(bow, stage), size));
        rig.Attach(RigNames.ArrowSlot, Weapons.Arrow(rig.Scale, ArrowName, ArcherDraw.ArrowLength, golden ? GearStyle.Gold : null));

        var r = figure.HeadRadius;
        var upgrades = new List<SlotUpgrades>();
        // These stay empty for the elite and golden archers, so their looks list no castle gear.
        IReadOnlyList<string> castleHelmets = [];
        IReadOnlyList<string> castleQuivers = [];
        if (plain)
        {
            rig.Attach(RigNames.HelmetSlot, Armour.FeatherCap(rig.Scale, r, Tone.Of(0.32f, 0.48f, 0.26f), Tone.Of(0.95f, 0.92f, 0.85f), prefix + "_cap"));
            upgrades.Add(SkinLooks.AddUpgrades(rig, Word, RigNames.QuiverSlot, "durazara_arrow", 4, Draw(rig)));
            SkinLooks.AddSkins(rig, SkinableUnit.ARCHER, Draw(rig));
            var helmets = SkinLooks.AddUpgrades(rig, CastleWord, RigNames.HelmetSlot, "castle_archer", 4,
                (_, _, level, name) => Armour.KettleHat(rig.Scale, r, level, name));
            var quivers = SkinLooks.AddUpgrades(rig, CastleWord, RigNames.QuiverSlot, "castle_archer", 4,
                (_, style, level, name) => Packs.Quiver(rig.Scale, figure.Chest * figure.Bulk, figure.Torso, style, level, name, Tone.Of(0.35f, 0.3f, 0.28f)));
            upgrades.Add(helmets);
            upgrades.Add(quivers);
            castleHelmets = helmets.Attachments;
            castleQuivers = quivers.Attachments;
        }
        else
        {
            var metal = golden ? GearStyle.Gold : GearStyle.Elite.Metal;
            rig.Attach(RigNames.HelmetSlot, Armour.CrestedHelm(rig.Scale, r, metal, golden ? Tone.Of(1f, 0.95f, 0.7f) : GearStyle.Gold,
                golden ? Tone.Of(0.3f, 0.75f, 0.35f) : Tone.Of(0.95f, 0.95f, 0.92f), prefix + "_cap"));
            rig.Attach(RigNames.QuiverSlot, Packs.Quiver(rig.Scale, figure.Chest * figure.Bulk, figure.Torso, golden ? GearStyle.Golden : GearStyle.Elite, 3,
                prefix + "_quiver"));
        }

        // One pose serves as the stance, the arms of the salute and the hold overlay, so the arms
        // agree when one gives way to another. The two walks carry AimArms(0) instead, the pose in
        // which the shot begins and ends.
        var hold = draw.HoldArms();
        var moves = new FigureMoves(figure, new Stance { Ready = hold, ArmSwing = 12f, RunLean = -10f });
        rig.Add(moves.Stand(ArcherStand));
        rig.Add(moves.Run(ArcherRun));
        rig.Add(moves.Walk(ArcherWalk, draw.AimArms(0f)));
        rig.Add(moves.Walk(ArcherWalkBack, draw.AimArms(0f), backward: true));
        rig.Add(moves.Fall(Fall));
        CommonSet.AddDeaths(rig, moves);
        rig.Add(moves.Cheer(Cheering));
        rig.Add(moves.Idle(Idle));
        rig.Add(moves.Salute(ControlUnit, Pose.Neutral.WithArmsOf(hold).ArmNear(150f, 20f, -60f)));
        // Keys only the arm joints, so the legs and torso are left to the body's own motion. The
        // near upper arm turns by 3 up to 0.5 s, and the rest of the 1 s loop leads back to the
        // first key.
        rig.Add(new Motion(ArcherHold).Only(Pose.ArmJoints).Key(0f, hold).Key(0.5f, hold.Plus(Joint.UpperArmNear, 3f)).Loop(1f));
        rig.Add(Shoot(draw, bow));
        var looks = new UnitLooks
        {
            Kind = kind,
            Height = figure.Height * figure.Scale,
            RunAnimations = [ArcherRun],
            StandAnimations = [ArcherStand],
            AttackAnimations = [ArcherShoot],
            DeathAnimations = [Death, Death2],
            FallAnimations = [Fall],
            IdleAnimations = [Idle],
            CheeringAnimations = [Cheering],
            HoldAnimation = ArcherHold,
            CastleArcherHelmetUpgrades = castleHelmets,
            CastleArcherQuiverUpgrades = castleQuivers,
            Upgrades = upgrades,
            Showcase =
            [
                new(ArcherStand, 0.5f, ArcherHold, 0.2f), new(ArcherStand, 0.3f, ArcherShoot, DrawEnd),
                new(ArcherRun, 0.2f, ArcherHold, 0.1f), new(ArcherWalk, 0.3f, ArcherShoot, 0.62f),
            ],
        };
        return new RigSet(rig.Build(), looks);
    }

    /// <summary>
    /// Turns archer_bow and 2 into archer_bow_draw2; Build attaches under this name and Shoot shows
    /// by it.
    /// </summary>
    public static string BowStage(string bow, int stage) => $"{bow}_draw{stage}";

    /// <summary>
    /// Ignores the slot it is given and draws a quiver, with its size taken from the figure's
    /// chest, bulk and torso.
    /// </summary>
    private static GearDrawer Draw(FigureRig rig) => (_, style, level, name) =>
        Packs.Quiver(rig.Scale, rig.Figure.Chest * rig.Figure.Bulk, rig.Figure.Torso, style, level, name);

    /// <summary>Draw, hold, release, reach for a new arrow and nock it: the arms only, for the overlay track.</summary>
    private static Motion Shoot(ArcherDraw draw, string bow)
    {
        var motion = new Motion(ArcherShoot).Only(Pose.ArmJoints);
        // Puts keys at 0, 0.115, 0.23, 0.345 and 0.46 s for shares 0, 0.25, 0.5, 0.75 and 1.
        // Linear easing keeps the share in step with time, so a draw held at 0.23 s stands at
        // half.
        for (var i = 0; i <= DrawStages; i++)
        {
            var u = i / (float)DrawStages;
            motion.Key(DrawEnd * u, draw.AimArms(u), Ease.Linear);
        }
        var full = draw.AimArms(1f);
        // The arms stay at full draw, but for a turn of 1, until the release. The last key repeats
        // the pose of the first, so another shot can follow without a jump.
        motion.Key(ReleaseAt, full.Plus(Joint.UpperArmNear, 1f), Ease.Settle)
            .Key(HitAt + 0.05f, draw.AimArmsTo(draw.Released).Plus(Joint.UpperArmNear, -4f))
            .Key(0.76f, draw.AimArmsTo(draw.Quiver))
            .Key(ShotEnd, draw.AimArms(0f))
            .Event(DrawEnd, RigNames.DrawnEvent)
            .Hit(HitAt)
            .Show(RigNames.WeaponSlot, 0f, bow);
        // A picture appears 0.6 of a stage before its arm key and gives way 0.4 after it, so the
        // string stays near the hand: stage 2, keyed at 0.23 s, shows from 0.46 * 1.4 / 4 = 0.161
        // s until stage 3 at 0.276 s.
        for (var stage = 1; stage <= DrawStages; stage++)
            motion.Show(RigNames.WeaponSlot, DrawEnd * (stage - 0.6f) / DrawStages, BowStage(bow, stage));
        // The undrawn bow returns at 0.585 s, just after the release. Null empties the arrow slot
        // at the hit, and the new arrow shows at 0.8 s, once the hand has been at the quiver at
        // 0.76 s.
        return motion.Show(RigNames.WeaponSlot, ReleaseAt + 0.01f, bow)
            .Show(RigNames.ArrowSlot, 0f, ArrowName).Show(RigNames.ArrowSlot, HitAt, null).Show(RigNames.ArrowSlot, 0.8f, ArrowName);
    }
}
