namespace Purrloft.Companies;

/// <summary>What building one room of the current stage takes, and whether it can start.</summary>
public readonly record struct RoomOffer(int Office)
{
    public StageOfficeData Row => Stage.Room(Office);

    public int Price => Row.buildcost;

    public int Seconds => CompanySystem.BuildTimeOf(Row);

    /// <summary>The power used by the items that the room comes with.</summary>
    public int PowerNeeded =>
        Row.StartingItems()
            .Sum(item =>
                Tables.Get<OfficeItemInfo>().Require(item.Type, 1).need_power[Game.UserData.mainData.ActiveRegion - 1]
            );

    public bool IsBuilding => !Room.IsOpen.Value && Room.OpenCompleteTime != default;

    /// <summary>The gems that finish the running build now: one step's worth for every step begun.</summary>
    public int SkipPrice
    {
        get
        {
            var step = Game.CompanySystem.office_buildcost_skip_time;
            var wholeSteps = step > 0 ? Room.OpenRemainTime.Value / step : 0;
            return Game.CompanySystem.office_buildcost_skip_cash * (wholeSteps + 1);
        }
    }

    public Refusal Refusal =>
        Room.IsOpen.Value || IsBuilding ? Refusal.Unavailable
        : Row.need_office > 0 && !Stage.Offices[Row.need_office].IsOpen.Value ? Refusal.NeedsOtherRoom
        : Game.UserData.Level.Value < Row.buildlevel ? Refusal.PlayerLevelTooLow
        : Stage.Power.Value < PowerNeeded ? Refusal.NotEnoughPower
        : Payment.Check(Config.CurrencyID.Money, Price);

    private static StageData Stage => Game.UserData.CurMode.StageData;
    private OfficeData Room => Stage.Offices[Office];
}
