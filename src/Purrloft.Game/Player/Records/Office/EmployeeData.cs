/*
 * Holds the state of one desk's cat and finds the name and icon keys to show for it. Both key
 * getters go through Look, which reads the tables anew at each call, so a changed ViewIdx or Idx
 * shows at once.
 */
using Purrloft.Companies;

namespace Purrloft.Player;

/// <summary>The cat at one desk of an office.</summary>
public sealed class EmployeeData
{
    public int Idx { get; set; }
    public int Seat { get; set; }
    public EmployeeMoodSystem.Mood OriginMood { get; set; } = EmployeeMoodSystem.Mood.Bad;
    public ReactiveProperty<EmployeeMoodSystem.Mood> MoodStatus { get; } = new(EmployeeMoodSystem.Mood.Bad);
    public List<EmployeeMoodSystem.MoodBuff> MoodBuffs { get; } = [];
    public ReactiveProperty<int> CriticalExpValue { get; } = new();

    /// <summary>A special-day look when 1 or more.</summary>
    public int ViewIdx { get; set; }

    public string GetNameKey() => Look.Name ?? $"{Idx}";

    public string GetIconKey() => Look.Icon ?? $"{Idx}";

    private (string? Name, string? Icon) Look
    {
        get
        {
            // A special look without a table row does not fall back to the usual one: with ViewIdx
            // 5 missing and Idx 12, both keys become "12".
            if (ViewIdx > 0)
                return Tables.Get<SpecialDayEmployee>().GetData(ViewIdx) is { } special
                    ? (special.name, special.icon)
                    : default;
            return Tables.Get<EmployeeInfo>().GetData(Idx) is { } usual ? (usual.name, usual.icon) : default;
        }
    }
}
