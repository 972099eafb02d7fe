using Purrloft.Companies;
using Purrloft.WorldMap;

namespace Purrloft.Testing;

public static partial class Saves
{
    private const int SparePower = 200;
    private const int SpareGems = 500;
    private const int FurnitureLevel = 2;

    /// <summary>Stage 1 after the opening: office 1 has two desks, and company 1 has just moved in.</summary>
    public static StartingState FirstTenant =>
        EmptyOffice.Then(game =>
        {
            game.Furnish(office: 1, Config.DESK_IDX, slot: 1, level: 1);
            game.Furnish(office: 1, Config.DESK_IDX, slot: 2, level: 1);
            game.Root.CompanySystem.ContractCompany(office: 1, company: 1);
        });

    /// <summary>The first stage of the second region as the player finds it, with a full first region behind.</summary>
    public static StartingState SecondRegion =>
        EmptyOffice.Then(game =>
            Settle(game, game.Tables.GetTable<ZoneInfo>().DataList.First(zone => zone.region == 2).idx, isFull: false)
        );

    /// <summary>
    /// Any stage with every room built, every item at level 2 and a tenant in each office, and with money, gems and
    /// power to spare. The regions before it are full too.
    /// </summary>
    public static StartingState FullStage(int stage) =>
        EmptyOffice.Then(game => Settle(game, stage, isFull: true), name: $"full {stage}");

    /// <summary>Any stage with nothing bought or built in it, but with the level and the means to do so.</summary>
    public static StartingState BareStage(int stage) =>
        EmptyOffice.Then(
            game =>
            {
                Settle(game, stage, isFull: false);
                Enrich(game);
            },
            name: $"bare {stage}"
        );

    /// <summary>Puts new regions in place of the loaded one, which therefore sees nothing of the changes.</summary>
    private static void Settle(TestGame game, int stage, bool isFull)
    {
        game.Root.InGameSystem.UnLoadCurGameMode();

        // A player who has come this far has met the world missions' guide on the map.
        game.Player.RichAchieveData.isGuideShow = true;
        game.HaveSeenSaleOffers();
        var reached = Tables.Get<ZoneInfo>().DataList.Where(zone => zone.idx <= stage);
        game.Player.WorldmapData.ZoneList.AddRange(reached.Select(zone => zone.idx));
        foreach (var zone in reached.Skip(1))
            game.Player.WorldmapData.BuildingList.Add(zone.StageBuilding.idx);
        foreach (var zone in reached.GroupBy(zone => zone.region, (_, zones) => zones.Last()))
        {
            game.Player.mainData.RegionDatas[zone.region] = game.Root.InGameSystem.InitNewRegionData(zone.idx);
            game.Player.mainData.ActiveRegion = zone.region;
            game.Player.Level.Value = zone.need_lv;
            if (isFull || zone.idx < stage)
                Fill(game);
        }
        // A player who got this far has met the week's one-time event.
        game.Player.OneTimeEventData.Init(game.Root.OneTimeEventSystem.GetCurEventIdx());

        // A player who got this far has been told of the season that runs.
        MeetTheSeason(game);

        // A player who got this far has let the offers of the way behind pass.
        LetOffersPass(game);

        // A player who got this far has met the promoted game that introduces itself on arrival.
        if (game.Root.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.inhouse_yarnfall))
            game.Player.AddRecordCount(Config.RecordCountKeys.YarnfallAddCount, 1);
    }

    private static void MeetTheSeason(TestGame game)
    {
        var seasons = game.Root.SeasonalSystem;
        seasons.OnChangeScene();
        if (Seasons.SeasonalHelper.SeasonalStageData is { } season)
            season.IsShownSeasonStartNotice = true;
        seasons.bNeedEnqueueSeasonStartPopup = false;
    }

    private static void LetOffersPass(TestGame game)
    {
        var shop = game.Player.ShopData;
        var gone = game.Now.AddSeconds(-1).Ticks;
        foreach (
            var row in Tables
                .Get<ShopPackage>()
                .DataList.Where(row => shop.Packages.TrueForAll(held => held.PackageIdx != row.idx))
        )
        {
            shop.Packages.Add(new PackageData(row.idx, gone, buyCount: 0));
            shop.ExpirePackage.Add(row.idx);
        }
    }

    private static void Fill(TestGame game)
    {
        var level = game.Player.Level.Value;
        foreach (var room in game.Stage.Rooms())
        {
            game.Root.CompanySystem.OpenCompany(room.office);
            foreach (var (type, slot) in room.Slots().Where(item => item.Type != Config.MANAGERDESK_IDX))
                game.Furnish(room.office, type, slot, FurnitureLevel);
            if (room.Kind == Config.OfficeType.Office)
                game.Root.CompanySystem.ContractCompany(room.office, BestTenant(game.Stage, room));
        }
        game.Player.Level.Value = level;
        Enrich(game);
    }

    private static int BestTenant(StageData stage, StageOfficeData room) =>
        Tables
            .Get<CompanyInfo>()
            .DataList.Where(info => info.IsWithinReach && !info.NeedsUnlock && stage.FindOfficeOf(info.idx) == null)
            .Last(info => info.GradeRow.need_desk <= room.items[0])
            .idx;

    private static void Enrich(TestGame game)
    {
        var player = game.Player;
        var region = player.CurMode.ActiveRegion;
        // A player who has come this far has been on the world map, whose button shows from a level of its own.
        var map = Tables.Get<ContentsOpen>().Require((int)Config.ContentsOpenType.worldmap_bank_open).type_value;
        player.Level.Value = Math.Max(
            player.Level.Value,
            Math.Max(game.Stage.Rooms().Max(room => room.buildlevel), map)
        );

        var bank = Tables
            .Get<MoneyLimitInfo>()
            .DataList.Last(row =>
                row.region_idx == region && (row.bank_lv == 1 || row.need_playerlv <= player.Level.Value)
            );
        player.PhoneData.MoneyBankLevel[region] = bank.bank_lv;
        game.Stage.Money.Value = bank.limit_money / 4;
        game.Stage.Power.Value = SparePower;
        player.Cash.Value = SpareGems;
    }
}
