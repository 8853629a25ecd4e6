/*
 * Puts together the king's skeleton data and the unit looks that name its animations. Build fixes
 * the body proportions and clothing first, hands them to a FigureRig, hangs the gear on its slots,
 * and then adds the motions made by a FigureMoves for the same figure. The finished rig and the
 * looks leave together in a RigSet, with rig.Build() called only after the last motion is in.
 */
using Goldfront.Content.Rigs.Body;
using Goldfront.Content.Rigs.Drawing;
using Goldfront.Content.Rigs.Gear;
using Goldfront.Content.Rigs.Moves;
using Goldfront.Units;
using static Goldfront.Content.Rigs.AnimationNames;

namespace Goldfront.Content.Rigs.Kinds;

/// <summary>The king: a robe and cape in the army's colours with white fur trim, a crown and a sceptre.</summary>
internal static class KingRig
{
    /// <summary>
    /// This name goes both into the rig's setup and onto the drawn crown, so the two uses have to
    /// stay the same for the slot to find it.
    /// </summary>
    private const string Crown = "king_crown";
    private const string Sceptre = "king_sceptre";

    public static RigSet Build(Unit.Type kind)
    {
        var figure = new Figure { Bulk = 1.12f, Scale = 1.05f };
        var outfit = new Outfit
        {
            Cut = TorsoCut.Robe, TeamCape = true, Trim = Tone.Of(0.97f, 0.96f, 0.93f), Beard = true, HairTone = Tone.Of(0.75f, 0.72f, 0.7f),
            Bracers = GearStyle.Gold, Boots = Tone.Of(0.45f, 0.2f, 0.2f),
        };
        var rig = new FigureRig(kind.ToString(), figure, outfit, new FigureOptions
        {
            Setup = new Dictionary<string, string> { [RigNames.WeaponSlot] = Sceptre, [RigNames.HelmetSlot] = Crown },
        });
        rig.Attach(RigNames.HelmetSlot, Armour.Crown(rig.Scale, figure.HeadRadius, Crown, 1.3f));
        rig.Attach(RigNames.WeaponSlot, Weapons.Sceptre(rig.Scale, Sceptre));
        rig.Attach(RigNames.SwooshSlot, Weapons.Swoosh(rig.Scale, 0.55f));
        var moves = new FigureMoves(figure, new Stance { Ready = Pose.Neutral.ArmNear(20f, 70f).ArmFar(5f, 40f), ArmSwing = 15f, RunLean = -6f, Tempo = 1.1f });
        CommonSet.AddLife(rig, moves);
        var ready = moves.Ready;
        // No times are passed, so Blow's own defaults decide when the wind-up and the hit fall.
        // The near arm goes from 160 overhead down to 60, while the torso swings from 8 to -12.
        rig.Add(moves.Blow(Attack1,
            ready.ArmNear(160f, 40f).With(Joint.Torso, 8f),
            FigureMoves.Lunge(ready).ArmNear(60f, -5f, -40f).With(Joint.Torso, -12f)));
        var looks = CommonSet.Looks(kind, rig, blocks: false) with
        {
            AttackAnimations = [Attack1],
            Showcase = [new(Stand, 0.5f), new(ControlUnit, 0.5f), new(Run, 0.2f), new(Cheering, 0.25f)],
        };
        return new RigSet(rig.Build(), looks);
    }
}
