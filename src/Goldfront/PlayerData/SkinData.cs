using System.Text.Json;
using System.Text.Json.Nodes;
using Goldfront.Engine.Diagnostics;
using Goldfront.PlayerData.Vorthane;
using Goldfront.Units;

namespace Goldfront.PlayerData;

/// <summary>
/// The skins of each skinnable kind, which ones the player owns and which one each unit type wears, in the document
/// "skinData". Free skins are owned by everyone and never entered in the purchased lists. Enemy units wear
/// <see cref="None"/>, whose perks are all off.
/// </summary>
public sealed class SkinData
{
    public const string SkinDataKey = "skinData";

    public static SkinData? data;
    private static Skin? none;
    public static Dictionary<Unit.Type, string> currentSkinForEachUnit = [];
    public static Dictionary<Unit.Type, List<string>> purchasedSkins = [];

    /// <summary>The skins per kind, in the order the folder gave them. Handed out as they are: a skin screen that
    /// sorts a list sorts it for every later reader.</summary>
    public static Dictionary<Skin.SkinableUnit, List<Skin>> skinsForUnit = [];

    /// <summary>Where the skin assets come from; tests may put others in place.</summary>
    internal static Func<IReadOnlyList<Skin>> SkinsSource { get; set; } = SkinTable.Create;

    private static readonly Dictionary<string, Unit.Type> UnitTypesByName = BuildUnitTypeNames();

    /// <summary>Every skin asset, filled at load.</summary>
    public Skin[] skins = [];

    /// <summary>The empty default skin: named "Default", free, no attachments, every perk off.</summary>
    public static Skin None => none ??= new Skin { name = "Default", unit = Skin.SkinableUnit.MINER };

    public static void Load()
    {
        if (data != null)
            return;
        data = new SkinData { skins = [.. SkinsSource()] };
        skinsForUnit = [];
        foreach (var skin in data.skins)
        {
            if (!skinsForUnit.TryGetValue(skin.unit, out var list))
                skinsForUnit[skin.unit] = list = [];
            list.Add(skin);
        }

        var document = StoredDocument.Load(SkinDataKey);
        if (document == null)
        {
            Save();
            return;
        }
        if (document["currentSkins"] is JsonObject current)
        {
            currentSkinForEachUnit.Clear();
            foreach (var (key, _) in current)
                if (UnitTypesByName.TryGetValue(key, out var type) && StoredDocument.TryGetString(current, key, out var skinName))
                    currentSkinForEachUnit[type] = skinName;
        }
        if (document["purchasedSkins"] is JsonObject purchased)
        {
            purchasedSkins.Clear();
            foreach (var (key, names) in purchased)
            {
                if (!UnitTypesByName.TryGetValue(key, out var type) || names is not JsonArray array)
                    continue;
                if (!purchasedSkins.TryGetValue(type, out var owned))
                    purchasedSkins[type] = owned = [];
                foreach (var entry in array)
                    if (entry is JsonValue value && value.TryGetValue(out string? skinName))
                        owned.Add(skinName);
            }
        }
    }

    /// <summary>Writes the document and flushes; an empty map is written as null.</summary>
    public static void Save()
    {
        var text = StoredDocument.Write(writer =>
        {
            writer.WriteStartObject();
            writer.WritePropertyName("currentSkins");
            if (currentSkinForEachUnit.Count == 0)
                writer.WriteNullValue();
            else
            {
                writer.WriteStartObject();
                foreach (var (type, skinName) in currentSkinForEachUnit)
                    writer.WriteString(type.ToString(), skinName);
                writer.WriteEndObject();
            }
            writer.WritePropertyName("purchasedSkins");
            if (purchasedSkins.Count == 0)
                writer.WriteNullValue();
            else
                WritePurchased(writer);
            writer.WriteEndObject();
        });
        Log.Debug("Skin data: " + text);
        StoredDocument.Store(SkinDataKey, text);
    }

    /// <summary>The skins of a unit type's kind; null for a type that has no skins.</summary>
    public static List<Skin>? GetSkins(Unit.Type type)
    {
        Load();
        return KindOf(type) is { } kind ? GetSkins(kind) : null;
    }

    public static List<Skin>? GetSkins(Skin.SkinableUnit kind)
    {
        Load();
        return skinsForUnit.GetValueOrDefault(kind);
    }

    /// <summary>The first skin of the list with the name, else the empty default skin.</summary>
    public static Skin GetSkinFromName(List<Skin>? list, string? skinName)
    {
        if (list != null)
            foreach (var skin in list)
                if (skin.name == skinName)
                    return skin;
        return None;
    }

    /// <summary>
    /// The skin a unit type wears. A type that never chose one is dressed in its kind's first free skin (which is
    /// stored); a type without skins, or a stored name no skin carries any more, wears the empty default skin.
    /// </summary>
    public static Skin GetCurrentSkin(Unit.Type type)
    {
        Load();
        var list = GetSkins(type);
        if (currentSkinForEachUnit.TryGetValue(type, out var current))
            return GetSkinFromName(list, current);
        if (list != null)
            foreach (var skin in list)
                if (skin.cost == 0)
                {
                    SetSkin(type, skin.name, false);
                    return skin;
                }
        return None;
    }

    public static bool IsPurchased(Unit.Type type, string skinName)
    {
        Load();
        if (GetSkinFromName(GetSkins(type), skinName).cost == 0)
            return true;
        return purchasedSkins.TryGetValue(type, out var owned) && owned.Contains(skinName);
    }

    public static bool IsPurchased(Skin? skin) =>
        skin != null && IsPurchased(Skin.GetTypeFromSkinnableUnit(skin.unit), skin.name);

    /// <summary>
    /// Buys a skin for gems (or adds it free, whatever the balance); true when it is owned afterwards. Owning it
    /// already costs nothing. Saves the gem balance and the purchased list; the skin is not put on.
    /// </summary>
    public static bool Purchase(Unit.Type type, string skinName, bool isFree)
    {
        Load();
        if (IsPurchased(type, skinName))
            return true;
        ShopData.Load();
        var cost = GetSkinFromName(GetSkins(type), skinName).cost;
        if (ShopData.gems < cost && !isFree)
            return false;
        if (!isFree)
        {
            ShopData.gems -= cost;
            ShopData.gemsToDisplay = ShopData.gems;
        }
        if (!purchasedSkins.TryGetValue(type, out var owned))
            purchasedSkins[type] = owned = [];
        owned.Add(skinName);
        ShopData.Save();
        Save();
        return true;
    }

    public static bool Purchase(Skin skin, bool isFree) =>
        Purchase(Skin.GetTypeFromSkinnableUnit(skin.unit), skin.name, isFree);

    /// <summary>Puts an owned skin on a unit type; false for a skin the player does not own.</summary>
    public static bool SetSkin(Unit.Type type, string skinName, bool isUserAction)
    {
        if (!IsPurchased(type, skinName))
            return false;
        currentSkinForEachUnit[type] = skinName;
        Save();
        return true;
    }

    /// <summary>The attachment a skin puts in a body slot at an upgrade level (levels past the list take its last
    /// name); empty when the skin has no names for the slot, null for an unknown kind or slot.</summary>
    public static string? GetAttachment(Skin.SkinableUnit kind, string skinName, string slotName, int level)
    {
        Load();
        if (!skinsForUnit.TryGetValue(kind, out var list))
        {
            Log.Info("GetAttachment not  containskey  skin=" + skinName);
            return null;
        }
        var skin = GetSkinFromName(list, skinName);
        foreach (var mapping in skin.GetAllSlotMappings())
        {
            if (mapping.slotName != slotName)
                continue;
            if (mapping.attachments.Length == 0)
                return "";
            return mapping.attachments[Math.Clamp(level, 0, mapping.attachments.Length - 1)];
        }
        return null;
    }

    private static Skin.SkinableUnit? KindOf(Unit.Type type) => type switch
    {
        Unit.Type.ZEDOVIDADE => Skin.SkinableUnit.ZEDOVIDADE,
        Unit.Type.ARCHER => Skin.SkinableUnit.ARCHER,
        Unit.Type.DARURORI => Skin.SkinableUnit.DARURORI,
        Unit.Type.ZUZEZEDI => Skin.SkinableUnit.ZUZEZEDI,
        Unit.Type.GIANT => Skin.SkinableUnit.GIANT,
        Unit.Type.MINER => Skin.SkinableUnit.MINER,
        _ => null,
    };

    private static void WritePurchased(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        foreach (var (type, owned) in purchasedSkins)
        {
            writer.WriteStartArray(type.ToString());
            foreach (var skinName in owned)
                writer.WriteStringValue(skinName);
            writer.WriteEndArray();
        }
        writer.WriteEndObject();
    }

    private static Dictionary<string, Unit.Type> BuildUnitTypeNames()
    {
        var names = new Dictionary<string, Unit.Type>(StringComparer.Ordinal);
        foreach (var type in Enum.GetValues<Unit.Type>())
            names[type.ToString()] = type;
        return names;
    }

    internal static void ForgetLoadedState()
    {
        data = null;
        none = null;
        currentSkinForEachUnit = [];
        purchasedSkins = [];
        skinsForUnit = [];
    }
}
