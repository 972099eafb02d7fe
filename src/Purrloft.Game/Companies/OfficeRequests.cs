using Purrloft.Missions;
using Purrloft.Office;
using static Purrloft.Core.Config;
using static Purrloft.Services.QvAnalyticsProp.LogCostCashType;

namespace Purrloft.Companies;

/// <summary>What the player can ask of the rooms. Each request checks, charges and acts, or says why not.</summary>
public static class OfficeRequests
{
    private static UserDataSystem Player => Game.UserData;

    public static Refusal BuyItem(int office, int type, int slot)
    {
        var offer = new ItemOffer(office, type, slot);
        if (offer.Refusal is not Refusal.None and var refusal)
            return refusal;

        // The offer speaks of the level after this one as soon as the item has risen.
        var (paidInGems, powerGained) = (offer.Currency == CurrencyID.Cash, offer.PowerGained);
        if (paidInGems && type != MANAGERDESK_IDX)
            ProjectUtility.ConsumeCashLog((int)offer.Price, BuyGemItem);
        Player.SetReward((int)RewardType.Currency, (int)offer.Currency, offer.CostRegion, -offer.Price);
        Player.SetReward(CurrencyID.Power, -offer.PowerNeeded);

        Game.CompanySystem.LevelUpItem(office, type, slot);
        Player.SetReward(CurrencyID.Power, powerGained);
        if (paidInGems)
            LevelUpByCashItem();
        CallNewStaff(office, type);

        Game.DailyQuestSystem.AddQuest(DailyQuestSystem.QuestType.OfficeItemUpgrade);
        Player.Save(false);
        OfficeEvents.ItemBought(office, type, slot, offer.Level);
        SavePiggyCoins(Config.E_PiggyGetType.Normal);
        if (Game.UISystem.IsOpenUI<Office.Screens.PopupOfficeUpgrade>())
            Game.UISystem.GetUI<Office.Screens.PopupOfficeUpgrade>()?.PayOneTime(offer.Level);
        return Refusal.None;
    }

    /// <summary>Drops gems into the piggy bank; they fly to it once the office pop-up has closed.</summary>
    public static void SavePiggyCoins(Config.E_PiggyGetType kind)
    {
        if (!Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.piggybank))
            return;
        var count = Player.AddPiggyCash(kind);
        if (Game.UISystem.GetUI<Office.Screens.PopupOfficeUpgrade>() is { Active: true } popup)
            popup.SavedPiggyCount += count;
        else
            FlyPiggyCoins(count);
    }

    /// <summary>Flies gems from the middle of the screen into the HUD's piggy bank, once the HUD is back.</summary>
    public static void FlyPiggyCoins(int count)
    {
        if (Game.UISystem.GetUI<Hud.Screens.HUDTotal>() is not { } hud)
            return;
        Game.WaitCustomYieldInstruction(
            hud.WaitHUDAppear,
            () => ProjectUtility.PiggyGetEffect(ProjectUtility.GetScreenCenterPos(), hud.GetPiggyPos(), count)
        );
    }

    /// <summary>Grants the player levels that come with an item level bought for gems.</summary>
    public static void LevelUpByCashItem()
    {
        for (var i = 0; i < Game.CompanySystem.office_gem_item_increasement_player_lv; i++)
            PlayerLevels.Raise();
    }

    public static Refusal BuildRoom(int office)
    {
        var offer = new RoomOffer(office);
        if (offer.Refusal is not Refusal.None and var refusal)
            return refusal;

        Player.SetReward(CurrencyID.Money, -offer.Price);
        Player.SetReward(CurrencyID.Power, -offer.PowerNeeded);
        Game.CompanySystem.StartOpen(office);
        return Refusal.None;
    }

    /// <summary>Finishes a running build for gems.</summary>
    public static Refusal SkipBuild(int office)
    {
        var offer = new RoomOffer(office);
        var refusal = offer.IsBuilding ? Payment.Check(CurrencyID.Cash, offer.SkipPrice) : Refusal.Unavailable;
        if (refusal != Refusal.None)
            return refusal;

        ProjectUtility.ConsumeCashLog(offer.SkipPrice, FastBuild);
        Player.SetReward(CurrencyID.Cash, -offer.SkipPrice);
        Game.CompanySystem.OpenCompany(office);
        return Refusal.None;
    }

    private static void CallNewStaff(int office, int type)
    {
        if (!Game.DaySystem.isWorkTime() || InGameOffice.Current is not { Stage: { } building } scene)
            return;

        if (type == DESK_IDX && scene.HaveToLoadChar(office))
            building.CallEmployeeToWorkOn(Worker.E_AppearType.Walk);
        else if (type == ENGINEER_ITEM_IDX)
            building.CallEngineerToWorkon(Worker.E_AppearType.Walk);
    }
}
