namespace Purrloft.Player;

/// <summary>An owned super staff card.</summary>
public sealed class SuperStaffCardData
{
    public int StaffIdx { get; set; }
    public ReactiveProperty<int> StaffLevel { get; } = new();
}
