namespace Quorvane;

/// <summary>A tenant. It is an ordinary one when every need_ column is negative.</summary>
public sealed record CompanyInfoData
{
    public int idx { get; init; }

    [KeyOf<RegionInfo>]
    public int region { get; init; }

    [KeyOf<StageSet>]
    public int open_stage { get; init; }

    /// <summary>The company whose level-up unlocks this one.</summary>
    [KeyOf<CompanyInfo>]
    public int need_company { get; init; }

    [KeyOf<CarInfo>]
    public int need_car_idx { get; init; }

    [KeyOf<HouseInfo>]
    public int need_house_idx { get; init; }

    [KeyOf<ShopPackage>]
    public int need_purchase { get; init; }
    public int need_specialevent_reward { get; init; }

    [KeyOf<TarotRewardInfo>]
    public int need_tarot_reward { get; init; }

    /// <summary>Percent; 100 or less leaves the rent as it is.</summary>
    public int multiple_rentalfee { get; init; }

    [KeyOf<CompanyGrade>]
    public int grade { get; init; }

    [TextKey]
    public string name { get; init; } = "";

    [TextKey]
    public string desc { get; init; } = "";

    [SpriteName]
    public string icon { get; init; } = "";

    [TextKey]
    public string tag { get; init; } = "";
}

public sealed class CompanyInfo() : Table<CompanyInfoData, int>(row => row.idx);

/// <summary>What all tenants of a grade share.</summary>
public sealed record CompanyGradeData
{
    public int grade { get; init; }
    public int max_level { get; init; }

    /// <summary>Seconds.</summary>
    public int contract_time { get; init; }

    /// <summary>The price of renewing.</summary>
    [PerRegion]
    public ImmutableArray<int> contract_cost_value { get; init; } = [];

    /// <summary>The desk capacity an office needs to be offered this grade.</summary>
    public int need_desk { get; init; }
    public int exp_per_s { get; init; }
    public int reward_type { get; init; }
    public int reward_idx { get; init; }
    public int reward_value { get; init; }
}

public sealed class CompanyGrade() : Table<CompanyGradeData, int>(row => row.grade);

/// <summary>The rent and the experience need of a grade at one level, from level 0.</summary>
public sealed record CompanyLevelData
{
    [KeyOf<CompanyGrade>]
    public int grade { get; init; }
    public int level { get; init; }
    public int need_exp { get; init; }

    /// <summary>Rent.</summary>
    public int value { get; init; }
}

public sealed class CompanyLevel() : Table<CompanyLevelData, (int, int)>(row => (row.grade, row.level));
