namespace Quorvane;

/// <summary>A band of mood scores and what an employee in it adds to the company.</summary>
public sealed record MoodInfoData
{
    public int mood { get; init; }

    /// <summary>Company experience per second and employee.</summary>
    public int increase_value { get; init; }
    public int min_score { get; init; }

    /// <summary>Included in the band.</summary>
    public int max_score { get; init; }

    /// <summary>Percent.</summary>
    public int critical_rate { get; init; }

    [SpriteName]
    public string icon { get; init; } = "";
}

public sealed class MoodInfo() : Table<MoodInfoData, int>(row => row.mood);

/// <summary>What an employee says and earns in a critical evaluation, by mood and grade.</summary>
public sealed record MoodCriticalData
{
    [KeyOf<MoodInfo>]
    public int mood { get; init; }

    [KeyOf<CompanyGrade>]
    public int company_grade { get; init; }

    /// <summary>Extra company experience per second; below 1 only the remark is made.</summary>
    public int critical_value { get; init; }
    public ImmutableArray<int> dissatisfy_text { get; init; } = [];
    public ImmutableArray<int> satisfy_text { get; init; } = [];
    public ImmutableArray<int> critical_speachbubble { get; init; } = [];
}

public sealed class MoodCritical() : Table<MoodCriticalData, (int, int)>(row => (row.mood, row.company_grade));

/// <summary>A temporary change of an employee's mood score.</summary>
public sealed record MoodBuffInfoData
{
    public int idx { get; init; }
    public int time { get; init; }

    /// <summary>Seconds.</summary>
    public int duration { get; init; }
    public int value { get; init; }
}

public sealed class MoodBuffInfo() : Table<MoodBuffInfoData, int>(row => row.idx);
