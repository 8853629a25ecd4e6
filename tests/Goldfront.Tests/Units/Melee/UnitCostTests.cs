/*
 * Checks unit pricing and enemy outfit overrides against a running battle. The price theory feeds
 * each row to a bare unit and compares what GetCost returns, while the other test builds an enemy
 * through its team and reads the skeleton slots. Both rely on static game data, so they share one
 * xUnit collection, whose tests do not run in parallel.
 */
using Goldfront.Battle;
using Goldfront.Content.Rigs;
using Goldfront.Modes;
using Goldfront.PlayerData;
using Goldfront.Tests.Battle;
using Goldfront.Units;
using Skin = Goldfront.PlayerData.Vorthane.Skin;

namespace Goldfront.Tests.Units.Melee;

[Collection(BattleCollection.NAME)]
public sealed class UnitCostTests
{
    /// <summary>
    /// The rows fit a factor of 0.75 for the avatar on the giant and 0.9 for the skin, rounded at
    /// the end: 150 × 0.75 × 0.9 = 101.25 gives 101. Exact halves go to the even number, so 112.5
    /// gives 112 but 121.5 gives 122.
    /// </summary>
    public static TheoryData<Unit.Type, int, bool, bool, bool, int> Prices => new()
    {
        // kind, template cost, cost-cutting skin, tournament with the giant avatar, bought by the player, price
        { Unit.Type.GIANT, 150, false, true, true, 112 },
        { Unit.Type.GIANT, 150, true, true, true, 101 },
        { Unit.Type.GIANT, 150, true, false, true, 135 },
        { Unit.Type.GIANT, 150, true, true, false, 150 },
        { Unit.Type.GIANT, 1500, false, false, true, 1500 },
        { Unit.Type.ZEDOVIDADE, 150, false, true, true, 150 },
        { Unit.Type.ZEDOVIDADE, 125, true, false, true, 112 },
        { Unit.Type.ZEDOVIDADE, 135, true, false, true, 122 },
        { Unit.Type.MINER, 5, true, false, true, 4 },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void ThePlayersPriceFollowsSkinAndAvatarWithHalvesToEven(Unit.Type kind, int cost, bool skin, bool avatar, bool owned, int price)
    {
        using var battle = new BattleFixture(prepare: () =>
        {
            if (avatar)
                CampaignData.saveSlotIndex = CampaignData.TOURNAMENT_SAVE_SLOT;
        });
        TournamentData.avatar = avatar ? "Giant" : "";
        try
        {
            var unit = battle.Runtime.CreateObject("Priced").AddComponent<Unit>();
            unit.type = unit.prefabType = kind;
            unit.cost = cost;
            unit.currentSkin = skin ? new Skin { name = "test", hasBuildCostDecrease = true } : SkinData.None;

            Assert.Equal(price, unit.GetCost(owned));
        }
        finally
        {
            // The avatar is static, so it is put back even when the assertion throws, or later
            // tests would see it.
            TournamentData.avatar = "";
        }
    }

    [Fact]
    public void AnEnemyOverrideDressesTheKindAndALookTheSkeletonLacksIsLoggedAndLeft()
    {
        using var battle = new BattleFixture("Level5");
        battle.Level.enemyTeam.customUnits =
        [
            new Level.UnitOverrides
            {
                unit = Unit.Type.DARURORI, slot_helm = "daruroriLava_helm3", slot_weapon = "no such spear", healthMultiplier = 2f,
            },
        ];
        var darurori = battle.Enemy.BuildUnit(Unit.Type.DARURORI, true)!;
        var skeleton = darurori.skeletonAnimation!.Skeleton;

        Assert.Equal("daruroriLava_helm3", skeleton.FindSlot(Unit.SLOT_HELMET)!.AttachmentName);
        // The unknown weapon name leaves the level 0 weapon in place, and the rest of the override
        // still applies.
        Assert.Equal(RigNames.Upgrade("darurori", "weapon", 0), skeleton.FindSlot(Unit.SLOT_WEAPON)!.AttachmentName);
        Assert.Contains(battle.LogLines, line => line.Contains("Can't find skin", StringComparison.Ordinal));
        Assert.Equal(2f, darurori.healthMutliplier);
    }
}
