namespace Purrloft.Player;

/// <summary>An owned manager card.</summary>
public sealed class ManagerCardData
{
    public int ManagerIdx { get; set; }
    public ReactiveProperty<int> ManagerLevel { get; } = new();

    /// <summary>Spare copies.</summary>
    public int ManagerCount { get; set; }
}
