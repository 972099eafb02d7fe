using static Purrloft.Core.Config;

namespace Purrloft.Seasons.Screens;

/// <summary>
/// The claim of a milestone step as both milestone screens make it: a money step that would pass the phone's limit
/// asks first, and a step of company experience waits for an office with a running contract. A reward of the season's
/// own region is one of the town's currencies, which neither the phone nor the offices' contracts limit.
/// </summary>
public static class MilestoneClaim
{
    public static void Claim(int rewardIdx, Action? claimed = null)
    {
        if (SeasonalTableHelper.GetSeasonalRewardTable(rewardIdx) is not { reward_type.Length: > 0 } row)
            return;
        var (type, idx, value) = (
            row.reward_type[0],
            row.reward_idx.FirstOrDefault(),
            row.reward_value.FirstOrDefault()
        );
        var max = (int)RegionType.Max;
        var townCurrency = ProjectUtility.IsSeasonalRegion(row.reward_region.FirstOrDefault());
        void Take()
        {
            Game.SeasonalSystem.ReqMilestoneRewardClaim(rewardIdx);
            claimed?.Invoke();
        }
        if (!townCurrency && type == (int)RewardType.Currency && idx == (int)CurrencyID.Money)
        {
            var limit = Game.UserData.PhoneData.GetLimitMoneyByRegion(max);
            if (ProjectUtility.GetMoneyByRegion(max) + ProjectUtility.GetOfflineValue(max, value) > limit)
            {
                Game.UISystem.OpenUI<PopupMessageTwoButton>(ask =>
                    ask.Show("str_warning_popup_name", "str_warning_popup_desc", Take)
                );
                return;
            }
        }
        else if (
            !townCurrency
            && type == (int)RewardType.CompanyExp
            && !Game.CompanySystem.CheckCompanyExpRewardEnable(max)
        )
        {
            PopupToastmessage.Open("str_roulette_alarm");
            return;
        }
        Take();
    }
}
