using RoomType = Purrloft.Core.Config.OfficeType;

namespace Purrloft.Tools.Pace;

/// <summary>The rooms of every stage. A room keeps its number and its price through its region's later stages.</summary>
internal static class RoomTables
{
    private const int RegionStep = 10_000;
    private const int FewestDesks = 3;
    private const int MostDesks = 8;
    private const int QuickestBuild = 5;

    /// <summary>A stage's last room unlocks this far through its levels, leaving the rest to be earned with it.</summary>
    private const double LastUnlock = 0.7;

    private const int FirstLevelExp = 40;
    private const int LevelExpStep = 40;

    private static readonly ImmutableArray<int> BuildUnits = [QuickestBuild, 30, 60, 300, 900];

    public static IEnumerable<StageOfficeData> Rooms()
    {
        foreach (var stages in Economy.PerRegion(Campaign.Of))
        {
            var rooms = new List<StageOfficeData>();
            foreach (var stage in stages)
            {
                for (var place = 0; place < stage.NewRooms.Length; place++)
                    rooms.Add(NewRoom(stage, place, rooms));
                foreach (var room in rooms.OrderBy(room => room.office))
                    yield return Furnished(room, stage);
            }
        }
    }

    private static StageOfficeData NewRoom(StagePlan stage, int place, List<StageOfficeData> earlier)
    {
        var plan = stage.NewRooms[place];
        var type = (int)plan.Type;
        var ordinal = earlier.Count(room => room.type == type) + 1;
        var number = Number(stage.Region, plan.Type, ordinal);
        var room = new StageOfficeData
        {
            office = number,
            type = type,
            floor = plan.Floor,
            need_office = Economy.None,
            newroom_img = Purrloft.Art.RoomPictures.Name(plan.Type, stage.Region),
            name = $"str_room_name_{type}",
            desc = $"str_room_desc_{type}",
            // An office is called by its number within the region: 1 in the first, 101 in later ones.
            office_name =
                plan.Type == RoomType.Office ? $"str_office_name_{number % RegionStep}" : $"str_room_name_{type}",
        };
        if (plan.Given)
            return room;

        var given = stage.NewRooms.Count(other => other.Given);
        var order = (place - given) / (stage.NewRooms.Length - given - 1.0);
        var previous = earlier.LastOrDefault(other => other.type == (int)RoomType.Office);
        return room with
        {
            need_office = previous is { buildtime: > 0 } ? previous.office : Economy.None,
            buildlevel = IsFirstToBuild(stage, order) ? NewPlayerLevel : stage.LevelAt(Unlock(stage, order)),
            buildcost = Economy.TidyInt(
                stage.RoomSeconds * (1 + order) * stage.IncomeAt(Math.Sqrt(order) * LastUnlock)
            ),
            buildtime = BuildSeconds(stage, order),
        };
    }

    /// <summary>
    /// The opening's guide leads a new player, still at level 0, straight to the first stage's first room to build:
    /// that room waits for no level, or the paw would rest on a lock that nothing nearby opens.
    /// </summary>
    private static bool IsFirstToBuild(StagePlan stage, double order) => stage.Stage == 1 && order == 0;

    private const int NewPlayerLevel = 0;

    /// <summary>
    /// How far through its stage's levels a room unlocks. In the very first stage levels come by the minute and its
    /// missions ask for its rooms one after another, so each opens soon after the one before is built.
    /// </summary>
    private static double Unlock(StagePlan stage, double order) =>
        (stage.Stage == 1 ? order * order : order) * LastUnlock;

    /// <summary>A region's first rooms go up at once, whatever its later ones take.</summary>
    private static int BuildSeconds(StagePlan stage, double order)
    {
        var first = Campaign.Progress(stage) == 0 ? QuickestBuild : stage.BuildSeconds / 3;
        var seconds = Economy.Grown(first, stage.BuildSeconds, order);
        var unit = BuildUnits.Last(step => step == QuickestBuild || 3 * step <= seconds);
        return (int)Math.Round(seconds / unit) * unit;
    }

    /// <summary>The office building finds a room in its lists by this number.</summary>
    private static int Number(int region, RoomType type, int ordinal)
    {
        var hundreds = (region - 1) * RegionStep + (int)type * ItemPlan.PerRoomType;
        return type switch
        {
            RoomType.Office when region == 1 => ordinal,
            RoomType.Office or RoomType.RestRoom or RoomType.MeetingRoom or RoomType.SupplyRoom => hundreds + ordinal,
            _ => hundreds + ordinal - 1,
        };
    }

    private static StageOfficeData Furnished(StageOfficeData room, StagePlan stage)
    {
        var kinds = Catalogue.Of((RoomType)room.type).ToList();
        ImmutableArray<int> copies = [.. kinds.Select(item => Copies(item, room, stage))];
        return room with
        {
            stage = stage.Stage,
            items = copies,
            open_items = [.. kinds.Select(item => ComesWithRoom(item) ? 1 : Economy.None)],
            playerlv_value_max = LevelNeeds(
                kinds.Zip(copies, (item, count) => count * ItemTables.TotalExp(item)).Sum()
            ),
            need_desk = room.type == (int)RoomType.Office ? DesksNeeded(room, stage) : 0,
        };
    }

    /// <summary>An office comes bare: an item pays rent even before its room is built.</summary>
    private static bool ComesWithRoom(ItemPlan item) =>
        item.Room switch
        {
            RoomType.Office => false,
            RoomType.EletricPowerRoom => item.Idx == Config.SMALL_POWER_IDX,
            _ => item.Idx % ItemPlan.PerRoomType == 1,
        };

    private static int Copies(ItemPlan item, StageOfficeData room, StagePlan stage)
    {
        if (item.Idx == Config.DESK_IDX)
            return Desks(room, stage);
        var growth = stage.Region == 1 ? Campaign.Progress(stage) : (1 + Campaign.Progress(stage)) / 2;
        return (int)Math.Round(double.Lerp(item.FewestCopies, item.MostCopies, growth), MidpointRounding.AwayFromZero);
    }

    /// <summary>Later offices are larger, and every move to a new building adds a desk to the old ones.</summary>
    private static int Desks(StageOfficeData room, StagePlan stage)
    {
        var moves = Campaign.Of(stage.Region).IndexOf(stage);
        var ordinal = room.office % ItemPlan.PerRoomType;
        var desks =
            stage.Region == 1 ? FewestDesks + Math.Min(ordinal / 2, 1) + moves : FewestDesks + ordinal - 1 + 2 * moves;
        return Math.Min(desks, MostDesks);
    }

    /// <summary>A region's first tenant moves in with a single desk. Every other office is furnished first.</summary>
    private static int DesksNeeded(StageOfficeData room, StagePlan stage) =>
        room.buildtime < 1 && Campaign.Progress(stage) == 0 ? 1 : Desks(room, stage);

    /// <summary>As many room levels as the room's furniture can pay for.</summary>
    private static ImmutableArray<int> LevelNeeds(int totalExp)
    {
        var needs = new List<int>();
        for (var need = FirstLevelExp; needs.Sum() + need <= totalExp; need += LevelExpStep)
            needs.Add(need);
        return [.. needs];
    }
}
