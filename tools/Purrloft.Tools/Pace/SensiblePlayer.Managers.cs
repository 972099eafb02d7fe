using Purrloft.Companies;
using Purrloft.Managers;
using Purrloft.Managers.Screens;

namespace Purrloft.Tools.Pace;

// Managers, as the shop's boxes and the manager pages are played: boxes are opened whenever the keys allow, a manager
// with copies enough is raised, every office gets the best manager free, the largest offices first, and a desk is bought
// with gems when its manager has outgrown it.
internal sealed partial class SensiblePlayer
{
    private static readonly ImmutableArray<int> KeyBoxes = [9002, 9003];

    /// <summary>Gems that a manager's desk leaves, as the warps do.</summary>
    private const int DeskReserve = WarpReserve;

    private static ManagerCardSystem Managers => Game.ManagerCardSystem;

    /// <summary>Managers at work in the active region, for the figures.</summary>
    public int ManagersAtWork =>
        Stage.Offices.Values.Count(office =>
            office.Manager.Value > 0 && ManagerCardSystem.CardOf(office.Manager.Value) is not null
        );

    private bool TendManagers() => OpenBox() || RaiseManager() || HireManager() || BuyManagerDesk();

    private static bool OpenBox()
    {
        if (!Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.manager) || !IsShopOpen)
            return false;
        foreach (var idx in KeyBoxes)
        {
            var box = Tables.Get<ShopGoods>().Require(idx);
            if (CardBoxPurchase.KeysHeld(CardBoxPurchase.KeyOf(box)) < box.cost_value)
                continue;
            CardBoxPurchase.OnClickKey(idx, () => { });
            return true;
        }
        return false;
    }

    private static bool RaiseManager()
    {
        var ready = Game.UserData.ManagerData.FirstOrDefault(card =>
            Managers.CheckManagerEnableLevelUp(card.ManagerIdx, card.ManagerLevel.Value)
        );
        if (ready is null)
            return false;
        Managers.LevelUpManager(ready.ManagerIdx, null, null);
        return true;
    }

    /// <summary>The best free manager goes to the largest office without one.</summary>
    private bool HireManager()
    {
        var free = Game
            .UserData.ManagerData.Where(card => ManagerCardSystem.GetOffice(card.ManagerIdx) < 1)
            .OrderByDescending(card => ManagerCardSystem.GetManagerGrade(card.ManagerIdx))
            .ThenByDescending(card => card.ManagerLevel.Value)
            .FirstOrDefault();
        if (free is null)
            return false;
        var office = Stage
            .Rooms(Config.OfficeType.Office)
            .Select(room => room.office)
            .Where(idx => Stage.Offices[idx] is { IsOpen.Value: true, Manager.Value: < 1 })
            .OrderByDescending(idx => Stage.Offices[idx].DeskCount)
            .FirstOrDefault();
        if (office < 1)
            return false;
        Managers.HireManager(free.ManagerIdx, office, -1);
        return true;
    }

    /// <summary>A manager above what its desk supports works at a reduced share: its desk is raised with gems.</summary>
    private bool BuyManagerDesk()
    {
        foreach (var (idx, office) in Stage.Offices.Where(office => office.Value.Manager.Value > 0))
        {
            if (Managers.CheckManagerDeskLevel(office.Manager.Value, idx, false))
                continue;
            var desk = new DeskOffer(idx, false);
            if (
                desk.Refusal == Refusal.None
                && (desk.Currency != Config.CurrencyID.Cash || game.Gems >= desk.Price + DeskReserve)
            )
                return ManagerDeskRequests.BuyDesk(idx, false) == Refusal.None;
        }
        return false;
    }

    /// <summary>The box's page: skip its opening, then take what it held.</summary>
    private bool? AnswerGacha()
    {
        // Keys for several boxes ask how many to open: as many as the keys pay for.
        if (Screens.GetUI<PopupManagerBoxOpen>() is { Active: true, IsShown: true } many)
            return TapIfReady(many.ManyOpenBtn);
        if (Screens.GetUI<PageGacha>() is not { Active: true, IsShown: true } gacha)
            return null;
        if (TapIfReady(gacha.SkipBtn) || TapIfReady(gacha.ConfirmBtn))
            return true;
        return false;
    }
}
