using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Presentation;

namespace Goldfront.Units;

/// <summary>
/// Base of every battlefield unit. A unit object belongs to its kind's pool: a dead unit is only deactivated and comes
/// back at a later spawn, so <see cref="Init"/> resets everything that must not carry over from the last life.
/// This is the part of the unit the battle set-up and the armies rely on; the kinds add their own behaviour.
/// </summary>
public partial class Unit : Component
{
    /// <summary>How long a dead unit lies on the field before its object returns to the pool.</summary>
    public const float REMOVE_DELAY_AFTER_DEATH = 25f;

    // Template values: each kind's template sets them.
    public Type type;
    public Type prefabType;
    public int cost;
    public int buildTime;
    public int population = 1;
    public Formation.Group formationGroup;
    public string skin = "";
    public string enemySkin = "";
    public float maxHealth = 100f;

    // Per-spawn state.
    public int id = -1;
    public Team? team;
    public Ai? ai;
    public float health = 100f;
    public float healthMutliplier = 1f;
    public float damageMultiplier = 1f;
    public float directionFacing = 1f;
    public bool hasInited;
    public bool isSelectedStar;

    /// <summary>An active pooled object of the kind, on no army; null (logged by the cache) when the kind has no pool.</summary>
    public static GameObject? CreateUnit(Type unitType) => AssetCache.GetUnit(unitType);

    /// <summary>The unit of the kind's template, to read its cost, build time and population; null when there is none.</summary>
    public static Unit? GetUnitData(Type unitType) => AssetCache.GetUnitPrefab(unitType);

    /// <summary>Per-spawn set-up for an army (null for the barricade, which belongs to no army).</summary>
    public virtual void Init(Team? team)
    {
        this.team = team;
        health = maxHealth;
        ai = new Ai(this);
        hasInited = true;
        Enabled = true;
        SetStar(false);
        Game.SetRenderLayer(GameObject, Transform.Position.Y);
    }

    /// <summary>The unit dies: it leaves its army at once and its object returns to the pool later.</summary>
    public virtual void Kill(bool isHeadShot, int dir, bool isSpearHeadShot)
    {
        if (!Enabled)
            return;
        health = 0;
        Enabled = false;
        team?.RemoveUnit(this);
        Invoke(Remove, REMOVE_DELAY_AFTER_DEATH);
    }

    /// <summary>Deactivates the object, which returns it to its pool.</summary>
    public void Remove() => GameObject.SetActive(false);

    public bool IsDead() => health <= 0;

    /// <summary>Every kind but miners and statues fights.</summary>
    public bool IsMilitaryUnit() => type != Type.MINER && type != Type.STATUE;

    /// <summary>The gold price, rounded to the nearest integer with halves to the even neighbour.</summary>
    public int GetCost(bool isOwnedByUser) => (int)Math.Round((double)cost, MidpointRounding.ToEven);

    public void SetMultipliers(float healthMutliplier, float damageMultiplier)
    {
        this.healthMutliplier = healthMutliplier;
        this.damageMultiplier = damageMultiplier;
    }

    /// <summary>The flag of being the unit its side steers directly.</summary>
    public void SetStar(bool isSelected) => isSelectedStar = isSelected;

    public void SetPosition(Vector3 position)
    {
        Transform.Position = position;
        Game.SetRenderLayer(GameObject, position.Y);
    }
}
