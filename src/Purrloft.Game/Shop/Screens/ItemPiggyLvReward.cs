/*
 * Draws the reward card of one piggy-bank level and pays the reward out. Set fills the card from
 * the level's table row and ends in UpdateStatus, which hides a taken reward and otherwise decides
 * how the claim button looks. A tap goes through OnClickGetReward, which may ask for confirmation
 * first, to Claim, which opens the reward page and records the level in the player's
 * ReceivePiggyReward list. That list and PiggyLevel live in the saved shop data, so UpdateStatus
 * must be called again whenever either changes.
 */
using Purrloft.Rewards.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Shop.Screens;

/// <summary>The reward of one piggy-bank level, taken once the bank has reached it.</summary>
public sealed class ItemPiggyLvReward : Card
{
    /// <summary>
    /// Timed rewards hold seconds in reward_value: 7200 is shown as 2 with the hour suffix.
    /// </summary>
    private const int SecondsPerHour = 3600;

    private const float CellSide = 132;

    private readonly Label NeedLevel = Theme.Subheading();
    private readonly Picture Piggy = Theme.Icon(null, IconSize.Small);
    private readonly RewardCell Cell = Theme.RewardCell();
    private readonly Label Title = Theme.Subheading();

    /// <summary>What the reward comes to now: the rent or the experience of its hours, in this region.</summary>
    private readonly IconText Worth = Theme.Amount();

    /// <summary>How far the piggy still is from this level.</summary>
    private readonly Label Status = Theme.Small().Colored(Theme.Muted);
    private readonly Box Reddot = Theme.Badge();

    public ItemPiggyLvReward()
        : base(Palette.White, Palette.Sand)
    {
        Cell.Side = CellSide;
        this.With(
            Row(
                    Column(Piggy, NeedLevel).Gap(0).Width(130),
                    Cell,
                    Column(Title.Left(), Worth.Hug().Left(), Status.Left()).Gap(Space.Tiny).Grow(),
                    InfoBtn.OnClick(OnClickRewardInfo),
                    GetBtn.With(Reddot).OnClick(OnClickGetReward)
                )
                .Gap(Space.Medium)
        );
    }

    /// <summary>The reward's count: hours of income, or how many.</summary>
    private Label RewardName => Cell.Count;

    public int Level { get; private set; }

    /// <summary>
    /// Called after a claim has been saved. Set clears it, so assign it after calling Set.
    /// </summary>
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
        // The picture comes from a different table than the reward, and is left null if that table
        // has no row for the level.
        Piggy.Sprite = Tables.Get<CatBankInfo>().GetData(level)?.img_3;
        Cell.Icon.Sprite = IconOf(row);
        Cell.Tone = ToneOf(row);
        RewardName.Text = IsTimed(row)
            ? ProjectUtility.GetThousandCommaText(row.reward_value / SecondsPerHour) + Localize.Text("str_time_hour_2")
            : "x" + ProjectUtility.GetThousandCommaText(row.reward_value);
        var region = Game.UserData.CurMode.ActiveRegion;
        Title.Compose(() => ProjectUtility.GetRewardString(row.reward_type, row.reward_idx, region));
        Worth.Active = IsTimed(row);
        if (IsTimed(row))
        {
            // Money shows its own icon, while experience takes the region's icon with index 0. The
            // hours become an amount through the region's offline income, so the same row is worth
            // different sums by region.
            var isMoney = row.reward_type == (int)RewardType.Currency;
            Worth.Sprite = isMoney ? IconOf(row) : ProjectUtility.GetRewardIconImg(row.reward_type, 0, region);
            Worth.Text = QvUtility.CalculateMoneyToString(
                isMoney
                    ? ProjectUtility.GetOfflineValue(region, row.reward_value)
                    : ProjectUtility.GetOfflineExpValue(region, row.reward_value)
            );
        }
        UpdateStatus();
    }

    /// <summary>
    /// Reads the bank afresh and can be called at any time after Set.
    /// </summary>
    public void UpdateStatus()
    {
        if (Bank.ReceivePiggyReward.Contains(Level))
        {
            Active = false;
            return;
        }
        Active = true;
        var reached = Bank.PiggyLevel >= Level;
        Status.Format(reached ? "str_piggy_reward_ready" : "str_piggy_reward_needs", Level);
        GetBtn.Interactable = reached;
        Reddot.Active = reached;
        var rows = Tables.Get<CatBankReward>().DataList;
        // The button appears once the preceding row's level is reached, and can be pressed once
        // this one is. With rows for levels 1, 5 and 10 and a bank at 5, level 5 can be claimed,
        // level 10 shows a disabled button; at 4, level 10 shows none. This relies on the table
        // listing levels in rising order. A level not found gives -1, which also hides the button.
        var place = rows.ToList().FindIndex(row => row.level == Level);
        GetBtn.Active = place == 0 || (place > 0 && Bank.PiggyLevel >= rows[place - 1].level);
    }

    // Money is the coin of the region where it is taken.
    private static string IconOf(CatBankRewardData row) =>
        ProjectUtility.GetRewardIconImg(row.reward_type, row.reward_idx, Game.UserData.CurMode.ActiveRegion)
        ?? row.reward_icon;

    /// <summary>
    /// The Cash arm has to stand before the general Currency arm, which would otherwise take it
    /// too.
    /// </summary>
    private static Tone ToneOf(CatBankRewardData row) =>
        (RewardType)row.reward_type switch
        {
            RewardType.Currency when row.reward_idx == (int)CurrencyID.Cash => Tone.Sky,
            RewardType.Currency => Tone.Gold,
            RewardType.CompanyExp => Tone.Teal,
            _ => Tone.Plum,
        };

    // Money and company experience are counted in seconds of income.
    private static bool IsTimed(CatBankRewardData row) =>
        (row.reward_type == (int)RewardType.Currency && row.reward_idx == (int)CurrencyID.Money)
        || row.reward_type == (int)RewardType.CompanyExp;

    /// <summary>
    /// Only regional money is checked against the limit. Reaching it exactly also warns: 900 in
    /// hand plus 100 against a limit of 1000 opens the popup, which is handed Claim as its action.
    /// </summary>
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
        // Level and region are copied now because the callback may run later, when Set could have
        // given this card another level.
        var (level, row) = (Level, Tables.Get<CatBankReward>().Require(Level));
        var region = Game.UserData.CurMode.ActiveRegion;
        // The level is marked taken in the step that grants it, once the page is there: a window closed while the
        // page loads leaves the reward still to take, rather than taken and never paid.
        Game.UISystem.OpenUI<PageReward>(page =>
        {
            // The mark must precede both Save, which stores it, and UpdateStatus, which hides the
            // card by finding the level in the list.
            Bank.ReceivePiggyReward.Add(level);
            page.Show(row.reward_type, row.reward_idx, region, row.reward_value, IconOf(row), getReward: true);
            Game.UserData.Save(false);
            UpdateStatus();
            ProjectUtility.HudUpdatePiggyValue();
            RewardCb?.Invoke();
        });
    }

    private void OnClickRewardInfo() => Game.UISystem.OpenUI<PopupRewardDetail>(popup => popup.SetPiggyReward(Level));
}
