/*
 * Lists the notifications that the system keeps, as pairs of a category and an index. ListEntries
 * adds a general entry for the categories first, then one entry per matching table row, and leaves
 * plants and buildings to its two helpers. The table rows decide which categories an index gets,
 * so new rows are picked up without a change here.
 */
using Purrloft.Companies;
using static Purrloft.Badges.GameNotificationSystem.NotificationCategory;

namespace Purrloft.Badges;

public sealed partial class GameNotificationSystem
{
    private const int GrowingPlant = 1;
    private const int OfficeStageBuilding = 1;
    private const int MoneyRevenue = 1;
    private const int FirstBoxCostType = 4;
    private const int LastBoxCostType = 6;
    private const int LastOfficeGoods = 20000;
    private const int CrossPromotions = 2;

    private void ListEntries()
    {
        // ReservationReward gets no general entry; it is listed by promotion instead, with indexes
        // 0 and 1.
        foreach (
            var category in Enum.GetValues<NotificationCategory>().Where(category => category != ReservationReward)
        )
            AddEntry(category, NotificationData.General);
        for (var promotion = 0; promotion < CrossPromotions; promotion++)
            AddEntry(ReservationReward, promotion);

        // Companies are taken from the region that is active during this call, unlike the other
        // tables, which are not filtered by region.
        var region = Game.UserData.CurMode.ActiveRegion;
        foreach (var company in Tables.Get<CompanyInfo>().DataList.Where(company => company.region == region))
            AddEntry(CompanyMaxReward, company.idx);
        foreach (var contact in Tables.Get<MessengerChar>().DataList)
            AddEntry(NewChat, contact.idx);
        foreach (var goods in Tables.Get<ShopGoods>().DataList)
            if (goods.cost_type is >= FirstBoxCostType and <= LastBoxCostType)
                AddEntry(goods.idx > LastOfficeGoods ? SeasonalArcadeMachineFreeCoin : EnableManagerBox, goods.idx);

        ListPlants();
        ListWorldBuildings();
    }

    private void ListPlants()
    {
        foreach (var plant in Tables.Get<PlantInfo>().DataList)
        {
            // The first match wins: a growing plant whose ability is AddGem gets PlantFullZero and
            // not PlantEnableGetReward. The level-up entry is added either way.
            if (plant.grow_type == GrowingPlant)
                AddEntry(PlantFullZero, plant.idx);
            else if (plant.ability_idx == (int)AbilitySystem.AbilityType.AddGem)
                AddEntry(PlantEnableGetReward, plant.idx);
            AddEntry(PlantEnableLevelup, plant.idx);
        }
    }

    private void ListWorldBuildings()
    {
        foreach (var infra in Tables.Get<InfraInfo>().DataList)
        {
            AddEntry(EnableBuildingLevelUp, infra.building_idx);
            if (infra.reward_type == MoneyRevenue)
                AddEntry(RevenueMax, infra.building_idx);
        }

        foreach (var building in Tables.Get<BuildingInfo>().DataList.Where(row => row.type != OfficeStageBuilding))
        {
            AddEntry(EnableBuildingOpen, building.idx);
            AddEntry(EnableBuildingNeedLevel, building.idx);
        }
    }
}
