/*
 * Builds a spell caster whose two special animations, Stun and Summon, are keyed by hand instead
 * of through Blow. Build first collects four levels each of staff and hat, plus the skins, with
 * SkinLooks calling Draw for the pieces. It then derives the spell poses from the stance's ready
 * pose and sets their hit times. The looks tie both animations and the upgrade lists to the unit.
 */
using Goldfront.Content.Rigs.Body;
using Goldfront.Content.Rigs.Drawing;
using Goldfront.Content.Rigs.Gear;
using Goldfront.Content.Rigs.Moves;
using Goldfront.Units;
using static Goldfront.Content.Rigs.AnimationNames;
using SkinableUnit = Goldfront.PlayerData.Vorthane.Skin.SkinableUnit;

namespace Goldfront.Content.Rigs.Kinds;

/// <summary>The Zuzezedi mage: robe, pointed hat and an orb staff; no melee, a stun blast and a summoning, each with
/// its "Hit" where the spell goes off.</summary>
internal static class ZuzezediRig
{
    private const string Word = "zuzezedi";

    public static RigSet Build(Unit.Type kind)
    {
        var figure = new Figure { Bulk = 0.95f, HeadRadius = 0.155f };
        var outfit = new Outfit
        {
            Cut = TorsoCut.Robe, Beard = true, Hair = HairStyle.Long, HairTone = Tone.Of(0.88f, 0.88f, 0.9f),
            Skin = Tone.Of(0.93f, 0.76f, 0.64f), Boots = Tone.Of(0.3f, 0.22f, 0.35f), Pants = Tone.Of(0.3f, 0.25f, 0.4f),
            Trim = Tone.Of(0.95f, 0.8f, 0.35f),
        };
        var rig = new FigureRig(kind.ToString(), figure, outfit, new FigureOptions
        {
            Setup = new Dictionary<string, string>
            {
                [RigNames.WeaponSlot] = RigNames.Upgrade(Word, "weapon", 0),
                [RigNames.HelmetSlot] = RigNames.Upgrade(Word, "helm", 0),
            },
        });
        // The weapon slot shows the stun upgrade and the helmet slot the summoning one, so a
        // better staff or hat tells which spell has grown. Level 0 of both must carry the names
        // used in the setup above.
        var upgrades = new List<SlotUpgrades>
        {
            SkinLooks.AddUpgrades(rig, Word, RigNames.WeaponSlot, "zuzezedi_stun", 4, Draw(rig)),
            SkinLooks.AddUpgrades(rig, Word, RigNames.HelmetSlot, "zuzezedi_summon", 4, Draw(rig)),
        };
        SkinLooks.AddSkins(rig, SkinableUnit.ZUZEZEDI, Draw(rig));
        // An extra hat under a name of its own. It is in neither the setup nor the upgrade lists,
        // so it appears only when something asks for it by that name.
        rig.Attach(RigNames.HelmetSlot, Armour.WizardHat(rig.Scale, figure.HeadRadius, GearStyle.Classic, 1, RigNames.FallenZuzezediHat,
            Tone.Of(0.25f, 0.2f, 0.32f)));
        rig.Attach(RigNames.SwooshSlot, Weapons.Swoosh(rig.Scale, 0.8f, 0.6f));

        var stance = new Stance
        {
            Ready = Pose.Neutral.ArmNear(15f, 75f).ArmFar(-5f, 35f),
            Raised = Pose.Neutral.ArmNear(160f, 10f).ArmFar(150f, 10f),
            ArmSwing = 18f,
            RunLean = -8f,
        };
        var moves = new FigureMoves(figure, stance);
        CommonSet.AddLife(rig, moves);
        var ready = moves.Ready;
        // The gather leans back with the torso at 10, and the blast throws it forward to -15 in a
        // lunge with both arms out.
        var gather = ready.ArmNear(150f, 10f).ArmFar(120f, 30f).With(Joint.Torso, 10f).With(Joint.Head, 10f).Body(-0.02f, 0.02f);
        var blast = FigureMoves.Lunge(ready, 0.06f).ArmNear(85f, -25f).ArmFar(75f, -10f).With(Joint.Torso, -15f).With(Joint.Head, -4f);
        // The hit at 0.7 falls on the blast key. The pose is then held until 0.9 with the near arm
        // drifting by 5, so the blast has time to be seen before the return at 1.2. The swoosh,
        // from 0.55 to 0.78, brackets the hit and should move with it.
        rig.Add(new Motion(Stun)
            .Key(0f, ready).Key(0.45f, gather, Ease.Strike).Key(0.7f, blast, Ease.Settle).Key(0.9f, blast.Plus(Joint.UpperArmNear, 5f))
            .Key(1.2f, ready).Hit(0.7f)
            .Show(RigNames.SwooshSlot, 0f, null).Show(RigNames.SwooshSlot, 0.55f, RigNames.Swoosh).Show(RigNames.SwooshSlot, 0.78f, null));
        var raise = ready.ArmNear(165f, 10f).ArmFar(160f, 10f).With(Joint.Head, 14f).Body(0f, 0.04f).With(Joint.Torso, 5f);
        // Built on the raised pose, so head and torso stay as they were and only the arms and the
        // body's height change.
        var weave = raise.ArmNear(140f, 25f).ArmFar(175f, -10f).Body(0f, 0.05f);
        var call = moves.Crouch(ready.ArmNear(60f, 10f).ArmFar(50f, 0f).With(Joint.Torso, -14f).With(Joint.Head, -8f), 0.06f);
        // The call pose is keyed at 0.9 and again at 1.1, which holds it still between the two.
        // The hit belongs to the first of them, the moment the arms come down.
        rig.Add(new Motion(Summon)
            .Key(0f, ready).Key(0.4f, raise).Key(0.65f, weave).Key(0.9f, call, Ease.Strike).Key(1.1f, call).Key(1.4f, ready).Hit(0.9f));
        // No attack animations are set here, in keeping with a unit that only casts. The showcase
        // takes Stun at its hit (0.7) and Summon at the weave (0.65), so retiming those keys means
        // changing these numbers.
        var looks = CommonSet.Looks(kind, rig, blocks: false) with
        {
            StunAnimation = Stun,
            SummonAnimation = Summon,
            Upgrades = upgrades,
            Showcase = [new(Stand, 0.5f), new(Stun, 0.7f), new(Run, 0.2f), new(Summon, 0.65f)],
        };
        return new RigSet(rig.Build(), looks);
    }

    /// <summary>
    /// Anything but the weapon slot is drawn as a hat, sized by the head radius. Both upgrades and
    /// skins come through here, so a change of drawing reaches both.
    /// </summary>
    private static GearDrawer Draw(FigureRig rig) => (slot, style, level, name) => slot == RigNames.WeaponSlot
        ? Weapons.Staff(rig.Scale, style, level, name)
        : Armour.WizardHat(rig.Scale, rig.Figure.HeadRadius, style, level, name);
}
