/*
 * Builds the rig and the looks of a robed healer with one set of gear and no upgrades. Build
 * attaches the staff and hood under the names Setup refers to, takes the shared motions from
 * CommonSet, and adds two of its own, a touch and a cast, which start from the same ready pose.
 * The looks then list both by name.
 */
using Goldfront.Content.Rigs.Body;
using Goldfront.Content.Rigs.Drawing;
using Goldfront.Content.Rigs.Gear;
using Goldfront.Content.Rigs.Moves;
using Goldfront.Engine.Mathematics;
using Goldfront.Units;
using static Goldfront.Content.Rigs.AnimationNames;

namespace Goldfront.Content.Rigs.Kinds;

/// <summary>The Duzev healer: a hooded robe and a crook with a glowing leaf. Its touch ("Hit" of its attack) heals the
/// patient; the healing cast raises the crook high.</summary>
internal static class DuzevRig
{
    private const string Staff = "duzev_staff";
    private const string Hood = "duzev_hood";

    public static RigSet Build(Unit.Type kind)
    {
        var figure = new Figure { Bulk = 0.97f };
        var outfit = new Outfit
        {
            Cut = TorsoCut.Robe, Trim = Tone.Of(0.97f, 0.97f, 0.92f), Hair = HairStyle.Short, HairTone = Tone.Of(0.55f, 0.4f, 0.25f),
            Boots = Outfit.Leather, Pants = Outfit.Linen,
        };
        var rig = new FigureRig(kind.ToString(), figure, outfit, new FigureOptions
        {
            Setup = new Dictionary<string, string> { [RigNames.WeaponSlot] = Staff, [RigNames.HelmetSlot] = Hood },
        });
        rig.Attach(RigNames.WeaponSlot, Weapons.HealerStaff(rig.Scale, Staff));
        rig.Attach(RigNames.HelmetSlot, Armour.Hood(rig.Scale, figure.HeadRadius, Tone.Of(0.95f, 0.93f, 0.86f), Hood));
        rig.Attach(RigNames.SwooshSlot, Weapons.Swoosh(rig.Scale, 0.8f, 0.6f));

        var stance = new Stance { Ready = Pose.Neutral.ArmNear(15f, 75f).ArmFar(10f, 50f), ArmSwing = 18f, RunLean = -8f };
        var moves = new FigureMoves(figure, stance);
        CommonSet.AddLife(rig, moves);
        var ready = moves.Ready;
        rig.Add(moves.Blow(Attack1,
            ready.ArmNear(60f, 60f).ArmFar(40f, 60f).With(Joint.Torso, 4f),
            FigureMoves.Lunge(ready, 0.04f).ArmNear(95f, -20f, -40f).ArmFar(60f, 20f).With(Joint.Torso, -8f),
            windUpAt: 0.22f, hitAt: 0.4f, end: 0.8f, trail: false));
        // Glow is made from raise and differs only by a slightly higher reach and 0.02 more lift,
        // so the cast swells at its peak and doesn't strike a new pose.
        var raise = ready.ArmNear(165f, 5f).ArmFar(120f, 40f).With(Joint.Head, 15f).With(Joint.Torso, 6f).Body(0f, 0.03f);
        var glow = raise.ArmNear(170f, 0f).ArmFar(140f, 20f).Body(0f, 0.05f);
        // The hit, the glow pose and the green tint share 0.75 s and have to be moved together.
        // White at 0.45 and 1.0 s, the two raise keys, makes the near hand's tint fade in and out
        // between them.
        rig.Add(new Motion(Heal)
            .Key(0f, ready).Key(0.45f, raise).Key(0.75f, glow).Key(1.0f, raise).Key(1.3f, ready).Hit(0.75f)
            .Tint("handNear", 0.45f, Color.White).Tint("handNear", 0.75f, new Color(0.7f, 1f, 0.7f)).Tint("handNear", 1.0f, Color.White));
        var looks = CommonSet.Looks(kind, rig, blocks: false) with
        {
            AttackAnimations = [Attack1],
            HealingAnimation = Heal,
            Showcase = [new(Stand, 0.5f), new(Attack1, 0.4f), new(Run, 0.25f), new(Heal, 0.75f)],
        };
        return new RigSet(rig.Build(), looks);
    }
}
