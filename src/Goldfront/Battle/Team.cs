using System.Numerics;
using Goldfront.Engine.Core;
using Goldfront.Engine.Diagnostics;
using Goldfront.Engine.Skeletal;
using Goldfront.Engine.Rendering;
using Goldfront.Modes;
using Goldfront.PlayerData;
using Goldfront.Presentation;
using Goldfront.Presentation.Sound;
using Goldfront.Units;

namespace Goldfront.Battle;

/// <summary>
/// One army: its units (the statue among them), gold, population, the one-at-a-time build queue, the stance and the
/// formations that carry it out, the archers on its wall and the unit its side steers directly.
/// </summary>
public partial class Team
{
    public const string DROP_OFF_GOLD_CANVAS = "DropOffGoldCanvas";

    private const float FORMATION_GOAL_TOLERANCE = 2f;

    private static readonly Comparison<Unit> ByType = static (a, b) => ((int)a.type).CompareTo((int)b.type);

    public readonly GameObject castle;
    public readonly GameObject? wall;
    public readonly List<Unit> units = [];
    public readonly Dictionary<Formation.Group, Formation> formations = [];

    /// <summary>The same formations in <see cref="Formation.formationOrder"/>, walked every step without a look-up.</summary>
    private readonly Formation[] formationsInOrder = new Formation[Formation.formationOrder.Length];
    public readonly CastleArchers castleArchers;
    public int population;
    public int militaryPopulation;
    public readonly int direction;
    public Team? enemyTeam;
    public int gold;
    public Statue? statue;
    public float timeOfStanceChange;
    public float lastProjectileLaunchTime;
    public float lastTeamDamagedTime;

    /// <summary>The regeneration clock of this army's controlled unit.</summary>
    public float lastHealthRegenTime;
    public readonly List<UnitBuildQueue> buildQueue = [];
    public readonly Dictionary<Unit.Type, int> numberOfUnitsInBuildQueues = [];
    public Stance stance = Stance.DEFEND;
    public readonly Level.TeamVariables teamVariables;
    public Unit? mostForwardUnit;
    public readonly Unit?[] rowLeaders = new Unit?[Formation.UNITS_PER_COLUMN];
    public float lastFormationUpdate;
    public float nextFormationUpdateDelay = 1f;
    public float lastAttackX;
    public float averageMilitaryPositionX;
    public int unitsLost;
    /// <summary>The wall's gold drop-off display; hidden until a miner unloads.</summary>
    public readonly GameObject? dropOffGoldCanvas;
    private Unit? unitSelected;

    /// <summary>
    /// What each built unit added to <see cref="population"/> and <see cref="militaryPopulation"/>, so that taking it
    /// out gives back exactly that: the statue, the wall archers and a unit built without counting take nothing back.
    /// </summary>
    private readonly Dictionary<Unit, (int Population, int Military)> counted = [];

    private readonly Runtime runtime;

    public Team(GameObject castle, GameObject? wall, int direction, Statue? statue, Level.TeamVariables teamVariables)
    {
        runtime = castle.Runtime;
        this.direction = direction;
        this.castle = castle;
        this.wall = wall;
        gold = Game.STARTING_GOLD;
        this.statue = statue;
        if (statue != null)
        {
            statue.Init(this);
            units.Add(statue);
        }
        this.teamVariables = teamVariables;
        foreach (var type in Enum.GetValues<Unit.Type>())
            numberOfUnitsInBuildQueues[type] = 0;
        foreach (var group in Enum.GetValues<Formation.Group>())
            formations[group] = new Formation();
        for (var i = 0; i < formationsInOrder.Length; i++)
            formationsInOrder[i] = formations[Formation.formationOrder[i]];
        castleArchers = new CastleArchers(this);
        dropOffGoldCanvas = wall?.Transform.Find(DROP_OFF_GOLD_CANVAS)?.GameObject;
        dropOffGoldCanvas?.SetActive(false);
        SetWallRenderOrders();
    }

    public bool IsFriendly => Game.instance != null && Game.instance.friendlyTeam == this;

    public float AverageMilitaryPositionX => averageMilitaryPositionX;

    /// <summary>The unit this side steers directly; changing it moves the selection star.</summary>
    public Unit? UnitSelected
    {
        get => unitSelected;
        set
        {
            unitSelected?.SetStar(false);
            unitSelected = value;
            unitSelected?.SetStar(true);
        }
    }

    public void SetEnemy(Team team) => enemyTeam = team;

    public int GetPopulation() => population;

    /// <summary>
    /// Pays for one unit and queues it, or refuses when gold or population room is short; the player hears and sees
    /// a refusal, the computer is refused silently. Exactly enough gold, and reaching exactly the cap, are allowed.
    /// </summary>
    public void QueueUnit(Unit.Type unitType)
    {
        var template = Unit.GetUnitData(unitType);
        if (template == null)
            return;
        var friendly = IsFriendly;
        // Decimal keeps a factor such as 0.7 exact, so a price is never a gold piece short after rounding down.
        var factor = friendly ? 1m : (decimal)(Game.instance?.difficultyModifers.unitCost ?? 1f);
        var price = factor * template.GetCost(friendly);
        var tooExpensive = price > gold;
        var noRoom = population + template.population > Game.POPULATION_LIMIT;
        if (friendly && (tooExpensive || noRoom))
        {
            if (tooExpensive)
                Hud.instance?.NotEnoughGold();
            else
                Hud.instance?.NotEnoughPopulation();
            SoundManager.PlayRandomSound("Error", Game.CameraPosition, 0.25f, false, 0, SoundManager.MIXER_GROUP.UI);
        }
        if (tooExpensive || noRoom)
            return;
        gold -= (int)Math.Floor(price);
        population += template.population;
        if (friendly && population == Game.POPULATION_LIMIT)
            AchievementsData.Unlock(AchievementsData.AchievementType.MAX_POPULATION);
        float time = template.buildTime;
        if (friendly)
        {
            if (SkinData.GetCurrentSkin(unitType).hasIncreasedBuildSpeed)
                time *= 0.5f;
            if (CampaignData.IsInTournamentMode())
            {
                var avatar = TournamentData.GetAvatarType();
                if (unitType == Unit.Type.GIANT && avatar == TournamentData.AvatarType.GIANT)
                    time *= 0.5f;
                else if (unitType == Unit.Type.ZEDOVIDADE && avatar == TournamentData.AvatarType.ZEDOVIDADE)
                    time *= 0.8f;
            }
        }
        buildQueue.Add(new UnitBuildQueue { type = unitType, timeRemaining = time, buildTime = time });
        numberOfUnitsInBuildQueues[unitType]++;
    }

    /// <summary>Cancels the most recently queued unit of the kind, even the one being built, with a full refund.</summary>
    public void DeQueueUnit(Unit.Type unitType)
    {
        if (Unit.GetUnitData(unitType) == null)
            return;
        for (var i = buildQueue.Count - 1; i >= 0; i--)
        {
            var data = Unit.GetUnitData(buildQueue[i].type);
            if (data == null || data.type != unitType)
                continue;
            gold += data.GetCost(IsFriendly);
            population -= data.population;
            buildQueue.RemoveAt(i);
            numberOfUnitsInBuildQueues[unitType]--;
            return;
        }
    }

    /// <summary>
    /// Makes a unit of the kind now, at no cost, from its pool: placed by the castle, initialised for this army, given
    /// a waypoint, an id and a formation place. Null when the kind has no pool.
    /// </summary>
    public Unit? BuildUnit(Unit.Type unitType, bool includePopulation) =>
        BuildUnit(unitType, includePopulation, countedWhenQueued: false);

    /// <param name="countedWhenQueued">The unit comes off the build queue, which counted its population already.</param>
    private Unit? BuildUnit(Unit.Type unitType, bool includePopulation, bool countedWhenQueued)
    {
        var obj = Unit.CreateUnit(unitType);
        if (obj == null)
            return null;
        var unit = obj.GetComponentInChildren<Unit>();
        if (unit == null)
        {
            Log.Error($"The pooled object {obj.Name} has no unit; it cannot be built.");
            return null;
        }
        units.Add(unit);
        formations[unit.formationGroup].Add(unit);

        var r = runtime.Random.InsideUnitCircle() * 2f;
        var position = new Vector3(castle.Transform.Position.X + r.X - 0.5f * direction,
            (Game.BATTLEFIELD_TOP + Game.BATTLEFIELD_BOTTOM) / 2f + r.Y, 0f);
        obj.Transform.Position = position;
        ApplyArmySkin(unit);

        unit.Init(this);
        unit.ai?.SetWaypoint(position.X + 3f * direction, position.Y);

        var game = Game.instance;
        if (game != null)
        {
            unit.id = game.unitId++;
            obj.Name = obj.Name.Replace("Clone", unit.id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        units.Sort(ByType);
        UpdateFormation();

        if (includePopulation)
            population += unit.population;
        var military = unit.type != Unit.Type.MINER ? unit.population : 0;
        militaryPopulation += military;
        counted[unit] = (includePopulation || countedWhenQueued ? unit.population : 0, military);

        ApplyLevelOverrides(unit, unitType);
        if (IsFriendly)
            UnlockBuildAchievements(unitType);
        return unit;
    }

    /// <summary>Dresses the skeleton in the army's skin: the enemy's own skin where the kind has one, else the kind's skin.</summary>
    private void ApplyArmySkin(Unit unit)
    {
        // A unit's first life has not looked up its skeleton yet.
        var skeleton = (unit.skeletonAnimation ?? unit.GetComponentInChildren<SkeletonAnimation>(includeInactive: true))?.Skeleton;
        var name = !IsFriendly && unit.enemySkin.Length > 0 ? unit.enemySkin : unit.skin;
        if (skeleton == null || name.Length == 0)
            return;
        try
        {
            skeleton.SetSkin(name);
        }
        catch (SkeletonException)
        {
            Log.Warning("Can't find skin: " + name);
        }
    }

    /// <summary>
    /// Takes a dead or removed unit out of the army. Only a unit whose build counted it gives its population back; the
    /// statue and the wall archers never took any.
    /// </summary>
    public void RemoveUnit(Unit unit)
    {
        units.Remove(unit);
        formations[unit.formationGroup].Remove(unit);
        UpdateFormation();
        if (counted.Remove(unit, out var taken))
        {
            population -= taken.Population;
            militaryPopulation -= taken.Military;
        }
        UpdateFormation();
        unitsLost++;
    }

    /// <summary>Living units of exactly that kind.</summary>
    public int NumberOfUnitsOfType(Unit.Type type)
    {
        var count = 0;
        foreach (var unit in units)
            if (unit.type == type && unit.health > 0)
                count++;
        return count;
    }

    /// <summary>The army's step, each physics step: formations, position, build queue, wall archers, unit AIs, stance.</summary>
    public void Update()
    {
        foreach (var formation in formationsInOrder)
            formation.Update();
        UpdateAverageMilitaryUnitPosition();
        UpdateBuildQueues();
        castleArchers.Update();
        UpdateUnitAis();
        if (stance != Stance.GARRISON)
        {
            var goal = GetFormationPositionX();
            if (runtime.Time.Time - lastFormationUpdate > nextFormationUpdateDelay
                || Math.Abs(lastAttackX - goal) > FORMATION_GOAL_TOLERANCE)
            {
                UpdateFormation();
                nextFormationUpdateDelay = 1f + 5f * runtime.Random.Value;
            }
        }
    }

    public void UpdateAverageMilitaryUnitPosition()
    {
        var sum = 0f;
        var count = 0;
        foreach (var unit in units)
            if (unit.IsMilitaryUnit() && unit.health > 0)
            {
                sum += unit.Transform.Position.X;
                count++;
            }
        averageMilitaryPositionX = count > 0 ? sum / count : wall?.Transform.Position.X ?? castle.Transform.Position.X;
    }

    /// <summary>Counts down the head of the queue and completes at most one unit per step.</summary>
    public void UpdateBuildQueues()
    {
        if (buildQueue.Count == 0)
            return;
        var level = Level.instance;
        var head = buildQueue[0];
        head.timeRemaining -= runtime.Time.DeltaTime * (level != null && level.hasInstantBuild ? 5f : 1f);
        buildQueue[0] = head;
        if (head.timeRemaining >= 0 && (level == null || !level.isDebugLevel))
            return;
        numberOfUnitsInBuildQueues[head.type]--;
        buildQueue.RemoveAt(0);
        BuildUnit(head.type, includePopulation: false, countedWhenQueued: true);
    }

    private void UpdateUnitAis()
    {
        mostForwardUnit = null;
        if (Game.instance?.winningTeam != null)
            return;
        var level = Level.instance;
        var forwardX = 0f;
        // The count is read again each round: a unit removed meanwhile shifts the walk.
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            var keptStill = level != null && (level.ShouldUnitCheer(unit) || level.ShouldUnitStandStill(unit));
            if (unit != UserInterface.UnitSelected && !keptStill)
                unit.ai?.Update();
            // The AIs only push bodies, so a unit stands where it stood when it was compared.
            var x = unit.Transform.Position.X * direction;
            if (mostForwardUnit == null || x > forwardX)
            {
                mostForwardUnit = unit;
                forwardX = x;
            }
        }
    }

    private void ApplyLevelOverrides(Unit unit, Unit.Type unitType)
    {
        if (IsFriendly)
        {
            unit.SetMultipliers(1f, 1f);
            return;
        }
        var overrides = Level.instance?.enemyTeam.customUnits;
        if (overrides == null)
            return;
        foreach (var entry in overrides)
            if (entry.unit == unitType)
            {
                if (unit.skeletonAnimation != null)
                    unit.SetCustomSlots(unit.skeletonAnimation, entry);
                unit.SetMultipliers(entry.healthMultiplier, entry.damageMultiplier);
            }
    }

    private void UnlockBuildAchievements(Unit.Type unitType)
    {
        if (unitType == Unit.Type.ARCHER && NumberOfUnitsOfType(Unit.Type.ARCHER) == 12)
            AchievementsData.Unlock(AchievementsData.AchievementType.ARCHER_CLAN);
        else if (unitType == Unit.Type.DARURORI && NumberOfUnitsOfType(Unit.Type.DARURORI) == 8)
            AchievementsData.Unlock(AchievementsData.AchievementType.PHALANX);
        else if (unitType == Unit.Type.MINER && NumberOfUnitsOfType(Unit.Type.MINER) == 8)
            AchievementsData.Unlock(AchievementsData.AchievementType.EIGHT_MINERS);
    }

    /// <summary>Every renderer of the wall draws on the battlefield layer at the depth of its own y.</summary>
    private void SetWallRenderOrders()
    {
        if (wall == null)
            return;
        var renderers = new List<Renderer>();
        wall.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            var p = renderer.Transform.Position;
            renderer.Transform.Position = new Vector3(p.X, p.Y, p.Y);
            renderer.SortingLayerName = "Stage";
        }
    }
}
