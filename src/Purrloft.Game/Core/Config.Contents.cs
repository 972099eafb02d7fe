/*
 * Numbers the kinds of content, event, building, staff and stage that the game tells apart, as
 * enums nested in Config. The numbers are written out, so inserting a member does not shift the
 * others. A cast from an int is not checked against the members, so a number without one passes
 * silently. Where an enum has no zero member, its default value names nothing.
 */
namespace Purrloft.Core;

public sealed partial class Config
{
    /// <summary>The unlockable contents; the value is the key of the unlock table.</summary>
    public enum ContentsOpenType
    {
        supply_ad = 1,
        exp_ad = 2,
        worldmap_open = 3,
        roulette_open = 4,
        allexp_ad = 5,
        no_ads = 6,
        review = 7,
        gem_pass = 8,
        phone = 9,
        shop = 10,
        plant = 11,
        piggybank = 12,
        dailyquest = 13,
        starterPackage = 14,
        phoneranking = 15,
        photofeed = 16,
        onetimeevent = 17,
        movepackage_stage3 = 18,
        movepackage_stage4 = 19,
        movepackage_stage5 = 20,
        invest = 21,
        immersiveAD = 22,
        invite = 23,
        /// <summary>
        /// 24 and 25 have no member, so walking the numbers from 1 up meets values without a name.
        /// </summary>
        worldmap_bank_open = 26,
        manager = 27,
        manager_open_package = 28,
        inhouse_yarnfall = 29,
        inhouse_plankfern = 30,
        package_desk_purchase_1 = 31,
        package_desk_purchase_2 = 32,
        package_desk_purchase_3 = 33,
        package_desk_purchase_4 = 34,
        package_desk_purchase_5 = 35,
        package_desk_purchase_6 = 36,
        pakeage_manager_5level_comp = 37,
        movepackage_stage6 = 38,
        newcity_package = 39,
        movepackage_stage9 = 40,
        manager_hire_package = 41,
        manager_tier_up_package = 42,
        factory_slot_package = 43,
        seasonal_open = 44,
        movepackage_stage10 = 45,
        package_specialCompany_stage10 = 46,
        multi_revenue_sale = 47,
        movepackage_stage11 = 48,
        package_specialCompany_stage11 = 49,
        movepackage_stage12 = 50,
        package_specialCompany_stage12 = 51,
        hud_offerwall = 52,
        shopsale_blackfriday = 53,
        shopsale_blackfriday_page1 = 54,
        tarot_open_1 = 55,
        tarot_open_2 = 56,
        seasonal_adsupply = 57,
        seasonal_package_1 = 58,
        seasonal_package_2 = 59,
        seasonal_package_3 = 60,
        /// <summary>
        /// A different key from immersiveAD, which is 22; the names differ only in case and
        /// underscore.
        /// </summary>
        immersive_ad = 61,
        specialday_open = 62,
        /// <summary>
        /// The numbers jump here from 62 to 85.
        /// </summary>
        rich_achieve = 85,
        seasonal_pre_open = 86,
        /// <summary>
        /// One past the last content, 86. It is a bound rather than a content or a count, as the
        /// gaps leave fewer members than numbers.
        /// </summary>
        Max = 87,
    }

    /// <summary>The two other games that the options promote.</summary>
    public enum E_INHOUSE_RESERVATION
    {
        Yarnfall = 0,
        Plankfern = 1,
        /// <summary>
        /// Equals the number of games because the members run from 0 without a gap; a new game
        /// takes 2 and moves this to 3.
        /// </summary>
        MAX = 2,
    }

    /// <summary>Event kinds.</summary>
    public enum EventType
    {
        None = 0,
        StageMap = 1,
        Sewing = 2,
    }

    /// <summary>Kinds of world-map building.</summary>
    public enum BuildingType
    {
        Stage = 1,
        House = 2,
        CarStore = 3,
        GetBuilding = 4,
        Factory = 5,
    }

    /// <summary>Kinds of factory building.</summary>
    public enum FactoryType
    {
        Material = 1,
        Make = 2,
        Assemble = 3,
        Storage = 4,
    }

    /// <summary>Kinds of factory item.</summary>
    public enum FactoryUseItem
    {
        /// <summary>
        /// These are kinds, not keys of the item table: 3 is Factory_Stopwatch2 in ItemIdx but
        /// names nothing here.
        /// </summary>
        battery = 1,
        stopwatch = 2,
    }

    /// <summary>The tabs of the manager lists.</summary>
    public enum ManagerCategory
    {
        None = 0,
        Reward = 1,
        Exp = 2,
    }

    /// <summary>Manager card grades.</summary>
    public enum ManagerGrade
    {
        Normal = 1,
        Premium = 2,
    }

    /// <summary>Super-staff abilities, grouped by hundreds: roulette, CEO, world map, investment.</summary>
    public enum SuperStaffAbility
    {
        /// <summary>
        /// Dividing by 100 gives the group and the remainder the place in it: 203 is the third
        /// ability of group 2.
        /// </summary>
        RouletteFreeCntUp = 101,
        RouletteCostDown = 102,
        RouletteLuckyDrawCntDown = 103,
        CEORewardCntUp = 201,
        CEOCooltimeDown = 202,
        CEORewardValueUp = 203,
        WorldMapBankCooltimeDown = 301,
        WorldMapCollectOn = 302,
        WorldMapCarOrHousePurchaseValueDown = 303,
        CompanyInvestValueUp = 401,
        CompanyInvestCntUp = 402,
        CompanyInvest = 403,
    }

    /// <summary>Staff kinds.</summary>
    public enum StaffType
    {
        Cashier = 1,
        Chef = 2,
        /// <summary>
        /// GetStaffType falls back to this for an index outside 100 to 9999, so 42 and 10000 both
        /// give Manager, while 250 gives StaffRobot and 1000 StaffLegend.
        /// </summary>
        Manager = 3,
        StaffRobot = 4,
        StaffLegend = 5,
    }

    /// <summary>Stage kinds.</summary>
    public enum StageType
    {
        Diner = 1,
        Restaurant = 2,
        DriveThru = 3,
    }
}
