using Purrloft.Managers;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    /// <summary>A normal manager who raises rent, and one who raises experience.</summary>
    public const int RentManager = 3;

    public const int ExpManager = 4;

    public ManagerCardSystem Managers => Root.ManagerCardSystem;

    public ManagerCardData? Card(int manager) => ManagerCardSystem.CardOf(manager);

    /// <summary>Grants cards as any reward would.</summary>
    public void GiveCards(int manager, int count) =>
        Player.SetReward((int)Config.RewardType.Manager, manager, Config.RegionType.Active, count);

    public void GiveKeys(Config.ItemIdx key, int count) =>
        Player.SetReward((int)Config.RewardType.Item, (int)key, Config.RegionType.Active, count);

    public int Keys(Config.ItemIdx key) =>
        Player.ItemData.FirstOrDefault(item => item.ItemIdx == (int)key)?.ItemCount ?? 0;

    /// <summary>A card at a level, with no spare copies.</summary>
    public void GiveCardAt(int manager, int level)
    {
        GiveCards(manager, 1);
        var card = Card(manager)!;
        card.ManagerLevel.Value = level;
        card.ManagerCount = 0;
    }
}
