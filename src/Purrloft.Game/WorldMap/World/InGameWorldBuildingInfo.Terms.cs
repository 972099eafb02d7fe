/*
 * Fills the upper part of the building panel: the conditions for buying and what the building
 * earns. RefreshText passes one BuildingOffer to SetNeeds and then SetEarnings, which show or hide
 * their cards from it; EarnText words the yield. Both set the state of their lines on each call,
 * since the panel is reused for one building after another.
 */
using Purrloft.Companies;
using static Purrloft.Core.Config;
using Effect = Purrloft.WorldMap.InfraSystem.BuildingInfraType;

namespace Purrloft.WorldMap.World;

public sealed partial class InGameWorldBuildingInfo
{
    private const int SecondsPerHour = 3600;

    private readonly Card EarnObj = Theme.Card();
    private readonly Picture EarnImg = Theme.Icon();
    private readonly Label EarnValueText = Theme.Body();
    private readonly Card NeedsObj = Theme.Well();
    private readonly IconText ManagerKeyRootObj = Theme.Amount(ProjectUtility.GetItemImg((int)ItemIdx.Manager_Key1));
    private readonly IconText NeedLevelObj = Theme.Amount();
    private readonly IconText NeedPointObj = Theme.Amount();
    private readonly IconText NeedHouseObj = Theme.Amount();

    private static void SetNeed(IconText line, bool applies, bool isMet, string key, object what)
    {
        line.Active = applies;
        line.Sprite = isMet ? "Icon_Check" : "Icon_Lock";
        line.Label.Colored(isMet ? Theme.Good : Theme.Bad).Format(key, what);
    }

    /// <summary>
    /// The "after" text compares two levels and the "before" text gives one. With ten values, level
    /// 3 shows the yields of levels 3 and 4; level 0 shows that of level 1, and level 10 its own
    /// with an empty next.
    /// </summary>
    private static string EarnText(InfraInfoData infra, int level)
    {
        var hasNext = level > 0 && level < infra.value.Length;
        var key = $"str_desc_building_special_{(hasNext ? "after" : "before")}_{infra.reward_type}";
        var current = ProjectUtility.GetThousandCommaText(InfraSystem.YieldAt(infra, Math.Max(1, level)));
        var next = hasNext
            ? Theme.Colored(ProjectUtility.GetThousandCommaText(InfraSystem.YieldAt(infra, level + 1)), Theme.Good)
            : "";
        if (infra.Effect != Effect.Money)
            return Localize.Format(key, current, next);

        // The buff changes just the colour here; the period itself is read from InfraRewardTime
        // either way.
        var isHastened = Game.AbilitySystem.GetAbilityBuffValue(AbilitySystem.AbilityType.WorldMapBankCoolTimeDec) > 0;
        var period = Theme.Colored(
            ProjectUtility.GetThousandCommaText(Game.InfraSystem.InfraRewardTime),
            isHastened ? Theme.Bad : Palette.Ink
        );
        return Localize.Format(
            key,
            period,
            current,
            ProjectUtility.GetThousandCommaText(infra.max_reward_time / SecondsPerHour),
            next
        );
    }

    private void SetNeeds(BuildingOffer offer)
    {
        var row = offer.Row;
        var before = Tables.Get<BuildingInfo>().GetData(row.need_building);
        SetNeed(NeedLevelObj, row.need_lv > 0, offer.HasLevel, "str_world_need_level", row.need_lv);
        SetNeed(
            NeedPointObj,
            row.need_point > 0,
            offer.HasPoints,
            "str_desc_building_demand_richpoint",
            ProjectUtility.GetThousandCommaText(row.need_point)
        );
        // The name is worked out even when the line stays hidden, so the row stands in for a
        // missing needed building to avoid a null.
        SetNeed(
            NeedHouseObj,
            before is not null,
            offer.HasBuilding,
            "str_world_need_building",
            Localize.Text((before ?? row).name)
        );
        // An owned building hides the whole well, whatever its lines were set to above.
        NeedsObj.Active = !row.IsOwned && (NeedLevelObj.Active || NeedPointObj.Active || NeedHouseObj.Active);
    }

    private void SetEarnings(BuildingOffer offer)
    {
        var keys = offer.Infra?.reward_normal_key ?? 0;
        // Each level bought brings the keys again; at the top there is nothing left to buy.
        ManagerKeyRootObj.Active =
            keys > 0 && offer.IsForSale && Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.manager);
        ManagerKeyRootObj.Text = $"+{keys}";
        EarnObj.Active = offer.Infra is not null;
        if (offer.Infra is not { } infra)
            return;

        // Mood also falls to Power here, but its picture is chosen below without the currency.
        var currency = infra.Effect == Effect.Money ? CurrencyID.Money : CurrencyID.Power;
        EarnImg.Sprite =
            infra.Effect == Effect.Mood
                ? "Icon_Mood_VeryGood"
                : ProjectUtility.GetRewardIconImg((int)RewardType.Currency, (int)currency, offer.Row.cost_region);
        EarnValueText.Text = EarnText(infra, offer.Level);
    }
}
