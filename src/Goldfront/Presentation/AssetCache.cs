using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Resources;
using Goldfront.Presentation.Effects;
using Goldfront.Units;

namespace Goldfront.Presentation;

/// <summary>
/// The cache through which every unit and effect of a battle is made: the templates of the resource folders "Units"
/// and "Effects", and one pool per unit kind and per effect. The state is shared by the class; the component in a
/// scene clears it when that scene ends, so the next battle fills it afresh.
/// </summary>
public class AssetCache : Component
{
    public const int POOL_SIZE = 10;
    public const int LIGHT_POOL_SIZE = 1;

    /// <summary>
    /// Effects a full battle shows many of at once get pools made for its peaks (about half again the most a 40 against
    /// 40 battle shows together), so that the fight never grows a pool: growing makes a whole copy of the effect.
    /// </summary>
    private static readonly Dictionary<string, int> battlePeakPoolSizes = new()
    {
        [EffectTemplates.BLOOD] = 160,
        [EffectTemplates.HEALTH_TICK] = 48,
        [EffectTemplates.BLOCK_TICK] = 24,
        [Archer.ARROW_EFFECT] = 40,
    };

    private enum Fill
    {
        None,
        Light,
        Full,
    }

    public static Dictionary<Unit.Type, Unit> unitPrefabs = [];
    public static Dictionary<Unit.Type, ObjectPool> units = [];
    public static Dictionary<string, Template> effectPrefabs = [];
    public static Dictionary<string, ObjectPool> effects = [];

    private static Fill fill;
    private static Runtime? filledFor;
    private static GameObject? templateHolder;

    /// <summary>True once the cache has been filled for the running game, lightly or in full.</summary>
    public static bool didInit => fill != Fill.None && filledFor == CurrentRuntime;

    private static Runtime? CurrentRuntime => Runtime.HasCurrent ? Runtime.Current : null;

    /// <summary>
    /// Fills the cache once: a pool of 10 per unit kind and per effect (more for the effects a battle shows in crowds,
    /// see <see cref="EffectPoolSize"/>), or in the shop's light fill a pool of one per unit kind and no effects. A full
    /// fill asked for after a light one completes it.
    /// </summary>
    public static void Init(bool lightInitForShop)
    {
        var runtime = Runtime.Current;
        if (filledFor != runtime)
            Clear();
        if (fill == Fill.Full || (fill == Fill.Light && lightInitForShop))
            return;
        filledFor = runtime;
        if (fill == Fill.None)
        {
            // Templates are read from copies kept under an inactive holder, so they never wake or draw.
            templateHolder = runtime.CreateObject("AssetCache templates");
            templateHolder.SetActive(false);
            LoadUnits(runtime, lightInitForShop ? LIGHT_POOL_SIZE : POOL_SIZE);
        }
        else
        {
            foreach (var pool in units.Values)
                while (pool.pool.Count < POOL_SIZE)
                    pool.Grow().SetActive(false);
        }
        if (!lightInitForShop)
        {
            LoadEffects(runtime);
            // The battle's counters and floating numbers take their texts from there.
            NumberTexts.Warm();
        }
        fill = lightInitForShop ? Fill.Light : Fill.Full;
    }

    /// <summary>An active instance of the kind from its pool; null, logged, when the kind has no pool.</summary>
    public static GameObject? GetUnit(Unit.Type unitType)
    {
        if (didInit && units.TryGetValue(unitType, out var pool))
            return pool.Get();
        Log.Error($"No unit pool for the kind {unitType}.");
        return null;
    }

    /// <summary>The kind's template unit, or null when no template carries the kind.</summary>
    public static Unit? GetUnitPrefab(Unit.Type unitType) =>
        didInit && unitPrefabs.TryGetValue(unitType, out var unit) ? unit : null;

    /// <summary>An active instance of the named effect from its pool; null, logged, when there is no such effect.</summary>
    public static GameObject? GetEffect(string effect)
    {
        if (didInit && effects.TryGetValue(effect, out var pool))
            return pool.Get();
        Log.Error($"No effect pool named \"{effect}\".");
        return null;
    }

    /// <summary>How many copies of the named effect a full fill makes at once.</summary>
    public static int EffectPoolSize(string effectName) =>
        battlePeakPoolSizes.TryGetValue(effectName, out var size) ? size : POOL_SIZE;

    public static Template? GetEffectPrefab(string effectName) =>
        didInit && effectPrefabs.TryGetValue(effectName, out var template) ? template : null;

    /// <summary>The unit template "Units/" + name, looked up afresh each time; null when there is none.</summary>
    public static Template? GetUnitPrefabForArmory(string unit) => Runtime.Current.Resources.TryLoad("Units/" + unit);

    protected override void OnDisable()
    {
        if (filledFor == Runtime)
            Clear();
    }

    private static void LoadUnits(Runtime runtime, int poolSize)
    {
        foreach (var template in runtime.Resources.LoadAll("Units"))
        {
            var copy = runtime.Instantiate(template, System.Numerics.Vector3.Zero, 0f, templateHolder!.Transform);
            var unit = copy.GetComponentInChildren<Unit>(includeInactive: true);
            if (unit == null)
            {
                runtime.Destroy(copy);
                continue;
            }
            if (units.ContainsKey(unit.prefabType))
            {
                Log.Error($"Two unit templates carry the kind {unit.prefabType}; \"{template.Path}\" is left out.");
                runtime.Destroy(copy);
                continue;
            }
            unitPrefabs[unit.prefabType] = unit;
            units[unit.prefabType] = new ObjectPool(runtime, template, poolSize);
        }
    }

    private static void LoadEffects(Runtime runtime)
    {
        foreach (var template in runtime.Resources.LoadAll("Effects"))
        {
            if (effects.ContainsKey(template.Name))
            {
                Log.Error($"Two effect templates are named \"{template.Name}\"; \"{template.Path}\" is left out.");
                continue;
            }
            effectPrefabs[template.Name] = template;
            effects[template.Name] = new ObjectPool(runtime, template, EffectPoolSize(template.Name));
        }
    }

    private static void Clear()
    {
        unitPrefabs = [];
        units = [];
        effectPrefabs = [];
        effects = [];
        fill = Fill.None;
        filledFor = null;
        templateHolder = null;
    }
}
