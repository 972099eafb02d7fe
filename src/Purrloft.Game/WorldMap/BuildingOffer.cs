using Purrloft.Companies;
using static Purrloft.Core.Config;

namespace Purrloft.WorldMap;

/// <summary>What buying a world building, or its next level, would cost and need just now.</summary>
public sealed class BuildingOffer(int building)
{
    public BuildingInfoData Row { get; } = Tables.Get<BuildingInfo>().Require(building);

    /// <summary>Only a revenue building has this.</summary>
    public InfraInfoData? Infra { get; } = Tables.Get<InfraInfo>().GetData(building);

    /// <summary>Of a revenue building; 0 before it is bought.</summary>
    public int Level => Game.UserData.WorldmapData.RevenueOf(building)?.Level ?? 0;

    public bool HasPoints => Game.UserData.CurMode.StageData.Point.Value >= Row.need_point;

    public bool HasLevel => Game.UserData.Level.Value >= Row.need_lv;

    public bool HasBuilding =>
        Row.need_building < 1 || Game.UserData.WorldmapData.BuildingList.Contains(Row.need_building);

    /// <summary>Houses and cars are sold on the spot, not from the map.</summary>
    public bool IsForSale =>
        Row.Kind switch
        {
            BuildingType.Stage => !Row.IsOwned && Game.UserData.CurMode.StageData.StageIdx < Row.zone,
            BuildingType.House or BuildingType.CarStore => false,
            BuildingType.Factory => !Row.IsOwned,
            _ => Infra is null ? !Row.IsOwned : Level < Infra.value.Length,
        };

    /// <summary>A building that is given away is also raised for nothing.</summary>
    public BigInteger Price =>
        Infra is not null && Level > 0 && Row.cost_value > 0
            ? Infra.cost.ElementAtOrDefault(Level - 1)
            : Row.cost_value;

    /// <summary>What keeps the player from it, apart from the price. A stage is gated by its zone alone.</summary>
    public Refusal Obstacle =>
        Row.IsOwned || Row.Kind == BuildingType.Stage ? Refusal.None
        : !HasLevel ? Refusal.PlayerLevelTooLow
        : !HasPoints ? Refusal.NotEnoughRichPoints
        : !HasBuilding && Row.Kind is BuildingType.House or BuildingType.CarStore ? Refusal.NeedsOtherBuilding
        : Refusal.None;

    public Refusal Refusal =>
        !IsForSale ? (Level > 0 ? Refusal.AtTopLevel : Refusal.Unavailable)
        : !IsWithinReach ? Refusal.OutOfReach
        : Obstacle != Refusal.None ? Obstacle
        : Payment.Check((CurrencyID)Row.cost_idx, Price, Row.cost_region);

    private bool IsWithinReach =>
        Tables.Get<ZoneInfo>().Require(Row.zone).IsOpen && (Row.Kind == BuildingType.Stage || Row.IsReached);
}
