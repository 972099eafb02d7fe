/*
 * Builds the rows of the town's tables of currencies, buildings and facilities, repeating one set
 * of figures for each theme in SeasonThemes.All. The figures sit in fixed tables keyed by small
 * slot numbers, which theme.Currency and theme.Building turn into a theme's own ids. Currencies,
 * Buildings and Facilities are lazy queries that share no changing state, so they can be run in
 * any order, but their ids must agree: building rows name goods and facilities whose rows the
 * other two produce. The missions, step rewards and ranking prizes use the same slots.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tools.Pace;

/// <summary>
/// The town's economy, the same in every theme: six workshops along one chain of goods, three dormitories of up to
/// ten beds, the restaurant and the distributor. Each workshop's goods earn about twice as much a worker and a second
/// as the one before; facilities grow a worker's output, shorten the cycle and add places, and cost 7 % more a level.
/// </summary>
internal static partial class SeasonEconomy
{
    /// <summary>
    /// Covers the first workshop's BuildCost of 10 but not the second's 250, so the first goods
    /// have to pay for the rest.
    /// </summary>
    public const int StartingMoney = 30;
    /// <summary>
    /// Two spins at the CoinsPerSpin of 10.
    /// </summary>
    public const int StartingCoins = 20;
    /// <summary>
    /// The chain can start without stock because the first workshop has no inputs.
    /// </summary>
    public const int StartingProduct = 0;

    /// <summary>
    /// Currency slots, not ids: pass them through theme.Currency before writing them to a row.
    /// UsedCurrencies counts on the run from Money to IncomeBook starting at 1 without gaps.
    /// </summary>
    public const int Money = 1;
    public const int ManagerExp = 2;
    public const int Coin = 3;
    public const int RandomBook = 4;
    public const int WorkshopBook = 5;
    public const int ExpBook = 6;
    public const int IncomeBook = 7;
    /// <summary>
    /// Lies just past the run that UsedCurrencies takes, so food is not in that list.
    /// </summary>
    public const int Food = 8;
    /// <summary>
    /// Slots 9 and 10 belong to SlotCoinBuff and MissionCoinBuff, so goods start after them; six
    /// workshops fill 11 to 16.
    /// </summary>
    private const int FirstProduct = 11;

    /// <summary>
    /// Equals the last entry of FacilityCaps, so a building at its top level allows the whole
    /// range.
    /// </summary>
    public const int FacilityLevelCount = 100;
    /// <summary>
    /// FacilityCaps needs one entry for each of these levels, and LevelCosts and LevelTimes give
    /// one entry fewer, since level 1 comes with the building.
    /// </summary>
    public const int BuildingLevels = 5;
    /// <summary>
    /// Must not fall below the last entry of HireManagerLevels, 18, or the tenth worker could not
    /// be hired.
    /// </summary>
    private const int ManagerLevelCount = 30;
    private const int SellingLevels = 50;
    /// <summary>
    /// The first worker plus the nine places of WorkerPlaceLevels; HireManagerLevels has ten
    /// entries to match.
    /// </summary>
    private const int MostWorkers = 10;

    /// <summary>The highest facility level that each building level allows.</summary>
    private static readonly ImmutableArray<int> FacilityCaps = [20, 40, 60, 80, 100];

    /// <summary>Facility levels at which a workshop takes one more worker, after its first.</summary>
    private static readonly ImmutableArray<int> WorkerPlaceLevels = [2, 5, 10, 18, 28, 40, 55, 70, 85];

    /// <summary>The manager level needed to hire a workshop's next worker, by the number hired.</summary>
    private static readonly ImmutableArray<int> HireManagerLevels = [0, 0, 2, 3, 5, 7, 9, 12, 15, 18];

    /// <summary>
    /// The same levels as the first four FacilityCaps, where a facility has to wait for its
    /// building to rise.
    /// </summary>
    private static readonly ImmutableArray<int> DoubleCostLevels = [20, 40, 60, 80];
    /// <summary>
    /// First levels of the ranges in which a facility bears one name: 1 to 33, 34 to 66 and 67 to
    /// 100. Another entry here needs another numbered name text for each kind of facility.
    /// </summary>
    private static readonly ImmutableArray<int> DisplayLevels = [1, 34, 67];

    /// <summary>One workshop along the chain, in the order they open.</summary>
    private sealed record Workshop(
        int Slot,
        int Price,
        int CycleMs,
        int SoldAtFirst,
        int BuildCost,
        int BuildSeconds,
        int UpgradeCost,
        int ManagerExp,
        (int Input, int Scale)[] Inputs
    );

    // csharpier-ignore
    private static readonly ImmutableArray<Workshop> Workshops =
    [
        new(1, Price: 1, CycleMs: 4_000, SoldAtFirst: 6, BuildCost: 10, BuildSeconds: 10, UpgradeCost: 5, ManagerExp: 1, []),
        new(2, Price: 4, CycleMs: 6_000, SoldAtFirst: 4, BuildCost: 250, BuildSeconds: 60, UpgradeCost: 60, ManagerExp: 1, [(0, 1)]),
        new(3, Price: 12, CycleMs: 8_000, SoldAtFirst: 3, BuildCost: 3_000, BuildSeconds: 300, UpgradeCost: 600, ManagerExp: 2, [(1, 1)]),
        new(4, Price: 30, CycleMs: 10_000, SoldAtFirst: 2, BuildCost: 30_000, BuildSeconds: 900, UpgradeCost: 5_000, ManagerExp: 2, [(2, 1)]),
        new(7, Price: 80, CycleMs: 12_000, SoldAtFirst: 2, BuildCost: 300_000, BuildSeconds: 1_800, UpgradeCost: 40_000, ManagerExp: 3, [(3, 1), (0, 2)]),
        // The last is within a keen season's reach: towns that earn half a million to a million a season saved for one
        // at three million that none of them built, and their money lay idle.
        new(8, Price: 220, CycleMs: 15_000, SoldAtFirst: 1, BuildCost: 450_000, BuildSeconds: 3_600, UpgradeCost: 45_000, ManagerExp: 4, [(4, 1), (2, 2)]),
    ];

    /// <summary>
    /// Dormitory k, from 0, takes slot 21 + k, so the three fill 21 to 23 and more can follow
    /// before the restaurant's 31.
    /// </summary>
    private const int DormitorySlot = 21;
    /// <summary>
    /// The first costs nothing and has -1 seconds, the mark that the restaurant, distributor and
    /// arcade rows also carry; its missions start at level 2, as for a building that already
    /// stands. UpgradeCost is a tenth of the price of level 2. Positions become ids and the
    /// missions refer to them, so add new dormitories at the end.
    /// </summary>
    private static readonly ImmutableArray<(int Cost, int Seconds, int UpgradeCost)> Dormitories =
    [
        (0, -1, 40),
        (800, 120, 2_000),
        (60_000, 1_800, 100_000),
    ];

    /// <summary>
    /// Building slots share one number space with Workshop.Slot and the dormitories, so a new
    /// building needs a number that none of them uses.
    /// </summary>
    private const int RestaurantSlot = 31;
    private const int DistributorSlot = 41;
    private const int ArcadeSlot = 51;

    /// <summary>
    /// Unlike the workshops' facility ids, the restaurant's do not come from theme.Building: they
    /// are the same in each theme, and only the row's theme tells them apart.
    /// </summary>
    private const int Stove = (int)E_BuildingItemIdx.restaurant_stove;
    /// <summary>
    /// This id and the next follow the stove's, in the workshops' order of output, speed and
    /// places.
    /// </summary>
    private const int StoveSpeed = Stove + 1;
    private const int StoveSeats = Stove + 2;

    /// <summary>
    /// Takes the position in Workshops from 0, not Workshop.Slot: the fifth workshop has Slot 7 but
    /// its goods are in slot 11 + 4 = 15.
    /// </summary>
    public static int ProductSlot(int workshop) => FirstProduct + workshop;

    /// <summary>
    /// The second argument of Range is a count, which equals the last slot only because Money is 1:
    /// it gives 1 to 7, and the two bonuses add 9 and 10. Food and the workshops' goods stay out.
    /// </summary>
    public static IEnumerable<int> UsedCurrencies(SeasonTheme theme) =>
        [
            .. Enumerable.Range(Money, IncomeBook).Select(theme.Currency),
            theme.Currency(SlotCoinBuff),
            theme.Currency(MissionCoinBuff),
        ];

    /// <summary>
    /// Gives 16 rows a theme: eight plain currencies, two timed bonuses and six goods. The goods
    /// share one type, so only the id separates them. Money and goods have names of their own in
    /// each theme; the other names are shared.
    /// </summary>
    public static IEnumerable<Quorvane.SeasonalCurrencyData> Currencies() =>
        SeasonThemes.All.SelectMany(theme =>
            new[]
            {
                Currency(theme, Money, E_CurrencyType.Money, $"str_seasonal_money_{theme.Number}"),
                Currency(theme, ManagerExp, E_CurrencyType.ManagerExp, "str_seasonal_currency_manager_exp"),
                Currency(theme, Coin, E_CurrencyType.ArcadeRouletteCoin, "str_seasonal_currency_coin"),
                Currency(theme, RandomBook, E_CurrencyType.SkillBook_Random, "str_seasonal_currency_book_random"),
                Currency(
                    theme,
                    WorkshopBook,
                    E_CurrencyType.SkillBook_IncWorkshopProduction,
                    "str_seasonal_currency_book_workshop"
                ),
                Currency(
                    theme,
                    ExpBook,
                    E_CurrencyType.SkillBook_IncManagerExpProduction,
                    "str_seasonal_currency_book_exp"
                ),
                Currency(
                    theme,
                    IncomeBook,
                    E_CurrencyType.SkillBook_IncDistributorIncome,
                    "str_seasonal_currency_book_income"
                ),
                Currency(theme, Food, E_CurrencyType.Food, "str_seasonal_currency_food"),
                Bonus(theme, SlotCoinBuff, E_CurrencyType.SlotCoinBuff, "str_seasonal_currency_slot_buff"),
                Bonus(theme, MissionCoinBuff, E_CurrencyType.MissionCoinBuff, "str_seasonal_currency_mission_buff"),
            }.Concat(
                Workshops.Select(
                    (_, k) =>
                        Currency(
                            theme,
                            ProductSlot(k),
                            E_CurrencyType.WorkshopProduct,
                            $"str_seasonal_product_{theme.Number}_{k + 1}"
                        )
                )
            )
        );

    /// <summary>
    /// The row has no theme field set, so the id from theme.Currency alone ties it to its theme.
    /// The picture's name comes from that id too, so each theme needs its own picture, except for
    /// bonuses, where Bonus replaces it.
    /// </summary>
    private static Quorvane.SeasonalCurrencyData Currency(
        SeasonTheme theme,
        int slot,
        E_CurrencyType type,
        string name
    ) =>
        new()
        {
            idx = theme.Currency(slot),
            type = (int)type,
            name = name,
            icon = $"Seasonal_Icon_{theme.Currency(slot)}",
            img = $"Seasonal_Icon_{theme.Currency(slot)}",
        };

    /// <summary>A timed bonus, held as seconds; its picture is the same in every theme.</summary>
    private static Quorvane.SeasonalCurrencyData Bonus(SeasonTheme theme, int slot, E_CurrencyType type, string name) =>
        Currency(theme, slot, type, name) with
        {
            icon = $"Seasonal_Icon_{type}",
            img = $"Seasonal_Icon_{type}",
        };

    /// <summary>
    /// Twelve rows a theme. The position k passed to the row builders sets numbers and name texts,
    /// so reordering Workshops or Dormitories changes more than the order of rows.
    /// </summary>
    public static IEnumerable<Quorvane.SeasonalBuildingData> Buildings() =>
        SeasonThemes.All.SelectMany(theme =>
            Workshops
                .Select((workshop, k) => WorkshopRow(theme, workshop, k))
                .Concat(Dormitories.Select((dormitory, k) => DormitoryRow(theme, dormitory, k)))
                .Append(RestaurantRow(theme))
                .Append(Plain(theme, DistributorSlot, E_BuildingType.Distributor, "str_seasonal_building_distributor"))
                .Append(Plain(theme, ArcadeSlot, E_BuildingType.ArcadeMachine, "str_seasonal_building_arcade"))
        );

    /// <summary>
    /// Slot decides the building's id, while k decides its number, texts, manager and product.
    /// Moving an entry in Workshops therefore changes which goods it makes, and the Input positions
    /// of later entries must follow.
    /// </summary>
    private static Quorvane.SeasonalBuildingData WorkshopRow(SeasonTheme theme, Workshop workshop, int k)
    {
        // Also the base of the facility ids below, which must match those that Facilities builds.
        var idx = theme.Building(workshop.Slot);
        // The lists of needed goods and amounts run in parallel. The fifth workshop, with inputs
        // (3, 1) and (0, 2), needs one of slot 14 and two of slot 11, and yields slot 15 and
        // manager experience. Its UpgradeCost of 40,000 times 20 makes level 2 cost 800,000 and
        // level 5 cost 100,000,000; its 1,800 seconds become 3,600 to 9,000.
        return new()
        {
            theme = theme.Idx,
            idx = idx,
            type = (int)E_BuildingType.Workshop,
            number = k + 1,
            name = $"str_seasonal_workshop_{theme.Number}_{k + 1}",
            desc = $"str_seasonal_workshop_desc_{theme.Number}_{k + 1}",
            manager_idx = k + 1,
            need_currency_idx = [.. workshop.Inputs.Select(input => theme.Currency(ProductSlot(input.Input)))],
            need_currency_value = [.. workshop.Inputs.Select(input => input.Scale)],
            get_currency_idx = [theme.Currency(ProductSlot(k)), theme.Currency(ManagerExp)],
            manager_currency_value = workshop.ManagerExp,
            building_need_cost = workshop.BuildCost,
            building_need_time = workshop.BuildSeconds,
            building_max_level = BuildingLevels,
            upgrade_need_cost = [.. LevelCosts(workshop.UpgradeCost * 20)],
            upgrade_need_time = [.. LevelTimes(workshop.BuildSeconds)],
            seasonal_building_item_idx = [idx * 10 + 1, idx * 10 + 2, idx * 10 + 3],
            img = Look(theme, E_BuildingType.Workshop),
        };
    }

    /// <summary>
    /// A dormitory has no manager and neither takes nor yields a currency; its one facility is the
    /// beds.
    /// </summary>
    private static Quorvane.SeasonalBuildingData DormitoryRow(
        SeasonTheme theme,
        (int Cost, int Seconds, int UpgradeCost) dormitory,
        int k
    )
    {
        // Facilities repeats this sum for the beds' id, so change both together.
        var idx = theme.Building(DormitorySlot + k);
        // The floor of 60 seconds keeps the first dormitory's -1 from giving negative upgrade
        // times: it gets 120, 180, 240 and 300. The second's UpgradeCost of 2,000 gives prices of
        // 20,000, 100,000, 500,000 and 2,500,000.
        return new()
        {
            theme = theme.Idx,
            idx = idx,
            type = (int)E_BuildingType.Dormitory,
            number = k + 1,
            name = $"str_seasonal_dormitory_{k + 1}",
            desc = "str_seasonal_dormitory_desc",
            building_need_cost = dormitory.Cost,
            building_need_time = dormitory.Seconds,
            building_max_level = BuildingLevels,
            upgrade_need_cost = [.. LevelCosts(dormitory.UpgradeCost * 10)],
            upgrade_need_time = [.. LevelTimes(Math.Max(60, dormitory.Seconds))],
            seasonal_building_item_idx = [idx * 10 + 1],
            img = Look(theme, E_BuildingType.Dormitory),
        };
    }

    /// <summary>
    /// Its manager comes after the workshops', number 7 with six of them, so a seventh workshop
    /// would shift it. It makes food from no inputs, and its levels cost 400, 2,000, 10,000 and
    /// 50,000.
    /// </summary>
    private static Quorvane.SeasonalBuildingData RestaurantRow(SeasonTheme theme) =>
        new()
        {
            theme = theme.Idx,
            idx = theme.Building(RestaurantSlot),
            type = (int)E_BuildingType.Restaurant,
            number = 1,
            name = "str_seasonal_building_restaurant",
            desc = "str_seasonal_building_restaurant_desc",
            manager_idx = Workshops.Length + 1,
            get_currency_idx = [theme.Currency(Food)],
            building_need_time = -1,
            building_max_level = BuildingLevels,
            upgrade_need_cost = [.. LevelCosts(400)],
            upgrade_need_time = [.. LevelTimes(60)],
            seasonal_building_item_idx = [Stove, StoveSpeed, StoveSeats],
            img = Look(theme, E_BuildingType.Restaurant),
        };

    /// <summary>
    /// For buildings with a single level: upgrade costs, upgrade times and facilities are left
    /// unset, as is the description.
    /// </summary>
    private static Quorvane.SeasonalBuildingData Plain(SeasonTheme theme, int slot, E_BuildingType type, string name) =>
        new()
        {
            theme = theme.Idx,
            idx = theme.Building(slot),
            type = (int)type,
            number = 1,
            name = name,
            building_need_time = -1,
            building_max_level = 1,
            img = Look(theme, type),
        };

    /// <summary>The town's picture of a kind of building.</summary>
    private static string Look(SeasonTheme theme, E_BuildingType type) =>
        $"Town_{theme.Number}_{(type == E_BuildingType.ArcadeMachine ? "Arcade" : type.ToString())}";

    /// <summary>The prices of levels 2 to 5: each five times the last.</summary>
    private static IEnumerable<BigInteger> LevelCosts(int first) =>
        Enumerable.Range(0, BuildingLevels - 1).Select(level => (BigInteger)first * BigInteger.Pow(5, level));

    /// <summary>
    /// Times of levels 2 to 5, the first time multiplied by the level reached: 300 seconds give
    /// 600, 900, 1,200 and 1,500. The count matches LevelCosts, so both lists have an entry for the
    /// same upgrade.
    /// </summary>
    private static IEnumerable<int> LevelTimes(int first) =>
        Enumerable.Range(0, BuildingLevels - 1).Select(level => first * (level + 2));

    /// <summary>
    /// Gives 24 rows a theme: three for each workshop, the beds of each dormitory and three for the
    /// restaurant. A facility added here must also be listed in its building's
    /// seasonal_building_item_idx.
    /// </summary>
    public static IEnumerable<SeasonalBuildingItemData> Facilities() =>
        SeasonThemes.All.SelectMany(theme =>
            Workshops
                .SelectMany(workshop =>
                {
                    // Multiplying by ten leaves room for up to nine facilities after each
                    // building's number. The missions' Bench and Tools rely on the endings 1 and
                    // 2.
                    var idx = theme.Building(workshop.Slot) * 10;
                    return new[]
                    {
                        Facility(theme, idx + 1, E_BuildingFacilityAbilityType.IncProductionValue, "bench"),
                        Facility(theme, idx + 2, E_BuildingFacilityAbilityType.DecProductionTime, "tools"),
                        Facility(theme, idx + 3, E_BuildingFacilityAbilityType.IncMaxHiredWorker, "stools"),
                    };
                })
                .Concat(
                    Dormitories.Select(
                        (_, k) =>
                            Facility(
                                theme,
                                theme.Building(DormitorySlot + k) * 10 + 1,
                                E_BuildingFacilityAbilityType.CreateNewWorker,
                                "beds"
                            )
                    )
                )
                .Append(Facility(theme, Stove, E_BuildingFacilityAbilityType.IncProductionValue, "stove"))
                .Append(Facility(theme, StoveSpeed, E_BuildingFacilityAbilityType.DecProductionTime, "counter"))
                .Append(Facility(theme, StoveSeats, E_BuildingFacilityAbilityType.IncMaxHiredWorker, "kitchen"))
        );

    /// <summary>
    /// The kind must be a key of FacilityLooks, or the lookup throws when the rows are enumerated.
    /// It also names the texts, as in str_seasonal_facility_bench_1 to _3, which the themes share,
    /// while the pictures carry the theme's number. Stools and kitchen have no pieces, so their
    /// bg_img is empty.
    /// </summary>
    private static SeasonalBuildingItemData Facility(
        SeasonTheme theme,
        int idx,
        E_BuildingFacilityAbilityType ability,
        string kind
    ) =>
        new()
        {
            theme = theme.Idx,
            idx = idx,
            ability_type = (int)ability,
            level = DisplayLevels,
            name = [.. DisplayLevels.Select((_, range) => $"str_seasonal_facility_{kind}_{range + 1}")],
            icon = $"Town_{theme.Number}_{FacilityLooks[kind].Icon}",
            bg_img = [.. FacilityLooks[kind].Pieces.Select(piece => $"Town_{theme.Number}_{piece}")],
        };

    /// <summary>Each kind of facility is drawn as a piece of the town's furniture.</summary>
    private static readonly Dictionary<string, (string Icon, string[] Pieces)> FacilityLooks = new()
    {
        ["bench"] = ("BenchTop", ["BenchSeat", "BenchTop"]),
        ["tools"] = ("Shelf", ["Shelf"]),
        ["stools"] = ("BenchSeat", []),
        ["beds"] = ("Bed", ["Bed"]),
        ["stove"] = ("Stove", ["Stove"]),
        ["counter"] = ("Shelf", ["Shelf"]),
        ["kitchen"] = ("TableSeat", []),
    };
}
