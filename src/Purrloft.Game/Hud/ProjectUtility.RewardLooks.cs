using System.Globalization;
using static Purrloft.Core.Config;
using AbilityType = Purrloft.Companies.AbilitySystem.AbilityType;

namespace Purrloft.Hud;

public static partial class ProjectUtility
{
    private const float BasisPointsPerPercent = 100;

    /// <summary>The sprite of a reward; none for a kind without a picture or an index without a row.</summary>
    public static string? GetRewardIconImg(int type, int idx, int region)
    {
        if (IsSeasonalRegion(region))
        {
            if (type == (int)RewardType.SeasonalStatue)
                return Seasons.Art.SeasonalCoinBankArt.StatuePackage;
            return Seasons.SeasonalSprites.Named(SeasonalCurrencyRow(type, idx)?.icon);
        }

        return (RewardType)type switch
        {
            RewardType.Currency when idx == (int)CurrencyID.OneTime => Game.OneTimeEventSystem.GetOnetimeCurrencyIcon(),
            RewardType.Currency => GetCurrencyImg(
                (CurrencyID)GetRewardIdxByRewardRegion(type, idx, region),
                Game.CurGameType == GameType.Event
            ),
            RewardType.CompanyExp => "Common_Icon_EXP",
            RewardType.Item => GetItemImg(idx),
            RewardType.Plant => Tables.Get<PlantInfo>().GetData(idx)?.icon,
            RewardType.BuffObjects => Tables.Get<OfficeAbilityItemInfo>().GetData(idx)?.icon,
            RewardType.Manager => Tables.Get<ManagerCardGrade>().GetData(idx)?.icon
                ?? Tables.Get<ManagerInfo>().GetData(idx)?.img,
            RewardType.NoAds => "Dynamic_Icon_Reward_Noads",
            RewardType.Company => Tables.Get<CompanyInfo>().GetData(idx)?.icon,
            RewardType.Car => Tables.Get<CarInfo>().GetData(idx)?.car_img,
            RewardType.FactorySlot => "DynamicShop_Icon_Truck",
            RewardType.SpecialDayDeco => Tables.Get<SpecialDayDeco>().GetData(idx)?.icon,
            _ => null,
        };
    }

    public static string? GetItemImg(int idx) => Tables.Get<ItemInfo>().GetData(idx)?.icon;

    /// <summary>Completes a sprite name that ends in "_" with the two digits of the region.</summary>
    public static string GetRewardIconByRewardRegion(int rewardRegion, string rewardIcon) =>
        rewardIcon.EndsWith('_') ? $"{rewardIcon}{GetInGameRegionByRewardRegion(rewardRegion):D2}" : rewardIcon;

    /// <summary>The name of a reward in the player's language; empty when it has none.</summary>
    public static string GetRewardString(int type, int idx, int region) =>
        RewardNameKey((RewardType)type, idx, region) is { } key ? Localize.Text(key) : "";

    public static string GetRewardString(int type, int idx, RegionType region) =>
        GetRewardString(type, idx, (int)region);

    public static string GetAbilityValueString(int abilityType, int value) =>
        GetAbilityValueString((AbilityType)abilityType, value);

    /// <summary>An ability's total in its own unit: "x150%", "-15.5%", "+7".</summary>
    public static string GetAbilityValueString(AbilityType abilityType, int value) =>
        abilityType switch
        {
            AbilityType.AddReward
            or AbilityType.AddInfraRevenue
            or AbilityType.CompanyExpPerUp
            or AbilityType.OfflineValueMulti => $"x{DecimalText(value / BasisPointsPerPercent + Percent)}%",
            AbilityType.DecreaseUpgradePrice => $"-{DecimalText(value / BasisPointsPerPercent)}%",
            AbilityType.OfflineTime => $"+{GetTimeStringFormattingShort2(value)}",
            AbilityType.WorldMapBankCoolTimeDec => $"-{GetTimeStringFormattingShort(value)}",
            AbilityType.RouletteExpenseDec or AbilityType.RouletteLuckyDrawDec => $"-{GetThousandCommaText(value)}",
            AbilityType.VipBankRewardInc or AbilityType.InvestRewardAdd or AbilityType.InvestCooltimeDec =>
                $"x{GetThousandCommaText(value)}%",
            AbilityType.WorldMapCarHouseExpenseDec => $"-{GetThousandCommaText(value)}%",
            _ => $"+{GetThousandCommaText(value)}",
        };

    /// <summary>"D" up to "SSS".</summary>
    public static string GetCompanyGradeText(int grade) => ((Config.CompanyGrade)grade).ToString();

    /// <summary>The key of a grade's background among the image colours.</summary>
    public static string GetCompanyGradeBGColorKey(int grade) => $"Company_Grade_{GetCompanyGradeText(grade)}";

    /// <summary>Up to seven figures, the whole part grouped: "1,250.5", in Spanish "1.250,5".</summary>
    private static string DecimalText(float value) =>
        decimal.Parse(
                value.ToString("G7", CultureInfo.InvariantCulture),
                NumberStyles.Float,
                CultureInfo.InvariantCulture
            )
            .ToString("#,0.######", NumberForms.Current);

    /// <summary>A seasonal reward's currency row: by its index, or else the running season's of its type.</summary>
    private static SeasonalCurrencyData? SeasonalCurrencyRow(int type, int idx) =>
        Tables.Get<SeasonalCurrency>().GetData(idx)
        ?? Tables
            .Get<SeasonalCurrency>()
            .GetData(Seasons.SeasonalHelper.GetSeasonCurrencyIdx((Seasons.SeasonalDef.E_CurrencyType)type));

    private static string? RewardNameKey(RewardType type, int idx, int region) =>
        type switch
        {
            // The row that gives the icon gives the name too, so that a reward never shows a picture without one.
            _ when IsSeasonalRegion(region) && SeasonalCurrencyRow((int)type, idx) is { } row => row.name,
            RewardType.Currency => CurrencyNameKey((CurrencyID)idx, region),
            RewardType.CompanyExp => "str_exp_company",
            RewardType.Item => Tables.Get<ItemInfo>().GetData(idx)?.name,
            RewardType.Plant => Tables.Get<PlantInfo>().GetData(idx)?.name,
            RewardType.BuffObjects => Tables.Get<OfficeAbilityItemInfo>().GetData(idx)?.name,
            RewardType.Manager => Tables.Get<ManagerInfo>().GetData(idx)?.name,
            RewardType.Company => Tables.Get<CompanyInfo>().GetData(idx)?.name,
            RewardType.Car => Tables.Get<CarInfo>().GetData(idx)?.car_name,
            RewardType.FactorySlot => "str_reward_name_company_slot",
            RewardType.SpecialDayDeco => Tables.Get<SpecialDayDeco>().GetData(idx)?.name,
            _ => null,
        };

    private static string? CurrencyNameKey(CurrencyID currency, int rewardRegion)
    {
        // The event's tokens have a name of their own, and no row in the currency table.
        if (currency == CurrencyID.OneTime)
            return "str_specialday1_currency";
        // Shared currencies are filed under region 0, but for the permission, which is under the first region.
        var region =
            IsRegional(currency) ? GetInGameRegionByRewardRegion(rewardRegion)
            : currency == CurrencyID.Permission ? 1
            : 0;
        return Tables.Get<Currency>().GetData((int)currency, region)?.name;
    }
}
