using Purrloft.Events.Screens;
using Purrloft.Missions;
using Purrloft.Rewards.Screens;
using RewardType = Purrloft.Core.Config.RewardType;

namespace Purrloft.Events;

// A level's rewards: granted when a free level is taken, or once its product is bought.
public sealed partial class OneTimeEventSystem
{
    /// <summary>The type that stands for the event's main reward in a level's list.</summary>
    public const int MainRewardType = 999;

    /// <summary>One reward of a level, as its row lists it.</summary>
    /// <param name="value">For money and company experience, seconds of income.</param>
    public readonly record struct OnetimeRewardData(int type, int idx, int region, int value, string icon);

    /// <summary>A level's rewards in list order.</summary>
    public static List<OnetimeRewardData> RewardsOf(IOneTimeLevelRow row) =>
        [
            .. Enumerable
                .Range(0, row.reward_type.Length)
                .Select(i => new OnetimeRewardData(
                    row.reward_type[i],
                    row.reward_idx.ElementAtOrDefault(i),
                    row.reward_region.ElementAtOrDefault(i),
                    row.reward_value.ElementAtOrDefault(i),
                    row.reward_icon.ElementAtOrDefault(i) ?? ""
                )),
        ];

    /// <summary>Takes a level that is reached and next in turn: at once when it is free, else through the store.</summary>
    public void SetOneTimeReceiveLevel(int curLevel)
    {
        if (LevelRow(curLevel) is not { } row)
            return;
        var rewards = RewardsOf(row);
        if (row.shop_special_idx < 1)
        {
            GetOneTimeRewards(curLevel, rewards, false);
            return;
        }
        if (Tables.Get<ShopSpecial>().GetData(row.shop_special_idx) is not { } product)
        {
            PopupToastmessage.Open("shop_btn_purchase_fail");
            return;
        }
        // A level is sold by its own event: a sheet answered once that event is over would pay for a level of the
        // next one, marking its first levels taken, so it is refused unpaid.
        var isSold = WhileTheEventRuns();
        Game.ShopSystem.InappPurchase(
            product.product_id,
            product.idx,
            () =>
            {
                LogPurchase(row.shop_special_idx);
                GetOneTimeRewards(curLevel, rewards, true);
                Game.DailyQuestSystem.AddQuest(DailyQuestSystem.QuestType.AnyProductPurchase);
            },
            () =>
            {
                if (!isSold())
                    PopupToastmessage.Open("str_onetime_purchase_over");
            },
            isSold
        );
    }

    /// <summary>Holds while the event that is the player's now is still the current one.</summary>
    private Func<bool> WhileTheEventRuns()
    {
        var idx = Data.OneTimeIdx.Value;
        return () => idx > 0 && CurIdx == idx && Data.OneTimeIdx.Value == idx;
    }

    /// <summary>Grants a level's rewards, records it as taken and shows them. Experience has a page of its own.</summary>
    public void GetOneTimeRewards(int level, List<OnetimeRewardData> data, bool isPurchase)
    {
        var expSum = BigInteger.Zero;
        var expRegion = 0;
        foreach (var reward in data)
        {
            if (reward.type < 0)
                continue;
            var (type, idx, value) = (reward.type, reward.idx, reward.value);
            if (type == MainRewardType)
                GetOneTimeMainRewards(out type, out idx, out value, out _);

            if (type == (int)RewardType.Currency && idx == (int)Config.CurrencyID.Money)
                Player.SetReward(
                    type,
                    idx,
                    reward.region,
                    ProjectUtility.GetOfflineValue(reward.region, value),
                    true,
                    true
                );
            else if (type == (int)RewardType.CompanyExp)
            {
                expSum += ProjectUtility.GetOfflineExpValue(reward.region, value);
                expRegion = reward.region;
            }
            else
                Player.SetReward(type, idx, reward.region, value, true, true);
        }

        Data.OneTimeReceiveLevel = level;
        LogGetReward(level, isPurchase);
        if (CheckMaxReceive())
            LogGetAllReward();
        UpdateShowOneTimeUI();

        if (expSum > 0)
        {
            // Granted with the level, rather than as the page loads on a later frame.
            var granted = Rewards.CompanyExpGrant.Grant(expSum, expRegion);
            Game.UISystem.OpenUI<PageRewardExp>(
                page => page.ShowGranted(granted, IsSpecialOneTime),
                () => ShowRewardPage(level)
            );
        }
        else
            ShowRewardPage(level);
        UpdateRewardReddot(true);
    }

    /// <summary>The current event's main reward.</summary>
    public void GetOneTimeMainRewards(out int type, out int idx, out int value, out string icon)
    {
        var row = CurRow;
        (type, idx, value, icon) = (
            row?.main_reward_type ?? -1,
            row?.main_reward_idx ?? 0,
            row?.main_reward_value ?? 0,
            row?.main_reward_icon ?? ""
        );
    }

    private void ShowRewardPage(int level)
    {
        if (IsSpecialOneTime)
        {
            Game.UISystem.OpenUI<PageRewardSpecial>(
                page => page.ShowSpecialDayReward(level),
                () =>
                {
                    if (Game.UISystem.IsOpenUI<PageSpecialEvent>())
                        Game.UISystem.GetUI<PageSpecialEvent>()?.UpdateBtns();
                }
            );
            return;
        }
        Game.UISystem.OpenUI<PageReward>(
            page => page.ShowOneTimeReward(level),
            () =>
            {
                if (Game.UISystem.IsOpenUI<PageOneTimeEvent>())
                    Game.UISystem.GetUI<PageOneTimeEvent>()?.UpdateBtns();
            }
        );
    }
}
