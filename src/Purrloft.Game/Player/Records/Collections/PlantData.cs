using Purrloft.Plants;

namespace Purrloft.Player;

/// <summary>An owned plant.</summary>
public sealed class PlantData(int idx, int level = 1, float exp = 0)
{
    public int Idx { get; } = idx;
    public ReactiveProperty<int> LevelProperty { get; } = new SavedProperty<int>(level);
    public ReactiveProperty<float> ExpProperty { get; } = new SavedProperty<float>(exp);

    /// <summary>Spare copies.</summary>
    public int Count { get; set; }

    /// <summary>Satiation left, by the experience bonus in percent of the tonic that gave it.</summary>
    public OrderedDictionary<int, float> Fulls { get; } = [];

    /// <summary>When its gems were last claimed.</summary>
    public DateTime AbilityUseTime { get; set; }

    /// <summary>Seconds until the next gem reward; 0 or less while it waits to be claimed.</summary>
    public ReactiveProperty<int> RemainNextAbilityUseTime { get; } = new(-1);

    public int Level => LevelProperty.Value;
    public float Exp => ExpProperty.Value;

    /// <summary>The bonus of the pool being eaten: the highest one.</summary>
    public int AddExp { get; private set; }

    /// <summary>Experience that the level needs to be left.</summary>
    public float NeedLvUpExp { get; private set; }

    /// <summary>Satiation eaten each second at this level.</summary>
    public float DecreaseFull { get; private set; }

    public bool isMax { get; private set; }

    public PlantInfoData? Info => Tables.Get<PlantInfo>().GetData(Idx);

    public PlantLevelData? LevelRow => Tables.Get<PlantLevel>().GetData(Idx, Level);

    public bool IsSelfUse => Info?.grow_type == (int)PlantSystem.GrowType.SelfUse;

    /// <summary>Satiation of every pool together.</summary>
    public float TotalFull => Fulls.Values.Sum();

    public void Create()
    {
        UpdateIncreaseExpBuff();
        UpdateLevel();
    }

    /// <summary>Drops the emptied pools and picks the richest of the rest.</summary>
    public void UpdateIncreaseExpBuff()
    {
        foreach (var empty in Fulls.Where(pool => pool.Value <= 0).Select(pool => pool.Key).ToList())
            Fulls.Remove(empty);
        if (Fulls.Count > 0)
            AddExp = Fulls.Keys.Max();
        Game.UserData.Save(false);
    }

    public void UpdateLevel()
    {
        var row = LevelRow;
        DecreaseFull = row is { reduces_satiation_sec: > 0 } ? 1f / row.reduces_satiation_sec : 0;
        NeedLvUpExp = row?.need_level_exp ?? 0;
        isMax = Level >= PlantSystem.MaxLevel(Idx);
    }

    /// <summary>The copies or experience that the level-up asks for are there.</summary>
    public bool CanLevelUp =>
        !isMax && (IsSelfUse ? Count >= (Info?.need_plant_count ?? int.MaxValue) : Exp >= NeedLvUpExp);

    /// <summary>Raises the level; <paramref name="cb"/> runs once the office has shown the plant, or at once.</summary>
    public void LevelUp(Action? cb = null)
    {
        if (Info is not { } info || !CanLevelUp)
            return;
        var before = LevelRow;
        if (IsSelfUse)
            Count -= info.need_plant_count;

        ExpProperty.Value = 0;
        LevelProperty.Value += 1;
        UpdateLevel();
        var after = LevelRow;

        // A caller's step flies the gain to the power counter, which takes the new power as it lands.
        if (info.ability_idx == (int)Companies.AbilitySystem.AbilityType.DirectGivePower)
            PlantSystem.AddPowerEverywhere(
                (after?.ability_value ?? 0) - (before?.ability_value ?? 0),
                syncHud: cb is null
            );
        else
            Game.AbilitySystem.UpdateAbility(info.ability_idx);

        var stage = Office.InGameOffice.Current?.Stage;
        var newPicture = before?.img != after?.img;
        if (newPicture)
            stage?.RefreshPlant(Idx);
        // A plant that the garden has no place for shows nothing, and the caller's step still runs.
        if (!newPicture || Game.InGameSystem.CurOutGame is not null || stage?.PlayFocusPlant(Idx, cb) is null)
            cb?.Invoke();

        PlantSystem.LogLevelUp(this);
        Game.UserData.Save(false);
    }
}
