using System.Numerics;
using Goldfront.Battle;
using Goldfront.Engine.Core;
using Goldfront.PlayerData;

namespace Goldfront.Units;

/// <summary>
/// The statue of the battle and of the armory and skin screens: a crown for the income upgrade, growth for the health
/// upgrade, and a sash with a bonus of gold and healing while the player's five basic kinds all wear one skin style.
/// </summary>
public partial class MainStatue : Statue
{
    public const string GOLD_INCOME_SASH_EFFECT = "GoldIncomeSash";

    private const int SASH_INCOME = 4;
    private const string SASH_INCOME_TEXT = "+4";
    private const int SASH_HEAL = 5;
    private const float SASH_TEXT_RAISE = 0.2f;
    private const float CROWN_IN_FRONT = 0.1f;
    private const string DEFAULT_STYLE = "default";

    /// <summary>The kinds whose skins must match for the sash, in the order they are compared.</summary>
    private static readonly Type[] SashKinds = [Type.MINER, Type.ARCHER, Type.ZEDOVIDADE, Type.DARURORI, Type.ZUZEZEDI];

    // Template values.
    public GameObject?[] crowns = [];
    public float scaleIncreasePerLevel = 0.1f;
    public SashSkin[] sashSkins = [];
    public int passiveSashIncomeAwardPeriod = 10;
    public int sashHealPeriod = 5;

    public bool isAllSameSkin;
    public float lastSashIncomeUpdate = 2f;
    public float lastSashHealTime = 1f;

    public override void Init(Team? team)
    {
        base.Init(team);
        SetUpgrades(this);
        if (team is { direction: 1 })
            SetupSkinSash();
        // Fixed clock values, not the time of set-up: the first heal and sash income come soon after the game starts.
        lastSashHealTime = 1.5f;
        lastSashIncomeUpdate = 3f;
    }

    /// <summary>Shows the crown of the income level and scales the statue for the health level; works on this statue.</summary>
    public void SetUpgrades(MainStatue statue)
    {
        var incomeLevel = CampaignData.GetUpgradeLevel(CampaignData.U_STATUE_INCOME);
        for (var k = 0; k < crowns.Length; k++)
        {
            var crown = crowns[k];
            if (crown == null)
                continue;
            crown.SetActive(k == incomeLevel - 1);
            Game.SetRenderLayer(crown, Transform.Position.Y - CROWN_IN_FRONT);
        }
        var scale = HealthUpgradeScale();
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>The health-upgrade growth alone, depth included, for the armory screen.</summary>
    public void SetScaleForUpgradeMenu() => Transform.LocalScale = Vector3.One * HealthUpgradeScale();

    /// <summary>The sash is on when the five basic kinds wear skins of one style other than the default.</summary>
    public void SetupSkinSash()
    {
        isAllSameSkin = true;
        var first = SkinData.GetCurrentSkin(SashKinds[0]).GetType();
        if (first == SkinData.None.name || first == DEFAULT_STYLE)
            isAllSameSkin = false;
        for (var i = 1; i < SashKinds.Length; i++)
            if (SkinData.GetCurrentSkin(SashKinds[i]).GetType() != first)
                isAllSameSkin = false;
        foreach (var sash in sashSkins)
            sash.sprite?.GameObject.SetActive(sash.name == first && isAllSameSkin);
    }

    /// <summary>The sash's gold and healing, then the statue's income.</summary>
    protected override void FixedUpdate()
    {
        if (isAllSameSkin && team != null)
        {
            if (Now - lastSashIncomeUpdate > passiveSashIncomeAwardPeriod)
            {
                team.gold += SASH_INCOME;
                lastSashIncomeUpdate = Now;
                if (team == Game.instance?.friendlyTeam)
                    ShowGoldText(GOLD_INCOME_SASH_EFFECT, SASH_INCOME_TEXT, SASH_TEXT_RAISE);
            }
            if (health < maxHealth && Now - lastSashHealTime > sashHealPeriod)
            {
                Heal(SASH_HEAL, false, false);
                lastSashHealTime = Now;
            }
        }
        UpdatePassiveIncome();
    }

    private float HealthUpgradeScale() =>
        scaleIncreasePerLevel * CampaignData.GetUpgradeLevel(CampaignData.U_STATUE_HEALTH) + 1f;
}
