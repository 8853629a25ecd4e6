using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.Engine.Rendering;
using Goldfront.Engine.Skeletal;
using Goldfront.Modes;
using Goldfront.PlayerData;
using Goldfront.Presentation;
using Goldfront.Presentation.Sound;
using Goldfront.Publisher;
using Skin = Goldfront.PlayerData.Vorthane.Skin;

namespace Goldfront.Units;

/// <summary>
/// The worker of each army: it digs gold at a mine with its pick-axe (each "Mine" event of its mining animations is
/// one strike into its bag), carries the full bag back to its own wall and drops the gold into its army's treasury.
/// The player's bag and pick-axe upgrades make it carry more and dig faster; a level may change the enemy's miners.
/// </summary>
public class Miner : Unit
{
    public const string GOLD_DROP_OFF_EFFECT = "Gold Drop Off";
    public const string MINE_SPARK_EFFECT = "Mine Spark";
    public const string GOLD_MINED_EVENT = "event_gold_mined";

    private const float DROP_OFF_DISTANCE = 1f;
    private const float MINING_REACH = 1.5f;
    private const float MINING_UNTIL = 0.9f;
    private const float QUEUE_NEXT_STRIKE_AFTER = 0.85f;
    private const float SPARK_OFFSET = 0.8f;
    private const float DROP_OFF_EFFECT_RAISE = 0.5f;
    private const float GOLD_TEXT_RAISE_DIVISOR = 1.8f;
    private const float RUN_COMMAND_FRESHNESS = 0.1f;
    private const float IDLE_TIME_FOR_STATIC_DRAG = 1f;
    private const float CONTROLLED_RUNNING_DRAG_FACTOR = 0.75f;
    private const float AVATAR_BONUS_SHARE = 0.1f;
    private const float GAUGE_IN_FRONT = 0.05f;

    // Template values.
    public int amountMinedPerHit = 25;
    public int bagSize = 100;
    public float userControlledMiningMultiplier = 1.5f;
    public float minerBagUpgradePercentagePerLevel = 0.3f;
    public float minerMiningRateUpgradePercentagePerLevel = 0.3f;
    public float miningRate = 1f;
    public List<string> mineAnimations = [];
    public GameObject? hustleParticleEffect;
    public GameObject? goldCollectedBar;
    public ShapeRenderer? goldBar;
    public float goldBarWidth = 0.6f;

    public Mine? targetMine;
    public int goldInBag;

    // True once this miner has hidden its gauge; only UpdateGauge shows it.
    private bool gaugeKnownHidden;
    public int originalBagSize;
    public float originalMiningRate;

    /// <summary>"+" and an amount, made once per amount: bags come in a handful of sizes.</summary>
    private static readonly Dictionary<int, string> GoldTexts = [];

    public override void Init(Team? team)
    {
        if (!hasInited)
        {
            originalBagSize = bagSize;
            originalMiningRate = miningRate;
        }
        else
        {
            bagSize = originalBagSize;
            miningRate = originalMiningRate;
        }
        base.Init(team);
        ai = new MinerAi(this);
        if (team != null && team == Game.instance?.friendlyTeam)
            ApplyUpgrades();
        else
            ApplyLevelOverrides();
        goldCollectedBar?.SetActive(false);
        hustleParticleEffect?.SetActive(false);
        goldInBag = 0;
        targetMine = null;
    }

    private void ApplyUpgrades()
    {
        var bagLevel = CampaignData.GetUpgradeLevel(CampaignData.U_MINER_BAG);
        var pickaxeLevel = CampaignData.GetUpgradeLevel(CampaignData.U_MINER_PICKAXE);
        bagSize = (int)MathF.Floor(minerBagUpgradePercentagePerLevel * bagSize * bagLevel + bagSize);
        miningRate += miningRate * minerMiningRateUpgradePercentagePerLevel * pickaxeLevel;
    }

    /// <summary>
    /// The level's enemy miner entries, one after the other, each truncated to a whole number; a rate that would
    /// truncate to 0 keeps its fraction, since a miner striking at time scale 0 would hold its spot for ever.
    /// </summary>
    private void ApplyLevelOverrides()
    {
        var overrides = Level.instance?.enemyTeam.customUnits;
        if (overrides == null)
            return;
        foreach (var entry in overrides)
        {
            if (entry.unit != Type.MINER)
                continue;
            bagSize = (int)(entry.minerBagSizeMultiplier * bagSize);
            var rate = miningRate * entry.minerMiningRateMultiplier;
            var whole = MathF.Truncate(rate);
            miningRate = whole != 0f ? whole : rate;
        }
    }

    /// <summary>The bag this spawn carries now.</summary>
    public int EffectiveBagSize() => bagSize;

    /// <summary>The time scale of the strikes now; the army's steered miner digs faster.</summary>
    public float EffectiveMiningRate()
    {
        var rate = miningRate;
        if (team != null && team.UnitSelected == this)
            rate *= userControlledMiningMultiplier;
        return rate;
    }

    public bool IsBagFull() => goldInBag >= EffectiveBagSize();

    // Asked by the miner's every step, its run and its AI.
    private TrackListMatch mineMatch;

    /// <summary>A mining animation is on the body track and not yet 90 % through.</summary>
    public bool IsMining()
    {
        var entry = mineMatch.Of(Current(0), mineAnimations);
        return entry != null && entry.AnimationTime < MINING_UNTIL * entry.AnimationEnd;
    }

    /// <summary>The mine is within reach of the pick-axe.</summary>
    public bool CanMine(Mine mine) => Vector3.Distance(mine.Transform.Position, SkeletonPosition) <= MINING_REACH;

    /// <summary>
    /// One mining order, given every physics step while the miner stands at its spot: it faces the mine and keeps a
    /// strike going, queueing the next one near the end of the current so the strikes run on without a pause.
    /// </summary>
    public void MineGold(Mine? mine)
    {
        if (mine == null)
            return;
        targetMine = mine;
        if (this != UserInterface.UnitSelected)
            FaceDirection(Sign(mine.Transform.Position.X - Transform.Position.X));
        if (IsBagFull() || skeletonAnimation == null || mineAnimations.Count == 0)
            return;
        var timeScale = EffectiveMiningRate();
        var strike = mineMatch.Of(Current(0), mineAnimations);
        if (strike == null)
        {
            PlayAnimation(RandomEntry(mineAnimations), false, timeScale, 0, false);
            return;
        }
        // A strike under way is never swapped for another: one drawn anew every step would restart it before its
        // "Mine" event. The next strike is drawn when it is queued, near the end of this one.
        strike.TimeScale = timeScale;
        if (strike.AnimationTime > QUEUE_NEXT_STRIKE_AFTER * strike.AnimationEnd && strike.Next == null)
            PlayAnimation(RandomEntry(mineAnimations), false, timeScale, 0, true);
    }

    /// <summary>One strike, on the "Mine" event: gold from the nearest mine in reach into the bag.</summary>
    public override void Mine()
    {
        var game = Game.instance;
        if (targetMine == null || game == null)
            return;
        var origin = SkeletonPosition;
        var nearest = targetMine;
        var best = Vector3.DistanceSquared(nearest.Transform.Position, origin);
        foreach (var mine in game.mines)
        {
            var distance = Vector3.DistanceSquared(mine.Transform.Position, origin);
            if (distance < best)
            {
                nearest = mine;
                best = distance;
            }
        }
        if (!CanMine(nearest))
            return;
        var position = Transform.Position;
        SoundManager.PlayRandomSound("PickAxe", position, 0.3f, true, 200, SoundManager.MIXER_GROUP.DUCK3);
        var toward = Sign(nearest.Transform.Position.X - position.X);
        Game.SpawnEffect(MINE_SPARK_EFFECT, position.Y - 1f, position + new Vector3(SPARK_OFFSET * toward, 0f, 0f), "Stage");
        var amount = Math.Min(amountMinedPerHit, EffectiveBagSize() - goldInBag);
        if (this == UserInterface.UnitSelected)
            VorthaneAnalytics.ReportEvent(null, GOLD_MINED_EVENT, amount);
        var wasFull = IsBagFull();
        goldInBag += nearest.ExtractGold(amount);
        PayAvatarBonus(wasFull);
    }

    /// <summary>
    /// The tournament miner avatar pays a tenth of the bag the moment a strike fills it (on top of the later
    /// drop-off); a strike on a bag that was already full pays nothing more.
    /// </summary>
    private void PayAvatarBonus(bool wasFull)
    {
        if (wasFull || !IsBagFull() || team == null || team != Game.instance?.friendlyTeam
            || !CampaignData.IsInTournamentMode() || TournamentData.GetAvatarType() != TournamentData.AvatarType.MINER)
            return;
        var bonus = (int)Math.Round(goldInBag * (decimal)AVATAR_BONUS_SHARE, MidpointRounding.ToEven);
        team.gold += bonus;
        ShowGoldIncome(bonus);
    }

    /// <summary>Empties the bag into the army's gold.</summary>
    public void DropOffGold()
    {
        if (team == null)
            return;
        var position = Transform.Position;
        Game.SpawnEffect(GOLD_DROP_OFF_EFFECT, position.Y - 1f, position + new Vector3(0f, DROP_OFF_EFFECT_RAISE, 0f), "Stage");
        team.gold += goldInBag;
        SoundManager.PlayRandomSound("CashGold", position, 0.4f, true, 200, SoundManager.MIXER_GROUP.DUCK3);
        if (team == Game.instance?.friendlyTeam)
            ShowGoldIncome(goldInBag);
        goldInBag = 0;
        if (this == UserInterface.UnitSelected)
            AchievementsData.Unlock(AchievementsData.AchievementType.DROP_OFF_GOLD);
    }

    /// <summary>The floating "+amount" above the miner on the battle's floating-text canvas.</summary>
    private void ShowGoldIncome(int amount)
    {
        var canvas = Game.instance?.screenSpaceCanvas;
        if (canvas == null)
            return;
        var effect = AssetCache.GetEffect(Statue.GOLD_INCOME_EFFECT);
        if (effect == null)
            return;
        effect.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        var above = Transform.Position;
        if (skeletonRenderer != null && RendererBounds.Measure(skeletonRenderer) is { } bounds)
            above = bounds.Center + new Vector3(0f, bounds.Extents.Y / GOLD_TEXT_RAISE_DIVISOR, 0f);
        effect.Transform.Position = above;
        var label = effect.GetComponentInChildren<WorldText>(includeInactive: true);
        if (label != null)
            label.Text = GoldText(amount);
    }

    private static string GoldText(int amount)
    {
        if (!GoldTexts.TryGetValue(amount, out var text))
            GoldTexts[amount] = text = "+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return text;
    }

    /// <summary>The base step, then the bag gauge of the steered miner and the drop-off at the wall.</summary>
    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (team == null)
            return;
        UpdateGauge();
        var wall = team.wall;
        if (goldInBag != 0 && wall != null && MathF.Abs(Transform.Position.X - wall.Transform.Position.X) < DROP_OFF_DISTANCE)
            DropOffGold();
    }

    private void UpdateGauge()
    {
        if (goldCollectedBar == null)
            return;
        if (team!.UnitSelected != this)
        {
            // Only the steered miner shows its gauge, so a gauge this miner hid stays hidden: it is not looked at
            // again every step.
            if (gaugeKnownHidden)
                return;
            if (goldCollectedBar.ActiveSelf)
                goldCollectedBar.SetActive(false);
            gaugeKnownHidden = true;
            return;
        }
        gaugeKnownHidden = false;
        if (!goldCollectedBar.ActiveSelf)
            goldCollectedBar.SetActive(true);
        Game.SetRenderLayer(goldCollectedBar, Transform.Position.Y - GAUGE_IN_FRONT);
        if (goldBar == null)
            return;
        var fill = Math.Clamp((float)goldInBag / Math.Max(EffectiveBagSize(), 1), 0f, 1f);
        var height = goldBar.Size.Y;
        goldBar.Size = new Vector2(goldBarWidth * fill, height);
        goldBar.Offset = new Vector2(-goldBarWidth * (1f - fill) / 2f, 0f);
    }

    /// <summary>A miner walks while it digs only when its army garrisons, and never while the player steers it.</summary>
    public override bool CanRun()
    {
        if (IsStunned() || IsDead())
            return false;
        if (Current(0) == null)
            return true;
        if (IsAttacking(false))
            return false;
        if (!IsMining())
            return true;
        return team?.stance == Team.Stance.GARRISON && this != UserInterface.UnitSelected;
    }

    public override void UpdateDrag()
    {
        if (rigidbody2d == null)
            return;
        var sinceRun = Now - lastRunCommand;
        float drag;
        if (sinceRun < RUN_COMMAND_FRESHNESS)
        {
            drag = IsBlocking() && blockingDrag != 0f ? blockingDrag : runningDrag;
            if (team != null && team.UnitSelected == this)
                drag *= CONTROLLED_RUNNING_DRAG_FACTOR;
        }
        else
        {
            drag = sinceRun > IDLE_TIME_FOR_STATIC_DRAG ? staticDrag : stoppingDrag;
        }
        rigidbody2d.Drag = drag;
    }

    /// <summary>The base death; the gold in the bag is lost with the miner.</summary>
    public override void Kill(bool isHeadShot, int dir, bool isSpearHeadShot)
    {
        base.Kill(isHeadShot, dir, isSpearHeadShot);
        goldCollectedBar?.SetActive(false);
        hustleParticleEffect?.SetActive(false);
    }

    public override void SetSlotsFromCampaignData(SkeletonAnimation skeleton)
    {
        var skin = SkinData.GetCurrentSkin(Type.MINER);
        SetSlot(skeleton, SLOT_WEAPON, Attachment(skin, SLOT_WEAPON, CampaignData.GetUpgradeLevel(CampaignData.U_MINER_PICKAXE)));
        SetSlot(skeleton, SLOT_BAG, Attachment(skin, SLOT_BAG, CampaignData.GetUpgradeLevel(CampaignData.U_MINER_BAG)));
    }

    public override void SetSlotsForSkinSelect(Skeleton skeleton, Skin skin, int level)
    {
        SetSlot(skeleton, SLOT_WEAPON, Attachment(skin, SLOT_WEAPON, level));
        SetSlot(skeleton, SLOT_BAG, Attachment(skin, SLOT_BAG, level));
    }

    private static string Attachment(Skin skin, string slot, int level) =>
        SkinData.GetAttachment(Skin.SkinableUnit.MINER, skin.name, slot, level) ?? "";

    /// <summary>Where the skeleton stands: the point the pick-axe's reach is measured from.</summary>
    private Vector3 SkeletonPosition => skeletonRenderer?.Transform.Position ?? Transform.Position;

    private static int Sign(float value) => value >= 0f ? 1 : -1;
}
