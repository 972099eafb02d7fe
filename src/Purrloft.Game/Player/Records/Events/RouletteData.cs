namespace Purrloft.Player;

/// <summary>A roulette's cooldown and lucky-draw progress.</summary>
public sealed class RouletteData
{
    public DateTime NextSpinTime { get; set; }
    public int LuckydrawCount { get; set; }
    public bool Freespin { get; set; } = true;
}
