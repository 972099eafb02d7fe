/*
 * Collects an ended season's unclaimed milestone rewards and pays them out on one tap. Init
 * fetches the rewards, fills the cells, sets company experience apart from the rest, and starts
 * the deadline that Update counts down. The claim takes both parts out of the fields, sends the
 * request, pays the ordinary rewards, then shows the experience page and the reward page one after
 * the other before Leave closes the pop-up. A default RewardClaimLimitTime means that no deadline
 * is running: the countdown then does nothing and a claim pays nothing.
 */
using Purrloft.Rewards;
using Purrloft.Rewards.Screens;
using static Purrloft.Core.Config;
using RewardItemData = Purrloft.Rewards.RewardItemData;

namespace Purrloft.Seasons.Screens;

/// <summary>
/// The milestone rewards that an ended season's player reached and never claimed, collected all at once before a
/// deadline. Only rewards that outlive the season are offered: its own currencies ended with it.
/// </summary>
[UIPath("UI/Seasonal/PopupNotification")]
public sealed class PopupSeasonEndReward : UIBase
{
    private const int EditorCells = 4;

    private readonly CatWidget Mayor = new(CatLooks.Secretary, CatMove.Wave, Facing.SouthEast);

    public Label SeasonEndDescText { get; } = Theme.Body().Wrapping();

    public IconText RewardRemainTime { get; } = Theme.Timer();

    public Label RewardRemainTimeText => RewardRemainTime.Label;

    public Label ClaimWarningText { get; } = Theme.Small().Wrapping().Colored(Config.GetTextColor("Default_Red"));

    public Widget ClaimWarningObj { get; private set; } = Row();

    public LipButton RewardClaimBtn { get; } = Theme.Button("str_get", Tone.Green);

    public GridBox RewardListObj { get; } = Theme.Flow();

    public List<ItemArticle> RewardItemList { get; } = [];

    public int PrevSeasonInfoIdx { get; private set; }

    public List<IRewardItemData> UnReceivedRewardItemList { get; private set; } = [];

    public RewardItemData? UnReceivedCompanyExpReward { get; private set; }

    public DateTime RewardClaimLimitTime { get; private set; }

    protected override Widget Layout()
    {
        // A first set of cells, made with the layout; SetOrCreateItemSlots adds more when there
        // are more rewards.
        for (var i = 0; i < EditorCells; i++)
            RewardItemList.Add(new ItemArticle(showName: true));
        RewardListObj.With(RewardItemList);
        RewardClaimBtn.OnClick(OnClickedRewardClaimBtn);
        ClaimWarningObj = Theme
            .Tag(Row(Theme.Icon("Icon_Info", IconSize.Tiny), ClaimWarningText.Left().Grow()).Gap(Space.Tiny))
            .Hidden();
        return Theme.Popup(
            "str_seasonal_end_reward_title",
            Theme.Card(
                Tone.Gold,
                Row(Mayor.Height(IconSize.Feature), SeasonEndDescText.Left().Grow()).Gap(Space.Medium),
                RewardListObj
            ),
            Row(Theme.Small("str_seasonal_end_reward_deadline"), RewardRemainTime).Gap(Space.Small),
            ClaimWarningObj,
            RewardClaimBtn
        );
    }

    public void Init(int seasonInfoIndex)
    {
        // Clears what an earlier showing left, including the button locked by its claim, so that
        // the early return below leaves no old rewards or deadline behind.
        PrevSeasonInfoIdx = seasonInfoIndex;
        (UnReceivedRewardItemList, UnReceivedCompanyExpReward, RewardClaimLimitTime) = ([], null, default);
        RewardClaimBtn.Interactable = true;
        SetDescription(seasonInfoIndex);
        var list = MakeUnReceivedRewards(seasonInfoIndex);
        // The cells are filled from the unsplit list, so each experience reward has its own cell
        // although their values are merged below.
        SetOrCreateItemSlots(list ?? []);
        if (list is not { Count: > 0 })
        {
            SetRewardClaimWarningMessage();
            return;
        }
        foreach (var reward in list)
        {
            if (reward is not RewardItemData { IsCompanyExpReward: true } exp)
            {
                UnReceivedRewardItemList.Add(reward);
                continue;
            }
            // Experience rewards are summed into one, so that a single grant and a single page
            // cover them: 300 and 200 become 500. The first one's other fields, its region among
            // them, are kept, and the copy made by "with" leaves the listed reward unchanged.
            UnReceivedCompanyExpReward = UnReceivedCompanyExpReward is { } merged
                ? merged with
                {
                    rewardValue = merged.rewardValue + exp.rewardValue,
                }
                : exp;
        }
        if (SeasonalHelper.SeasonalData?.SeasonalStageDataMap.GetValueOrDefault(seasonInfoIndex) is { } stage)
            RewardClaimLimitTime = stage.SeasonEndDateTime.AddSeconds(
                SeasonalTableHelper.PREV_SEASON_REWARDS_GET_LIMIT_TIME_SEC
            );
        // Has to follow the split above, since it reads the separated experience and the remaining
        // rewards.
        SetRewardClaimWarningMessage();
        UpdateRemainTime();
    }

    private void SetDescription(int seasonInfoIndex)
    {
        // The cast gives both arms a common type; a missing season or theme row still lets the
        // sentence be formatted.
        var name =
            Tables.Get<SeasonalInfo>().GetData(seasonInfoIndex) is { } info
            && Tables.Get<SeasonalThemeData>().GetData(info.resources_idx) is { } theme
                ? (object)new TextKey(theme.name)
                : "";
        SeasonEndDescText.Format("str_seasonal_end_reward_desc", name);
    }

    /// <summary>
    /// Returns null rather than an empty list when nothing is unclaimed; otherwise a new list,
    /// separate from the one the system returned.
    /// </summary>
    public static List<IRewardItemData>? MakeUnReceivedRewards(int seasonInfoIndex) =>
        SeasonalSystem.UnclaimedOfficeRewards(seasonInfoIndex) is { Count: > 0 } rewards ? [.. rewards] : null;

    public void SetOrCreateItemSlots(List<IRewardItemData> list)
    {
        while (RewardItemList.Count < list.Count)
        {
            var cell = new ItemArticle(showName: true);
            RewardItemList.Add(cell);
            RewardListObj.With(cell);
        }
        // Walks all the cells and not just the rewards, so that cells left from a longer list are
        // hidden.
        for (var k = 0; k < RewardItemList.Count; k++)
        {
            RewardItemList[k].Active = k < list.Count;
            if (k < list.Count)
                RewardItemList[k].Set(list[k]);
        }
    }

    /// <summary>
    /// Warns before the claim about a reward that may not be received in full. Company experience
    /// is looked at first, and money only when there is no such experience. With a limit of 1000
    /// and 900 held, a payment of 150 warns, while one of 100 lands on the limit and does not.
    /// </summary>
    public void SetRewardClaimWarningMessage()
    {
        var warning = "";
        if (UnReceivedCompanyExpReward is { } exp)
        {
            if (!Game.CompanySystem.CheckCompanyExpRewardEnable(exp.rewardRegion))
                warning = Localize.Text("str_shop_exp_notice");
        }
        else if (
            UnReceivedRewardItemList.OfType<RewardItemData>().FirstOrDefault(IsMoney) is { } money
            && Game.UserData.PhoneData.GetLimitMoneyByRegion(money.rewardRegion) is var limit
            && ProjectUtility.GetMoneyByRegion(money.rewardRegion)
                + ProjectUtility.GetOfflineValue(money.rewardRegion, (int)money.rewardValue)
                > limit
        )
            warning = Localize.Format("str_warning_popup_desc", ProjectUtility.GetThousandCommaText(limit));
        if (warning.Length > 0)
            ClaimWarningText.Text = warning;
        ClaimWarningObj.Active = warning.Length > 0;
    }

    private static bool IsMoney(RewardItemData reward) =>
        reward.rewardType == (int)RewardType.Currency && reward.rewardIdx == (int)CurrencyID.Money;

    public void SetRewardRemainTimeText(int remainTimeSec) =>
        RewardRemainTimeText.Text = ProjectUtility.GetTimeStringFormattingTwoDigit(remainTimeSec);

    protected override void Update()
    {
        base.Update();
        UpdateRemainTime();
    }

    private void UpdateRemainTime()
    {
        if (RewardClaimLimitTime == default)
            return;
        // Rounded up, so that 0.2 seconds left still shows 1 and zero appears only once the time
        // has run out; the lower bound keeps a passed deadline from showing a negative time.
        var remaining = Math.Max(0, (int)Math.Ceiling((RewardClaimLimitTime - TimeSystem.GetCurTime()).TotalSeconds));
        SetRewardRemainTimeText(remaining);
        if (remaining > 0)
            return;
        // Cleared before hiding, so that later frames return at the top and the hide is asked for
        // once.
        RewardClaimLimitTime = default;
        if (Active)
            Hide();
    }

    /// <summary>
    /// Pays once: the button locks at the first tap and the lists are taken out of the pop-up, so that a tap that
    /// arrives before the reward page has loaded finds nothing left to pay.
    /// </summary>
    public void OnClickedRewardClaimBtn()
    {
        if (!RewardClaimBtn.Interactable)
            return;
        RewardClaimBtn.Interactable = false;
        // The locals keep the rewards for the callbacks below. The fields get a new list instead
        // of being emptied, which would empty this one too.
        var rewards = UnReceivedRewardItemList;
        var exp = UnReceivedCompanyExpReward;
        (UnReceivedRewardItemList, UnReceivedCompanyExpReward) = ([], null);

        Game.SeasonalSystem.ReqPrevSeasonMilestoneRewardAllClaim();
        // Without a running deadline nothing is paid: either Init set none, or UpdateRemainTime
        // cleared it when it ran out.
        if (RewardClaimLimitTime == default)
            return;
        foreach (var reward in rewards.OfType<RewardItemData>())
        {
            // Money is converted for its region by the same call that the warning used, so the
            // amount paid matches the amount checked against the limit.
            var value = IsMoney(reward)
                ? ProjectUtility.GetOfflineValue(reward.rewardRegion, (int)reward.rewardValue)
                : reward.rewardValue;
            Game.UserData.SetReward(
                reward.rewardType,
                reward.rewardIdx,
                reward.rewardRegion,
                value,
                hudRefresh: true,
                limitignore: false
            );
        }

        // The last step of the chain, run at once or when the experience page closes. With no
        // ordinary rewards there is no page to open, so it leaves directly.
        void ShowRewards()
        {
            if (rewards.Count == 0)
            {
                Leave();
                return;
            }
            Game.UISystem.OpenUI<PageReward>(
                page =>
                {
                    // Hidden only once the page is there, so the pop-up stays in sight while the
                    // page loads.
                    Active = false;
                    page.ShowList(rewards);
                },
                onClose: Leave
            );
        }
        // Experience that the region cannot take is not granted, and the chain goes straight to
        // the other rewards.
        if (exp is not null && Game.CompanySystem.CheckCompanyExpRewardEnable(exp.rewardRegion))
        {
            // Granted with the claim, rather than as the page loads on a later frame.
            var granted = Rewards.CompanyExpGrant.Grant(
                ProjectUtility.GetOfflineExpValue(exp.rewardRegion, (int)exp.rewardValue),
                exp.rewardRegion
            );
            Game.UISystem.OpenUI<PageRewardExp>(
                page =>
                {
                    Active = false;
                    page.ShowGranted(granted);
                },
                onClose: ShowRewards
            );
        }
        else
            ShowRewards();
    }

    /// <summary>Hidden while a reward page was up, it leaves the stack at once; otherwise it plays its hide.</summary>
    private void Leave()
    {
        if (Active)
        {
            Hide();
            return;
        }
        // An inactive pop-up does not go through Hide here, so the steps that end its showing are
        // called by hand.
        RunOnUIHide();
        OnHideAfter();
    }
}
