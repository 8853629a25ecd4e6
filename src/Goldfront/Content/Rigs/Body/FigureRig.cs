using Goldfront.Content.Rigs.Drawing;
using Goldfront.Content.Rigs.Moves;
using Goldfront.Engine.Skeletal;

namespace Goldfront.Content.Rigs.Body;

/// <summary>
/// The shared skeleton of every two-legged figure under construction. All bones stand unturned in the set-up pose
/// (limbs hang straight down, "bone3" points forward), so a pose's degrees read the same on every rig; the figure's
/// proportions place the joints. Slots are made in draw order, back to front for a figure facing right:
/// shadow, star ("root"), cape, bag and quiver on the back, the far arm with what it holds, the far and near legs,
/// the torso, the head and helmet, the near arm with what it holds.
/// <para>Army colours: the rig's own attachments wear the player's colours; <see cref="AttachTeam"/> also puts an
/// enemy-coloured copy under the same name in the skin "Enemy". The skin "Player" is empty, so it shows the rig's
/// own attachments and switches an enemy-coloured skeleton back.</para>
/// </summary>
internal sealed class FigureRig
{
    private readonly Dictionary<Joint, string> bones = [];
    private readonly bool teamSkins;

    /// <summary>Makes the skeleton and draws the body in the outfit; the kind adds its gear and animations.</summary>
    public FigureRig(string name, Figure figure, Outfit outfit, FigureOptions options, bool teamSkins = true)
    {
        Builder = new SkeletonDataBuilder(name);
        Figure = figure;
        Outfit = outfit;
        Options = options;
        this.teamSkins = teamSkins;
        MakeBones();
        MakeSlots();
        Builder.Event(RigNames.HitEvent);
        Builder.Event(RigNames.MineEvent);
        Builder.Event(RigNames.SoundEvent);
        Builder.Event(RigNames.DrawnEvent);
        if (teamSkins)
        {
            Builder.Skin(RigNames.PlayerSkin);
            Builder.Skin(RigNames.EnemySkin);
        }
        BodyParts.Add(this, outfit);
    }

    /// <summary>What a figure without body slots wears on its head (horns, a crown of thorns) and holds (guts, a
    /// scythe): fixed looks that no upgrade or skin changes.</summary>
    public const string Headgear = "headgear";

    public const string Held = "held";

    public SkeletonDataBuilder Builder { get; }

    public Figure Figure { get; }

    public FigureOptions Options { get; }

    public Outfit Outfit { get; }

    public float Scale => Figure.Scale;

    public string HelmetSlot => Options.GiantHelmet ? RigNames.GiantHelmetSlot : RigNames.HelmetSlot;

    public string? BoneOf(Joint joint) => bones.GetValueOrDefault(joint);

    public Sketch Sketch() => new(Figure.Scale);

    /// <summary>Adds an attachment to the rig's own (player-coloured) looks.</summary>
    public FigureRig Attach(string slot, ShapeAttachment attachment)
    {
        Builder.Attachment(slot, attachment);
        return this;
    }

    /// <summary>Adds an attachment drawn in an army's colours: the player's version as the rig's own, the enemy's in the
    /// skin "Enemy". Rigs without army skins (zombies) take the player's version only.</summary>
    public FigureRig AttachTeam(string slot, Func<ArmyColours, ShapeAttachment> draw)
    {
        Builder.Attachment(slot, draw(ArmyColours.Player));
        if (teamSkins)
            Builder.Skin(RigNames.EnemySkin).Attachment(slot, draw(ArmyColours.Enemy));
        return this;
    }

    /// <summary>An empty skin that shows the player's colours under another name.</summary>
    public FigureRig AliasPlayerSkin(string skinName)
    {
        Builder.Skin(skinName);
        return this;
    }

    public FigureRig Add(Motion motion)
    {
        motion.AddTo(Builder, BoneOf, Figure.Scale);
        return this;
    }

    public SkeletonData Build() => Builder.Build();

    private void MakeBones()
    {
        var f = Figure;
        var s = f.Scale;
        Bone(Joint.Root, RigNames.RootBone, null, 0f, 0f);
        Bone(Joint.Hip, "hip", Joint.Root, 0f, f.HipHeight * s);
        Bone(Joint.Torso, "torso", Joint.Hip, 0f, 0.02f * s);
        Bone(Joint.Head, "head", Joint.Torso, 0.015f * s, f.Torso * s);
        string shoulderParent;
        float shoulderY;
        if (Options.Aims)
        {
            Builder.Bone(RigNames.AimBone, bones[Joint.Torso], 0f, f.Shoulder * s);
            shoulderParent = RigNames.AimBone;
            shoulderY = 0f;
        }
        else
        {
            shoulderParent = bones[Joint.Torso];
            shoulderY = f.Shoulder * s;
        }
        Builder.Bone("upperarmFar", shoulderParent, -0.025f * s * f.Bulk, shoulderY);
        bones[Joint.UpperArmFar] = "upperarmFar";
        Bone(Joint.ForearmFar, "forearmFar", Joint.UpperArmFar, 0f, -f.UpperArm * s);
        Bone(Joint.HandFar, Options.WeaponHand == Side.Far ? RigNames.LaunchBone : "handarmFar", Joint.ForearmFar, 0f, -f.Forearm * s);
        Builder.Bone("upperarmNear", shoulderParent, 0.02f * s * f.Bulk, shoulderY);
        bones[Joint.UpperArmNear] = "upperarmNear";
        Bone(Joint.ForearmNear, "forearmNear", Joint.UpperArmNear, 0f, -f.UpperArm * s);
        Bone(Joint.HandNear, Options.WeaponHand == Side.Near ? RigNames.LaunchBone : "handarmNear", Joint.ForearmNear, 0f, -f.Forearm * s);
        Bone(Joint.Weapon, "weapon", Options.WeaponHand == Side.Near ? Joint.HandNear : Joint.HandFar, 0f, 0f);
        Bone(Joint.ThighFar, "thighFar", Joint.Hip, -0.025f * s * f.Bulk, 0f);
        Bone(Joint.ShinFar, "shinFar", Joint.ThighFar, 0f, -f.Thigh * s);
        Bone(Joint.FootFar, "footFar", Joint.ShinFar, 0f, -f.Shin * s);
        Bone(Joint.ThighNear, "thighNear", Joint.Hip, 0.025f * s * f.Bulk, 0f);
        Bone(Joint.ShinNear, "shinNear", Joint.ThighNear, 0f, -f.Thigh * s);
        Bone(Joint.FootNear, "footNear", Joint.ShinNear, 0f, -f.Shin * s);
    }

    private void Bone(Joint joint, string name, Joint? parent, float x, float y)
    {
        Builder.Bone(name, parent is { } p ? bones[p] : null, x, y);
        bones[joint] = name;
    }

    private void MakeSlots()
    {
        var o = Options;
        Slot("shadow", Joint.Root, "shadow");
        Slot(RigNames.StarSlot, Joint.Root, null);
        Slot("cape", Joint.Torso, Outfit.Cape != null || Outfit.TeamCape ? "cape" : null);
        if (o.BodySlots)
        {
            Slot(RigNames.BagSlot, Joint.Torso, SetupOf(RigNames.BagSlot));
            Slot(RigNames.QuiverSlot, Joint.Torso, SetupOf(RigNames.QuiverSlot));
        }
        Slot("upperarmFar", Joint.UpperArmFar, "upperarmFar");
        Slot("forearmFar", Joint.ForearmFar, "forearmFar");
        Slot("handFar", Joint.HandFar, "handFar");
        HandItems(Side.Far);
        Slot("thighFar", Joint.ThighFar, "thighFar");
        Slot("shinFar", Joint.ShinFar, "shinFar");
        Slot("footFar", Joint.FootFar, "footFar");
        Slot("thighNear", Joint.ThighNear, "thighNear");
        Slot("shinNear", Joint.ShinNear, "shinNear");
        Slot("footNear", Joint.FootNear, "footNear");
        Slot("torso", Joint.Torso, "torso");
        Slot("head", Joint.Head, "head");
        if (o.BodySlots)
            Slot(HelmetSlot, Joint.Head, SetupOf(HelmetSlot));
        else
            Slot(Headgear, Joint.Head, SetupOf(Headgear));
        Slot("upperarmNear", Joint.UpperArmNear, "upperarmNear");
        Slot("forearmNear", Joint.ForearmNear, "forearmNear");
        HandItems(Side.Near, beforeHand: true);
        Slot("handNear", Joint.HandNear, "handNear");
        HandItems(Side.Near, beforeHand: false);
    }

    // The weapon and the "Arrow1" piece of one hand. In the near hand the weapon is gripped (drawn under the fingers)
    // while a shield is strapped over them.
    private void HandItems(Side side, bool beforeHand = false)
    {
        var o = Options;
        var hand = side == Side.Near ? Joint.HandNear : Joint.HandFar;
        var weaponHere = o.WeaponHand == side && (side == Side.Far || beforeHand);
        var arrowHere = o.BodySlots && o.ArrowHand == side && (side == Side.Far || !beforeHand);
        if (weaponHere)
        {
            if (o.BodySlots)
                Slot(RigNames.WeaponSlot, Joint.Weapon, SetupOf(RigNames.WeaponSlot));
            else
                Slot(Held, Joint.Weapon, SetupOf(Held));
            Slot(RigNames.SwooshSlot, Joint.Weapon, null);
        }
        if (arrowHere)
            Slot(RigNames.ArrowSlot, hand, SetupOf(RigNames.ArrowSlot));
    }

    private string? SetupOf(string slot) => Options.Setup.GetValueOrDefault(slot);

    private void Slot(string name, Joint joint, string? attachment) => Builder.Slot(name, bones[joint], attachment);
}
