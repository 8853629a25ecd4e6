using System.Globalization;
using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Animation;
using Goldfront.Engine.Core;
using Goldfront.Engine.Physics2D;
using Goldfront.Engine.Rendering;
using Goldfront.PlayerData;
using Goldfront.Presentation;
using Goldfront.Presentation.HealthBars;
using Goldfront.Presentation.Sound;

namespace Goldfront.Units;

/// <summary>
/// An army's statue: its life in the battle. It never moves or fights; it pays its army a steady gold income, and when
/// it dies the level's win rule ends the battle while the statue stays standing for its fall. None of the base unit's
/// set-up, physics step or frame update runs for it, and no status touches it.
/// </summary>
public class Statue : Unit
{
    public const string GOLD_INCOME_EFFECT = "GoldIncome";

    /// <summary>The health bar stands this far above the picture.</summary>
    private const float HEALTH_BAR_ABOVE_PICTURE = 0.65f;

    /// <summary>Unit bars are drawn at 0.37 of the bar's full size, which is the template's own; a statue's bar is
    /// drawn at full size.</summary>
    public const float FULL_SIZE_BAR_SCALE = 1f;

    /// <summary>The floating income text starts this far right of the top of the statue's collider.</summary>
    private const float INCOME_TEXT_RIGHT = 0.3f;

    // Template values.
    public Renderer? renderer;
    public float passiveIncomePerSecond = 1f;
    public float passiveIncomeUpgradePerLevel = 1f;
    public int passiveIncomeAwardPeriod = 5;
    public float statueHealthUpgradePercentagePerLevel = 1f;
    public Animator? towerPowerAnimator;

    public float lastPassiveIncomeTime;
    public bool isPassiveIncomeEnabled = true;

    /// <summary>The award and its text, fixed for the battle at set-up: the upgrade cannot change mid-battle.</summary>
    private int incomeAward;
    private string incomeText = "";

    public Statue()
    {
        type = Type.STATUE;
        prefabType = Type.STATUE;
    }

    /// <summary>Sets health and maximum health; the level calls it before the armies are built.</summary>
    public void SetHealth(int newHealth)
    {
        health = newHealth;
        maxHealth = newHealth;
    }

    /// <summary>The battle set-up, once, by its army; both armies' statues grow by the player's upgrades.</summary>
    public override void Init(Team? team)
    {
        ai = new StatueAi(this);
        this.team = team;
        Enabled = true;
        type = Type.STATUE;
        maxHealth += maxHealth * statueHealthUpgradePercentagePerLevel * CampaignData.GetUpgradeLevel(CampaignData.U_STATUE_HEALTH);
        health = maxHealth;
        // The whole picture draws at the statue's depth; its main renderer follows it.
        Game.SetRenderLayer(GameObject, Transform.Position.Y);
        if (renderer != null)
        {
            renderer.Enabled = true;
            renderer.GameObject.SetActive(true);
            Game.SetRenderLayer(renderer.GameObject, GameObject);
        }
        CreateHealthBar();
        if (healthBar != null)
            Game.SetRenderLayer(healthBar.GameObject, Transform.Position.Y - 1f);
        lastPassiveIncomeTime = Now;
        healthBar?.SetColour(team is { direction: 1 });

        var incomeLevel = CampaignData.GetUpgradeLevel(CampaignData.U_STATUE_INCOME);
        incomeAward = (int)MathF.Floor((passiveIncomePerSecond + passiveIncomeUpgradePerLevel * incomeLevel) * passiveIncomeAwardPeriod);
        incomeText = "+" + incomeAward.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The bar above the picture.</summary>
    public override void CreateHealthBar()
    {
        var bar = HealthBar.Create(this, 0f);
        bar.Transform.LocalScale = Vector3.One * FULL_SIZE_BAR_SCALE;
        var top = renderer != null ? RendererBounds.Measure(renderer)?.Max.Y ?? Transform.Position.Y : Transform.Position.Y;
        bar.Transform.Position = new Vector3(FirstColliderBounds()?.Center.X ?? Transform.Position.X,
            top + HEALTH_BAR_ABOVE_PICTURE, 0f);
        healthBar = bar;
        bar.Hide();
    }

    /// <summary>Income, each physics step.</summary>
    protected override void FixedUpdate() => UpdatePassiveIncome();

    /// <summary>While standing the bar shows for a while after each change; a fallen statue shows none.</summary>
    protected override void Update()
    {
        if (health <= 0f)
            healthBar?.Hide();
        else
            UpdateHealthBar();
    }

    public override void Poison(int amount)
    {
    }

    public override void Freeze()
    {
    }

    public override void Slow()
    {
    }

    public override void Burn()
    {
    }

    /// <summary>The statue leaves its army and stops earning; the object stays in the scene for its fall.</summary>
    public override void Kill(bool isHeadShot, int dir, bool isSpearHeadShot)
    {
        team?.units.Remove(this);
        Enabled = false;
        healthBar?.Hide();
        SoundManager.PlayRandomSound("StatueDestroy", Transform.Position, 1f, false, 128, SoundManager.MIXER_GROUP.DEFAULT);
    }

    /// <summary>The gold award every period, shown over the player's statue.</summary>
    protected void UpdatePassiveIncome()
    {
        if (!isPassiveIncomeEnabled || team == null || Now - lastPassiveIncomeTime <= passiveIncomeAwardPeriod)
            return;
        team.gold += incomeAward;
        lastPassiveIncomeTime = Now;
        if (team == Game.instance?.friendlyTeam)
            ShowGoldText(GOLD_INCOME_EFFECT, incomeText, 0f);
    }

    /// <summary>A floating gold text on the screen-space canvas over the top of the statue's collider.</summary>
    protected void ShowGoldText(string effectName, string text, float raise)
    {
        var game = Game.instance;
        var effect = AssetCache.GetEffect(effectName);
        if (effect == null || game?.screenSpaceCanvas == null)
            return;
        effect.Transform.SetParent(game.screenSpaceCanvas.Transform, worldPositionStays: false);
        var bounds = FirstColliderBounds();
        var top = bounds is { } b ? new Vector3(b.Center.X, b.Center.Y + b.Size.Y / 2f, 0f) : Transform.Position;
        effect.Transform.Position = top + new Vector3(INCOME_TEXT_RIGHT, raise, 0f);
        var label = effect.GetComponentInChildren<WorldText>(includeInactive: true);
        if (label != null)
            label.Text = text;
    }

    /// <summary>A statue taken out of the scene leaves nothing pointing at it.</summary>
    protected override void OnDestroy()
    {
        if (team?.statue == this)
            team.statue = null;
        var game = Game.instance;
        if (game == null)
            return;
        if (game.friendlyStatue == this)
            game.friendlyStatue = null;
        if (game.enemyStatue == this)
            game.enemyStatue = null;
    }

    private Bounds2D? FirstColliderBounds()
    {
        collider2d ??= GetComponentInChildren<Collider2D>(includeInactive: true);
        return collider2d?.Bounds;
    }
}
