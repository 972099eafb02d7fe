using Purrloft.Rewards;
using Purrloft.Rewards.Screens;
using static Purrloft.Core.Config;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

// The claims of the season's rewards.
public sealed partial class SeasonalSystem
{
    /// <summary>Raises a skill one level with its own skill books; false, and nothing charged, when they fall short.</summary>
    public bool ReqSkillLevelUp(int orderIdx)
    {
        if (
            SeasonalHelper.SeasonalStageData is not { } stage
            || Tables.Get<SeasonalSkillInfo>().GetData((stage.SeasonThemeIdx, orderIdx)) is not { } row
            || stage.SeasonalSkillDataMap.GetValueOrDefault((E_SkillBookAbilityType)row.ability_idx) is not { } skill
        )
            return false;
        var currency = (E_CurrencyType)row.need_currency_idx;
        var price = (BigInteger)skill.UpgradeNeedValue_PerMile;
        if (!SeasonalHelper.IsEnoughHasCurrency_PerMile(currency, price))
            return false;
        SeasonalHelper.DecreaseHasCurrency_PerMile(currency, price);
        stage.LevelUpSkill(row.order);
        Game.UserData.Save(false);
        SeasonalLogHelper.SendAnalytics_SeasonalSkillLevelUp(row.ability_idx, skill.CurLevel);
        return true;
    }

    /// <summary>
    /// Marks the reached, unclaimed steps of the season played before as received. It grants nothing: the pop-up
    /// that calls it pays what it listed.
    /// </summary>
    public void ReqPrevSeasonMilestoneRewardAllClaim()
    {
        if (StoredStage(PrevPlayedSeasonScheduleInfo) is not { } stage)
            return;
        var milestone = stage.MilestoneData;
        foreach (var idx in milestone.GetReceivableRewardList() ?? [])
            milestone.AddReceivedRewardIdx(idx);
        IsExistPrevSeasonReward.Value = false;
        SeasonalLogHelper.SendAnalytics_SeasonalMilestoneClaimReward(
            stage.SeasonInfoIdx,
            milestone.GetMilestoneProgressInfo().reached
        );
    }

    /// <summary>
    /// Grants a milestone step's rewards once: money and company experience are seconds of the highest region's
    /// income, money up to the phone's limit. Whether the step has been reached is the screen's test.
    /// </summary>
    public void ReqMilestoneRewardClaim(int rewardIdx)
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        var milestone = stage.MilestoneData;
        if (milestone.ReceivedRewardIdxList.Contains(rewardIdx))
            return;
        if (
            SeasonalTableHelper.GetSeasonalRewardTable(rewardIdx) is not { } row
            || !milestone.AddReceivedRewardIdx(rewardIdx)
        )
            return;
        var max = (int)RegionType.Max;
        BigInteger exp = 0;
        List<IRewardItemData> list = [];
        for (var i = 0; i < row.reward_type.Length; i++)
        {
            if (row.reward_type[i] < 0 || i >= row.reward_idx.Length || i >= row.reward_value.Length)
                continue;
            var (type, idx, region, count) = (
                row.reward_type[i],
                row.reward_idx[i],
                row.reward_region.ElementAtOrDefault(i),
                (BigInteger)row.reward_value[i]
            );
            // The town's manager experience shares the number of company experience, and is granted as it is.
            if (type == (int)RewardType.CompanyExp && !ProjectUtility.IsSeasonalRegion(region))
            {
                exp += ProjectUtility.GetOfflineExpValue(max, row.reward_value[i]);
                continue;
            }
            if (type == (int)RewardType.Currency && idx == (int)CurrencyID.Money)
            {
                var income = ProjectUtility.GetOfflineValue(max, row.reward_value[i]);
                var money = ProjectUtility.GetMoneyByRegion(max);
                var limit = Game.UserData.PhoneData.GetLimitMoneyByRegion(max);
                count = money + income > limit ? BigInteger.Max(0, limit - money) : income;
                region = max;
            }
            if (ProjectUtility.IsSeasonalRegion(region) && type == (int)E_CurrencyType.SkillBook_Random)
            {
                // Random books are drawn here, so that the page names the books the player got.
                foreach (
                    var (book, books) in SeasonalHelper.PickRandomSkillBooks((int)(count / SeasonalHelper.MILE_FACTOR))
                        ?? []
                )
                {
                    var bookIdx = SeasonalHelper.GetSeasonCurrencyIdx(book);
                    var amount = (BigInteger)books * SeasonalHelper.MILE_FACTOR;
                    list.Add(ShownReward((int)book, bookIdx, region, amount));
                    Game.UserData.SetReward((int)book, bookIdx, region, amount, hudRefresh: true, limitignore: false);
                }
                continue;
            }
            list.Add(ShownReward(type, idx, region, count));
            Game.UserData.SetReward(type, idx, region, count, hudRefresh: true, limitignore: false);
        }
        void ShowRewards()
        {
            if (list.Count > 0)
                Game.UISystem.OpenUI<PageReward>(page => page.ShowList(list));
        }
        if (exp > 0)
        {
            // Granted with the step, rather than as the page loads on a later frame.
            var granted = Rewards.CompanyExpGrant.Grant(exp, max);
            Game.UISystem.OpenUI<PageRewardExp>(page => page.ShowGranted(granted), onClose: ShowRewards);
        }
        else
            ShowRewards();
        SeasonalLogHelper.SendAnalytics_SeasonalMilestoneClaimReward(stage.SeasonInfoIdx, rewardIdx);
        Game.UserData.Save(false);
    }

    /// <summary>
    /// How a granted step reward reads on the reward page. One of the season's own region is a currency of the town,
    /// shown by its row; money and manager experience there count seconds of the town's income, as they are granted.
    /// </summary>
    private static IRewardItemData ShownReward(int type, int idx, int region, BigInteger count) =>
        ProjectUtility.IsSeasonalRegion(region)
            ? new RewardItemData_Seasonal(
                idx,
                count,
                isOfflineReward: type is (int)E_CurrencyType.Money or (int)E_CurrencyType.ManagerExp
            )
            : new Rewards.RewardItemData(type, idx, count, (int)RegionType.Max);

    /// <summary>
    /// An ended season's reached, unclaimed milestone rewards that outlive it, those of one kind, idx and region
    /// added together; money and company experience count seconds of income. Rewards of the season's own region are
    /// left out: nothing outside its town can hold them once it has ended.
    /// </summary>
    public static List<Rewards.RewardItemData> UnclaimedOfficeRewards(int seasonInfoIdx)
    {
        var result = new List<Rewards.RewardItemData>();
        if (
            SeasonalHelper.SeasonalData?.SeasonalStageDataMap.GetValueOrDefault(seasonInfoIdx) is not { } stage
            || stage.MilestoneData.GetReceivableRewardList() is not { Count: > 0 } receivable
        )
            return result;
        foreach (var rewardIdx in receivable)
        {
            if (Tables.Get<SeasonalReward>().GetData((stage.SeasonThemeIdx, rewardIdx)) is not { } row)
                continue;
            for (var i = 0; i < row.reward_idx.Length; i++)
            {
                if (i >= row.reward_type.Length || i >= row.reward_region.Length || i >= row.reward_value.Length)
                    continue;
                var (type, idx, region, value) = (
                    row.reward_type[i],
                    row.reward_idx[i],
                    row.reward_region[i],
                    row.reward_value[i]
                );
                if (type < 0 || region < 0 || value < 0 || ProjectUtility.IsSeasonalRegion(region))
                    continue;
                var same = result.FindIndex(held =>
                    held.rewardIdx == idx && held.rewardType == type && held.rewardRegion == region
                );
                if (same >= 0)
                    result[same] = result[same] with { rewardValue = result[same].rewardValue + value };
                else
                    result.Add(new Rewards.RewardItemData(type, idx, value, region, isOfflineReward: true));
            }
        }
        return result;
    }
}
