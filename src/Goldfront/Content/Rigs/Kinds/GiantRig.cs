/*
 * Builds the rig and the looks of the giant, its leader and its boss from one set of proportions
 * at three scales. Build chooses outfit and gear by kind and takes the shared motions from
 * CommonSet; AddSlams then adds two club blows and a stomp, Stunned a looping daze, and Grab the
 * boss's side of the finale. All of them start from the ready pose of one FigureMoves. Grab is
 * tied by its key times to the Darurori's Lifted motion, so the two have to be changed together.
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
/// The giant, about twice a soldier's height, with a club on its shoulder and its helmet in "giant-helm"; the leader
/// is taller still with a gilded helm, cape and bracers, the boss the tallest, grey-skinned in dark iron with a horned
/// helm and a spiked maul. Every slam's "Hit" lands as the club meets the ground; its steps are "Step" sounds.
/// </summary>
internal static class GiantRig
{
    private const string Word = "giant";

    public static RigSet Build(Unit.Type kind)
    {
        var leader = kind == Unit.Type.GIANT_LEADER;
        var boss = kind == Unit.Type.GIANT_BOSS;
        var plain = kind == Unit.Type.GIANT;
        var prefix = leader ? "leader" : boss ? "boss" : null;
        // The plain giant gets the name of upgrade level 0, the others a fixed one such as
        // boss_weapon, which is also the name their gear is attached under below.
        string Name(string slotWord) => prefix == null ? RigNames.Upgrade(Word, slotWord, 0) : $"{prefix}_{slotWord}";
        // Only the scale differs between the kinds. The gear is drawn with the rig's scale, so
        // club and helmet grow with the body.
        var figure = Body(boss ? 2.45f : leader ? 2.12f : 1.85f);
        var outfit = new Outfit
        {
            Skin = boss ? Tone.Of(0.62f, 0.6f, 0.66f) : Tone.Of(0.86f, 0.68f, 0.52f),
            Sleeves = false,
            Pants = boss ? Tone.Of(0.25f, 0.23f, 0.26f) : Tone.Of(0.5f, 0.38f, 0.26f),
            Boots = Outfit.DarkLeather,
            Belt = boss ? GearStyle.Iron : Outfit.Leather,
            Hair = boss ? HairStyle.None : HairStyle.Wild,
            HairTone = Tone.Of(0.42f, 0.26f, 0.16f),
            Beard = !boss,
            Bracers = leader ? GearStyle.Gold : boss ? GearStyle.Iron : Outfit.Leather,
            Pauldrons = boss ? Tone.Of(0.32f, 0.32f, 0.36f) : leader ? GearStyle.Gold : null,
            Armour = boss ? Tone.Of(0.36f, 0.35f, 0.4f) : null,
            TeamCape = leader,
            Trim = leader ? GearStyle.Gold : null,
            EyeTone = boss ? Tone.Flat(new Engine.Mathematics.Color(0.85f, 0.1f, 0.1f)) : Tone.Flat(Sketch.Ink),
        };
        var rig = new FigureRig(kind.ToString(), figure, outfit, new FigureOptions
        {
            GiantHelmet = true,
            Setup = new Dictionary<string, string> { [RigNames.WeaponSlot] = Name("weapon"), [RigNames.GiantHelmetSlot] = Name("helm") },
        });
        var r = figure.HeadRadius;
        var upgrades = new List<SlotUpgrades>();
        if (plain)
        {
            // The club and the helmet are both given giant_health, so one upgrade drives the two.
            upgrades.Add(SkinLooks.AddUpgrades(rig, Word, RigNames.WeaponSlot, "giant_health", 4, Draw(rig)));
            upgrades.Add(SkinLooks.AddUpgrades(rig, Word, RigNames.HelmetSlot, "giant_health", 4, Draw(rig)));
            SkinLooks.AddSkins(rig, SkinableUnit.GIANT, Draw(rig));
        }
        else
        {
            rig.Attach(RigNames.WeaponSlot, Weapons.Club(rig.Scale, boss ? GearStyle.Lava : GearStyle.Golden, 3, Name("weapon")));
            rig.Attach(RigNames.GiantHelmetSlot, boss
                ? Armour.CrestedHelm(rig.Scale, r, Tone.Of(0.3f, 0.3f, 0.34f), Tone.Of(0.85f, 0.2f, 0.15f), GearStyle.Iron, Name("helm"), horns: true)
                : Armour.Crown(rig.Scale, r, Name("helm"), 1.4f));
        }
        rig.Attach(RigNames.SwooshSlot, Weapons.Swoosh(rig.Scale, 0.9f, 0.5f));

        var stance = new Stance
        {
            Ready = Pose.Neutral.ArmNear(10f, 115f).ArmFar(-5f, 25f),
            Raised = Pose.Neutral.ArmNear(165f, 30f).ArmFar(150f, 30f),
            ArmSwing = 20f,
            RunLean = -8f,
            Tempo = 1.35f,
            StepVolume = 1f,
        };
        var moves = new FigureMoves(figure, stance);
        CommonSet.AddLife(rig, moves);
        AddSlams(rig, moves);
        rig.Add(Stunned(moves));
        rig.Add(Grab(moves));
        // AddLife has added the Fall motion and Looks lists it, so the empty list here is what
        // takes falling out of the giant's looks. The second attack serves both lines.
        // StunAnimation is the stomp that the giant performs, not the daze made by Stunned.
        var looks = CommonSet.Looks(kind, rig, blocks: false) with
        {
            AttackAnimations = [GiantAttack, GiantAttack2],
            AttackAnimationsSecondLine = [GiantAttack2],
            StunAnimation = GiantStomp,
            FallAnimations = [],
            Upgrades = upgrades,
            Showcase = [new(Stand, 0.5f), new(GiantAttack, 0.72f), new(Run, 0.3f), new(GiantStomp, 0.5f)],
        };
        return new RigSet(rig.Build(), looks);
    }

    /// <summary>A giant's proportions: long heavy limbs, a deep chest and a small head.</summary>
    public static Figure Body(float scale) => new()
    {
        Scale = scale, Bulk = 1.55f, HeadRadius = 0.13f, Torso = 0.46f, UpperArm = 0.26f, Forearm = 0.25f, Chest = 0.16f,
        Waist = 0.13f, LimbWidth = 0.052f,
    };

    /// <summary>
    /// Draws a club for the weapon slot and a helmet for whatever other slot it is asked for.
    /// </summary>
    private static GearDrawer Draw(FigureRig rig) => (slot, style, level, name) => slot == RigNames.WeaponSlot
        ? Weapons.Club(rig.Scale, style, level, name)
        : Armour.GiantHelmet(rig.Scale, rig.Figure.HeadRadius, style, level, name);

    private static void AddSlams(FigureRig rig, FigureMoves moves)
    {
        var ready = moves.Ready;
        var raised = ready.ArmNear(175f, 40f).ArmFar(150f, 40f).With(Joint.Torso, 12f).With(Joint.Head, 8f);
        // Crouch is applied last, to a pose whose arms and torso are already bent down, so the
        // body sinks by 0.1 as the club lands.
        var slam = moves.Crouch(ready.ArmNear(75f, -25f, -45f).ArmFar(45f, 10f).With(Joint.Torso, -28f).With(Joint.Head, -5f), 0.1f, 12f);
        // The hit has to stay on the slam key at 0.72 s, where the club is lowest. The swoosh slot
        // is emptied at 0 so that no trail is left from before, filled from 0.58 s on the way
        // down, and emptied again at 0.8 s.
        rig.Add(new Motion(GiantAttack)
            .Key(0f, ready).Key(0.5f, raised, Ease.Strike).Key(0.72f, slam, Ease.Settle).Key(0.9f, slam.Plus(Joint.Torso, 3f)).Key(1.3f, ready)
            .Hit(0.72f).Show(RigNames.SwooshSlot, 0f, null).Show(RigNames.SwooshSlot, 0.58f, RigNames.Swoosh).Show(RigNames.SwooshSlot, 0.8f, null));
        var heave = ready.ArmNear(190f, 30f).ArmFar(185f, 30f).With(Joint.Torso, 15f).With(Joint.Head, 10f).LegNear(30f, -40f).LegFar(-10f, -5f);
        // The closing Body states both parts of the offset again, 0.12 forward from Lunge and 0.12
        // down from Crouch, as it sets the two at once; change it along with them.
        var smash = moves.Crouch(FigureMoves.Lunge(ready, 0.12f).ArmNear(95f, -35f, -60f).ArmFar(90f, -30f).With(Joint.Torso, -32f), 0.12f, 16f)
            .Body(0.12f, -0.12f);
        // The same smash pose at 0.85 and 1.05 s holds the club on the ground for 0.2 s before the
        // giant straightens. Hit and step sound share the first of these keys.
        rig.Add(new Motion(GiantAttack2)
            .Key(0f, ready).Key(0.6f, heave, Ease.Strike).Key(0.85f, smash, Ease.Settle).Key(1.05f, smash).Key(1.5f, ready)
            .Hit(0.85f).Step(0.85f, 1f)
            .Show(RigNames.SwooshSlot, 0f, null).Show(RigNames.SwooshSlot, 0.68f, RigNames.Swoosh).Show(RigNames.SwooshSlot, 0.92f, null));
        var knee = ready.LegNear(85f, -95f, 10f).ArmNear(60f, 60f).ArmFar(90f, 40f).With(Joint.Torso, 6f).With(Joint.Head, 8f).Body(-0.02f, 0.02f);
        var stomp = moves.Crouch(ready.ArmNear(30f, 80f).ArmFar(40f, 30f).With(Joint.Torso, -12f), 0.08f, 18f);
        // The knee is up at 0.5 s and the foot comes down at 0.72 s, where both the hit and the
        // step sound sit; the pose is then held until 0.95 s.
        rig.Add(new Motion(GiantStomp)
            .Key(0f, ready).Key(0.5f, knee, Ease.Smooth).Key(0.72f, stomp, Ease.Strike).Key(0.95f, stomp).Key(1.4f, ready)
            .Hit(0.72f).Step(0.72f, 1f));
    }

    /// <summary>Dazed, looping: the head lolls, the body sways, the arms hang.</summary>
    private static Motion Stunned(FigureMoves moves)
    {
        var daze = moves.Ready.ArmNear(5f, 10f, 0f).ArmFar(0f, 10f).With(Joint.Head, 15f).With(Joint.Torso, 4f).Body(-0.03f, -0.02f);
        var sway = daze.With(Joint.Head, -12f).With(Joint.Torso, -5f).Body(0.03f, -0.03f).ArmNear(12f, 20f).ArmFar(-8f, 5f);
        // Sway lies at half of the 1.6 s loop and there is no closing key, so the way back to daze
        // fills the second half and the loop joins up.
        return new Motion(GiantStunned).Key(0f, daze).Key(0.8f, sway).Loop(1.6f);
    }

    /// <summary>The boss's end: it reaches for the Darurori standing 2.9 ahead, lifts it to its face, takes the stab,
    /// drops it and topples back dead. Its times match the Darurori's "Darurori-Lifted".</summary>
    private static Motion Grab(FigureMoves moves)
    {
        var ready = moves.Ready;
        // The far arm does the grabbing and stays outstretched until the drop, while the near arm
        // keeps to its side with the club. The torso bends by 45 and the body moves 0.45 forward
        // to reach the Darurori.
        var stoop = ready.ArmFar(70f, -5f).ArmNear(20f, 100f).With(Joint.Torso, -45f).With(Joint.Head, -15f).Body(0.45f, -0.1f)
            .LegNear(45f, -60f, 15f).LegFar(-10f, -30f, 15f);
        var lift = ready.ArmFar(100f, 5f).ArmNear(15f, 100f).With(Joint.Torso, -12f).With(Joint.Head, 5f).Body(0.3f, 0f).LegNear(20f, -15f);
        var shake = lift.ArmFar(108f, 0f).With(Joint.Head, -5f);
        var hurt = lift.ArmFar(110f, 15f).With(Joint.Head, 30f).With(Joint.Torso, 6f).ArmNear(80f, 90f);
        var reel = ready.ArmFar(140f, -20f).ArmNear(120f, 60f).With(Joint.Head, 25f).With(Joint.Torso, 15f).Body(-0.05f, 0f).LegFar(-15f, -10f);
        // Down gives the lying pose, shifted back by 0.5. The key at 6.5 s repeats that shift as
        // -0.5 and adds 0.02 to the hip's height for a small bounce, so a new pushBack has to be
        // copied there or the body would slide.
        var topple = moves.Down(pushBack: 0.5f).With(Joint.Head, 20f);
        var falling = ready.With(Joint.Hip, 45f).With(Joint.Torso, 10f).With(Joint.Head, 20f).ArmNear(150f, 20f).ArmFar(160f, 10f)
            .Body(-0.25f, -0.25f).LegNear(20f, -20f);
        // The stoop at 1.1 s, the lift at 1.9 s and the shakes at 2.5 and 3.5 s meet the
        // Darurori's grabbed, up and kick keys. Hurt follows its stab of 4.2 s at 4.35 s, and the
        // far arm sinks from 110 to 60 by 4.9 s, when the Darurori drops. The step sound at 6.3 s
        // marks the back striking the ground, and the last key at 8 s leaves the giant lying.
        return new Motion(GiantGrabDarurori)
            .Key(0f, ready).Key(0.5f, ready.With(Joint.Head, -8f)).Key(1.1f, stoop, Ease.Settle).Key(1.9f, lift).Key(2.5f, shake).Key(3.0f, lift)
            .Key(3.5f, shake).Key(4.2f, lift).Key(4.35f, hurt, Ease.Settle).Key(4.9f, hurt.ArmFar(60f, 10f)).Key(5.3f, reel)
            .Key(5.9f, falling, Ease.Strike).Key(6.3f, topple, Ease.Settle).Key(6.5f, topple.Body(-0.5f, topple.Move(Joint.Hip).Y + 0.02f))
            .Key(8f, topple).Step(6.3f, 1f);
    }
}
