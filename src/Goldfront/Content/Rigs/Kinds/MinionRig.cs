/*
 * Assembles the small summoned fighter: short limbs and an oversized head, a dagger, a swoosh and
 * two fast attacks. Build goes straight from figure and outfit to gear, motions and looks, and
 * needs no upgrades or skins, so a single dagger name serves the whole rig. Both attacks start
 * from the ready pose that FigureMoves derives from the stance.
 */
using Goldfront.Content.Rigs.Body;
using Goldfront.Content.Rigs.Drawing;
using Goldfront.Content.Rigs.Gear;
using Goldfront.Content.Rigs.Moves;
using Goldfront.Units;
using static Goldfront.Content.Rigs.AnimationNames;

namespace Goldfront.Content.Rigs.Kinds;

/// <summary>The minion the Zuzezedi summons: a small, big-headed violet imp with a wild mop of hair and a dagger.</summary>
internal static class MinionRig
{
    private const string Dagger = "minion_dagger";

    public static RigSet Build(Unit.Type kind)
    {
        var figure = new Figure
        {
            Scale = 0.66f, HeadRadius = 0.2f, Bulk = 1.15f, Thigh = 0.25f, Shin = 0.23f, Torso = 0.38f, UpperArm = 0.21f, Forearm = 0.2f,
        };
        var outfit = new Outfit
        {
            Skin = Tone.Of(0.66f, 0.52f, 0.82f), Sleeves = false, Hair = HairStyle.Wild, HairTone = Tone.Of(0.22f, 0.16f, 0.3f),
            EyeTone = Tone.Flat(new Engine.Mathematics.Color(0.9f, 0.75f, 0.1f)), Boots = Tone.Of(0.3f, 0.24f, 0.35f),
            Pants = Tone.Of(0.35f, 0.28f, 0.4f),
        };
        var rig = new FigureRig(kind.ToString(), figure, outfit, new FigureOptions
        {
            Setup = new Dictionary<string, string> { [RigNames.WeaponSlot] = Dagger },
        });
        // The dagger is drawn at 1.4 times the rig's scale, so it looks large for the body, while
        // the swoosh keeps the plain scale.
        rig.Attach(RigNames.WeaponSlot, Weapons.Dagger(rig.Scale * 1.4f, GearStyle.Steel, Dagger));
        rig.Attach(RigNames.SwooshSlot, Weapons.Swoosh(rig.Scale, 0.45f));
        var moves = new FigureMoves(figure, new Stance { Ready = Pose.Neutral.ArmNear(30f, 60f).ArmFar(20f, 50f), ArmSwing = 35f, RunLean = -16f });
        CommonSet.AddLife(rig, moves);
        var ready = moves.Ready;
        // A low stab: the near arm is drawn back to -30 and driven out to 85. The hit falls at
        // 0.3, halfway through the 0.6 the blow lasts.
        rig.Add(moves.Blow(Attack1,
            ready.ArmNear(-30f, 100f, -40f).With(Joint.Torso, 8f),
            FigureMoves.Lunge(ready, 0.08f).ArmNear(85f, -5f, -75f).With(Joint.Torso, -15f),
            windUpAt: 0.2f, hitAt: 0.3f, end: 0.6f));
        // The overhead partner of the stab, falling from 160 to 50, with a slightly later hit at
        // 0.34.
        rig.Add(moves.Blow(Attack2,
            ready.ArmNear(160f, 40f).With(Joint.Torso, 10f),
            FigureMoves.Lunge(ready).ArmNear(50f, -5f, -40f).With(Joint.Torso, -15f),
            windUpAt: 0.22f, hitAt: 0.34f, end: 0.65f));
        // The showcase catches Attack1 at its hit (0.3) and Attack2 at the top of its wind-up
        // (0.22), so these numbers follow the times given to Blow.
        var looks = CommonSet.Looks(kind, rig, blocks: false) with
        {
            AttackAnimations = [Attack1, Attack2],
            Showcase = [new(Stand, 0.5f), new(Attack1, 0.3f), new(Run, 0.2f), new(Attack2, 0.22f)],
        };
        return new RigSet(rig.Build(), looks);
    }
}
