using Purrloft.Hud.Screens;

namespace Purrloft.Companies;

/// <summary>Sums the permanent bonuses of the player's possessions, one total for each ability.</summary>
public sealed partial class AbilitySystem
{
    /// <summary>The value of a proportional ability that stands for the whole amount.</summary>
    public const int BasisPoints = 10000;

    private const int MoodBuilding = 2;

    private readonly Dictionary<AbilityType, BigInteger> AbilityValues = [];
    private readonly CompositeDisposable disposables = [];

    public void Init() => UpdateAbility();

    /// <summary>Multi revenue doubles the rent on top of every other source.</summary>
    public BigInteger GetAbilityBuffValue(AbilityType type) =>
        AbilityValues.GetValueOrDefault(type)
        + (type == AbilityType.AddReward && Game.ShopSystem.InMultiRevenue ? BasisPoints : 0);

    /// <summary>Recounts every total, and tells nobody: the systems that follow read them in their own Init.</summary>
    public void UpdateAbility()
    {
        AbilityValues.Clear();
        foreach (var (type, value) in Bonuses())
            AbilityValues[type] = AbilityValues.GetValueOrDefault(type) + value;

        disposables.Clear();
        disposables.Add(
            Game.UserData.SuperStaffData.ObserveEach()
                .SelectMany(card => card.StaffLevel.Select(level => (card.StaffIdx, level)))
                .Subscribe(card => UpdateAbilityBySS(card.StaffIdx, card.level))
        );
    }

    public void UpdateAbility(int type) => UpdateAbility((AbilityType)type);

    /// <summary>Recounts one total, and brings what depends on it up to date.</summary>
    public void UpdateAbility(AbilityType type)
    {
        AbilityValues[type] = Bonuses().Where(bonus => bonus.Type == type).Sum(bonus => (long)bonus.Value);

        if (type == AbilityType.EmployeeMoodUp)
            Game.MoodSystem.UpdateMoodCurStageOffices();
        if (type is AbilityType.AddReward or AbilityType.AddRewardPer10sec)
            Game.RentalFeeSystem.CalculateRentalFee();
        if (type == AbilityType.AddReward)
            Game.UISystem.GetUI<HUDTotal>()?.UpdateAddRewawrdBuff();
    }

    /// <summary>A super staff card's value replaces the total, where the other sources add up.</summary>
    private void UpdateAbilityBySS(int SSkey, int lv)
    {
        foreach (var ability in Tables.Get<SuperStaffInfo>().GetData(SSkey)?.ability_idx ?? [])
        {
            var reached = Tables
                .Get<SuperStaffLevel>()
                .DataList.Where(row => row.ability_idx == ability)
                .TakeWhile(row => row.level <= lv)
                .LastOrDefault();
            if (reached is { ability_value: > 0 })
                AbilityValues[(AbilityType)ability] = reached.ability_value;
        }
    }

    private static IEnumerable<(AbilityType Type, int Value)> Bonuses()
    {
        var player = Game.UserData;
        foreach (var plant in player.PlantData)
        {
            if (
                Tables.Get<PlantInfo>().GetData(plant.Idx) is { } info
                && Tables.Get<PlantLevel>().GetData(plant.Idx, plant.Level) is { } level
            )
                yield return ((AbilityType)info.ability_idx, level.ability_value);
        }

        foreach (var building in player.WorldmapData.BuildingData)
        {
            if (
                Tables.Get<InfraInfo>().GetData(building.Idx) is { reward_type: MoodBuilding } infra
                && ProjectUtility.GetBuildingRegion(building.Idx) == player.CurMode.ActiveRegion
            )
                yield return (AbilityType.EmployeeMoodUp, infra.value[building.Level - 1]);
        }

        foreach (var ornament in player.CurMode.BuffObjects)
        {
            if (Tables.Get<OfficeAbilityItemInfo>().GetData(ornament.ItemIdx) is { } row)
                yield return ((AbilityType)row.ability_idx, row.ability_value);
        }
    }
}
