namespace Purrloft.Services;

/// <summary>Hands every event to the analytics service and then to the attribution service.</summary>
public sealed class QvAnalyticsProp
{
    private readonly QvAttributionProp attribution = new();

    /// <summary>What gems were spent on. The numbers are reported, so they never change.</summary>
    public enum LogCostCashType
    {
        Roulette = 0,
        ChangeCompanyName = 1,
        FastBuild = 2,
        EndCompany = 3,
        BuyGemItem = 4,
        ShopMoney = 5,
        ShopExp = 6,
        ShopTonic = 7,
        BuyFactoryItem = 8,
        SkipFactorySlotCooltime = 9,
        BuyFactorySlot = 10,
        BuyManagerDesk = 11,
        SpecialDayRoulette = 12,
        TarotStart = 13,
        TarotChageCard = 14,
        AuctionSpy = 15,
        SeasonalShopCoin = 16,
        SeasonalShopSkillbook = 17,
        SeasonalShopHeart = 18,
        SeasonalOverTimeActive = 19,
        SeasonalFastBuild = 20,
        ShopAuctionStamina = 21,
        None = 9999,
    }

    public void AllEvent(string name, params IReadOnlyList<QvParameter> parameters)
    {
        Game.Outside.Analytics.Event(name, parameters);
        attribution.Event(name, parameters);
    }

    public void AttributionSendReadyLog() => attribution.AttributionReadyLogComplete();
}
