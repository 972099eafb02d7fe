using Purrloft.Rewards.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Shop.Screens;

/// <summary>The reward of one piggy-bank level, taken once the bank has reached it.</summary>
public sealed class ItemPiggyLvReward : Card
{
    private const int SecondsPerHour = 3600;

    private readonly Label NeedLevel = Theme.Subheading();
    private readonly Picture Icon = Theme.Icon(null, IconSize.Large);
    private readonly Label RewardName = Theme.Value();
    private readonly Box Reddot = Theme.Badge();

    public ItemPiggyLvReward()
        : base(Palette.White, Palette.Sand)
    {
        this.With(
            Row(
                    NeedLevel.Width(150),
                    Icon,
                    RewardName.Left().Grow(),
                    InfoBtn.OnClick(OnClickRewardInfo),
                    GetBtn.With(Reddot).OnClick(OnClickGetReward)
                )
                .Gap(Space.Medium)
        );
    }

    public int Level { get; private set; }

    public Action? RewardCb { get; set; }

    public LipButton GetBtn { get; } = Theme.Button("str_get", Tone.Green).Compact();

    public GameButton InfoBtn { get; } = Theme.InfoButton();

    private static Purrloft.Player.ShopData Bank => Game.UserData.ShopData;

    public void Set(int level)
    {
        RewardCb = null;
        Level = level;
        var row = Tables.Get<CatBankReward>().Require(level);
        InfoBtn.Active = row.info > 0;
        NeedLevel.Format("str_level", level);
        Icon.Sprite = IconOf(row);
        RewardName.Text = IsTimed(row)
            ? $"{row.reward_value / SecondsPerHour}{Localize.Text("str_time_hour_2")}"
            : $"x{row.reward_value}";
        UpdateStatus();
    }

    public void UpdateStatus()
    {
        if (Bank.ReceivePiggyReward.Contains(Level))
        {
            Active = false;
            return;
        }
        Active = true;
        var reached = Bank.PiggyLevel >= Level;
        GetBtn.Interactable = reached;
        Reddot.Active = reached;
        var rows = Tables.Get<CatBankReward>().DataList;
        var place = rows.ToList().FindIndex(row => row.level == Level);
        GetBtn.Active = place == 0 || (place > 0 && Bank.PiggyLevel >= rows[place - 1].level);
    }

    // Money is the coin of the region where it is taken.
    private static string IconOf(CatBankRewardData row) =>
        ProjectUtility.GetRewardIconImg(row.reward_type, row.reward_idx, Game.UserData.CurMode.ActiveRegion)
        ?? row.reward_icon;

    // Money and company experience are counted in seconds of income.
    private static bool IsTimed(CatBankRewardData row) =>
        (row.reward_type == (int)RewardType.Currency && row.reward_idx == (int)CurrencyID.Money)
        || row.reward_type == (int)RewardType.CompanyExp;

    private void OnClickGetReward()
    {
        var row = Tables.Get<CatBankReward>().Require(Level);
        var stage = Game.UserData.CurMode.StageData;
        var region = Game.UserData.CurMode.ActiveRegion;
        if (
            row.reward_type == (int)RewardType.Currency
            && row.reward_idx == (int)CurrencyID.Money
            && stage.Money.Value + ProjectUtility.GetOfflineValue(region, row.reward_value)
                >= Game.UserData.PhoneData.LimitMoney
        )
            Game.UISystem.OpenUI<PopupMessageTwoButton>(popup =>
                popup.Show("str_warning_popup_name", "str_warning_popup_desc", Claim)
            );
        else
            Claim();
    }

    private void Claim()
    {
        if (Bank.ReceivePiggyReward.Contains(Level))
            return;
        var row = Tables.Get<CatBankReward>().Require(Level);
        Bank.ReceivePiggyReward.Add(Level);
        var region = Game.UserData.CurMode.ActiveRegion;
        Game.UISystem.OpenUI<PageReward>(page =>
            page.Show(row.reward_type, row.reward_idx, region, row.reward_value, IconOf(row), getReward: true)
        );
        Game.UserData.Save(false);
        UpdateStatus();
        ProjectUtility.HudUpdatePiggyValue();
        RewardCb?.Invoke();
    }

    private void OnClickRewardInfo() => Game.UISystem.OpenUI<PopupRewardDetail>(popup => popup.SetPiggyReward(Level));
}
