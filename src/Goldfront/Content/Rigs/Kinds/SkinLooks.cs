using Goldfront.Content.Rigs.Body;
using Goldfront.Content.Rigs.Gear;
using Goldfront.PlayerData;
using Skin = Goldfront.PlayerData.Vorthane.Skin;

namespace Goldfront.Content.Rigs.Kinds;

/// <summary>
/// Gives a rig an attachment for every name the skin tables use for its kind, drawn in the skin's style at the
/// name's upgrade level, and its own looks per upgrade level, so skins, upgrades and level overrides can ask for any
/// of them by name.
/// </summary>
internal static class SkinLooks
{
    private static readonly Lazy<IReadOnlyList<Skin>> Table = new(SkinTable.Create);

    public static void AddSkins(FigureRig rig, Skin.SkinableUnit unit, GearDrawer draw)
    {
        foreach (var skin in Table.Value)
        {
            if (skin.unit != unit)
                continue;
            var style = GearStyle.ForWord(skin.GetType());
            foreach (var mapping in skin.GetAllSlotMappings())
            {
                var slot = mapping.slotName == RigNames.HelmetSlot ? rig.HelmetSlot : mapping.slotName;
                for (var level = 0; level < mapping.attachments.Length; level++)
                    rig.Attach(slot, draw(mapping.slotName, style, level, mapping.attachments[level]));
            }
        }
    }

    /// <summary>Adds the kind's classic looks of one slot for levels 0 to <paramref name="levels"/> − 1.</summary>
    public static SlotUpgrades AddUpgrades(FigureRig rig, string unitWord, string slot, string upgrade, int levels, GearDrawer draw)
    {
        var names = new string[levels];
        var target = slot == RigNames.HelmetSlot ? rig.HelmetSlot : slot;
        for (var level = 0; level < levels; level++)
        {
            names[level] = RigNames.Upgrade(unitWord, RigNames.SlotWord(slot), level);
            rig.Attach(target, draw(slot, GearStyle.Classic, level, names[level]));
        }
        return new SlotUpgrades(target, upgrade, names);
    }
}
