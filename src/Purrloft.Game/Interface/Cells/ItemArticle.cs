using Purrloft.Rewards;
using Purrloft.Rewards.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Interface;

/// <summary>A cell that shows one reward: its picture, its count in the form that suits it, and maybe its name.</summary>
public sealed class ItemArticle : LineBox
{
    private const int LastShopItemWithDetails = 6;

    public ItemArticle(bool showName = false, float side = RewardCell.UsualSide)
        : base(vertical: true)
    {
        (Cell.Side, NameText.Active, NameText.MaxWidth) = (side, showName, side + Space.Huge);
        Cell.With(InfoBtn.Pin(Anchor.TopRight, new Vector2(-Space.Medium)).Hidden().OnClick(OnClickInfo));
        // The tile keeps its own width under a name wider than it, so that the tiles of a row stand alike.
        Cell.AlignX = 0.5f;
        this.With(Cell, NameText).Gap(Space.Tiny).Centered().Hug();
        // A named cell hangs from the top of its slot, its name below the tile, so that in a row or a grid the
        // tiles stand level whether their names take one line or two.
        if (showName)
            this.AlongTop();
    }

    public RewardCell Cell { get; } = Theme.RewardCell();
    public GameButton InfoBtn { get; } = Theme.InfoButton();
    public Label NameText { get; } = Theme.Note();
    public Picture Icon => Cell.Icon;
    public Label Count => Cell.Count;

    public int Type { get; private set; }
    public int Idx { get; private set; }
    public int Region { get; private set; }

    private bool HasDetails =>
        (RewardType)Type switch
        {
            RewardType.Plant or RewardType.BuffObjects => true,
            RewardType.Manager => Tables.Get<ManagerCardGrade>().GetData(Idx) is not null,
            RewardType.Currency => (CurrencyID)Idx is CurrencyID.BasicTarotTicket or CurrencyID.SpecialTarotTicket,
            _ => false,
        };

    private Tone Ground =>
        ((RewardType)Type, (CurrencyID)Idx) switch
        {
            (RewardType.Currency, CurrencyID.Cash) => Tone.Sky,
            (RewardType.Currency, CurrencyID.Power) or (RewardType.Plant, _) => Tone.Green,
            (RewardType.Currency, CurrencyID.Money) => Tone.Grey,
            (RewardType.Currency or RewardType.CompanyExp, _) => Tone.Gold,
            _ => Tone.Plum,
        };

    /// <param name="count">For money and company experience, seconds of income.</param>
    /// <param name="isCountChar">Writes a plain count as "x3".</param>
    /// <param name="isTimeRevenue">Shows seconds of income as a time instead of what they are worth.</param>
    public void Set(
        int type,
        int idx,
        int region,
        BigInteger count,
        string iconPath = "",
        bool showInfoBtn = false,
        bool isCountChar = false,
        bool isTimeRevenue = false
    )
    {
        Active = type > 0;
        if (!Active)
            return;
        (Type, Idx, Region) = (type, idx, region);
        SetIcon(iconPath);
        Count.Compose(() => CountText(type, idx, count, isCountChar, region, isTimeRevenue));
        InfoBtn.Active = showInfoBtn && HasDetails;
        NameText.Compose(() => ProjectUtility.GetRewardString(type, idx, region));
    }

    public void Set(IRewardItemData reward, bool showInfoBtn = false, bool isCountChar = false)
    {
        if (reward is RewardItemData_Seasonal seasonal)
            SetSeasonalItem(seasonal, showInfoBtn);
        else if (reward is Rewards.RewardItemData item)
            Set(
                item.rewardType,
                item.rewardIdx,
                item.rewardRegion,
                item.rewardValue,
                item.resImg,
                showInfoBtn,
                isCountChar,
                item.isOfflineReward
            );
    }

    /// <summary>A seasonal currency, from its row; a negative index hides the cell.</summary>
    public void SetSeasonalItem(RewardItemData_Seasonal reward, bool showInfoBtn = false)
    {
        Active = reward.CurrencyIdx >= 0;
        if (!Active)
            return;
        (Type, Idx, Region) = ((int)RewardType.Currency, reward.CurrencyIdx, RewardItemData_Seasonal.SeasonalRegion);
        SetIcon(reward.resImg is { Length: > 0 } picture ? picture : reward.Icon ?? "");
        Count.Compose(() => reward.CountText);
        InfoBtn.Active = showInfoBtn && HasDetails;
        if (Seasons.SeasonalTableHelper.GetSeasonalCurrencyData(reward.CurrencyIdx) is { } row)
            NameText.Key = row.name;
        else
            NameText.Text = "";
    }

    /// <summary>Shows the first reward of a milestone.</summary>
    public void Set(SeasonalRewardData row)
    {
        if (row is not { reward_type: [var type, ..], reward_idx: [var idx, ..], reward_value: [var value, ..] })
            return;
        (Type, Idx, Region) = (type, idx, row.reward_region.FirstOrDefault());
        // A step that pays a seasonal currency counts it in thousandths, under that currency's own picture; its money
        // and experience are seconds of the town's income, granted as what those seconds yield, and read as a time.
        if (
            ProjectUtility.IsSeasonalRegion(Region)
            && Seasons.SeasonalTableHelper.GetSeasonalCurrencyData(idx) is { } seasonal
        )
        {
            SetIcon(row.icon is { Length: > 0 } own ? own : seasonal.icon);
            Count.Compose(() => SeasonalCountText(type, value, isTimeRevenue: true));
            return;
        }
        SetIcon(row.icon);
        Count.Compose(() => CountText(type, idx, value, isCountChar: false, region: -1, isTimeRevenue: true));
    }

    public void SetShopSale(int type, int idx, int region, int value)
    {
        Set(type, idx, region, value);
        InfoBtn.Active = type == (int)RewardType.Item && idx is >= 1 and <= LastShopItemWithDetails;
    }

    private static string CountText(
        int type,
        int idx,
        BigInteger count,
        bool isCountChar,
        int region,
        bool isTimeRevenue
    )
    {
        if (ProjectUtility.IsSeasonalRegion(region))
            return SeasonalCountText(type, count, isTimeRevenue);
        return ((RewardType)type, (CurrencyID)idx) switch
        {
            (RewardType.Currency, CurrencyID.Money) or (RewardType.CompanyExp, _) when isTimeRevenue =>
                ProjectUtility.GetTimeStringFormattingTwoDigitLong((int)count),
            (RewardType.Currency, CurrencyID.Money) => ProjectUtility.GetThousandCommaText(
                ProjectUtility.GetOfflineValue(region, (int)count)
            ),
            (RewardType.CompanyExp, _) => ProjectUtility.GetThousandCommaText(
                ProjectUtility.GetOfflineExpValue(region, (int)count)
            ),
            (RewardType.Company, _) => ProjectUtility.GetCompanyGradeText(Tables.Get<CompanyInfo>().Require(idx).grade),
            (RewardType.NoAds, _) => Localize.Text("str_noads"),
            _ => (isCountChar ? "x" : "") + ProjectUtility.GetThousandCommaText(count),
        };
    }

    /// <summary>Thousandths of a seasonal currency; experience and times of revenue read as what they are.</summary>
    private static string SeasonalCountText(int type, BigInteger count, bool isTimeRevenue)
    {
        var seconds = (int)BigInteger.Clamp(count / Seasons.SeasonalHelper.MILE_FACTOR, int.MinValue, int.MaxValue);
        return type switch
        {
            (int)Seasons.SeasonalDef.E_CurrencyType.ManagerExp when isTimeRevenue =>
                ProjectUtility.GetTimeStringFormattingShort(seconds),
            (int)Seasons.SeasonalDef.E_CurrencyType.ManagerExp => QvUtility.CalculateMoneyToString_PerMile(
                Seasons.SeasonalFormulaHelper.CalcBonusRewardManagerExpRevenue_PerMile(seconds)
            ),
            (int)RewardType.SeasonalStatue => Tables
                .Get<SeasonalInfo>()
                .GetData(Game.SeasonalSystem.NowSeasonInfoIdx.Value)
                is { } season
                ? Localize.Text(season.statue_name)
                : "",
            (int)Seasons.SeasonalDef.E_CurrencyType.Money
            or (int)Seasons.SeasonalDef.E_CurrencyType.SlotCoinBuff when isTimeRevenue =>
                ProjectUtility.GetTimeStringFormattingShort(seconds),
            _ => QvUtility.CalculateMoneyToString_PerMile(count),
        };
    }

    private void SetIcon(string name)
    {
        Cell.Tone = Ground;
        Icon.Sprite =
            name.Length > 0
                ? ProjectUtility.GetRewardIconByRewardRegion(Region, name)
                : ProjectUtility.GetRewardIconImg(Type, Idx, Region);
    }

    private void OnClickInfo()
    {
        if (Type == (int)RewardType.Manager)
        {
            var grade = Idx;
            Game.UISystem.OpenUI<Managers.Screens.PopupRatioInfoManager>(popup => popup.SetManager(grade));
            return;
        }
        Game.UISystem.OpenUI<PopupRewardDetail>(ShowDetails);
    }

    private void ShowDetails(PopupRewardDetail popup)
    {
        Action<int> show = (RewardType)Type switch
        {
            RewardType.Plant => popup.SetPlant,
            RewardType.BuffObjects => popup.SetBuffObject,
            RewardType.Company => popup.SetCompany,
            RewardType.Car => popup.SetCar,
            RewardType.Currency => popup.SetTarotTicket,
            _ => popup.SetItem,
        };
        show(Idx);
    }
}
