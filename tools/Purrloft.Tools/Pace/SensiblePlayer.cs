using Purrloft.Companies;
using Purrloft.Companies.Screens;
using Purrloft.Missions;
using Purrloft.Office;
using Purrloft.Office.Screens;
using Purrloft.Player.Screens;
using Purrloft.Rewards.Screens;
using Purrloft.Testing;
using Purrloft.Tutorial;
using Purrloft.Tutorial.Screens;
using Purrloft.Tutorial.Steps;
using Purrloft.WorldMap;
using Purrloft.WorldMap.Screens;
using static Purrloft.Office.Room;

namespace Purrloft.Tools.Pace;

/// <summary>
/// A player who never pays and never watches an optional advert. Each turn it answers what is on screen, then does
/// the first useful thing the rooms, missions and world map offer, through the same requests as their screens.
/// </summary>
internal sealed partial class SensiblePlayer(TestGame game)
{
    private const string CompanyName = "Paw Works";

    /// <summary>While the next stage is in reach, it saves for it and buys only what costs less than this share of it.</summary>
    private const int SavingDivisor = 10;

    /// <summary>A player looks at a new list of candidates for a while before asking for another.</summary>
    private const double RefreshSeconds = 60;

    /// <summary>Gems earned in play pay for sending a tenant away for a grander one, down to this many.</summary>
    private const int GemReserve = 30;

    private readonly Dictionary<int, double> refreshed = [];
    private bool hasDrawn;

    private StageData Stage => game.Stage;

    private static UISystem Screens => Game.UISystem;

    /// <summary>What kept the player from the dearest thing it wanted, at its last turn.</summary>
    public Refusal LastObstacle { get; private set; }

    public string Wanted { get; private set; } = "";

    /// <summary>How long a person would have taken over the last answer or action.</summary>
    public double Seconds { get; private set; }

    private TutorialEntity? lastStep;

    /// <summary>Answers a lesson or a pop-up, if one is up; null when none is.</summary>
    /// <returns>Whether the answer was a tap that gave the player something, as a lesson's step or a reward does.</returns>
    public bool? AnswerScreens()
    {
        Seconds = 0;
        if (Screens.GetUI<PopupEditName>() is { Active: true, IsShown: true } naming)
        {
            Seconds = PersonPace.NamingSeconds;
            game.Type(naming.EditBox, CompanyName);
            game.Tap(naming.GemConfirmBtn);
            return true;
        }
        if (AnswerStore() is { } paid)
            return paid;
        if (AnswerGacha() is { } opened)
            return opened;
        // A lesson's reward stays until it is closed, and the lesson goes on without it: what the lesson opens next may
        // stand over it, and is answered first.
        if (Screens.GetUI<PopupTutoReward>() is { Active: true, IsShown: true } reward)
        {
            if (TapIfReady(reward.ConfirmBtn))
                return true;
            if (Screens.GetOpenPopupLastUI() == reward)
                return false;
        }
        // A tenant's level-up takes the screen, over any lesson that begins meanwhile, until it is tapped away.
        if (
            Screens.GetUI<PageCompanyLevelUp>() is { Active: true, IsShown: true, CloseBtn: { } close }
            && game.CanTap(close)
        )
        {
            Seconds = PersonPace.ForPopup;
            game.Tap(close);
            return false;
        }
        if (game.Tutorial?.curEntity is { Complete: false, ClickAble: { } area } step)
        {
            Seconds = PersonPace.SecondsFor(step, step != lastStep);
            lastStep = step;
            game.TapAt(area.Center);
            return true;
        }
        // A lesson that is due waits to begin behind the pop-up in front, as the town's first one does behind the offers
        // that greet the arrival and an office's behind a sale that opens as it falls due: a person taps that away first.
        if (
            Game.TutorialSystem.IsTuto
            && game.Tutorial is null
            && Screens.GetOpenPopupLastUI() is { IsShown: true, DontCloseInteraction: false }
        )
        {
            Seconds = PersonPace.ForPopup;
            game.Escape();
            return false;
        }
        // A lesson that shows nothing to tap is a wait like any other, but one that waits to begin while the player is
        // on the world map, as the power cut's does, begins only once the player goes back to the office.
        if (Game.TutorialSystem.IsTuto)
        {
            if (Game.InGameSystem.CurOutGame is not null && Screens.GetUI<HUDWorldmap>() is { Active: true } map)
                TapIfReady(map.OfficeBtn);
            return false;
        }
        if (AnswerTownScreens() is { } town)
            return town;
        if (AnswerRoulette() is { } wheel)
            return wheel;
        if (AnswerPhone() is { } phone)
            return phone;
        if (Screens.GetOpenPopupLastUI() is PopupMessageTwoButton { IsShown: true } question)
            return TapIfReady(question.YesBtn);
        if (Screens.GetOpenPopupLastUI() is PopupOfflineReward { IsShown: true } offline)
            return AnswerOffline(offline);
        if (Screens.GetOpenPopupLastUI() is { IsShown: true, DontCloseInteraction: false })
        {
            Seconds = PersonPace.ForPopup;
            game.Escape();
            return false;
        }
        return Screens.GetOpenPopupLastUI() is null ? null : false;
    }

    /// <summary>Looking at new candidates is something to do, but neither a purchase nor a claim.</summary>
    public bool WasBuyOrClaim => LastAction != "candidates";

    /// <summary>Does one useful thing, and says whether there was one.</summary>
    public bool Act()
    {
        Seconds = 0;
        if (Game.IsLoadingShown)
            return false;
        if (IsInTown)
            return ActInTown();
        foreach (var (name, step) in Steps)
        {
            hasDrawn = false;
            roomSeconds = 0;
            if (step())
            {
                LastAction = hasDrawn ? "candidates" : name;
                Seconds = PersonPace.SecondsFor(LastAction) + roomSeconds;
                return true;
            }
        }
        return false;
    }

    /// <summary>The kind of the last useful thing done.</summary>
    public string LastAction { get; private set; } = "";

    private (string, Func<bool>)[] Steps =>
        [
            ("mission", ClaimMissionPaying),
            ("town", GoToTown),
            ("repair", AttendRoom),
            ("office", OpenFurnishedSecondOffice),
            // A stage whose building is bought is moved into before the tenants are seen to, as the map's notice asks.
            ("map", AdvanceOnMap),
            ("tenant", TendTenants),
            ("collect", () => Game.InfraSystem.IsCollectPossible.Value && Game.InfraSystem.GetBuildingRevenueAll()),
            ("quest", ClaimQuests),
            ("chat", ReadChats),
            ("free", TakeFreeGoods),
            ("roulette", OpenRoulette),
            ("plant", TendPlants),
            ("gems", PickGems),
            ("event", ClimbEvent),
            ("manager", TendManagers),
            ("pass", ClaimGemPass),
            ("offer", BuyOffers),
            ("advert box", OpenAdvertBox),
            ("bank", RaiseBank),
            ("factory", TendFactory),
            ("buy", Buy),
        ];

    /// <summary>True when the button took the tap; false while it is still on its way in.</summary>
    private bool TapIfReady(Widget button)
    {
        if (!game.CanTap(button))
            return false;
        Seconds = PersonPace.ForPopup;
        game.Tap(button);
        return true;
    }

    /// <summary>Sends the CEO to a room that has broken down, as its bubble does.</summary>
    private static bool AttendRoom()
    {
        if (InGameOffice.Current?.Stage is not { } building)
            return false;
        foreach (var room in building.Rooms)
        {
            if (room.CurRoomStatus is not (RoomStatus.Repair or RoomStatus.Maintenance))
                continue;
            room.Attend();
            if (room.IsBooked)
                return true;
        }
        return false;
    }

    private const int SecondOffice = 2;

    /// <summary>
    /// The second office's lesson lets it, and the missions' lesson follows: they begin when its pop-up shows it with
    /// the desks its tenant needs, as it does to a player who furnishes it there.
    /// </summary>
    private bool OpenFurnishedSecondOffice()
    {
        if (!IsSecondOfficeLessonAhead || InGameOffice.Current?.Stage?.GetOfficeRoom(SecondOffice) is not { } room)
            return false;
        var record = Stage.Offices[SecondOffice];
        if (!record.IsOpen.Value || record.DeskCount < room.Row.need_desk)
            return false;
        room.OnClickOffice();
        return Screens.IsOpenUI<PopupOfficeUpgrade>();
    }

    /// <summary>Until its lesson has run, the second office of the first stage waits for that lesson to let it.</summary>
    private bool IsSecondOfficeLessonAhead =>
        Stage.StageIdx == 1
        && Stage.TenantOf(SecondOffice) is null
        && !Game.TutorialSystem.IsClearTuto(TutorialSystem.Tutorial_Office2Contact);

    /// <summary>
    /// Keeps every office let, and lets it anew to a fresh company once its tenant has no level left to give. The
    /// largest offices come first: they pay the most, and only a list drawn for them holds the grandest companies.
    /// </summary>
    private bool TendTenants()
    {
        foreach (
            var room in Stage
                .Rooms(Config.OfficeType.Office)
                .OrderByDescending(room => Stage.Offices[room.office].DeskCount)
        )
        {
            var (office, record) = (room.office, Stage.Offices[room.office]);
            if (!record.IsOpen.Value || record.IsOutOfOrder || office == SecondOffice && IsSecondOfficeLessonAhead)
                continue;
            if (Stage.TenantOf(office) is not { } tenant)
            {
                if (record.DeskCount >= room.need_desk && SignBest(office))
                    return true;
                continue;
            }
            if (tenant.IsEnableLevelUp())
                return TenantRequests.LevelUp(office) == Refusal.None;
            if (tenant.HasRewardWaiting)
                return TenantRequests.CollectMaxReward(tenant.Idx) == Refusal.None;
            var successor = tenant.IsMaxLevel() ? Fresh(office).FirstOrDefault() : Better(office, tenant);
            var price = TenantRequests.DismissalPrice(office);
            var isWorthGems = successor > 0 && IsAskedFor(Info(successor).grade);
            if (successor > 0 && (price == 0 || isWorthGems && game.Gems >= price + GemReserve))
                return TenantRequests.Dismiss(office) == Refusal.None;
            // A grander company will be wanted when this one leaves: look out for one while the list is free.
            var isOutgrown = tenant.Grade < CompanySystem.MaxGradeFor(record.DeskCount) && Better(office, tenant) == 0;
            if ((tenant.IsMaxLevel() || isOutgrown) && Refresh(office))
                return true;
            if (record.CompanyRemainTime.Value <= 0 && TenantRequests.Renew(office) == Refusal.None)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Signs the grandest fresh candidate that fits, and draws new ones when none does and the draw is free. Until a
    /// fresh one comes, a company that has grown all it can still pays better than an empty office.
    /// </summary>
    private bool SignBest(int office)
    {
        if (Fresh(office).FirstOrDefault() is > 0 and var best)
            return TenantRequests.Sign(office, best) == Refusal.None;
        if (Refresh(office))
            return true;
        return Fitting(office).FirstOrDefault() is > 0 and var grown
            && TenantRequests.Sign(office, grown) == Refusal.None;
    }

    private bool Refresh(int office)
    {
        if (!TenantRequests.IsRefreshFree || game.Host.Seconds < refreshed.GetValueOrDefault(office) + RefreshSeconds)
            return false;
        refreshed[office] = game.Host.Seconds;
        hasDrawn = true;
        return TenantRequests.RefreshList(office) == Refusal.None;
    }

    /// <summary>
    /// The missions' button shows once the missions' lesson is over, after the second office is let: until then the
    /// player neither sees a mission nor claims one.
    /// </summary>
    public static bool AreMissionsShown => Game.TutorialSystem.IsClearTuto(TutorialSystem.Tutorial_Mission);

    /// <summary>Whether a mission waits for a company of this grade.</summary>
    private static bool IsAskedFor(int grade) =>
        AreMissionsShown
        && MissionSlot.All.Any(chain =>
            chain is { IsFinished: false, Mission: { } mission }
            && mission.Kind == MissionSystem.MissionType.GradeCompanyLevelUp
            && mission.target_idx == grade
        );

    private int Better(int office, CompanyData tenant) =>
        Fresh(office).FirstOrDefault(company => Info(company).grade > tenant.Grade);

    /// <summary>The candidates that fit the office and still have levels to give, grandest first.</summary>
    private IEnumerable<int> Fresh(int office) =>
        Fitting(office).Where(company => Stage.LevelOf(company) < Info(company).GradeRow.max_level);

    /// <summary>The free candidates that fit the office, grandest first.</summary>
    private IEnumerable<int> Fitting(int office) =>
        Stage
            .CompanyList.Where(company =>
                Stage.FindOfficeOf(company) == null
                && Stage.Offices[office].DeskCount >= Info(company).GradeRow.need_desk
            )
            .OrderByDescending(company => Info(company).grade);

    private static CompanyInfoData Info(int company) => Tables.Get<CompanyInfo>().Require(company);

    /// <summary>The phone's bank asks only for a level, so the player raises it as soon as the level is there.</summary>
    private static bool RaiseBank()
    {
        // The bank is raised on the phone.
        if (!IsPhoneOpen)
            return false;
        var region = Game.UserData.CurMode.ActiveRegion;
        var level = Game.UserData.PhoneData.MoneyBankLevel.GetValueOrDefault(region, 1);
        if (Tables.Get<MoneyLimitInfo>().GetData(region, level + 1) is not { } next)
            return false;
        if (Game.UserData.Level.Value < next.need_playerlv)
            return false;
        Game.UserData.PhoneData.MoneyBankLevelUp();
        return true;
    }

    private bool AdvanceOnMap()
    {
        var mode = Game.UserData.CurMode;
        var next = Tables.Get<ZoneInfo>().GetData(Stage.StageIdx + 1);
        if (next is { IsOpen: false } && next.region == mode.ActiveRegion)
            return WorldRequests.OpenZone(next.idx) == Refusal.None;
        if (next is { IsOpen: true } && next.StageBuilding.IsOwned && next.region == mode.ActiveRegion)
            return WorldRequests.MoveToNextStage() == Refusal.None;
        if (Tables.Get<RegionInfo>().GetData(mode.ActiveRegion + 1) is { } region)
            return WorldRequests.MoveToRegion(region.idx) == Refusal.None;
        return false;
    }

    /// <summary>The room that the player last bought in, which a person goes on buying in while it has a bargain.</summary>
    private int lastRoom = -1;

    /// <summary>The time a turn took to go from one room to another, on top of its taps.</summary>
    private double roomSeconds;

    /// <summary>
    /// Buys the cheapest thing on offer, saving for the next stage while it is in reach. A person buys on in the room
    /// that is open while something there costs little more than the cheapest elsewhere, rather than hunting the
    /// whole building for the cheapest, and going to another room takes its own taps.
    /// </summary>
    private bool Buy()
    {
        var offers = Offers().ToList();
        if (offers.Count == 0)
            return false;
        var stage = offers
            .Where(offer => offer.IsStage)
            .Select(offer => offer.Price)
            .DefaultIfEmpty(BigInteger.Zero)
            .Max();
        var wanted = offers
            .Where(offer => offer.IsStage || stage == 0 || offer.Price * SavingDivisor < stage)
            .OrderBy(offer => offer.IsStage ? 0 : 1)
            .ThenBy(offer => offer.Item is { } item && IsAskedFor(item) ? 0 : 1)
            .ThenBy(offer => offer.Price)
            .ToList();
        // The opening's guide leads the eye to the second office, to build it and put its desks in, and a new player
        // follows it there before looking round the rest of the building.
        var isGuided = IsGuidedToSecondOffice;
        if (isGuided)
            wanted = [.. wanted.Where(IsGuidedTo), .. wanted.Where(offer => !IsGuidedTo(offer))];
        var cheapest = wanted.FirstOrDefault(offer => !offer.IsStage && offer.Refusal() == Refusal.None);
        if (
            cheapest is not null
            && !isGuided
            && wanted.FirstOrDefault(offer =>
                offer.Room == lastRoom
                && !offer.IsStage
                && offer.Price <= cheapest.Price * PersonPace.RoomBargainShare
                && offer.Refusal() == Refusal.None
            )
                is { } here
        )
            wanted =
            [
                .. wanted.Where(offer => offer.IsStage),
                here,
                .. wanted.Where(offer => !offer.IsStage && offer != here),
            ];
        foreach (var offer in wanted)
        {
            var refusal = offer.Refusal();
            if (refusal == Refusal.None)
            {
                if (offer.Room != lastRoom)
                    roomSeconds = PersonPace.RoomChangeSeconds;
                lastRoom = offer.Room;
                return offer.Buy() == Refusal.None;
            }
            if (offer.IsStage)
            {
                LastObstacle = refusal;
                return refusal == Refusal.NotEnoughMoney && Warp(offer.Price - game.Money);
            }
        }
        LastObstacle = wanted.Select(offer => offer.Refusal()).FirstOrDefault();
        Wanted = string.Join(", ", wanted.Take(3).Select(offer => $"{offer.Name} {offer.Price}"));
        return SpendsGems && LastObstacle == Refusal.NotEnoughMoney && Warp(wanted[0].Price - game.Money);
    }

    /// <summary>The paw that leads a new player to furnish the second office is in sight.</summary>
    private static bool IsGuidedToSecondOffice =>
        Screens.GetUI<GuideOffice2>() is { Active: true, IsHiding: false }
        && Game.UserData.CurMode.StageData.StageIdx == 1;

    /// <summary>The second office's room, and the desks it still lacks, which the guide's paw leads to.</summary>
    private static bool IsGuidedTo(Offer offer) =>
        offer.Room == SecondOffice && (offer.Item is null || offer.Item is { Type: Config.DESK_IDX, Level: 0 });

    /// <summary>
    /// What the player can never buy in this region: the things that cost more than the fullest bank holds, and
    /// those that need more power than the generators can still make.
    /// </summary>
    public IEnumerable<string> OutOfReach()
    {
        var region = Game.UserData.CurMode.ActiveRegion;
        var fullest = Tables
            .Get<MoneyLimitInfo>()
            .DataList.Where(bank => bank.region_idx == region)
            .Select(bank => bank.limit_money)
            .DefaultIfEmpty(0)
            .Max();
        var offers = Offers().ToList();
        foreach (var offer in offers.Where(offer => offer.Price > fullest))
            yield return $"bank limit: {offer.Name} costs {offer.Price:N0}, the fullest bank holds {fullest:N0}";
        var canGrowPower = Stage
            .Rooms()
            .SelectMany(room => room.Slots().Select(slot => new ItemOffer(room.office, slot.Type, slot.Slot)))
            .Any(item =>
                item.PowerGained > 0 && item.Refusal is not (Refusal.AtTopLevel or Refusal.Unavailable)
                || item.Type is Config.BIG_POWER_IDX or Config.SMALL_POWER_IDX && item.Refusal == Refusal.Unavailable
            );
        if (canGrowPower)
            yield break;
        foreach (var offer in offers.Where(offer => offer.Refusal() == Refusal.NotEnoughPower))
            yield return $"power: {offer.Name} needs more than the generators can make";
    }

    /// <summary>Everything the player could buy now or by saving: items, rooms and buildings.</summary>
    private IEnumerable<Offer> Offers()
    {
        foreach (var room in Stage.Rooms())
        {
            var built = new RoomOffer(room.office);
            if (built.Refusal is Refusal.None or Refusal.NotEnoughMoney)
                yield return new Offer(
                    $"room {room.office}",
                    built.Price,
                    false,
                    () => built.Refusal,
                    () => OfficeRequests.BuildRoom(room.office)
                )
                {
                    Room = room.office,
                };
            if (!Stage.Offices[room.office].IsOpen.Value)
                continue;
            foreach (var (type, slot) in room.Slots())
            {
                var item = new ItemOffer(room.office, type, slot);
                if (item.Refusal is Refusal.None or Refusal.NotEnoughMoney && item.Currency == Config.CurrencyID.Money)
                    yield return new Offer(
                        $"item {room.office}/{type}/{slot}",
                        item.Price,
                        false,
                        () => item.Refusal,
                        () => BuyItem(item)
                    )
                    {
                        Item = item,
                        Room = room.office,
                    };
            }
        }
        foreach (var building in Tables.Get<BuildingInfo>().DataList)
        {
            var offer = new BuildingOffer(building.idx);
            var isStage = building.Kind == Config.BuildingType.Stage;
            if (
                offer.Refusal is Refusal.None or Refusal.NotEnoughMoney
                && offer.Row.cost_idx == (int)Config.CurrencyID.Money
            )
                yield return new Offer(
                    $"building {building.idx}",
                    offer.Price,
                    isStage,
                    () => new BuildingOffer(building.idx).Refusal,
                    () => WorldRequests.BuyBuilding(building.idx)
                );
        }
        foreach (var offer in FactoryOffers())
            yield return offer;
    }

    private static Refusal BuyItem(ItemOffer item)
    {
        var refusal = OfficeRequests.BuyItem(item.Office, item.Type, item.Slot);
        if (refusal == Refusal.None)
            PayEventForLevel(item.Level);
        return refusal;
    }

    /// <summary>Whether a furnishing mission waits for this item's next level.</summary>
    private static bool IsAskedFor(ItemOffer item) =>
        AreMissionsShown
        && MissionSlot.All.Any(chain =>
            chain is { IsFinished: false, Mission: { } mission }
            && mission.Kind is MissionSystem.MissionType.UpgradeItem or MissionSystem.MissionType.UpgradeOfficeItem
            && mission.target_idx == item.Type
            && (mission.Kind == MissionSystem.MissionType.UpgradeItem || mission.target_office == item.Office)
            && item.Level < mission.target_value
        );

    private sealed record Offer(string Name, BigInteger Price, bool IsStage, Func<Refusal> Refusal, Func<Refusal> Buy)
    {
        /// <summary>Set when the offer is an item's next level.</summary>
        public ItemOffer? Item { get; init; }

        /// <summary>The office that the offer stands in; -1 for what is bought elsewhere.</summary>
        public int Room { get; init; } = -1;
    }
}
