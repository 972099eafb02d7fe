using Purrloft.Missions;
using static Purrloft.Core.Config;

namespace Purrloft.Tools.Pace;

// What a free player takes besides rent: the shop's free goods whenever their countdown has run, gems spent on a warp
// of money while it saves for the next stage, and the plants, fed with the tonic it is given and raised.
internal sealed partial class SensiblePlayer
{
    /// <summary>The shop's goods that cost nothing but a wait.</summary>
    private const int FreeCost = 3;

    /// <summary>Goods bought with gems.</summary>
    private const int GemCost = 2;

    /// <summary>The shop's warps of money, which pay seconds of the region's offline income.</summary>
    private static readonly ImmutableArray<int> MoneyWarps = [4001, 4002, 4003];

    /// <summary>Gems that the warps leave for sending tenants away.</summary>
    private const int WarpReserve = 60;

    private static bool IsShopOpen => Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.shop);

    /// <summary>Gems spent on warps, for the figures.</summary>
    public int WarpGems { get; private set; }

    /// <summary>
    /// Spends its gems as the shop invites a person to: whenever the cheapest thing it wants costs more than it holds,
    /// gems above the reserve buy the largest warp of money, not only while it saves for the next stage's building.
    /// </summary>
    public bool SpendsGems { get; init; }

    /// <summary>Takes a free good that is ready, as its cell's button does.</summary>
    private static bool TakeFreeGoods()
    {
        if (!IsShopOpen)
            return false;
        var ready = Tables
            .Get<ShopGoods>()
            .DataList.FirstOrDefault(row =>
                row.cost_type == FreeCost
                && row.reward_region is [0]
                && Game.ShopSystem.IsFreeItemReady(row.idx)
                && (row.reward_type is not [(int)RewardType.Item] || Game.UserData.PlantData.Count > 0)
            );
        if (ready is null)
            return false;
        Game.ShopSystem.GetFreeItem(
            ready.idx,
            () =>
                Game.UserData.SetReward(
                    ready.reward_type[0],
                    ready.reward_idx[0],
                    ready.reward_region[0],
                    ready.reward_value[0]
                )
        );
        return true;
    }

    /// <summary>
    /// While the next stage's building is in reach but not yet affordable, gems above the reserve buy the largest warp
    /// of money that they can, as its cell does.
    /// </summary>
    private bool Warp(BigInteger shortfall)
    {
        if (!IsShopOpen || shortfall <= 0)
            return false;
        var warp = MoneyWarps
            .Select(idx => Tables.Get<ShopGoods>().Require(idx))
            .Where(row => row.cost_type == GemCost && game.Gems >= row.cost_value + WarpReserve)
            .MaxBy(row => row.cost_value);
        if (warp is null)
            return false;
        var amount = ProjectUtility.GetOfflineValue(warp.reward_region[0], warp.reward_value[0]);
        Game.DailyQuestSystem.AddQuest(DailyQuestSystem.QuestType.AnyProductPurchase);
        Game.UserData.SetReward((int)RewardType.Currency, (int)CurrencyID.Cash, 0, -warp.cost_value);
        Game.UserData.SetReward(warp.reward_type[0], warp.reward_idx[0], warp.reward_region[0], amount, true, true);
        WarpGems += warp.cost_value;
        return true;
    }

    /// <summary>Raises a plant that is ready, and feeds the hungriest one a tonic that it can take whole.</summary>
    private static bool TendPlants()
    {
        var plants = Game.UserData.PlantData;
        if (plants.FirstOrDefault(plant => plant.CanLevelUp) is { } grown)
        {
            grown.LevelUp();
            return true;
        }
        foreach (var tonic in Tables.Get<PlantItemInfo>().DataList.OrderByDescending(row => row.exp_bonus))
        {
            if (Game.UserData.ItemData.FirstOrDefault(item => item.ItemIdx == tonic.idx) is not { ItemCount: > 0 })
                continue;
            var hungry = plants
                .Where(plant =>
                    !plant.isMax
                    && !plant.IsSelfUse
                    && plant.Info is { } info
                    && info.max_satiation - plant.TotalFull >= tonic.satiation
                )
                .MinBy(plant => plant.TotalFull);
            if (hungry is null)
                continue;
            Game.PlantSystem.AddFull(hungry.Idx, tonic.idx);
            return true;
        }
        return false;
    }

    /// <summary>The plants that pay gems pay them once their countdown has run.</summary>
    private static bool PickGems()
    {
        var ripe = Game.UserData.PlantData.FirstOrDefault(plant =>
            plant.Info?.ability_idx == (int)Companies.AbilitySystem.AbilityType.AddGem
            && plant.RemainNextAbilityUseTime.Value <= 0
        );
        if (ripe is null)
            return false;
        Game.PlantSystem.GetGemReward(ripe.Idx, default);
        return ripe.RemainNextAbilityUseTime.Value > 0;
    }
}
